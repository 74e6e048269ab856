using System;
using System.Collections.Generic;
using System.Numerics;

namespace MechShift.Engine.Input;

/// <summary>The values of one frame: axes (largest magnitude wins), buttons (any source holds) and pointers.</summary>
public sealed class InputFrame
{
    internal readonly Dictionary<string, float> axes = new(StringComparer.Ordinal);
    internal readonly HashSet<string> buttons = new(StringComparer.Ordinal);
    internal readonly List<Pointer> pointers = new();

    /// <summary>Offers a value for an axis; the one with the largest magnitude across sources is kept.</summary>
    public void SetAxis(string name, float value)
    {
        if (!float.IsFinite(value)) return;
        value = Math.Clamp(value, -1e6f, 1e6f);
        if (!axes.TryGetValue(name, out var old) || MathF.Abs(value) > MathF.Abs(old)) axes[name] = value;
    }

    /// <summary>Marks a button as held this frame.</summary>
    public void PressButton(string name) => buttons.Add(name);

    /// <summary>The value offered for an axis so far, or 0.</summary>
    public float GetAxis(string name) => axes.TryGetValue(name, out var v) ? v : 0f;

    /// <summary>True when a button is held so far.</summary>
    public bool IsHeld(string name) => buttons.Contains(name);

    /// <summary>Puts a value in place of whatever was offered for an axis (0 leaves it unset).</summary>
    public void ReplaceAxis(string name, float value)
    {
        axes.Remove(name);
        if (value != 0f) SetAxis(name, value);
    }

    /// <summary>Holds or lets go a button, whatever was said of it so far.</summary>
    public void SetButton(string name, bool held)
    {
        if (held) buttons.Add(name);
        else buttons.Remove(name);
    }

    /// <summary>
    /// Adds a pointer (mouse or touch) in screen pixels, Y down; <paramref name="tapped"/> when a press and its
    /// release both came since the last frame.
    /// </summary>
    public void AddPointer(int id, Vector2 screenPosition, bool down, bool tapped = false)
        => pointers.Add(new Pointer(id, screenPosition, down, tapped && !down));

    /// <summary>Offers every value of this frame to another.</summary>
    internal void CopyTo(InputFrame other)
    {
        foreach (var (k, v) in axes) other.SetAxis(k, v);
        foreach (var b in buttons) other.PressButton(b);
        other.pointers.AddRange(pointers);
    }

    internal void Clear()
    {
        axes.Clear();
        buttons.Clear();
        pointers.Clear();
    }
}

/// <summary>
/// A pointer this frame: its id, its position in screen pixels (Y down), whether it is pressed, and whether it was
/// pressed and released again since the last frame (a quick touchpad tap, which no frame sees held).
/// </summary>
public readonly record struct Pointer(int Id, Vector2 Position, bool Down, bool Tapped = false);
