/*
 * Exercises interstitials, rewarded videos and the screens around them, from request through
 * showing and closing to the reload. Tests usually call Preload first so that units are loaded,
 * then move simulated time with RunFrames or RunSeconds and look at the overlay, the log lines and
 * the load requests. Waits are taken from the network's Settings plus a small margin, so they
 * follow changed durations. Rewards are counted through a GameEvent listener, which shows a
 * missing payment as well as a double one.
 */
using System.Linq;
using System;
using MechShift.Engine.Core;
using MechShift.Engine.Events;
using MechShift.Engine.Timing;
using MechShift.Engine.UI;
using MechShift.Game.ads;
using MechShift.Game.platform.ads;

namespace GameTests;

public class AdsFullScreenTests
{
    /// <summary>
    /// Relies on the text being the loading screen's first child; reordering the template's
    /// children breaks it.
    /// </summary>
    private static string LoadingText(AdsWorld w) => w.Ads._LoadingScreen!.transform.GetChild(0).gameObject.GetComponent<Text>()!.text;

    /// <summary>
    /// Asserts the click itself, so a close button that cannot be pressed yet fails the test here
    /// and not at a later check.
    /// </summary>
    private static void CloseAd(AdsWorld w) => Assert.True(w.Host.Click("AdNetwork/FullScreenAd/Close"));

    [Fact]
    public void ShowingUnitOneTwiceWhileItLoadsReloadsItTwice()
    {
        using var w = new AdsWorld();
        w.Preload();
        // Starts a fresh load of a unit that Preload had ready, which puts it back into the
        // loading state that the two calls below need.
        w.Ads.RequestInterstitial1();
        int before = w.Network.LoadRequests.Count;
        w.Ads.ShowInterstitial1();
        w.Ads.ShowInterstitial1();
        Assert.Equal(2, w.Count("Interstitial ad is not ready yet."));
        // A refused show only queues its reload; the requests reach the network in the next frame.
        Assert.Equal(before, w.Network.LoadRequests.Count);
        w.Host.RunFrames(1);
        Assert.Equal(new[] { w.Ads.Interstitial1ID, w.Ads.Interstitial1ID }, w.Network.LoadRequests.Skip(before));
        Assert.False(w.FullScreenShowing);
        // Each reload replaced the one before, so one load is left to report.
        w.Host.RunSeconds(w.Network.Settings.LoadSeconds + 0.1f);
        // Two of the three lines come from units one and two during Preload, the third from the
        // last reload. The load started by RequestInterstitial1 was replaced and reports nothing.
        Assert.Equal(3, w.Count("Interstitial ad loaded."));
    }

    [Fact]
    public void ClosingInterstitialTwoReloadsOnlyUnitTwo()
    {
        using var w = new AdsWorld();
        w.Preload();
        w.Ads.ShowInterstitial2();
        Assert.True(w.FullScreenShowing);
        Assert.Equal(1, w.Count("Interstitial ad opening."));
        // The close button stays hidden until InterstitialLockSeconds have passed, so the test
        // must wait before closing.
        Assert.False(w.Host.Find("AdNetwork/FullScreenAd/Close")!.activeSelf);
        w.Host.RunSeconds(w.Network.Settings.InterstitialLockSeconds + 0.1f);
        // Taken before closing, so that the reload is counted whether it is requested at once or
        // within the next two frames.
        int before = w.Network.LoadRequests.Count;
        CloseAd(w);
        Assert.Equal(1, w.Count("Interstitial ad closed."));
        w.Host.RunFrames(2);
        Assert.Equal(new[] { w.Ads.Interstitial2ID }, w.Network.LoadRequests.Skip(before));
    }

    [Fact]
    public void InterstitialsShowAtMostOnceInTheCapAndNeverToANewPlayerBeforeAWin()
    {
        using var w = new AdsWorld(newPlayer: true);
        w.Preload();
        w.Ads.ShowInterstitial1();
        Assert.False(w.FullScreenShowing);
        Assert.Equal(1, w.Count("Interstitial ad is not ready yet."));

        // Unlocking level 2 stands for a first win and lifts the new player's block.
        w.Host.Store.SetInt(MechShift.Game.save._storeKeysController.shared._unlockedLevelNo, 2);
        // The refused show above asked for a reload, which needs this time before the unit can be
        // shown.
        w.Host.RunSeconds(w.Network.Settings.LoadSeconds + 0.1f);
        w.Ads.ShowInterstitial1();
        Assert.True(w.FullScreenShowing);
        w.Host.RunSeconds(w.Network.Settings.InterstitialLockSeconds + 0.1f);
        CloseAd(w);

        w.Host.RunSeconds(w.Network.Settings.LoadSeconds + 0.1f);
        w.Ads.ShowInterstitial2();
        // Unit two is held back although unit one was the ad shown, so both share one cap.
        Assert.False(w.FullScreenShowing);
        // Added to the wait above, this passes the cap whether it is counted from the opening or
        // from the closing of the first ad.
        w.Host.RunSeconds(w.Network.Settings.InterstitialEverySeconds);
        w.Ads.ShowInterstitial2();
        Assert.True(w.FullScreenShowing);
        Assert.Equal(2, w.Count("Interstitial ad opening."));
    }

