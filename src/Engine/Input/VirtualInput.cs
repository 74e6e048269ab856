using System;
using System.Collections.Generic;

namespace MechShift.Engine.Input;

/// <summary>Axes and buttons held by code: on-screen sticks and buttons, and the test host's injection.</summary>
/// <remarks>Values stay until changed, and are read at the start of each frame.</remarks>
public sealed class VirtualInput : IInputSource
{
    private readonly Dictionary<string, float> axes = new(StringComparer.Ordinal);
    private readonly HashSet<string> buttons = new(StringComparer.Ordinal);

    public void SetAxis(string name, float value)
    {
        if (value == 0f) axes.Remove(name);
        else axes[name] = value;
    }

    public void SetButton(string name, bool held)
    {
        if (held) buttons.Add(name);
        else buttons.Remove(name);
    }

    /// <summary>Releases every axis and button.</summary>
    public void Reset()
    {
        axes.Clear();
        buttons.Clear();
    }

    public void Sample(InputFrame frame)
    {
        foreach (var (k, v) in axes) frame.SetAxis(k, v);
        foreach (var b in buttons) frame.PressButton(b);
    }
}
