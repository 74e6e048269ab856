using System.Collections.Generic;

namespace MechShift.Game.platform.input;

/// <summary>The game's input names, their default keys, mouse buttons and gamepad controls, and the key hints shown when the game lists none.</summary>
/// <remarks>
/// Game code reads these through <c>Input.GetAxis</c> / <c>Input.GetButton</c>, always by these names. Mouse
/// movement feeds <see cref="MouseX"/> and <see cref="MouseY"/> while the game captures the cursor in play (or while
/// the right button is held, in the hold-to-look mode). F1 (hint
/// strip), F3 (debug view) and F11 (fullscreen) are the app's own keys; F12 is raylib's screenshot key and stays unbound.
/// </remarks>
public static class DesktopBindings
{
    public const string Vertical = "Vertical";
    public const string Horizontal = "Horizontal";
    public const string MouseX = "Mouse X";
    public const string MouseY = "Mouse Y";
    public const string Fire1 = "Fire1";
    /// <summary>Run (Shift).</summary>
    public const string Run = "ab";
    /// <summary>Descend, which the car's handbrake and the menus' confirm and skip read too (Space).</summary>
    public const string Descend = "Space";
    /// <summary>Climb; fed by the flying forms' up keys.</summary>
    public const string Climb = "T";
    /// <summary>Yaw left; fed by the drone's turn keys.</summary>
    public const string YawLeft = "left";
    /// <summary>Yaw right; fed by the drone's turn keys.</summary>
    public const string YawRight = "right";
    /// <summary>The drone's own keys: forward (+, W) and back (−, S), turn right (+, D) and left (−, A), up (Space) and down (C or Shift).</summary>
    public const string DroneMove = "DroneMove", DroneTurn = "DroneTurn", DroneUp = "DroneUp", DroneDown = "DroneDown";
    /// <summary>The dragon's own keys: forward (W), turn right (+, D) and left (−, A), take off and up (Space), down and land (C or Shift).</summary>
    public const string DragonMove = "DragonMove", DragonTurn = "DragonTurn", DragonUp = "DragonUp", DragonDown = "DragonDown";
    /// <summary>The car's own keys: boost (Shift) and handbrake (Space).</summary>
    public const string CarBoost = "CarBoost", CarHandbrake = "CarHandbrake";
    /// <summary>The modes of the form keys, so a key may be the drone's, the dragon's and the car's at once.</summary>
    public const string DroneMode = "drone", DragonMode = "dragon", CarMode = "car", GroundMode = "ground";
    /// <summary>Transform into the first to fourth form (keys 1–4).</summary>
    public const string Transform1 = "Transform1", Transform2 = "Transform2", Transform3 = "Transform3", Transform4 = "Transform4";
    /// <summary>Jump (R or J).</summary>
    public const string Jump = "Jump";
    /// <summary>The special move (G).</summary>
    public const string Special = "Special";
    /// <summary>Pause (Esc, gamepad start).</summary>
    public const string Pause = "Pause";
    /// <summary>The big map, open and closed (M, gamepad select).</summary>
    public const string Map = "Map";

    /// <summary>What the engine is handed: the defaults, the mouse-look axes and the hints.</summary>
    public static readonly GameControls Controls = new()
    {
        Defaults = Defaults,
        MouseLook = (MouseX, MouseY),
        // The robot's keys (and the menus') are the ground's; each vehicle has its own, which may share keys with them.
        Modes = new Dictionary<string, string>
        {
            [Vertical] = GroundMode, [Horizontal] = GroundMode, [Run] = GroundMode, [Descend] = GroundMode, [Jump] = GroundMode, [Special] = GroundMode,
            [DroneMove] = DroneMode, [DroneTurn] = DroneMode, [DroneUp] = DroneMode, [DroneDown] = DroneMode,
            [DragonMove] = DragonMode, [DragonTurn] = DragonMode, [DragonUp] = DragonMode, [DragonDown] = DragonMode,
            [CarBoost] = CarMode, [CarHandbrake] = CarMode,
        },
        Hints = new[]
        {
            new ControlHint("move", Vertical, Horizontal), new ControlHint("look", MouseX), new ControlHint("fire", Fire1),
            new ControlHint("run", Run),
            new ControlHint("transform", Transform1) { More = new[] { Transform2, Transform3, Transform4 } },
            new ControlHint("jump", Jump), new ControlHint("special", Special), new ControlHint("pause", Pause),
        },
        ExtraHints = new[] { new ControlHint("pause", Pause) },
    };

