/*
 * Turns a control's kind and name into short display text through fixed switch tables. Of picks
 * the table by kind, while InputBindings also calls Key directly for axis keys, which a scheme
 * stores as bare names. A name without an entry still gets a label, and two controls can share one
 * ("LeftTrigger" and "LeftTrigger2" both give "LT"), so a label cannot be turned back into a
 * control.
 */
namespace MechShift.Engine.Input;

/// <summary>Short names of controls for hints and the controls page ("Ctrl", "LMB", "A", "L stick").</summary>
public static class ControlLabels
{
    public static string Of(InputControl c) => c.Kind switch
    {
        ControlKind.Key => Key(c.Name),
        ControlKind.Mouse => c.Name switch { "Left" => "LMB", "Right" => "RMB", "Middle" => "MMB", _ => "Mouse " + c.Name },
        ControlKind.GamepadButton => PadButton(c.Name),
        _ => PadAxis(c.Name, c.Direction),
    };

    /// <summary>
    /// Names are matched by exact case; the prefix arm turns "Kp7" into "Num 7", and letters such
    /// as "W" fall through unchanged.
    /// </summary>
    public static string Key(string name) => name switch
    {
        "Zero" => "0", "One" => "1", "Two" => "2", "Three" => "3", "Four" => "4",
        "Five" => "5", "Six" => "6", "Seven" => "7", "Eight" => "8", "Nine" => "9",
        "LeftControl" => "Ctrl", "RightControl" => "R Ctrl",
        "LeftShift" => "Shift", "RightShift" => "R Shift",
        "LeftAlt" => "Alt", "RightAlt" => "R Alt",
        "Escape" => "Esc",
        "Enter" => "Enter", "KpEnter" => "Num Enter",
        "Up" => "↑", "Down" => "↓", "Left" => "←", "Right" => "→",
        "Apostrophe" => "'", "Comma" => ",", "Minus" => "-", "Period" => ".", "Slash" => "/", "Semicolon" => ";",
        "Equal" => "=", "LeftBracket" => "[", "RightBracket" => "]", "Backslash" => "\\", "Grave" => "`",
        _ when name.StartsWith("Kp", System.StringComparison.Ordinal) => "Num " + name[2..],
        _ => name,
    };

    private static string PadButton(string name) => name switch
    {
        "RightFaceDown" => "A", "RightFaceRight" => "B", "RightFaceLeft" => "X", "RightFaceUp" => "Y",
        "LeftFaceUp" => "D-pad ↑", "LeftFaceDown" => "D-pad ↓", "LeftFaceLeft" => "D-pad ←", "LeftFaceRight" => "D-pad →",
        "LeftTrigger1" => "LB", "RightTrigger1" => "RB", "LeftTrigger2" => "LT", "RightTrigger2" => "RT",
        "LeftThumb" => "L3", "RightThumb" => "R3", "MiddleLeft" => "Back", "MiddleRight" => "Start", "Middle" => "Guide",
        _ => name,
    };

    /// <summary>
    /// The direction is the device's sign, not the slot's: for the default Vertical +1 slot,
    /// InputBindings.Get flips it to −1 because the axis is inverted, which gives "L stick ↑".
    /// </summary>
    private static string PadAxis(string name, int direction)
    {
        string stick = name switch
        {
            "LeftX" or "LeftY" => "L stick", "RightX" or "RightY" => "R stick",
            "LeftTrigger" => "LT", "RightTrigger" => "RT", _ => name,
        };
        // Without a direction, "LeftX" and "LeftY" both read "L stick".
        if (direction == 0) return stick;
        bool vertical = name.EndsWith('Y');
        // Stick Y grows downwards on the device.
        string arrow = vertical ? (direction > 0 ? "↓" : "↑") : (direction > 0 ? "→" : "←");
        // Only names ending in X or Y get the arrow; a trigger stays "LT" whatever its direction.
        return name.EndsWith('X') || vertical ? stick + " " + arrow : stick;
    }
}
