namespace MechShift.Engine.Input;

/// <summary>What kind of physical control a binding names.</summary>
public enum ControlKind
{
    /// <summary>A keyboard key ("W", "LeftShift").</summary>
    Key,
    /// <summary>A mouse button ("Left", "Right").</summary>
    Mouse,
    /// <summary>A gamepad button ("RightFaceDown", "MiddleRight").</summary>
    GamepadButton,
    /// <summary>A gamepad stick or trigger axis ("LeftX", "RightY").</summary>
    GamepadAxis,
}
