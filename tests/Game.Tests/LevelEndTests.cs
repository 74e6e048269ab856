using System.Linq;
using MechShift.Engine.Timing;
using MechShift.Game.save;
using MechShift.Game.session;
using Xunit;

namespace GameTests;

public class LevelEndTests
{
    private static readonly _storeKeysController Data = _storeKeysController.shared;

    private static (GameFixture game, GameManager gm, UIManager ui) Play(int mode, int level, int unlocked = 1)
    {
        var (game, gm) = GameFixture.InLevel(mode, level);
        game.Host.Store.SetInt(Data._unlockedLevelNo, unlocked);
        return (game, gm, game.Host.FindObjectOfType<UIManager>()!);
    }

    [Theory]
    [InlineData(5, 5, 6)]
    [InlineData(3, 5, 5)]
    [InlineData(19, 19, 20)]
    [InlineData(39, 39, 40)]
    public void WinningUnlocksOnlyTheNextOfTheHighestLevel(int level, int unlocked, int expected)
    {
        var (game, gm, ui) = Play(1, level, unlocked);
        using var _ = game;
        gm.UpdateObjective();
        game.Host.RunSeconds(2.1f);
        Assert.True(ui.WinDialouge!.activeSelf);
        Assert.Equal(expected, game.Host.Store.GetInt(Data._unlockedLevelNo));
        Assert.Equal(1500, game.Host.Store.GetInt(Data._totoalcurrency));
        Assert.Contains("Complete_Level" + level, game.Host.AnalyticsEvents);
    }

    [Fact]
    public void LastLevelHidesNextAndMovesTheButtons()
    {
        var (game, gm, ui) = Play(1, 40, 40);
        using var _ = game;
        gm.UpdateObjective();
        game.Host.RunSeconds(6f);
        Assert.False(ui.Next!.activeSelf);
        Assert.Equal(ui.restartPos!.position, ui.restart!.position);
        Assert.Equal(ui.homePos!.position, ui.home!.position);
    }

    [Fact]
    public void TakingTheFreeRobotSaysSoAndPutsItOnTheMenuPodium()
    {
        var (game, gm, ui) = Play(1, 1);
        using var _ = game;
        gm.UpdateObjective();
        game.Host.RunSeconds(2.1f);
        Assert.True(game.Host.Click("WinDialog/Box/RobotOffer1"));
        var notice = game.Host.Find("WinDialog/Box/RobotTaken1")!;
        Assert.True(notice.activeSelf);
        Assert.Contains(MechShift.Game.art.RobotSkins.All[1].Name.ToUpperInvariant(), notice.GetComponent<MechShift.Engine.UI.Text>()!.text);
        Assert.Equal(16, game.Host.Store.GetInt(Data.selectedRobot));

        game.Host.RunSeconds(9.6f);
        Assert.True(game.Host.Click("WinDialog/Box/Buttons/Home"));
        Assert.True(game.Host.RunUntil(() => game.Host.ActiveSceneName == "MainMenu", 10f));
        game.Host.RunFrames(2);
        Assert.Same(MechShift.Game.art.RobotSkins.RoboTextures1[1], MechShift.Game.art.RobotSkins.robotmat1.mainTexture);
    }

    [Fact]
    public void TheWinIsWatchedFromWherePlayWasWithNoHealthOfferLeftOver()
    {
        var (game, gm, _) = Play(1, 2, 2);
        using var __ = game;
        game.Host.RunFrames(2);
        var view = MechShift.Game.platform.weapons.ScreenView.Current()!.transform;
        var (where, facing) = (view.position, view.forward);
        gm._watchVideo!.SetActive(true);

        gm.UpdateObjective();
        game.Host.RunFrames(2);

        Assert.False(gm._watchVideo.activeSelf);
        var now = MechShift.Game.platform.weapons.ScreenView.Current()!.transform;
        Assert.True(System.Numerics.Vector3.Distance(where, now.position) < 0.5f, $"the view cut from {where} to {now.position}");
        Assert.True(System.Numerics.Vector3.Dot(facing, now.forward) > 0.99f);
    }

    [Fact]
    public void WinningPastFortyUnlockedSetsTheMapFlag()
    {
        var (game, gm, _) = Play(1, 12, 40);
        using var __ = game;
        gm.UpdateObjective();
        game.Host.RunSeconds(2.1f);
        Assert.Equal(1, game.Host.Store.GetInt("aa"));
        Assert.Equal(40, game.Host.Store.GetInt(Data._unlockedLevelNo));
    }

    [Fact]
    public void LossReportedAfterAWinChangesNothing()
    {
        var (game, gm, ui) = Play(1, 2, 2);
        using var _ = game;
        gm.UpdateObjective();
        game.Host.RunSeconds(1f);
        gm.callLevelFailed();
        game.Host.RunSeconds(3f);
        Assert.True(ui.WinDialouge!.activeSelf);
        Assert.False(ui.LoseDialouge!.activeSelf);
        Assert.Equal(1500, game.Host.Store.GetInt(Data._totoalcurrency));
        Assert.DoesNotContain(game.Host.AnalyticsEvents, e => e.StartsWith("Failed_Level"));
    }

