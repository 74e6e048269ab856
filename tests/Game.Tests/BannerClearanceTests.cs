/*
 * Checks that the ad banner and the other ads in play leave the controls and readouts of the menu
 * and of a level uncovered. The menu test waits for the banner, then walks from panel to panel and
 * calls AssertClear after each step, which scans the buttons and texts active at that moment. The
 * in-play tests start a level through OnlinePlay and use Covered instead, which compares one ad
 * with a list of named objects. Both helpers advance the game before they measure, and both decide
 * with Overlap on canvas rectangles.
 */
using System.Linq;
using MechShift.Engine.Core;
using MechShift.Engine.Platform;
using MechShift.Engine.UI;
using Xunit;

namespace GameTests;

/// <summary>The menu's banner sits in a corner the panels leave free: no button or text of any panel under it.</summary>
public class BannerClearanceTests
{
    [Theory]
    [InlineData(1280, 720)]
    [InlineData(1024, 768)]
    public void NoMenuPanelPutsAControlUnderTheBanner(int width, int height)
    {
        using var game = new GameFixture(configure: o => { o.ScreenWidth = width; o.ScreenHeight = height; });
        // The ads need a network to come, so the platform is put online before the menu is driven
        // and the wait for the banner begins.
        game.Host.Platform.InternetReachability = NetworkReachability.ReachableViaLocalAreaNetwork;
        var menu = new MenuDriver(game);
        Assert.True(menu.Host.RunUntil(() => menu.Host.Find("AdNetwork/Banner")?.activeInHierarchy == true, 10f), "the banner never showed");
        var banner = menu.Host.Find("AdNetwork/Banner")!;

        AssertClear(menu, banner, "main panel");
        menu.Press("MainPanel/Actions/Play");
        AssertClear(menu, banner, "robot panel");
        menu.Press("RobotPanel/Customize/Category1");
        menu.Host.RunSeconds(1.2f);
        AssertClear(menu, banner, "customization shop");
        menu.Press("RobotPanel/Shop/Done");
        menu.Press("RobotPanel/Footer/Select");
        AssertClear(menu, banner, "mode panel");
        menu.Press("ModePanel/LevelMode");
        AssertClear(menu, banner, "level panel");
        menu.Press("LevelPanel/Tools/Map");
        AssertClear(menu, banner, "map");
        menu.Press("MapPanel/Back");
        menu.Press("LevelPanel/Tools/Guns");
        AssertClear(menu, banner, "gun panel");
    }

    /// <summary>A level of play in a window of the given size, online so the ads come.</summary>
    private static GameFixture OnlinePlay(int width, int height, bool introSeen = true)
        => GameFixture.InLevel(1, screen: (width, height), introSeen: introSeen,
            before: h => h.Platform.InternetReachability = NetworkReachability.ReachableViaLocalAreaNetwork);

    /// <summary>The names of <paramref name="kept"/> that the ad at <paramref name="path"/> covers while it shows.</summary>
    private static string[] Covered(GameFixture game, string path, params string[] kept)
    {
        // A call moves the game on by half a second before it looks, so repeated calls sample
        // successive moments.
        game.Host.RunSeconds(0.5f);
        var ad = game.Host.Find(path);
        // An ad that is missing or hidden covers nothing, so an empty result does not prove that
        // it showed. Callers that depend on its being on screen wait for it first.
        if (ad == null || !ad.activeInHierarchy) return System.Array.Empty<string>();
        var area = ad.rectTransform!.GetCanvasRect();
        // Names that are not found or are inactive are passed over, so an object renamed in the
        // scene has to be renamed in the callers as well or it drops out of the check.
        return kept.Select(k => game.Host.Find(k)).Where(g => g != null && g.activeInHierarchy && Overlap(area, g.rectTransform!.GetCanvasRect()))
            .Select(g => g!.name).ToArray();
    }

