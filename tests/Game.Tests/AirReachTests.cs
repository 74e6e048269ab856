using System.Numerics;
using MechShift.Engine.Core;
using MechShift.Game.platform.droids;
using Xunit;

namespace GameTests;

/// <summary>A droid gun's range counts the height of a flyer only past its air reach.</summary>
public class AirReachTests
{
    [Theory]
    // A flyer 40 m up and 10 m off: out of a 30 m gun's reach, in reach of one that tilts 35 m up.
    [InlineData(40f, 10f, 0f, false)]
    [InlineData(40f, 10f, 35f, true)]
    // The reach does not lengthen the range along the ground.
    [InlineData(0f, 35f, 35f, false)]
    // Height beyond the reach counts again.
    [InlineData(80f, 10f, 35f, false)]
    // Below the muzzle the height always counts.
    [InlineData(-40f, 10f, 35f, false)]
    public void AFlyerIsInRangeOnlyWithinTheGunsAirReach(float height, float along, float airReach, bool inRange)
    {
        using var arena = new DroidArena();
        var droid = new GameObject("Turret");
        var gun = droid.AddComponent<DroidGun>();
        (gun.maxRange, gun.airReach) = (30f, airReach);
        droid.transform.position = new Vector3(0, 0, 0);
        arena.Target.transform.position = new Vector3(0, height + 1f, along);
        Assert.Equal(inRange, gun.IsInRange(arena.Target.transform));
    }
}
