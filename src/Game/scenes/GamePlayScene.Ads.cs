using MechShift.Game.ads;
using MechShift.Game.platform.ads;
using MechShift.Game.session;
using static MechShift.Game.art.ui.MenuWidgets;

namespace MechShift.Game.scenes;

internal sealed partial class GamePlayScene
{
    /// <summary>The ad controller is there even when play starts straight in this scene.</summary>
    private static void BuildAdController() => new GameObject("InitializeAds").AddComponent<InitializeAds>();

    /// <summary>
    /// The banner sits at the bottom centre above the key hints, between health and the action buttons; on a narrow
    /// window, where that covers the health bar, it moves up over it; the medium rectangle of the level-end dialogs
    /// sits at the left below the score. Neither ever covers the mission clock, the health bar, the START hint, the
    /// options help line, the intro's letterbox and captions or a dialog's box; where nothing is free the ad waits off
    /// the screen.
    /// </summary>
    private void PlaceBanners(Transform hud, GameObject introCanvas)
    {
        var keepClear = new List<GameObject?>
        {
            gm.HealthSlider!.transform.parent!.gameObject,
            hud.Find("TimerBox").Alive()?.gameObject,
            gm.extrapanel,
            settings!.GetComponentInChildren<options.OptionsMenu>(true)!.status!.gameObject,
        };
        foreach (var bar in new[] { "LetterboxTop", "LetterboxBottom" }) keepClear.Add(introCanvas.transform.Find(bar).Alive()?.gameObject);
        for (int i = 0; i < introCanvas.transform.childCount; i++)
            if (introCanvas.transform.GetChild(i) is var child && child.name.StartsWith("Caption", StringComparison.Ordinal)) keepClear.Add(child.gameObject);
        // The banner's house ad stands in its place beside the medium rectangle at the level's end.
        keepClear.AddRange(new[] { ui.WinDialouge, ui.LoseDialouge }.Select(d => d!.transform.Find("Box").Alive()?.gameObject));
        var holder = new GameObject("BannerPlacement");
        var banner = holder.AddComponent<BannerPlacement>();
        (banner.position, banner.inset, banner.keepClear) = (AdPosition.Bottom, KeyStripClearance, keepClear.ToArray());
        banner.fallbacks = new[] { new BannerSpot(AdPosition.Bottom, new Vector2(0, 70)) };
        var rectangle = holder.AddComponent<BannerPlacement>();
        (rectangle.native, rectangle.position, rectangle.inset) = (true, AdPosition.TopLeft, new Vector2(10, 170));
        rectangle.keepClear = keepClear.ToArray();
    }

    /// <summary>A level-end dialog that shows interstitial 2, then the medium rectangle, while its buttons wait.</summary>
    private static void PanelAd(GameObject dialog, params GameObject[] buttons)
    {
        var ad = dialog.AddComponent<ShowAdsOnPannels>();
        ad.IsNative = true;
        ad._buttons = buttons.Select(b => b.GetComponent<Button>()).ToArray();
    }

    /// <summary>A health offer that pays its 500 once the rewarded video has been watched.</summary>
    private void RewardedHealth(GameObject offer)
        => offer.AddComponent<WatchVideo>().RewadFunction.AddPersistent(gm, nameof(GameManager.OnRewardedComplete));
}
