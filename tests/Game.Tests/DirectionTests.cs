using System.Linq;
using System.Numerics;
using MechShift.Engine.UI;
using MechShift.Game.scene_behaviours;
using MechShift.Game.session;
using MechShift.Game.session.objectives;
using Xunit;

namespace GameTests;

/// <summary>The ways the game shows where to go: the pointer to the goal, the marks on the minimap and the big map.</summary>
public class DirectionTests
{
    private static readonly Vector2 Screen = new(1280, 720);

    [Theory]
    // In view: over the point, pointing down at it.
    [InlineData(500f, 300f, 10f, 500f, 300f, -90f)]
    // Off to the right, level: at the right margin, pointing right.
    [InlineData(3000f, 360f, 10f, 1050f, 360f, 0f)]
    // Above the view: at the top margin, pointing up.
    [InlineData(640f, 5000f, 10f, 640f, 610f, 90f)]
    // Straight behind: at the bottom margin, pointing down.
    [InlineData(640f, 360f, -10f, 640f, 130f, -90f)]
    // Behind and to the right: mirrored, so on the left side of the bottom half.
    [InlineData(1000f, 360f, -10f, 440f, 359.4f, -179.8f)]
    // In view but under the objective boxes at the top left: at the margin, on the way toward it.
    [InlineData(100f, 650f, 10f, 440f, 467.4f, 151.8f)]
    public void ThePointerSitsOverTheGoalOrAtTheMarginsOnItsSide(float x, float y, float depth, float px, float py, float angle)
    {
        var (position, turn, _) = ObjectiveMarker.Pointer(new Vector3(x, y, depth), 1f, Screen, new Vector2(440f, 130f), new Vector2(230f, 110f));
        Assert.Equal(px, position.X, 0.5f);
        Assert.Equal(py, position.Y, 0.5f);
        Assert.Equal(angle, turn, 0.5f);
    }

    [Fact]
    public void TheMapsMarkTheGoalAndTheBigMapTakesTheHudsPlace()
    {
        var (game, gm) = GameFixture.InLevel(1, 6, started: true, frameTime: 1f / 30);
        using var _ = game;
        Assert.True(gm.missionStarted);
        game.Host.RunFrames(2);
        var car = gm.levelStats!.gangseterCar!.transform.position;
        var marks = game.Host.FindObjectsOfType<MapObjectiveMarker>();
        Assert.Equal(2, marks.Length);
        var mini = marks.Single(m => m.view == null);
        Assert.True(mini.picture!.enabled);
        Assert.Equal(MapProjection.ToMap(car.X, car.Z, mini.worldHalfSize, mini.mapHalfSize), ((MechShift.Engine.Core.RectTransform)mini.transform).anchoredPosition);
        Assert.True(game.Host.Find("ObjectiveArrow")!.GetComponent<Image>()!.enabled);

        var hud = game.Host.Find("HUD")!;
        Assert.True(game.Host.Click("MapButton"));
        Assert.False(hud.activeSelf);
        Assert.True(game.Host.Find("BigMap")!.activeSelf);
        game.Host.RunFrames(1);
        var big = marks.Single(m => m.view != null);
        Assert.True(big.picture!.enabled);
        // The big map's marks follow its zoom: zoomed in, the car lies further from the middle.
        var before = ((MechShift.Engine.Core.RectTransform)big.transform).anchoredPosition;
        Assert.True(game.Host.Click("ZoomIn"));
        game.Host.RunFrames(1);
        Assert.True(((MechShift.Engine.Core.RectTransform)big.transform).anchoredPosition.Length() > before.Length());
        Assert.True(game.Host.Click("CloseMap"));
        Assert.True(hud.activeSelf);
    }
}
