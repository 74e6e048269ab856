/*
 * Feeds a scripted mouse into a headless host and counts how often a button's click listener runs.
 * Build makes the canvas, the button and the mouse, and runs one frame with the pointer up; each
 * test then sets the mouse's fields and runs frames, during which the host samples the mouse.
 */
using System.Numerics;
using MechShift.Engine.Core;
using MechShift.Engine.Input;
using MechShift.Engine.UI;

namespace EngineTests;

/// <summary>Buttons clicked through the pointers, however short the press.</summary>
public sealed class PointerClickTests
{
    /// <summary>A mouse driven frame by frame: held, released, or tapped (pressed and released within one frame).</summary>
    private sealed class Mouse : IInputSource
    {
        public Vector2 At;
        public bool Down, Tap;

        /// <summary>
        /// Clears Tap once it has been handed over, so a tap lasts for one sampled frame, while
        /// Down holds until the test changes it.
        /// </summary>
        public void Sample(InputFrame frame)
        {
            frame.AddPointer(0, At, Down, Tap);
            Tap = false;
        }
    }

    private static (TestHost host, Mouse mouse, Button button, int[] clicks) Build(bool interactable = true)
    {
        Button? button = null;
        // A one-element array lets the listener and the test share one counter after Build has
        // returned.
        var clicks = new int[1];
        var host = new TestHost(() =>
        {
            var canvas = GameObject.CreateUI("Canvas");
            canvas.AddComponent<Canvas>();
            var go = GameObject.CreateUI("Play", canvas.transform);
            // Canvas (640, 360) is the middle of the 1280×720 headless screen.
            go.rectTransform!.Place(new Vector2(0.5f, 0.5f), new Vector2(0.5f, 0.5f), new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(200, 80));
            go.AddComponent<Image>();
            button = go.AddComponent<Button>();
            button.interactable = interactable;
            button.onClick.AddListener(() => clicks[0]++);
        });
        var mouse = new Mouse { At = new Vector2(640, 360) };
        host.Host.World.Input.AddSource(mouse);
        host.Host.RunFrames(1);
        return (host, mouse, button!, clicks);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(3)]
    public void APressOfAnyLengthOverAButtonClicksItOnce(int framesHeld)
    {
        var (t, mouse, _, clicks) = Build();
        using var owner = t;
        if (framesHeld == 0) mouse.Tap = true;
        mouse.Down = framesHeld > 0;
        // With framesHeld 0 this runs no frame, and the tap is picked up by the first of the three
        // frames below. With 3, the button is held for three frames and the click comes after Down
        // is cleared.
        t.Host.RunFrames(framesHeld);
        mouse.Down = false;
        t.Host.RunFrames(3);
        Assert.Equal(1, clicks[0]);
    }

    /// <summary>
    /// The button is 200 wide around X 640, so it ends at 740 and a tap at 900 misses it. The
    /// second case hits the middle of a button that is not interactable.
    /// </summary>
    [Theory]
    [InlineData(900, 360, true)]
    [InlineData(640, 360, false)]
    public void ATapBesideAButtonOrOnOneThatIsNotInteractableClicksNothing(float x, float y, bool interactable)
    {
        var (t, mouse, _, clicks) = Build(interactable);
        using var owner = t;
        mouse.At = new Vector2(x, y);
        mouse.Tap = true;
        t.Host.RunFrames(3);
        Assert.Equal(0, clicks[0]);
    }
}
