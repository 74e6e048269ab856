using System.Collections.Generic;
using System.Linq;

namespace MechShift.Engine.Input;

public sealed partial class InputBindings
{
    /// <summary>What looks around on the keyboard-and-mouse side: the mouse, or the mouse with the right button held.</summary>
    public string MouseLook => Scheme.HoldToLook ? ControlLabels.Of(new InputControl(ControlKind.Mouse, LookMouseButton)) + "+mouse" : "mouse";

    /// <summary>A short description of what works an action on one device family, for hints ("Ctrl/LMB", "RT").</summary>
    public string Describe(string action, InputDevice device)
    {
        var labels = new List<string>();
        if (Scheme.Button(action) is { } b)
        {
            if (device == InputDevice.Gamepad) labels.AddRange(b.Gamepad.Select(g => ControlLabels.Of(new InputControl(ControlKind.GamepadButton, g))));
            else labels.AddRange(KeyboardMouse(b).Select(ControlLabels.Of));
        }
        else if (Scheme.Axis(action) is { } a)
        {
            if (device == InputDevice.Gamepad) { if (a.GamepadAxis is { } g) labels.Add(ControlLabels.Of(new InputControl(ControlKind.GamepadAxis, g))); }
            else labels.AddRange(a.Positive.Concat(a.Negative).Select(ControlLabels.Key));
        }
        return string.Join("/", labels.Distinct());
    }

    /// <summary>The keys of one half of an axis (+1 or −1), or its stick on the gamepad; a button is described whole.</summary>
    public string Describe(string action, InputDevice device, int direction)
    {
        if (direction == 0 || device == InputDevice.Gamepad || Scheme.Axis(action) is not { } a) return Describe(action, device);
        return string.Join("/", (direction > 0 ? a.Positive : a.Negative).Select(ControlLabels.Key).Distinct());
    }

    /// <summary>The first key of each direction of two axes as one word, up-left-down-right ("WASD").</summary>
    public string FirstKeys(string verticalAxis, string horizontalAxis)
    {
        static string First(List<string>? keys) => keys is { Count: > 0 } ? ControlLabels.Key(keys[0]) : "";
        var v = Scheme.Axis(verticalAxis);
        var h = Scheme.Axis(horizontalAxis);
        return First(v?.Positive) + First(h?.Negative) + First(v?.Negative) + First(h?.Positive);
    }
}
