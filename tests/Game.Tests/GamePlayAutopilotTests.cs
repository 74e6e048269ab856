using MechShift.Game.save;
using MechShift.Game.session;
using Xunit;

namespace GameTests;

public class GamePlayAutopilotTests
{
    [Fact]
    public void ScriptedPlayerStartsTheMissionAndWinsTheLevel()
    {
        var data = _storeKeysController.shared;
        using var game = new GameFixture(configure: o => o.Autoplay = true);
        data.writeFirstStartValues();
        game.Host.Store.SetInt(data.mode, 1);
        game.Host.Store.SetInt(data._selectedLevelNo, 2);
        game.Host.LoadScene("GamePlay");
        var ui = game.Host.FindObjectOfType<UIManager>()!;
        Assert.True(game.Host.RunUntil(() => ui.WinDialouge!.activeSelf, 60f));
        Assert.True(game.Host.Store.GetInt(data._currency) >= 400);
    }

    [Fact]
    public void NormalRunLeavesThePlayerAlone()
    {
        using var game = GamePlaySetupTests.Start(1, 1);
        game.Host.RunSeconds(8f);
        Assert.True(game.Host.FindObjectOfType<GameManager>()!.objectivePanel!.activeSelf);
    }
}
