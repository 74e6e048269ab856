using System.Collections.Generic;
using System.Numerics;
using MechShift.Engine.Core;
using MechShift.Engine.UI;
using Xunit;

namespace EngineTests;

/// <summary>The keyboard and gamepad focus: it moves by the layout, wraps, skips covered controls, presses, adjusts and goes back.</summary>
public sealed class UiNavigationTests
{
    /// <summary>
    /// A and B on top, C and a slider S below them, and D further down hidden under a cover:
    /// <code>
    ///   A   B
    ///   C   S
    ///   [D]
    /// </code>
    /// </summary>
    private sealed record Screen(TestHost T, Dictionary<string, Selectable> Controls, List<string> Clicks) : System.IDisposable
    {
        public void Dispose() => T.Dispose();
    }

    private static Screen Build()
    {
        var controls = new Dictionary<string, Selectable>();
        var clicks = new List<string>();
        var t = new TestHost(() =>
        {
            var canvas = GameObject.CreateUI("Canvas");
            canvas.AddComponent<Canvas>();
            GameObject Place(string name, Vector2 at, Vector2 size)
            {
                var go = GameObject.CreateUI(name, canvas.transform);
                go.rectTransform!.Place(new Vector2(0.5f, 0.5f), new Vector2(0.5f, 0.5f), new Vector2(0.5f, 0.5f), at, size);
                go.AddComponent<Image>();
                return go;
            }
            foreach (var (name, at) in new[] { ("A", new Vector2(-200, 100)), ("B", new Vector2(200, 100)), ("C", new Vector2(-200, -100)), ("D", new Vector2(-200, -250)) })
            {
                var b = Place(name, at, new Vector2(160, 60)).AddComponent<Button>();
                b.onClick.AddListener(() => clicks.Add(name));
                controls[name] = b;
            }
            controls["S"] = Place("S", new Vector2(200, -100), new Vector2(300, 30)).AddComponent<Slider>();
            Place("Cover", new Vector2(-200, -250), new Vector2(400, 100));
            // A dialog: a shade over everything with its own button E, hidden until a test opens it.
            var dialog = Place("Dialog", Vector2.Zero, new Vector2(1280, 720));
            var e = GameObject.CreateUI("E", dialog.transform);
            e.rectTransform!.Place(new Vector2(0.5f, 0.5f), new Vector2(0.5f, 0.5f), new Vector2(0.5f, 0.5f), new Vector2(0, 200), new Vector2(160, 60));
            e.AddComponent<Image>();
            controls["E"] = e.AddComponent<Button>();
            dialog.SetActive(false);
        });
        t.Host.RunFrames(1);
        return new Screen(t, controls, clicks);
    }

    private static void Tap(TestHost t, string key)
    {
        t.Host.Devices.HoldKey(key);
        t.Host.RunFrames(1);
        t.Host.Devices.HoldKey(key, false);
        t.Host.RunFrames(1);
    }

    private static string? Ring(TestHost t) => t.Host.World.FocusRing?.name;

    [Theory]
    // The first press shows the focus where it starts (top left) and moves nothing.
    [InlineData("Down", "A")]
    [InlineData("Down Right", "B")]
    [InlineData("Down Right Down", "S")]
    [InlineData("Down Down", "C")]
    // Past the edge the focus wraps to the far side; the covered D is never reached.
    [InlineData("Down Down Down", "A")]
    [InlineData("Down Up", "C")]
    [InlineData("Down Left", "B")]
    // The same moves from the d-pad's keys: W/A/S/D.
    [InlineData("S D S", "S")]
    public void TheFocusFollowsTheLayout(string keys, string expected)
    {
        using var screen = Build();
        var t = screen.T;
        foreach (var key in keys.Split(' ')) Tap(t, key);
        Assert.Equal(expected, Ring(t));
    }

    [Fact]
    public void EnterPressesTheFocusedButtonAndSidewaysChangesAFocusedSlider()
    {
        using var screen = Build();
        var (t, controls, clicks) = (screen.T, screen.Controls, screen.Clicks);
        Tap(t, "Down");
        Tap(t, "Enter");
        Assert.Equal(new[] { "A" }, clicks);
        Tap(t, "Right");
        Tap(t, "Down");
        var slider = (Slider)controls["S"];
        Tap(t, "Right");
        Tap(t, "Right");
        Assert.Equal(0.2f, slider.value, 4);
        Tap(t, "Left");
        Assert.Equal(0.1f, slider.value, 4);
        Assert.Equal("S", Ring(t));
    }

