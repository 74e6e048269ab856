/*
 * Tests the two player forms in a running level: the car's boost, ramp jumps and collisions, and
 * the robot's steps, running kill, power move and camera lock. Tests take the fixture and
 * GameManager from GameFixture.InLevel, whose first argument is the mode; mode 3 starts in the
 * car, while the others used here start as the robot. They then place objects by hand, set axes or
 * buttons on the host's input, advance by frames or seconds, and read the resulting state. The
 * times are chosen to fall just before or just after a change, so altering a delay in the game
 * means altering them too.
 */
using System;
using System.Linq;
using System.Numerics;
using MechShift.Engine.Audio;
using MechShift.Engine.Core;
using MechShift.Engine.Mathematics;
using MechShift.Engine.Physics;
using MechShift.Engine.Rendering;
using MechShift.Game.controls;
using MechShift.Game.enemies;
using MechShift.Game.platform.car;
using MechShift.Game.platform.movement;
using MechShift.Game.session;
using Xunit;

namespace GameTests;

/// <summary>The car's boost and ramps, the robot's running effect and power kill, and the lock behind the robot.</summary>
public class CarAndRobotControlTests
{

    [Fact]
    public void BoostRaisesTopSpeedAndWidensTheViewWhileHeld()
    {
        var (game, gm) = GameFixture.InLevel(3);
        using var _ = game;
        var car = gm.carPlayer!;
        var nos = car.GetComponentInChildren<nosController>()!;
        var driving = car.GetComponent<CarController>()!;
        var cam = nos._cam!;
        var sound = nos.GetComponent<AudioSource>()!;

        // Pressed twice on purpose: a repeat must neither add to the boost nor take the boosted
        // values as the ones to restore. The release below has to bring back 220, 50 and 70.
        nos._mouseDown();
        nos._mouseDown();
        Assert.Equal((400f, 100f, 120f), (driving.TopSpeed, cam.thirdPersonFovMin, cam.thirdPersonFovMax));
        Assert.True(driving.gasPedal!.pressed);
        Assert.True(sound.isPlaying);
        Assert.True(nos.nosParticle1!.isPlaying && nos.nosParticle4!.isPlaying);

        nos._mouseUp();
        Assert.Equal((220f, 50f, 70f), (driving.TopSpeed, cam.thirdPersonFovMin, cam.thirdPersonFovMax));
        Assert.False(driving.gasPedal.pressed);
        Assert.False(sound.isPlaying);
        Assert.False(nos.nosParticle2!.isPlaying);
        nos._mouseUp();
        Assert.False(sound.isPlaying);
    }

    [Fact]
    public void ShiftHoldsTheBoostOnTheKeyboard()
    {
        var (game, gm) = GameFixture.InLevel(3);
        using var _ = game;
        game.Host.RunSeconds(3.2f);
        Assert.True(game.Host.Click("StartButton"));
        game.Host.RunSeconds(5.5f);
        var driving = gm.carPlayer!.GetComponent<CarController>()!;
        game.Host.Input.SetButton(DesktopBindings.Run, true);
        game.Host.RunSeconds(2f);
        Assert.Equal(400f, driving.TopSpeed);
        // No gas input is given here, so the speed can only come from the boost holding the pedal
        // down.
        Assert.True(driving.Speed > 10f, "the held boost presses the gas");
        game.Host.Input.SetButton(DesktopBindings.Run, false);
        game.Host.RunFrames(2);
        Assert.Equal(220f, driving.TopSpeed);
    }

    /// <summary>The car just before the first ramp, facing up it at <paramref name="speed"/>.</summary>
    private static GameObject AtRamp(GameFixture game, GameManager gm, float speed)
    {
        gm._startmission();
        var ramp = game.Host.FindObjectsOfType<BoxCollider>().First(c => c.CompareTag("ramp")).gameObject;
        var car = gm.carPlayer!;
        // Six units back along the ramp's own axis and turned with it, so the car meets it head-on
        // whichever way the ramp lies.
        car.SetPositionAndRotation(ramp.transform.TransformPoint(new Vector3(0, 0, -6f)), ramp.transform.rotation);
        car.GetComponent<CarController>()!.Launch(ramp.transform.forward * speed);
        return ramp;
    }