    [Fact]
    public void WatchingOfflineShowsNothingAndNeverPays()
    {
        using var w = new AdsWorld(online: false);
        w.Preload();
        int paid = 0;
        var reward = new GameEvent();
        reward.AddListener(() => paid++);
        w.Ads.WatchVideoFunc(reward);
        // Outlasts the online case, where the video opens about 3 s after the request, so a late
        // opening or payment would be noticed.
        w.Host.RunSeconds(6f);
        Assert.False(w.Ads._LoadingScreen!.activeSelf);
        Assert.False(w.FullScreenShowing);
        Assert.Empty(w.Network.LoadRequests);
        Assert.Equal(0, paid);
    }

    [Fact]
    public void AWatchedVideoShowsTheOverlayTextsInTurnAndPaysAtItsEnd()
    {
        using var w = new AdsWorld();
        w.Preload();
        int paid = 0;
        var reward = new GameEvent();
        reward.AddListener(() => paid++);
        w.Ads.WatchVideoFunc(reward);
        w.Host.RunFrames(1);
        Assert.True(w.Ads._LoadingScreen!.activeSelf);
        Assert.Equal(AdsController.RewardedLoadingText, LoadingText(w));
        // Together with the frame above this reaches about 2.92 s, just short of the 3 s lead; the
        // next 0.2 s crosses it.
        w.Host.RunSeconds(2.9f);
        Assert.False(w.FullScreenShowing);
        w.Host.RunSeconds(0.2f);
        Assert.True(w.FullScreenShowing);
        Assert.True(w.Ads._LoadingScreen.activeSelf);
        w.Host.RunSeconds(1f);
        Assert.False(w.Ads._LoadingScreen.activeSelf);
        // The overlay is shared with interstitials, so its text must be back to the general one
        // once the video has used it.
        Assert.Equal(AdsController.AdLoadingText, LoadingText(w));
        Assert.Equal(0, paid);
        // About a second of the video has already run, so a full RewardedSeconds more is sure to
        // pass its end.
        w.Host.RunSeconds(w.Network.Settings.RewardedSeconds);
        Assert.Equal(1, paid);
        Assert.Equal(1, w.Count("User earned Reward ad reward: 1"));
        // The game stands still under the video and runs again once it is closed.
        Assert.Equal(0f, Time.timeScale);
        CloseAd(w);
        Assert.Equal(1f, Time.timeScale);
        w.Host.RunFrames(2);
        Assert.Equal(w.Ads.RewardedVideoID, w.Network.LoadRequests[^1]);
    }

    [Fact]
    public void ClosingTheVideoBeforeItsEndPaysNothing()
    {
        using var w = new AdsWorld();
        w.Preload();
        int paid = 0;
        var reward = new GameEvent();
        reward.AddListener(() => paid++);
        // Sets the reward and opens the video directly, which skips the loading overlay and its 3
        // s lead.
        w.Ads.OnUserEarnedRewardEvent = reward;
        w.Ads.ShowRewaredVideo();
        w.Host.RunSeconds(1f);
        CloseAd(w);
        // Runs beyond the moment the video would have ended, to catch a reward timer that survives
        // the closing.
        w.Host.RunSeconds(w.Network.Settings.RewardedSeconds);
        Assert.Equal(0, paid);
        Assert.Equal(1, w.Count("Reward ad closed."));
    }

    [Fact]
    public void APanelAdRunsOnRealTimeWhilePaused()
    {
        using var w = new AdsWorld();
        w.Preload();
        var panel = GameObject.CreateUI("Panel");
        // The panel stays inactive until its buttons are assigned, because the component starts
        // its work when the panel is switched on.
        panel.SetActive(false);
        var button = GameObject.CreateUI("Button", panel.transform).AddComponent<Button>();
        var ad = panel.AddComponent<ShowAdsOnPannels>();
        // The null entry checks that an empty slot in the list is tolerated.
        ad._buttons = new Button?[] { button, null };
        // With scaled time stopped, the timeline below can only advance if the panel waits on real
        // time.
        Time.timeScale = 0f;
        panel.SetActive(true);
        Assert.False(button.interactable);

        (float at, Func<bool> holds)[] timeline =
        {
            (1.9f, () => !w.Ads._LoadingScreen!.activeSelf),
            (2.1f, () => w.Ads._LoadingScreen!.activeSelf && !w.FullScreenShowing),
            (4.9f, () => !w.FullScreenShowing),
            (5.1f, () => w.FullScreenShowing && !button.interactable),
            (9.4f, () => !button.interactable && w.Ads._LoadingScreen!.activeSelf),
            (9.6f, () => button.interactable && !w.Ads._LoadingScreen!.activeSelf),
        };
        float elapsed = 0;
        foreach (var (at, holds) in timeline)
        {
            // Times are absolute, so only the difference is run: from 1.9 to 2.1 that is 0.2 s.
            w.Host.RunSeconds(at - elapsed);
            elapsed = at;
            Assert.True(holds(), $"at {at} s");
        }
        Assert.Equal(1, w.Count("Interstitial ad opening."));
    }

