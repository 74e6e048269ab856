/*
 * Checks how an `InputTrigger` turns a named input into events of the control it sits on.
 * `Trigger` builds a host with one object that has a button and a trigger, the listeners append a
 * word to the shared `fired` list, and the tests compare that list with the expected order. Inputs
 * are set by name and take effect when frames run. xUnit makes a new instance for each test, so
 * `fired` starts empty, and `Dispose` closes the host that `Trigger` stored.
 */
using System;
using System.Collections.Generic;
using MechShift.Engine.Core;
using MechShift.Engine.UI;
using Xunit;

namespace EngineTests;

/// <summary>A named input working a control: clicks, holds and toggles, each once per press.</summary>
public sealed class InputTriggerTests : IDisposable
{
    private readonly List<string> fired = new();
    private TestHost? host;

    public void Dispose() => host?.Dispose();

    /// <summary>
    /// Listeners for click, press and release are attached whatever the kind, so an event of the
    /// wrong sort shows up in `fired`. The scene callback fills `trigger` and `go`, and one frame
    /// runs before they are returned.
    /// </summary>
    private (TestHost t, InputTrigger trigger, GameObject go) Trigger(InputTriggerKind kind, params string[] inputs)
    {
        InputTrigger? trigger = null;
        GameObject? go = null;
        var t = host = new TestHost(() =>
        {
            go = new GameObject("Control");
            var button = go.AddComponent<Button>();
            button.onClick.AddListener(() => fired.Add("click"));
            trigger = go.AddComponent<InputTrigger>();
            (trigger.kind, trigger.inputs) = (kind, inputs);
            trigger.onPress.AddListener(() => fired.Add("press"));
            trigger.onRelease.AddListener(() => fired.Add("release"));
        });
        t.Host.RunFrames(1);
        return (t, trigger!, go!);
    }

    /// <summary>
    /// Runs two frames, so an event wrongly repeated in the frame after the change is recorded too.
    /// </summary>
    private void Press(TestHost t, string input, bool down)
    {
        t.Host.Input.SetButton(input, down);
        t.Host.RunFrames(2);
    }

    /// <summary>
    /// Two presses are made, one through each input name. Toggle answers the first with `press` and
    /// the second with `release`, where PressRelease gives the pair both times. The five extra
    /// frames of holding would expose a repeat.
    /// </summary>
    [Theory]
    [InlineData(InputTriggerKind.Click, "click,click")]
    [InlineData(InputTriggerKind.PressRelease, "press,release,press,release")]
    [InlineData(InputTriggerKind.Toggle, "press,release")]
    public void EachKindFiresOncePerPressWhateverTheHoldLasts(InputTriggerKind kind, string expected)
    {
        var (t, _, _) = Trigger(kind, "Pause", "Space");
        Press(t, "Pause", true);
        t.Host.RunFrames(5);
        Press(t, "Pause", false);
        Press(t, "Space", true);
        Press(t, "Space", false);
        Assert.Equal(expected, string.Join(",", fired));
    }

    [Fact]
    public void AnAxisCountsPushedPastHalfTheChosenWay()
    {
        var (t, trigger, _) = Trigger(InputTriggerKind.Click, "Horizontal");
        trigger.axisDirection = -1;
        // Direction is -1: 0.4 is too small, 1 is pushed the wrong way, and -0.6 alone passes half
        // on the chosen side, so one click results. The zeros bring the axis back to rest in
        // between.
        foreach (var value in new[] { 0.4f, 0f, 1f, 0f, -0.6f, 0f })
        {
            t.Host.Input.SetAxis("Horizontal", value);
            t.Host.RunFrames(1);
        }
        Assert.Equal(new[] { "click" }, fired);
    }

    [Fact]
    public void AKeyHeldAsTheControlAppearsClicksOnlyOnItsNextPress()
    {
        var (t, _, go) = Trigger(InputTriggerKind.Click, "Space");
        go.SetActive(false);
        // The key goes down while the control is inactive, so on its return the key is held
        // without a new press; it must go up and down again to click.
        t.Host.Input.SetButton("Space", true);
        t.Host.RunFrames(1);
        go.SetActive(true);
        t.Host.RunFrames(3);
        Assert.Empty(fired);
        Press(t, "Space", false);
        Press(t, "Space", true);
        Assert.Equal(new[] { "click" }, fired);
    }

    [Fact]
    public void AHoldLetsGoWhenItsControlGoesAway()
    {
        var (t, _, go) = Trigger(InputTriggerKind.PressRelease, "T");
        Press(t, "T", true);
        go.SetActive(false);
        // No frame runs after `SetActive(false)`, so the release has to fire during the
        // deactivation itself.
        Assert.Equal(new[] { "press", "release" }, fired);
    }

    [Fact]
    public void AnOpenDialogOrASayingNoKeepsThePressFromTheControl()
    {
        var (t, trigger, _) = Trigger(InputTriggerKind.Toggle, "Pause");
        var dialog = new GameObject("Dialog");
        // The dialog is active from its creation and blocks the first press. Once it is hidden,
        // `when` refuses the second, so neither reason covers for the other.
        trigger.blockedBy = new[] { dialog };
        Press(t, "Pause", true);
        Press(t, "Pause", false);
        dialog.SetActive(false);
        bool allowed = false;
        trigger.when = () => allowed;
        Press(t, "Pause", true);
        Press(t, "Pause", false);
        Assert.Empty(fired);
        allowed = true;
        bool on = true;
        // `isOn` reports the state as on, so the toggle's next press fires `release` even though
        // no `press` came before it.
        trigger.isOn = () => on;
        Press(t, "Pause", true);
        Assert.Equal(new[] { "release" }, fired);
    }

    [Fact]
    public void OnePressClicksOneControlInAFrame()
    {
        var (t, _, go) = Trigger(InputTriggerKind.Click, "Space");
        var second = new GameObject("Second");
        second.AddComponent<Button>().onClick.AddListener(() => fired.Add("second"));
        // Both controls listen to Space. Which one wins is left open; the two frames of `Press`
        // also show that the loser does not click a frame later.
        second.AddComponent<InputTrigger>().inputs = new[] { "Space" };
        t.Host.RunFrames(1);
        Press(t, "Space", true);
        Assert.Single(fired);
    }
}
