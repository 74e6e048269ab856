/*
 * Drives a headless `TestHost` whose simulated devices feed the world's `InputBindings`, and
 * checks the outcome through the static `Input`, the scheme in memory and the controls file on
 * disk. A test sets the device state first and then runs a frame, because the named inputs take
 * their values from the devices when a frame runs. A held key or button stays down until it is let
 * go with `false`, so tests that try one control after another release the first. Tests about
 * storage either start a second host on the same data folder or read the file themselves.
 */
using System;
using System.IO;
using MechShift.Engine.Input;
using Xunit;

namespace EngineTests;

/// <summary>Desktop bindings in a headless world: keys pressed on the simulated devices move the named inputs; rebinding swaps, refuses and is written at once.</summary>
public sealed class InputBindingsTests
{
    private static InputBindings Bindings(TestHost t) => t.Host.World.Bindings!;

    /// <summary>
    /// Leaves the key held after its one frame, so a caller that needs it up again must call
    /// `HoldKey(key, false)` itself.
    /// </summary>
    private static void Tap(TestHost t, string key)
    {
        t.Host.Devices.HoldKey(key);
        t.Host.RunFrames(1);
    }

    [Fact]
    public void AHeldKeyMovesItsAxisAndButtonAndLetsGoOnRelease()
    {
        using var t = new TestHost(() => { });
        t.Host.Devices.HoldKey("W");
        t.Host.Devices.HoldKey("LeftShift");
        t.Host.RunFrames(1);
        Assert.Equal(1f, Input.GetAxis(TestControls.Vertical));
        Assert.True(Input.GetButtonDown(TestControls.Run));
        // Both releases and the new press land in the same frame, so the axis must go from 1
        // straight to -1. `GetButtonUp` reports an edge, so it has to be checked right after the
        // frame that saw the release.
        t.Host.Devices.HoldKey("W", false);
        t.Host.Devices.HoldKey("LeftShift", false);
        t.Host.Devices.HoldKey("Down");
        t.Host.RunFrames(1);
        Assert.Equal(-1f, Input.GetAxis(TestControls.Vertical));
        Assert.True(Input.GetButtonUp(TestControls.Run));
    }

    [Fact]
    public void ARebindingIsWrittenAtOnceAndReadBackByTheNextRun()
    {
        using var folder = new TempDataFolder();
        var dir = folder.Path;
        // The first host is disposed at the end of this block, before the second opens the same
        // folder. The file is checked inside the block, which shows that `Rebind` itself writes it
        // and not the shutdown.
        using (var first = new TestHost(() => { }, options: new() { DataDirectory = dir }))
        {
            var r = Bindings(first).Rebind(BindingSlot.Key(TestControls.Jump, 0), new InputControl(ControlKind.Key, "K"));
            Assert.Equal(RebindOutcome.Bound, r.Outcome);
            Assert.Contains("\"K\"", File.ReadAllText(Path.Combine(dir, ControlsFile.FileName)));
        }
        using var second = new TestHost(() => { }, options: new() { DataDirectory = dir });
        // Slot 0 alone changed: `K` took the place of `R`, while `J` in the second slot stayed.
        Assert.Equal(new[] { "K", "J" }, Bindings(second).Scheme.Button(TestControls.Jump)!.Keys);
        Tap(second, "K");
        Assert.True(Input.GetButton(TestControls.Jump));
        // `K` must be up before `R` is tried; still held, it would keep Jump pressed and hide
        // whether `R` had lost its binding.
        second.Host.Devices.HoldKey("K", false);
        Tap(second, "R");
        Assert.False(Input.GetButton(TestControls.Jump));
    }

