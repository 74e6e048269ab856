/*
 * Puts `options.json` into a temporary folder, loads it through `OptionsFile` or `PlayerOptions`,
 * and checks both the options in effect and what is left on disk. `OptionsFile` deals with the
 * stored values, while `PlayerOptions` lays the command-line overrides on top for one run. The
 * preset tests work on `GraphicsOptions` in memory, with `Crowd` as the example of a share that a
 * game adds beside the engine's own parts.
 */
using System;
using System.IO;
using System.Linq;
using MechShift.Engine.Options;
using MechShift.Desktop;
using Xunit;

namespace EngineTests;

/// <summary>options.json: defaults when broken (kept aside), command-line flags for one run, and the quality presets.</summary>
public sealed class OptionsFileTests : IDisposable
{
    private readonly TempDataFolder folder = new();
    private string dir => folder.Path;

    private string FilePath => Path.Combine(dir, OptionsFile.FileName);

    /// <summary>
    /// The rows cover text that is not JSON, a root of the wrong type, values out of range or not
    /// among the choices, a wrong value type and a null section. One bad value is enough to set the
    /// whole file aside.
    /// </summary>
    [Theory]
    [InlineData("{ not json")]
    [InlineData("[]")]
    [InlineData("{\"display\": {\"frameCap\": 75}}")]
    [InlineData("{\"display\": {\"uiScale\": 9}}")]
    [InlineData("{\"display\": {\"windowWidth\": 1e12}}")]
    [InlineData("{\"graphics\": {\"quality\": \"Ultra\"}}")]
    [InlineData("{\"graphics\": {\"drawDistance\": \"far\"}}")]
    [InlineData("{\"graphics\": {\"particleAmount\": -1}}")]
    [InlineData("{\"display\": null}")]
    public void ABrokenFileGivesTheDefaultsAndIsKeptAside(string content)
    {
        Directory.CreateDirectory(dir);
        File.WriteAllText(FilePath, content);
        var lines = new System.Collections.Generic.List<string>();
        var options = OptionsFile.Load(dir, FixedClock.Now, (_, line) => lines.Add(line));
        Assert.Single(lines);
        Assert.Contains("kept as", lines[0]);
        Assert.Equal(new GameOptions().Display.FrameCap, options.Display.FrameCap);
        Assert.Equal(GraphicsQuality.High, options.Graphics.Quality);
        // Exactly one file with the `.broken-` name must exist, holding the original text, so a
        // player's hand edits can still be recovered.
        Assert.Equal(content, File.ReadAllText(Assert.Single(Directory.GetFiles(dir, OptionsFile.FileName + ".broken-*"))));
        // A second load finds nothing wrong: `Check` returns null, and the list still has its
        // single line from the first load.
        Assert.Null(OptionsFile.Load(dir, FixedClock.Now, (_, line) => lines.Add(line)).Check());
        Assert.Single(lines);
    }

    [Fact]
    public void CommandLineFlagsHoldForTheRunAndAreNeverStored()
    {
        var stored = new GameOptions();
        stored.Display.WindowWidth = 1600;
        stored.Display.WindowHeight = 900;
        stored.Display.FrameCap = 144;
        Assert.True(OptionsFile.TrySave(dir, stored));
        // Each flag differs from what is stored or default: 800×600 against 1600×900, cap 0
        // against 144, and MSAA off against on. A flag's value that leaked into the file would
        // therefore show up below.
        var (line, _) = CommandLine.Parse(new[] { "--width", "800", "--height", "600", "--fps", "0", "--msaa", "off" });
        var options = PlayerOptions.Load(dir, line!.Overrides, FixedClock.Now, (_, _) => { });
        Assert.Equal((800, 600, 0, false), (options.Display.WindowWidth, options.Display.WindowHeight, options.Display.FrameCap, options.Graphics.Msaa));

        // A change made in the game is kept; the flags' values are not written with it.
        options.Change(o => o.Display.VSync = false);
        var reread = OptionsFile.Load(dir, FixedClock.Now, (_, _) => { });
        Assert.Equal((1600, 900, 144, true, false), (reread.Display.WindowWidth, reread.Display.WindowHeight, reread.Display.FrameCap, reread.Graphics.Msaa, reread.Display.VSync));
        // The change to VSync did not drop the overrides from the running options: the cap is
        // still the flag's 0, not the stored 144.
        Assert.Equal(0, options.Display.FrameCap);

        // Without flags the stored values are in effect.
        var plain = PlayerOptions.Load(dir, CommandLine.Parse(Array.Empty<string>()).options!.Overrides, FixedClock.Now, (_, _) => { });
        Assert.Equal((1600, 900, 144), (plain.Display.WindowWidth, plain.Display.WindowHeight, plain.Display.FrameCap));
    }

