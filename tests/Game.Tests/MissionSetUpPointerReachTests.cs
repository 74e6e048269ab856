using System.Numerics;
using MechShift.Engine.Input;
using MechShift.Engine.UI;
using MechShift.Game.session;

namespace GameTests;

/// <summary>
/// Before the mission runs, on the objective and while the count runs down, every button can be pressed with the
/// mouse at every window shape, and the pause button answers a real press.
/// </summary>
public class MissionSetUpPointerReachTests
{
    /// <summary>A mouse held by the test, in screen pixels (Y down).</summary>
    private sealed class Mouse : IInputSource
    {
        public Vector2? At;
        public bool Down;

        public void Sample(InputFrame frame)
        {
            if (At is { } p) frame.AddPointer(0, p, Down);
        }
    }

    public static TheoryData<string, int, int> Screens() => PointerReach.AtEverySize("objective", "getready");

    [Theory, MemberData(nameof(Screens))]
    public void NoButtonIsCoveredByAnotherElement(string screen, int width, int height)
    {
        using var game = PointerReach.InLevel(screen, (width, height));
        PointerReach.AssertNoButtonIsCovered(game.Host, height);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void PauseButtonAnswersAPressBeforeTheMissionRuns(bool countingDown)
    {
        using var game = PointerReach.InLevel(countingDown ? "getready" : "objective");
        var host = game.Host;
        var mouse = new Mouse();
        host.World.Input.AddSource(mouse);

        mouse.At = PointerReach.ScreenCentre(host.Find("PauseButton")!.GetComponent<Button>()!, 720);
        mouse.Down = true;
        host.RunFrames(2);
        mouse.Down = false;
        host.RunFrames(2);

        Assert.True(UIManager.instance!.PauseDialouge!.activeSelf);
        Assert.Equal(0f, host.World.Time.timeScale);
    }
}
