namespace MechShift.Engine.Input;

/// <summary>The outcome of a rebinding and a line for the player saying what happened.</summary>
/// <param name="Other">The slot the control was taken from when swapped.</param>
public readonly record struct RebindResult(RebindOutcome Outcome, string Message, BindingSlot? Other = null);