    // A part of a game's own, as a game brings it.
    private static readonly GraphicsShare Crowd = new("crowdDensity", 0.5f, 0.75f, 1f);

    [Theory]
    [InlineData(GraphicsQuality.Low, false, false, 110f, 0.25f, 0.5f)]
    [InlineData(GraphicsQuality.Medium, false, true, 180f, 0.6f, 0.75f)]
    [InlineData(GraphicsQuality.High, true, true, 250f, 1f, 1f)]
    public void APresetSetsEveryPartAndAPartSetByHandMakesItCustom(GraphicsQuality quality, bool msaa, bool shadows, float distance, float particles, float crowd)
    {
        // Starts from another preset than the one under test, High for Low and Medium and Low for
        // High, so `Apply` has to change values and not just find them right.
        var g = GraphicsOptions.For(GraphicsQuality.High == quality ? GraphicsQuality.Low : GraphicsQuality.High, Crowd);
        g.Apply(quality, Crowd);
        Assert.Equal((quality, msaa, shadows, distance, particles, crowd), (g.Quality, g.Msaa, g.BlobShadows, g.DrawDistance, g.ParticleAmount, g.Share(Crowd)));
        Assert.Equal(quality, g.Matching(Crowd));
        g.BlobShadows = !g.BlobShadows;
        Assert.Equal(GraphicsQuality.Custom, g.Matching(Crowd));
        // Applying the preset again undoes the flipped shadows, so the share is the one difference
        // left for the last check. Low gets 1 and the others 0.25, neither of which is the share
        // that the preset in question sets.
        g.Apply(quality, Crowd);
        g.SetShare(Crowd, quality == GraphicsQuality.Low ? 1f : 0.25f);
        Assert.Equal(GraphicsQuality.Custom, g.Matching(Crowd));
    }

    /// <summary>
    /// 0.6 matches no preset and is still accepted. 7 is out of range, `"dense"` has the wrong type
    /// and null leaves the entry out; these three fall back to 0.5, the share of the Low preset
    /// named in the file.
    /// </summary>
    [Theory]
    [InlineData("0.6", 0.6f)]
    [InlineData("7", 0.5f)]
    [InlineData("\"dense\"", 0.5f)]
    [InlineData(null, 0.5f)]
    public void AGamesShareIsReadFromBesideTheEnginesPartsAndABadOneFollowsThePreset(string? stored, float expected)
    {
        Directory.CreateDirectory(dir);
        string share = stored is null ? "" : $", \"{Crowd.Name}\": {stored}";
        File.WriteAllText(FilePath, $"{{\"graphics\": {{\"quality\": \"Low\"{share}}}}}");
        var options = OptionsFile.Load(dir, FixedClock.Now, (_, _) => { });
        Assert.Equal(expected, options.Graphics.Share(Crowd));
        // A bad share does not condemn the file, unlike a bad value in one of the engine's own
        // parts, so nothing is set aside.
        Assert.Empty(Directory.GetFiles(dir, OptionsFile.FileName + ".broken-*"));
    }

    [Fact]
    public void AGamesShareIsWrittenUnderItsNameAndACopyDoesNotShareIt()
    {
        var options = new GameOptions();
        options.Graphics.SetShare(Crowd, 0.25f);
        var copy = options.Clone();
        // The copy is changed before the original is saved; if both used the same storage, 0.75
        // would reach the file instead of 0.25.
        copy.Graphics.SetShare(Crowd, 0.75f);
        Assert.True(OptionsFile.TrySave(dir, options));
        Assert.Contains($"\"{Crowd.Name}\": 0.25", File.ReadAllText(FilePath));
        Assert.Equal(0.25f, OptionsFile.Load(dir, FixedClock.Now, (_, _) => { }).Graphics.Share(Crowd));
    }

    public void Dispose()
    {
        folder.Dispose();
    }
}
