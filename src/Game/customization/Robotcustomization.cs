using System.Globalization;
using MechShift.Game.menu;
using MechShift.Game.art;
using MechShift.Game.sound;

namespace MechShift.Game.customization;

/// <summary>
/// The customization shop of the robot screen: categories of decals, drone fans, drone heads and the robot's,
/// drone's and car's guns. Opening a category flies the menu camera to its close-up; an owned item is put on the
/// shop model and stored for play at once, a locked one is bought with coins from the wallet.
/// </summary>
/// <remarks>Buttons pass 1-based item and category numbers; the store keeps 0-based choices.</remarks>
public sealed class Robotcustomization : MonoBehaviour
{
    private const float CameraFlight = 1f;

    public GameObject?[] robot_rightGuns = Array.Empty<GameObject?>(), robot_leftGuns = Array.Empty<GameObject?>();
    public GameObject?[] Drone_rightGuns = Array.Empty<GameObject?>(), Drone_leftGuns = Array.Empty<GameObject?>();
    public GameObject?[] Car_rightGuns = Array.Empty<GameObject?>(), Car_leftGuns = Array.Empty<GameObject?>();
    /// <summary>The category buttons; the shop itself does not touch them.</summary>
    public GameObject?[] mainbtns = Array.Empty<GameObject?>();
    public GameObject? guns;
    public GameObject? mainobjects;
    public GameObject?[] objectsOfmainBtns = Array.Empty<GameObject?>();
    public GameObject?[] GunsOfmainBtns = Array.Empty<GameObject?>();
    /// <summary>The shop's own back control; it calls <see cref="backtorobotselection"/>.</summary>
    public GameObject? backbtn;
    public Animator? mainAnim;
    public Material? _decalsMat;
    public Material? _dronefan;
    public Vector2[] _vec = Array.Empty<Vector2>();
    public Vector3[] _Campos = Array.Empty<Vector3>();
    public Vector3 _Camposdefault;
    public Vector3[] _CamRot = Array.Empty<Vector3>();
    public Vector3 _CamRotdefault;
    public Texture?[] _fantxt = Array.Empty<Texture?>();
    public GameObject?[] heads = Array.Empty<GameObject?>();
    private int selecteditem;
    public GameObject? _cam;
    private GameObject? obj1;
    private GameObject? obj;
    private int price;
    /// <summary>The shop's root; the shop itself does not touch it.</summary>
    public GameObject? store;

    /// <summary>Robot-screen controls that would lead away from an open shop (its back button, its footer); hidden while a category is open.</summary>
    public GameObject?[] hiddenWhileOpen = Array.Empty<GameObject?>();

    protected override void Start()
    {
        foreach (var key in CustomizationKeys.FirstItems) PlayerPrefs.SetString(key, "true");
        changevaluesUpdate();
    }

    public void changevaluesUpdate()
    {
        changeval(PlayerPrefs.GetInt(CustomizationKeys.Decal) + 1);
        changedroneFan(PlayerPrefs.GetInt(CustomizationKeys.Fan) + 1);
        changedroneHead(PlayerPrefs.GetInt(CustomizationKeys.DroneHead) + 1);
        changegundrone(PlayerPrefs.GetInt(CustomizationKeys.DroneGun) + 1);
        changegunRobot(PlayerPrefs.GetInt(CustomizationKeys.RobotGun) + 1);
        changegunCar(PlayerPrefs.GetInt(CustomizationKeys.CarGun) + 1);
    }

    public void changeval(int calldecall)
    {
        // A stored number past the table (an older save) leaves the decal as it is.
        if (_decalsMat is not null && calldecall >= 1 && calldecall <= _vec.Length) _decalsMat.mainTextureOffset = _vec[calldecall - 1];
    }

    public void changeval1(int calldecall)
    {
        if (calldecall < 1 || calldecall > _vec.Length) return;
        changeval(calldecall);
        PlayerPrefs.SetInt(CustomizationKeys.Decal, calldecall - 1);
    }

    public void changedroneFan(int fan)
    {
        if (_dronefan is not null && fan >= 1 && fan <= _fantxt.Length) _dronefan.mainTexture = _fantxt[fan - 1];
    }

    public void changedroneFan1(int fan) => Choose(changedroneFan, fan, CustomizationKeys.Fan);

    public void changedroneHead(int head) => ShowOnly(heads, head - 1);

    public void changedroneHead1(int head) => Choose(changedroneHead, head, CustomizationKeys.DroneHead);

    public void changegunRobot(int mygun) => ShowPair(robot_leftGuns, robot_rightGuns, mygun - 1);

    public void changegunRobot1(int mygun) => Choose(changegunRobot, mygun, CustomizationKeys.RobotGun);

    public void changegundrone(int mygun) => ShowPair(Drone_leftGuns, Drone_rightGuns, mygun - 1);

    public void changegundrone1(int mygun) => Choose(changegundrone, mygun, CustomizationKeys.DroneGun);

    public void changegunCar(int mygun) => ShowPair(Car_leftGuns, Car_rightGuns, mygun - 1);

