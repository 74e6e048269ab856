/*
 * Checks the cameras by playing level 2 in a headless host: each test changes input, the store or
 * a player's position, runs frames so the cameras can react, then measures camera and player
 * transforms. The robot tests read the orbit camera from the game manager, while the test for the
 * other forms first transforms the robot and then finds whichever form camera is active. Axis and
 * button values are set by hand, so a test that needs the input to end sets it back to zero
 * itself.
 */
using System;
using System.Linq;
using System.Numerics;
using MechShift.Engine.Core;
using MechShift.Engine.Mathematics;
using MechShift.Engine.Physics;
using MechShift.Game.platform.cameras;
using MechShift.Game.platform.movement;
using MechShift.Game.platform.thirdperson;
using MechShift.Game.session;
using Xunit;

namespace GameTests;

/// <summary>The robot's orbit camera and its lock behind, and every form's camera kept in front of walls.</summary>
public class FormCameraTests
{

    [Theory]
    [InlineData(1f)]
    [InlineData(2f)]
    [InlineData(4f)]
    public void StoredSensitivityScalesHowFarOneUnitOfMouseXTurnsTheView(float sensitivity)
    {
        var (game, gm) = GameFixture.InLevel(2);
        // A deconstructed tuple cannot be declared with using, so this extra local disposes the
        // game when the test ends.
        using var _ = game;
        game.Host.Store.SetFloat(MechShift.Game.save._storeKeysController.shared._senstivity, sensitivity);
        // Called after the store is written and before the yaw is read, so the new sensitivity is
        // in force for the measured turn.
        gm._Senstivatyupdate();
        var orbit = gm._vthirdpersonCam!;
        float before = orbit.yaw;
        game.Host.Input.SetAxis(DesktopBindings.MouseX, 1f);
        game.Host.RunFrames(1);
        game.Host.Input.SetAxis(DesktopBindings.MouseX, 0f);
        game.Host.RunFrames(1);
        // The axis was held for one frame only, so at sensitivity 2 the yaw must have moved by
        // twice degreesPerUnit. The difference is taken as an angle, so passing 360 does not upset
        // it.
        Assert.Equal(sensitivity * orbit.degreesPerUnit, Mathf.DeltaAngle(before, orbit.yaw), 3);
    }

    [Fact]
    public void WithAWallCloseBehindTheRobotTheViewRisesToLookOverIt()
    {
        var (game, gm) = GameFixture.InLevel(2);
        using var _ = game;
        var robot = gm.robotPlayer!;
        var orbit = gm._vthirdpersonCam!;
        // The building whose near face has the lowest Z stands at the city's edge.
        var wall = game.Host.FindObjectsOfType<BoxCollider>().Where(c => c.gameObject.layer == WorldLayers.Buildings).Select(c => c.bounds).OrderBy(b => b.min.Z).First();
        // A yaw of 180 faces the robot towards lower Z, which leaves the wall 4 units behind its
        // back.
        robot.SetPositionAndRotation(new Vector3(wall.center.X, 0, wall.min.Z - 4f), Rotation.Euler(0, 180, 0));
        orbit.SnapBehind();
        game.Host.RunSeconds(2f);
        var pivot = robot.position + new Vector3(0, orbit.pivotHeight, 0);
        // The height the camera would have at full distance and its present pitch: distance 6 at
        // 30 degrees gives 3, so it must then be more than 4 above the pivot.
        float level = orbit.distance * MathF.Sin(orbit.pitch * MathF.PI / 180f);
        Assert.True(orbit.transform.position.Y - pivot.Y > level + 1f, $"camera only {orbit.transform.position.Y - pivot.Y:0.0} m above the pivot");
        Assert.True(Vector3.Distance(orbit.transform.position, pivot) > 3f, "the camera sits on the robot's back");
        Assert.False(Physics.Linecast(pivot, orbit.transform.position, WorldLayers.BuildingMask));
    }

