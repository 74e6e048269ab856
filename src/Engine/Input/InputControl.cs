namespace MechShift.Engine.Input;

/// <summary>One physical control by kind and name; for a gamepad axis, <see cref="Direction"/> is the way it was pushed (+1 or −1).</summary>
public readonly record struct InputControl(ControlKind Kind, string Name, int Direction = 0)
{
    public bool IsGamepad => Kind is ControlKind.GamepadButton or ControlKind.GamepadAxis;
}
