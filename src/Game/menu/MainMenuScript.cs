using System.Globalization;
using MechShift.Game.ads;
using MechShift.Game.save;
using MechShift.Game.art;
using MechShift.Game.sound;

namespace MechShift.Game.menu;

/// <summary>
/// The main menu: one controller that shows and hides its panels in turn (main panel, robots, modes, levels,
/// map, guns, settings, exit, loading), buys with coins from the wallet and starts the gameplay scene.
/// </summary>
public partial class MainMenuScript : MonoBehaviour
{
    public const int ModePrice = 5000;

    public AudioSource? _bg;
    public Transform? LoadingDailog;
    public _storeKeysController Data = _storeKeysController.shared;
    private static readonly WorldLocal<MainMenuScript> current = new();
    public static MainMenuScript? instance { get => current.Value; set => current.Value = value; }
    public Text? CurrencyText;
    private AudioSource? myAudio;
    public GameObject? MainMenu, GunSelection, robotSelection, LevelSelection, ModeSelection, MapSelection, settings, exit;
    public GameObject? notEnoughCoins;
    public AudioSource? _audio;
    public GameObject? _cutScene, _cam;
    public GameObject? _selectLevelButton;
    public GameObject? _container;
    public Transform[] _containerPositionsMove = Array.Empty<Transform>();
    public AudioSource? givereward;
    public GameObject? mode2lock, mode3lock;
    public Text? loadingText;

    /// <summary>The store page, the maker's page and the privacy policy opened by the link buttons.</summary>
    public MenuLinks links = new();

    protected override void Awake() => instance = this;

    protected override void OnDestroy()
    {
        if (instance == this) instance = null;
    }

    protected override void Start()
    {
        Time.timeScale = 1f;
        if (_bg != null) _bg.ignoreListenerVolume = true;
        mode2lock.Alive()?.SetActive(Data.getstoredInt(Data.modepurchased) != 1);
        mode3lock.Alive()?.SetActive(Data.getstoredInt(Data.modepurchased3) != 1);
        WriteWallet();
        _selectLevelButton.Alive()?.SetActive(false);
        _activeLevelSelection();
        myAudio = GetComponent<AudioSource>();
        Data.writeFirstStartValues();
        PlaceContainer();
        ShowSettingsIcons();
        WriteWallet();
        AudioListener.volume = Data.getstoredFloat(Data.soundsVol);
        Screen.sleepTimeout = -1;
        showChosenRobot();
        AdsController.Registered.Alive()?.ShowBanner();
        SendEvent("Main_Menu_Started");
    }

    protected override void FixedUpdate() => RenderSettings.skybox?.SetFloat("_Rotation", Time.time * 5f);

    /// <summary>Puts the map marker on the highest open level, or on the first when the last city is done.</summary>
    private void PlaceContainer()
    {
        if (_container == null || _containerPositionsMove.Length == 0) return;
        int index = PlayerPrefs.GetInt("aa") == 1 ? 0 : Data.getstoredInt(Data._unlockedLevelNo) - 1;
        var target = _containerPositionsMove[Math.Clamp(index, 0, _containerPositionsMove.Length - 1)];
        if (target != null) _container.transform.position = target.position;
    }

    private int Wallet => Data.getstoredInt(Data._totoalcurrency);

    private void WriteWallet()
    {
        if (CurrencyText != null) CurrencyText.text = Wallet.ToString(CultureInfo.InvariantCulture);
    }

    /// <summary>Takes a price from the wallet, or shows the coin popup and returns false when it is not there.</summary>
    private bool TrySpend(int price)
    {
        if (Wallet < price)
        {
            notEnoughCoins.Alive()?.SetActive(true);
            GameSounds.Ui(InterfaceSounds.Locked);
            return false;
        }
        Data.setstoredInt(Data._totoalcurrency, Wallet - price);
        WriteWallet();
        GameSounds.Ui(InterfaceSounds.Buy);
        return true;
    }
}
