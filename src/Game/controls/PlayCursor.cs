using MechShift.Engine.Hosting;
using MechShift.Game.session;

namespace MechShift.Game.controls;

/// <summary>
/// Captures the cursor while the player plays (the mouse then looks around; not in the hold-to-look mode) and frees it, handing the keys to the
/// interface's focus, whenever something stands between the player and play: a pause, a dialog, an ad, the
/// objective panel, the intro. Anything of the interface that covers the middle of the screen counts, so a new
/// dialog needs no word here.
/// </summary>
public sealed class PlayCursor : MonoBehaviour
{
    protected override void LateUpdate()
    {
        bool play = Playing();
        // In the hold-to-look mode the cursor stays free in play too, as it always was there.
        bool holdToLook = EngineWorld.Require().Bindings?.Scheme.HoldToLook ?? false;
        Cursor.lockState = play && !holdToLook ? CursorLockMode.Locked : CursorLockMode.None;
        UiNavigation.enabled = !play;
    }

    private static bool Playing()
    {
        var session = GameManager.instance;
        if (session == null || !session.isActiveAndEnabled || Time.timeScale <= 0f) return false;
        return !EngineWorld.Require().IsPointerOverInterface(new Vector2(Screen.width / 2f, Screen.height / 2f));
    }

    protected override void OnDisable()
    {
        Cursor.lockState = CursorLockMode.None;
        UiNavigation.enabled = true;
    }
}
