/*
 * Checks three droid behaviours in isolation, each in its own DroidArena. The arena's motor moves
 * nothing and its weapon only counts, so a test places the droid or target itself, steps the host
 * and reads the requested direction, facing and shots. Each test first runs the host for a while
 * so that the droid is awake and on target before anything is measured.
 */
using System.Numerics;
using MechShift.Engine.Mathematics;
using MechShift.Game.enemies;
using Xunit;

namespace GameTests;

/// <summary>How the wheeled, hovering and turret droids move, face and shoot at their target.</summary>
public class DroidBehaviourTests
{
    /// <summary>
    /// The two distances give the droid a memory: it starts attacking inside 2 and gives up only
    /// past 3. At 2.9 it still attacks because it came from 1.9, while the final 2.5 has it driving
    /// because it came from 3.1.
    /// </summary>
    [Fact]
    public void WheeledDroidStopsInsideTwoUnitsAndDrivesOnOnlyPastThree()
    {
        using var arena = new DroidArena();
        var (ai, _, motor, weapon) = arena.Droid<WheelerAttackMoveController>(new Vector3(0, 0, -2.5f));
        arena.Host.RunSeconds(0.3f);
        Assert.True(ai.IsReady());

        // (distance, attacking) in the order the target comes and goes
        foreach (var (distance, attacking) in new[] { (2.5f, false), (1.9f, true), (2.9f, true), (3.1f, false), (2.5f, false) })
        {
            int shots = weapon.fired;
            ai.transform.position = new Vector3(0, 0, -distance);
            arena.Host.RunFrames(1);
            Assert.Equal(Vector3.UnitZ, motor.facingDirection);
            if (attacking)
            {
                Assert.Equal(Vector3.Zero, motor.movementDirection);
                // The counting weapon can always fire, so one attacking frame adds exactly one
                // shot.
                Assert.Equal(shots + 1, weapon.fired);
            }
            else
            {
                Assert.Equal(Vector3.UnitZ, motor.movementDirection);
                Assert.Equal(shots, weapon.fired);
            }
        }
    }

    [Fact]
    public void WheeledDroidBacksOffAlongTheTravelOfATargetComingAtIt()
    {
        using var arena = new DroidArena();
        var (ai, _, motor, _) = arena.Droid<WheelerAttackMoveController>(new Vector3(0, 0, -1.5f));
        arena.Host.RunSeconds(0.3f);
        arena.TargetBody.velocity = new Vector3(0, 0, -4f);
        arena.Host.RunFrames(1);
        // The target moves along −Z towards the droid, and the droid asks for −0.6 on the same
        // axis, away from it, while still facing +Z.
        Assert.True(Vector3.Distance(new Vector3(0, 0, -0.6f), motor.movementDirection) < 1e-4f, $"moved {motor.movementDirection}");
        Assert.Equal(Vector3.UnitZ, VectorMath.SafeNormalize(motor.facingDirection));
    }

    [Fact]
    public void HoverDroidAtItsAimPointKeepsATenthOfItsDriftEachFrame()
    {
        using var arena = new DroidArena();
        // The aim point stops 0.5 short of the target's middle: 0.7 away leaves 0.2 to go.
        var (_, _, motor, weapon) = arena.Droid<HoverAttackMoveController>(new Vector3(0, 0, -0.7f));
        arena.Host.RunSeconds(0.3f);
        // The drift is set by hand once the droid has settled; each frame keeps a tenth of it, so
        // 1 becomes 0.1 and then 0.01.
        motor.movementDirection = new Vector3(1, 0, 0);
        arena.Host.RunFrames(1);
        Assert.Equal(0.1f, motor.movementDirection.X, 4);
        arena.Host.RunFrames(1);
        Assert.Equal(0.01f, motor.movementDirection.X, 4);
        Assert.True(weapon.fired >= 2);
        Assert.Equal(0, weapon.sought);
    }

    [Fact]
    public void TurretWithANinetyDegreeArcFollowsOnlyWithinFortyFiveButFiresThroughout()
    {
        using var arena = new DroidArena();
        var (ai, turret, _, weapon) = arena.Droid<StaticAttackController>(Vector3.Zero);
        var head = new MechShift.Engine.Core.GameObject("Head").transform;
        head.SetParent(ai.transform, false);
        (turret.head, turret.rotationAngle, turret.rotationSpeed) = (head, 90f, 6f);

        // A 90 degree arc reaches 45 to each side. A target at 40 is inside it, so the head turns
        // all the way there.
        arena.Target.transform.position = Rotation.Euler(0, 40, 0).Rotate(new Vector3(0, 0, 10));
        arena.Host.RunSeconds(2f);
        Assert.Equal(40f, head.eulerAngles.Y, 0);

        int shots = weapon.fired;
        arena.Target.transform.position = Rotation.Euler(0, 100, 0).Rotate(new Vector3(0, 0, 10));
        arena.Host.RunSeconds(2f);
        // With the target at 100 degrees the head stays at 40; it does not creep on to the arc's
        // edge at 45.
        Assert.Equal(40f, head.eulerAngles.Y, 0);
        // Two seconds are about 120 frames, so more than 60 new shots shows steady fire without
        // demanding one on every frame.
        Assert.True(weapon.fired > shots + 60, "the turret stopped firing outside its arc");
    }
}
