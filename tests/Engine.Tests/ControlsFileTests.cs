/*
 * Drives ControlsFile.Load and TrySave against a temporary folder and judges them by three things:
 * the scheme returned, the lines logged and the files left on disk. Load gets the default scheme
 * as a factory, a check for known control names, a fixed clock and a log callback. xUnit builds a
 * new instance for each case, so the folder and the log start empty every time.
 */
using System;
using System.Collections.Generic;
using System.IO;
using System.Linq;
using MechShift.Engine.Input;
using MechShift.Engine.Raylib.Input;

namespace EngineTests;

/// <summary>controls.json: defaults when it is missing or broken (a broken one kept aside), and a valid file used as it is.</summary>
public sealed class ControlsFileTests : IDisposable
{
    private readonly TempDataFolder folder = new();
    private string dir => folder.Path;
    private readonly List<string> log = new();
    /// <summary>
    /// Uses the real device layer's name check, so the key names in these cases are judged as the
    /// desktop app would judge them.
    /// </summary>
    private static readonly Func<ControlKind, string, bool> Knows = new RaylibDevices(_ => { }).Knows;

    private string FilePath => Path.Combine(dir, ControlsFile.FileName);

    /// <summary>
    /// A null case means no file at all. The others range from text that is not JSON, through valid
    /// JSON with a null or unknown part, to lists that parse but lack controls found in the
    /// defaults.
    /// </summary>
    [Theory]
    [InlineData(null)]
    [InlineData("{ not json")]
    [InlineData("null")]
    [InlineData("{\"axes\": null}")]
    [InlineData("{\"buttons\": [{\"name\": \"Fire1\", \"keys\": [\"NoSuchKey\"]}]}")]
    [InlineData("{\"buttons\": [{\"name\": \"Fire1\", \"keys\": [\"65\"]}]}")]
    [InlineData("{\"gamepadDeadzone\": 3}")]
    [InlineData("{\"axes\": [], \"buttons\": []}")]
    [InlineData("{\"axes\": [], \"buttons\": [{\"name\": \"Fire1\", \"keys\": [\"LeftControl\"]}]}")]
    public void MissingOrBrokenFilesGiveTheDefaultsAndBrokenOnesAreKeptAside(string? content)
    {
        Directory.CreateDirectory(dir);
        if (content is not null) File.WriteAllText(FilePath, content);
        var scheme = ControlsFile.Load(dir, TestControls.Defaults, Knows, FixedClock.Now, (_, line) => log.Add(line));
        // One line is logged whether the file was missing or broken, but only a broken one leaves
        // a copy, with its content unchanged.
        Assert.Single(log);
        var aside = Directory.GetFiles(dir, ControlsFile.FileName + ".broken-*");
        if (content is null) Assert.Empty(aside);
        else Assert.Equal(content, File.ReadAllText(Assert.Single(aside)));
        Assert.Contains(scheme.Buttons, b => b.Name == TestControls.Fire1 && b.Mouse.Contains("Left"));
        Assert.Contains(scheme.Axes, a => a.Name == TestControls.Vertical && a.Positive.Contains("W"));
        log.Clear();
        var again = ControlsFile.Load(dir, TestControls.Defaults, Knows, FixedClock.Now, (_, line) => log.Add(line));
        // A silent second load shows that the first one left a usable file in place; otherwise it
        // would report the same problem again.
        Assert.Empty(log);
        Assert.Equal(scheme.Buttons.Count, again.Buttons.Count);
    }

    [Theory]
    [InlineData(-5f, 0.15f)]
    [InlineData(3e38f, 0.15f)]
    [InlineData(0f, 0.15f)]
    [InlineData(0.1f, -0.5f)]
    [InlineData(0.1f, 1f)]
    public void AnOutOfRangeSensitivityOrDeadZoneRestoresTheDefaults(float sensitivity, float deadzone)
    {
        var scheme = TestControls.Defaults();
        (scheme.MouseSensitivity, scheme.GamepadDeadzone) = (sensitivity, deadzone);
        // TrySave accepts values out of range, so it is Load that has to catch them. A dead zone
        // of exactly 1 is already too large.
        Assert.True(ControlsFile.TrySave(dir, scheme));
        var loaded = ControlsFile.Load(dir, TestControls.Defaults, Knows, FixedClock.Now, (_, line) => log.Add(line));
        var defaults = TestControls.Defaults();
        // Both values return to their defaults even when only one was bad: with -5 and 0.15, the
        // dead zone is reset too.
        Assert.Equal((defaults.MouseSensitivity, defaults.GamepadDeadzone), (loaded.MouseSensitivity, loaded.GamepadDeadzone));
        Assert.Contains("out of", Assert.Single(log));
        Assert.Single(Directory.GetFiles(dir, ControlsFile.FileName + ".broken-*"));
    }

    [Fact]
    public void AValidFileIsUsedAsItIs()
    {
        var scheme = TestControls.Defaults();
        scheme.Buttons.Find(b => b.Name == TestControls.Jump)!.Keys = new List<string> { "K" };
        scheme.MouseSensitivity = 0.25f;
        Assert.True(ControlsFile.TrySave(dir, scheme));
        var loaded = ControlsFile.Load(dir, TestControls.Defaults, Knows, FixedClock.Now, (_, line) => log.Add(line));
        Assert.Empty(log);
        Assert.Equal(new[] { "K" }, loaded.Buttons.Find(b => b.Name == TestControls.Jump)!.Keys);
        Assert.Equal(0.25f, loaded.MouseSensitivity);
    }

    public void Dispose()
    {
        folder.Dispose();
    }
}