    /// <summary>The first Enter only shows the focus, unless the focus is on the screen's default control: that it presses at once.</summary>
    [Theory]
    [InlineData(false, new string[0])]
    [InlineData(true, new[] { "C" })]
    public void TheFirstEnterPressesOnlyAScreensDefaultControl(bool cIsDefault, string[] pressed)
    {
        using var screen = Build();
        var (t, controls, clicks) = (screen.T, screen.Controls, screen.Clicks);
        controls["C"].focusFirst = cIsDefault;
        Tap(t, "Enter");
        Assert.Equal(pressed, clicks);
        Assert.Equal(cIsDefault ? "C" : "A", Ring(t));
    }

    [Fact]
    public void ADialogTakesTheFocusAndGivesItBackWhenItCloses()
    {
        using var screen = Build();
        var t = screen.T;
        Tap(t, "Down");
        Tap(t, "Right");
        var dialog = t.Host.Find("Dialog")!;
        dialog.SetActive(true);
        t.Host.RunFrames(1);
        Assert.Equal("E", Ring(t));
        // Nothing under the shade can be reached while it is up.
        Tap(t, "Down");
        Assert.Equal("E", Ring(t));
        dialog.SetActive(false);
        t.Host.RunFrames(1);
        Assert.Equal("B", Ring(t));
    }

    [Fact]
    public void AHeldDirectionRepeatsAfterAPause()
    {
        using var screen = Build();
        var t = screen.T;
        Tap(t, "Down");
        t.Host.Devices.HoldKey("Right");
        t.Host.RunFrames(1);
        Assert.Equal("B", Ring(t));
        t.Host.RunSeconds(0.3f);
        Assert.Equal("B", Ring(t));
        t.Host.RunSeconds(0.15f);
        Assert.Equal("A", Ring(t));
    }

    [Fact]
    public void TheGamepadsBackButtonHoldsTheGamesBackButtonForAFrame()
    {
        using var screen = Build();
        var t = screen.T;
        UiNavigation.backButton = "Pause";
        t.Host.Devices.GamepadConnected = true;
        t.Host.Devices.Hold(MechShift.Engine.Input.ControlKind.GamepadButton, "RightFaceRight", true);
        t.Host.RunFrames(1);
        Assert.True(MechShift.Engine.Input.Input.GetButton("Pause"));
        t.Host.RunFrames(1);
        Assert.False(MechShift.Engine.Input.Input.GetButton("Pause"));
    }

    [Theory]
    [InlineData(true, false)]
    [InlineData(false, true)]
    public void WhileTheGamePlaysOrAScreenTakesTheKeysTheFocusRests(bool disabled, bool blocked)
    {
        using var screen = Build();
        var (t, clicks) = (screen.T, screen.Clicks);
        Tap(t, "Down");
        UiNavigation.enabled = !disabled;
        UiNavigation.blocked = blocked;
        Tap(t, "Right");
        Tap(t, "Enter");
        Assert.Empty(clicks);
        Assert.Equal(disabled ? null : "A", Ring(t));
    }

    /// <summary>A key that is a screen's shortcut works the shortcut only: the focus neither moves nor repeats on it.</summary>
    [Theory]
    [InlineData("Left", "B")]
    [InlineData("Enter", "C")]
    public void AKeyThatWorksAShortcutLeavesTheFocusAlone(string key, string shortcutOn)
    {
        using var screen = Build();
        var (t, clicks) = (screen.T, screen.Clicks);
        var shortcut = screen.Controls[shortcutOn].gameObject.AddComponent<InputTrigger>();
        shortcut.inputs = new[] { key == "Left" ? MechShift.Engine.Input.UiButtons.Left : MechShift.Engine.Input.UiButtons.Submit };
        Tap(t, "Down");
        t.Host.Devices.HoldKey(key);
        t.Host.RunFrames(1);
        Assert.Equal("A", Ring(t));
        // Held past the repeat's delay.
        t.Host.RunSeconds(0.45f);
        t.Host.Devices.HoldKey(key, false);
        t.Host.RunFrames(1);
        Assert.Equal(new[] { shortcutOn }, clicks);
        Assert.Equal("A", Ring(t));
        Tap(t, "Down");
        Assert.Equal("C", Ring(t));
    }
}
