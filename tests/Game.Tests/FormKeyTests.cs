using MechShift.Engine.Input;
using MechShift.Game.platform.input;
using MechShift.Game.session;
using Xunit;

namespace GameTests;

/// <summary>Each vehicle's own keys reach the names its controls read, in place of the robot's keys; the robot keeps its own.</summary>
public class FormKeyTests
{
    [Theory]
    // The drone: W/S forward and back, A/D turn, Space up, C or Shift down; D no longer flies it backwards.
    [InlineData(nameof(GameManager.transformRobotToDrone), "W", DesktopBindings.Vertical, 1f, DesktopBindings.Horizontal, 0f)]
    [InlineData(nameof(GameManager.transformRobotToDrone), "S", DesktopBindings.Horizontal, 1f, DesktopBindings.Vertical, 0f)]
    [InlineData(nameof(GameManager.transformRobotToDrone), "D", DesktopBindings.YawRight, 1f, DesktopBindings.Horizontal, 0f)]
    [InlineData(nameof(GameManager.transformRobotToDrone), "A", DesktopBindings.YawLeft, 1f, DesktopBindings.Horizontal, 0f)]
    [InlineData(nameof(GameManager.transformRobotToDrone), "Space", DesktopBindings.Climb, 1f, DesktopBindings.Descend, 0f)]
    [InlineData(nameof(GameManager.transformRobotToDrone), "C", DesktopBindings.Descend, 1f, DesktopBindings.Climb, 0f)]
    [InlineData(nameof(GameManager.transformRobotToDrone), "LeftShift", DesktopBindings.Descend, 1f, DesktopBindings.Run, 0f)]
    // The dragon: A/D turn, Space takes off and climbs, C lands.
    [InlineData(nameof(GameManager.transformRobotToDragon), "D", DesktopBindings.Horizontal, 1f, DesktopBindings.YawRight, 0f)]
    [InlineData(nameof(GameManager.transformRobotToDragon), "Space", DesktopBindings.Climb, 1f, DesktopBindings.Descend, 0f)]
    [InlineData(nameof(GameManager.transformRobotToDragon), "C", DesktopBindings.Descend, 1f, DesktopBindings.Climb, 0f)]
    // The car: Shift boosts, Space is the handbrake.
    [InlineData(nameof(GameManager.transformRobotToCar), "LeftShift", DesktopBindings.Run, 1f, DesktopBindings.Descend, 0f)]
    [InlineData(nameof(GameManager.transformRobotToCar), "Space", DesktopBindings.Descend, 1f, DesktopBindings.Run, 0f)]
    // The robot: its keys as they always were.
    [InlineData(null, "D", DesktopBindings.Horizontal, 1f, DesktopBindings.YawRight, 0f)]
    [InlineData(null, "C", DesktopBindings.Descend, 0f, DesktopBindings.Climb, 0f)]
    public void AFormsKeysFeedItsControls(string? transformation, string key, string name, float value, string other, float otherValue)
    {
        using var game = GameFixture.InLevel(2, 1);
        var host = game.Host;
        host.RunFrames(1);
        var gm = host.FindObjectOfType<GameManager>()!;
        if (transformation != null)
        {
            typeof(GameManager).GetMethod(transformation)!.Invoke(gm, null);
            host.RunSeconds(3.5f);
        }
        host.Devices.HoldKey(key);
        host.RunFrames(1);
        Assert.Equal((value, otherValue), (Input.GetAxis(name), Input.GetAxis(other)));
    }

    [Fact]
    public void AVehicleKeyRebindsWithoutTakingTheKeyFromTheRobotOrTheOtherForms()
    {
        using var game = GameFixture.InLevel(2, 1);
        var bindings = game.Host.World.Bindings!;
        var result = bindings.Rebind(BindingSlot.Key(DesktopBindings.DroneDown, 0), new InputControl(ControlKind.Key, "Space"));
        // Within one form a key still moves: the drone's up key given to its down leaves up with down's old key.
        Assert.Equal(RebindOutcome.Swapped, result.Outcome);
        Assert.Equal(new[] { "C" }, bindings.Scheme.Button(DesktopBindings.DroneUp)!.Keys);
        // The other forms and the robot keep theirs.
        Assert.Contains("Space", bindings.Scheme.Button(DesktopBindings.DragonUp)!.Keys);
        Assert.Contains("Space", bindings.Scheme.Button(DesktopBindings.CarHandbrake)!.Keys);
        Assert.Contains("Space", bindings.Scheme.Button(DesktopBindings.Descend)!.Keys);
    }
}
