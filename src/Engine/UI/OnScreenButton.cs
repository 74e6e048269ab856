using System;

namespace MechShift.Engine.UI;

/// <summary>An on-screen button that holds a named input button while a pointer presses it.</summary>
public sealed class OnScreenButton : Selectable
{
    /// <summary>The input button it holds; the game names it.</summary>
    public string buttonName = "";

    [NonSerialized] private bool holding, tapped;

    // A tap shorter than a frame holds the button for one frame, so it still fires once.
    protected override void Update()
    {
        Hold(IsPressed || tapped);
        tapped = false;
    }

    internal override void PointerTapped() => tapped = true;

    protected override void OnDisable()
    {
        base.OnDisable();
        Hold(false);
    }

    private void Hold(bool held)
    {
        if (held == holding) return;
        holding = held;
        Input.Input.Virtual.SetButton(buttonName, held);
    }
}
