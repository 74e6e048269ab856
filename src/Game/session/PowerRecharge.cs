using System.Globalization;

namespace MechShift.Game.session;

/// <summary>
/// Shows the power move's recharge on its button: a shade that drains as it recharges and the seconds left; when
/// it is ready the power buttons come back (if the robot is the form in play).
/// </summary>
public sealed class PowerRecharge : MonoBehaviour
{
    public Image? shade;
    public Text? seconds;
    private int shownSeconds = -1;
    private bool waiting;

    protected override void Update()
    {
        var gm = GameManager.instance;
        if (gm == null) return;
        float left = gm.powerReadyAt - Time.time;
        bool recharging = left > 0f;
        if (shade != null)
        {
            shade.enabled = recharging;
            if (recharging) shade.fillAmount = Math.Clamp(left / MathF.Max(0.01f, gm.powerRecharge), 0f, 1f);
        }
        int whole = recharging ? (int)MathF.Ceiling(left) : 0;
        if (seconds != null && whole != shownSeconds) seconds.text = recharging ? whole.ToString(CultureInfo.InvariantCulture) : "";
        shownSeconds = whole;
        if (recharging) waiting = true;
        else if (waiting)
        {
            waiting = false;
            if (gm.robotPlayer != null && gm.CurrentPlayer == gm.robotPlayer.gameObject) gm.activebtns(true);
        }
    }
}
