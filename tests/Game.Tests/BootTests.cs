/*
 * Pins the switch from Boot to MainMenu between 7.95 and 8.05 simulated seconds, with a sleep
 * timeout of -1 afterwards.
 */
namespace GameTests;

public class BootTests
{
    [Fact]
    public void BootOpensTheMenuAfterEightSecondsAndNotBefore()
    {
        using var game = new GameFixture();
        var host = game.Host;
        host.LoadScene("Boot");
        host.RunSeconds(7.95f);
        Assert.Equal("Boot", host.ActiveSceneName);
        host.RunSeconds(0.1f);
        Assert.Equal("MainMenu", host.ActiveSceneName);
        Assert.Equal(-1, host.Platform.SleepTimeout);
    }
}
