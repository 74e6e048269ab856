/*
 * Checks that buttons can really be reached by a pointer, by repeating the interface's hit test at
 * the centre of each one. Open brings the host to a named screen, ScreenCentre turns a button's
 * rectangle into a screen point, and TopmostAt finds the element that would take a press there. A
 * button passes if that element belongs to it or is a screen-wide shade. A second test sends a
 * press through the input system by means of a simulated mouse and expects the game to pause.
 */
using System;
using System.Collections.Generic;
using System.Linq;
using System.Numerics;
using MechShift.Engine.Core;
using MechShift.Engine.Hosting;
using MechShift.Engine.Input;
using MechShift.Engine.UI;
using MechShift.Game.save;
using MechShift.Game.session;
using Xunit;

namespace GameTests;

/// <summary>
/// Every button a screen offers can be pressed with the mouse: at its centre nothing else lies on top of it,
/// at every window shape the game supports; and the pause button answers a real press before the mission runs.
/// </summary>
public class PointerReachTests
{
    private static readonly _storeKeysController Data = _storeKeysController.shared;

    /// <summary>A mouse held by the test, in screen pixels (Y down).</summary>
    private sealed class Mouse : IInputSource
    {
        /// <summary>
        /// Null means that no pointer is reported at all; a value with Down false reports one that
        /// hovers without pressing.
        /// </summary>
        public Vector2? At;
        public bool Down;

        public void Sample(InputFrame frame)
        {
            if (At is { } p) frame.AddPointer(0, p, Down);
        }
    }

    /// <summary>
    /// Pairs twelve screens with three window sizes, which makes 36 cases. The sizes cover two
    /// shapes, 16:9 and 4:3, the wide one at two scales.
    /// </summary>
    public static TheoryData<string, int, int> Screens()
    {
        var data = new TheoryData<string, int, int>();
        foreach (var screen in new[] { "menu", "robots", "shop", "modes", "levels", "levels2", "guns", "objective", "getready", "running", "bigmap", "paused" })
            foreach (var (w, h) in new[] { (1280, 720), (1024, 768), (1920, 1080) })
                data.Add(screen, w, h);
        return data;
    }

