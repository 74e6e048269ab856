using Xunit;

namespace GameTests;

/// <summary>In the running mission, on the big map and paused, every button can be pressed with the mouse at every window shape.</summary>
[LongPlay]
public class MissionPointerReachTests
{
    public static TheoryData<string, int, int> Screens() => PointerReach.AtEverySize("running", "bigmap", "paused");

    [Theory, MemberData(nameof(Screens))]
    public void NoButtonIsCoveredByAnotherElement(string screen, int width, int height)
    {
        using var game = new GameFixture(configure: o => { o.ScreenWidth = width; o.ScreenHeight = height; });
        PointerReach.OpenInLevel(game.Host, screen);
        PointerReach.AssertNoButtonIsCovered(game.Host, height);
    }
}
