/*
 * Polls the listed buttons while the intro is active in the scene and ends it through
 * disablecutscene.
 */
namespace MechShift.Game.session;

/// <summary>Esc or Space skips the intro, like its SKIP button.</summary>
public sealed class IntroSkipShortcut : MonoBehaviour
{
    public cutsceneController? intro;
    public string[] buttonNames = { DesktopBindings.Pause, DesktopBindings.Descend };

    protected override void Update()
    {
        if (intro == null || !intro.gameObject.activeInHierarchy) return;
        foreach (var name in buttonNames)
        {
            if (!Input.GetButtonDown(name)) continue;
            intro.disablecutscene();
            // Both keys pressed in the same frame still skip only once.
            return;
        }
    }
}
