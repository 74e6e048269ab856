using MechShift.Engine.Hosting;
using MechShift.Game.controls;
using MechShift.Game.enemies;

namespace MechShift.Game.session;

/// <summary>
/// The scripted player of the app's autoplay run: starts the mission, then drives the current form to the
/// nearest target and shoots it until the level is decided. Does nothing in a normal run.
/// </summary>
public sealed class GamePlayAutopilot : MonoBehaviour
{
    public float startDelay = 1.5f;
    public float turnSpeed = 140f;
    public float speed = 10f;
    public float fireInterval = 0.35f;
    private float nextShot;

    protected override void Start() => enabled = EngineWorld.Current is { Autoplay: true };

    protected override void Update()
    {
        var gm = GameManager.instance;
        if (gm == null || gm.gameOver) return;
        if (!gm.missionStarted)
        {
            pressStart(gm);
            return;
        }
        var form = gm.CurrentPlayer;
        if (form == null || findTarget(form.transform.position) is not { } target) return;
        var to = target.transform.position - form.transform.position;
        to.Y = 0f;
        float distance = to.Length();
        if (distance < 0.1f) return;
        var wanted = Rotation.LookRotation(to / distance);
        float dt = Time.deltaTime;
        form.transform.rotation = Quaternion.Slerp(form.transform.rotation, wanted, MathF.Min(1f, turnSpeed * dt / 90f));
        if (distance > 14f) form.transform.position += form.transform.forward * (speed * dt);
        if (Vector3.Dot(form.transform.forward, to / distance) > 0.97f && Time.time >= nextShot && form.GetComponent<HitscanGun>() is { } gun)
        {
            nextShot = Time.time + fireInterval;
            gun.Fire();
        }
    }

    private void pressStart(GameManager gm)
    {
        if (Time.time < startDelay || gm.startbtn == null || !gm.startbtn.activeInHierarchy) return;
        gm.startbtn.GetComponent<Button>()?.Click();
    }

    private static DamageManager? findTarget(Vector3 from)
    {
        DamageManager? best = null;
        float bestDistance = float.MaxValue;
        foreach (var receiver in FindObjectsOfType<DamageManager>())
        {
            if (receiver.isPlayer || receiver.isDead || !receiver.isEnemy) continue;
            float d = Vector3.DistanceSquared(receiver.transform.position, from);
            if (d < bestDistance) (best, bestDistance) = (receiver, d);
        }
        return best;
    }
}
