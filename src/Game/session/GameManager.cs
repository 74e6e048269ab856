/*
 * Builds the starting state of a level from the stored settings. Awake publishes the instance,
 * sets the combat difficulty, and takes the racing start for mode 3 or the robot start for any
 * other mode; it then places the robot and calls setUpLevel. That method picks the starting form,
 * binds the traffic to its camera, scales the coin goal, applies the sound settings and clears the
 * level score before SetLevelData runs. Start follows Awake and takes the health value as it
 * stands by then as full health.
 */
using MechShift.Game.platform.combat;
using MechShift.Game.platform.thirdperson;
using MechShift.Game.platform.traffic;
using MechShift.Game.save;
using MechShift.Game.scene_behaviours;
using static MechShift.Game.scene_behaviours.SceneSwitches;

namespace MechShift.Game.session;

/// <summary>
/// Runs one level of the gameplay scene: set-up from the store, mission start, score, health and the
/// hand-over to <see cref="UIManager"/> at the end. Everything else reaches the session through <see cref="instance"/>.
/// </summary>
public sealed partial class GameManager : MonoBehaviour
{
    private static readonly WorldLocal<GameManager> current = new();
    /// <summary>
    /// Filled at the top of Awake. Code that may run earlier has to test for null, as the autopilot
    /// does while the intro plays.
    /// </summary>
    public static GameManager? instance { get => current.Value; set => current.Value = value; }

    public _storeKeysController Data = _storeKeysController.shared;
    public gamesettings? _gamesettings;
    public Slider? SenstivityVol;
    public ThirdPersonCamera? _vthirdpersonCam;
    public GameObject? gpSnd1;
    public GameObject? gpSnd2;

    public GameObject? City;
    public GameObject? object1Level;
    public GameObject? object2Coins;
    public GameObject? mode3pickups;
    public GameObject? dummyCar;
    public GameObject? _gunSelectionpanel;
    public Camera?[] _camra = Array.Empty<Camera?>();
    public GameObject? robotbtnfortransformation;
    public Button? _objectivepanel;
    public GameObject? startbtn;
    public GameObject? objectivePanel;
    public GameObject? objectPanelTextLevelMode;
    public GameObject? objectPanelTextsurvivalMode;
    public GameObject? objectPanelTextMode3;
    public GameObject? LevelContainer;
    public GameObject? currencyImageLevelMode;
    public GameObject? currencyImageSurvivalMode;
    public GameObject? _panel;
    public GameObject? _panel1;
    public GameObject? extrapanel;

    public Transform?[] RobotPos = Array.Empty<Transform?>();
    public Transform? myRobotPlayer;
    public Transform? robotPlayer;
    public Transform? carPlayer;
    public GameObject?[] robotController = Array.Empty<GameObject?>();
    public GameObject?[] CarController = Array.Empty<GameObject?>();
    public GameObject?[] droneController = Array.Empty<GameObject?>();
    public GameObject?[] dragoncontroller = Array.Empty<GameObject?>();
    public GameObject? RobotPCam;
    public GameObject? CarPCam;
    public VehicleCamera? RobotVCam;
    public VehicleCamera? CarVCam;
    public TrafficManager? _aicontroller;
    public TrafficSpawner?[] _createAi = Array.Empty<TrafficSpawner?>();
    public GameObject? CurrentPlayer;
    /// <summary>
    /// The pop-up script of the form in play; ondeathAddScore uses it, and each transformation
    /// replaces it.
    /// </summary>
    public setactiveFalseTime? disableObjectScript;
    public setactiveFalseTime? RobotCamScript;

    /// <summary>
    /// The goal for one level step. setUpLevel multiplies it by the selected level number, so after
    /// Awake it holds the goal of the level being played.
    /// </summary>
    public int requiredCoins = 200;
    public Text? RequiredCoinsTxt;
    public int levelNo;
    public Text? levelnotxt1;
    public Text? currencyText;
    public Text? currencyTextsurvivalmode;
    public Text? TotalcurrencyText;
    public Text? timedetails;
    public Text? Diamonds;
    public Slider? HealthSlider;
    public int healthvalupdatedtavin = 2000;
    public AudioSource? myAudio;
    public AudioSource? _audio;
    public Timer? timerRef;
    public LevelStats? levelStats;
    public float targetTime;
    public bool uiActive;
    public bool gameOver;

    protected override void Awake()
    {
        instance = this;
        // Set before any of the level is prepared, so the set-up below already runs under the
        // stored difficulty.
        CombatScale.Current = DifficultyScale.Of(DifficultyScale.Stored(Data));
        if (City != null) City.SetActive(true);
        bool racing = mode == 3;
        if (racing) setUpRacingStart();
        else setUpRobotStart();
        placeRobot();
        setUpLevel(racing);
    }

    protected override void Start()
    {
        // The health value before any damage becomes the maximum. The slider's range is set before
        // updatedplayerhealth, so a value above the slider's old maximum is not cut off.
        fullHealth = healthvalupdatedtavin;
        if (HealthSlider != null) HealthSlider.maxValue = healthvalupdatedtavin;
        updatedplayerhealth();
    }

    /// <summary>
    /// Read from the store on each use, not cached, so a change to the stored mode during a level
    /// also changes what checkLevelData does. Here 3 selects the race and 1 the level won by score.
    /// </summary>
    private int mode => Data.getstoredInt(Data.mode);

