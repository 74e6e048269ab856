using System.Collections.Generic;
using MechShift.Engine.Input;

namespace MechShift.Engine.Hosting.Recording;

/// <summary>One frame of a recording: the actions before it, its real time, the window size and the device input it sampled.</summary>
public sealed class RecordedFrame
{
    public List<RecordedAction> Actions { get; } = new();
    public float Delta { get; set; }
    public int Width { get; set; }
    public int Height { get; set; }
    public List<KeyValuePair<string, float>> Axes { get; } = new();
    public List<string> Buttons { get; } = new();
    public List<Pointer> Pointers { get; } = new();

    /// <summary>Offers this frame's recorded device input to the world.</summary>
    internal void WriteInto(InputFrame frame)
    {
        foreach (var (name, value) in Axes) frame.SetAxis(name, value);
        foreach (var b in Buttons) frame.PressButton(b);
        foreach (var p in Pointers) frame.AddPointer(p.Id, p.Position, p.Down);
    }
}
