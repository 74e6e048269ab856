/*
 * Drives the audio, game and display pages, the settings panel's volume sliders and the cursor
 * capture through a headless game. Two of the tests go through OpenSettingsInPlay, which starts a
 * level, pauses it and opens the settings; the third walks the cursor from the objective through
 * play and pause to the main menu. Stored values are checked by loading the files afresh from the
 * game's data directory, so a change that stayed in memory would fail. The cursor test depends on
 * its waits, because each state is reached only after the step before it.
 */
using System.Globalization;
using MechShift.Engine.Input;
using MechShift.Engine.Options;
using MechShift.Engine.UI;
using MechShift.Game.save;
using MechShift.Game.session;
using Xunit;

namespace GameTests;

/// <summary>The audio and game pages and the settings panel's volumes store what they change where it belongs; the cursor is captured only while the player plays.</summary>
public class OptionsPagesTests
{
    private const string Screen = "SettingsPanel/Options";
    private static readonly _storeKeysController Data = _storeKeysController.shared;

    /// <summary>
    /// Leaves the level paused with the settings panel open. The pause click is not asserted, but
    /// if it failed, the asserted Settings click would show it.
    /// </summary>
    private static GameFixture OpenSettingsInPlay()
    {
        var game = GameFixture.InLevel(2, 1);
        game.Host.Click("PauseButton");
        // Gives the pause dialog time to come up before its Settings button is clicked.
        game.Host.RunSeconds(0.6f);
        Assert.True(game.Host.Click("PauseDialog/Box/Settings"));
        return game;
    }

    [Theory]
    // Display and audio go to options.json, the look to controls.json, the difficulty to the save.
    [InlineData("DISPLAY", "DisplayPage/brightnessNext", "brightness", "1.1")]
    [InlineData("AUDIO", "AudioPage/masterPrevious", "master", "0.9")]
    [InlineData("AUDIO", "AudioPage/effectsPrevious", "effects", "0.9")]
    [InlineData("GAME", "GamePage/fieldOfViewNext", "fieldOfView", "65")]
    [InlineData("GAME", "GamePage/captionsNext", "captions", "False")]
    [InlineData("GAME", "GamePage/difficultyNext", "difficulty", "Hard")]
    [InlineData("GAME", "GamePage/difficultyPrevious", "difficulty", "Easy")]
    [InlineData("GAME", "GamePage/mouseLookNext", "mouseLook", "True")]
    [InlineData("GAME", "GamePage/invertYNext", "invertY", "True")]
    [InlineData("GAME", "GamePage/padSpeedNext", "padSpeed", "1.25")]
    [InlineData("GAME", "GamePage/mouseSpeedPrevious", "mouseSpeed", "0.075")]
    public void APageChangeIsStoredWhereItBelongs(string tab, string button, string id, string expected)
    {
        using var game = OpenSettingsInPlay();
        Assert.True(game.Host.Click("SettingsPanel/Box/MoreOptions"));
        Assert.True(game.Host.Click($"{Screen}/Tab{tab}"));
        Assert.True(game.Host.Click($"{Screen}/{button}"));
        var dir = game.DataDirectory;
        // Both files are loaded again from disk with the migration and report callbacks doing
        // nothing, so the values come from what the click stored and not from the running game's
        // objects.
        var options = OptionsFile.Load(dir, () => System.DateTime.Now, (_, _) => { });
        var controls = ControlsFile.Load(dir, MechShift.Game.platform.input.DesktopBindings.Defaults, (_, _) => true, () => System.DateTime.Now, (_, _) => { });
        // Picks the one value the row names. The last arm serves mouseSpeed, the only id in the
        // rows without an arm of its own, so a row with a new id needs a new arm here.
        object stored = id switch
        {
            "brightness" => options.Display.Brightness,
            "master" => options.Audio.Master,
            "effects" => options.Audio.Effects,
            "fieldOfView" => options.Display.FieldOfView,
            "captions" => options.Display.Captions,
            "difficulty" => DifficultyScale.Stored(Data),
            "mouseLook" => controls.HoldToLook,
            "invertY" => controls.InvertLookY,
            "padSpeed" => controls.GamepadLookSpeed,
            _ => controls.MouseSensitivity,
        };
        // Comparing as text lets one theory cover numbers, switches and the difficulty. The
        // invariant culture keeps the decimal point, so 1.1 reads "1.1" on a machine that writes a
        // comma.
        Assert.Equal(expected, System.Convert.ToString(stored, CultureInfo.InvariantCulture));
    }

    [Fact]
    public void TheSettingsPanelsVolumeSlidersChangeTheAudioOptionsAndShowChangesMadeElsewhere()
    {
        using var game = OpenSettingsInPlay();
        var host = game.Host;
        // No frame runs between this assignment and the load below, so setting the slider must
        // store the volume at once.
        host.Find("SettingsPanel/Box/MusicVolume")!.GetComponent<Slider>()!.value = 0.3f;
        Assert.Equal(0.3f, OptionsFile.Load(game.DataDirectory, () => System.DateTime.Now, (_, _) => { }).Audio.Music, 4);
        Assert.Equal(0.3f, host.World.Options.Current.Audio.Music, 4);

        // Changes the volume behind the open panel; closing and reopening it must then bring the
        // slider to 0.5.
        host.World.Options.Change(o => o.Audio.Effects = 0.5f);
        Assert.True(host.Click("SettingsPanel/Box/Close"));
        Assert.True(host.Click("PauseDialog/Box/Settings"));
        Assert.Equal(0.5f, host.Find("SettingsPanel/Box/EffectsVolume")!.GetComponent<Slider>()!.value, 4);
    }

    [Fact]
    public void TheCursorIsCapturedInPlayAndFreedByTheObjectiveAndThePause()
    {
        using var game = GameFixture.InLevel(2, 1);
        var host = game.Host;
        // Waits for the objective panel, where the player needs the pointer to press START.
        host.RunSeconds(3.2f);
        Assert.Equal((CursorLockMode.None, true), (Cursor.lockState, UiNavigation.enabled));
        Assert.True(host.Click("StartButton"));
        // The cursor is checked only after the wait that follows START, once play is under way.
        host.RunSeconds(5.5f);
        Assert.Equal((CursorLockMode.Locked, false), (Cursor.lockState, UiNavigation.enabled));
        Assert.True(host.Click("PauseButton"));
        host.RunFrames(2);
        Assert.Equal((CursorLockMode.None, true), (Cursor.lockState, UiNavigation.enabled));
        host.FindObjectOfType<UIManager>()!.Resume();
        host.RunFrames(2);
        Assert.Equal(CursorLockMode.Locked, Cursor.lockState);
        // The cursor is still locked from play here, so the menu has to free it within a single
        // frame.
        host.LoadScene("MainMenu");
        host.RunFrames(1);
        Assert.Equal((CursorLockMode.None, true), (Cursor.lockState, UiNavigation.enabled));
    }
}
