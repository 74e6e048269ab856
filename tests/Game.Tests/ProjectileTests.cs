/*
 * Launches shots, missiles and blasts by hand and checks their flight and damage. Each object is
 * set up while inactive and then activated, so it starts with its final position and settings. The
 * shot and blast tests run in a DroidArena; the homing test needs a real level, because its
 * missiles steer toward the current player.
 */
using System.Linq;
using System.Numerics;
using MechShift.Engine.Core;
using MechShift.Engine.Mathematics;
using MechShift.Engine.Physics;
using MechShift.Game.enemies;
using MechShift.Game.session;
using Xunit;

namespace GameTests;

/// <summary>Enemy shots in flight, homing missiles and the area damage of explosions.</summary>
public class ProjectileTests
{
    /// <summary>
    /// Returns a live shot of radius 0.5 at the given point, facing along the direction. A caller
    /// may still change its lifetime before the first frame runs.
    /// </summary>
    private static Projectile Shoot(Vector3 from, Vector3 direction)
    {
        var go = new GameObject("Shot");
        go.SetActive(false);
        var shot = go.AddComponent<Projectile>();
        shot.radius = 0.5f;
        go.transform.SetPositionAndRotation(from, Rotation.LookRotation(direction));
        go.SetActive(true);
        return shot;
    }

    [Fact]
    public void ShotStartedInsideThePlayerHitsOnlyAfterItsFirstUnit()
    {
        using var arena = new DroidArena();
        var shot = Shoot(Vector3.Zero, Vector3.UnitZ);
        // A long lifetime rules out expiry, so the explosion after seven frames can only come from
        // the hit.
        shot.lifeTime = 5f;
        arena.Host.RunFrames(5);
        Assert.False(shot.exploded, $"hit after {shot.distanceFlown:0.00} units");
        arena.Host.RunFrames(2);
        Assert.True(shot.exploded);
        Assert.Contains(arena.Host.LogLines, l => l.Contains("Laser collided :Target"));
        Assert.False(shot.gameObject.activeSelf);
    }

    [Fact]
    public void ShotThatHitsNothingExplodesAfterHalfASecondAboutFiveUnitsOut()
    {
        using var arena = new DroidArena();
        // Starts 20 units to the side and flies away from the centre, where the other test's shot
        // meets the target.
        var shot = Shoot(new Vector3(20, 0, 0), Vector3.UnitX);
        arena.Host.RunSeconds(0.48f);
        Assert.False(shot.exploded);
        arena.Host.RunSeconds(0.05f);
        Assert.True(shot.exploded);
        // Half a second for about five units means a speed of around ten units a second.
        Assert.InRange(shot.distanceFlown, 4.8f, 5.2f);
    }

    /// <summary>
    /// The rows fit 5 × (1 − (distance / 5)²): at 2.5 units that is 5 × (1 − 0.25) = 3.75, and at 5
    /// units nothing is left.
    /// </summary>
    [Theory]
    [InlineData(0f, 5f)]
    [InlineData(2.5f, 3.75f)]
    [InlineData(5f, 0f)]
    public void ExplosionHurtsDroidsLessTheFartherTheyStand(float distance, float damage)
    {
        using var arena = new DroidArena();
        var droid = new GameObject("Droid");
        droid.transform.position = new Vector3(30 + distance, 0, 0);
        droid.AddComponent<SphereCollider>().radius = 0.2f;
        var health = droid.AddComponent<DroidArena.CountingHealth>();
        var blast = new GameObject("Blast");
        blast.SetActive(false);
        blast.transform.position = new Vector3(30, 0, 0);
        blast.AddComponent<Explosion>();
        blast.SetActive(true);
        // No frame runs after the activation, so the blast must deal its damage while it is being
        // activated.
        Assert.Equal(damage, health.taken, 3);
    }

    [Fact]
    public void HomingMissileTurnsAtHalfRateTowardATargetBehindIt()
    {
        using var game = GameFixture.InLevel(2, 1);
        game.Host.RunFrames(1);
        var robot = game.Host.FindObjectOfType<GameManager>()!.CurrentPlayer!;
        var centre = robot.GetComponent<Collider>()!.bounds.center;
        // Creates a missile with a lifetime long enough that it cannot expire during the one
        // measured frame.
        ProjectileTargetable Launch(float offAxis)
        {
            var go = new GameObject("Missile");
            go.SetActive(false);
            var missile = go.AddComponent<ProjectileTargetable>();
            missile.lifeTime = 5f;
            // 10 units west of the target, turned away from it by offAxis degrees
            go.transform.SetPositionAndRotation(centre - new Vector3(10, 0, 0), Rotation.Euler(0, 90 + offAxis, 0));
            go.SetActive(true);
            return missile;
        }
        var ahead = Launch(60f);
        var behind = Launch(120f);
        var aheadBefore = ahead.transform.forward;
        var behindBefore = behind.transform.forward;
        game.Host.RunFrames(1);
        // Dividing the turn by the starting angle gives the share of the error closed in one
        // frame, which makes 60 and 120 degrees comparable. If the first missile turns 6 of its 60
        // degrees, a share of 0.1, the second should also turn about 6 of its 120, a share of
        // 0.05.
        float aheadRate = VectorMath.Angle(aheadBefore, ahead.transform.forward) / 60f;
        float behindRate = VectorMath.Angle(behindBefore, behind.transform.forward) / 120f;
        // The first missile must have turned at all, or the ratio below would divide by zero.
        Assert.True(aheadRate > 0f);
        Assert.InRange(behindRate / aheadRate, 0.48f, 0.52f);
    }
}
