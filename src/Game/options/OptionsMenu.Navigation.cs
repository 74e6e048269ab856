namespace MechShift.Game.options;

public sealed partial class OptionsMenu
{
    protected override void Update()
    {
        UpdateCapture();
        // While a key is awaited, or the one just bound is still held, the keys are the binding's, not the menu's.
        bool busy = isCapturing || Time.frameCount == captureEndedFrame || HoldingJustBound();
        UiNavigation.blocked = busy;
        if (!busy && Input.GetButtonDown(DesktopBindings.Pause)) back();
    }
}
