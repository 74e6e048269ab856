using System;
using System.Collections.Concurrent;
using System.IO;
using System.Linq;
using System.Threading.Tasks;
using MechShift.Engine.Hosting;
using MechShift.Game;
using MechShift.Game.platform.analytics;

namespace GameTests.Faults;

/// <summary>
/// Runs of the built game, each recorded and then replayed in a process of its own, over seeds, modes and starting
/// saves: every replay ends in the recorded run's world state, with its saves and analytics byte for byte.
/// </summary>
[Trait("Category", "System")]
public class ProcessDeterminismTests
{
    private const int Frames = 1200;
    private static readonly int[] Seeds = Enumerable.Range(1, 10).ToArray();

    [Fact]
    public void EveryRecordedRunReplaysToTheSameFilesInAnotherProcess()
    {
        var runs = from seed in Seeds from mode in StartingStores.Modes from store in StartingStores.Names select (seed, mode, store);
        var failures = new ConcurrentBag<string>();
        using var root = new TempDataFolder();
        var parallel = new ParallelOptions { MaxDegreeOfParallelism = Math.Clamp(Environment.ProcessorCount / 3, 2, 6) };
        Parallel.ForEach(runs, parallel, run =>
        {
            var name = $"seed {run.seed}, mode {run.mode}, {run.store}";
            if (Difference(Path.Combine(root.Path, $"{run.seed}-{run.mode}-{run.store.Replace(' ', '-')}"), run) is { } difference)
                failures.Add($"{name}: {difference}");
        });
        Assert.True(failures.IsEmpty, string.Join('\n', failures.OrderBy(f => f, StringComparer.Ordinal)));
    }

    /// <summary>Plays one run and its replay; what differs between their files, or null.</summary>
    private static string? Difference(string dir, (int seed, int mode, string store) run)
    {
        string played = Path.Combine(dir, "played"), replayed = Path.Combine(dir, "replayed"), file = Path.Combine(dir, "run.rec");
        using (var host = MechShiftGame.CreateHeadless(new GameHostOptions { DataDirectory = played, Seed = run.seed }))
        {
            StartingStores.Apply(host.Store, run.store, run.mode);
            host.Quit();
        }
        var seed = run.seed.ToString(System.Globalization.CultureInfo.InvariantCulture);
        var frames = Frames.ToString(System.Globalization.CultureInfo.InvariantCulture);
        var (runState, runProblem) = Play("--headless", "--autoplay", "--scene", "GamePlay", "--seed", seed, "--frames", frames, "--data-dir", played, "--record", file);
        if (runProblem is not null) return "the run " + runProblem;
        var (replayState, replayProblem) = Play("--headless", "--replay", file, "--data-dir", replayed);
        if (replayProblem is not null) return "the replay " + replayProblem;
        if (runState != replayState) return $"the run ended in world state {runState}, its replay in {replayState}";
        foreach (var name in new[] { HeadlessHost.StoreFileName, AppAnalytics.FileName })
            if (!File.ReadAllBytes(Path.Combine(played, name)).AsSpan().SequenceEqual(File.ReadAllBytes(Path.Combine(replayed, name))))
                return name + " differs";
        return null;
    }

    /// <summary>Runs the app to its end: the world state it ended in, or what went wrong.</summary>
    private static (string? state, string? problem) Play(params string[] args)
    {
        using var app = BuiltApp.Start(args);
        int code = app.WaitForExit(TimeSpan.FromMinutes(2));
        if (code != 0) return (null, $"exited with {code}: " + string.Join(" / ", app.Lines.TakeLast(3)));
        const string marker = "; world state ";
        var end = app.Lines.LastOrDefault(l => l.Contains(marker, StringComparison.Ordinal));
        return end is null ? (null, "reported no world state") : (end[(end.LastIndexOf(marker, StringComparison.Ordinal) + marker.Length)..].TrimEnd('.'), null);
    }
}
