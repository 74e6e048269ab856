namespace MechShift.Game.customization;

/// <summary>
/// Dresses the forms in play in the parts chosen in the shop (drone head, gun pairs; the dragon carries the drone's
/// pair), swaps the car's guns and paint when pickups or racing mode's gun panel ask, and gives the scene its sky:
/// a random one faded in at load and, in racing mode, a new one whenever a check falls on a 20th second.
/// </summary>
/// <remarks>Sits on the session controller's object, where pickups find it.</remarks>
public sealed class customizationCustomForGP : MonoBehaviour
{
    private const float NoticeSeconds = 2f;

    public gunsClassforCustom _gundummy = new();
    public GameObject?[] heads = Array.Empty<GameObject?>();
    public GameObject?[] robot_rightGuns = Array.Empty<GameObject?>(), robot_leftGuns = Array.Empty<GameObject?>();
    public GameObject?[] Drone_rightGuns = Array.Empty<GameObject?>(), Drone_leftGuns = Array.Empty<GameObject?>();
    public GameObject?[] Car_rightGuns = Array.Empty<GameObject?>(), Car_leftGuns = Array.Empty<GameObject?>();
    public GameObject?[] Dragon_rightGuns = Array.Empty<GameObject?>(), Dragon_leftGuns = Array.Empty<GameObject?>();
    public Material?[] skyboxmat = Array.Empty<Material?>();
    private TimeSpan _timespan;
    private DateTime dateTime;
    private bool isstart;
    private readonly float exposureStart = 0f;
    private readonly float exposureEnd = 1f;
    private float currentExposure;
    private readonly float fadeTiming = 1f;
    public GameObject? newcar;
    public GameObject? newGun;
    public Texture?[] _carTextures = Array.Empty<Texture?>();
    public Material? _Carmat;

    /// <summary>The fog colour that blends into each sky's horizon, by the index of <see cref="skyboxmat"/>; none leaves the fog alone.</summary>
    public Color[] skyFog = Array.Empty<Color>();

    /// <summary>The sky exposure last written by a fade.</summary>
    public float CurrentExposure { get => currentExposure; set => currentExposure = value; }

    private int mode => PlayerPrefs.GetInt(save._storeKeysController.shared.mode);

    protected override void Awake()
    {
        chagneskybox();
        dateTime = LocalClock.Now;
    }

    protected override void OnEnable()
    {
        isstart = true;
        changegun();
    }

    protected override void Start()
    {
        if (mode == 3) StartCoroutine(checkdatetime());
    }

    public void changegun()
    {
        for (int k = 0; k < Car_leftGuns.Length; k++)
        {
            Car_leftGuns[k].Alive()?.SetActive(false);
            At(Car_rightGuns, k).Alive()?.SetActive(false);
            At(_gundummy.leftguns, k).Alive()?.SetActive(false);
            At(_gundummy.rightguns, k).Alive()?.SetActive(false);
        }
        if (!isstart) newGun.Alive()?.SetActive(true);
        else isstart = false;
        Invoke(nameof(deactivenewgun), NoticeSeconds);

        int h = PlayerPrefs.GetInt(CustomizationKeys.DroneHead);
        int r = PlayerPrefs.GetInt(CustomizationKeys.RobotGun);
        int d = PlayerPrefs.GetInt(CustomizationKeys.DroneGun);
        int c = PlayerPrefs.GetInt(CustomizationKeys.CarGun);
        At(heads, h).Alive()?.SetActive(true);
        ShowPair(robot_leftGuns, robot_rightGuns, r);
        ShowPair(Drone_leftGuns, Drone_rightGuns, d);
        ShowPair(Dragon_leftGuns, Dragon_rightGuns, d);
        ShowPair(Car_leftGuns, Car_rightGuns, c);
        ShowPair(_gundummy.leftguns, _gundummy.rightguns, c);
    }

    public void changeCar(int index)
    {
        newcar.Alive()?.SetActive(true);
        Invoke(nameof(deactivenewcar), NoticeSeconds);
        if (_Carmat is not null && At(_carTextures, index) is { } paint) _Carmat.mainTexture = paint;
    }

    public void changegunCar(int car)
    {
        PlayerPrefs.SetInt(CustomizationKeys.RacingPanelGun, car - 1);
        int chosen = PlayerPrefs.GetInt(CustomizationKeys.RacingPanelGun);
        for (int k = 0; k < Car_leftGuns.Length; k++)
        {
            bool show = k == chosen;
            Car_leftGuns[k].Alive()?.SetActive(show);
            At(Car_rightGuns, k).Alive()?.SetActive(show);
            At(_gundummy.leftguns, k).Alive()?.SetActive(show);
            At(_gundummy.rightguns, k).Alive()?.SetActive(show);
        }
    }

    public void changegundummy(int dummy)
    {
        PlayerPrefs.SetInt(CustomizationKeys.CarGun, dummy - 1);
        changegun();
    }

    public void chagneskybox()
    {
        if (skyboxmat.Length > 0)
        {
            int i = Random.Range(0, skyboxmat.Length);
            RenderSettings.skybox = skyboxmat[i];
            if (i < skyFog.Length) RenderSettings.fogColor = skyFog[i];
        }
        StartCoroutine(Fade(exposureStart, exposureEnd));
    }

    public void fadeDown() => StartCoroutine(Fade(exposureStart, exposureEnd));

    /// <summary>Fades the current sky's exposure over <see cref="fadeTiming"/> seconds of game time, ending exactly on <paramref name="endAlpha"/>.</summary>
    public IEnumerator Fade(float startAlpha, float endAlpha)
    {
        float elapsed = 0f;
        while (elapsed < fadeTiming)
        {
            elapsed += Time.deltaTime;
            currentExposure = startAlpha + (endAlpha - startAlpha) * MathF.Min(1f, elapsed / fadeTiming);
            // Looked up at every step, so a fade begun before a sky change carries on on the new sky.
            RenderSettings.skybox?.SetFloat("_Exposure", currentExposure);
            yield return new WaitForEndOfFrame();
        }
    }

    /// <summary>One step of racing mode's sky cycle: a second later, a new sky when the seconds since waking are a multiple of 20.</summary>
    public IEnumerator checkdatetime()
    {
        yield return new WaitForSeconds(1f);
        _timespan = dateTime - LocalClock.Now;
        if (_timespan.Seconds % 20 == 0) chagneskybox();
        StartCoroutine(checkdatetime());
    }

    public void deactivenewgun() => newGun.Alive()?.SetActive(false);

    public void deactivenewcar() => newcar.Alive()?.SetActive(false);

    /// <summary>Shows pair <paramref name="chosen"/> of a form's guns, or none when the choice is past its models.</summary>
    private static void ShowPair(GameObject?[] left, GameObject?[] right, int chosen)
    {
        At(left, chosen).Alive()?.SetActive(true);
        At(right, chosen).Alive()?.SetActive(true);
    }

    /// <summary>Entry <paramref name="k"/>, or null past the array: a stored choice beyond the scene's models shows nothing.</summary>
    private static T? At<T>(T?[] items, int k) where T : class => k >= 0 && k < items.Length ? items[k] : null;
}
