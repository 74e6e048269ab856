using System.Globalization;
using MechShift.Game.platform.ads;

namespace MechShift.Game.ads;

public sealed partial class AdsController
{
    private RewardedAdUnit? rewardedAd;

    public void RequestRewardBasedVideo()
    {
        if (!networkAllowed || !IsInternetAvailable()) return;
        // The previous video is let go as it is; a load it still has running reports as usual.
        var ad = new RewardedAdUnit(RewardedVideoID);
        rewardedAd = ad;
        ad.Loaded += () =>
        {
            Debug.Log("Reward ad loaded.");
            fire(OnAdLoadedEvent);
        };
        ad.FailedToLoad += _ =>
        {
            Debug.Log("Reward ad failed to load.");
            fire(OnAdFailedToLoadEvent);
        };
        ad.Opening += () =>
        {
            Debug.Log("Reward ad opening.");
            fire(OnAdOpeningEvent);
        };
        ad.FailedToShow += error =>
        {
            Debug.Log("Reward ad failed to show with error: " + error.GetMessage());
            fire(OnAdFailedToShowEvent);
        };
        ad.EarnedReward += reward =>
        {
            Debug.Log("User earned Reward ad reward: " + reward.Amount.ToString(CultureInfo.InvariantCulture));
            fire(OnUserEarnedRewardEvent);
        };
        ad.Closed += () =>
        {
            Debug.Log("Reward ad closed.");
            fire(OnAdClosedEvent);
            network.RunOnMainThread(RequestRewardBasedVideo);
        };
        ad.Paid += value => logPaid("Rewarded ad received a paid event.", value);
        ad.Load(request());
    }

    public void ShowRewaredVideo()
    {
        if (!networkAllowed || !IsInternetAvailable()) return;
        if (rewardedAd != null && rewardedAd.IsLoaded) rewardedAd.Show();
        else
        {
            Debug.Log("Rewarded ad is not ready yet.");
            network.RunOnMainThread(RequestRewardBasedVideo);
        }
    }

    /// <summary>Whether a video can be shown now; starts loading one when none exists yet.</summary>
    public bool IsRewaredVideo()
    {
        if (!isAdNetworkInitialized || !IsInternetAvailable()) return false;
        if (rewardedAd != null) return rewardedAd.IsLoaded;
        Debug.Log("Rewarded ad is not ready yet.");
        network.RunOnMainThread(RequestRewardBasedVideo);
        return false;
    }

    /// <summary>Whether a video can be shown now, asking for nothing.</summary>
    public bool isRewaredVideo() => isAdNetworkInitialized && IsInternetAvailable() && rewardedAd != null && rewardedAd.IsLoaded;

    /// <summary>Shows a ready video behind the overlay and pays <paramref name="uevent"/> when it is watched; with ads off, thanks the player and pays.</summary>
    public void WatchVideoFunc(GameEvent uevent) => StartCoroutine(adsOff ? ThankAndPay(uevent) : WatchVideoSequence(uevent));

    private IEnumerator WatchVideoSequence(GameEvent uevent)
    {
        if (!isRewaredVideo()) yield break;
        ActiveUnActiveLoadingScreen(true);
        yield return new WaitForSecondsRealtime(3f);
        OnUserEarnedRewardEvent = uevent;
        ShowRewaredVideo();
        yield return new WaitForSecondsRealtime(1f);
        ActiveUnActiveLoadingScreen(false);
    }

    public void ShowWatchVideoAD(string ADNetwork) => StartCoroutine(WatchVideoAfterWait(ADNetwork));

    private IEnumerator WatchVideoAfterWait(string adNetwork)
    {
        yield return new WaitForSecondsRealtime(3f);
        if (adNetwork == LocalAdNetwork.Name) ShowRewaredVideo();
    }
}
