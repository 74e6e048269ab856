namespace MechShift.Game.options;

public sealed partial class OptionsMenu
{
    protected override void Update()
    {
        // Options changed from outside the screen (F11 or Alt+Enter) show at once.
        if (Options.Version != shownVersion) Refresh();
        UpdateCapture();
        // While a key is awaited, or the one just bound is still held, the keys are the binding's, not the menu's.
        bool busy = isCapturing || Time.frameCount == captureEndedFrame || HoldingJustBound();
        UiNavigation.blocked = busy;
        if (!busy && Input.GetButtonDown(DesktopBindings.Pause)) back();
    }
}