    [Theory]
    [InlineData(1280, 720)]
    [InlineData(1024, 768)]
    [InlineData(1280, 1024)]
    public void InPlayNoAdCoversTheClockTheHealthBarTheHelpLineOrADialog(int width, int height)
    {
        using var game = OnlinePlay(width, height);
        Assert.True(game.Host.RunUntil(() => game.Host.Find("AdNetwork/Banner")?.activeInHierarchy == true, 10f), "the banner never showed");
        Assert.Empty(Covered(game, "AdNetwork/Banner", "StartHint", "HealthBox", "TimerBox"));
        Assert.True(game.StartMission());
        Assert.True(game.Host.RunUntil(() => game.Host.Find("AdNetwork/Banner")?.activeInHierarchy == true, 10f), "the banner never showed");
        Assert.Empty(Covered(game, "AdNetwork/Banner", "HealthBox", "TimerBox"));
        var banner = game.Host.Find("AdNetwork/Banner")!.rectTransform!.GetCanvasRect();
        // The key hints take the lowest 21 canvas units.
        Assert.True(banner.y >= 21f, "the banner sits on the key hints");

        Assert.True(game.Host.Click("PauseButton"));
        game.Host.RunSeconds(1f);
        Assert.True(game.Host.Click("PauseDialog/Box/Settings"));
        Assert.True(game.Host.Click("SettingsPanel/Box/MoreOptions"));
        Assert.Empty(Covered(game, "AdNetwork/Banner", "Status", "TimerBox"));
        // Pausing stops game time, so play has to be resumed before the objective is met and the
        // win dialog can come up.
        game.Host.FindObjectOfType<MechShift.Game.session.UIManager>()!.Resume();

        game.Host.FindObjectOfType<MechShift.Game.session.GameManager>()!.UpdateObjective();
        game.Host.RunSeconds(12f);
        Assert.Empty(Covered(game, "AdNetwork/NativeBanner", "HealthBox", "TimerBox", "WinDialog/Box", "ScoreBox"));
        // The house ad that stands beside the medium rectangle takes the banner's place, not a fixed one; on a
        // narrow window that place is over the dialog, so it waits.
        Assert.Equal(width * 9 == height * 16, game.Host.Find("CPBannerAd")!.activeInHierarchy);
        // At 1280 by 720 both products are 11520 and the ad is up, so this compares real
        // rectangles. At 1024 by 768 they are 9216 and 12288, the ad is hidden, and Covered
        // returns an empty array.
        Assert.Empty(Covered(game, "CPBannerAd", "HealthBox", "TimerBox", "WinDialog/Box", "ScoreBox"));
    }

    [Fact]
    public void NoBannerCoversTheIntrosLetterboxOrItsCaptions()
    {
        using var game = OnlinePlay(1280, 720, introSeen: false);
        game.Host.RunSeconds(2f);
        // Captions that are not on screen are skipped by Covered, so all six can be listed at
        // once. Fifty calls of half a second watch 25 seconds of the intro.
        var kept = new[] { "LetterboxTop", "LetterboxBottom" }.Concat(Enumerable.Range(1, 6).Select(i => "Caption" + i)).ToArray();
        // Every shot of the intro, each with its caption.
        for (int check = 0; check < 50; check++) Assert.Empty(Covered(game, "AdNetwork/Banner", kept));
    }

    private static void AssertClear(MenuDriver menu, GameObject banner, string where)
    {
        menu.Host.RunFrames(2);
        // The ads hang under a root of their own, and leaving out that whole tree keeps the
        // banner's own button and text from counting as covered.
        var ads = banner.transform.root;
        var area = banner.rectTransform!.GetCanvasRect();
        var covered = menu.Host.FindObjectsOfType<Button>().Select(b => b.gameObject)
            .Concat(menu.Host.FindObjectsOfType<Text>().Where(t => t.text.Trim().Length > 0).Select(t => t.gameObject))
            .Where(g => g.activeInHierarchy && g.transform.root != ads && g.rectTransform != null && !g.transform.IsChildOf(banner.transform))
            .Where(g => Overlap(area, g.rectTransform!.GetCanvasRect()))
            .Select(g => g.name).Distinct().ToArray();
        Assert.True(covered.Length == 0, $"in the {where} the banner covers {string.Join(", ", covered)}");
    }

    /// <summary>
    /// The comparisons are strict, so rectangles that only share an edge do not overlap: one from x
    /// 0 to 10 and one starting at x 10 fail the test 10 &lt; 10.
    /// </summary>
    private static bool Overlap(MechShift.Engine.Mathematics.Rect a, MechShift.Engine.Mathematics.Rect b)
        => a.x < b.x + b.width && b.x < a.x + a.width && a.y < b.y + b.height && b.y < a.y + a.height;
}
