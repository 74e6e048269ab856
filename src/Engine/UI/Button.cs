using MechShift.Engine.Events;

namespace MechShift.Engine.UI;

/// <summary>A control that fires its click event when pressed and released over it.</summary>
public sealed class Button : Selectable
{
    public GameEvent onClick = new();

    /// <summary>Clicks the button if it is active, enabled and interactable; returns whether it fired.</summary>
    public bool Click()
    {
        if (!IsInteractable()) return false;
        onClick.Invoke();
        return true;
    }

    internal override void PointerClick() => Click();
}
