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
        using var game = PointerReach.InLevel(screen, (width, height));
        PointerReach.AssertNoButtonIsCovered(game.Host, height);
    }
}
