/*
 * Drives the ad controller through AdsWorld and checks which banners are requested, shown and
 * given a backdrop. Each test builds its own world, sets the device, network or settings, then
 * runs simulated frames, because loads and start-up steps finish only as frames pass. Results are
 * read from the network's LoadRequests list, the active state of scene objects and the
 * controller's flags. House ads and drawn backdrops are checked through the opened addresses and a
 * recording drawer.
 */
using System.Collections.Generic;
using MechShift.Engine.Mathematics;
using MechShift.Engine.Rendering;
using MechShift.Game.platform.ads;

namespace GameTests;

public class AdsBannerTests
{
    /// <summary>
    /// The rows separate the conditions: 512 MB alone excludes at level 27, level 28 lets even a
    /// listed low-memory device through, the list alone excludes at level 27, and the lower-case
    /// model shows that matching is case-sensitive.
    /// </summary>
    [Theory]
    [InlineData(27, 512, "Pixel 7", new string[0], true)]
    [InlineData(28, 512, "SM-J260F", new[] { "SM-J260F" }, false)]
    [InlineData(27, 4096, "SM-J260F", new[] { "SM-J260F" }, true)]
    [InlineData(27, 4096, "sm-j260f", new[] { "SM-J260F" }, false)]
    public void OnlyLevel27DevicesThatAreListedOrLowOnMemoryAreExcluded(int sdk, int memory, string model, string[] list, bool excluded)
    {
        // Memory and model come from the platform here, while the level comes from the profile
        // text, which names nothing else.
        using var w = new AdsWorld(device: p => (p.SystemMemorySize, p.DeviceModel) = (memory, model), profile: $"{{\"sdkLevel\": {sdk}}}");
        w.Ads.ExculdeDevicesList = new List<string>(list);
        w.Preload();
        // The flag is true for a device that may have ads, hence the negation.
        Assert.Equal(!excluded, w.Ads.DeviceInculdeExculde_Flag);
        // An excluded device never asks the network for an ad.
        Assert.Equal(excluded, w.Network.LoadRequests.Count == 0);
    }

    [Fact]
    public void ADeviceProfileStandsInForTheMachinesModelMemoryAndNetwork()
    {
        // AdsWorld is online by default, so only the profile's offline entry can make
        // IsInternetAvailable return false below.
        using var w = new AdsWorld(profile: """{"sdkLevel": 27, "deviceModel": "SM-J260F", "systemMemoryMb": 4096, "offline": true}""");
        w.Ads.ExculdeDevicesList = new List<string> { "SM-J260F" };
        w.Initialize();
        Assert.Equal(("27", "SM-J260F", 4096), (w.Ads._API_Level, w.Network.DeviceModel, w.Network.SystemMemorySize));
        Assert.False(w.Ads.DeviceInculdeExculde_Flag);
        Assert.False(w.Ads.IsInternetAvailable());
    }

    [Fact]
    public void ShowBannerBeforeStartUpAsksForNothingAndThePreloadAsksLater()
    {
        using var w = new AdsWorld();
        w.Ads.ShowBanner();
        w.Host.RunFrames(1);
        w.Ads.ShowBanner();
        Assert.Empty(w.Network.LoadRequests);
        Assert.False(w.Ads.showBannerAdBG);
        w.Initialize();
        Assert.Equal(2, w.Count("Initialization complete."));
        // Start-up spaces its requests about 0.3 s apart, so 0.35 s is enough for the banner and
        // too short for the next unit.
        w.Host.RunSeconds(0.35f);
        Assert.Equal(new[] { w.Ads.BannerID }, w.Network.LoadRequests);
    }

    [Fact]
    public void FirstShowBannerRequestsASecondAfterTheLoadShowsItWithItsBackdrop()
    {
        // Preloading while offline leaves the banner without a load, so the first ShowBanner below
        // has to ask for one.
        using var w = new AdsWorld(online: false);
        w.Preload();
        Assert.Empty(w.Network.LoadRequests);
        w.Online = true;
        w.Ads.ShowBanner();
        Assert.Equal(new[] { w.Ads.BannerID }, w.Network.LoadRequests);
        Assert.False(w.Ads.showBannerAdBG);
        w.Host.RunSeconds(w.Network.Settings.LoadSeconds + 0.1f);
        Assert.Equal(1, w.Count("Banner ad loaded."));
        Assert.True(w.Host.Find("AdNetwork/Banner")!.activeSelf);
        // The banner measures its size for the backdrop: 320 × 50 at the 720-line reference.
        Assert.Equal((320f, 50f), (w.Ads.width, w.Ads.height));
        w.Ads.ShowBanner();
        Assert.True(w.Ads.showBannerAdBG);
        // The second call reuses the loaded banner; a new request would make two entries.
        Assert.Single(w.Network.LoadRequests);
        w.Ads.HideBanner();
        Assert.False(w.Host.Find("AdNetwork/Banner")!.activeSelf);
        Assert.False(w.Ads.showBannerAdBG);
    }

