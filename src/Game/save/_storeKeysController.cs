namespace MechShift.Game.save;

/// <summary>
/// The key-name asset: each string field holds the name of a store key, so no code spells a key itself.
/// Both scenes share <see cref="shared"/>, whose key names are fixed; the accessors pass straight through to the store.
/// </summary>
public sealed class _storeKeysController
{
    /// <summary>The one asset of the game, held in every controller's <c>Data</c> field.</summary>
    public static readonly _storeKeysController shared = new();

    public readonly string _currency = "currency";
    public readonly string _currency1 = "currency1";
    public readonly string _totoalcurrency = "totalcurrency11";
    public readonly string _senstivity = "senstivity";
    public readonly string _musicOnOff = "musicOnOff";
    public readonly string _soundOnOff = "soundOnOff";
    public readonly string _unlockedLevelNo = "unlockedLevelNo";
    public readonly string _selectLevelNo = "selectLevelNo";
    public readonly string _levelSelection = "levelSelection";
    public readonly string _earnedCoin = "earnedCoin";
    /// <summary>Prefix: gun N is owned when the key <c>gun + N</c> holds "true".</summary>
    public readonly string gun = "ownedgun_";
    public readonly string selectedGun = "selectedGunIndex";
    public readonly string _selectedLevelNo = "selectedLevelNo";
    public readonly string soundsVol = "soundsVol";
    public readonly string musicVol = "musicVol";
    public readonly string firstTime = "firstTime";
    public readonly string _requiredCoins = "requiredCoins";
    public readonly string Diamonds = "diamonds";
    public readonly string city = "cityChoice";
    /// <summary>Prefix: robot N is owned when the key <c>robot + N</c> holds "true".</summary>
    public readonly string robot = "ownedrobot_";
    public readonly string selectedRobot = "selectedRobotIndex";
    public readonly string mode = "gameMode";
    public readonly string countSurvival = "countSurvival";
    public readonly string countdriving = "countdriving";
    public readonly string modepurchased = "modepurchased2";
    public readonly string modepurchased3 = "modepurchased3";
    /// <summary>1 while the player has switched ads off in the settings.</summary>
    public readonly string adsOff = "adsOff";
    /// <summary>The <see cref="Difficulty"/> chosen on the options screen; absent (0) is normal.</summary>
    public readonly string difficulty = "difficulty";
    /// <summary>Survival's longest run in seconds (float) and its highest wave (int).</summary>
    public readonly string survivalBestTime = "survivalBestTime";
    public readonly string survivalBestWave = "survivalBestWave";
    /// <summary>The racing circuit chosen (int), and prefixes of each circuit's best time (float) and its run's ghost (string).</summary>
    public readonly string raceCircuit = "raceCircuit";
    public readonly string raceBest = "raceBest_";
    public readonly string raceGhost = "raceGhost_";

    public void setstoredString(string id, string value) => PlayerPrefs.SetString(id, value);

    public string getstoredString(string id) => PlayerPrefs.GetString(id);

    public void setstoredInt(string id, int value) => PlayerPrefs.SetInt(id, value);

    public int getstoredInt(string id) => PlayerPrefs.GetInt(id);

    public void setstoredFloat(string id, float value) => PlayerPrefs.SetFloat(id, value);

    public float getstoredFloat(string id) => PlayerPrefs.GetFloat(id);

    /// <summary>The key of robot <paramref name="n"/>'s ownership flag.</summary>
    public string robotKey(int n) => robot + n.ToString(System.Globalization.CultureInfo.InvariantCulture);

    /// <summary>The key of menu gun <paramref name="n"/>'s ownership flag.</summary>
    public string gunKey(int n) => gun + n.ToString(System.Globalization.CultureInfo.InvariantCulture);

    /// <summary>Stored robot and gun choices are the 0-based item plus this, as saves have always held them.</summary>
    public const int ChoiceOffset = 15;

    /// <summary>Stores menu gun <paramref name="n"/> as the gun every form fires.</summary>
    public void storeChosenGun(int n) => setstoredInt(selectedGun, n + ChoiceOffset);

    /// <summary>The 0-based gun chosen in the menu; gun 0 while none has been chosen.</summary>
    public int chosenGun()
    {
        int stored = getstoredInt(selectedGun);
        return stored >= ChoiceOffset ? stored - ChoiceOffset : 0;
    }

    /// <summary>Stores robot <paramref name="n"/> as the one the player uses.</summary>
    public void storeChosenRobot(int n) => setstoredInt(selectedRobot, n + ChoiceOffset);

    /// <summary>Every key name the asset holds, for checking that none collide.</summary>
    public IEnumerable<string> keyNames() => new[]
    {
        _currency, _currency1, _totoalcurrency, _senstivity, _musicOnOff, _soundOnOff, _unlockedLevelNo,
        _selectLevelNo, _levelSelection, _earnedCoin, gun, selectedGun, _selectedLevelNo, soundsVol, musicVol,
        firstTime, _requiredCoins, Diamonds, city, robot, selectedRobot, mode, countSurvival, countdriving,
        modepurchased, modepurchased3, adsOff, difficulty, survivalBestTime, survivalBestWave, raceCircuit, raceBest, raceGhost,
    };

    /// <summary>
    /// Writes the first-start values when <c>firstTime</c> reads 0 and reports whether it did;
    /// a later start writes nothing, whatever the player has changed since.
    /// </summary>
    public bool writeFirstStartValues()
    {
        if (getstoredInt(firstTime) != 0) return false;
        setstoredFloat(soundsVol, 1f);
        setstoredFloat(_senstivity, 2f);
        setstoredFloat(musicVol, 1f);
        setstoredInt(firstTime, 1);
        setstoredInt(_currency, 0);
        setstoredInt(_totoalcurrency, 1000);
        addToWallet(getstoredInt(_currency));
        return true;
    }

    /// <summary>
    /// Adds coins to the wallet, stopping at the 32-bit limits instead of wrapping, so a huge reward
    /// can never turn the player's balance negative.
    /// </summary>
    public void addToWallet(int amount) => setstoredInt(_totoalcurrency, saturatingAdd(getstoredInt(_totoalcurrency), amount));

    /// <summary>Integer addition clamped to the 32-bit range.</summary>
    public static int saturatingAdd(int a, int b) => (int)Math.Clamp((long)a + b, int.MinValue, int.MaxValue);
}
