using MechShift.Game.platform.combat;
using MechShift.Game.platform.weapons;

namespace MechShift.Game.session;

/// <summary>
/// The HUD's combat marks: a crosshair where the current form's gun would hit (red while it is on an enemy), a hit
/// marker when a shot lands (bigger and red on a kill), and a red glow on the screen edge that incoming fire came from.
/// </summary>
public sealed class CombatFeedback : MonoBehaviour
{
    public Canvas? canvas;
    public Image? crosshair;
    public Image? hitMarker;
    /// <summary>Edge glows: ahead (top), behind (bottom), left and right.</summary>
    public Image? cueAhead, cueBehind, cueLeft, cueRight;
    public Color crosshairIdle = new(1f, 1f, 1f, 0.85f);
    public Color crosshairOnTarget = new(1f, 0.25f, 0.2f, 0.95f);
    public float hitMarkerTime = 0.18f;
    public float cueTime = 0.9f;
    private float hitUntil;
    private bool lastWasKill;
    private float aheadUntil, behindUntil, leftUntil, rightUntil;
    private GameObject? form;
    private PlayerGun? gun;
    private Camera? view;
    [NonSerialized] private CombatEvents? events;

    protected override void Awake()
    {
        events = CombatEvents.World;
        events.Hit += onHit;
        events.Kill += onKill;
        events.IncomingFire += onIncoming;
    }

    protected override void OnDestroy()
    {
        if (events == null) return;
        events.Hit -= onHit;
        events.Kill -= onKill;
        events.IncomingFire -= onIncoming;
    }

    private void onHit(IDamageable target)
    {
        hitUntil = Time.time + hitMarkerTime;
        lastWasKill = false;
    }

    private void onKill(IDamageable target) => lastWasKill = true;

    /// <summary>Lights the edge of the screen that fire from <paramref name="source"/> came in at.</summary>
    private void onIncoming(Vector3 source)
    {
        if (view == null || form == null) return;
        var local = view.transform.InverseTransformDirection(source - form.transform.position);
        float until = Time.time + cueTime;
        if (MathF.Abs(local.X) > MathF.Abs(local.Z))
        {
            if (local.X < 0f) leftUntil = until;
            else rightUntil = until;
        }
        else if (local.Z >= 0f) aheadUntil = until;
        else behindUntil = until;
    }

    protected override void LateUpdate()
    {
        track();
        placeCrosshair();
        if (hitMarker != null)
        {
            bool on = Time.time < hitUntil;
            hitMarker.enabled = on;
            if (on) hitMarker.color = lastWasKill ? crosshairOnTarget : Color.white;
            if (on && hitMarker.rectTransform != null && crosshair != null && crosshair.rectTransform != null)
            {
                hitMarker.rectTransform.anchoredPosition = crosshair.rectTransform.anchoredPosition;
                float size = lastWasKill ? 64f : 44f;
                hitMarker.rectTransform.sizeDelta = new Vector2(size, size);
            }
        }
        fade(cueAhead, aheadUntil);
        fade(cueBehind, behindUntil);
        fade(cueLeft, leftUntil);
        fade(cueRight, rightUntil);
    }

    /// <summary>Follows the session's current form and its gun, and the camera the player looks through.</summary>
    private void track()
    {
        view = ScreenView.Current();
        var current = GameManager.instance != null ? GameManager.instance.CurrentPlayer : null;
        if (current == form) return;
        form = current;
        gun = current != null ? current.GetComponentInChildren<PlayerGun>() : null;
    }

    private void placeCrosshair()
    {
        if (crosshair == null) return;
        // Over the big map (seen from straight above) there is nothing to aim at.
        bool show = gun != null && view != null && !view.orthographic && form != null && form.activeInHierarchy && canvas != null && Time.timeScale > 0f;
        crosshair.enabled = show;
        if (!show) return;
        var aim = gun!.AimPoint(out var target);
        var screen = view!.WorldToScreenPoint(aim);
        if (screen.Z <= 0f) { crosshair.enabled = false; return; }
        crosshair.color = target != null ? crosshairOnTarget : crosshairIdle;
        if (crosshair.rectTransform != null) crosshair.rectTransform.anchoredPosition = new Vector2(screen.X, screen.Y) / canvas!.scaleFactor;
    }

    private void fade(Image? cue, float until)
    {
        if (cue == null) return;
        float left = until - Time.time;
        cue.enabled = left > 0f;
        if (left > 0f) cue.color = new Color(1f, 0.1f, 0.05f, 0.75f * Mathf.Clamp01(left / cueTime));
    }
}
