/*
 * Ends a level by calling GameManager directly, UpdateObjective for a win and callLevelFailed for
 * a loss, and checks the dialogs, the stored progress and the way out to the next scene.
 * LevelPlay.Start loads the level and stores the unlocked count. The tests then step past two
 * delays: the dialog is up about 2 s after the call, and its main buttons answer only after a
 * further 9.5 s. Game time is stopped by then, yet RunSeconds still carries the dialog on.
 */
using MechShift.Engine.Timing;
using MechShift.Game.save;
using MechShift.Game.session;

namespace GameTests;

public class LevelEndTests
{
    private static readonly _storeKeysController Data = _storeKeysController.shared;

    /// <summary>
    /// Winning the highest unlocked level opens one more (5 of 5 gives 6), while winning an earlier
    /// one opens nothing (3 of 5 stays 5).
    /// </summary>
    [Theory]
    [InlineData(5, 5, 6)]
    [InlineData(3, 5, 5)]
    [InlineData(19, 19, 20)]
    [InlineData(39, 39, 40)]
    public void WinningUnlocksOnlyTheNextOfTheHighestLevel(int level, int unlocked, int expected)
    {
        var (game, gm, ui) = LevelPlay.Start(1, level, unlocked);
        using var _ = game;
        gm.UpdateObjective();
        game.Host.RunSeconds(2.1f);
        Assert.True(ui.WinDialouge!.activeSelf);
        Assert.Equal(expected, game.Host.Store.GetInt(Data._unlockedLevelNo));
        // The win pays 500 into a wallet that starts at 1000.
        Assert.Equal(1500, game.Host.Store.GetInt(Data._totoalcurrency));
        Assert.Contains("Complete_Level" + level, game.Host.AnalyticsEvents);
    }

    [Fact]
    public void LastLevelHidesNextAndMovesTheButtons()
    {
        var (game, gm, ui) = LevelPlay.Start(1, 40, 40);
        using var _ = game;
        gm.UpdateObjective();
        game.Host.RunSeconds(6f);
        Assert.False(ui.Next!.activeSelf);
        // With NEXT gone, the two remaining buttons take the places marked by restartPos and
        // homePos.
        Assert.Equal(ui.restartPos!.position, ui.restart!.position);
        Assert.Equal(ui.homePos!.position, ui.home!.position);
    }

    [Fact]
    public void TakingTheFreeRobotSaysSoAndPutsItOnTheMenuPodium()
    {
        var (game, gm, ui) = LevelPlay.Start(1, 1);
        using var _ = game;
        gm.UpdateObjective();
        game.Host.RunSeconds(2.1f);
        Assert.True(game.Host.Click("WinDialog/Box/RobotOffer1"));
        var notice = game.Host.Find("WinDialog/Box/RobotTaken1")!;
        Assert.True(notice.activeSelf);
        Assert.Contains(MechShift.Game.art.RobotSkins.All[1].Name.ToUpperInvariant(), notice.GetComponent<MechShift.Engine.UI.Text>()!.text);
        Assert.Equal(16, game.Host.Store.GetInt(Data.selectedRobot));

        // Waits out the lock on the dialog's buttons; the robot offer above can be taken while it
        // lasts.
        game.Host.RunSeconds(9.6f);
        Assert.True(game.Host.Click("WinDialog/Box/Buttons/Home"));
        Assert.True(game.Host.RunUntil(() => game.Host.ActiveSceneName == "MainMenu", 10f));
        game.Host.RunFrames(2);
        // Same object, not merely equal: the menu's material must carry the texture of the skin at
        // index 1, the one taken.
        Assert.Same(MechShift.Game.art.RobotSkins.RoboTextures1[1], MechShift.Game.art.RobotSkins.robotmat1.mainTexture);
    }

    [Fact]
    public void TheWinIsWatchedFromWherePlayWasWithNoHealthOfferLeftOver()
    {
        var (game, gm, _) = LevelPlay.Start(1, 2, 2);
        using var __ = game;
        game.Host.RunFrames(2);
        var view = MechShift.Game.platform.weapons.ScreenView.Current()!.transform;
        var (where, facing) = (view.position, view.forward);
        // Opened by hand so that the win has an offer to close.
        gm._watchVideo!.SetActive(true);

        gm.UpdateObjective();
        game.Host.RunFrames(2);

        Assert.False(gm._watchVideo.activeSelf);
        var now = MechShift.Game.platform.weapons.ScreenView.Current()!.transform;
        // The view may drift less than half a unit and turn about 8 degrees at most, as the cosine
        // of 8 degrees is roughly 0.99.
        Assert.True(System.Numerics.Vector3.Distance(where, now.position) < 0.5f, $"the view cut from {where} to {now.position}");
        Assert.True(System.Numerics.Vector3.Dot(facing, now.forward) > 0.99f);
    }