    /// <summary>
    /// The first two rows bracket the speed needed, between 20 and 21; the third shows that 30 is
    /// not enough outside mode 3.
    /// </summary>
    [Theory]
    [InlineData(3, 21f, true)]
    [InlineData(3, 20f, false)]
    [InlineData(1, 30f, false)]
    public void ARampTakenFastInRacingModePlaysTheJumpInSlowMotion(int mode, float speed, bool slowMotion)
    {
        var (game, gm) = GameFixture.InLevel(mode);
        using var _ = game;
        if (mode != 3)
        {
            // Outside mode 3 the player starts as the robot, so the car has to be brought out, and
            // 3.5 s lets the change finish before the launch.
            gm.transformRobotToCar();
            game.Host.RunSeconds(3.5f);
        }
        var ramp = AtRamp(game, gm, speed);
        var shot = ramp.transform.GetChild(2).GetComponent<Camera>()!;
        var drive = gm.CarPCam!.GetComponent<Camera>()!;
        game.Host.RunFrames(20);
        Assert.Equal(slowMotion ? 0.2f : 1f, game.Host.World.Time.timeScale);
        Assert.Equal(slowMotion, shot.enabled);
        Assert.Equal(!slowMotion, drive.enabled);
        // The ramp's collider is off for as long as the jump plays and comes back when time
        // returns to normal, as the end of the test checks.
        Assert.Equal(!slowMotion, ramp.GetComponent<BoxCollider>()!.enabled);
        if (!slowMotion) return;

        // The two waits bracket the end of the jump: still slow after 2.5 s, back to normal within
        // another 0.6 s.
        game.Host.RunSeconds(2.5f);
        Assert.Equal(0.2f, game.Host.World.Time.timeScale);
        game.Host.RunSeconds(0.6f);
        Assert.Equal(1f, game.Host.World.Time.timeScale);
        Assert.False(shot.enabled);
        Assert.True(drive.enabled);
        Assert.True(ramp.GetComponent<BoxCollider>()!.enabled);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void TheSlowMotionsEndLeavesAPauseOrLevelEndStanding(bool levelEnds)
    {
        var (game, gm) = GameFixture.InLevel(3);
        using var _ = game;
        // A loss reported just before the jump is shown 2 s of game time later, in the middle of the slow motion.
        if (levelEnds)
        {
            gm.callLevelFailed();
            // Of the 2 s before the loss is shown, 1.7 s pass here. The remaining 0.3 s of game
            // time take 1.5 s of real time at a scale of 0.2, so the dialog opens while the jump
            // is still playing.
            game.Host.RunSeconds(1.7f);
        }
        AtRamp(game, gm, 25f);
        game.Host.RunFrames(20);
        Assert.Equal(0.2f, game.Host.World.Time.timeScale);
        if (!levelEnds) Assert.True(game.Host.Click("PauseButton"));

        // Three seconds carry the test past the moment when the jump would set time back to
        // normal. The scale must stay 0, because the pause or the lost level now holds it.
        game.Host.RunSeconds(3f);
        Assert.Equal(levelEnds, game.Host.FindObjectOfType<UIManager>()!.LoseDialouge!.activeSelf);
        Assert.Equal(0f, game.Host.World.Time.timeScale);
    }

    [Fact]
    public void CarKillsAnEnemyItDrivesIntoButTheRobotDoesNot()
    {
        var (game, gm) = GameFixture.InLevel(3);
        using var _ = game;
        DamageManager Enemy(Vector3 at)
        {
            var enemy = new GameObject("TestEnemy") { tag = "Enemy" };
            enemy.transform.position = at;
            enemy.AddComponent<BoxCollider>().size = new Vector3(1, 2, 1);
            // Five thousand hit points make sure that ordinary damage cannot explain the death:
            // the car's contact must kill outright.
            var receiver = enemy.AddComponent<DamageManager>();
            (receiver.isEnemy, receiver.HP) = (true, 5000);
            return receiver;
        }
        var car = gm.carPlayer!;
        var hit = Enemy(car.position + car.forward * 2f);
        game.Host.RunFrames(3);
        Assert.True(hit.isDead);

        gm.transformCarToRobot();
        game.Host.RunSeconds(3.5f);
        // Half a metre ahead is closer than the 2 m used for the car, so the enemy is not spared
        // merely for being out of reach.
        var spared = Enemy(gm.robotPlayer!.position + gm.robotPlayer.forward * 0.5f);
        game.Host.RunFrames(3);
        Assert.False(spared.isDead);
    }

    [Fact]
    public void TheRobotStepsUpOntoThePavementAndNeverSinksIntoTheGround()
    {
        var (game, gm) = GameFixture.InLevel(2);
        using var _ = game;
        var wall = game.Host.FindObjectsOfType<BoxCollider>().Where(c => c.gameObject.layer == WorldLayers.Buildings).Select(c => c.bounds).OrderBy(b => b.min.Z).First();
        var robot = gm.robotPlayer!;
        // Out on the edge road, facing the kerb of the southernmost block.
        robot.SetPositionAndRotation(new Vector3(wall.center.X, 0, wall.min.Z - 14f), Rotation.Euler(0, 0, 0));
        gm._vthirdpersonCam!.SnapBehind();
        game.Host.RunFrames(1);
        // Confirms that the walk begins on the road at height 0; otherwise the climb to the
        // pavement would prove nothing.
        Assert.Equal(0f, MechShift.Game.platform.ground.GroundProbe.Terrain(robot.position.X, robot.position.Z));
        game.Host.Input.SetAxis(DesktopBindings.Vertical, 1f);
        for (int frame = 0; frame < 150; frame++)
        {
            game.Host.RunFrames(1);
            var p = robot.position;
            // The robot may lag below the terrain by up to 0.21 m, which leaves room for easing up
            // the 0.25 m step but not for staying at road level on the pavement.
            Assert.True(p.Y >= MechShift.Game.platform.ground.GroundProbe.Terrain(p.X, p.Z) - 0.21f, $"sank to {p.Y:0.00} at {p}");
        }
        Assert.Equal(0.25f, robot.position.Y, 3);
        Assert.True(robot.position.Z > wall.min.Z - 3f, "the kerb stopped the robot");
    }

    [Fact]
    public void TheRobotWalkingIntoADroidStopsAtIt()
    {
        var (game, gm) = GameFixture.InLevel(2);
        using var _ = game;
        gm._startmission();
        game.Host.RunFrames(1);
        var droid = game.Host.Find("Droid1")!;
        // Everything but the DamageManager is switched off, so the droid stands still and any
        // change in the gap comes from the robot.
        foreach (var behaviour in droid.GetComponents<MonoBehaviour>().Where(b => b is not DamageManager)) behaviour.enabled = false;
        var robot = gm.robotPlayer!;
        gm._vthirdpersonCam!.SnapBehind();
        droid.transform.position = robot.position + robot.forward * 5f;
        game.Host.Input.SetAxis(DesktopBindings.Vertical, 1f);
        game.Host.RunSeconds(2f);
        // Measured along the robot's heading and therefore signed: a robot that walked through the
        // droid would give a negative gap and fail. The gap starts at 5 m.
        var gap = Vector3.Dot(droid.transform.position - robot.position, robot.forward);
        Assert.True(gap > 1f, $"the robot walked {5f - gap:0.0} m into a droid 5 m ahead");
    }

    [Fact]
    public void TheCarWrecksATrafficCarItDrivesInto()
    {
        var (game, gm) = GameFixture.InLevel(3);
        using var _ = game;
        gm._startmission();
        // Gives the traffic time to appear, since the test needs a live and active car to aim at.
        game.Host.RunSeconds(2f);
        var traffic = gm._aicontroller!.LiveCars.First(c => c.gameObject.activeInHierarchy);
        var receiver = traffic.GetComponent<DamageManager>()!;
        var car = gm.carPlayer!;
        // Six metres behind the traffic car and on the same heading, so the launch runs straight
        // into its back.
        car.SetPositionAndRotation(traffic.transform.position - traffic.transform.forward * 6f, traffic.transform.rotation);
        car.GetComponent<CarController>()!.Launch(traffic.transform.forward * 15f);
        game.Host.RunSeconds(0.5f);
        Assert.True(receiver.isDead);
    }

    [Fact]
    public void RunningSwitchesTheKillVolumeAndWindWithTheRunAxis()
    {
        var (game, gm) = GameFixture.InLevel(2);
        using var _ = game;
        var running = gm._runningEffect!;
        game.Host.Input.SetButton(DesktopBindings.Run, true);
        game.Host.RunFrames(2);
        Assert.True(running._collider!.enabled && running.wind!.activeSelf);
        game.Host.Input.SetButton(DesktopBindings.Run, false);
        game.Host.RunFrames(2);
        // False for the whole expression means that both the collider and the wind are off, the
        // mirror of the check above.
        Assert.False(running._collider.enabled || running.wind.activeSelf);
    }

    [Fact]
    public void RunningIntoEnemiesKillsOnlyThoseWithAReceiver()
    {
        var (game, gm) = GameFixture.InLevel(2);
        using var _ = game;
        var robot = gm.robotPlayer!;
        GameObject Thing(string tag, bool receiver)
        {
            var o = new GameObject("Thing") { tag = tag };
            // All three objects stand at the same spot, so only their tag and receiver can decide
            // which of them dies.
            o.transform.position = robot.position + robot.forward * 1.5f;
            o.AddComponent<BoxCollider>();
            if (receiver) o.AddComponent<DamageManager>().isEnemy = true;
            return o;
        }
        var enemy = Thing("Enemy", true);
        var bare = Thing("Enemy", false);
        var bystander = Thing("Untagged", true);
        game.Host.Input.SetButton(DesktopBindings.Run, true);
        game.Host.RunFrames(3);
        Assert.True(enemy.GetComponent<DamageManager>()!.isDead);
        Assert.False(bystander.GetComponent<DamageManager>()!.isDead);
        // An enemy without a DamageManager has nothing to kill; it must stay as it is and must not
        // upset the handling of the others.
        Assert.True(bare.activeSelf);
    }

    [Fact]
    public void PowerKillsEveryReceiverAroundButSparesThePlayerThenRecharges()
    {
        // In play, where the power button shows.
        var (game, gm) = GameFixture.InLevel(2, started: true);
        using var _ = game;
        var robot = gm.robotPlayer!;
        var near = new GameObject("Near");
        near.transform.position = robot.position + new Vector3(6, 0, 0);
        near.AddComponent<BoxCollider>();
        var receiver = near.AddComponent<DamageManager>();
        receiver.isEnemy = true;
        int health = gm.healthvalupdatedtavin;

        gm.playanim("power");
        gm._setbool(true);
        // The argument is the delay before the blast: nothing is checked until 1.2 s, just after
        // it, when the enemy is dead and the nova shows.
        gm.calleffect(1.1f);
        Assert.All(gm.powerbtns, b => Assert.False(b!.interactable));
        game.Host.RunSeconds(1.2f);
        Assert.True(receiver.isDead);
        Assert.True(gm.novagreen!.activeSelf);
        Assert.Equal(health, gm.healthvalupdatedtavin);
        Assert.False(robot.GetComponent<DamageManager>()!.isDead);
        game.Host.RunSeconds(1f);
        Assert.False(gm.novagreen.activeSelf);
        // The move recharges before it can be used again, and its button shows how long that takes.
        Assert.All(gm.powerbtns, b => Assert.False(b!.interactable));
        var shade = game.Host.Find("POWERButton/Recharge")!.GetComponent<MechShift.Engine.UI.Image>()!;
        Assert.True(shade.enabled && shade.fillAmount > 0.9f);
        Assert.Equal("39", game.Host.Find("POWERButton/RechargeSeconds")!.GetComponent<MechShift.Engine.UI.Text>()!.text);
        // Switching the buttons on from outside must not cut the recharge short.
        gm.activebtns(true);
        Assert.All(gm.powerbtns, b => Assert.False(b!.interactable));
        // By now 2.2 s have passed since calleffect, so these waits end at powerRecharge plus 0.7
        // s and plus 1.2 s. The shade goes between the two, which fits a recharge counted from the
        // blast at 1.1 s.
        game.Host.RunSeconds(gm.powerRecharge - 1.5f);
        Assert.True(shade.enabled);
        game.Host.RunSeconds(0.5f);
        Assert.False(shade.enabled);
        Assert.All(gm.powerbtns, b => Assert.True(b!.interactable));
    }

    [Theory]
    [InlineData(2.05f, false, true)]
    [InlineData(1.9f, true, false)]
    public void MovingLocksTheCameraBehindAfterTwoSecondsUnlessTheViewIsDragged(float moving, bool dragThen, bool locked)
    {
        var (game, gm) = GameFixture.InLevel(2);
        using var _ = game;
        var orbit = gm._vthirdpersonCam!;
        // Cleared first, so that a lock found at the end was set by the movement.
        orbit.lockBehind = false;
        game.Host.Input.SetAxis(DesktopBindings.Vertical, 1f);
        // The lock comes after two seconds of movement: 2.05 s is just past it and 1.9 s just
        // short.
        game.Host.RunSeconds(moving);
        if (dragThen)
        {
            game.Host.Input.SetAxis(DesktopBindings.Vertical, 0f);
            game.Host.Input.SetAxis(DesktopBindings.MouseX, 0.5f);
            game.Host.RunFrames(1);
            game.Host.Input.SetAxis(DesktopBindings.MouseX, 0f);
            Assert.Equal(20f, orbit.rotationSmoothing);
            // Counting from the start of the movement this reaches 2.9 s, so a timer that ignored
            // the drag would have locked the camera by now.
            game.Host.RunSeconds(1f);
        }
        Assert.Equal(locked, orbit.lockBehind);
        // Locked, the camera follows at the slow rate of 2, against 20 while the player turns the
        // view.
        if (locked) Assert.Equal(2f, orbit.rotationSmoothing);
    }

    [Theory]
    [InlineData(1f / 30)]
    [InlineData(1f / 144)]
    public void TheCarAndTheRobotCoverTheSameGroundAtAnyFrameRate(float frameTime)
    {
        (Vector3 car, Vector3 robot) Run(float dt)
        {
            using var game = GameFixture.InLevel(3, 1, frameTime: dt);
            var gm = game.Host.FindObjectOfType<GameManager>()!;
            game.Host.Input.SetAxis(DesktopBindings.Vertical, 1f);
            game.Host.RunSeconds(1.5f);
            // The car's position can be compared directly because every run starts it in the same
            // place. The robot's start is read separately and only its displacement returned.
            var car = gm.carPlayer!.position;
            // The forms are swapped by hand and not through the transformation, so its duration
            // takes no part in the distance. The forward axis stays held from the first half.
            gm.carPlayer.gameObject.SetActive(false);
            gm.myRobotPlayer!.gameObject.SetActive(true);
            var from = gm.robotPlayer!.position;
            game.Host.RunSeconds(1.5f);
            return (car, gm.robotPlayer.position - from);
        }
        var reference = Run(1f / 60);
        var other = Run(frameTime);
        // A quarter of a metre is allowed between the runs, since steps of different length cannot
        // land on exactly the same point.
        Assert.True(Vector3.Distance(reference.car, other.car) < 0.25f, $"car at {other.car}, at 60 fps {reference.car}");
        Assert.True(Vector3.Distance(reference.robot, other.robot) < 0.25f, $"robot went {other.robot}, at 60 fps {reference.robot}");
    }
}
