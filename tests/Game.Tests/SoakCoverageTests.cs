using System;
using System.Collections.Generic;
using System.Linq;
using MechShift.Engine.Hosting;
using MechShift.Engine.Platform;
using MechShift.Engine.UI;
using MechShift.Game.save;
using MechShift.Game.session;
using Xunit;

namespace GameTests;

/// <summary>
/// A random player that stays in play (it seldom pauses or leaves) gets round every form, the enemies, the shop and
/// the rewarded video, with the invariants of play holding all the while.
/// </summary>
[Trait("Category", "System")]
public class SoakCoverageTests
{
    private static readonly _storeKeysController Data = _storeKeysController.shared;

    /// <summary>Buttons that pause or leave the screen; pressed now and then only, so play gets somewhere.</summary>
    private static readonly string[] Leaving = { "PauseButton", "Exit", "Home", "Menu", "Restart", "Yes", "Back", "Close", "Done", "MoreOptions" };

    [Fact]
    public void TheRandomPlayerReachesEveryFormTheEnemiesTheShopAndTheAds()
    {
        var reached = new HashSet<string>(StringComparer.Ordinal);
        foreach (var (scene, mode, seed) in new[] { ("MainMenu", -1, 11), ("GamePlay", 1, 12), ("GamePlay", 2, 23), ("GamePlay", 3, 14) })
        {
            using var game = new GameFixture(seed);
            var host = game.Host;
            host.Platform.InternetReachability = NetworkReachability.ReachableViaLocalAreaNetwork;
            if (mode >= 0)
            {
                Data.writeFirstStartValues();
                host.Store.SetInt(Data.mode, mode);
                host.Store.SetInt(Data._selectedLevelNo, 1);
                host.Store.SetInt(cutsceneController.SeenKey, 1);
            }
            host.LoadScene(scene);
            var watch = new SoakWatch(host);
            var random = new Random(seed);
            for (int frame = 0; frame < 7200; frame++)
            {
                if (frame % 6 == 0) Press(host, random);
                host.Input.SetButton(DesktopBindings.Fire1, random.Next(3) == 0);
                if (frame % 30 == 0) host.Input.SetAxis(DesktopBindings.Vertical, (float)(random.NextDouble() * 2 - 1));
                if (frame % 30 == 15) host.Input.SetAxis(DesktopBindings.Horizontal, (float)(random.NextDouble() * 2 - 1));
                host.RunFrames(1);
                watch.AfterFrame(frame);
            }
            Assert.True(watch.Broken is null, $"{scene}, mode {mode}: an invariant broke at {watch.Broken}");
            reached.UnionWith(watch.Reached);
        }
        // The level-end interstitial needs a level won or lost, which random play does not get to in this time.
        var wanted = new[] { "form: robot", "form: car", "form: drone", "form: dragon", "shop", "ad: rewarded" };
        Assert.Empty(wanted.Except(reached));
        Assert.Contains(reached, r => r.StartsWith("enemy: ", StringComparison.Ordinal));
    }

    /// <summary>What covers play, topmost first: while one is open, only its own buttons can be reached.</summary>
    private static readonly string[] Covers = { "AdNetwork/FullScreenAd", "SettingsPanel", "PauseDialog", "WinDialog", "LoseDialog" };

    private static void Press(HeadlessHost host, Random random)
    {
        var top = Covers.Select(host.Find).FirstOrDefault(o => o != null && o.activeInHierarchy);
        var reachable = top != null ? top.GetComponentsInChildren<Button>() : host.FindObjectsOfType<Button>();
        var buttons = reachable.Where(b => b.IsInteractable()).ToArray();
        // Over play, closing the cover is the way back to play, not a way out.
        var staying = buttons.Where(b => !Leaving.Contains(b.gameObject.name) || (top != null && b.gameObject.name == "Close")).ToArray();
        var pool = staying.Length > 0 && random.Next(20) > 0 ? staying : buttons;
        if (pool.Length > 0) host.Click(pool[random.Next(pool.Length)]);
    }
}
