using System;
using System.Collections.Generic;
using System.Diagnostics;
using System.IO;
using System.Linq;
using MechShift.Bench.RenderFrame;
using MechShift.Engine.Hosting;
using MechShift.Desktop;
using MechShift.Engine.Raylib.UI;
using MechShift.Game;
using Raylib_cs;

namespace MechShift.Bench.FullGame;

using Raylib = Raylib_cs.Raylib;

/// <summary>
/// Every budget of the game in one table, each figure beside its budget and, where one exists, beside its bare
/// reference measured in the same run: <c>bench full</c>, under a display (software GL under Xvfb measures the
/// budgets' machine). Headless and windowed play are the level of <see cref="FullPlay"/>; start-up and memory are
/// taken from the built game itself.
/// </summary>
internal static class FullGameBenchmark
{
    private const int HeadlessFrames = 1200;
    private const int WindowFrames = 180;
    private const int Warmup = 240;

    public static int Run(string[] args)
    {
        using var display = DisplayProbe.Open(out var problem);
        if (display is null)
        {
            Console.Error.WriteLine($"full needs a window ({problem}): run it as bash scripts/bench.sh, or under xvfb-run -a -s \"-screen 0 1280x720x24\"");
            return 1;
        }
        var rows = new List<Row>();
        Console.Error.WriteLine("full: headless play...");
        var (counts, headless, allocated) = Headless();
        double median = Percentiles.Median(headless);
        rows.Add(new("headless GamePlay frame, median", median, "ms", "< 4 ms", median < 4));
        rows.Add(new("headless GamePlay frame, 95th percentile", Percentiles.Of(headless, 0.95), "ms", "", null));
        rows.Add(new("allocated per frame in steady play", allocated, "B", "<= 1024 B", allocated <= 1024));

        Console.Error.WriteLine("full: start-up of the built game...");
        var starts = Enumerable.Range(0, 3).Select(_ => AppRun.Start("--scene", "MainMenu", "--frames", "1", "--msaa", "off")).ToList();
        if (starts.Any(s => s is null)) return 1;
        double start = Percentiles.Median(starts.Select(s => s!.FirstFrameSeconds));
        rows.Add(new("start to the first main-menu frame (--scene MainMenu)", start, "s", "< 1.5 s", start < 1.5));
        Console.Error.WriteLine("full: memory in play of the built game...");
        var play = AppRun.Start("--scene", "GamePlay", "--autoplay", "--seconds", "30", "--fps", "0", "--msaa", "off");
        if (play is null) return 1;
        rows.Add(new("peak resident memory, 30 s of autoplay in GamePlay", play.PeakMemoryMb, "MB", "< 400 MB", play.PeakMemoryMb < 400));

        Console.Error.WriteLine("full: windowed play and the bare raylib loop...");
        if (!RenderFrameBenchmark.OpenWindow("MechShift full benchmark")) return 1;
        try
        {
            using var fonts = new FontSet(_ => { });
            using var engine = new EngineRun(MechShiftGame.Definition(), FullPlay.Start, fonts);
            var m = RenderFrameBenchmark.Compare(engine, fonts, WindowFrames, rounds: 3);
            double p99 = Percentiles.Of(m.EngineFrames, 0.99);
            rows.Add(new("windowed GamePlay, median fps (1280x720, software GL)", 1000 / m.Engine, "fps", ">= 60 fps", 1000 / m.Engine >= 60));
            rows.Add(new("windowed GamePlay, 99th percentile frame", p99, "ms", "< 25 ms", p99 < 25));
            rows.Add(new("windowed frame, engine against bare raylib on its geometry", m.Engine, "ms", "ratio <= 1.25", m.Engine / m.Bare <= 1.25, m.Bare));
        }
        finally { Raylib.CloseWindow(); }

        Print(rows, counts);
        return 0;
    }

    /// <summary>One line of the table; <paramref name="Bare"/> is the same measure without the engine, when there is one.</summary>
    private sealed record Row(string What, double Figure, string Unit, string Budget, bool? Met, double? Bare = null);

    private static ((int cars, int pedestrians, int droids), double[] times, double allocatedPerFrame) Headless()
    {
        var folder = new TempDataFolder();
        var dir = folder.Path;
        try
        {
            using var host = MechShiftGame.CreateHeadless(new GameHostOptions { DataDirectory = dir, Seed = 5, RethrowExceptions = false });
            FullPlay.Start(host.World);
            host.RunFrames(Warmup);
            var counts = FullPlay.Count(host.World);
            var times = new double[HeadlessFrames];
            long before = GC.GetAllocatedBytesForCurrentThread();
            for (int i = 0; i < HeadlessFrames; i++)
            {
                long t = Stopwatch.GetTimestamp();
                host.RunFrames(1);
                times[i] = Stopwatch.GetElapsedTime(t).TotalMilliseconds;
            }
            double allocated = (GC.GetAllocatedBytesForCurrentThread() - before) / (double)HeadlessFrames;
            return (counts, times, allocated);
        }
        finally
        {
            folder.Dispose();
        }
    }

    private static void Print(List<Row> rows, (int cars, int pedestrians, int droids) counts)
    {
        Console.WriteLine($"MechShift full-game benchmark: GamePlay survival with {counts.cars} traffic cars (budget scene {FullPlay.CarTarget}), "
            + $"{counts.pedestrians} pedestrians ({FullPlay.PedestrianTarget}), {counts.droids} droids ({FullPlay.DroidCount}); {Environment.ProcessorCount} cores");
        Console.WriteLine();
        Console.WriteLine($"| {"measure",-60} | {"figure",12} | {"budget",13} | {"bare",10} | {"ratio",6} | {"",6} |");
        Console.WriteLine($"|{new string('-', 62)}|{new string('-', 14)}|{new string('-', 15)}|{new string('-', 12)}|{new string('-', 8)}|{new string('-', 8)}|");
        foreach (var r in rows)
        {
            string figure = $"{r.Figure:F2} {r.Unit}";
            string bare = r.Bare is { } b ? $"{b:F2} {r.Unit}" : "";
            string ratio = r.Bare is { } b2 && b2 > 0 ? $"{r.Figure / b2:F2}" : "";
            string met = r.Met switch { true => "met", false => "MISSED", null => "" };
            Console.WriteLine($"| {r.What,-60} | {figure,12} | {r.Budget,13} | {bare,10} | {ratio,6} | {met,6} |");
        }
    }
}
