/*
 * Requests, shows, hides and places two banner ads, a standard one and a medium rectangle, each
 * with a house ad that can stand in its place. A request destroys the old view, gives the new one
 * the stored position and slot, attaches the handlers and only then loads. Placement lives in
 * fields, so it outlasts a view and reaches the next one requested. While the network can be used
 * the two banners take turns: showing the medium rectangle hides the standard one, and hiding it
 * asks for the standard one again.
 */
using System.Globalization;
using MechShift.Game.platform.ads;

namespace MechShift.Game.ads;

public sealed partial class AdsController
{
    public AdPosition _BannerPostions = AdPosition.Top;
    public AdPosition _NativeBannerPostions = AdPosition.Top;
    public GameObject? _CPBannerAd;
    public GameObject? _CPNativeAd;

    private BannerAdView? bannerView, bannerViewNative;
    /// <summary>
    /// Where each banner was last put. The default, no inset and not parked, holds until
    /// PlaceBanner is first called.
    /// </summary>
    private (Vector2 inset, bool parked) bannerSlot, nativeSlot;
    private bool houseBannerShown, houseNativeShown;
    internal float height, width, Native_height, Native_width;

    public void RequestBanner()
    {
        if (!networkAllowed || !IsInternetAvailable()) return;
        bannerView?.Destroy();
        bannerView = new BannerAdView(BannerID, AdSize.Banner, _BannerPostions);
        bannerView.SetPosition(_BannerPostions, bannerSlot.inset);
        bannerView.Park(bannerSlot.parked);
        Attach(bannerView, "Banner", GetBannerHeightWidth);
        bannerView.Load(request());
    }

    public void RequestBannerNative()
    {
        if (!networkAllowed || !IsInternetAvailable()) return;
        bannerViewNative?.Destroy();
        bannerViewNative = new BannerAdView(NativeBannerID, AdSize.MediumRectangle, _NativeBannerPostions);
        bannerViewNative.SetPosition(_NativeBannerPostions, nativeSlot.inset);
        bannerViewNative.Park(nativeSlot.parked);
        Attach(bannerViewNative, "Nativebanner", GetNativeHeightWidth);
        bannerViewNative.Load(request());
    }

    /// <summary>
    /// Called before Load so that no result is missed. The measure callback reads the view from its
    /// field, so the field must be set by then too. Both banners raise the same events; the name
    /// only marks the log lines.
    /// </summary>
    private void Attach(BannerAdView view, string name, Action measure)
    {
        view.Loaded += () =>
        {
            // The size is taken before the event is raised, so listeners find the new height and
            // width.
            measure();
            Debug.Log(name + " ad loaded.");
            fire(OnAdLoadedEvent);
        };
        view.FailedToLoad += error =>
        {
            Debug.Log(name + " ad failed to load with error: " + error.GetMessage());
            fire(OnAdFailedToLoadEvent);
        };
        view.Opened += () =>
        {
            Debug.Log(name + " ad opening.");
            fire(OnAdOpeningEvent);
        };
        view.Closed += () =>
        {
            Debug.Log(name + " ad closed.");
            fire(OnAdClosedEvent);
        };
        view.Paid += value => logPaid("Banner ad received a paid event.", value);
    }

    public void ShowBanner()
    {
        if (!networkAllowed || !IsInternetAvailable()) return;
        if (bannerView != null)
        {
            bannerView.Show();
            ShowBlackBG();
        }
        else RequestBanner();
    }

    public void HideBanner()
    {
        if (!isAdNetworkInitialized || !DeviceInculdeExculde_Flag || !IsInternetAvailable()) return;
        if (bannerView != null)
        {
            bannerView.Hide();
            HideBlackBG();
        }
    }

