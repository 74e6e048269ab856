namespace MechShift.Game.ads;

/// <summary>
/// Shows interstitial 2 over a panel a few seconds after it opens, in real time so paused and level-end panels get it
/// too; the panel's buttons stay locked until the ad has had its turn.
/// </summary>
public sealed class ShowAdsOnPannels : MonoBehaviour
{
    public bool IsNative;
    public float _waitPlayAds = 2f;
    public Button?[] _buttons = Array.Empty<Button?>();

    protected override void OnEnable()
    {
        if (AdsController.Registered.Alive() is not { } ads || ads.adsOff) return;
        IsInteractableButton(false);
        StartCoroutine(PanelAd(ads));
    }

    protected override void OnDisable()
    {
        var ads = AdsController.Registered;
        if (IsNative && ads != null) ads.HideBannerNative();
        // A panel left (a scene change) while its loading screen shows takes the screen with it.
        if (loading && ads != null) ads.ShowLoadingScreen(false);
        loading = false;
    }

    private bool loading;

    private IEnumerator PanelAd(AdsController ads)
    {
        yield return new WaitForSecondsRealtime(_waitPlayAds);
        if (ads.InterstitialReady(second: true))
        {
            ads.ShowLoadingScreen(loading = true);
            yield return new WaitForSecondsRealtime(3f);
            ads.ShowInterstitial2();
            yield return new WaitForSecondsRealtime(4.5f);
            if (IsNative) ads.ShowBannerNative();
            ads.ShowLoadingScreen(loading = false);
        }
        // The network said "not ready": its turn is over at once.
        else ads.ShowInterstitial2();
        IsInteractableButton(true);
    }

    public void IsInteractableButton(bool status)
    {
        foreach (var button in _buttons)
            if (button != null) button.interactable = status;
    }
}