    [Fact]
    public void WinningPastFortyUnlockedSetsTheMapFlag()
    {
        var (game, gm, _) = LevelPlay.Start(1, 12, 40);
        using var __ = game;
        gm.UpdateObjective();
        game.Host.RunSeconds(2.1f);
        Assert.Equal(1, game.Host.Store.GetInt("aa"));
        // Level 40 is the last, so the count stays at 40 rather than going to 41.
        Assert.Equal(40, game.Host.Store.GetInt(Data._unlockedLevelNo));
    }

    [Fact]
    public void LossReportedAfterAWinChangesNothing()
    {
        var (game, gm, ui) = LevelPlay.Start(1, 2, 2);
        using var _ = game;
        gm.UpdateObjective();
        game.Host.RunSeconds(1f);
        // Reported after 1 s, before the win dialog is up, when a loss could still take its place;
        // the first result has to stand.
        gm.callLevelFailed();
        game.Host.RunSeconds(3f);
        Assert.True(ui.WinDialouge!.activeSelf);
        Assert.False(ui.LoseDialouge!.activeSelf);
        Assert.Equal(1500, game.Host.Store.GetInt(Data._totoalcurrency));
        Assert.DoesNotContain(game.Host.AnalyticsEvents, e => e.StartsWith("Failed_Level"));
    }

    [Theory]
    [InlineData("Restart", "GamePlay", 4)]
    [InlineData("Home", "MainMenu", 4)]
    [InlineData("Next", "GamePlay", 5)]
    public void DialogButtonsWorkWhileTimeStandsStill(string button, string scene, int levelAfter)
    {
        var (game, gm, ui) = LevelPlay.Start(1, 4, 4);
        using var _ = game;
        gm.UpdateObjective();
        game.Host.RunSeconds(2.1f);
        Assert.Equal(0f, Time.timeScale);
        // The dialog's panel ad keeps its buttons locked for 9.5 s of real time.
        game.Host.RunSeconds(9.6f);
        Assert.True(game.Host.Click("WinDialog/Box/Buttons/" + button));
        Assert.True(ui.LoadingDialouge!.activeSelf);
        Assert.Equal(2000, gm.healthvalupdatedtavin);
        // Restart and Next go from GamePlay to GamePlay, so the scene's name alone would match at
        // once; a different UIManager shows that the scene has really been loaded again.
        Assert.True(game.Host.RunUntil(() => game.Host.ActiveSceneName == scene && !ReferenceEquals(game.Host.FindObjectOfType<UIManager>(), ui), 10f));
        game.Host.RunFrames(1);
        Assert.Equal(levelAfter, game.Host.Store.GetInt(Data._selectedLevelNo));
        Assert.Equal(1f, Time.timeScale);
    }

    /// <summary>After the level's end, once its buttons unlock, Enter presses the dialog's main button: NEXT LEVEL or TRY AGAIN.</summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void EnterAtTheLevelEndPressesItsMainButton(bool won)
    {
        var (game, gm, _) = LevelPlay.Start(1, 2, 2);
        using var __ = game;
        var host = game.Host;
        Assert.True(game.StartMission());
        host.RunSeconds(6f);
        // The keyboard was used in play before: the pause opened and closed with Esc.
        foreach (bool down in new[] { true, false, true, false })
        {
            host.Devices.HoldKey("Escape", down);
            host.RunFrames(2);
        }
        if (won) gm.UpdateObjective();
        else gm.callLevelFailed();
        // About 2 s for the dialog and 9.5 s for the lock make 11.5 s, so the buttons are open by
        // 12 s.
        host.RunSeconds(12f);
        host.Devices.HoldKey("Enter");
        host.RunFrames(2);
        host.Devices.HoldKey("Enter", false);
        host.RunFrames(2);
        Assert.Equal(won ? 3 : 2, host.Store.GetInt(Data._selectedLevelNo));
        // The level loads again (TRY AGAIN) or the next one does.
        Assert.True(host.RunUntil(() => host.FindObjectOfType<GameManager>() is { } next && next != gm, 10f));
    }

    [Fact]
    public void MapZoomStaysPositive()
    {
        var (game, _, _) = LevelPlay.Start(1, 1);
        using var __ = game;
        var map = game.Host.FindObjectOfType<GameUI>()!;
        map.MapSize(20f);
        Assert.Equal(140f, map.mapUI.bigMapView!.orthographicSize);
        // Taking 500 from 140 would give -360; the size stops at 1 instead.
        map.MapSize(-500f);
        Assert.Equal(1f, map.mapUI.bigMapView.orthographicSize);
    }
}
