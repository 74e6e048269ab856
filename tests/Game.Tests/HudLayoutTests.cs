/*
 * Reads the rectangles of HUD elements from a running headless game and fails when two that should
 * be apart share any area. The window size goes in through the game's options before the scene
 * loads, so the layout is measured as built for it. The checks end in Overlap: the first two tests
 * compare elements where they stand, the last works out where the goal's pointer would be for a
 * ring of directions without moving it.
 */
using System.Linq;
using Xunit;

namespace GameTests;

/// <summary>The running HUD's boxes keep apart at every window shape the game supports.</summary>
public class HudLayoutTests
{
    [Theory]
    [InlineData(1280, 720)]
    [InlineData(1024, 768)]
    [InlineData(1920, 1080)]
    public void HudBoxesDoNotOverlap(int width, int height)
    {
        using var game = GameFixture.InLevel(1, started: true, screen: (width, height));
        var host = game.Host;

        string[] names = { "ScoreBox", "LevelContainer", "TimerBox", "DiamondBox", "PauseButton", "MapPanel", "HealthBox", "ActionPanel" };
        var boxes = names.Select(n => (n, rect: host.Find(n)!.rectTransform!.GetCanvasRect())).ToArray();
        // Starting j after i compares each pair once and no box with itself: 8 boxes give 28
        // pairs.
        for (int i = 0; i < boxes.Length; i++)
            for (int j = i + 1; j < boxes.Length; j++)
                Assert.False(Overlap(boxes[i].rect, boxes[j].rect), $"{boxes[i].n} overlaps {boxes[j].n}");
    }

    [Theory]
    [InlineData(1280, 720)]
    [InlineData(1024, 768)]
    public void RacingsCountdownKeepsClearOfItsGunBarAndTheObjective(int width, int height)
    {
        var game = new GameFixture(configure: o => { o.ScreenWidth = width; o.ScreenHeight = height; });
        using var _ = game;
        MechShift.Game.save._storeKeysController.shared.writeFirstStartValues();
        game.Host.Store.SetInt(MechShift.Game.save._storeKeysController.shared.mode, 3);
        game.Host.Store.SetInt(MechShift.Game.save._storeKeysController.shared._selectedLevelNo, 1);
        game.Host.LoadScene("GamePlay");
        // Click is itself the condition, tried again until it succeeds, since racing does not
        // offer START for the first 3 s.
        Assert.True(game.Host.RunUntil(() => game.Host.Click("StartButton"), 5f));
        game.Host.RunFrames(2);
        var countdown = game.Host.Find("GetReady")!;
        Assert.True(countdown.activeInHierarchy);
        foreach (var other in new[] { "GunSelectionPanel", "ObjectivePanel/Box", "TimerBox" })
        {
            var shown = game.Host.Find(other);
            if (shown == null || !shown.activeInHierarchy) continue;
            Assert.False(Overlap(countdown.rectTransform!.GetCanvasRect(), shown.rectTransform!.GetCanvasRect()), $"GET READY covers {other}");
        }
    }

    /// <summary>Pointing at a goal in any direction, ahead or behind, the goal's pointer and its distance cover no text or button of the HUD.</summary>
    [Theory]
    [InlineData(1280, 720)]
    [InlineData(1024, 768)]
    [InlineData(1920, 1080)]
    public void TheGoalsPointerCoversNoHudTextOrButton(int width, int height)
    {
        using var game = GameFixture.InLevel(1, started: true, screen: (width, height));
        var host = game.Host;
        var marker = host.FindObjectOfType<MechShift.Game.session.objectives.ObjectiveMarker>()!;
        var canvas = marker.canvas!;
        var pointer = marker.transform;
        var hud = host.Find("HUD")!;
        var shown = hud.GetComponentsInChildren<MechShift.Engine.UI.Button>().Select(b => b.gameObject)
            .Concat(hud.GetComponentsInChildren<MechShift.Engine.UI.Text>().Where(t => t.text.Trim().Length > 0).Select(t => t.gameObject))
            .Where(g => g.activeInHierarchy && !g.transform.IsChildOf(pointer) && g.rectTransform != null)
            .Select(g => (name: g.transform.parent!.name + "/" + g.name, rect: g.rectTransform!.GetCanvasRect())).ToArray();
        // Proves that the list was really filled; with an empty one the loops below would pass
        // without checking anything.
        Assert.Contains(shown, s => s.name == "FireButton/Caption");
        // Half the canvas size times its scale factor turns canvas units into window pixels, the
        // units Pointer is given.
        var centre = canvas.Size / 2 * canvas.scaleFactor;
        for (int step = 0; step < 36; step++)
            foreach (float depth in new[] { 10f, -10f })
            {
                float a = step * System.MathF.PI / 18f;
                // The goal is put 5000 pixels from the window's centre, off screen in each size
                // tested, in steps of 10 degrees; step 9 gives 90 degrees, straight along Y. The
                // negative depth stands for a goal behind the viewer.
                var screen = new System.Numerics.Vector3(centre.X + System.MathF.Cos(a) * 5000f, centre.Y + System.MathF.Sin(a) * 5000f, depth);
                var (at, _, onScreen) = MechShift.Game.session.objectives.ObjectiveMarker.Pointer(screen, canvas.scaleFactor, canvas.Size, marker.marginLow, marker.marginHigh);
                var distance = MechShift.Game.session.objectives.ObjectiveMarker.DistanceAt(at, onScreen, canvas.Size);
                // The points worked out above are centres, so half of each size is taken off to
                // get the corner: the arrow is 44 by 44, the text 140 by 30.
                var arrow = new MechShift.Engine.Mathematics.Rect(at.X - 22, at.Y - 22, 44, 44);
                var text = new MechShift.Engine.Mathematics.Rect(distance.X - 70, distance.Y - 15, 140, 30);
                foreach (var (name, rect) in shown)
                    Assert.False(Overlap(arrow, rect) || Overlap(text, rect), $"pointing at {step * 10} degrees ({(depth > 0 ? "ahead" : "behind")}) the pointer at {at} covers {name} at {rect.x},{rect.y} {rect.width}x{rect.height}, canvas {canvas.Size}");
            }
    }

    /// <summary>
    /// Strict comparisons let boxes touch: one spanning 0 to 100 and one starting at 100 do not
    /// overlap.
    /// </summary>
    private static bool Overlap(MechShift.Engine.Mathematics.Rect a, MechShift.Engine.Mathematics.Rect b)
        => a.x < b.x + b.width && b.x < a.x + a.width && a.y < b.y + b.height && b.y < a.y + a.height;
}