    private void setUpRacingStart()
    {
        show(mode3pickups, true);
        show(robotbtnfortransformation, false);
        show(dummyCar, true);
        if (_objectivepanel != null) _objectivepanel.enabled = false;
        show(startbtn, false);
        // The start button is hidden in a race, so the objective comes up by itself after 3
        // seconds. The method is called by name.
        Invoke(nameof(active_objective), 3f);
        show(_gunSelectionpanel, true);
        // The button's object is hidden already; with its Button and Image off as well, it stays
        // invisible and unclickable even if something shows the object again.
        setTransformationButtonUsable(false);
        foreach (var cam in _camra)
            if (cam != null) cam.enabled = false;
    }

    private void setUpRobotStart()
    {
        show(mode3pickups, false);
        show(_gunSelectionpanel, false);
        show(dummyCar, false);
        show(robotbtnfortransformation, true);
        setTransformationButtonUsable(true);
    }

    private void setTransformationButtonUsable(bool usable)
    {
        // Switches the components and leaves the object's active state to the callers; a missing
        // Button or Image is skipped.
        if (robotbtnfortransformation == null) return;
        var button = robotbtnfortransformation.GetComponent<Button>();
        if (button != null) button.enabled = usable;
        var image = robotbtnfortransformation.GetComponent<Image>();
        if (image != null) image.enabled = usable;
    }

    private void placeRobot()
    {
        // With no start points, no robot, or an empty entry drawn below, the robot stays where the
        // scene put it.
        if (RobotPos.Length == 0 || myRobotPlayer == null) return;
        var start = RobotPos[Random.Range(0, RobotPos.Length)];
        if (start == null) return;
        myRobotPlayer.SetPositionAndRotation(start.position, start.rotation);
    }

    private void setUpLevel(bool racing)
    {
        // The time scale is global, so a value left over from a pause would otherwise carry into
        // this level.
        Time.timeScale = 1f;
        show(object1Level, false);
        show(object2Coins, false);
        // Only an assigned script is swapped for the robot's. If the field is null it stays null,
        // and points show no pop-up until the first transformation sets one.
        if (disableObjectScript != null) disableObjectScript = RobotCamScript;
        uiActive = true;
        // Takes the music out of the listener volume, which applyStoredSettings uses for the sound
        // level. Without this, turning the sounds down would turn the music down too.
        foreach (var source in musicSources()) source.ignoreListenerVolume = true;
        _Senstivatyupdate();
        // A coin toss: exactly one of the two objects is shown.
        bool second = Random.Range(0, 2) == 1;
        show(gpSnd1, !second);
        show(gpSnd2, second);

        Transform? startForm;
        if (racing)
        {
            activeControllers(false, false, true, false);
            bindTraffic(CarPCam, CarVCam);
            startForm = carPlayer;
        }
        else
        {
            activeControllers(false, true, false, false);
            bindTraffic(RobotPCam, RobotVCam);
            startForm = robotPlayer;
        }
        // Set after the controls and the traffic are bound; if the starting form is not assigned,
        // CurrentPlayer keeps its value.
        if (startForm != null) CurrentPlayer = startForm.gameObject;

        // Multiplied in place: level 3 turns 200 into 600. Running this twice on one instance
        // would multiply again, giving 1800, and a stored level of 0 makes the goal 0.
        requiredCoins *= Data.getstoredInt(Data._selectedLevelNo);
        if (RequiredCoinsTxt != null) RequiredCoinsTxt.text = requiredCoins.ToString(Invariant);
        setAboutMode();
        applyStoredSettings();
        if (Diamonds != null) Diamonds.text = Data.getstoredInt(Data.Diamonds).ToString(Invariant);
        // Every level starts from zero points, in the store as well as on screen, because
        // checkLevelData and addToStored work from the stored value. The wallet is left alone.
        Data.setstoredInt(Data._currency, 0);
        showLevelScore(0);
        // Both fields are overwritten with the components on this object, so references assigned
        // to them beforehand do not survive.
        myAudio = GetComponent<AudioSource>();
        timerRef = GetComponent<Timer>();
        listenToClock();
        readRetry();
        SetLevelData();
    }

    private void bindTraffic(GameObject? playerCam, VehicleCamera? vehicleCam)
    {
        var traffic = TrafficManager.Instance;
        // The camera's transform stands in for the player in the traffic system, and only where a
        // player is already set. The two traffic references are checked separately, so one being
        // null does not stop the other from being updated.
        if (traffic != null && traffic.Player != null && playerCam != null) traffic.Player = playerCam.transform;
        if (_aicontroller == null) return;
        _aicontroller.PlayerCamera = playerCam;
        _aicontroller.RefreshPlayer();
        _aicontroller.VehicleCamera = vehicleCam;
    }

    private void applyStoredSettings()
    {
        float sound = Data.getstoredFloat(Data.soundsVol);
        AudioListener.volume = sound;
        if (SenstivityVol != null) SenstivityVol.value = Data.getstoredFloat(Data._senstivity);
        // Music is either on or off: only a stored value of exactly 1 counts as on, so 0.5 mutes
        // it. Sound does use values in between, but its icon is set to on only at 1.
        bool musicOn = Data.getstoredFloat(Data.musicVol) == 1f;
        muteMusic(!musicOn);
        if (_gamesettings != null)
        {
            _gamesettings.setIcon(_gamesettings._Sound, sound == 1f);
            _gamesettings.setIcon(_gamesettings._music, musicOn);
        }
        // Applied once more at the end, so the stored sound level is what stands on return,
        // whatever the calls in between did to the listener.
        AudioListener.volume = Data.getstoredFloat(Data.soundsVol);
    }

}