    /// <summary>
    /// Direction 0 stands for a button and 1 for the positive side of an axis. In the first row
    /// Jump's slot holds `R` and YawRight holds `E`; binding `E` to Jump must leave YawRight with
    /// `R`, so `otherGets` is also the control the slot had before.
    /// </summary>
    [Theory]
    // A key taken from another action: that action gets the slot's old key.
    [InlineData(TestControls.Jump, 0, false, ControlKind.Key, "E", TestControls.YawRight, "R")]
    [InlineData(TestControls.Vertical, 1, false, ControlKind.Key, "Space", TestControls.Descend, "W")]
    [InlineData(TestControls.Fire1, 0, true, ControlKind.GamepadButton, "RightFaceDown", TestControls.Jump, "RightTrigger2")]
    public void AControlTakenFromAnotherActionIsSwapped(string action, int direction, bool pad, ControlKind kind, string name, string otherAction, string otherGets)
    {
        using var t = new TestHost(() => { });
        var slot = pad ? BindingSlot.Pad(action, direction) : BindingSlot.Key(action, 0, direction);
        // Read before the rebinding, since afterwards the slot already holds the new control. The
        // comparison with `otherGets` below proves that the other action received this very
        // control.
        var old = Bindings(t).Get(slot);
        var r = Bindings(t).Rebind(slot, new InputControl(kind, name));
        Assert.Equal(RebindOutcome.Swapped, r.Outcome);
        Assert.Equal(otherAction, r.Other!.Value.Action);
        Assert.Equal(name, Bindings(t).Get(slot)!.Value.Name);
        Assert.Equal(otherGets, Bindings(t).Get(r.Other.Value)!.Value.Name);
        Assert.Equal(old!.Value.Name, otherGets);
        // Each control now works the action it went to, and only that one.
        t.Host.Devices.GamepadConnected = true;
        t.Host.Devices.Hold(kind, name, true);
        t.Host.RunFrames(1);
        Assert.True(Works(action, direction));
        Assert.False(Works(otherAction, 0));
        // The first control is let go before the second is held; otherwise both actions would be
        // active and the last check would fail.
        t.Host.Devices.Hold(kind, name, false);
        t.Host.Devices.Hold(kind, otherGets, true);
        t.Host.RunFrames(1);
        Assert.True(Works(otherAction, 0));
        Assert.False(Works(action, direction));
    }

    /// <summary>
    /// An axis works when its value has the sign of `direction`: 1 * 1 &gt; 0 holds, while a
    /// resting axis gives 0 and counts as not working. Direction 0 reads a button, so `otherAction`
    /// in the rows above has to be a button.
    /// </summary>
    private static bool Works(string action, int direction) => direction == 0 ? Input.GetButton(action) : Input.GetAxis(action) * direction > 0;

    [Fact]
    public void MovingASticksAxisToAnotherActionSwapsTheSticks()
    {
        using var t = new TestHost(() => { });
        // Only the positive side of Horizontal is named here, yet the whole stick axis moves:
        // Vertical ends up with `LeftX`, and pushing `LeftY` alone then drives Horizontal and
        // leaves Vertical at 0.
        var r = Bindings(t).Rebind(BindingSlot.Pad(TestControls.Horizontal, 1), new InputControl(ControlKind.GamepadAxis, "LeftY", 1));
        Assert.Equal(RebindOutcome.Swapped, r.Outcome);
        Assert.Equal("LeftX", Bindings(t).Scheme.Axis(TestControls.Vertical)!.GamepadAxis);
        t.Host.Devices.GamepadConnected = true;
        t.Host.Devices.SetAxis("LeftY", 1f);
        t.Host.RunFrames(1);
        Assert.Equal(1f, Input.GetAxis(TestControls.Horizontal));
        Assert.Equal(0f, Input.GetAxis(TestControls.Vertical));
    }

