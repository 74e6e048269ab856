using System.Globalization;

namespace MechShift.Game.save;

/// <summary>
/// The open modes' records in the store: survival's longest run and highest wave, and each circuit's best time.
/// Every read is range-checked, so an edited or damaged value reads as no record rather than an impossible one.
/// </summary>
public static class ModeRecords
{
    /// <summary>The longest time a record can hold (a hundred hours); anything above is damage.</summary>
    public const float MaxSeconds = 360000f;
    public const int MaxWave = 100000;

    private static _storeKeysController Data => _storeKeysController.shared;

    public static float survivalBestTime() => seconds(Data.getstoredFloat(Data.survivalBestTime));

    public static int survivalBestWave()
    {
        int wave = Data.getstoredInt(Data.survivalBestWave);
        return wave is >= 0 and <= MaxWave ? wave : 0;
    }

    /// <summary>Keeps a survival run's time and wave where they beat the records; true when the time is a new best.</summary>
    public static bool recordSurvival(float time, int wave)
    {
        if (wave > survivalBestWave()) Data.setstoredInt(Data.survivalBestWave, Math.Min(wave, MaxWave));
        if (time <= survivalBestTime()) return false;
        Data.setstoredFloat(Data.survivalBestTime, Math.Min(time, MaxSeconds));
        return true;
    }

    /// <summary>The circuit's best time in seconds; 0 while it has none.</summary>
    public static float raceBest(int circuit) => seconds(Data.getstoredFloat(raceKey(circuit)));

    /// <summary>Keeps a finished race's time when it beats the circuit's best; true when it did.</summary>
    public static bool recordRace(int circuit, float time)
    {
        float best = raceBest(circuit);
        if (!(time > 0f && time <= MaxSeconds) || best > 0f && time >= best) return false;
        Data.setstoredFloat(raceKey(circuit), time);
        return true;
    }

    public static string raceKey(int circuit) => Data.raceBest + circuit.ToString(CultureInfo.InvariantCulture);

    public static string ghostKey(int circuit) => Data.raceGhost + circuit.ToString(CultureInfo.InvariantCulture);

    private static float seconds(float stored) => stored is >= 0f and <= MaxSeconds ? stored : 0f;
}
