using System.Numerics;
using MechShift.Engine.Input;
using Xunit;

namespace EngineTests;

/// <summary>When the mouse looks: while the game captures the cursor, or only with the right button held in the old mode; inverted and scaled per device.</summary>
public sealed class MouseLookTests
{
    private static float LookAfterMove(TestHost t, Vector2 delta)
    {
        t.Host.Devices.MouseDelta = delta;
        t.Host.RunFrames(1);
        return Input.GetAxis(TestControls.MouseX);
    }

    [Theory]
    // Captured look: the mouse looks while the cursor is held, never while it is free, whatever the buttons.
    [InlineData(false, true, false, true)]
    [InlineData(false, false, false, false)]
    [InlineData(false, false, true, false)]
    // Hold-to-look: the right button decides, the cursor's capture does not.
    [InlineData(true, false, true, true)]
    [InlineData(true, true, false, false)]
    public void TheMouseLooksOnlyInItsMode(bool holdToLook, bool locked, bool rightHeld, bool looks)
    {
        using var t = new TestHost(() => { });
        t.Host.World.Bindings!.ChangeLook(s => s.HoldToLook = holdToLook);
        t.Host.World.Input.CursorLocked = locked;
        t.Host.Devices.Hold(ControlKind.Mouse, "Right", rightHeld);
        // The first frame of a look may jump (the cursor is warped when captured): it is skipped.
        LookAfterMove(t, new Vector2(10, 0));
        float x = LookAfterMove(t, new Vector2(10, 0));
        Assert.Equal(looks ? 10 * t.Host.World.Bindings.Scheme.MouseSensitivity : 0f, x, 4);
    }

    [Fact]
    public void ACapturedCursorJumpIsNotTakenForALook()
    {
        using var t = new TestHost(() => { });
        LookAfterMove(t, Vector2.Zero);
        t.Host.World.Input.CursorLocked = true;
        Assert.Equal(0f, LookAfterMove(t, new Vector2(400, 0)));
        Assert.NotEqual(0f, LookAfterMove(t, new Vector2(5, 0)));
    }

    [Theory]
    [InlineData(false, 1f, 0.5f, -0.5f)]
    [InlineData(true, 1f, 0.5f, 0.5f)]
    [InlineData(false, 2f, 0.4f, -0.8f)]
    [InlineData(true, 0.5f, -0.6f, -0.3f)]
    public void InvertAndTheGamepadLookSpeedShapeTheLookStick(bool invert, float padSpeed, float stickY, float expected)
    {
        using var t = new TestHost(() => { });
        t.Host.World.Bindings!.ChangeLook(s => (s.InvertLookY, s.GamepadLookSpeed) = (invert, padSpeed));
        t.Host.Devices.GamepadConnected = true;
        t.Host.Devices.SetAxis("RightY", stickY);
        t.Host.RunFrames(1);
        Assert.Equal(expected, Input.GetAxis(TestControls.MouseY), 4);
    }

    [Fact]
    public void LookSettingsAreKeptInRangeWrittenAndSurviveAReset()
    {
        using var folder = new TempDataFolder();
        using (var first = new TestHost(() => { }, options: new() { DataDirectory = folder.Path }))
        {
            first.Host.World.Bindings!.ChangeLook(s => (s.MouseSensitivity, s.GamepadLookSpeed, s.InvertLookY) = (99f, 0f, true));
            first.Host.World.Bindings.ResetToDefaults();
        }
        using var second = new TestHost(() => { }, options: new() { DataDirectory = folder.Path });
        var scheme = second.Host.World.Bindings!.Scheme;
        Assert.Equal((ControlScheme.MaxMouseSensitivity, ControlScheme.MinGamepadLookSpeed, true), (scheme.MouseSensitivity, scheme.GamepadLookSpeed, scheme.InvertLookY));
    }
}
