/*
 * Runs the tween starter component on objects in a loaded Boot scene and checks where a stretch of
 * simulated time leaves them. Each test creates its own game, loads the scene and makes that world
 * current before building objects, and a shared helper then configures the starter. The cases vary
 * where the target comes from, whether time is paused, and whether a panel is opened more than
 * once.
 */
using System.Numerics;
using MechShift.Engine.Core;
using MechShift.Engine.Timing;
using MechShift.Engine.Tweening;
using MechShift.Game.scene_behaviours;

namespace GameTests;

public class TweenStarterTests
{
    /// <summary>Configures a starter on the object while it is hidden, then shows it so the tween starts.</summary>
    private static void Starter(GameObject go, _tweenControllerForUi.transformType source, bool realTime = false)
    {
        bool wasActive = go.activeSelf;
        // The fields must be set while the object is inactive, because activation is what starts
        // the tween. The earlier state is restored at the end, so an object that arrives hidden
        // stays hidden and its caller decides when the slide begins.
        go.SetActive(false);
        var starter = go.AddComponent<_tweenControllerForUi>();
        starter._type = _tweenControllerForUi.type.MoveTo;
        starter._transformType = source;
        // The vector's x and the single value are both 10, so either source must end at the same
        // place.
        starter._vec3 = new Vector3(10, 0, 0);
        starter._xyz = "x";
        starter._val = 10;
        starter.speed_time = 1f;
        starter.easetype = EaseType.linear;
        starter.ignoretimescale = realTime;
        go.SetActive(wasActive);
    }

    [Theory]
    [InlineData(_tweenControllerForUi.transformType.vector3, 10f)]
    [InlineData(_tweenControllerForUi.transformType.val, 10f)]
    [InlineData((_tweenControllerForUi.transformType)7, 0f)]
    public void StarterMovesToItsTargetOnlyForAKnownSource(_tweenControllerForUi.transformType source, float expectedX)
    {
        using var game = new GameFixture();
        game.Host.LoadScene("Boot");
        game.Host.World.MakeCurrent();
        var go = new GameObject("Mover");
        Starter(go, source);
        // Outlasts the one-second tween, so the position is read after it has ended.
        game.Host.RunSeconds(1.2f);
        Assert.Equal(expectedX, go.transform.position.X, 3);
    }

    [Theory]
    [InlineData(true, 10f)]
    [InlineData(false, 0f)]
    public void RealTimeStarterAnimatesWhilePaused(bool realTime, float expectedX)
    {
        using var game = new GameFixture();
        game.Host.LoadScene("Boot");
        game.Host.World.MakeCurrent();
        // With the scale at zero, scaled time stands still while the host still runs its 1.2
        // seconds, so just the starter that ignores the scale can reach x = 10.
        Time.timeScale = 0f;
        var go = new GameObject("Mover");
        Starter(go, _tweenControllerForUi.transformType.vector3, realTime);
        game.Host.RunSeconds(1.2f);
        Assert.Equal(expectedX, go.transform.position.X, 3);
    }

    [Fact]
    public void ReopeningAStorePanelReplaysItsSlideFromTheStart()
    {
        using var game = new GameFixture();
        game.Host.LoadScene("Boot");
        game.Host.World.MakeCurrent();
        var start = new GameObject("Start");
        start.transform.position = new Vector3(-5, 0, 0);
        var content = new GameObject("Content");
        content.SetActive(false);
        Starter(content, _tweenControllerForUi.transformType.vector3);
        var panel = new GameObject("Store");
        panel.SetActive(false);
        var store = panel.AddComponent<storeControllerOnlyForPositionEtc>();
        (store.storeContent, store.startPos) = (content, start);
        // The first slide plays out here before the panel is ever opened. Content therefore rests
        // at x = 10, and finding it at -5 later shows that opening the panel moved it back.
        content.SetActive(true);
        game.Host.RunSeconds(1.5f);

        for (int open = 0; open < 2; open++)
        {
            panel.SetActive(true);
            // Read before a frame has run, so showing the panel must itself put the content at the
            // start position.
            Assert.Equal(-5f, content.transform.position.X, 3);
            game.Host.RunSeconds(0.6f);
            // A linear slide from -5 to 10 is near -5 + 15 * 0.6 = 4 by now; the wide range merely
            // rules out both ends, showing that the content glides and does not jump.
            Assert.InRange(content.transform.position.X, -4.9f, 9.9f);
            game.Host.RunSeconds(1f);
            Assert.Equal(10f, content.transform.position.X, 3);
            // Hiding the panel makes the next pass a real activation again, starting with the
            // content at 10.
            panel.SetActive(false);
        }
    }
}
