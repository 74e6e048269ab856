using System.Linq;
using MechShift.Engine.Physics;
using MechShift.Engine.Rendering;
using MechShift.Game.art;
using Xunit;

namespace GameTests;

/// <summary>What the city marks as never moving, which the window's renderer merges per patch.</summary>
public class StaticLooksTests
{
    [Fact]
    public void TheCityIsStaticAndStaysPutThroughAFight_TrafficLampsAreNot()
    {
        using var game = GameFixture.InLevel(2, 2, started: true);
        var looks = game.Host.FindObjectsOfType<MeshRenderer>().Where(r => r.gameObject.isStatic).ToList();
        Assert.Contains(looks, r => r.gameObject.name.StartsWith("Building"));
        Assert.Contains(looks, r => r.gameObject.name == "TrafficLight");
        Assert.DoesNotContain(looks, r => r.gameObject.name == TrafficLightModel.Lamp && r.transform.parent?.gameObject.name == "TrafficLight");
        Assert.DoesNotContain(looks, r => r.GetComponentInParent<Rigidbody>() != null);
        // A static piece that moved would be merged again every frame it did.
        var placed = looks.ToDictionary(r => r, r => r.transform.localToWorldMatrix);
        game.Host.RunSeconds(5f);
        Assert.All(looks, r => Assert.Equal(placed[r], r.transform.localToWorldMatrix));
    }
}
