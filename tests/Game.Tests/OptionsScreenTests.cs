/*
 * Opens the options screen over a paused level and works it by mouse and keyboard.
 * OpenOptionsInPlay brings each test to the same point: level paused, settings box hidden, options
 * screen showing. From there a test changes an option and checks the running game, the stored file
 * or both. Since the game is paused throughout, a time scale of 0 shows that play has not resumed,
 * and a test that needs play must first close the screens and resume.
 */
using System.IO;
using System.Linq;
using MechShift.Engine.Input;
using MechShift.Engine.Options;
using MechShift.Engine.Timing;
using MechShift.Game.options;
using Xunit;

namespace GameTests;

/// <summary>The options screen reached from the settings panel: its pages change and store options, and a key rebound there works in play.</summary>
public class OptionsScreenTests
{
    private const string Screen = "SettingsPanel/Options";

    /// <summary>
    /// Goes through the pause dialog and the settings panel as a player would, and checks on
    /// arrival that the options screen has replaced the settings box.
    /// </summary>
    private static GameFixture OpenOptionsInPlay()
    {
        var game = GameFixture.InLevel(1, 1);
        game.Host.Click("PauseButton");
        game.Host.RunSeconds(0.6f);
        Assert.True(game.Host.Click("PauseDialog/Box/Settings"));
        Assert.True(game.Host.Click("SettingsPanel/Box/MoreOptions"));
        game.Host.RunFrames(1);
        Assert.True(game.Host.Find(Screen)!.activeInHierarchy);
        Assert.False(game.Host.Find("SettingsPanel/Box")!.activeSelf);
        return game;
    }

    [Fact]
    public void APauseKeyReboundOnTheScreenPausesThePlayAndTheOldKeyNoLonger()
    {
        using var game = OpenOptionsInPlay();
        var host = game.Host;
        Assert.True(host.Click($"{Screen}/TabCONTROLS"));
        // The key buttons are numbered by their row in the full Controls list, not in OnFoot, so
        // the row found in OnFoot is looked up there. Single throws unless exactly one on-foot row
        // has the pause action.
        int pauseRow = OptionRows.Controls.IndexOf(OptionRows.OnFoot.Single(r => r.action == DesktopBindings.Pause));
        Assert.True(host.Click($"{Screen}/ControlsPage/Key{pauseRow}"));
        // The click only starts the capture; the next key held becomes the binding.
        Assert.True(host.FindObjectOfType<OptionsMenu>()!.isCapturing);
        host.Devices.HoldKey("P");
        host.RunFrames(2);
        // P is released before play resumes, so that the later hold counts as a new press and not
        // as the capture still going on.
        host.Devices.HoldKey("P", false);
        Assert.False(host.FindObjectOfType<OptionsMenu>()!.isCapturing);
        Assert.Contains("\"P\"", File.ReadAllText(Path.Combine(game.DataDirectory, ControlsFile.FileName)));

        // Back out by clicking and resume; Esc then no longer pauses and P does.
        Assert.True(host.Click($"{Screen}/Back"));
        Assert.True(host.Click("SettingsPanel/Box/Close"));
        // Play must run again before the keys are tried, because only a change of time scale from
        // 1 to 0 shows which key pauses.
        host.FindObjectOfType<MechShift.Game.session.UIManager>()!.Resume();
        host.RunFrames(3);
        Assert.False(host.Find("PauseDialog")!.activeSelf);
        Assert.Equal(1f, Time.timeScale);
        host.Devices.HoldKey("Escape");
        host.RunFrames(2);
        host.Devices.HoldKey("Escape", false);
        // The time scale still at 1 proves that the rebinding replaced Escape instead of adding P
        // beside it.
        Assert.Equal(1f, Time.timeScale);
        host.Devices.HoldKey("P");
        host.RunFrames(2);
        Assert.Equal(0f, Time.timeScale);
        Assert.True(host.Find("PauseDialog")!.activeSelf);
    }

    [Fact]
    public void EscOnTheScreenGoesBackToTheSettingsWithoutResumingPlay()
    {
        using var game = OpenOptionsInPlay();
        game.Host.Devices.HoldKey("Escape");
        game.Host.RunFrames(2);
        Assert.False(game.Host.Find(Screen)!.activeSelf);
        Assert.True(game.Host.Find("SettingsPanel/Box")!.activeSelf);
        // One Escape goes back one level only: the settings box returns and the game stays paused.
        Assert.Equal(0f, Time.timeScale);
    }