    /// <summary>
    /// Puts the standard banner (or the medium rectangle) at <paramref name="position"/>, <paramref name="inset"/> in
    /// from the edges there, or keeps it off the screen while the screen has no free place for it.
    /// </summary>
    internal void PlaceBanner(bool native, AdPosition position, Vector2 inset, bool free)
    {
        // The slot is stored and the house ad moved before the view is looked at, so a placement
        // made while no view exists still counts for the next request.
        var slot = (inset, !free);
        if (native) (_NativeBannerPostions, nativeSlot) = (position, slot);
        else (_BannerPostions, bannerSlot) = (position, slot);
        if (native) FitHouseAd(_CPNativeAd, houseNativeShown, position, slot);
        else FitHouseAd(_CPBannerAd, houseBannerShown, position, slot);
        var view = native ? bannerViewNative : bannerView;
        if (view == null || view.IsDestroyed) return;
        view.SetPosition(position, inset);
        view.Park(!free);
    }

    public void SetBannerPosition(AdPosition position)
    {
        _BannerPostions = position;
        if (isAdNetworkInitialized && bannerView != null) bannerView.SetPosition(position, bannerSlot.inset);
    }

    public void ShowBannerNative()
    {
        if (adsOff) return;
        if (!isAdNetworkInitialized || !DeviceInculdeExculde_Flag || !IsInternetAvailable())
        {
            // Without a usable network both house ads stand in, and the network views are left as
            // they are.
            ShowCPNative(true);
            ShowBannerCp(true);
            return;
        }
        if (bannerViewNative != null)
        {
            bannerViewNative.Show();
            ShowNativeBG();
            ShowBannerCp(true);
        }
        else RequestBannerNative();
        HideBanner();
    }

    public void HideBannerNative()
    {
        // The house ads go first, ahead of the network check, because they may be up precisely
        // when the network is not usable.
        ShowCPNative(false);
        ShowBannerCp(false);
        if (!isAdNetworkInitialized || !DeviceInculdeExculde_Flag) return;
        if (bannerViewNative != null)
        {
            bannerViewNative.Hide();
            HideNativeBG();
        }
        ShowBanner();
    }

    public void ShowBannerCp(bool isActive)
    {
        // The wish to show is kept apart from the object's active state, so PlaceBanner can bring
        // the house ad back when a parked slot becomes free.
        houseBannerShown = isActive;
        FitHouseAd(_CPBannerAd, isActive, _BannerPostions, bannerSlot);
    }

    public void ShowCPNative(bool isActive)
    {
        houseNativeShown = isActive;
        FitHouseAd(_CPNativeAd, isActive, _NativeBannerPostions, nativeSlot);
    }

    /// <summary>A house ad stands in its banner's place: where the banner is put, and off the screen while the banner waits there.</summary>
    private static void FitHouseAd(GameObject? house, bool shown, AdPosition position, (Vector2 inset, bool parked) slot)
    {
        if (house == null || house.rectTransform == null) return;
        var rt = house.rectTransform;
        var anchor = BannerSlot.Anchor(position);
        // The house ad keeps its own size; only its anchor and offset follow the banner.
        rt.Place(anchor, anchor, anchor, BannerSlot.Inward(anchor, slot.inset), rt.sizeDelta);
        house.SetActive(shown && !slot.parked);
    }

    public void GetBannerHeightWidth()
    {
        if (bannerView is null) return;
        (height, width) = Measure(bannerView);
        Debug.Log("Height" + height.ToString(CultureInfo.InvariantCulture));
        Debug.Log("Width" + width.ToString(CultureInfo.InvariantCulture));
    }

    public void GetNativeHeightWidth()
    {
        if (bannerViewNative is null) return;
        (Native_height, Native_width) = Measure(bannerViewNative);
        Debug.Log("Height :" + Native_height.ToString(CultureInfo.InvariantCulture));
        Debug.Log("Width :" + Native_width.ToString(CultureInfo.InvariantCulture));
    }

    /// <summary>
    /// Scales pixels by 240 over the screen's dpi: at 480 dpi a view 640 pixels wide gives 320, and
    /// at 240 dpi the size is unchanged. Height comes first in the result, and both callers unpack
    /// it in that order.
    /// </summary>
    private static (float height, float width) Measure(BannerAdView view)
        => (view.GetHeightInPixels() * 240f / Screen.dpi, view.GetWidthInPixels() * 240f / Screen.dpi);
}