    [Fact]
    public void OfflineTheNativeSlotShowsBothHouseAdsUntilHidden()
    {
        using var w = new AdsWorld(online: false);
        w.Initialize();
        w.Ads.ShowBannerNative();
        Assert.True(w.Ads._CPNativeAd!.activeSelf);
        Assert.True(w.Ads._CPBannerAd!.activeSelf);
        w.Ads.HideBannerNative();
        Assert.False(w.Ads._CPNativeAd.activeSelf);
        Assert.False(w.Ads._CPBannerAd.activeSelf);
        Assert.Empty(w.Network.LoadRequests);
    }

    [Fact]
    public void OnlineThePreloadEndsWithTheStandardBannerShownAndTheNativeOneHidden()
    {
        using var w = new AdsWorld();
        w.Preload();
        // The sequence is compared as a whole, so changing the preload order breaks this test.
        Assert.Equal(new[] { w.Ads.BannerID, w.Ads.Interstitial1ID, w.Ads.Interstitial2ID, w.Ads.RewardedVideoID, w.Ads.NativeBannerID }, w.Network.LoadRequests);
        Assert.True(w.Host.Find("AdNetwork/Banner")!.activeSelf);
        Assert.False(w.Host.Find("AdNetwork/NativeBanner")!.activeSelf);
        Assert.True(w.Ads.showBannerAdBG);
        w.Ads.ShowBannerNative();
        w.Host.RunFrames(1);
        Assert.True(w.Host.Find("AdNetwork/NativeBanner")!.activeSelf);
        Assert.False(w.Host.Find("AdNetwork/Banner")!.activeSelf);
        Assert.True(w.Ads.showNativeAdBG);
    }

    /// <summary>
    /// With no links.json the built-in address is used, a configured https address replaces it, and
    /// a file address is refused in favour of the built-in one.
    /// </summary>
    [Theory]
    [InlineData(null, "https://mechshift.example.com/store/apps/details?id=com.mechshift.game")]
    [InlineData("https://shop.example.org/app?id=", "https://shop.example.org/app?id=com.mechshift.game")]
    [InlineData("file:///etc/passwd?id=", "https://mechshift.example.com/store/apps/details?id=com.mechshift.game")]
    public void AHouseAdImageOpensItsAppPageOnlyAtAWebAddress(string? configured, string opened)
    {
        using var w = new AdsWorld();
        // Written once the world exists but before the ad is shown and clicked, so the controller
        // must not read the links earlier than that.
        if (configured is not null)
            System.IO.File.WriteAllText(System.IO.Path.Combine(MechShift.Engine.Platform.Application.persistentDataPath, "links.json"), $"{{\"appDetails\": \"{configured}\"}}");
        w.Ads.ShowCPNative(true);
        Assert.True(w.Host.Click("CPNativeAd"));
        Assert.Equal(new[] { opened }, w.Host.Platform.OpenedUrls);
    }

    private sealed class RecordingGui : IGuiDrawer
    {
        /// <summary>
        /// Keeps the rectangles in drawing order, so a test can check both where and how many were
        /// drawn.
        /// </summary>
        public readonly List<Rect> Drawn = new();
        public void DrawTexture(Rect screenRect, Texture texture, Color tint) => Drawn.Add(screenRect);
        public void Label(Rect screenRect, string text, Color color) { }
    }

    [Fact]
    public void BackdropsSitAtTheirAnchorAndNoneIsDrawnAtTheCentre()
    {
        using var w = new AdsWorld(online: false);
        // An odd width exposes the rounding: (1081 - 350) / 2 is 365.5, and the backdrop is
        // expected at 365.
        w.Host.Platform.ScreenWidth = 1081;
        w.Host.Platform.ScreenHeight = 600;
        var gui = new RecordingGui();
        w.Host.World.Gui = gui;
        (w.Ads.width, w.Ads.height, w.Ads._BannerPostions) = (320, 50, AdPosition.Top);
        (w.Ads.Native_width, w.Ads.Native_height, w.Ads._NativeBannerPostions) = (300, 250, AdPosition.BottomRight);
        w.Ads.ShowBlackBG();
        w.Host.RunFrames(1);
        // The backdrop is the banner's 320 by 50 plus 30 in width and 15 in height. The native
        // size is set too, but its backdrop has not been asked for.
        Assert.Equal(new Rect(365, 0, 350, 65), Assert.Single(gui.Drawn));

        gui.Drawn.Clear();
        w.Ads._BannerPostions = AdPosition.Center;
        w.Ads.ShowNativeBG();
        w.Host.RunFrames(1);
        // The banner's backdrop is still switched on, yet at Center it draws nothing, so the
        // single rectangle is the native one, at 751, 335.
        Assert.Equal(new Rect(1081 - 300 - 30, 600 - 250 - 15, 330, 265), Assert.Single(gui.Drawn));
    }
}