    /// <summary>The default scheme; a fresh copy each call.</summary>
    public static ControlScheme Defaults() => new()
    {
        Axes = new List<AxisBinding>
        {
            Axis(Vertical, new[] { "W", "Up" }, new[] { "S", "Down" }, "LeftY", invert: true),
            Axis(Horizontal, new[] { "D", "Right" }, new[] { "A", "Left" }, "LeftX"),
            Axis(MouseX, new string[0], new string[0], "RightX"),
            Axis(MouseY, new string[0], new string[0], "RightY", invert: true),
            Axis(DroneMove, new[] { "W", "Up" }, new[] { "S", "Down" }, "LeftY", invert: true),
            Axis(DroneTurn, new[] { "D", "Right" }, new[] { "A", "Left" }, "LeftX"),
            Axis(DragonMove, new[] { "W", "Up" }, new string[0], "LeftY", invert: true),
            Axis(DragonTurn, new[] { "D", "Right" }, new[] { "A", "Left" }, "LeftX"),
        },
        Buttons = new List<ButtonBinding>
        {
            Button(Fire1, new[] { "LeftControl" }, new[] { "Left" }, new[] { "RightTrigger2" }),
            Button(Run, new[] { "LeftShift", "RightShift" }, new string[0], new[] { "LeftThumb" }),
            Button(Descend, new[] { "Space" }, new string[0], new[] { "LeftTrigger1" }),
            Button(Transform1, new[] { "One" }, new string[0], new[] { "RightFaceLeft" }),
            Button(Transform2, new[] { "Two" }, new string[0], new[] { "RightFaceUp" }),
            Button(Transform3, new[] { "Three" }, new string[0], new[] { "LeftFaceUp" }),
            Button(Transform4, new[] { "Four" }, new string[0], new[] { "LeftFaceDown" }),
            Button(Jump, new[] { "R", "J" }, new string[0], new[] { "RightFaceDown" }),
            Button(Special, new[] { "G" }, new string[0], new[] { "RightFaceRight" }),
            Button(Pause, new[] { "Escape" }, new string[0], new[] { "MiddleRight" }),
            Button(Map, new[] { "M" }, new string[0], new[] { "MiddleLeft" }),
            Button(DroneUp, new[] { "Space" }, new string[0], new[] { "RightTrigger1" }),
            Button(DroneDown, new[] { "C", "LeftShift" }, new string[0], new[] { "LeftTrigger1" }),
            Button(DragonUp, new[] { "Space" }, new string[0], new[] { "RightTrigger1" }),
            Button(DragonDown, new[] { "C", "LeftShift" }, new string[0], new[] { "LeftTrigger1" }),
            Button(CarBoost, new[] { "LeftShift", "RightShift" }, new string[0], new[] { "LeftThumb" }),
            Button(CarHandbrake, new[] { "Space" }, new string[0], new[] { "LeftTrigger1" }),
        },
    };

    private static AxisBinding Axis(string name, string[] positive, string[] negative, string? pad, bool invert = false)
        => new() { Name = name, Positive = new(positive), Negative = new(negative), GamepadAxis = pad, InvertGamepad = invert };

    private static ButtonBinding Button(string name, string[] keys, string[] mouse, string[] pad)
        => new() { Name = name, Keys = new(keys), Mouse = new(mouse), Gamepad = new(pad) };
}
