/*
 * Tests that buildings block the robot, the car, the camera, the player's shots and the droids.
 * Play starts a level and picks the southernmost building, whose south face at wall.min.Z is the
 * wall in the tests; positive Z points into it and X runs along it. Drive chooses the form, Place
 * sets it down at rest with a yaw, and the tests then hold input axes and compare the form's front
 * edge with the wall. OnlyDroid1 starts the mission and clears away the other enemies, for the
 * shooting and pursuit tests. Play hands over a live fixture, which the calling test must dispose.
 */
using System;
using System.Linq;
using System.Numerics;
using MechShift.Engine.Core;
using MechShift.Engine.Mathematics;
using MechShift.Engine.Physics;
using MechShift.Game.controls;
using MechShift.Game.enemies;
using MechShift.Game.platform.car;
using MechShift.Game.platform.movement;
using MechShift.Game.platform.weapons;
using MechShift.Game.session;
using Xunit;

namespace GameTests;

/// <summary>Buildings are solid in play: forms slide along their walls, cameras keep their distance and hide them, shots stop at them.</summary>
public class BuildingWallTests
{
    private static (GameFixture game, GameManager gm, Bounds wall) Play()
    {
        var game = GameFixture.InLevel(2, 1);
        game.Host.RunFrames(1);
        // The southernmost building's south face looks out over the city's edge road, with nothing in front of it.
        var wall = game.Host.FindObjectsOfType<BoxCollider>()
            .Where(c => c.gameObject.layer == WorldLayers.Buildings)
            .Select(c => c.bounds)
            .OrderBy(b => b.min.Z).First();
        return (game, game.Host.FindObjectOfType<GameManager>()!, wall);
    }

    /// <summary>The form the keyboard drives: the robot, or the car with the robot put away.</summary>
    private static Transform Drive(GameManager gm, bool car)
    {
        // The robot is already out when the level starts, so only the car needs the two objects
        // swapped.
        if (!car) return gm.robotPlayer!;
        gm.myRobotPlayer!.gameObject.SetActive(false);
        gm.carPlayer!.gameObject.SetActive(true);
        return gm.carPlayer;
    }

    /// <summary>Sets the form down facing <paramref name="yaw"/>, at rest, with the robot's camera behind it so "forward" is its heading.</summary>
    private static void Place(Transform form, Vector3 position, float yaw)
    {
        form.SetPositionAndRotation(position, Rotation.Euler(0, yaw, 0));
        // The car keeps its speed when it is moved, so it is halted here; the robot has no
        // CarController and skips this.
        if (form.GetComponent<CarController>() is { } car) car.Halt();
        GameManager.instance!._vthirdpersonCam!.SnapBehind();
    }

