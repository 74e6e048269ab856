namespace MechShift.Game.session;

/// <summary>The pause key: pauses a running level and resumes a paused one.</summary>
public sealed class PauseShortcut : MonoBehaviour
{
    public string buttonName = DesktopBindings.Pause;

    protected override void Update()
    {
        var ui = UIManager.instance;
        var session = GameManager.instance;
        // The options screen takes the key for its own back step.
        if (ui == null || session == null || !Input.GetButtonDown(buttonName) || options.OptionsMenu.anyOpen()) return;
        if (ui.PauseDialouge != null && ui.PauseDialouge.activeSelf) ui.Resume();
        else if (session.uiActive) ui.Pause();
    }
}
