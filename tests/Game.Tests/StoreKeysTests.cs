/*
 * Pins down the saved-data keys and the store operations built on them. The tests that touch the
 * store create a GameFixture first and then act through the shared key object, whose reads and
 * writes land in that fixture's store. The key-name test needs no game, since it only compares
 * strings.
 */
using System.Linq;
using MechShift.Game.save;
using Xunit;

namespace GameTests;

public class StoreKeysTests
{
    private static readonly _storeKeysController Data = _storeKeysController.shared;

    [Fact]
    public void FirstStartWritesExactlyTheStartingValuesOnce()
    {
        // The starting values must still be unwritten here, or the first call below would return
        // false.
        using var game = new GameFixture(introSeen: false);
        var store = game.Host.Store;

        Assert.True(Data.writeFirstStartValues());
        // Six entries match the six reads that follow, so an extra key would be noticed, and so
        // would a missing zero that reads as 0 anyway.
        Assert.Equal(6, store.Count);
        Assert.Equal(1000, store.GetInt("totalcurrency11"));
        Assert.Equal(0, store.GetInt(Data._currency));
        Assert.Equal(1f, store.GetFloat(Data.soundsVol));
        Assert.Equal(1f, store.GetFloat(Data.musicVol));
        Assert.Equal(2f, store.GetFloat(Data._senstivity));
        Assert.Equal(1, store.GetInt(Data.firstTime));

        // Changed values must survive the second call, which shows that it writes nothing over a
        // player's data.
        store.SetInt(Data._totoalcurrency, 40);
        store.SetFloat(Data.soundsVol, 0f);
        Assert.False(Data.writeFirstStartValues());
        Assert.Equal(40, store.GetInt(Data._totoalcurrency));
        Assert.Equal(0f, store.GetFloat(Data.soundsVol));
    }

    [Fact]
    public void KeyNamesAreDistinctAndClearOfLiteralKeys()
    {
        var names = Data.keyNames().ToList();
        string[] literals =
        {
            "aa", "cutscene", "selecteddecal", "selectedFan", "selectedDroneHead", "selectedgunRobot",
            "selectedgunDrone", "selectedgunCar", "selectedgun0", "head1", "decal1", "droneFan_1",
            "gun_car_1", "gun_robot_1", "gun_drone_1",
        };
        var formed = Enumerable.Range(0, 7).Select(Data.robotKey).Concat(Enumerable.Range(0, 5).Select(Data.gunKey));

        Assert.Equal(names.Count, names.Distinct().Count());
        Assert.Empty(names.Concat(formed).Intersect(literals));
        Assert.Empty(formed.Intersect(names));
        Assert.Equal("ownedrobot_3", Data.robotKey(3));
    }

    [Fact]
    public void WrongTypeReadsAsZero()
    {
        // The text "3" is not parsed: a numeric read of a string entry gives 0, not 3.
        using var game = new GameFixture();
        game.Host.Store.SetString(Data.mode, "3");
        Assert.Equal(0, Data.getstoredInt(Data.mode));
        Assert.Equal(0f, Data.getstoredFloat(Data.mode));
    }

    /// <summary>
    /// In the second case the plain sum is 100 above int.MaxValue and would wrap to a negative
    /// wallet.
    /// </summary>
    [Theory]
    [InlineData(1000, 200, 1200)]
    [InlineData(int.MaxValue - 100, 200, int.MaxValue)]
    [InlineData(int.MaxValue, 500, int.MaxValue)]
    public void WalletSaturatesInsteadOfWrapping(int start, int add, int expected)
    {
        using var game = new GameFixture();
        game.Host.Store.SetInt("totalcurrency11", start);
        Data.addToWallet(add);
        Assert.Equal(expected, game.Host.Store.GetInt("totalcurrency11"));
    }
}
