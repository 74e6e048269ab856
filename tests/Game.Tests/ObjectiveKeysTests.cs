using MechShift.Engine.Hosting;
using MechShift.Game.session;
using Xunit;

namespace GameTests;

/// <summary>The objective panel's START works from the keyboard on every way into a level: one Enter presses it, as a click does.</summary>
public class ObjectiveKeysTests
{
    private static void Tap(HeadlessHost host, string key)
    {
        host.Devices.HoldKey(key);
        host.RunFrames(2);
        host.Devices.HoldKey(key, false);
        host.RunFrames(2);
    }

    [Theory]
    [InlineData("first load")]
    [InlineData("next level")]
    [InlineData("restart")]
    public void EnterOnTheFocusedStartOpensTheBriefing(string way)
    {
        using var game = GameFixture.InLevel(1, 1, started: way != "first load");
        var host = game.Host;
        if (way != "first load")
        {
            Tap(host, "Escape");
            var gm = game.Manager;
            if (way == "next level")
            {
                Tap(host, "Escape");
                gm.UpdateObjective();
                host.RunSeconds(12f);
                Assert.True(host.Click("WinDialog/Box/Buttons/Next"));
            }
            else Assert.True(host.Click("PauseDialog/Box/Buttons/Restart"));
            Assert.True(host.RunUntil(() => host.FindObjectOfType<GameManager>() is { } next && next != gm && next.objectivePanel != null && next.objectivePanel.activeInHierarchy, 20f));
            host.RunFrames(2);
        }
        var start = host.Find("StartButton")!;
        Assert.True(start.activeInHierarchy);
        // No key has shown the focus yet: START is the panel's default, so one Enter presses it.
        Tap(host, "Enter");
        Assert.False(start.activeInHierarchy, "Enter did not press START");
        Assert.True(host.Find("MissionDialog")!.activeInHierarchy);
    }
}
