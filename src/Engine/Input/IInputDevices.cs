using System.Numerics;

namespace MechShift.Engine.Input;

/// <summary>The raw state of the keyboard, mouse and gamepad this frame, by control name; the bindings turn it into axes and buttons.</summary>
/// <remarks>Names are resolved to codes once, when a scheme is compiled, so the per-frame queries look up nothing by name.</remarks>
public interface IInputDevices
{
    /// <summary>True when the device layer has a control of that kind and name.</summary>
    bool Knows(ControlKind kind, string name);

    /// <summary>A code for a known control, for <see cref="IsDown"/> and <see cref="AxisValue"/>; negative when unknown.</summary>
    int Code(ControlKind kind, string name);

    /// <summary>Reads the devices for a new frame; call once per frame before the queries.</summary>
    void Poll();

    /// <summary>True while the key, mouse button or gamepad button is held (always false for a missing gamepad).</summary>
    bool IsDown(ControlKind kind, int code);

    /// <summary>A gamepad axis from −1 to 1; 0 without a gamepad.</summary>
    float AxisValue(int code);

    /// <summary>Mouse movement since the last frame, in pixels.</summary>
    Vector2 MouseDelta { get; }

    /// <summary>The mouse pointer in window pixels, Y down.</summary>
    Vector2 MousePosition { get; }

    bool GamepadConnected { get; }

    /// <summary>The gamepad's name, or empty without one.</summary>
    string GamepadName { get; }

    /// <summary>The device family that last had a key, button or stick move.</summary>
    InputDevice LastUsed { get; }

    /// <summary>A control that went down this frame (a key, mouse or gamepad button, or a stick pushed well over), for rebinding.</summary>
    bool TryGetPress(out InputControl control);
}
