namespace MechShift.Engine.Input;

/// <summary>
/// The buttons the interface is worked with from the keyboard and gamepad: arrows, W/A/S/D, the d-pad and the left
/// stick move the focus, Enter or A presses, B goes back (Space stays the screens' own shortcut key). They come from fixed controls, so a menu can always
/// be worked whatever the bindings say, and they pass through recording and replay as any button does.
/// </summary>
public static class UiButtons
{
    public const string Up = "ui.up", Down = "ui.down", Left = "ui.left", Right = "ui.right", Submit = "ui.submit", Cancel = "ui.cancel";

    /// <summary>How far the left stick is pushed to count as a direction.</summary>
    public const float StickPush = 0.5f;

    internal static readonly (string name, string[] keys, string[] pad)[] Fixed =
    {
        (Up, new[] { "Up", "W" }, new[] { "LeftFaceUp" }),
        (Down, new[] { "Down", "S" }, new[] { "LeftFaceDown" }),
        (Left, new[] { "Left", "A" }, new[] { "LeftFaceLeft" }),
        (Right, new[] { "Right", "D" }, new[] { "LeftFaceRight" }),
        (Submit, new[] { "Enter", "KpEnter" }, new[] { "RightFaceDown" }),
        (Cancel, new string[0], new[] { "RightFaceRight" }),
    };
}
