/*
 * Runs the gun screen of the menu, where the player browses, buys and picks one of five guns. The
 * field counter holds the index of the gun on screen, and the lock check, the purchase and the
 * selection all read it. Browsing moves counter, swaps the visible model and refreshes the stats,
 * which ends by rereading ownership from the stored strings.
 */
using System.Globalization;

namespace MechShift.Game.menu;

public partial class MainMenuScript
{
    public const int GunCount = 5;

    public GameObject[] _guns = Array.Empty<GameObject>();
    public string[] _description = new string[GunCount];
    public Image? power, damage, range, grip;
    public float[] powerVal = new float[GunCount], damageVal = new float[GunCount], rangeVal = new float[GunCount], gripVal = new float[GunCount];
    public bool[] islocked = new bool[GunCount];
    public int[] Gunprice = new int[GunCount];
    public Text? _price;
    public Text? _Descriptiontxt;
    private int counter;
    public GameObject? _buyGun, _selectGun, priceBg;

    public void rotateGun()
    {
        counter = 0;
        ShowOnlyGun(0);
        // Stored before the stats refresh, because that refresh reads this key and would show the
        // first gun as locked on a fresh save.
        Data.setstoredString(Data.gunKey(0), "true");
        updategunstats(0);
    }

    /// <summary>
    /// Wraps at the end: from gun 4, 4 + 1 is above 4, so gun 0 follows.
    /// </summary>
    public void _nextGun() => ShowGun(counter + 1 > GunCount - 1 ? 0 : counter + 1);

    public void _previousGun() => ShowGun(counter - 1 < 0 ? GunCount - 1 : counter - 1);

    private void ShowGun(int index)
    {
        counter = index;
        ShowOnlyGun(index);
        updategunstats(index);
    }

    private void ShowOnlyGun(int index)
    {
        for (int k = 0; k < _guns.Length; k++) _guns[k].Alive()?.SetActive(k == index);
    }

    /// <summary>
    /// The gun passed in must equal counter, since the lock check at the end looks at counter and
    /// not at this argument.
    /// </summary>
    public void updategunstats(int gun)
    {
        if (_Descriptiontxt != null) _Descriptiontxt.text = _description[gun] ?? "";
        if (damage != null) damage.fillAmount = damageVal[gun];
        if (range != null) range.fillAmount = rangeVal[gun];
        if (grip != null) grip.fillAmount = gripVal[gun];
        if (power != null) power.fillAmount = powerVal[gun];
        _checkLockedUnLocked();
    }

    public void _checkLockedUnLocked()
    {
        if (Data.getstoredString(Data.gunKey(counter)) != "true")
        {
            gunUnlocked(true, true, false, true);
            if (_price != null) _price.text = Gunprice[counter].ToString(CultureInfo.InvariantCulture);
        }
        else gunUnlocked(false, false, true, false);
    }

    public void gunUnlocked(bool islock, bool buygun, bool selectgun, bool pricebg)
    {
        islocked[counter] = islock;
        _buyGun.Alive()?.SetActive(buygun);
        _selectGun.Alive()?.SetActive(selectgun);
        priceBg.Alive()?.SetActive(pricebg);
    }

    public void PurchaseGun()
    {
        // Kept in a local because the callback may run later, from the confirm dialog; the gun
        // asked about is the one paid for even if counter has moved.
        int gun = counter;
        askToBuy(gunName(gun), Gunprice[gun], () =>
        {
            if (!TrySpend(Gunprice[gun])) return;
            Data.setstoredString(Data.gunKey(gun), "true");
            _checkLockedUnLocked();
        });
    }

    /// <summary>The gun's name: the first line of its description.</summary>
    private string gunName(int gun) => (_description[gun] ?? "").Split('\n')[0] is { Length: > 0 } name ? name : "GUN " + (gun + 1).ToString(CultureInfo.InvariantCulture);

    public void selectGun()
    {
        Data.storeChosenGun(counter);
        GunSelection.Alive()?.SetActive(false);
        LevelSelection.Alive()?.SetActive(true);
    }
}
