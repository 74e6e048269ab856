using MechShift.Game.controls;
using static MechShift.Game.scene_behaviours.SceneSwitches;

namespace MechShift.Game.session;

public sealed partial class GameManager
{
    public Animator? robotAnimator;
    public GameObject? jumpbtn;
    public GameObject? Golabtn;
    public GameObject? _golaeffect;
    /// <summary>Template of the shock ring shown where the robot lands from a jump.</summary>
    public GameObject? _jumpeffect;
    public Button?[] powerbtns = Array.Empty<Button?>();
    public GameObject? lighteffect;
    public GameObject? novagreen;
    public runningEffect? _runningEffect;
    private bool powerrr;
    /// <summary>Seconds the power move takes to recharge after its area attack.</summary>
    public float powerRecharge = 40f;
    /// <summary>When the power move is ready again (game time).</summary>
    public float powerReadyAt;

    public bool powerReady => Time.time >= powerReadyAt;

    public void playJumpAnimation() => playMove("jump1");

    public void playGolaAnimation() => playMove("gola");

    public void activebutnjump() => buttonsUsable(true, jumpbtn, Golabtn);

    public void activebutngola() => buttonsUsable(true, jumpbtn, Golabtn);

    /// <summary>Throws the "gola": a live copy of the effect template where the template stands.</summary>
    public void activegolaEffect()
    {
        if (_golaeffect == null) return;
        var copy = Instantiate(_golaeffect);
        copy.SetActive(true);
        copy.transform.SetPositionAndRotation(_golaeffect.transform.position, _golaeffect.transform.rotation);
    }

    /// <summary>The jump's landing: a shock ring at the robot's feet that clears itself.</summary>
    public void activeEffect()
    {
        if (_jumpeffect == null || robotPlayer == null) return;
        var ring = Instantiate(_jumpeffect);
        ring.transform.position = robotPlayer.position;
        ring.SetActive(true);
        Destroy(ring, 2f);
    }

    /// <summary>
    /// Leaves the power buttons disabled, so calleffect, activemybtns or ChangeAiTarget on the
    /// robot has to follow to bring them back.
    /// </summary>
    public void playanim(string anim_)
    {
        show(lighteffect, true);
        if (robotAnimator != null) robotAnimator.Play(anim_);
        activebtns(false);
    }

    public void _setbool(bool b) => powerrr = b;

    public void calleffect(float tim) => StartCoroutine(call(tim));

    public void activemybtns()
    {
        activebtns(true);
        show(novagreen, false);
    }

    /// <summary>Sets the power buttons usable or not; while the power recharges they stay locked.</summary>
    public void activebtns(bool pwr)
    {
        foreach (var button in powerbtns)
            if (button != null) button.interactable = pwr && powerReady;
    }

    private IEnumerator call(float tim)
    {
        yield return new WaitForSeconds(tim);
        if (powerrr)
        {
            show(novagreen, true);
            if (_runningEffect != null) _runningEffect._power();
            powerReadyAt = Time.time + powerRecharge;
        }
        show(lighteffect, false);
        yield return new WaitForSeconds(1f);
        show(novagreen, false);
        activebtns(true);
    }

    /// <summary>
    /// Disables both buttons whichever move is played, so that one move cannot be started over the
    /// other.
    /// </summary>
    private void playMove(string state)
    {
        buttonsUsable(false, jumpbtn, Golabtn);
        if (robotAnimator != null) robotAnimator.Play(state);
    }

    private static void buttonsUsable(bool usable, params GameObject?[] buttons)
    {
        foreach (var go in buttons)
            if (go != null && go.GetComponent<Button>() is { } button) button.interactable = usable;
    }
}