    [Theory]
    [InlineData(nameof(GameManager.transformRobotToCar))]
    [InlineData(nameof(GameManager.transformRobotToDrone))]
    [InlineData(nameof(GameManager.transformRobotToDragon))]
    public void AFormsCameraBehindAWallKeepsItsDistanceAndHidesTheWall(string transformation)
    {
        var (game, gm) = GameFixture.InLevel(2);
        using var _ = game;
        typeof(GameManager).GetMethod(transformation)!.Invoke(gm, null);
        // The transformation needs time to finish before the current player and the active camera
        // are read.
        game.Host.RunSeconds(3.2f);
        var form = gm.CurrentPlayer!.transform;
        var camera = (gm.CarPCam!.activeInHierarchy ? gm.CarPCam : gm.DronePCam!.activeInHierarchy ? gm.DronePCam : gm.dragonPCam!).transform;
        // Measured in the open, before the move, as the yardstick for the distance at the wall.
        var far = Vector3.Distance(camera.position, form.position);
        var wall = game.Host.FindObjectsOfType<BoxCollider>().Where(c => c.gameObject.layer == WorldLayers.Buildings).OrderBy(c => c.bounds.min.Z).First();
        // Facing out of the city with the building at its back: the camera's place behind the form is inside it.
        form.SetPositionAndRotation(new Vector3(wall.bounds.center.X, form.position.Y, wall.bounds.min.Z - 2f), Rotation.Euler(0, 180, 0));
        game.Host.RunSeconds(1f);
        float now = Vector3.Distance(camera.position, form.position);
        // With 8 units in the open the limit is 2.5 - 0.2 = 2.3; with 4 it is 2 - 0.2 = 1.8.
        Assert.True(now >= MathF.Min(2.5f, far * 0.5f) - 0.2f, $"the camera closed in to {now:0.0} m of the form (it keeps {far:0.0} m in the open)");
        Assert.True(camera.position.Z > form.position.Z, "the camera went round the front of the form");
        AssertNothingShowsBetween(form.position + Vector3.UnitY, camera.position);
    }

    /// <summary>Every building the line from <paramref name="from"/> to <paramref name="to"/> passes through is hidden.</summary>
    internal static void AssertNothingShowsBetween(Vector3 from, Vector3 to)
    {
        var line = to - from;
        // The ray stops at the line's length, so buildings beyond the camera do not count.
        foreach (var hit in Physics.RaycastAll(from, Vector3.Normalize(line), line.Length(), WorldLayers.BuildingMask, QueryTriggerInteraction.Ignore))
            Assert.All(hit.collider!.GetComponent<CameraHides>()!.renderers, r => Assert.False(r.enabled, $"{r.name} shows between the camera and its form"));
    }

    [Fact]
    public void AfterMouseLookTheRobotTurnsToFaceWhereItShoots()
    {
        var (game, gm) = GameFixture.InLevel(2);
        using var _ = game;
        var robot = gm.robotPlayer!;
        var orbit = gm._vthirdpersonCam!;
        orbit.rotationSmoothing = 1000f;
        orbit.yaw += 90f;
        game.Host.RunFrames(2);
        game.Host.Input.SetButton(DesktopBindings.Fire1, true);
        game.Host.RunSeconds(1f);
        // Height is dropped so that the camera's pitch does not count; a dot product of 0.98
        // allows about 11 degrees of error.
        var aim = Vector3.Normalize(new Vector3(orbit.transform.forward.X, 0, orbit.transform.forward.Z));
        Assert.True(Vector3.Dot(robot.forward, aim) > 0.98f, $"the robot faces {robot.forward} while it shoots along {aim}");
    }

    [Fact]
    public void DraggingTheMouseTurnsTheViewRoundTheRobot()
    {
        var (game, gm) = GameFixture.InLevel(2);
        using var _ = game;
        var orbit = gm._vthirdpersonCam!;
        var robot = gm.robotPlayer!;
        // Taken relative to the robot, so that any movement of its own is not mistaken for a turn.
        var before = orbit.transform.position - robot.position;
        game.Host.Input.SetAxis(DesktopBindings.MouseX, 10f);
        game.Host.RunSeconds(0.5f);
        game.Host.Input.SetAxis(DesktopBindings.MouseX, 0f);
        game.Host.RunSeconds(1f);
        var after = orbit.transform.position - robot.position;
        // The cosine of the horizontal angle between the two offsets: a 30 degree turn gives 0.87
        // and passes, 20 degrees gives 0.94 and fails.
        float turned = Vector3.Dot(Vector3.Normalize(new Vector3(before.X, 0, before.Z)), Vector3.Normalize(new Vector3(after.X, 0, after.Z)));
        Assert.True(turned < 0.9f, $"the view turned only to cos {turned:0.00}");
    }
}
