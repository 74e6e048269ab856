namespace MechShift.Engine.Input;

/// <summary>Whether the game holds the cursor: free for menus, or captured (hidden, its movement looking around) in play.</summary>
public enum CursorLockMode
{
    None,
    Locked,
}
