/*
 * Holds a colour as four floats that the type itself does not clamp, so constructor values and
 * products can leave the 0 to 1 range. Lerp limits only its weight. TryParse tries the rich-text
 * names first and hex digits second, and sends the hex bytes through FromBytes. Some of its names
 * give other values than the constants spelled the same.
 */
using System;

namespace MechShift.Engine.Mathematics;

/// <summary>A colour with float channels from 0 to 1.</summary>
public readonly record struct Color(float r, float g, float b, float a = 1f)
{
    public static readonly Color white = new(1, 1, 1);
    public static readonly Color black = new(0, 0, 0);
    public static readonly Color clear = new(0, 0, 0, 0);
    public static readonly Color red = new(1, 0, 0);
    public static readonly Color green = new(0, 1, 0);
    public static readonly Color blue = new(0, 0, 1);
    public static readonly Color yellow = new(1, 0.92f, 0.016f);
    public static readonly Color gray = new(0.5f, 0.5f, 0.5f);
    public static readonly Color cyan = new(0, 1, 1);
    public static readonly Color magenta = new(1, 0, 1);

    public Color WithAlpha(float alpha) => this with { a = alpha };

    public static Color Lerp(Color x, Color y, float t)
    {
        t = Mathf.Clamp01(t);
        return new Color(x.r + (y.r - x.r) * t, x.g + (y.g - x.g) * t, x.b + (y.b - x.b) * t, x.a + (y.a - x.a) * t);
    }

    /// <summary>
    /// Alpha is multiplied too, in both operators; to dim a colour but keep its opacity, put the
    /// alpha back with WithAlpha.
    /// </summary>
    public static Color operator *(Color x, Color y) => new(x.r * y.r, x.g * y.g, x.b * y.b, x.a * y.a);
    public static Color operator *(Color x, float f) => new(x.r * f, x.g * f, x.b * f, x.a * f);

    /// <summary>A colour from 0–255 channels.</summary>
    public static Color FromBytes(byte r, byte g, byte b, byte a = 255) => new(r / 255f, g / 255f, b / 255f, a / 255f);

    /// <summary>Parses "#rgb", "#rrggbb", "#rrggbbaa" or a colour name as rich text uses them.</summary>
    public static bool TryParse(string text, out Color color)
    {
        // A failed parse leaves white in the out value, so only the returned bool tells failure
        // from a real white.
        color = white;
        text = text.Trim().Trim('"', '\'');
        switch (text.ToLowerInvariant())
        {
            case "white": color = white; return true;
            case "black": color = black; return true;
            case "red": color = red; return true;
            // The name green means half-bright green here; the full green of the constant goes by
            // lime.
            case "green": color = new Color(0, 0.5f, 0); return true;
            case "lime": color = green; return true;
            case "blue": color = blue; return true;
            case "yellow": color = new Color(1, 1, 0); return true;
            case "orange": color = new Color(1, 0.65f, 0); return true;
            case "cyan": case "aqua": color = cyan; return true;
            case "magenta": case "fuchsia": color = magenta; return true;
            case "grey": case "gray": color = gray; return true;
            case "purple": color = new Color(0.5f, 0, 0.5f); return true;
        }
        if (!text.StartsWith('#')) return false;
        var hex = text[1..];
        // Short forms double each digit, and a missing alpha becomes ff: "#f80" grows to ff8800,
        // then ff8800ff. Four digits carry their own alpha.
        if (hex.Length is 3 or 4) hex = string.Concat(Array.ConvertAll(hex.ToCharArray(), ch => new string(ch, 2)));
        if (hex.Length == 6) hex += "ff";
        if (hex.Length != 8 || !uint.TryParse(hex, System.Globalization.NumberStyles.HexNumber, null, out var v)) return false;
        // Red sits in the top byte and alpha in the lowest; each cast keeps the low eight bits
        // left after the shift.
        color = FromBytes((byte)(v >> 24), (byte)(v >> 16), (byte)(v >> 8), (byte)v);
        return true;
    }
}
