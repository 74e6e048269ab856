using System;
using MechShift.Engine.Storage;
using MechShift.Game.save;
using MechShift.Game.session;

namespace GameTests;

/// <summary>
/// The saves a determinism run starts play from, by name: a first start (the intro still to see), a player at level 3
/// and one at level 15 with coins and a second robot chosen. Each goes straight into the gameplay scene in the given mode.
/// </summary>
internal static class StartingStores
{
    public static readonly string[] Names = { "fresh", "level 3", "level 15" };

    public static readonly int[] Modes = { 1, 2, 3 };

    /// <summary>Writes the named saves into the running world's store, with the mode to play.</summary>
    public static void Apply(KeyValueStore store, string name, int mode)
    {
        var data = _storeKeysController.shared;
        data.writeFirstStartValues();
        store.SetInt(data.mode, mode);
        int level = name switch { "fresh" => 1, "level 3" => 3, "level 15" => 15, _ => throw new ArgumentException("no starting store " + name) };
        store.SetInt(data._unlockedLevelNo, level);
        store.SetInt(data._selectedLevelNo, level);
        if (level == 1) return;
        store.SetInt(cutsceneController.SeenKey, 1);
        if (level < 15) return;
        store.SetInt(data._totoalcurrency, 3000);
        store.SetString(data.robotKey(3), "true");
        store.SetInt(data.selectedRobot, 3 + 15);
    }
}
