/*
 * Plays a headless level and reads the map camera and the map's images after chosen events. Two of
 * the tests judge redrawing through EnabledFrames, which steps the host itself, so measuring also
 * moves play forward. They take the redraw interval from the camera's own MapCameraRefresh, so a
 * changed interval does not break them. The last test compares the active enemy dots with the
 * number of enemies the game counts as standing.
 */
using System.Linq;
using MechShift.Engine.Rendering;
using MechShift.Engine.UI;
using MechShift.Game.save;
using Xunit;

namespace GameTests;

/// <summary>The minimap is a picture of the city from above, redrawn now and then and only while it is on screen.</summary>
public class MinimapTests
{
    private static readonly _storeKeysController Data = _storeKeysController.shared;

    [Fact]
    public void MinimapShowsTheCameraPictureAndRedrawsOnlyWhileShown()
    {
        using var game = GameFixture.InLevel(1);
        var host = game.Host;
        var cam = host.Find("MinimapCamera")!.GetComponent<Camera>()!;
        var picture = host.Find("MapGround")!.GetComponent<Image>()!;
        Assert.True(cam.orthographic);
        Assert.Same(cam.targetTexture, picture.sprite!.texture);

        // The mission has not been started yet, so none of these twelve frames may leave the
        // camera enabled.
        Assert.Equal(0, EnabledFrames(host, cam, 12));

        Assert.True(game.StartMission());
        host.RunSeconds(6f);
        Assert.True(picture.isActiveAndEnabled);
        int every = cam.GetComponent<MechShift.Game.scene_behaviours.MapCameraRefresh>()!.interval;
        // Two whole intervals hold exactly two redraws wherever in the cycle the counting starts.
        // A window that is not a multiple of the interval could give a count that depends on the
        // phase.
        Assert.Equal(2, EnabledFrames(host, cam, 2 * every));
    }

    /// <summary>Under every dialog, and back from the big map, the minimap keeps its city and the player's arrow, and the city is still redrawn.</summary>
    [Theory]
    [InlineData("win")]
    [InlineData("loss")]
    [InlineData("pause")]
    [InlineData("settings")]
    [InlineData("big map")]
    public void MinimapKeepsItsCityUnderEveryDialog(string cover)
    {
        using var game = GameFixture.InLevel(1, started: true);
        var host = game.Host;
        var (gm, ui) = (game.Manager, host.FindObjectOfType<MechShift.Game.session.UIManager>()!);
        switch (cover)
        {
            case "win": gm.UpdateObjective(); break;
            case "loss": gm.callLevelFailed(); break;
            case "pause": Assert.True(host.Click("PauseButton")); break;
            case "settings": Assert.True(host.Click("PauseButton")); Assert.True(host.Click("PauseDialog/Box/Settings")); break;
            // The big map is opened, given two frames and closed again, so the checks below look
            // at the state after coming back from it.
            case "big map": Assert.True(host.Click("MapButton")); host.RunFrames(2); Assert.True(host.Click("CloseMap")); break;
        }
        host.RunSeconds(3f);
        // Win and loss are set off by game calls, so their dialogs are checked here; the other
        // covers rely on their clicks having been accepted.
        if (cover is "win") Assert.True(ui.WinDialouge!.activeSelf);
        if (cover is "loss") Assert.True(ui.LoseDialouge!.activeSelf);

        var cam = host.Find("MinimapCamera")!.GetComponent<Camera>()!;
        Assert.True(host.Find("MapGround")!.GetComponent<Image>()!.isActiveAndEnabled, "the city picture went");
        Assert.True(host.Find("MapPlayer")!.GetComponent<Image>()!.isActiveAndEnabled, "the player's arrow went");
        int every = cam.GetComponent<MechShift.Game.scene_behaviours.MapCameraRefresh>()!.interval;
        // One full interval must contain at least one redraw, whatever the phase.
        Assert.True(EnabledFrames(host, cam, every) > 0, "the city is no longer redrawn");
    }

    /// <summary>
    /// Runs one frame per element and reads the camera after it. Count visits the whole range, so
    /// exactly the given number of frames pass.
    /// </summary>
    private static int EnabledFrames(MechShift.Engine.Hosting.HeadlessHost host, Camera cam, int frames)
        => Enumerable.Range(0, frames).Count(_ => { host.RunFrames(1); return cam.enabled; });

    [Fact]
    public void MinimapMarksEveryEnemyStillFighting()
    {
        using var game = GameFixture.InLevel(1, started: true, screen: (1280, 720));
        var dots = game.Host.Find("MapEnemies")!.GetComponent<MechShift.Game.scene_behaviours.MapEnemyMarkers>()!;
        int standing = MechShift.Game.session.EnemyCount.Standing();
        // Without this, zero dots for zero enemies would pass.
        Assert.True(standing > 0);
        Assert.Equal(standing, dots.dots.Count(d => d.gameObject.activeSelf));

        var first = MechShift.Game.enemies.EnemyRegistry.Live.First(e => e.isEnemy && !e.isDead);
        first.Dead();
        game.Host.RunFrames(1);
        // One frame after the death exactly one dot must be gone, so the markers follow deaths and
        // are not only set at the start.
        Assert.Equal(standing - 1, dots.dots.Count(d => d.gameObject.activeSelf));
    }
}
