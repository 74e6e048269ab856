using MechShift.Engine.Hosting;
using MechShift.Game.controls;
using MechShift.Game.enemies;
using MechShift.Game.platform.car;
using MechShift.Game.platform.droids;
using MechShift.Game.platform.movement;
using MechShift.Game.platform.weapons;
using MechShift.Game.session.objectives;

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
    /// <summary>Metres a second the robot walks; the other forms go faster, as they do for a player.</summary>
    public float speed = 10f;
    /// <summary>An enemy this close is fought first, whatever the goal: it is the one shooting.</summary>
    public float selfDefence = 18f;
    public float fireInterval = 0.35f;
    /// <summary>Close enough to shoot from when the target is in sight.</summary>
    public float standOff = 14f;
    /// <summary>How far ahead the way is checked for walls.</summary>
    public float lookAhead = 3f;
    /// <summary>The form the autopilot plays the level in; it transforms into it once at the start.</summary>
    public PlayedForm form = PlayedForm.Robot;
    private bool formTaken, raceLooked;
    private RaceDirector? race;
    private Vector3? progressFrom;
    private DamageManager? lastTarget;
    private int lastHp, missedShots;
    private float nextProgressCheck, detourUntil;
    private Vector3 detour;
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
        if (driveRace(gm)) return;
        // Guns shoot where the player looks, so the robot's camera stays behind it as the autopilot turns it.
        if (gm._vthirdpersonCam != null) gm._vthirdpersonCam.lockBehind = true;
        takeForm(gm);
        var form = gm.CurrentPlayer;
        if (form == null) return;
        var from = form.transform.position;
        var goal = gm.objectives != null ? gm.objectives.current : null;
        var area = goal is { kind: ObjectiveKind.HoldArea } ? goal.areaCentre : (Vector3?)null;
        var nearest = findTarget(from);
        var target = nearest != null && Vector3.Distance(nearest.transform.position, from) < selfDefence
            ? nearest
            : (goal?.nearestTarget(from)).Alive() ?? nearest;
        // An area to hold is gone to first and then kept: from inside it the autopilot only turns and shoots.
        bool inArea = goal != null && area != null && goal.inArea(from);
        var place = area != null && !inArea ? area.Value : target != null ? target.transform.position : (Vector3?)null;
        if (place == null) return;
        var to = place.Value - from;
        to.Y = 0f;
        float distance = to.Length();
        if (distance < 0.1f) return;
        var toTarget = to / distance;
        var gun = form.GetComponent<PlayerGun>();
        bool inSight = target != null && LineOfFire.Clear(from + Vector3.UnitY, WeaponAim.Point(target.transform));
        var mover = form.GetComponent<FormMover>();
        trackHarm(target);
        // Shots that do no harm hit something in between (a lamp, a tree): it goes in closer.
        // A flyer high over its target keeps off as far as it is above, so the guns' downward reach brings them to bear.
        float above = target != null ? from.Y - target.transform.position.Y : 0f;
        float range = missedShots >= 6 ? 4f : MathF.Max(standOff, above);
        bool closingIn = !inArea && (area != null || distance > range || !inSight);
        // Once in sight and in range it only has to face the target, whatever wall stands beside the way.
        var heading = closingIn && mover != null ? aroundWalls(mover, toTarget, MathF.Min(lookAhead, distance)) : toTarget;
        if (closingIn) heading = unstuck(from, heading);
        else progressFrom = null;

        float dt = Time.deltaTime;
        var wanted = Quaternion.Slerp(form.transform.rotation, Rotation.LookRotation(heading), MathF.Min(1f, turnSpeed * dt / 90f));
        FormMover.TurnForm(form.transform, mover, wanted);
        float pace = speed * FormPace(form);
        var ahead = form.transform.forward;
        ahead = Vector3.Normalize(new Vector3(ahead.X, 0f, ahead.Z));
        if (closingIn) FormMover.MoveForm(form.transform, mover, ahead * (pace * dt));
        // A flyer right over its target cannot bring its guns to bear: it backs off to shooting range.
        else if (above > 4f && distance < above * 0.7f)
            FormMover.MoveForm(form.transform, mover, -toTarget * (pace * dt));
        // Flyers pitch and bank as they go: it is the heading that has to face the target.
        if (inSight && Vector3.Dot(ahead, toTarget) > 0.97f && Time.time >= nextShot && gun != null)
        {
            nextShot = Time.time + fireInterval;
            // The dragon's own weapon is its breath; the other forms shoot their guns.
            if (form.GetComponent<DragonFireBreath>() is { } breath) breath.Burn();
            else gun.Fire();
            missedShots++;
        }
    }

    /// <summary>In a race the car is handed to the racing line, which drives it through the gates by its own controls.</summary>
    private bool driveRace(GameManager gm)
    {
        if (!raceLooked) (race, raceLooked) = (FindObjectOfType<RaceDirector>(), true);
        if (race == null || gm.carPlayer == null) return false;
        var car = gm.carPlayer.GetComponent<CarController>();
        if (car != null && car.driver == null) car.driver = new RacingLine(race);
        return true;
    }

    /// <summary>Counts the shots since the target last lost health; a new target starts the count again.</summary>
    private void trackHarm(DamageManager? target)
    {
        int hp = target != null ? target.HP : 0;
        if (target != lastTarget || hp != lastHp) missedShots = 0;
        (lastTarget, lastHp) = (target, hp);
    }

    /// <summary>
    /// Something the wall probe does not see (a kerb corner, a prop) can hold it in place: after a few seconds with
    /// no headway it goes sideways for a moment, and round the next wall the other way.
    /// </summary>
    private Vector3 unstuck(Vector3 from, Vector3 heading)
    {
        if (Time.time < detourUntil) return detour;
        if (progressFrom == null || Time.time >= nextProgressCheck)
        {
            bool stuck = progressFrom != null && Vector3.Distance(from, progressFrom.Value) < 1.5f;
            progressFrom = from;
            nextProgressCheck = Time.time + 3f;
            if (stuck)
            {
                wallSide = wallSide == 0 ? 1 : -wallSide;
                detour = Vector3.Normalize(Vector3.Cross(Vector3.UnitY, heading)) * (wallSide > 0 ? 1 : -1);
                detourUntil = Time.time + 1.5f;
                return detour;
            }
        }
        return heading;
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

    /// <summary>How much faster than the robot the form goes.</summary>
    private float FormPace(GameObject current)
    {
        var gm = GameManager.instance;
        if (gm == null) return 1f;
        if (gm.carPlayer != null && current == gm.carPlayer.gameObject) return 1.8f;
        if (gm.dragonPlayer != null && current == gm.dragonPlayer.gameObject) return 1.6f;
        if (gm.dronePlayer != null && current == gm.dronePlayer.gameObject) return 1.4f;
        return 1f;
    }

    /// <summary>Turns the robot into the form it is to play once the mission runs.</summary>
    private void takeForm(GameManager gm)
    {
        if (formTaken || gm.CurrentPlayer == null || gm.robotPlayer == null || gm.CurrentPlayer != gm.robotPlayer.gameObject) return;
        formTaken = true;
        switch (form)
        {
            case PlayedForm.Car: gm.transformRobotToCar(); break;
            case PlayedForm.Drone: gm.transformRobotToDrone(); break;
            case PlayedForm.Dragon: gm.transformRobotToDragon(); break;
        }
    }

    private void pressStart(GameManager gm)
    {
        if (Time.time < startDelay || gm.startbtn == null || !gm.startbtn.activeInHierarchy) return;
        gm.startbtn.GetComponent<Button>()?.Click();
    }

    /// <summary>Watches the intro for a moment, as a player would, then skips it.</summary>
    private void skipIntro()
    {
        if (Time.time < startDelay * 2) return;
        var intro = FindObjectOfType<cutsceneController>();
        if (intro != null) intro.disablecutscene();
    }

    /// <summary>Skips the briefing, as a player who has read the objective does, and presses OK.</summary>
    private static void closeBriefing(GameManager gm)
    {
        if (gm.missionInstructionBox == null || !gm.missionInstructionBox.activeInHierarchy || gm.levelStats == null) return;
        gm.skipBriefing();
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
