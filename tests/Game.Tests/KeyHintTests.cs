/*
 * Walks through the scenes in the order a new player meets them and checks whether the hint strip
 * is hidden, then does the same around a full-screen ad. The strip belongs to the host's input, so
 * one object is followed across all scene loads.
 */
using System.Linq;
using MechShift.Game.save;
using Xunit;

namespace GameTests;

/// <summary>The key-hint strip lists play controls only where they work: not over the menus or the intro.</summary>
public class KeyHintTests
{
    [Fact]
    public void BootMenuAndIntroHideTheStripAndPlayShowsTheRobotsControls()
    {
        // The intro must not count as seen, or the level would start without it and the hidden
        // check there would fail.
        using var game = new GameFixture(introSeen: false);
        var host = game.Host;
        var hints = host.World.Input.Hints;
        host.LoadScene("Boot");
        host.RunFrames(2);
        Assert.True(hints.Hidden, "boot");
        host.LoadScene("MainMenu");
        host.RunFrames(2);
        Assert.True(hints.Hidden, "menu");

        var data = _storeKeysController.shared;
        data.writeFirstStartValues();
        host.Store.SetInt(data.mode, 1);
        host.Store.SetInt(data._selectedLevelNo, 1);
        host.LoadScene("GamePlay");
        host.RunSeconds(2f);
        Assert.True(hints.Hidden, "intro");
        Assert.True(host.Click("SkipIntro"));
        host.RunFrames(3);
        Assert.False(hints.Hidden);
        Assert.Contains("car", hints.Current.Select(h => h.Label));
    }
    [Fact]
    public void AFullScreenAdHidesTheStripUntilItClosesAndHidersNest()
    {
        using var w = new AdsWorld();
        var hints = w.Host.World.Input.Hints;
        w.Preload();
        Assert.False(hints.Hidden);
        w.Ads.ShowInterstitial2();
        Assert.True(w.FullScreenShowing);
        Assert.True(hints.Hidden);
        // A menu that hides the strip too keeps it hidden after the ad is gone.
        hints.Hide();
        // The ad's close button is locked for a set time, so the test waits slightly longer before
        // clicking it.
        w.Host.RunSeconds(w.Network.Settings.InterstitialLockSeconds + 0.1f);
        Assert.True(w.Host.Click("AdNetwork/FullScreenAd/Close"));
        w.Host.RunFrames(2);
        Assert.True(hints.Hidden);
        // Hiding nests: the ad and this test each hid the strip, closing the ad undid one, and
        // only this second release shows it.
        hints.Reveal();
        Assert.False(hints.Hidden);
    }
}
