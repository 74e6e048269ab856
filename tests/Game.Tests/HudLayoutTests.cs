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

    private static bool Overlap(MechShift.Engine.Mathematics.Rect a, MechShift.Engine.Mathematics.Rect b)
        => a.x < b.x + b.width && b.x < a.x + a.width && a.y < b.y + b.height && b.y < a.y + a.height;
}
