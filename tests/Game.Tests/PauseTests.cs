/*
 * Pauses a running level by button and by key, and checks the time scale, the interface flag, the
 * dialog and the muted sound together. Both tests begin with LevelPlay.Start, which hands back the
 * game with its managers.
 */
using MechShift.Engine.Timing;

namespace GameTests;

/// <summary>Pausing stops time and mutes the level until it is resumed, from the button or the key.</summary>
public class PauseTests
{
    [Fact]
    public void PauseStopsTimeAndMutesUntilResumed()
    {
        var (game, gm, ui) = LevelPlay.Start(2, 1);
        // The game arrives inside a tuple, so it needs its own using to be disposed when the test
        // ends.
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
    public void PauseKeyTogglesThePause()
    {
        var (game, gm, ui) = LevelPlay.Start(2, 1);
        using var _ = game;
        game.Host.Input.SetButton(DesktopBindings.Pause, true);
        game.Host.RunFrames(2);
        // The release is needed for the second SetButton to count as a new press, the one that
        // resumes.
        game.Host.Input.SetButton(DesktopBindings.Pause, false);
        game.Host.RunFrames(1);
        Assert.True(ui.PauseDialouge!.activeSelf);
        game.Host.Input.SetButton(DesktopBindings.Pause, true);
        game.Host.RunFrames(2);
        Assert.False(ui.PauseDialouge.activeSelf);
        Assert.True(gm.uiActive);
    }
}
