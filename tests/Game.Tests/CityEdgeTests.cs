/*
 * Puts each played form beyond the city's +X side and then its -Z side in a running level, and
 * checks how the CityEdge component holds, pushes and warns. The limits are read from that
 * component, so the checks follow its settings. Become finishes the form change before the test
 * moves the returned transform by hand and steps the host.
 */
using System.Numerics;
using MechShift.Game.session;
using Xunit;

namespace GameTests;

/// <summary>The city ends at its outer roads: every form is warned, pushed back in and held; flyers meet a ceiling.</summary>
public class CityEdgeTests
{
    [Theory]
    [InlineData(PlayedForm.Robot)]
    [InlineData(PlayedForm.Car)]
    [InlineData(PlayedForm.Drone)]
    [InlineData(PlayedForm.Dragon)]
    public void TheEdgeTurnsEachFormBack(PlayedForm form)
    {
        var (game, gm) = GameFixture.InLevel(2, 1, started: true, frameTime: 1f / 30);
        using var _ = game;
        Assert.True(gm.missionStarted);
        var body = form switch
        {
            PlayedForm.Car => Become(game, gm.transformRobotToCar, gm.carPlayer!),
            PlayedForm.Drone => Become(game, gm.transformRobotToDrone, gm.dronePlayer!),
            PlayedForm.Dragon => Become(game, gm.transformRobotToDragon, gm.dragonPlayer!),
            _ => gm.robotPlayer!,
        };
        var edge = gm.GetComponent<CityEdge>()!;
        Assert.False(edge.warning!.activeSelf);

        // Breaks both limits at once, 40 beyond the side and 300 up, so a single frame has to
        // correct X and Y together.
        body.position = new Vector3(edge.max.X + 40f, 300f, 0f);
        game.Host.RunFrames(1);
        Assert.True(body.position.X <= edge.max.X + edge.holdDepth + 0.01f, $"held at {body.position}");
        Assert.True(body.position.Y <= edge.ceiling + 0.01f);
        Assert.True(edge.warning.activeSelf);

        game.Host.RunSeconds(6f);
        Assert.True(body.position.X <= edge.max.X + edge.pushDepth + 0.01f, $"pushed back to {body.position}");
        // The edge's min and max are two-dimensional: their Y is the world's Z.
        body.position = new Vector3(0f, body.position.Y, edge.min.Y - 2f);
        game.Host.RunFrames(1);
        Assert.True(edge.warning.activeSelf);
        body.position = new Vector3(0f, body.position.Y, 0f);
        game.Host.RunFrames(1);
        Assert.False(edge.warning.activeSelf);
    }

    private static MechShift.Engine.Core.Transform Become(GameFixture game, System.Action transform, MechShift.Engine.Core.Transform body)
    {
        // The call only begins the change, so 3.5 seconds are played before the new body is used.
        transform();
        game.Host.RunSeconds(3.5f);
        return body;
    }
}
