namespace MechShift.Engine.Input;

/// <summary>What a rebinding did.</summary>
public enum RebindOutcome
{
    /// <summary>The slot now holds the control.</summary>
    Bound,
    /// <summary>The control left another slot, which took this slot's old control in exchange.</summary>
    Swapped,
    /// <summary>The slot already held it.</summary>
    Unchanged,
    /// <summary>The control cannot go there; nothing changed.</summary>
    Refused,
}
