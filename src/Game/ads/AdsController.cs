using System.Globalization;
using MechShift.Engine.Hosting;
using MechShift.Game.platform.ads;
using MechShift.Game.save;

namespace MechShift.Game.ads;

/// <summary>
/// The one ad controller of a run: starts the ad network, decides whether this device shows ads, and serves the
/// standard and medium-rectangle banners, two interstitials and the rewarded video. It outlives every scene load.
/// </summary>
public sealed partial class AdsController : MonoBehaviour
{
    /// <summary>The name of the object template a controller is made from when none exists.</summary>
    public const string TemplateName = "AdsController";

    private static readonly WorldLocal<AdsController> current = new();

    internal bool TestAD;
    internal string BannerID = "", NativeBannerID = "", Interstitial1ID = "", Interstitial2ID = "", RewardedVideoID = "";

    public _storeKeysController Data = _storeKeysController.shared;
    public GameEvent OnAdLoadedEvent = new(), OnAdFailedToLoadEvent = new(), OnAdOpeningEvent = new(),
        OnAdFailedToShowEvent = new(), OnUserEarnedRewardEvent = new(), OnAdClosedEvent = new();
    public string _API_Level = "";
    public List<string> ExculdeDevicesList = new();

    private LocalAdNetwork network = null!;
    private string DeviceModel = "";
    internal bool DeviceInculdeExculde_Flag = true;
    internal bool isAdNetworkInitialized;
    private readonly WaitForSeconds adRequestDealy = new(0.3f);

    /// <summary>The registered controller; else the first one in the loaded scenes; else one made from the template.</summary>
    public static AdsController Instance
    {
        get
        {
            if (Registered.Alive() is { } registered) return registered;
            var found = FindObjectOfType<AdsController>();
            if (found != null)
            {
                Register(found);
                return found;
            }
            var made = scenes.AdsControllerTemplate.Create();
            return Registered.Alive() ?? made;
        }
    }

    /// <summary>The controller registered in this world, or null; never makes one.</summary>
    internal static AdsController? Registered => current.Value;

    /// <summary>True when the player has switched ads off in the settings.</summary>
    internal bool adsOff => Data.getstoredInt(Data.adsOff) == 1;

    /// <summary>The network's units may be asked for: set up, the device not excluded and ads not switched off.</summary>
    private bool networkAllowed => isAdNetworkInitialized && DeviceInculdeExculde_Flag && !adsOff;

    protected override void Awake()
    {
        if (Registered.Alive() is { } other && other != this)
        {
            Destroy(gameObject);
            return;
        }
        Register(this);
        DontDestroyOnLoad(gameObject);
        network = LocalAdNetwork.Current;
    }

    protected override void OnDestroy()
    {
        if (current.Value == this) current.Value = null;
    }

    protected override void Start()
    {
        if (TestAD)
        {
            BannerID = NativeBannerID = AdTestUnits.Banner;
            Interstitial1ID = Interstitial2ID = AdTestUnits.Interstitial;
            RewardedVideoID = AdTestUnits.Rewarded;
        }
        else _API_Level = getSDKInt().ToString(CultureInfo.InvariantCulture);
        DeviceModel = network.DeviceModel;
        DeviceInculdeExculde_Flag = !CheckExculdeDeviceModel();
        network.Initialize(OnNetworkInitialized);
    }

    public void Initialize() { }

    public bool IsInternetAvailable() => network.InternetReachability is NetworkReachability.ReachableViaCarrierDataNetwork or NetworkReachability.ReachableViaLocalAreaNetwork;

    public static int getSDKInt() => LocalAdNetwork.Current.SdkLevel;

    public bool CheckExculdeDeviceModel()
    {
        foreach (var model in ExculdeDevicesList)
            if (DeviceModel == model && _API_Level == "27") return true;
        return _API_Level == "27" && network.SystemMemorySize < 600;
    }

    public AdRequest request() => new();

    private static void Register(AdsController controller) => current.Value = controller;

    /// <summary>Raised by the network on its worker thread; the rest waits for the main thread.</summary>
    private void OnNetworkInitialized()
    {
        Debug.Log("Initialization complete.");
        network.RunOnMainThread(() =>
        {
            Debug.Log("Initialization complete.");
            isAdNetworkInitialized = true;
            StartCoroutine(Preload());
        });
    }

    private IEnumerator Preload()
    {
        yield return adRequestDealy;
        RequestBanner();
        yield return adRequestDealy;
        RequestInterstitial1();
        yield return adRequestDealy;
        RequestInterstitial2();
        yield return adRequestDealy;
        RequestRewardBasedVideo();
        yield return adRequestDealy;
        RequestBannerNative();
        HideBannerNative();
        yield return adRequestDealy;
    }

    /// <summary>
    /// Fires an event list on the main thread: now when called there, else during the next frame, because the
    /// game's actions must not run beside the frame on another thread.
    /// </summary>
    private void fire(GameEvent list)
    {
        if (network.OnMainThread) list.Invoke();
        else network.RunOnMainThread(list.Invoke);
    }

    private static void logPaid(string what, AdValue value) =>
        Debug.Log(string.Format(CultureInfo.InvariantCulture, "{0} (currency: {1}, value: {2}", what, value.CurrencyCode, value.Value));
}
