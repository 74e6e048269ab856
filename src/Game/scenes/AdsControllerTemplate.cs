using MechShift.Game.ads;
using MechShift.Game.art;
using MechShift.Game.platform.ads;
using static MechShift.Game.art.ui.MenuWidgets;

namespace MechShift.Game.scenes;

/// <summary>
/// The ad controller's object: its units, the devices it leaves alone, its loading overlay and house-ad slots, and the
/// game's own house ads that fill the local network's units.
/// </summary>
internal static class AdsControllerTemplate
{
    private const string OwnPackage = "com.mechshift.game";

    /// <summary>Makes a controller from the template; it registers itself as it wakes.</summary>
    public static AdsController Create()
    {
        var root = GameObject.CreateUI(AdsController.TemplateName);
        root.SetActive(false);
        root.AddComponent<Canvas>().sortingOrder = 900;
        var ads = root.AddComponent<AdsController>();
        ads.BannerID = "localads/mechshift/banner";
        ads.NativeBannerID = "localads/mechshift/native";
        ads.Interstitial1ID = "localads/mechshift/interstitial-1";
        ads.Interstitial2ID = "localads/mechshift/interstitial-2";
        ads.RewardedVideoID = "localads/mechshift/rewarded";
        ads._BannerPostions = AdPosition.Top;
        ads._NativeBannerPostions = AdPosition.BottomLeft;
        // Low-memory phones of the oldest supported system level that stuttered with ads on.
        ads.ExculdeDevicesList = new List<string> { "SM-J260F", "Redmi Go", "Nokia 1" };
        ads.tex = Paint.Done(Paint.New("BannerBackdrop", 8, 8, new Color(0.03f, 0.04f, 0.07f, 0.85f)));

        var houseAds = HouseAds();
        LocalAdNetwork.Current.HouseAds = houseAds;
        // Esc, the game's back key, works as a full-screen ad's X once the X shows, and no key reaches the screen behind.
        LocalAdNetwork.Current.CloseButton = DesktopBindings.Pause;
        UiNavigation.coveredWhen = () => LocalAdNetwork.ScreenCovered;
        LocalAdNetwork.Current.HoldInterstitials = NewPlayerGrace();
        var canvas = root.transform;
        ads._CPBannerAd = HouseAdSlot("CPBannerAd", canvas, Top, AdSize.Banner, houseAds);
        ads._CPNativeAd = HouseAdSlot("CPNativeAd", canvas, BottomLeft, AdSize.MediumRectangle, houseAds);
        ads._LoadingScreen = LoadingScreen(canvas);
        ads._thanksToast = ThanksToast(canvas);
        root.SetActive(true);
        return ads;
    }

    /// <summary>
    /// A player's first run of the game shows no interstitial until level 1 is won: the run is the first when the
    /// first-start values have not been written yet as the controller is made (it is made as the first scene starts).
    /// </summary>
    private static Func<bool>? NewPlayerGrace()
    {
        var data = save._storeKeysController.shared;
        if (data.getstoredInt(data.firstTime) != 0) return null;
        return () => data.getstoredInt(data._unlockedLevelNo) < 2;
    }

    /// <summary>The game's modes, robots and guns, each on its own poster.</summary>
    private static IReadOnlyList<HouseAd> HouseAds()
    {
        var ads = new List<HouseAd>
        {
            Ad("LEVEL MODE", "40 missions across the city. Hit the target, win the level.", new Color(1f, 0.55f, 0.1f), Color.white, HouseAdPosters.Motif.Mode),
            Ad("SURVIVAL MODE", "Endless droids. How long can your robot last?", new Color(0.8f, 0.22f, 0.2f), new Color(1f, 0.82f, 0.2f), HouseAdPosters.Motif.Mode),
            Ad("RACING MODE", "Floor it through traffic. Ram everything in your way.", new Color(0.18f, 0.5f, 0.9f), Color.white, HouseAdPosters.Motif.Mode),
        };
        foreach (var skin in RobotSkins.All)
            ads.Add(Ad(skin.Name.ToUpperInvariant() + " ROBOT", "A new skin for robot, car, drone and dragon. In the robot shop now.", skin.Primary, skin.Secondary, HouseAdPosters.Motif.Robot));
        // A description is cut at its line breaks: the first line is the title, the second the
        // text, and further lines are dropped. "A\nB\nC" gives title A and text B; a description
        // without a break gets an empty text.
        foreach (var gun in MenuCatalog.GunDescriptions)
        {
            var lines = gun.Split('\n');
            ads.Add(Ad(lines[0], lines.Length > 1 ? lines[1] : "", new Color(0.2f, 0.27f, 0.38f), new Color(1f, 0.55f, 0.1f), HouseAdPosters.Motif.Gun));
        }
        return ads;
    }

    /// <summary>
    /// The primary colour goes in twice: once to paint the poster, once to be kept with the ad
    /// itself.
    /// </summary>
    private static HouseAd Ad(string title, string line, Color primary, Color secondary, HouseAdPosters.Motif motif)
        => new(title, line, HouseAdPosters.Make(title, primary, secondary, motif), primary);

    /// <summary>A rotating house-ad image in a banner's slot, shown when the network has no banner to give.</summary>
    private static GameObject HouseAdSlot(string name, Transform canvas, Vector2 anchor, AdSize size, IReadOnlyList<HouseAd> houseAds)
    {
        var image = Button(name, canvas, anchor, Vector2.Zero, new Vector2(size.Width, size.Height), "", Color.white);
        image.focusable = false;
        var rotation = image.gameObject.AddComponent<BannerRandom>();
        rotation.Ads = houseAds.Select(ad => new AdData(ad.Poster, OwnPackage)).ToArray();
        image.onClick.AddPersistent(rotation, nameof(BannerRandom.RateLinks));
        Label("AdBadge", image.transform, TopRight, new Vector2(-3, -2), new Vector2(26, 14), "Ad", 11, new Color(1, 1, 1, 0.8f), TextAnchor.MiddleCenter, true);
        image.gameObject.SetActive(false);
        return image.gameObject;
    }

    private static GameObject LoadingScreen(Transform canvas)
    {
        var screen = Backdrop("LoadingScreen", canvas, new Color(0.02f, 0.03f, 0.05f, 0.94f));
        // The controller writes its message into the first child.
        Label("Message", screen.transform, Center, new Vector2(0, 20), new Vector2(1000, 70), AdsController.AdLoadingText, 40, Color.white, TextAnchor.MiddleCenter, true);
        Label("Hint", screen.transform, Center, new Vector2(0, -40), new Vector2(1000, 40), "Ads can be switched off in the settings.", 22, Muted);
        screen.gameObject.AddComponent<HideKeyHints>();
        screen.gameObject.SetActive(false);
        return screen.gameObject;
    }

    private static GameObject ThanksToast(Transform canvas)
    {
        var toast = Box("ThanksToast", canvas, Bottom, new Vector2(0, 130), new Vector2(560, 70), DialogColor);
        // The box and its stripe ignore touches, so they do not block the controls beneath while
        // the toast is up.
        toast.raycastTarget = false;
        Box("Stripe", toast.transform, Top, Vector2.Zero, new Vector2(560, 4), Go).raycastTarget = false;
        Label("Message", toast.transform, Center, Vector2.Zero, new Vector2(520, 56), "Thank you! Your reward is on its way.", 28, Color.white, TextAnchor.MiddleCenter, true);
        toast.gameObject.SetActive(false);
        return toast.gameObject;
    }
}
