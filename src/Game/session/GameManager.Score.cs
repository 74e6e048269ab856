/*
 * Turns pickups and kills into points, diamonds, health and weapons, and tests whether the level
 * is won. A pickup trigger hands its item type to pickupsWork, which sends coins and rings on to
 * ondeathAddScore and deals with the other types itself. ondeathAddScore writes the level score to
 * the store first, then updates the pop-up, the score texts and the wallet, and calls
 * checkLevelData last, because that method reads the score back from the store. The level score
 * under Data._currency is separate from the wallet: setUpLevel resets only the former.
 */
using MechShift.Game.platform.car;
using MechShift.Game.save;
using static MechShift.Game.scene_behaviours.SceneSwitches;
using MechShift.Game.art;
using MechShift.Game.sound;

namespace MechShift.Game.session;

public sealed partial class GameManager
{
    public GameObject? _coinobject;
    public GameObject? levelupobj;
    public GameObject? _sounds;
    public GameObject? _expoSound;
    public GameObject? carGun;
    public GameObject? _gunobject;
    /// <summary>
    /// Latch for the level-up notice: once set, checkLevelData does not show it again in this
    /// session.
    /// </summary>
    private bool levelup;

    /// <summary>Called by a pickup trigger with the pickup's item type.</summary>
    public void pickupsWork(string? worktype)
    {
        // The general pickup sound plays even for a null or unknown type; such a type then matches
        // no case and changes nothing else.
        playsound();
        if (kindSound(worktype) is { } kind) GameSounds.Ui(kind, 0.8f);
        switch (worktype)
        {
            case "coins":
                show(_coinobject, true);
                ondeathAddScore(5, 0);
                break;
            case "ring":
                ondeathAddScore(10, 1);
                break;
            case "diamonds":
                Data.setstoredInt(Data.Diamonds, Data.getstoredInt(Data.Diamonds) + 5);
                if (Diamonds != null) Diamonds.text = Data.getstoredInt(Data.Diamonds).ToString(Invariant);
                break;
            case "health":
                sethealthvaluoftavin(100);
                show(_healthobject, true);
                break;
            case "gun":
                // Only a form with a CarController raises the car's gun. The timed call below is
                // scheduled either way, and for the other forms it just sets "up" to false again.
                if (CurrentPlayer != null && CurrentPlayer.GetComponent<CarController>() != null) raiseCarGun(true);
                showRobotGun();
                Invoke(nameof(cargunDisable), 5f);
                break;
            case "gun1" or "gun2" or "gun3":
                // The digit in the name becomes a zero-based index, so "gun2" stores 1. It is
                // stored before "changegun" goes out, so a receiver that reads the key finds the
                // new choice.
                PlayerPrefs.SetInt("selectedgunCar", worktype[3] - '1');
                showRobotGun();
                SendMessage("changegun");
                break;
            // The length and digit tests guard the subtraction: "car3" sends index 2, while "car8"
            // or "car12" falls through without a message.
            case { Length: 4 } car when car.StartsWith("car", StringComparison.Ordinal) && car[3] is >= '1' and <= '7':
                SendMessage("changeCar", car[3] - '1');
                break;
        }
    }

    /// <summary>Pays points into the level score and the wallet, shows the pop-up and runs the win test.</summary>
    public void ondeathAddScore(int val, int value)
    {
        // The new total comes back from addToStored, so the texts below show the value that was
        // just stored.
        int score = addToStored(Data._currency, val);
        if (disableObjectScript != null)
        {
            // Here value picks which pop-up object to show (0 for coins, 1 for a ring) and is no
            // amount. The choice is made before the holder is switched on. Transformations swap
            // disableObjectScript, so the pop-up belongs to the current form.
            disableObjectScript._setActiveObj(value);
            disableObjectScript.gameObject.SetActive(true);
        }
        showLevelScore(score);
        Data.addToWallet(val);
        checkLevelData();
    }

    /// <summary>
    /// Only mode 1 is judged by score here; other modes return at once.
    /// </summary>
    public void checkLevelData()
    {
        if (mode != 1) return;
        int score = Data.getstoredInt(Data._currency);
        // Integer half, strictly exceeded: with 200 required, a score of 100 shows nothing and 105
        // does.
        if (!levelup && requiredCoins / 2 < score)
        {
            show(levelupobj, true);
            levelup = true;
        }
        // Once gameOver is set, later points still count but cannot win the level again.
        if (!gameOver && missionDone(score)) winLevel();
    }

    public void playsound() => playRandomChild(_sounds);

    public void _playSoundExpo() => playRandomChild(_expoSound);

    /// <summary>One random explosion sound, heard from where the blast is.</summary>
    public void _playSoundExpo(Vector3 at)
    {
        if (_expoSound == null || _expoSound.transform.childCount == 0) return;
        var child = _expoSound.transform.GetChild(Random.Range(0, _expoSound.transform.childCount));
        if (child.GetComponent<AudioSource>() is { } source) source.PlayOneShotAt(source.clip, at);
    }

    /// <summary>The sound a pickup kind makes on top of the pickup sound; coins have none of their own.</summary>
    private static AudioClip? kindSound(string? worktype) => worktype switch
    {
        "ring" => PickupSounds.Ring,
        "diamonds" => PickupSounds.Diamond,
        "health" => PickupSounds.Health,
        "gun" or "gun1" or "gun2" or "gun3" => PickupSounds.Gun,
        { Length: 4 } car when car.StartsWith("car", StringComparison.Ordinal) && car[3] is >= '1' and <= '7' => PickupSounds.Car,
        _ => null,
    };

    public void cargunDisable() => raiseCarGun(false);

    private void raiseCarGun(bool up)
    {
        if (carGun != null && carGun.GetComponent<Animator>() is { } gunAnimator) gunAnimator.SetBool("up", up);
    }

    /// <summary>
    /// Does nothing while the robot is inactive, so a gun picked up in another form does not show
    /// the robot's gun object.
    /// </summary>
    private void showRobotGun()
    {
        if (robotPlayer != null && robotPlayer.gameObject.activeInHierarchy && _gunobject != null) _gunobject.SetActive(true);
    }

    private void showLevelScore(int score)
    {
        string text = score.ToString(Invariant);
        if (currencyText != null) currencyText.text = text;
        if (currencyTextsurvivalmode != null) currencyTextsurvivalmode.text = text;
    }

    private int addToStored(string key, int amount)
    {
        int sum = _storeKeysController.saturatingAdd(Data.getstoredInt(key), amount);
        Data.setstoredInt(key, sum);
        return sum;
    }

    private static void playRandomChild(GameObject? holder)
    {
        // The count test matters: an empty holder would otherwise be asked for a child it does not
        // have.
        if (holder == null || holder.transform.childCount == 0) return;
        var child = holder.transform.GetChild(Random.Range(0, holder.transform.childCount));
        var source = child.GetComponent<AudioSource>();
        if (source != null) source.Play();
    }
}