    /// <summary>A new player's first run, where the network turns interstitials down: no loading screen for an ad that will not come.</summary>
    [Theory]
    [InlineData("play")]
    [InlineData("panel")]
    public void WhenTheNetworkSaysNotReadyNoLoadingScreenShows(string asker)
    {
        using var w = new AdsWorld(newPlayer: true);
        w.Preload();
        Button? button = null;
        if (asker == "play") w.Ads.ShowInterstitialWithLoading();
        else
        {
            var panel = GameObject.CreateUI("Panel");
            panel.SetActive(false);
            button = GameObject.CreateUI("Button", panel.transform).AddComponent<Button>();
            panel.AddComponent<ShowAdsOnPannels>()._buttons = new Button?[] { button };
            panel.SetActive(true);
        }
        int loadingFrames = 0;
        // Ten seconds at 60 frames a second, longer than the 9.5 s panel sequence. Looking after
        // each frame catches a loading screen that flashes up just once.
        for (int frame = 0; frame < 10 * 60; frame++)
        {
            w.Host.RunFrames(1);
            if (w.Ads._LoadingScreen!.activeSelf) loadingFrames++;
        }
        Assert.Equal(0, loadingFrames);
        Assert.False(w.FullScreenShowing);
        Assert.Equal(1, w.Count("Interstitial ad is not ready yet."));
        if (button != null) Assert.True(button.interactable);
    }

    [Fact]
    public void AResultRaisedOnAWorkerThreadRunsOnTheMainThreadNextFrame()
    {
        using var w = new AdsWorld();
        int main = Environment.CurrentManagedThreadId;
        // Managed thread ids are never zero, so zero means that the callback has not run yet.
        int raisedOn = 0, ranOn = 0, raisedFrame = 0, ranFrame = 0;
        var unit = new InterstitialAdUnit("localads/test");
        // The handler runs on the worker thread. It notes thread and frame there, then hands the
        // second note to the main thread's queue.
        unit.Loaded += () =>
        {
            (raisedOn, raisedFrame) = (Environment.CurrentManagedThreadId, Time.frameCount);
            w.Network.RunOnMainThread(() => (ranOn, ranFrame) = (Environment.CurrentManagedThreadId, Time.frameCount));
        };
        unit.Load(new AdRequest());
        Assert.True(w.Host.RunUntil(() => ranOn != 0, 3f));
        Assert.NotEqual(main, raisedOn);
        Assert.Equal(main, ranOn);
        Assert.Equal(raisedFrame + 1, ranFrame);

        // The controller's own event lists run on the main thread too.
        int firedOn = 0;
        w.Ads.OnAdLoadedEvent.AddListener(() => firedOn = Environment.CurrentManagedThreadId);
        w.Preload();
        Assert.Equal(main, firedOn);
    }

    [Fact]
    public void WithAdsOffNothingShowsAndRewardsStillPay()
    {
        using var w = new AdsWorld();
        // Set before Preload, so that start-up already finds ads switched off and requests
        // nothing.
        w.Host.Store.SetInt(w.Ads.Data.adsOff, 1);
        w.Preload();
        w.Ads.ShowBanner();
        w.Ads.ShowBannerNative();
        w.Ads.ShowInterstitialWithLoading();
        w.Host.RunFrames(1);
        Assert.Empty(w.Network.LoadRequests);
        Assert.False(w.Ads._LoadingScreen!.activeSelf);
        Assert.False(w.Ads._CPNativeAd!.activeSelf);

        int paid = 0;
        var reward = new GameEvent();
        reward.AddListener(() => paid++);
        w.Ads.WatchVideoFunc(reward);
        w.Host.RunFrames(1);
        Assert.True(w.Ads._thanksToast!.activeSelf);
        // The reward follows the thank-you message, after ThanksSeconds, with no video in between.
        w.Host.RunSeconds(AdsController.ThanksSeconds + 0.1f);
        Assert.Equal(1, paid);
        Assert.False(w.Ads._thanksToast.activeSelf);
        Assert.False(w.FullScreenShowing);
    }

    [Fact]
    public void SwitchingAdsOffTakesTheBannerOffAtOnce()
    {
        using var w = new AdsWorld();
        w.Preload();
        Assert.True(w.Host.Find("AdNetwork/Banner")!.activeSelf);
        w.Host.Store.SetInt(w.Ads.Data.adsOff, 1);
        // The stored value alone changes nothing on screen; this call applies it, and no frame is
        // run before the checks.
        w.Ads.applyAdsSetting();
        Assert.False(w.Host.Find("AdNetwork/Banner")!.activeSelf);
        Assert.False(w.Ads.showBannerAdBG);
        w.Host.Store.SetInt(w.Ads.Data.adsOff, 0);
        w.Ads.applyAdsSetting();
        Assert.True(w.Host.Find("AdNetwork/Banner")!.activeSelf);
    }
}
