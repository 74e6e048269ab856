/*
 * Opens the win, lose, pause and settings dialogs at several screen sizes and checks their layout
 * by comparing rectangles. Each rectangle comes from GetCanvasRect, so texts, graphics and boxes
 * share one coordinate space, and Inside and Overlap do the comparing. Faults are gathered in a
 * list first, so one failing run names them all.
 */
using System.Collections.Generic;
using System.Linq;
using MechShift.Engine.Mathematics;
using MechShift.Engine.UI;
using MechShift.Game.session;
using Xunit;

namespace GameTests;

/// <summary>Once the play dialogs have staged all their contents, every text sits inside its box and clear of the others.</summary>
public class DialogLayoutTests
{

    /// <summary>
    /// Four dialogs at three screen sizes make twelve cases; the sizes include the narrower 4:3
    /// shape.
    /// </summary>
    public static TheoryData<string, int, int> Dialogs()
    {
        var data = new TheoryData<string, int, int>();
        foreach (var dialog in new[] { "win", "loseLevel", "loseSurvival", "pause" })
            foreach (var (w, h) in new[] { (1280, 720), (1024, 768), (1920, 1080) })
                data.Add(dialog, w, h);
        return data;
    }

    [Theory, MemberData(nameof(Dialogs))]
    public void StagedTextsStayInsideTheBoxAndApart(string dialog, int width, int height)
    {
        // Only the survival loss needs mode 2; the other dialogs are opened from mode 1.
        using var game = GameFixture.InLevel(dialog == "loseSurvival" ? 2 : 1, started: true, screen: (width, height));
        var host = game.Host;
        var gm = host.FindObjectOfType<GameManager>()!;
        var ui = UIManager.instance!;
        if (dialog == "win") gm.UpdateObjective();
        else if (dialog == "pause") ui.Pause();
        else gm.callLevelFailed();
        // The contents appear in stages, so the layout is measured only after six seconds, when
        // the last of them should be in place.
        host.RunSeconds(6f);

        var root = dialog switch { "win" => ui.WinDialouge!, "pause" => ui.PauseDialouge!, _ => ui.LoseDialouge! };
        Assert.True(root.activeSelf);
        var box = root.transform.Find("Box")!;
        var boxRect = box.gameObject.rectTransform!.GetCanvasRect();
        // Hidden and empty texts are left out, since they draw nothing that could collide.
        var texts = box.gameObject.GetComponentsInChildren<Text>().Where(t => t.isActiveAndEnabled && t.text.Length > 0)
            .Select(t => (name: t.transform.gameObject.name, rect: t.transform.gameObject.rectTransform!.GetCanvasRect())).ToList();
        Assert.NotEmpty(texts);
        var faults = new List<string>();
        foreach (var (name, rect) in texts)
            if (!Inside(rect, boxRect))
                faults.Add(name + " leaves the box");
        // The inner loop starts at i + 1, so each pair is compared once and no text is compared
        // with itself.
        for (int i = 0; i < texts.Count; i++)
            for (int j = i + 1; j < texts.Count; j++)
                if (Overlap(texts[i].rect, texts[j].rect)) faults.Add($"{texts[i].name} overlaps {texts[j].name}");
        Assert.True(faults.Count == 0, string.Join("\n", faults));
    }

    [Theory]
    [InlineData(1280, 720)]
    [InlineData(1024, 768)]
    [InlineData(1920, 1080)]
    public void SettingsOpenedFromPauseCoversThePauseDialog(int width, int height)
    {
        using var game = GameFixture.InLevel(1, started: true, screen: (width, height));
        var host = game.Host;
        Assert.True(host.Click("PauseButton"));
        // Gives the pause dialog time to bring in its contents before settings is opened over it.
        host.RunSeconds(3f);
        Assert.True(host.Click("PauseDialog/Box/Settings"));
        host.RunFrames(2);

        var settings = host.Find("SettingsPanel/Box")!;
        Assert.True(settings.activeInHierarchy);
        var cover = settings.rectTransform!.GetCanvasRect();
        var pause = UIManager.instance!.PauseDialouge!;
        // Everything the pause dialog draws but its screen-wide shade must lie under the settings box.
        var shown = pause.GetComponentsInChildren<Graphic>().Where(g => g.isActiveAndEnabled && !ReferenceEquals(g.transform.gameObject, pause)).ToList();
        Assert.NotEmpty(shown);
        var outside = shown.Select(g => (name: g.transform.gameObject.name, rect: g.transform.gameObject.rectTransform!.GetCanvasRect()))
            .Where(x => !Inside(x.rect, cover)).Select(x => x.name + " shows around the settings box").ToList();
        Assert.True(outside.Count == 0, string.Join("\n", outside));
    }

    /// <summary>
    /// Shared borders count as inside, so a text may fill its box exactly.
    /// </summary>
    private static bool Inside(Rect inner, Rect outer)
        => inner.x >= outer.x && inner.y >= outer.y && inner.x + inner.width <= outer.x + outer.width && inner.y + inner.height <= outer.y + outer.height;

    /// <summary>
    /// The comparisons are strict, so texts that only touch do not overlap: with one spanning 0 to
    /// 10 and the next 10 to 20, 10 &lt; 10 is false.
    /// </summary>
    private static bool Overlap(Rect a, Rect b)
        => a.x < b.x + b.width && b.x < a.x + a.width && a.y < b.y + b.height && b.y < a.y + a.height;
}
