/*
 * Runs the game with its scripted player switched on and then off, each time in a fixture that is
 * disposed when the test ends. With it on, the menu must reach the play scene and come back
 * without a single press from the test; with it off, the main panel must stay in view.
 */
using MechShift.Game.autoplay;

namespace GameTests;

[Trait("Category", "System")]
public class MenuAutoplayTests
{
    [Fact]
    public void ScriptedPlayerWalksTheMenuIntoPlayAndComesBack()
    {
        using var game = new GameFixture(configure: o => o.Autoplay = true);
        var host = game.Host;
        host.LoadScene("MainMenu");

        Assert.True(host.RunUntil(() => host.ActiveSceneName == "GamePlay", 30f));
        // The store holds the robot's index plus 15, so 15 is robot 0.
        Assert.Equal(15, host.Store.GetInt(MenuDriver.Data.selectedRobot));
        Assert.Equal(1, host.Store.GetInt(MenuDriver.Data.mode));
        Assert.Equal(1, host.Store.GetInt(MenuDriver.Data._selectedLevelNo));
        Assert.Contains("Select_Level1", host.AnalyticsEvents);

        Assert.True(host.RunUntil(() => host.ActiveSceneName == "MainMenu", 120f));
        Assert.Equal(1, host.FindObjectOfType<Autoplay>()!.rounds);
        Assert.DoesNotContain(host.LogLines, l => l.Contains("Autoplay: no button"));
    }

    [Fact]
    public void NormalRunHasNoScriptedPlayer()
    {
        using var game = new GameFixture();
        game.Host.LoadScene("MainMenu");
        game.Host.RunSeconds(3f);
        Assert.Null(game.Host.FindObjectOfType<Autoplay>());
        Assert.True(game.Host.Find("MainPanel")!.activeSelf);
    }
}
