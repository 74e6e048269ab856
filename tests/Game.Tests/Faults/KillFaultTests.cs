using System;
using System.Collections.Generic;
using System.Diagnostics;
using System.Globalization;
using System.IO;
using System.Linq;
using System.Text.Json;
using System.Threading;
using MechShift.Engine.Hosting;
using MechShift.Engine.Storage;
using MechShift.Game.platform.analytics;
using Xunit;

namespace GameTests.Faults;

/// <summary>
/// The built game, played by the scripted player, is killed outright at random moments in the menu, in play and at
/// the level's end, and started again on the same data folder each time: the saves must always read back, must hold
/// everything that was on disk a second before the kill, and the game must start without a complaint.
/// </summary>
[Trait("Category", "System")]
public sealed class KillFaultTests : IDisposable
{
    private const int Kills = 21;
    private static readonly string UnlockedLevelKey = MechShift.Game.save._storeKeysController.shared._unlockedLevelNo;
    private readonly TempDataFolder folder = new();
    private string dir => folder.Path;
    private readonly string store;
    private readonly StoreWatcher watcher;

    public KillFaultTests()
    {
        Directory.CreateDirectory(dir);
        store = Path.Combine(dir, HeadlessHost.StoreFileName);
        watcher = new StoreWatcher(store);
    }

    /// <summary>The analytics event that opens each moment, and how long after it the kill may come.</summary>
    private static readonly (string name, string[] events, int maxDelayMs)[] Moments =
    {
        ("menu", new[] { "Main_Menu_Started" }, 150),
        ("play", new[] { "Started_Level_" }, 200),
        ("level end", new[] { "Complete_Level", "Failed_Level" }, 80),
    };

    [Fact]
    public void KilledAnywhereTheGameKeepsItsSavesAndStartsCleanly()
    {
        var random = new System.Random(18);
        var killed = new List<string>();
        for (int kill = 0; kill < Kills; kill++)
        {
            var (moment, events, maxDelay) = Moments[kill % Moments.Length];
            if (moment == "level end") StartFromAnEarlyLevel();
            int seen = AnalyticsLines().Length;
            using var app = BuiltApp.Start("--headless", "--autoplay", "--scene", "MainMenu", "--data-dir", dir,
                "--seed", (kill + 1).ToString(CultureInfo.InvariantCulture));
            WaitFor(() => AnalyticsLines().Skip(seen).Any(l => events.Any(l.Contains)), app, $"kill {kill + 1}: the {moment}");
            Thread.Sleep(random.Next(maxDelay));
            app.Kill();
            var at = watcher.Now;
            killed.Add(moment);
            CheckStartedCleanly(app, kill);
            CheckSavesSurvived(at, $"after kill {kill + 1} in the {moment}");
        }

        using var last = BuiltApp.Start("--headless", "--scene", "MainMenu", "--frames", "60", "--data-dir", dir);
        Assert.Equal(0, last.WaitForExit(TimeSpan.FromSeconds(30)));
        CheckStartedCleanly(last, Kills);
        Assert.Equal(Kills / Moments.Length, killed.Count(k => k == "level end"));
    }

    /// <summary>Later levels can outlast the scripted player's patience, so level ends are sought in the first three.</summary>
    private void StartFromAnEarlyLevel()
    {
        var saves = new KeyValueStore(store, FixedClock.Now);
        if (saves.GetInt(UnlockedLevelKey) <= 3) return;
        saves.SetInt(UnlockedLevelKey, 1);
        saves.Save();
    }

    /// <summary>The run that ended printed no error, and nothing had to be put aside as unreadable.</summary>
    private void CheckStartedCleanly(BuiltApp app, int kill)
    {
        var errors = app.Lines.Where(l => l.StartsWith("error:", StringComparison.Ordinal) || l.Contains("could not be read")).ToArray();
        Assert.True(errors.Length == 0, $"run {kill + 1}: " + string.Join("\n", errors));
        Assert.Empty(Directory.GetFiles(dir, "*" + DataFile.BrokenSuffix + "*"));
    }

    /// <summary>The file reads as a store, and is the version on disk a second before the kill or a later one.</summary>
    private void CheckSavesSurvived(TimeSpan killedAt, string when)
    {
        var versions = watcher.Versions;
        if (!File.Exists(store))
        {
            Assert.True(versions.Count == 0, $"{when}: the saves are gone");
            return;
        }
        var now = File.ReadAllText(store);
        using (var doc = JsonDocument.Parse(now))
            foreach (var p in doc.RootElement.EnumerateObject())
                Assert.Contains(p.Value.GetProperty("type").GetString(), new[] { "int", "float", "string" });
        int settled = versions.FindLastIndex(v => v.at <= killedAt - TimeSpan.FromSeconds(1));
        if (settled < 0) return;
        var later = versions.Skip(settled).Select(v => v.text).ToHashSet();
        var older = versions.Take(settled).Select(v => v.text).Where(t => !later.Contains(t)).ToHashSet();
        Assert.False(older.Contains(now), $"{when}: the saves went back to a version older than the one on disk a second before");
        var keysThen = Keys(versions[settled].text);
        Assert.Empty(keysThen.Except(Keys(now)));
    }

    private static string[] Keys(string json)
    {
        using var doc = JsonDocument.Parse(json);
        return doc.RootElement.EnumerateObject().Select(p => p.Name).ToArray();
    }

    private string[] AnalyticsLines()
    {
        var file = Path.Combine(dir, AppAnalytics.FileName);
        try { return File.Exists(file) ? File.ReadAllLines(file) : Array.Empty<string>(); }
        catch (IOException) { return Array.Empty<string>(); }
    }

    private static void WaitFor(Func<bool> condition, BuiltApp app, string what)
    {
        var sw = Stopwatch.StartNew();
        while (!condition())
        {
            if (app.HasExited || sw.Elapsed > TimeSpan.FromSeconds(90))
                Assert.Fail($"{what} never came:\n" + string.Join("\n", app.Lines.TakeLast(20)));
            Thread.Sleep(2);
        }
    }

    public void Dispose()
    {
        watcher.Dispose();
        folder.Dispose();
    }
}
