using System.Collections.Generic;

namespace MechShift.Engine.Raylib.Input;

/// <summary>Every binding of the desktop controls, as saved in <c>controls.json</c>.</summary>
/// <remarks>
/// Keys, mouse buttons, gamepad buttons and gamepad axes are named as raylib names them
/// (<c>KeyboardKey.LeftShift</c> → "LeftShift", <c>GamepadButton.RightFaceDown</c>, <c>GamepadAxis.LeftX</c>).
/// </remarks>
public sealed class ControlScheme
{
    public List<AxisBinding> Axes { get; set; } = new();
    public List<ButtonBinding> Buttons { get; set; } = new();
    /// <summary>Axis units per pixel of mouse movement for "Mouse X" and "Mouse Y".</summary>
    public float MouseSensitivity { get; set; } = 0.1f;
    /// <summary>Stick deflections below this read as 0.</summary>
    public float GamepadDeadzone { get; set; } = 0.15f;
}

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

/// <summary>A named button held by any of its keys, mouse buttons or gamepad buttons.</summary>
public sealed class ButtonBinding
{
    public string Name { get; set; } = "";
    public List<string> Keys { get; set; } = new();
    public List<string> Mouse { get; set; } = new();
    public List<string> Gamepad { get; set; } = new();
}
