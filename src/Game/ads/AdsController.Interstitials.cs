using MechShift.Game.platform.ads;

namespace MechShift.Game.ads;

public sealed partial class AdsController
{
    private InterstitialAdUnit? interstitial1, interstitial2;

    /// <summary>
    /// Passes itself as the reload action, so a later reload comes back through here and stores the
    /// new ad in the same field.
    /// </summary>
    public void RequestInterstitial1() => interstitial1 = RequestInterstitial(interstitial1, Interstitial1ID, RequestInterstitial1);

    public void RequestInterstitial2() => interstitial2 = RequestInterstitial(interstitial2, Interstitial2ID, RequestInterstitial2);

    public void ShowInterstitial1() => ShowInterstitial(interstitial1, RequestInterstitial1);

    public void ShowInterstitial2() => ShowInterstitial(interstitial2, RequestInterstitial2);

    /// <summary>The loading overlay for 6 s of real time, with interstitial 1 asked for after 2 s of it.</summary>
    public void ShowInterstitialWithLoading()
    {
        if (adsOff) return;
        StartCoroutine(InterstitialWithLoading());
    }

    /// <summary>True when the unit would show now: the network has one loaded and lets it through.</summary>
    internal bool InterstitialReady(bool second)
    {
        var ad = second ? interstitial2 : interstitial1;
        return networkAllowed && IsInternetAvailable() && ad != null && ad.IsLoaded;
    }

    private IEnumerator InterstitialWithLoading()
    {
        // The network said "not ready" (capped, or still loading): no loading screen for an ad that will not come.
        if (!InterstitialReady(second: false))
        {
            ShowInterstitial1();
            yield break;
        }
        ShowLoadingScreen(true);
        yield return new WaitForSecondsRealtime(2f);
        ShowInterstitial1();
        yield return new WaitForSecondsRealtime(4f);
        ShowLoadingScreen(false);
    }

    /// <summary>A new interstitial for the unit, replacing <paramref name="current"/>; <paramref name="current"/> when no request may be made.</summary>
    private InterstitialAdUnit? RequestInterstitial(InterstitialAdUnit? current, string unitId, Action reload)
    {
        if (!networkAllowed || !IsInternetAvailable()) return current;
        // Comes after the check, so a refused request leaves the existing ad intact in its field.
        current?.Destroy();
        var ad = new InterstitialAdUnit(unitId);
        ad.Loaded += () =>
        {
            Debug.Log("Interstitial ad loaded.");
            fire(OnAdLoadedEvent);
        };
        ad.FailedToLoad += error =>
        {
            Debug.Log("Interstitial ad failed to load with error: " + error.GetMessage());
            fire(OnAdFailedToLoadEvent);
        };
        ad.Opening += () =>
        {
            Debug.Log("Interstitial ad opening.");
            fire(OnAdOpeningEvent);
        };
        ad.Closed += () =>
        {
            Debug.Log("Interstitial ad closed.");
            fire(OnAdClosedEvent);
            // Queued rather than called here, because the reload destroys this very ad, whose
            // Closed event is still being handled.
            network.RunOnMainThread(reload);
        };
        ad.Paid += value => logPaid("Interstitial ad received a paid event.", value);
        ad.Load(request());
        return ad;
    }

    private void ShowInterstitial(InterstitialAdUnit? ad, Action reload)
    {
        if (!networkAllowed || !IsInternetAvailable()) return;
        if (ad != null && ad.IsLoaded) ad.Show();
        else
        {
            Debug.Log("Interstitial ad is not ready yet.");
            network.RunOnMainThread(reload);
        }
    }
}
