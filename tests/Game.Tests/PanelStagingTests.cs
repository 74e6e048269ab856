/*
 * Checks in what order the pause and win dialogs reveal their contents, which the banerWork
 * component on each one controls. The pause dialog shows its heading and buttons within a frame,
 * while the win dialog brings them in one after another. The win tests finish a level by calling
 * UpdateObjective and then step time past each wait, so their durations must be kept in line with
 * the staging.
 */
using MechShift.Game.save;
using MechShift.Game.scene_behaviours;
using MechShift.Game.session;
using Xunit;

namespace GameTests;

public class PanelStagingTests
{
    private static readonly _storeKeysController Data = _storeKeysController.shared;

    [Fact]
    public void PauseShowsItsButtonsAtOnceSoTheFirstClickWorks()
    {
        using var game = GameFixture.InLevel(2, 1);
        var ui = game.Host.FindObjectOfType<UIManager>()!;
        game.Host.Click("PauseButton");
        var staging = ui.PauseDialouge!.GetComponent<banerWork>()!;
        game.Host.RunFrames(1);
        Assert.True(staging.obj!.activeSelf);
        Assert.All(staging.otherObjects, o => Assert.True(o!.activeSelf));
        game.Host.RunSeconds(0.9f);
        Assert.True(staging.obj.transform.localScale.X > 1.01f, "the heading pulses in real time while the game is paused");

        Assert.True(game.Host.Click("PauseDialog/Box/Buttons/Resume"));
        // Resuming must also put the staged parts away, so that the next pause starts from hidden
        // ones.
        Assert.All(staging.otherObjects, o => Assert.False(o!.activeSelf));
        Assert.False(staging.obj.activeSelf);
    }

    [Fact]
    public void WinPanelRevealsAfterItsWaitsAndHidesTheVideoOffers()
    {
        using var game = GameFixture.InLevel(1, 2);
        var gm = game.Host.FindObjectOfType<GameManager>()!;
        var ui = game.Host.FindObjectOfType<UIManager>()!;
        game.Host.RunFrames(1);
        // Switched on by hand first, so that finding it inactive later proves the win panel hid
        // it.
        gm._watchVideo!.SetActive(true);
        gm.UpdateObjective();
        game.Host.RunSeconds(2.05f);
        var staging = ui.WinDialouge!.GetComponent<banerWork>()!;
        Assert.False(gm._watchVideo.activeSelf);
        Assert.False(staging.obj!.activeSelf);
        // Counted from the win, nothing is revealed at 2.05 seconds, the heading is there by 3.55
        // and the first of the other objects by 4.55.
        game.Host.RunSeconds(1.5f);
        Assert.True(staging.obj.activeSelf);
        Assert.False(staging.otherObjects[0]!.activeSelf);
        game.Host.RunSeconds(1f);
        Assert.True(staging.otherObjects[0]!.activeSelf);
        Assert.All(new[] { staging._level1, staging._level3, staging._level5 }, o => Assert.False(o!.activeSelf));
    }

    /// <summary>
    /// The first and third rows differ only in mode, so the mode alone decides between them; the
    /// second differs from the first only in the stored ownership.
    /// </summary>
    [Theory]
    [InlineData(1, 5, "", true)]
    [InlineData(1, 5, "true", false)]
    [InlineData(2, 5, "", false)]
    public void LevelFiveOffersRobotFourInLevelModeOnly(int mode, int level, string owned, bool offered)
    {
        using var game = GameFixture.InLevel(mode, level);
        // Ownership is written before the level is won, since the offer is decided when the win
        // panel appears.
        game.Host.Store.SetString(Data.robotKey(4), owned);
        var gm = game.Host.FindObjectOfType<GameManager>()!;
        var ui = game.Host.FindObjectOfType<UIManager>()!;
        gm.UpdateObjective();
        game.Host.RunSeconds(2.1f);
        var offer = ui.WinDialouge!.GetComponent<banerWork>()!._level5!;
        Assert.Equal(offered, offer.activeSelf);
        // The rows without an offer end here; the rest presses the button and checks that robot
        // four becomes owned.
        if (!offered) return;
        game.Host.RunSeconds(1f);
        // The skins live on materials the whole process shares; this test must not repaint them.
        (gm.carsMat, gm.dragonmat, gm.bikemat1, gm.robotmat1, gm.robotmat2, gm.bikemat2) = (null, null, null, null, null, null);
        Assert.True(game.Host.Click(offer.GetComponent<MechShift.Engine.UI.Button>()));
        Assert.Equal("true", game.Host.Store.GetString(Data.robotKey(4)));
    }
}
