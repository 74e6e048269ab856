using MechShift.Game.ads;
using MechShift.Game.session;

namespace MechShift.Game.scenes;

internal sealed partial class GamePlayScene
{
    /// <summary>The ad controller is there even when play starts straight in this scene; its banner sits between health and the action buttons.</summary>
    private static void BuildAdController()
    {
        var ads = new GameObject("InitializeAds");
        ads.AddComponent<InitializeAds>();
        ads.AddComponent<BannerPlacement>().position = MechShift.Game.platform.ads.AdPosition.Bottom;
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