    [Theory, MemberData(nameof(Screens))]
    public void NoButtonIsCoveredByAnotherElement(string screen, int width, int height)
    {
        // The same width and height go to the fixture and to the coordinate helpers below; if they
        // differed, the points tested would miss the buttons.
        using var game = new GameFixture(configure: o => { o.ScreenWidth = width; o.ScreenHeight = height; });
        var host = game.Host;
        Open(host, screen);

        var covered = new List<string>();
        // Buttons that cannot be pressed are left out, as are those whose nearest canvas is not a
        // root canvas.
        foreach (var button in host.FindObjectsOfType<Button>().Where(b => b.IsInteractable() && b.GetComponentInParent<Canvas>()!.isRootCanvas))
        {
            var top = TopmostAt(host, ScreenCentre(button, height), height);
            // The hit is often a label or icon inside the button, so the nearest Selectable above
            // it decides who owns the press.
            var owner = top?.GetComponentInParent<Selectable>();
            if (!ReferenceEquals(owner, button) && !IsModalShade(top, button)) covered.Add($"{Path(button.transform)} under {(top is null ? "nothing" : Path(top.transform))}");
        }
        // Failures are gathered first and reported together, so one run names each covered button
        // and what lies over it.
        Assert.True(covered.Count == 0, string.Join("\n", covered));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void PauseButtonAnswersAPressBeforeTheMissionRuns(bool countingDown)
    {
        using var game = new GameFixture();
        var host = game.Host;
        var mouse = new Mouse();
        host.World.Input.AddSource(mouse);
        // The first case presses while the objective is still shown, the second just after it was
        // confirmed, before the wait that leads to the running mission.
        Open(host, countingDown ? "getready" : "objective");

        // 720 has to match the fixture's screen height, because it is used to flip the Y axis.
        mouse.At = ScreenCentre(host.Find("PauseButton")!.GetComponent<Button>()!, 720);
        mouse.Down = true;
        // The press and the release each get frames of their own; a click needs the interface to
        // see the button go down and then up at the same place.
        host.RunFrames(2);
        mouse.Down = false;
        host.RunFrames(2);

        Assert.True(UIManager.instance!.PauseDialouge!.activeSelf);
        Assert.Equal(0f, host.World.Time.timeScale);
    }

    private static void Open(HeadlessHost host, string screen)
    {
        // Screens fall into two groups: these five need the GamePlay scene, and the rest are
        // reached from the main menu by a list of presses.
        bool play = screen is "objective" or "getready" or "running" or "bigmap" or "paused";
        if (play)
        {
            Data.writeFirstStartValues();
            host.Store.SetInt(Data.mode, 1);
            host.Store.SetInt(Data._selectedLevelNo, 1);
            host.LoadScene("GamePlay");
            host.RunFrames(2);
            // The early returns stop at successive stages of one route, so "objective" skips the
            // start button and "getready" skips the wait that follows the confirmation.
            if (screen == "objective") return;
            Press(host, "StartButton");
            // The confirm button is not interactable at first, so the route waits up to 20 seconds
            // for it. The result is not checked here.
            host.RunUntil(() => host.Find("MissionOk")!.GetComponent<Button>()!.interactable, 20f);
            Press(host, "MissionOk");
            host.RunFrames(2);
            if (screen == "getready") return;
            host.RunSeconds(6f);
            if (screen == "bigmap") Press(host, "MapButton");
            if (screen == "paused") Press(host, "PauseButton");
            // Gives the opened map or pause panel time to finish appearing, so that the hit tests
            // see its settled layout.
            host.RunSeconds(3f);
            return;
        }
        host.LoadScene("MainMenu");
        host.RunFrames(2);
        string[] steps = screen switch
        {
            "robots" => new[] { "MainPanel/Actions/Play" },
            "shop" => new[] { "MainPanel/Actions/Play", "RobotPanel/Customize/Category1" },
            "modes" => new[] { "MainPanel/Actions/Play", "RobotPanel/Footer/Select" },
            "levels" => new[] { "MainPanel/Actions/Play", "RobotPanel/Footer/Select", "ModePanel/LevelMode" },
            "levels2" => new[] { "MainPanel/Actions/Play", "RobotPanel/Footer/Select", "ModePanel/LevelMode", "LevelPanel/NextPage" },
            "guns" => new[] { "MainPanel/Actions/Play", "RobotPanel/Footer/Select", "ModePanel/LevelMode", "LevelPanel/Tools/Guns" },
            _ => Array.Empty<string>(),
        };
        foreach (var step in steps)
        {
            Press(host, step);
            // A second between presses lets the next panel settle before its button is looked up.
            // The "menu" screen has no steps and stays as loaded.
            host.RunSeconds(1f);
        }
    }

    /// <summary>A screen-wide shade in front of the button: a dialog that is meant to keep it out of reach.</summary>
    private static bool IsModalShade(Graphic? top, Button button)
    {
        // Nothing under the point is no shade, so such a button is still reported, as lying under
        // "nothing".
        if (top is null) return false;
        var shade = top.transform.gameObject.rectTransform!.GetCanvasRect();
        var canvas = button.GetComponentInParent<Canvas>()!.transform.gameObject.rectTransform!.GetCanvasRect();
        // The shade must span the button's canvas in both directions; a wide but low bar still
        // counts as a covering element.
        return shade.width >= canvas.width && shade.height >= canvas.height;
    }

    private static void Press(HeadlessHost host, string path) => Assert.True(host.Click(path), "could not click " + path);

    private static Vector2 ScreenCentre(Button button, int screenHeight)
    {
        var canvas = button.GetComponentInParent<Canvas>()!;
        var rect = button.transform.gameObject.rectTransform!.GetCanvasRect();
        float s = canvas.scaleFactor;
        // Canvas units are scaled to pixels and Y is flipped, since the canvas measures up and the
        // screen down. With x 100, y 50, width 200, height 40, scale 1.5 and a 720-pixel screen,
        // the centre is (300, 615).
        return new Vector2((rect.x + rect.width / 2) * s, screenHeight - (rect.y + rect.height / 2) * s);
    }

    /// <summary>The topmost element that takes presses at a screen point, as the interface decides it.</summary>
    private static Graphic? TopmostAt(HeadlessHost host, Vector2 screen, int screenHeight)
    {
        var graphics = new List<Graphic>();
        // Canvases are added in rising sorting order, so later entries lie in front and the
        // backward search below meets the topmost one first.
        foreach (var canvas in host.FindObjectsOfType<Canvas>().Where(c => c.isRootCanvas).OrderBy(c => c.sortingOrder))
            host.World.CollectGraphics(canvas, graphics);
        for (int i = graphics.Count - 1; i >= 0; i--)
        {
            var g = graphics[i];
            if (!g.raycastTarget || g.rectTransform is null) continue;
            // Each graphic's own canvas converts the point, because canvases may scale differently
            // and the rectangle is in canvas units.
            var p = g.GetComponentInParent<Canvas>()!.ScreenToCanvas(screen, screenHeight);
            if (g.rectTransform.GetCanvasRect().Contains(p)) return g;
        }
        return null;
    }

    /// <summary>
    /// Recurses up to the root and joins the names with slashes, so that a failure message shows
    /// where the element sits.
    /// </summary>
    private static string Path(Transform t) => t.parent is null ? t.name : Path(t.parent) + "/" + t.name;
}
