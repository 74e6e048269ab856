/*
 * Supplies the control set that TestHost hands to its game definition, so tests can press keys and
 * read axes and buttons by name. Controls is the one shared GameControls object, and it refers to
 * Defaults, which builds the bindings. The name constants tie the two together, since hints and
 * bindings must use the same strings.
 */
using System.Collections.Generic;
using MechShift.Engine.Input;

namespace EngineTests;

/// <summary>The controls of the engine's test worlds: a small game's worth of axes and buttons with their default keys.</summary>
internal static class TestControls
{
    /// <summary>
    /// Axis names. The two mouse axes have no keys in Defaults, only a gamepad stick.
    /// </summary>
    public const string Vertical = "Vertical", Horizontal = "Horizontal", MouseX = "Mouse X", MouseY = "Mouse Y";
    public const string Fire1 = "Fire1", Run = "Run", Descend = "Descend", YawRight = "YawRight", Jump = "Jump", Pause = "Pause";
    public const string Form1 = "Form1", Form2 = "Form2", Form3 = "Form3";

    /// <summary>
    /// Shared by all hosts in the test run. The right-hand Defaults is the method below, passed
    /// without being called, so a scheme is built when the engine asks for one.
    /// </summary>
    public static readonly GameControls Controls = new()
    {
        Defaults = Defaults,
        MouseLook = (MouseX, MouseY),
        Hints = new[]
        {
            new ControlHint("move", Vertical, Horizontal), new ControlHint("look", MouseX), new ControlHint("fire", Fire1),
            new ControlHint("form", Form1) { More = new[] { Form2, Form3 } }, new ControlHint("pause", Pause),
        },
        ExtraHints = new[] { new ControlHint("pause", Pause) },
    };

    /// <summary>
    /// Builds new lists on each call, so rebinding a key in one scheme does not reach the next.
    /// InvertGamepad is set for the two Y sticks and for neither X stick. Fire1 is the one button
    /// that also has a mouse binding.
    /// </summary>
    public static ControlScheme Defaults() => new()
    {
        Axes = new List<AxisBinding>
        {
            new() { Name = Vertical, Positive = new() { "W", "Up" }, Negative = new() { "S", "Down" }, GamepadAxis = "LeftY", InvertGamepad = true },
            new() { Name = Horizontal, Positive = new() { "D", "Right" }, Negative = new() { "A", "Left" }, GamepadAxis = "LeftX" },
            new() { Name = MouseX, GamepadAxis = "RightX" },
            new() { Name = MouseY, GamepadAxis = "RightY", InvertGamepad = true },
        },
        Buttons = new List<ButtonBinding>
        {
            new() { Name = Fire1, Keys = new() { "LeftControl" }, Mouse = new() { "Left" }, Gamepad = new() { "RightTrigger2" } },
            new() { Name = Run, Keys = new() { "LeftShift", "RightShift" }, Gamepad = new() { "LeftThumb" } },
            new() { Name = Descend, Keys = new() { "Space" }, Gamepad = new() { "LeftTrigger1" } },
            new() { Name = YawRight, Keys = new() { "E" }, Gamepad = new() { "LeftFaceRight" } },
            new() { Name = Jump, Keys = new() { "R", "J" }, Gamepad = new() { "RightFaceDown" } },
            new() { Name = Pause, Keys = new() { "Escape" }, Gamepad = new() { "MiddleRight" } },
            new() { Name = Form1, Keys = new() { "One" }, Gamepad = new() { "RightFaceLeft" } },
            new() { Name = Form2, Keys = new() { "Two" }, Gamepad = new() { "RightFaceUp" } },
            new() { Name = Form3, Keys = new() { "Three" }, Gamepad = new() { "LeftFaceUp" } },
        },
    };
}