    /// <summary>
    /// From the same starting preset, one press of quality gives Low and one of qualityPrevious
    /// gives Medium, while changing shadows alone turns the preset to Custom.
    /// </summary>
    [Theory]
    [InlineData("GraphicsPage/quality", 1, GraphicsQuality.Low)]
    [InlineData("GraphicsPage/qualityPrevious", 1, GraphicsQuality.Medium)]
    [InlineData("GraphicsPage/shadows", 1, GraphicsQuality.Custom)]
    public void GraphicsChoicesTakeEffectAndAreStored(string path, int clicks, GraphicsQuality expected)
    {
        using var game = OpenOptionsInPlay();
        Assert.True(game.Host.Click($"{Screen}/TabGRAPHICS"));
        for (int i = 0; i < clicks; i++) Assert.True(game.Host.Click($"{Screen}/{path}"));
        var options = game.Host.World.Options;
        Assert.Equal(expected, options.Graphics.Quality);
        var stored = OptionsFile.Load(game.DataDirectory, FixedClock.Now, (_, _) => { });
        Assert.Equal(expected, stored.Graphics.Quality);
        // The parts are compared as well as the preset, since Custom by itself does not say what
        // the shadows and draw distance are.
        Assert.Equal(options.Graphics.BlobShadows, stored.Graphics.BlobShadows);
        Assert.Equal(options.Graphics.DrawDistance, stored.Graphics.DrawDistance);
    }

    [Fact]
    public void TheFullscreenRowFollowsTheFullscreenKeys()
    {
        using var game = OpenOptionsInPlay();
        var row = game.Host.Find($"{Screen}/DisplayPage/fullscreen")!.GetComponentInChildren<MechShift.Engine.UI.Text>()!;
        Assert.Equal("OFF", row.text);
        // What F11 or Alt+Enter does, from outside the screen.
        game.Host.World.Options.Change(o => o.Display.Fullscreen = true);
        // The row is allowed one frame to pick up a change that did not come from its own buttons.
        game.Host.RunFrames(1);
        Assert.Equal("ON", row.text);
    }

    [Fact]
    public void TheTrafficChoiceReachesTheCitysTrafficInPlay()
    {
        using var game = OpenOptionsInPlay();
        var traffic = game.Host.FindObjectOfType<MechShift.Game.platform.traffic.TrafficManager>()!;
        // Fixes the starting point, so the 0.75 below is known to come from one press of the
        // previous button.
        Assert.Equal(1f, traffic.Density);
        Assert.True(game.Host.Click($"{Screen}/TabGRAPHICS"));
        Assert.True(game.Host.Click($"{Screen}/GraphicsPage/trafficPrevious"));
        game.Host.RunFrames(1);
        Assert.Equal(0.75f, traffic.Density);
        // The density must also lower the number of vehicles the manager aims for, not just be
        // recorded on it.
        Assert.True(traffic.Wanted.Vehicles < MechShift.Game.platform.traffic.TrafficTargets.City.Vehicles);
    }

    [Fact]
    public void APresetSetsTheTrafficAndAPartChangedByHandKeepsIt()
    {
        using var game = OpenOptionsInPlay();
        var traffic = game.Host.FindObjectOfType<MechShift.Game.platform.traffic.TrafficManager>()!;
        Assert.True(game.Host.Click($"{Screen}/TabGRAPHICS"));
        Assert.True(game.Host.Click($"{Screen}/GraphicsPage/quality"));
        // The order matters: the quality press picks a preset that sets traffic to 0.5, then the
        // shadows press makes the preset Custom. Traffic must stay at 0.5 rather than return to
        // its full density of 1.
        Assert.True(game.Host.Click($"{Screen}/GraphicsPage/shadows"));
        game.Host.RunFrames(1);
        Assert.Equal(GraphicsQuality.Custom, game.Host.World.Options.Graphics.Quality);
        Assert.Equal(0.5f, traffic.Density);
        Assert.Equal(0.5f, OptionsFile.Load(game.DataDirectory, FixedClock.Now, (_, _) => { }).Graphics.Share(MechShift.Game.options.GameGraphics.TrafficDensity));
    }

    [Fact]
    public void KeyboardMovesThroughTheRowsAndChangesAValueSideways()
    {
        using var game = OpenOptionsInPlay();
        var host = game.Host;
        // Holds a key for one frame and releases it for another, so that repeated taps of the same
        // key arrive as separate presses.
        void Tap(string key)
        {
            host.Devices.HoldKey(key);
            host.RunFrames(1);
            host.Devices.HoldKey(key, false);
            host.RunFrames(1);
        }
        // Display page: down to the first row (fullscreen), then down to vsync and switch it off.
        Tap("Down");
        Tap("Down");
        Tap("Down");
        Tap("Right");
        Assert.False(host.World.Options.Display.VSync);
        // Right has just switched vsync off; Enter on the same row must switch it back on.
        Tap("Enter");
        Assert.True(host.World.Options.Display.VSync);
    }
}