    [Theory]
    [InlineData(2, true, 1, 0)]
    [InlineData(3, true, 0, 1)]
    [InlineData(1, false, 0, 0)]
    public void LossShowsTheModesContent(int mode, bool survivalItems, int survivalCount, int drivingCount)
    {
        var (game, gm, ui) = Play(mode, 4);
        using var _ = game;
        gm.healthvalupdatedtavin = 1_000_000;
        game.Host.RunSeconds(3.1f);
        Assert.True(game.StartMission());
        game.Host.RunSeconds(5.05f);
        game.Host.RunSeconds(75f - 2f);
        gm.callLevelFailed();
        game.Host.RunSeconds(2.05f);
        Assert.True(ui.LoseDialouge!.activeSelf);
        Assert.Equal(survivalItems, ui.survivalModeItems!.activeSelf);
        Assert.Equal(!survivalItems, ui.levelfailedobject!.activeSelf);
        Assert.Equal(survivalCount, game.Host.Store.GetInt(Data.countSurvival));
        Assert.Equal(drivingCount, game.Host.Store.GetInt(Data.countdriving));
        Assert.Equal(mode == 3, game.Host.AnalyticsEvents.Contains("Failed_Level4"));
        if (survivalItems) Assert.Equal("01 : 15", gm.timedetails!.text);
        Assert.Equal(0f, Time.timeScale);
        Assert.True(ui.stopAudios[0]!.mute);
    }

    [Theory]
    [InlineData("Restart", "GamePlay", 4)]
    [InlineData("Home", "MainMenu", 4)]
    [InlineData("Next", "GamePlay", 5)]
    public void DialogButtonsWorkWhileTimeStandsStill(string button, string scene, int levelAfter)
    {
        var (game, gm, ui) = Play(1, 4, 4);
        using var _ = game;
        gm.UpdateObjective();
        game.Host.RunSeconds(2.1f);
        Assert.Equal(0f, Time.timeScale);
        // The dialog's panel ad keeps its buttons locked for 9.5 s of real time.
        game.Host.RunSeconds(9.6f);
        Assert.True(game.Host.Click("WinDialog/Box/Buttons/" + button));
        Assert.True(ui.LoadingDialouge!.activeSelf);
        Assert.Equal(2000, gm.healthvalupdatedtavin);
        Assert.True(game.Host.RunUntil(() => game.Host.ActiveSceneName == scene && !ReferenceEquals(game.Host.FindObjectOfType<UIManager>(), ui), 10f));
        game.Host.RunFrames(1);
        Assert.Equal(levelAfter, game.Host.Store.GetInt(Data._selectedLevelNo));
        Assert.Equal(1f, Time.timeScale);
    }

    [Fact]
    public void PauseStopsTimeAndMutesUntilResumed()
    {
        var (game, gm, ui) = Play(2, 1);
        using var _ = game;
        Assert.True(game.Host.Click("PauseButton"));
        Assert.Equal(0f, Time.timeScale);
        Assert.False(gm.uiActive);
        Assert.True(ui.stopAudios[1]!.mute);
        game.Host.RunSeconds(1.2f);
        Assert.True(game.Host.Click("PauseDialog/Box/Buttons/Resume"));
        Assert.Equal(1f, Time.timeScale);
        Assert.True(gm.uiActive);
        Assert.False(ui.PauseDialouge!.activeSelf);
        Assert.False(ui.stopAudios[1]!.mute);
    }

    [Fact]
    public void ResumingAfterTheLevelEndedLeavesTimeStopped()
    {
        var (game, gm, ui) = Play(2, 1);
        using var _ = game;
        gm.callLevelFailed();
        game.Host.RunSeconds(2.1f);
        Assert.Equal(0f, Time.timeScale);
        ui.Pause();
        ui.Resume();
        Assert.Equal(0f, Time.timeScale);
        Assert.False(gm.uiActive);
        Assert.True(ui.stopAudios[1]!.mute);
    }

    [Fact]
    public void PauseKeyTogglesThePause()
    {
        var (game, gm, ui) = Play(2, 1);
        using var _ = game;
        game.Host.Input.SetButton(DesktopBindings.Pause, true);
        game.Host.RunFrames(2);
        game.Host.Input.SetButton(DesktopBindings.Pause, false);
        game.Host.RunFrames(1);
        Assert.True(ui.PauseDialouge!.activeSelf);
        game.Host.Input.SetButton(DesktopBindings.Pause, true);
        game.Host.RunFrames(2);
        Assert.False(ui.PauseDialouge.activeSelf);
        Assert.True(gm.uiActive);
    }

    [Fact]
    public void MapZoomStaysPositive()
    {
        var (game, _, _) = Play(1, 1);
        using var __ = game;
        var map = game.Host.FindObjectOfType<GameUI>()!;
        map.MapSize(20f);
        Assert.Equal(140f, map.mapUI.bigMapView!.orthographicSize);
        map.MapSize(-500f);
        Assert.Equal(1f, map.mapUI.bigMapView.orthographicSize);
    }
}
