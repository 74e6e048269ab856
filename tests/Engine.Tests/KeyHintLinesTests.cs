/*
 * Compares the lines from `KeyHintLines.For` with literal text for both devices. No host or frame
 * is needed: `InputBindings` is built directly on simulated devices, and `Lines` shows the given
 * hints and joins the result into one string. An empty hint array makes the full list appear,
 * while `Said` replaces its action lines and keeps pause and, on the keyboard, the F1 line.
 */
using System;
using System.Linq;
using MechShift.Engine.Input;

namespace EngineTests;

/// <summary>The key-hint lines come from the game's hints and the bindings in use, on the device last used.</summary>
public sealed class KeyHintLinesTests
{
    /// <summary>
    /// `Direction: 1` asks for the positive side of the axis, so the line reads `W/↑` and leaves
    /// out the keys for going back.
    /// </summary>
    private static readonly ControlHint[] Said = { new("jump", TestControls.Jump), new("forward", TestControls.Vertical, Direction: 1) };

    private static InputBindings Bindings() => new(new SimulatedDevices(), TestControls.Controls, TestControls.Defaults(), "", (_, _) => { });

    private static string Lines(InputBindings bindings, ControlHint[] said, InputDevice device)
    {
        var hints = new ControlHints();
        hints.Show(said);
        return string.Join(", ", KeyHintLines.For(bindings, hints, device).Select(l => l.Keys + " " + l.Action));
    }

    [Theory]
    [InlineData(false, InputDevice.KeyboardMouse, "WASD move, mouse look, Ctrl/LMB fire, 1-3 form, Esc pause, F1 hints")]
    [InlineData(false, InputDevice.Gamepad, "L stick move, R stick look, RT fire, X/Y/D-pad ↑ form, Start pause")]
    [InlineData(true, InputDevice.KeyboardMouse, "R/J jump, W/↑ forward, Esc pause, F1 hints")]
    [InlineData(true, InputDevice.Gamepad, "A jump, L stick forward, Start pause")]
    public void TheGamesListOrItsFullListIsShownWithTheKeysOfTheDevice(bool gameSaysSomething, InputDevice device, string expected)
        => Assert.Equal(expected, Lines(Bindings(), gameSaysSomething ? Said : Array.Empty<ControlHint>(), device));

    [Fact]
    public void ARowOfNumberKeysShortensOnlyWhileItCountsUp()
    {
        var bindings = Bindings();
        // The default keys 1, 2, 3 count up and are shown as `1-3`. With `K` in the middle the run
        // is broken, so the keys are listed one by one as `1/K/3`.
        bindings.Rebind(BindingSlot.Key(TestControls.Form2, 0), new InputControl(ControlKind.Key, "K"));
        Assert.Contains("1/K/3 form", Lines(bindings, Array.Empty<ControlHint>(), InputDevice.KeyboardMouse));
    }

    [Fact]
    public void TheHoldToLookModeNamesItsButton()
    {
        var bindings = Bindings();
        // Changes the look setting through the bindings; the mouse line then gains the `RMB+`
        // prefix that the default text lacks.
        bindings.ChangeLook(s => s.HoldToLook = true);
        Assert.Contains("RMB+mouse look", Lines(bindings, Array.Empty<ControlHint>(), InputDevice.KeyboardMouse));
    }
}
