/*
 * Feeds pointers through a test `IInputSource` into a headless host and reads back the named axes
 * and buttons that the on-screen controls write. `Build` lays out a stick at the bottom left and a
 * fire button at the top right. Pointers use screen pixels with Y down and the canvas has Y up, so
 * canvas height 200 is screen height 720 - 200 = 520. A test places its fingers, runs frames and
 * then reads the input.
 */
using System.Collections.Generic;
using System.Numerics;
using MechShift.Engine.Core;
using MechShift.Engine.Input;
using MechShift.Engine.UI;

namespace EngineTests;

/// <summary>On-screen sticks and buttons, pressed through the pointers as the mouse or a finger would.</summary>
public sealed class OnScreenControlsTests
{
    /// <summary>Pointers held by the test, in screen pixels (Y down) of the 1280×720 headless screen.</summary>
    private sealed class Fingers : IInputSource
    {
        /// <summary>
        /// Keyed by pointer id. An entry is sent again in each sampled frame until the test removes
        /// it, and its absence is what lifts the finger.
        /// </summary>
        public readonly Dictionary<int, Vector2> Down = new();
        /// <summary>Pressed and released since the last frame; sent once.</summary>
        public readonly Dictionary<int, Vector2> Tapped = new();

        public void Sample(InputFrame frame)
        {
            foreach (var (id, p) in Down) frame.AddPointer(id, p, true);
            foreach (var (id, p) in Tapped) frame.AddPointer(id, p, false, tapped: true);
            Tapped.Clear();
        }
    }

    /// <summary>
    /// The caller owns the returned host and must dispose it; the fingers are handed out so that a
    /// test can move them between frames.
    /// </summary>
    private static (TestHost host, Fingers fingers) Build()
    {
        var host = new TestHost(() =>
        {
            var canvas = GameObject.CreateUI("Canvas");
            canvas.AddComponent<Canvas>();
            var stick = GameObject.CreateUI("Stick", canvas.transform);
            // Bottom-left corner at (100, 100) and size 200, so the centre is (200, 200) and the
            // edge lies 100 units away.
            stick.rectTransform!.Place(Vector2.Zero, Vector2.Zero, Vector2.Zero, new Vector2(100, 100), new Vector2(200, 200));
            stick.AddComponent<Image>();
            var knob = GameObject.CreateUI("Knob", stick.transform);
            knob.rectTransform!.Place(new Vector2(0.5f, 0.5f), new Vector2(0.5f, 0.5f), new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(60, 60));
            knob.AddComponent<Image>();
            var s = stick.AddComponent<OnScreenStick>();
            (s.knob, s.horizontalAxis, s.verticalAxis) = (knob.rectTransform, TestControls.Horizontal, TestControls.Vertical);
            var fire = GameObject.CreateUI("Fire", canvas.transform);
            // Anchored to the top right: it spans x 1130 to 1230 and, in screen pixels, y 50 to
            // 150, with its centre at (1180, 100), where the tests press.
            fire.rectTransform!.Place(Vector2.One, Vector2.One, Vector2.One, new Vector2(-50, -50), new Vector2(100, 100));
            fire.AddComponent<Image>();
            fire.AddComponent<OnScreenButton>().buttonName = TestControls.Fire1;
        });
        var fingers = new Fingers();
        host.Host.World.Input.AddSource(fingers);
        return (host, fingers);
    }

    [Fact]
    public void StickWritesItsAxesWhileDraggedAndReturnsToZero()
    {
        var (t, fingers) = Build();
        using var _ = t;
        var input = t.Host.World.Input;
        // Stick centre: canvas (200, 200) = screen (200, 520); push right and up to the edge.
        fingers.Down[1] = new Vector2(200, 520);
        // This frame puts the finger down on the stick before it moves, so the next position
        // counts as a drag of that press.
        t.Host.RunFrames(1);
        fingers.Down[1] = new Vector2(300, 420);
        t.Host.RunFrames(2);
        // The finger is 100 px right and 100 px up, about 141 from the centre and past the edge.
        // The push is cut to length 1, giving 0.707 on both axes, and up on the screen reads as
        // positive.
        Assert.Equal(0.707f, input.GetAxis(TestControls.Horizontal), 2);
        Assert.Equal(0.707f, input.GetAxis(TestControls.Vertical), 2);
        Assert.True(t.Host.Find("Canvas/Stick/Knob")!.rectTransform!.anchoredPosition.X > 50);
        fingers.Down.Clear();
        t.Host.RunFrames(2);
        Assert.Equal(0f, input.GetAxis(TestControls.Horizontal));
        Assert.Equal(0f, input.GetAxis(TestControls.Vertical));
    }

    [Fact]
    public void ButtonHoldsItsNamedButtonWhilePressedAlongsideTheStick()
    {
        var (t, fingers) = Build();
        using var _ = t;
        var input = t.Host.World.Input;
        fingers.Down[1] = new Vector2(180, 520);
        fingers.Down[2] = new Vector2(1180, 100);
        t.Host.RunFrames(2);
        Assert.True(input.GetButton(TestControls.Fire1));
        Assert.True(input.GetAxis(TestControls.Horizontal) < 0);
        // Lifts finger 2 alone; finger 1 still holds the stick 20 px left of its centre, so
        // Horizontal must stay negative.
        fingers.Down.Remove(2);
        t.Host.RunFrames(2);
        Assert.False(input.GetButton(TestControls.Fire1));
        Assert.True(input.GetAxis(TestControls.Horizontal) < 0);
    }

    [Fact]
    public void ATapShorterThanAFrameHoldsTheButtonForOneFrame()
    {
        var (t, fingers) = Build();
        using var owner = t;
        var input = t.Host.World.Input;
        fingers.Tapped[2] = new Vector2(1180, 100);
        // Counted over four frames, so the test does not depend on which frame the tap reaches the
        // button in, and a hold that lasted two frames would still be caught.
        int held = 0;
        for (int i = 0; i < 4; i++)
        {
            t.Host.RunFrames(1);
            if (input.GetButton(TestControls.Fire1)) held++;
        }
        Assert.Equal(1, held);
    }

    /// <summary>
    /// The points are the stick's centre, the fire button's centre and the middle of the screen,
    /// where no control lies.
    /// </summary>
    [Theory]
    [InlineData(200, 520, true)]
    [InlineData(1180, 100, true)]
    [InlineData(640, 360, false)]
    public void PointsOverControlsCountAsOverTheInterface(float x, float y, bool over)
    {
        var (t, _) = Build();
        using var owner = t;
        Assert.Equal(over, t.Host.World.IsPointerOverInterface(new Vector2(x, y)));
    }
}
