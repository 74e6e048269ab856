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

    private static bool Overlap(MechShift.Engine.Mathematics.Rect a, MechShift.Engine.Mathematics.Rect b)
        => a.x < b.x + b.width && b.x < a.x + a.width && a.y < b.y + b.height && b.y < a.y + a.height;
}
