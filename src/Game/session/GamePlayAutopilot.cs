using MechShift.Engine.Hosting;
using MechShift.Game.controls;
using MechShift.Game.enemies;
using MechShift.Game.platform.droids;
using MechShift.Game.platform.movement;
using MechShift.Game.platform.weapons;

namespace MechShift.Game.session;

/// <summary>
/// The scripted player of the app's autoplay run: starts the mission, then drives the current form to the
/// nearest target and shoots it until the level is decided. Does nothing in a normal run.
/// </summary>
/// <remarks>
/// Where a building stands in the way it follows the wall, keeping the wall on the same hand until the way to
/// the target is open again: the city's blocks are convex, so that always leads round them.
/// </remarks>
public sealed class GamePlayAutopilot : MonoBehaviour
{
    public float startDelay = 1.5f;
    public float turnSpeed = 140f;
    public float speed = 10f;
    public float fireInterval = 0.35f;
    /// <summary>Close enough to shoot from when the target is in sight.</summary>
    public float standOff = 14f;
    /// <summary>How far ahead the way is checked for walls.</summary>
    public float lookAhead = 3f;
    private float nextShot;
    /// <summary>Which way round the wall in the way is being followed: +1, -1, or 0 while the way is open.</summary>
    private int wallSide;

    protected override void Start() => enabled = EngineWorld.Current is { Autoplay: true };

    protected override void Update()
    {
        var gm = GameManager.instance;
        if (gm == null)
        {
            skipIntro();
            return;
        }
        if (gm.gameOver) return;
        if (!gm.missionStarted)
        {
            pressStart(gm);
            closeBriefing(gm);
            return;
        }
        // Guns shoot where the player looks, so the robot's camera stays behind it as the autopilot turns it.
        if (gm._vthirdpersonCam != null) gm._vthirdpersonCam.lockBehind = true;
        var form = gm.CurrentPlayer;
        if (form == null || findTarget(form.transform.position).Alive() is not { } target) return;
        var to = target.transform.position - form.transform.position;
        to.Y = 0f;
        float distance = to.Length();
        if (distance < 0.1f) return;
        var toTarget = to / distance;
        var gun = form.GetComponent<PlayerGun>();
        bool inSight = LineOfFire.Clear(form.transform.position + Vector3.UnitY, WeaponAim.Point(target.transform));
        var mover = form.GetComponent<FormMover>();
        bool closingIn = distance > standOff || !inSight;
        // Once in sight and in range it only has to face the target, whatever wall stands beside the way.
        var heading = closingIn && mover != null ? aroundWalls(mover, toTarget, MathF.Min(lookAhead, distance)) : toTarget;

        float dt = Time.deltaTime;
        var wanted = Quaternion.Slerp(form.transform.rotation, Rotation.LookRotation(heading), MathF.Min(1f, turnSpeed * dt / 90f));
        FormMover.TurnForm(form.transform, mover, wanted);
        if (closingIn) FormMover.MoveForm(form.transform, mover, form.transform.forward * (speed * dt));
        if (inSight && Vector3.Dot(form.transform.forward, toTarget) > 0.97f && Time.time >= nextShot && gun != null)
        {
            nextShot = Time.time + fireInterval;
            gun.Fire();
        }
    }

    /// <summary>The way to go: straight at the target, or along the wall in the way (and along the next one at an inside corner).</summary>
    private Vector3 aroundWalls(FormMover mover, Vector3 toTarget, float distance)
    {
        var heading = toTarget;
        bool blocked = false;
        for (int i = 0; i < 2 && mover.Probe(heading, distance, out var wall); i++)
        {
            var normal = new Vector3(wall.normal.X, 0f, wall.normal.Z);
            if (normal.LengthSquared() < 1e-6f) break;
            var along = Vector3.Normalize(Vector3.Cross(Vector3.UnitY, normal));
            if (wallSide == 0) wallSide = Vector3.Dot(along, toTarget) >= 0f ? 1 : -1;
            heading = along * wallSide;
            blocked = true;
        }
        if (!blocked) wallSide = 0;
        return heading;
    }

    private void pressStart(GameManager gm)
    {
        if (Time.time < startDelay || gm.startbtn == null || !gm.startbtn.activeInHierarchy) return;
        gm.startbtn.GetComponent<Button>().Alive()?.Click();
    }

    /// <summary>Watches the intro for a moment, as a player would, then skips it.</summary>
    private void skipIntro()
    {
        if (Time.time < startDelay * 2) return;
        var intro = FindObjectOfType<cutsceneController>();
        if (intro != null) intro.disablecutscene();
    }

    private static void closeBriefing(GameManager gm)
    {
        if (gm.missionInstructionBox == null || !gm.missionInstructionBox.activeInHierarchy || gm.levelStats == null) return;
        var ok = gm.levelStats.okbtn != null ? gm.levelStats.okbtn.GetComponent<Button>() : null;
        if (ok != null && ok.interactable) ok.Click();
    }

    private static DamageManager? findTarget(Vector3 from)
    {
        DamageManager? best = null;
        float bestDistance = float.MaxValue;
        var live = EnemyRegistry.Live;
        for (int i = 0; i < live.Count; i++)
        {
            var receiver = live[i];
            if (receiver == null || receiver.isDead || !(receiver.isEnemy || receiver.isDroneEnemy)) continue;
            float d = Vector3.DistanceSquared(receiver.transform.position, from);
            if (d < bestDistance) (best, bestDistance) = (receiver, d);
        }
        return best;
    }
}
