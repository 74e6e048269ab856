namespace MechShift.Engine.Input;

/// <summary>The device family the player used last, which decides the glyphs of the hints.</summary>
public enum InputDevice
{
    /// <summary>Keyboard and mouse.</summary>
    KeyboardMouse,
    /// <summary>A gamepad.</summary>
    Gamepad,
}
