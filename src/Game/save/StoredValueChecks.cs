using System.Globalization;
using MechShift.Game.scenes;

namespace MechShift.Game.save;

/// <summary>
/// The stored values the game counts on, brought into range once, as the store is loaded: a value edited or
/// damaged out of range would otherwise break the level list or the wallet later. Each change is logged.
/// </summary>
public static class StoredValueChecks
{
    /// <summary>The stored modes: 0 never chosen, 1 level mode, 2 survival, 3 racing.</summary>
    private const int NoMode = 0, LastMode = 3;

    public static void Apply(KeyValueStore store, Log log)
    {
        var keys = _storeKeysController.shared;
        Range(store, log, keys._unlockedLevelNo, 1, MenuCatalog.LevelCount);
        Range(store, log, keys.mode, NoMode, LastMode, outside: NoMode);
        Range(store, log, keys._totoalcurrency, 0, int.MaxValue);
        if (store.HasFloat(keys._senstivity))
        {
            float s = store.GetFloat(keys._senstivity);
            float kept = Math.Clamp(s, SettingsPanel.MinSensitivity, SettingsPanel.MaxSensitivity);
            if (kept != s) Changed(store, log, keys._senstivity, $"{Text(s)}, out of {Text(SettingsPanel.MinSensitivity)}..{Text(SettingsPanel.MaxSensitivity)}", Text(kept), () => store.SetFloat(keys._senstivity, kept));
        }
        // Any stored first-start mark, whatever its type, means the first start is done: redoing it would reset the wallet.
        if (store.HasKey(keys.firstTime) && !store.HasInt(keys.firstTime))
            Changed(store, log, keys.firstTime, "not an integer, yet the first start is done", "1", () => store.SetInt(keys.firstTime, 1));
    }

    /// <param name="outside">What a value out of range becomes; the nearer bound when null.</param>
    private static void Range(KeyValueStore store, Log log, string key, int min, int max, int? outside = null)
    {
        if (!store.HasInt(key)) return;
        int v = store.GetInt(key), kept = v >= min && v <= max ? v : outside ?? Math.Clamp(v, min, max);
        if (kept != v) Changed(store, log, key, max == int.MaxValue ? $"{v}, below {min}" : $"{v}, out of {min}..{max}", Text(kept), () => store.SetInt(key, kept));
    }

    private static void Changed(KeyValueStore store, Log log, string key, string problem, string now, Action set)
    {
        set();
        log.Write(LogLevel.Warning, $"{store.FilePath}: the stored '{key}' is {problem}; it is set to {now}");
    }

    private static string Text(float f) => f.ToString(CultureInfo.InvariantCulture);

    private static string Text(int i) => i.ToString(CultureInfo.InvariantCulture);
}
