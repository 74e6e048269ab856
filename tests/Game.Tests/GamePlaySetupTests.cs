using MechShift.Engine.Hosting;
using MechShift.Engine.UI;
using MechShift.Game.save;
using MechShift.Game.session;
using Xunit;

namespace GameTests;

/// <summary>Level set-up in the gameplay scene: mode table, target and objective, first frame.</summary>
public class GamePlaySetupTests
{
    private static readonly _storeKeysController Data = _storeKeysController.shared;

    internal static GameFixture Start(int mode, int level, int seed = 7)
    {
        var game = new GameFixture(seed);
        var store = game.Host.Store;
        Data.writeFirstStartValues();
        store.SetInt(Data.mode, mode);
        store.SetInt(Data._selectedLevelNo, level);
        game.Host.LoadScene("GamePlay");
        return game;
    }

    [Fact]
    public void LevelThreeAsksForSixHundredPoints()
    {
        using var game = Start(1, 3);
        var gm = game.Host.FindObjectOfType<GameManager>()!;
        Assert.Equal(600, gm.requiredCoins);
        Assert.Equal("shoot and destory everything to earn <color=green>600</color> points!", gm.objectPanelTextLevelMode!.GetComponent<Text>()!.text);
        Assert.Equal("600", gm.RequiredCoinsTxt!.text);
        Assert.Equal("3", gm.levelnotxt1!.text);
        Assert.Contains("Started_Level_3", game.Host.AnalyticsEvents);
    }
}
