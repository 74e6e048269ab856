using System.Collections.Generic;
using System.Numerics;
using MechShift.Engine.Hosting;
using MechShift.Engine.Raylib.Input;
using Raylib_cs;

namespace MechShift.Engine.Raylib.UI;

using Raylib = Raylib_cs.Raylib;

/// <summary>A thin strip along the bottom edge listing the controls, built from the bindings in use.</summary>
/// <remarks>It shows for a while after each scene starts, then fades so it does not cover the game's own interface; F1 shows or hides it for good.</remarks>
public sealed class KeyHintStrip
{
    private readonly FontSet fonts;
    private readonly List<(string keys, string action)> hints = new();

    public KeyHintStrip(FontSet fonts, RaylibInput input)
    {
        this.fonts = fonts;
        Add(input.FirstKeys(DesktopBindings.Vertical, DesktopBindings.Horizontal), "move");
        hints.Add(("RMB+mouse", "look"));
        Add(input.Describe(DesktopBindings.Fire1), "fire");
        Add(input.Describe(DesktopBindings.Run), "run");
        Add(input.Describe(DesktopBindings.Climb) + "/" + input.Describe(DesktopBindings.Descend), "up/down");
        Add(input.Describe(DesktopBindings.YawLeft) + "/" + input.Describe(DesktopBindings.YawRight), "turn");
        Add("1-4", "transform");
        Add(input.Describe(DesktopBindings.Jump), "jump");
        Add(input.Describe(DesktopBindings.Special), "special");
        Add(input.Describe(DesktopBindings.Pause), "pause");
        hints.Add(("F1", "hints"));
    }

    private const double ShowSeconds = 12, FadeSeconds = 1.5;
    private string scene = "";
    private double shownSince;
    private bool? pinned;

    private void Add(string keys, string action)
    {
        if (keys.Trim('/').Length > 0) hints.Add((keys, action));
    }

    /// <summary>Draws the strip; call last in the frame.</summary>
    public void Draw(EngineWorld world)
    {
        double now = world.Time.realtimeAsDouble;
        if (world.ActiveSceneName != scene)
        {
            scene = world.ActiveSceneName;
            shownSince = now;
        }
        if (Raylib.IsKeyPressed(KeyboardKey.F1)) pinned = !(pinned ?? (now - shownSince < ShowSeconds));
        float alpha = pinned is { } p ? (p ? 1f : 0f) : (float)System.Math.Clamp((ShowSeconds + FadeSeconds - (now - shownSince)) / FadeSeconds, 0, 1);
        if (alpha <= 0) return;
        int w = Raylib.GetScreenWidth(), h = Raylib.GetScreenHeight();
        float size = System.Math.Clamp(h / 720f * 13f, 11f, 20f), pad = size * 0.3f, bar = size + pad * 2;
        Color Fade(byte r, byte g, byte b, byte a) => new(r, g, b, (byte)(a * alpha));
        Raylib.DrawRectangleRec(new Rectangle(0, h - bar, w, bar), Fade(0, 0, 0, 130));
        var keyFont = fonts.For(size, true);
        var textFont = fonts.For(size, false);
        float x = pad * 2, y = h - bar + pad;
        foreach (var (keys, action) in hints)
        {
            float kw = Raylib.MeasureTextEx(keyFont, keys, size, 0).X;
            float aw = Raylib.MeasureTextEx(textFont, action, size, 0).X;
            if (x + kw + aw + pad > w) break;
            Raylib.DrawRectangleRounded(new Rectangle(x - pad * 0.5f, y - pad * 0.25f, kw + pad, size + pad * 0.5f), 0.3f, 4, Fade(255, 255, 255, 40));
            Raylib.DrawTextEx(keyFont, keys, new Vector2(x, y), size, 0, Fade(255, 214, 90, 255));
            x += kw + pad;
            Raylib.DrawTextEx(textFont, action, new Vector2(x, y), size, 0, Fade(235, 235, 235, 255));
            x += aw + pad * 3;
        }
    }
}
