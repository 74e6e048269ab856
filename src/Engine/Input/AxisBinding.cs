using System.Collections.Generic;

namespace MechShift.Engine.Input;

/// <summary>A named axis: keys that push it to +1 and −1, and an optional gamepad axis.</summary>
public sealed class AxisBinding
{
    public string Name { get; set; } = "";
    public List<string> Positive { get; set; } = new();
    public List<string> Negative { get; set; } = new();
    public string? GamepadAxis { get; set; }
    /// <summary>Flips the gamepad axis (raylib's stick Y grows downwards).</summary>
    public bool InvertGamepad { get; set; }
}
