using MechShift.Engine.Events;

namespace MechShift.Engine.UI;

/// <summary>A control that fires its click event when pressed and released over it.</summary>
public sealed class Button : Selectable
{
    public GameEvent onClick = new();
    /// <summary>Fired with −1 or +1 for left and right while the button has the keyboard focus; null lets the focus move instead.</summary>
    public GameEvent<int>? onAdjust;

    /// <summary>Clicks the button if it is active, enabled and interactable; returns whether it fired.</summary>
    public bool Click()
    {
        if (!IsInteractable()) return false;
        onClick.Invoke();
        return true;
    }

    internal override void PointerClick() => Click();

    internal override bool Adjust(int direction)
    {
        if (onAdjust is null) return false;
        onAdjust.Invoke(direction);
        return true;
    }
}
