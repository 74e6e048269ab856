/*
 * Drives the settings panel from the pause dialog and checks that each control reaches the store,
 * its icon and the running game. OpenSettings enters a level, writes the volumes, pauses and opens
 * the panel, and hands back the game for the test to dispose. The last test skips the panel and
 * checks that a level applies stored settings as it starts. Time.timeScale and
 * AudioListener.volume are static, so they belong to the process and not to one game.
 */
using MechShift.Engine.Audio;
using MechShift.Engine.Core;
using MechShift.Engine.Rendering;
using MechShift.Engine.Timing;
using MechShift.Engine.UI;
using MechShift.Game.save;
using MechShift.Game.session;
using Xunit;

namespace GameTests;

public class SettingsPanelTests
{
    private static readonly _storeKeysController Data = _storeKeysController.shared;

    /// <summary>
    /// The volumes are written after the level has started but before the panel opens, so the tests
    /// see what opening the panel makes of them.
    /// </summary>
    private static (GameFixture game, gamesettings panel) OpenSettings(float music = 1f, float sound = 1f)
    {
        var game = GameFixture.InLevel(1, 1);
        game.Host.Store.SetFloat(Data.musicVol, music);
        game.Host.Store.SetFloat(Data.soundsVol, sound);
        game.Host.Click("PauseButton");
        game.Host.RunSeconds(0.6f);
        Assert.True(game.Host.Click("PauseDialog/Box/Settings"));
        return (game, game.Host.FindObjectOfType<gamesettings>()!);
    }

    private static Sprite? Icon(GameObject? toggle) => toggle!.GetComponent<Image>()!.sprite;

    [Fact]
    public void SoundSwitchTogglesTheListenerVolumeAndIcon()
    {
        var (game, panel) = OpenSettings();
        using var _ = game;
        // The icons run against their names: _off shows while the sound is on, and _on while it is
        // off.
        Assert.Same(panel._off, Icon(panel._Sound));

        Assert.True(game.Host.Click("SettingsPanel/Box/Sound"));
        Assert.Equal(0f, game.Host.Store.GetFloat(Data.soundsVol));
        Assert.Equal(0f, AudioListener.volume);
        Assert.Same(panel._on, Icon(panel._Sound));

        game.Host.Click("SettingsPanel/Box/Sound");
        Assert.Equal(1f, game.Host.Store.GetFloat(Data.soundsVol));
        Assert.Equal(1f, AudioListener.volume);
        Assert.Same(panel._off, Icon(panel._Sound));
    }

    [Fact]
    public void MusicStoredAsHalfIsRewrittenAsOffAndMuted()
    {
        var (game, panel) = OpenSettings(music: 0.5f, sound: 0.5f);
        using var _ = game;
        var gm = game.Host.FindObjectOfType<GameManager>()!;
        // The panel knows only on and off, so 0.5 counts as off: the store is rewritten to 0 and
        // both music sources are muted. The sound volume of 0.5 ends as a silent listener in the
        // same way.
        Assert.Equal(0f, game.Host.Store.GetFloat(Data.musicVol));
        Assert.Same(panel._on, Icon(panel._music));
        Assert.True(gm.gpSnd1!.GetComponent<AudioSource>()!.mute);
        Assert.True(gm.gpSnd2!.GetComponent<AudioSource>()!.mute);
        Assert.Equal(0f, AudioListener.volume);
        Assert.Same(panel._on, Icon(panel._Sound));

        game.Host.Click("SettingsPanel/Box/Music");
        Assert.Equal(1f, game.Host.Store.GetFloat(Data.musicVol));
        Assert.False(gm.gpSnd1.GetComponent<AudioSource>()!.mute);
        Assert.Same(panel._off, Icon(panel._music));
    }

    [Fact]
    public void SensitivitySliderMovesTheCameraInPlay()
    {
        var (game, panel) = OpenSettings();
        using var _ = game;
        var gm = game.Host.FindObjectOfType<GameManager>()!;
        panel.SenstivityVol!.value = 4.5f;
        Assert.Equal(4.5f, game.Host.Store.GetFloat(Data._senstivity));
        var state = gm._vthirdpersonCam!.CameraStates[0];
        // One slider value sets the sensitivity of both axes.
        Assert.Equal((4.5f, 4.5f), (state.XMouseSensitivity, state.YMouseSensitivity));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void ClosingOverThePauseKeepsTimeStoppedUntilResume(bool byEsc)
    {
        // The sound is off from the start, so the last check can show that resuming does not
        // switch it back on.
        var (game, panel) = OpenSettings(sound: 0f);
        using var _ = game;
        var ui = game.Host.FindObjectOfType<UIManager>()!;
        Assert.Equal(0f, Time.timeScale);
        if (byEsc)
        {
            game.Host.Input.SetButton(DesktopBindings.Pause, true);
            // The key is held for two frames, and this one press must close the panel only and
            // leave the pause dialog open beneath it.
            game.Host.RunFrames(2);
            game.Host.Input.SetButton(DesktopBindings.Pause, false);
            game.Host.RunFrames(1);
        }
        else Assert.True(game.Host.Click("SettingsPanel/Box/Close"));
        Assert.False(panel.gameObject.activeSelf);
        Assert.True(ui.PauseDialouge!.activeSelf);
        Assert.Equal(0f, Time.timeScale);

        game.Host.RunSeconds(1.5f);
        Assert.True(game.Host.Click("PauseDialog/Box/Buttons/Resume"));
        Assert.Equal(1f, Time.timeScale);
        Assert.Equal(0f, AudioListener.volume);
    }

    [Fact]
    public void GameplayStartShowsStoredSettings()
    {
        // The callback stores the settings before the level loads, so its start-up has to pick
        // them up.
        using var game = GameFixture.InLevel(1, before: h =>
        {
            h.Store.SetFloat(Data.soundsVol, 0.5f);
            h.Store.SetFloat(Data._senstivity, 3f);
        });
        var gm = game.Host.FindObjectOfType<GameManager>()!;
        // Unlike the panel, the start of a level applies 0.5 as it is, while the icon already
        // shows the sound as off.
        Assert.Equal(0.5f, AudioListener.volume);
        Assert.Same(gm._gamesettings!._on, Icon(gm._gamesettings._Sound));
        Assert.Equal(3f, gm._vthirdpersonCam!.CameraStates[0].XMouseSensitivity);
        // The music source ignores the listener's volume, so the sound setting does not touch the
        // music.
        Assert.True(gm.gpSnd1!.GetComponent<AudioSource>()!.ignoreListenerVolume);
    }
}
