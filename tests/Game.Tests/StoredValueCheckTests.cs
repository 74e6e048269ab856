/*
 * Builds a valid save with the store's own code, then edits the file's text to plant one bad value
 * and starts a game on that folder. The checks read the result through the menu and the store, so
 * they cover loading, correction and display together.
 */
using System.IO;
using MechShift.Engine.Hosting;
using MechShift.Engine.Storage;

namespace GameTests;

/// <summary>A returning player's store (4321 coins, level 3, robot 3 owned) with one value out of range reaches the menu in range and keeps the rest.</summary>
public class StoredValueCheckTests
{
    private static readonly MechShift.Game.save._storeKeysController Data = MenuDriver.Data;

    /// <summary>
    /// The last two columns are the wallet and unlocked level expected afterwards: level -5 rises
    /// to 1, 99 drops to 40, and -10 coins become 0. Other rows must leave 4321 and 3 alone.
    /// </summary>
    [Theory]
    [InlineData("unlockedLevelNo", "int", "-5", 4321, 1)]
    [InlineData("unlockedLevelNo", "int", "99", 4321, 40)]
    [InlineData("totalcurrency11", "int", "-10", 0, 3)]
    [InlineData("firstTime", "string", "\"yes\"", 4321, 3)]
    [InlineData("firstTime", "float", "1.0", 4321, 3)]
    [InlineData("senstivity", "float", "1e9", 4321, 3)]
    [InlineData("senstivity", "float", "-2", 4321, 3)]
    [InlineData("gameMode", "int", "7", 4321, 3)]
    public void AStoredValueOutOfRangeIsBroughtIntoRangeOnceAndLogged(string key, string type, string value, int wallet, int level)
    {
        using var folder = new TempDataFolder();
        var file = Path.Combine(folder.Path, HeadlessHost.StoreFileName);
        var store = new KeyValueStore(file, FixedClock.Now);
        store.SetInt(Data.firstTime, 1);
        store.SetInt(Data._totoalcurrency, 4321);
        store.SetInt(Data._unlockedLevelNo, 3);
        store.SetFloat(Data._senstivity, 2f);
        store.SetString(Data.robot + "3", "true");
        store.Save();
        var text = File.ReadAllText(file);
        // Goes in before the last closing brace, as the final entry. A key saved above then stands
        // twice in the file, and the test relies on the later one counting.
        File.WriteAllText(file, text.Insert(text.LastIndexOf('}'), $", \"{key}\": {{\"type\": \"{type}\", \"value\": {value}}}"));

        using var game = new GameFixture(configure: o => o.DataDirectory = folder.Path);
        var menu = new MenuDriver(game);
        Assert.Equal(wallet.ToString(System.Globalization.CultureInfo.InvariantCulture), menu.Wallet);
        Assert.Equal(level, menu.Store.GetInt(Data._unlockedLevelNo));
        Assert.Equal("true", menu.Store.GetString(Data.robot + "3"));
        Assert.InRange(menu.Store.GetFloat(Data._senstivity), 0.5f, 5f);
        Assert.InRange(menu.Store.GetInt(Data.mode), 0, 3);
        // Exactly one warning may name the key, so a correction logged twice fails too.
        Assert.Single(game.Host.LogLines, l => l.StartsWith("warning:", System.StringComparison.Ordinal) && l.Contains($"'{key}'"));
        // Children count from zero, so level 1 is child 0.
        Assert.True(menu.Menu._Levels!.transform.GetChild(level - 1).GetComponent<MechShift.Engine.UI.Button>()!.enabled);
    }
}