    public void changegunCar1(int mygun) => Choose(changegunCar, mygun, CustomizationKeys.CarGun);

    private static void Choose(Action<int> apply, int n, string key)
    {
        apply(n);
        PlayerPrefs.SetInt(key, n - 1);
    }

    private static void ShowOnly(GameObject?[] models, int chosen)
    {
        for (int k = 0; k < models.Length; k++) models[k].Alive()?.SetActive(k == chosen);
    }

    /// <summary>Shows pair <paramref name="chosen"/> of a form's guns; the right side is walked by the left side's indices.</summary>
    public static void ShowPair(GameObject?[] left, GameObject?[] right, int chosen)
    {
        for (int k = 0; k < left.Length; k++)
        {
            left[k].Alive()?.SetActive(k == chosen);
            if (k < right.Length) right[k].Alive()?.SetActive(k == chosen);
        }
    }

    public void _selectobject(GameObject obj1) => obj = obj1;

    public void _price(int pri)
    {
        price = pri;
        checkCoins();
    }

    public void checkCoins()
    {
        if (obj == null) return;
        var (tile, cost) = (obj, price);
        if (MainMenuScript.instance.Alive() is { } menu) menu.askToBuy(itemName(tile), cost, () => buySelected(tile, cost));
        else buySelected(tile, cost);
    }

    /// <summary>The tile's shown name.</summary>
    private static string itemName(GameObject tile) => tile.transform.Find("Name").Alive()?.GetComponent<Text>()?.text is { Length: > 0 } name ? name : tile.name;

    private static void buySelected(GameObject obj, int price)
    {
        var menu = MainMenuScript.instance;
        int wallet = PlayerPrefs.GetInt(CustomizationKeys.Wallet);
        if (wallet < price)
        {
            if (menu != null) menu.notEnoughCoins.Alive()?.SetActive(true);
            GameSounds.Ui(InterfaceSounds.Locked);
            return;
        }
        GameSounds.Ui(InterfaceSounds.Buy);
        wallet -= price;
        PlayerPrefs.SetInt(CustomizationKeys.Wallet, wallet);
        if (menu != null && menu.CurrencyText != null) menu.CurrencyText.text = wallet.ToString(CultureInfo.InvariantCulture);
        PlayerPrefs.SetString(obj.name, "true");
        obj.GetComponentInParent<checklockunlock>()?.cheklockunlock();
    }

    public void passobject(GameObject obj) => obj1 = obj;

    public void selectCustom(int call)
    {
        int k = call - 1;
        if (k < 0 || k >= _Campos.Length || k >= _CamRot.Length) return;
        var menu = MainMenuScript.instance;
        if (menu != null)
        {
            menu.rightbtn.Alive()?.SetActive(false);
            menu.leftbtn.Alive()?.SetActive(false);
        }
        mainAnim.Alive()?.SetBool("robot", true);
        guns.Alive()?.SetActive(true);
        if (mainobjects != null)
        {
            mainobjects.SetActive(true);
            mainobjects.GetComponent<Animator>()?.SetTrigger("call");
        }
        SetCameraAnimator(false);
        FlyCamera(_Campos[k], _CamRot[k]);
        selecteditem = k;
        for (int i = 0; i < objectsOfmainBtns.Length; i++)
        {
            bool open = i == k;
            objectsOfmainBtns[i].Alive()?.SetActive(open);
            var models = i < GunsOfmainBtns.Length ? GunsOfmainBtns[i] : null;
            if (models == null) continue;
            models.SetActive(open);
            if (open) models.GetComponent<Animator>()?.SetTrigger("call");
        }
        foreach (var control in hiddenWhileOpen) control.Alive()?.SetActive(false);
    }

    public void backtorobotselection()
    {
        SetCameraAnimator(true);
        foreach (var models in GunsOfmainBtns) models.Alive()?.SetActive(false);
        var menu = MainMenuScript.instance;
        if (menu != null)
        {
            menu.backbtn();
            // The robot screen's own display comes back as it was for this owned robot.
            menu._checkLockedUnLockedrobot();
        }
        mainAnim.Alive()?.SetBool("robot", false);
        guns.Alive()?.SetActive(false);
        mainobjects.Alive()?.SetActive(false);
        FlyCamera(_Camposdefault, _CamRotdefault);
        foreach (var control in hiddenWhileOpen) control.Alive()?.SetActive(true);
    }

    private void SetCameraAnimator(bool on)
    {
        if (_cam != null && _cam.GetComponent<Animator>() is { } animator) animator.enabled = on;
    }

    private void FlyCamera(Vector3 position, Vector3 eulerAngles)
    {
        if (_cam == null) return;
        Tween.MoveTo(_cam, TweenArgs.Hash("position", position, "time", CameraFlight, "easetype", EaseType.linear));
        Tween.RotateTo(_cam, TweenArgs.Hash("rotation", eulerAngles, "time", CameraFlight, "easetype", EaseType.linear));
    }
}
