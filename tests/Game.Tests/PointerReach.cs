using System.Collections.Generic;
using System.Linq;
using System.Numerics;
using MechShift.Engine.Core;
using MechShift.Engine.Hosting;
using MechShift.Engine.UI;

namespace GameTests;

/// <summary>What the pointer tests share: where a button's centre is on the screen and what lies on top of it.</summary>
internal static class PointerReach
{
    /// <summary>Every button the screen offers can be pressed with the mouse: at its centre nothing else lies on top of it.</summary>
    public static void AssertNoButtonIsCovered(HeadlessHost host, int screenHeight)
    {
        var covered = new List<string>();
        foreach (var button in host.FindObjectsOfType<Button>().Where(b => b.IsInteractable() && b.GetComponentInParent<Canvas>()!.isRootCanvas))
        {
            var top = TopmostAt(host, ScreenCentre(button, screenHeight), screenHeight);
            var owner = top?.GetComponentInParent<Selectable>();
            if (!ReferenceEquals(owner, button) && !IsModalShade(top, button)) covered.Add($"{Path(button.transform)} under {(top is null ? "nothing" : Path(top.transform))}");
        }
        Assert.True(covered.Count == 0, string.Join("\n", covered));
    }

    /// <summary>
    /// Level one as a returning player sees it on <paramref name="screen"/>: "objective" before START, "getready"
    /// once the briefing is read, then in the mission "running", "bigmap" or "paused".
    /// </summary>
    public static GameFixture InLevel(string screen, (int Width, int Height)? size = null)
    {
        var game = GameFixture.InLevel(1, screen: size);
        if (screen == "objective") return game;
        Assert.True(game.StartMission(), "could not start the mission");
        game.Host.RunFrames(2);
        if (screen == "getready") return game;
        game.Host.RunSeconds(6f);
        if (screen == "bigmap") Press(game.Host, "MapButton");
        if (screen == "paused") Press(game.Host, "PauseButton");
        game.Host.RunSeconds(3f);
        return game;
    }

    public static void Press(HeadlessHost host, string path) => Assert.True(host.Click(path), "could not click " + path);

    public static Vector2 ScreenCentre(Button button, int screenHeight)
    {
        var canvas = button.GetComponentInParent<Canvas>()!;
        var rect = button.transform.gameObject.rectTransform!.GetCanvasRect();
        float s = canvas.scaleFactor;
        return new Vector2((rect.x + rect.width / 2) * s, screenHeight - (rect.y + rect.height / 2) * s);
    }

    /// <summary>A screen-wide shade in front of the button: a dialog that is meant to keep it out of reach.</summary>
    private static bool IsModalShade(Graphic? top, Button button)
    {
        if (top is null) return false;
        var shade = top.transform.gameObject.rectTransform!.GetCanvasRect();
        var canvas = button.GetComponentInParent<Canvas>()!.transform.gameObject.rectTransform!.GetCanvasRect();
        return shade.width >= canvas.width && shade.height >= canvas.height;
    }

    /// <summary>The topmost element that takes presses at a screen point, as the interface decides it.</summary>
    private static Graphic? TopmostAt(HeadlessHost host, Vector2 screen, int screenHeight)
    {
        var graphics = new List<Graphic>();
        foreach (var canvas in host.FindObjectsOfType<Canvas>().Where(c => c.isRootCanvas).OrderBy(c => c.sortingOrder))
            host.World.CollectGraphics(canvas, graphics);
        for (int i = graphics.Count - 1; i >= 0; i--)
        {
            var g = graphics[i];
            if (!g.raycastTarget || g.rectTransform is null) continue;
            var p = g.GetComponentInParent<Canvas>()!.ScreenToCanvas(screen, screenHeight);
            if (g.rectTransform.GetCanvasRect().Contains(p)) return g;
        }
        return null;
    }

    private static string Path(Transform t) => t.parent is null ? t.name : Path(t.parent) + "/" + t.name;

    /// <summary>Each of <paramref name="screens"/> at every window shape the game supports.</summary>
    public static TheoryData<string, int, int> AtEverySize(params string[] screens)
    {
        var data = new TheoryData<string, int, int>();
        foreach (var screen in screens)
            foreach (var (w, h) in new[] { (1280, 720), (1024, 768), (1920, 1080) })
                data.Add(screen, w, h);
        return data;
    }
}
