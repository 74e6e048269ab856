namespace MechShift.Engine.Input;

/// <summary>One place a control can be bound: an action's keyboard/mouse slot (<see cref="Index"/> 0 or 1) or its gamepad slot.</summary>
/// <param name="Action">A button's name, or an axis's name with <see cref="Direction"/> +1 or −1.</param>
public readonly record struct BindingSlot(string Action, int Direction, int Index, bool Gamepad)
{
    public static BindingSlot Key(string action, int index, int direction = 0) => new(action, direction, index, false);

    public static BindingSlot Pad(string action, int direction = 0) => new(action, direction, 0, true);
}
