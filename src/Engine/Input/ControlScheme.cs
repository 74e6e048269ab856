using System.Collections.Generic;

namespace MechShift.Engine.Input;

/// <summary>Every binding of the desktop controls, as saved in <c>controls.json</c>.</summary>
/// <remarks>
/// Keys, mouse buttons, gamepad buttons and gamepad axes are named as raylib names them
/// (<c>KeyboardKey.LeftShift</c> → "LeftShift", <c>GamepadButton.RightFaceDown</c>, <c>GamepadAxis.LeftX</c>).
/// </remarks>
public sealed class ControlScheme
{
    public List<AxisBinding> Axes { get; set; } = new();
    public List<ButtonBinding> Buttons { get; set; } = new();
    /// <summary>Axis units per pixel of mouse movement for the game's look axes.</summary>
    public float MouseSensitivity { get; set; } = 0.1f;
    /// <summary>Stick deflections below this read as 0.</summary>
    public float GamepadDeadzone { get; set; } = 0.15f;
    /// <summary>Multiplies the gamepad's look stick on the game's look axes.</summary>
    public float GamepadLookSpeed { get; set; } = 1f;
    /// <summary>Pushing the mouse or the look stick forward looks down.</summary>
    public bool InvertLookY { get; set; }
    /// <summary>
    /// The mouse looks only while the look button (right) is held, the cursor staying free; otherwise it looks
    /// whenever the game captures the cursor (in play, not in menus).
    /// </summary>
    public bool HoldToLook { get; set; }

    public const float MinMouseSensitivity = 0.02f, MaxMouseSensitivity = 0.5f, MinGamepadLookSpeed = 0.25f, MaxGamepadLookSpeed = 3f;

    /// <summary>A deep copy, so a change can be tried and thrown away.</summary>
    public ControlScheme Clone() => new()
    {
        Axes = Axes.ConvertAll(a => new AxisBinding { Name = a.Name, Positive = new(a.Positive), Negative = new(a.Negative), GamepadAxis = a.GamepadAxis, InvertGamepad = a.InvertGamepad }),
        Buttons = Buttons.ConvertAll(b => new ButtonBinding { Name = b.Name, Keys = new(b.Keys), Mouse = new(b.Mouse), Gamepad = new(b.Gamepad) }),
        MouseSensitivity = MouseSensitivity,
        GamepadDeadzone = GamepadDeadzone,
        GamepadLookSpeed = GamepadLookSpeed,
        InvertLookY = InvertLookY,
        HoldToLook = HoldToLook,
    };

    public AxisBinding? Axis(string name) => Axes.Find(a => a.Name == name);

    public ButtonBinding? Button(string name) => Buttons.Find(b => b.Name == name);
}
