/*
 * Loses a level through callLevelFailed in each of the three modes, then reads the dialog, the
 * loss counters and the clock about 2 s later, when the dialog is up.
 */
using System.Linq;
using MechShift.Engine.Timing;
using MechShift.Game.save;

namespace GameTests;

/// <summary>A lost level shows its mode's loss dialog, counts the loss where the mode counts it, and leaves time stopped.</summary>
[LongPlay]
public class LevelLossTests
{
    private static readonly _storeKeysController Data = _storeKeysController.shared;

    [Theory]
    [InlineData(2, true, 1, 0)]
    [InlineData(3, true, 0, 1)]
    [InlineData(1, false, 0, 0)]
    public void LossShowsTheModesContent(int mode, bool survivalItems, int survivalCount, int drivingCount)
    {
        var (game, gm, ui) = LevelPlay.Start(mode, 4);
        using var _ = game;
        // Keeps damage from ending the level during the long stretch of play that follows.
        gm.healthvalupdatedtavin = 1_000_000;
        // Racing offers START only 3 s after loading.
        game.Host.RunSeconds(3.1f);
        Assert.True(game.StartMission());
        game.Host.RunSeconds(5.05f);
        // The mission runs 73 s here and 2 s more until the dialog, which makes the 75 s shown as
        // 01 : 15.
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

    [Fact]
    public void ResumingAfterTheLevelEndedLeavesTimeStopped()
    {
        var (game, gm, ui) = LevelPlay.Start(2, 1);
        using var _ = game;
        gm.callLevelFailed();
        game.Host.RunSeconds(2.1f);
        Assert.Equal(0f, Time.timeScale);
        // Resume normally lets time run again, so closing a pause opened after the end is the case
        // that could restart a finished level.
        ui.Pause();
        ui.Resume();
        Assert.Equal(0f, Time.timeScale);
        Assert.False(gm.uiActive);
        Assert.True(ui.stopAudios[1]!.mute);
    }
}
