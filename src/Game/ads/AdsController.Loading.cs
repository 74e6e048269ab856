namespace MechShift.Game.ads;

public sealed partial class AdsController
{
    public const string RewardedLoadingText = "Rewarded Video Loading Please Wait 3 Sec...";
    public const string AdLoadingText = "Advertisment Loading ......";
    /// <summary>Real seconds the thanks stays up before a reward is paid with ads switched off.</summary>
    public const float ThanksSeconds = 1.5f;

    public GameObject? _LoadingScreen;
    /// <summary>The short thanks shown in place of a video while ads are switched off.</summary>
    public GameObject? _thanksToast;

    public void ActiveUnActiveLoadingScreen(bool isActive)
    {
        ShowLoadingScreen(isActive);
        if (_LoadingScreen != null && _LoadingScreen.transform.childCount > 0
            && _LoadingScreen.transform.GetChild(0).gameObject.GetComponent<Text>() is { } text)
            text.text = isActive ? RewardedLoadingText : AdLoadingText;
    }

    /// <summary>Shows or hides the overlay as it is, its text unchanged.</summary>
    internal void ShowLoadingScreen(bool isActive)
    {
        if (_LoadingScreen != null) _LoadingScreen.SetActive(isActive);
    }

    private IEnumerator ThankAndPay(GameEvent reward)
    {
        if (_thanksToast != null) _thanksToast.SetActive(true);
        yield return new WaitForSecondsRealtime(ThanksSeconds);
        if (_thanksToast != null) _thanksToast.SetActive(false);
        reward.Invoke();
    }

    /// <summary>The settings' Ads switch changed: off takes every ad off the screen at once, on brings the banner back.</summary>
    public void applyAdsSetting()
    {
        if (!adsOff)
        {
            ShowBanner();
            return;
        }
        StopAllCoroutines();
        ShowLoadingScreen(false);
        bannerView?.Hide();
        bannerViewNative?.Hide();
        HideBlackBG();
        HideNativeBG();
        ShowCPNative(false);
        ShowBannerCp(false);
    }
}