    [Theory]
    [InlineData(false, 1f)]
    [InlineData(true, 2.5f)]
    public void FormDrivenAtAWallStopsAtItAndSlidesAlong(bool car, float seconds)
    {
        var (game, gm, wall) = Play();
        using var _ = game;
        var form = Drive(gm, car);
        // Two metres in from the western corner and 2.5 m out from the face. A yaw of 45 degrees
        // then points half at the wall and half along it, towards positive X, with the length of
        // the building ahead.
        var start = new Vector3(wall.min.X + 2, 0, wall.min.Z - 2.5f);
        Place(form, start, 45f);
        game.Host.Input.SetAxis(DesktopBindings.Vertical, 1f);
        game.Host.RunSeconds(seconds);

        var mover = form.GetComponent<FormMover>()!;
        // The mover is treated as a segment of halfLength to each side with a radius round it, so
        // its furthest point towards the wall depends on the heading: the full half length when
        // facing it, about 0.71 of it at 45 degrees, and only the radius when parallel.
        float reach = form.position.Z + MathF.Abs(form.forward.Z) * mover.halfLength + mover.radius;
        // The front may stop up to 0.2 m short but may enter the wall by no more than 0.01 m. The
        // lower bound also catches a form that never got there.
        Assert.True(reach >= wall.min.Z - 0.2f && reach <= wall.min.Z + 0.01f, $"reach {reach} wall {wall.min.Z} at {form.position} facing {form.forward}");
        Assert.True(form.position.X - start.X > 4f, $"slid only {form.position.X - start.X:0.00} m along the wall");
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void FormSlidingAlongAWallGoesRoundItsCorner(bool car)
    {
        var (game, gm, wall) = Play();
        using var _ = game;
        var form = Drive(gm, car);
        // Only 3 m from the eastern corner, so the slide runs out of wall within the time allowed.
        Place(form, new Vector3(wall.max.X - 3, 0, wall.min.Z - 2.5f), 45f);
        game.Host.Input.SetAxis(DesktopBindings.Vertical, 1f);
        game.Host.RunSeconds(car ? 2.5f : 1.4f);
        // Being past the wall's end in X and beyond its face in Z at once is possible only beside
        // the building, after rounding the corner.
        Assert.True(form.position.X > wall.max.X && form.position.Z > wall.min.Z, $"stuck at {form.position} by the corner at ({wall.max.X:0.0}, {wall.min.Z:0.0})");
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void FormSetDownInAWallIsEasedOutAndCannotWalkIn(bool car)
    {
        var (game, gm, wall) = Play();
        using var _ = game;
        var form = Drive(gm, car);
        var mover = form.GetComponent<FormMover>()!;
        // Front first, half a metre into the wall: a sweep starting there would not see it.
        Place(form, new Vector3(wall.center.X, 0, wall.min.Z - mover.halfLength - mover.radius + 0.5f), 0f);
        game.Host.RunFrames(1);
        // One frame without input has to undo the whole half metre of overlap.
        Assert.True(form.position.Z + mover.halfLength + mover.radius <= wall.min.Z + 0.01f);
        game.Host.Input.SetAxis(DesktopBindings.Vertical, 1f);
        game.Host.RunSeconds(0.3f);
        Assert.InRange(form.position.Z + mover.halfLength + mover.radius, wall.min.Z - 0.2f, wall.min.Z + 0.01f);
    }

    [Fact]
    public void CarTurningIntoAWallBesideItIsEasedOff()
    {
        var (game, gm, wall) = Play();
        using var _ = game;
        var car = Drive(gm, true);
        var mover = car.GetComponent<FormMover>()!;
        // Parallel to the wall and 0.1 m off it, so that steering left swings the nose into the
        // face.
        Place(car, new Vector3(wall.center.X, 0, wall.min.Z - mover.radius - 0.1f), 90f);
        game.Host.Input.SetAxis(DesktopBindings.Vertical, 1f);
        game.Host.Input.SetAxis(DesktopBindings.Horizontal, -1f);
        // Stops 2 m before the eastern end, where the nose could swing past the corner and be
        // beyond the face without touching it.
        for (int frame = 0; frame < 60 && car.position.X < wall.max.X - 2f; frame++)
        {
            game.Host.RunFrames(1);
            float nose = car.position.Z + car.forward.Z * mover.halfLength + mover.radius;
            Assert.True(nose <= wall.min.Z + 0.01f, $"nose at z {nose:0.00}, wall at {wall.min.Z:0.00}");
        }
        // Guards against passing by not turning: above 0.5 the car has swung more than 30 degrees
        // from its start along the wall.
        Assert.True(car.forward.Z > 0.5f, $"turned only to {car.forward}");
    }

    [Fact]
    public void CameraBoomKeepsItsDistanceThroughAWallAndEasesOutWhenClear()
    {
        var (game, gm, wall) = Play();
        using var _ = game;
        var robot = gm.robotPlayer!;
        var orbit = gm._vthirdpersonCam!;
        var camera = orbit.transform;
        Vector3 Pivot() => robot.position + new Vector3(0, orbit.pivotHeight, 0);
        // The building is found by exact equality, which holds because both numbers come from the
        // bounds of the same collider.
        var building = game.Host.FindObjectsOfType<MechShift.Game.platform.cameras.CameraHides>().First(h => h.GetComponent<BoxCollider>()!.bounds.min.Z == wall.min.Z).renderers;
        // Back to the wall: the camera's place behind the robot is inside the building.
        Place(robot, new Vector3(wall.center.X, 0, wall.min.Z - 3), 180f);
        game.Host.RunFrames(2);
        Assert.True(Vector3.Distance(camera.position, Pivot()) >= orbit.distance * 0.5f - 0.05f, "the camera closed in on the robot");
        game.Host.RunSeconds(1f);
        float kept = Vector3.Distance(camera.position, Pivot());
        // With its place inside the building the boom shortens by at least a metre, but not below
        // half its distance. The 0.05 m is tolerance.
        Assert.InRange(kept, orbit.distance * 0.5f - 0.05f, orbit.distance - 1f);
        FormCameraTests.AssertNothingShowsBetween(Pivot(), camera.position);

        // Swung round to look at the wall, the camera has open street behind it again.
        orbit.yaw += 180f;
        // A very high smoothing rate makes the camera turn at once, so the next frame shows the
        // boom's own easing: still short after one frame, at full length three seconds later.
        orbit.rotationSmoothing = 1000f;
        game.Host.RunFrames(1);
        Assert.True(Vector3.Distance(camera.position, Pivot()) < orbit.distance - 1f, "the camera jumped straight back out");
        game.Host.RunSeconds(3f);
        Assert.InRange(Vector3.Distance(camera.position, Pivot()), orbit.distance - 0.05f, orbit.distance + 0.01f);
        Assert.All(building, r => Assert.True(r.enabled));
    }

    /// <summary>The mission under way with only Droid1 out, standing still unless <paramref name="attacking"/>.</summary>
    private static GameObject OnlyDroid1(GameFixture game, GameManager gm, bool attacking)
    {
        // Starts the mission directly, without briefing or count, so that the droids are out;
        // after one frame the others can be found and switched off.
        gm._startmission();
        game.Host.RunFrames(1);
        var droid = game.Host.Find("Droid1")!;
        foreach (var other in game.Host.FindObjectsOfType<DamageManager>().Where(r => !r.isPlayer && r.gameObject != droid))
            other.gameObject.SetActive(false);
        droid.GetComponent<WheelerAttackMoveController>()!.enabled = attacking;
        return droid;
    }

    [Fact]
    public void GunHitsADroidInTheOpenButNotOneBehindABuilding()
    {
        var (game, gm, wall) = Play();
        using var _ = game;
        var droid = OnlyDroid1(game, gm, false);
        var robot = gm.robotPlayer!;
        var gun = robot.GetComponent<PlayerGun>()!;
        var receiver = droid.GetComponent<DamageManager>()!;
        int hp = receiver.HP;

        Place(robot, new Vector3(wall.center.X, 0, wall.min.Z - 4), 0f);
        droid.transform.position = new Vector3(wall.center.X, 0, wall.max.Z + 1);
        // Shots go the way the player looks: the camera swings behind the robot.
        gm._vthirdpersonCam!.SnapBehind();
        game.Host.RunFrames(1);
        // Fire returns the object it hit, or null when the shot reached no target; the open-street
        // case below expects the droid itself.
        Assert.Null(gun.Fire());
        Assert.Equal(hp, receiver.HP);

        // Now on the street side, 8 m south of the robot, which is then turned through 180 degrees
        // to face it.
        droid.transform.position = robot.position + new Vector3(0, 0, -8);
        Place(robot, robot.position, 180f);
        gm._vthirdpersonCam.SnapBehind();
        game.Host.RunFrames(1);
        Assert.Same(droid, gun.Fire());
        Assert.True(receiver.HP < hp);
    }

    [Fact]
    public void DroidShootsThePlayerInTheOpenButNotThroughABuilding()
    {
        var (game, gm, wall) = Play();
        using var _ = game;
        var droid = OnlyDroid1(game, gm, true);
        var robot = gm.robotPlayer!;
        int health = gm.healthvalupdatedtavin;

        Place(robot, new Vector3(wall.center.X, 0, wall.min.Z - 2), 0f);
        droid.transform.position = new Vector3(wall.center.X, 0, wall.max.Z + 1);
        // The longer wait is for the case where nothing may happen: three seconds behind the
        // building without loss of health, against two in the open in which health must fall.
        game.Host.RunSeconds(3f);
        Assert.Equal(health, gm.healthvalupdatedtavin);

        droid.transform.position = robot.position + new Vector3(0, 0, -8);
        game.Host.RunSeconds(2f);
        Assert.True(gm.healthvalupdatedtavin < health);
    }

    [Fact]
    public void DroidBehindABuildingDrivesRoundItWithoutEnteringIt()
    {
        var (game, gm, wall) = Play();
        using var _ = game;
        var droid = OnlyDroid1(game, gm, true);
        var robot = gm.robotPlayer!;
        Place(robot, new Vector3(wall.center.X, 0, wall.min.Z - 6), 0f);
        droid.transform.position = new Vector3(wall.center.X + 2, 0, wall.max.Z + 2);
        // Shrunk by 0.25 m on the four sides in X and Z, so a droid that brushes the wall does not
        // count as inside.
        var inside = new Bounds(wall.center, wall.size - new Vector3(0.5f, 0, 0.5f));
        bool seen = false;
        for (int frame = 0; frame < 60 * 40 && !seen; frame++)
        {
            game.Host.RunFrames(1);
            var p = droid.transform.position;
            // The droid's height is replaced by the building's middle height, which makes this a
            // test of the ground plan alone.
            Assert.False(inside.Contains(new Vector3(p.X, wall.center.Y, p.Z)), $"the droid drove into the building at {p}");
            // Both ends are raised one metre, so the line runs between the bodies and not along
            // the ground.
            seen = LineOfFire.Clear(p + Vector3.UnitY, robot.position + Vector3.UnitY);
        }
        Assert.True(seen, $"the droid stayed behind the building at {droid.transform.position}, wall {wall.min}..{wall.max}");
    }
}