    /// <summary>
    /// Most rows pair a slot with a control of a kind it does not take, such as a stick axis for a
    /// button or a gamepad button for a key slot. `F11` is of the right kind and still refused,
    /// although the same Jump slot accepts `K` in another test.
    /// </summary>
    [Theory]
    [InlineData(TestControls.Jump, 0, false, ControlKind.Key, "F11")]
    [InlineData(TestControls.Fire1, 0, false, ControlKind.Mouse, "Right")]
    [InlineData(TestControls.Vertical, 1, false, ControlKind.Mouse, "Left")]
    [InlineData(TestControls.Jump, 0, false, ControlKind.GamepadButton, "RightFaceUp")]
    [InlineData(TestControls.Jump, 0, true, ControlKind.GamepadAxis, "LeftX")]
    [InlineData(TestControls.Vertical, 1, true, ControlKind.GamepadButton, "RightFaceUp")]
    public void ControlsThatCannotGoThereAreRefusedAndNothingChanges(string action, int direction, bool pad, ControlKind kind, string name)
    {
        using var t = new TestHost(() => { });
        var file = Path.Combine(t.DataDirectory, ControlsFile.FileName);
        // The host has already written the file at this point, or the read would throw. Comparing
        // the text and the version afterwards shows that a refusal neither stores anything nor
        // counts as a change.
        string before = File.ReadAllText(file);
        int version = Bindings(t).Version;
        var slot = pad ? BindingSlot.Pad(action, direction) : BindingSlot.Key(action, 0, direction);
        var r = Bindings(t).Rebind(slot, new InputControl(kind, name, 1));
        Assert.Equal(RebindOutcome.Refused, r.Outcome);
        Assert.NotEmpty(r.Message);
        Assert.Equal(version, Bindings(t).Version);
        Assert.Equal(before, File.ReadAllText(file));
    }

    [Fact]
    public void ResetPutsTheDefaultsBackInTheFile()
    {
        using var t = new TestHost(() => { });
        Bindings(t).Rebind(BindingSlot.Key(TestControls.Pause, 0), new InputControl(ControlKind.Key, "P"));
        Bindings(t).ResetToDefaults();
        // Loads the file afresh instead of asking the live scheme, so the check covers what a
        // later run would read.
        var stored = ControlsFile.Load(t.DataDirectory, TestControls.Defaults, t.Host.Devices.Knows, FixedClock.Now, (_, _) => { });
        Assert.Equal(new[] { "Escape" }, stored.Button(TestControls.Pause)!.Keys);
    }

    [Fact]
    public void HintsFollowTheBindingsAndTheDeviceLastUsedAndAGamepadCountsOnlyWhilePluggedIn()
    {
        using var t = new TestHost(() => { });
        var b = Bindings(t);
        // `Describe` joins an action's controls with a slash. Rebinding key slot 0 replaces `Ctrl`
        // and leaves the mouse button, hence `K/LMB` below.
        Assert.Equal(("Ctrl/LMB", "RT"), (b.Describe(TestControls.Fire1, InputDevice.KeyboardMouse), b.Describe(TestControls.Fire1, InputDevice.Gamepad)));
        b.Rebind(BindingSlot.Key(TestControls.Fire1, 0), new InputControl(ControlKind.Key, "K"));
        Assert.Equal("K/LMB", b.Describe(TestControls.Fire1, InputDevice.KeyboardMouse));

        var pad = t.Host.Devices;
        // The trigger stays held through the next three frames while the connection goes from off
        // to on to off, so the connection alone decides whether Fire1 is pressed.
        pad.Hold(ControlKind.GamepadButton, "RightTrigger2", true);
        t.Host.RunFrames(1);
        Assert.False(Input.GetButton(TestControls.Fire1));
        pad.GamepadConnected = true;
        t.Host.RunFrames(1);
        Assert.True(Input.GetButton(TestControls.Fire1));
        Assert.Equal(InputDevice.Gamepad, pad.LastUsed);
        pad.GamepadConnected = false;
        t.Host.RunFrames(1);
        Assert.False(Input.GetButton(TestControls.Fire1));
        Tap(t, "K");
        Assert.Equal(InputDevice.KeyboardMouse, pad.LastUsed);
    }
}
