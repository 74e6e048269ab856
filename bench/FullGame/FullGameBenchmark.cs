/*
 * Runs its measurements in a fixed order: an unmeasured headless session, headless play with the
 * budget crowd, separate processes of the built game, headless play with a bigger crowd, then
 * windowed play and the scale curve. Run collects the figures as Row records and curve points, and
 * Table turns them into the text that is printed and saved. A missing display, a failed game
 * process or a window that does not open ends the run with code 1 and no table. A missed budget
 * only marks its row; the code stays 0.
 */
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
/// taken from the built game itself (the dev build in src/Desktop/bin, compiled as it runs, not the packaged one).
/// Every headless row is a fresh session measured the same way, after an unmeasured session has brought the
/// runtime to the optimised code a long session runs.
/// </summary>
internal static class FullGameBenchmark
{
    private const int HeadlessFrames = 1200;
    private const int WindowFrames = 180;
    private const int Warmup = 240;

    public static int Run(string[] args)
    {
        using var display = DisplayProbe.Open(out var problem);
        // Checked first, since the windowed part comes last and would otherwise fail only after
        // minutes of headless work.
        if (display is null)
        {
            Console.Error.WriteLine($"full needs a window ({problem}): run it as bash scripts/bench.sh, or under xvfb-run -a -s \"-screen 0 1280x720x24\"");
            return 1;
        }
        var rows = new List<Row>();
        var big = new FullPlay.Crowd(240, 60, 50);
        Console.Error.WriteLine("full: warming the runtime up with an unmeasured headless session...");
        // Must come before the first Headless call, or the budget rows would include frames run in
        // code that is not yet optimised.
        WarmUp(big);
        Console.Error.WriteLine("full: headless play...");
        var (counts, headless, allocated) = Headless(FullPlay.Crowd.Budget);
        double median = Percentiles.Median(headless);
        rows.Add(new("headless GamePlay frame, median", median, "ms", "< 4 ms", median < 4));
        rows.Add(new("headless GamePlay frame, 95th percentile", Percentiles.Of(headless, 0.95), "ms", "", null));
        rows.Add(new("allocated per frame in steady play", allocated, "B", "<= 1024 B", allocated <= 1024));

        Console.Error.WriteLine("full: start-up of the built game...");
        string[] menu = { "--scene", "MainMenu", "--frames", "1", "--msaa", "off" };
        // AppRun.Start makes a new data folder for each of the three runs, so each one counts as a
        // first start; the median drops a single outlier.
        var firsts = Enumerable.Range(0, 3).Select(_ => AppRun.Start(menu)).ToList();
        // A returning player's start: the folder keeps what the first start compiled, which later starts compile ahead.
        using var returning = new TempDataFolder();
        // Four runs share one folder. Skip(1) leaves out the one that fills it, so three later
        // starts remain for the median.
        var again = Enumerable.Range(0, 4).Select(_ => AppRun.StartIn(returning.Path, menu)).Skip(1).ToList();
        // AppRun has already printed why a run failed, so nothing more is said here. The check
        // also makes the s! uses below valid.
        if (firsts.Concat(again).Any(s => s is null)) return 1;
        double first = Percentiles.Median(firsts.Select(s => s!.FirstFrameSeconds)), later = Percentiles.Median(again.Select(s => s!.FirstFrameSeconds));
        rows.Add(new("start to the first main-menu frame, first start (dev build, --scene MainMenu)", first, "s", "<= 0.8 s", first <= 0.8));
        rows.Add(new("start to the first main-menu frame, later starts (dev build, same data folder)", later, "s", "<= 0.8 s", later <= 0.8));
        Console.Error.WriteLine("full: memory in play of the built game...");
        var play = AppRun.Start("--scene", "GamePlay", "--autoplay", "--seconds", "30", "--fps", "0", "--msaa", "off");
        if (play is null) return 1;
        rows.Add(new("peak resident memory, 30 s of autoplay in GamePlay", play.PeakMemoryMb, "MB", "< 400 MB", play.PeakMemoryMb < 400));

        Console.Error.WriteLine("full: headless play with a bigger crowd...");
        // The allocation figure is dropped; its budget is judged on the budget crowd alone.
        var (bigOut, bigTimes, _) = Headless(big);
        double bigMedian = Percentiles.Median(bigTimes);
        rows.Add(new($"headless GamePlay frame, median, {big} ({bigOut.cars}/{bigOut.pedestrians}/{bigOut.droids} out)", bigMedian, "ms", "< 2 ms", bigMedian < 2));

        Console.Error.WriteLine("full: windowed play, the bare raylib loop and the floor...");
        if (!RenderFrameBenchmark.OpenWindow("MechShift full benchmark")) return 1;
        // Declared outside the try because Table reads both lists after the window is closed.
        var cars = new List<ScalePlot.Point>();
        var droids = new List<ScalePlot.Point>();
        try
        {
            using var fonts = new FontSet(_ => { });
            var crowd = FullPlay.Crowd.Budget;
            // The lambda captures the variable crowd, not its present value. Assigning crowd later
            // therefore changes the crowd of the engine run's next start, which the scale curve
            // relies on.
            using var engine = new EngineRun(MechShiftGame.Definition(), w => FullPlay.Start(w, crowd), fonts);
            foreach (var (w, h) in Sizes)
            {
                if (!Resize(w, h)) { Console.Error.WriteLine($"full: the screen is smaller than {w}x{h}; that size is left out"); continue; }
                Console.Error.WriteLine($"full: {w}x{h}...");
                var m = RenderFrameBenchmark.Compare(engine, fonts, WindowFrames, rounds: 3);
                // Frames per second come from the median frame time: 8 ms gives 1000 / 8 = 125
                // fps, which meets a budget of 120.
                double fps = 1000 / m.Engine, p99 = Percentiles.Of(m.EngineFrames, 0.99);
                (string budget, bool? met) = (w, h) switch
                {
                    (1280, 720) => (">= 120 fps", fps >= 120),
                    (1920, 1080) => (">= 60 fps", fps >= 60),
                    _ => ("", (bool?)null),
                };
                rows.Add(new($"windowed GamePlay {w}x{h}, median fps (software GL)", fps, "fps", budget, met));
                // Only the 1920-wide size has a budget for this figure; the others pass null and
                // get an empty verdict.
                rows.Add(new($"windowed GamePlay {w}x{h}, 99th percentile frame", p99, "ms", w == 1920 ? "< 25 ms" : "", w == 1920 ? p99 < 25 : null));
                rows.Add(new($"windowed {w}x{h}: engine, bare loop, floor (clear+HUD+present)", m.Engine, "ms", "", null, m.Bare, m.Floor));
                // Takes the shared floor off both sides before comparing: with engine 10 ms, bare
                // 9 ms and floor 5 ms the ratio is 5 / 4 = 1.25, just within budget. Without a
                // ratio the figure is NaN, which Table prints as "none", and there is no verdict.
                rows.Add(new($"windowed {w}x{h}: (engine - floor) / (bare - floor)", m.AboveFloor ?? double.NaN, "", "<= 1.25", m.AboveFloor is { } r ? r <= 1.25 : null));
                rows.Add(new($"windowed {w}x{h}: mesh draw calls, street view", m.DrawCalls, "", "", null));
                rows.Add(new($"windowed {w}x{h}: mesh draw calls, drone height", engine.DrawCallsFromAbove(RenderFrameBenchmark.DroneHeight), "", "", null));
            }
            // Returns to 1280x720, the size that the plot title and the table's curve heading
            // state.
            Resize(Sizes[0].w, Sizes[0].h);
            Console.Error.WriteLine("full: the scale curve...");
            // The assignment inside the argument list takes effect before CurvePoint runs, so the
            // windowed session started there and the headless one both use this crowd. Only the
            // car count differs from the budget.
            foreach (var c in CurveCars) cars.Add(CurvePoint(c, engine, crowd = FullPlay.Crowd.Budget with { Cars = c }, o => o.cars));
            foreach (var d in CurveDroids) droids.Add(CurvePoint(d, engine, crowd = FullPlay.Crowd.Budget with { Droids = d }, o => o.droids));
            // Creates the folder for the plot and also for full.md, which is written after the
            // window closes.
            Directory.CreateDirectory(ResultsFolder);
            ScalePlot.Save(Path.Combine(ResultsFolder, "scale-curve.png"), $"GamePlay frame time, 1280x720 software GL and headless ({FullPlay.Crowd.Budget} unless varied)", cars, droids);
        }
        finally { Raylib.CloseWindow(); }

        var table = Table(rows, counts, cars, droids);
        Console.Write(table);
        File.WriteAllText(Path.Combine(ResultsFolder, "full.md"), table);
        Console.Error.WriteLine($"full: table and plot written to {ResultsFolder}");
        return 0;
    }

    /// <summary>
    /// The first entry is also the size used for the scale curve, so changing the order changes
    /// what the curve measures.
    /// </summary>
    private static readonly (int w, int h)[] Sizes = { (1280, 720), (1920, 1080), (2560, 1440) };
    private static readonly int[] CurveCars = { 0, 60, 240, 600 };
    private static readonly int[] CurveDroids = { 0, 25, 100 };
    /// <summary>
    /// Three levels above the folder the benchmark runs from, so it does not depend on the current
    /// directory.
    /// </summary>
    private static string ResultsFolder => Path.Combine(AppContext.BaseDirectory, "..", "..", "..", "results");

    /// <summary>Sizes the window (and the frame buffer); false when the screen is too small for it.</summary>
    private static bool Resize(int w, int h)
    {
        Raylib.SetWindowSize(w, h);
        // The window system may apply a resize late. EndDrawing polls window events, so three
        // empty frames give the new size a chance to arrive before it is compared.
        for (int i = 0; i < 3; i++) { Raylib.BeginDrawing(); Raylib.EndDrawing(); }
        return Raylib.GetScreenWidth() == w && Raylib.GetScreenHeight() == h;
    }

    /// <summary>One point of the curve: the windowed and headless medians with the crowd the engine run now starts with, and what was out in each.</summary>
    private static ScalePlot.Point CurvePoint(int count, EngineRun engine, FullPlay.Crowd crowd, Func<(int cars, int pedestrians, int droids), int> varied)
    {
        Console.Error.WriteLine($"full: {crowd}...");
        double windowed = Percentiles.Median(engine.Time(WindowFrames, null).frame);
        // Counted after the windowed frames have been timed, whereas Headless counts after its
        // warm-up and before its timed frames. The two "out" numbers of a point can differ for
        // that reason too.
        var windowedOut = FullPlay.Count(engine.World);
        var (headlessOut, times, _) = Headless(crowd);
        return new(count, windowed, Percentiles.Median(times), (varied(windowedOut), varied(headlessOut)));
    }

    /// <summary>Plays a session of <paramref name="crowd"/> until the runtime has stopped compiling (or for at most 20 s), so measured sessions run optimised code.</summary>
    private static void WarmUp(FullPlay.Crowd crowd)
    {
        using var folder = new TempDataFolder();
        using var host = MechShiftGame.CreateHeadless(new GameHostOptions { DataDirectory = folder.Path, Seed = 5, RethrowExceptions = false });
        FullPlay.Start(host.World, crowd);
        // 240 + 1,200 = 1,440 frames, the length of one measured session.
        JitSettling.Run(() => host.RunFrames(1), Warmup + HeadlessFrames);
    }

    /// <summary>One line of the table; <paramref name="Bare"/> is the same measure without the engine, when there is one.</summary>
    private sealed record Row(string What, double Figure, string Unit, string Budget, bool? Met, double? Bare = null, double? Floor = null);

    /// <summary>A fresh headless session of <paramref name="crowd"/>: what was out when measuring began, each measured frame's milliseconds, and the bytes allocated per frame.</summary>
    private static ((int cars, int pedestrians, int droids), double[] times, double allocatedPerFrame) Headless(FullPlay.Crowd crowd)
    {
        const int frames = HeadlessFrames;
        var folder = new TempDataFolder();
        var dir = folder.Path;
        try
        {
            using var host = MechShiftGame.CreateHeadless(new GameHostOptions { DataDirectory = dir, Seed = 5, RethrowExceptions = false });
            FullPlay.Start(host.World, crowd);
            // Runs before the count and the allocation baseline, so the cost of starting the level
            // stays out of the figures.
            host.RunFrames(Warmup);
            var counts = FullPlay.Count(host.World);
            var times = new double[frames];
            // Read after the times array is created; its 1,200 * 8 = 9,600 bytes would otherwise
            // add 8 bytes to each frame's figure. The counter covers the calling thread only.
            long before = GC.GetAllocatedBytesForCurrentThread();
            for (int i = 0; i < frames; i++)
            {
                long t = Stopwatch.GetTimestamp();
                host.RunFrames(1);
                times[i] = Stopwatch.GetElapsedTime(t).TotalMilliseconds;
            }
            double allocated = (GC.GetAllocatedBytesForCurrentThread() - before) / (double)frames;
            return (counts, times, allocated);
        }
        finally
        {
            // The host is declared inside the try, so it is disposed before this line deletes the
            // folder it was using, also when a frame throws.
            folder.Dispose();
        }
    }

    /// <summary>
    /// Builds Markdown tables padded to fixed widths, so the text reads as columns on the console
    /// as well. The counts in the heading come from the budget crowd's headless session.
    /// </summary>
    private static string Table(List<Row> rows, (int cars, int pedestrians, int droids) counts, List<ScalePlot.Point> cars, List<ScalePlot.Point> droids)
    {
        var t = new System.Text.StringBuilder();
        var inv = System.Globalization.CultureInfo.InvariantCulture;
        t.AppendLine($"MechShift full-game benchmark: GamePlay survival with {counts.cars} traffic cars (budget scene {FullPlay.CarTarget}), "
            + $"{counts.pedestrians} pedestrians ({FullPlay.PedestrianTarget}), {counts.droids} droids ({FullPlay.DroidCount}); {Environment.ProcessorCount} cores");
        t.AppendLine();
        t.AppendLine($"| {"measure",-86} | {"figure",12} | {"budget",13} | {"bare",10} | {"floor",10} | {"",6} |");
        // Each dash run is two longer than its column's width, for the spaces beside the text: 86
        // + 2 = 88.
        t.AppendLine($"|{new string('-', 88)}|{new string('-', 14)}|{new string('-', 15)}|{new string('-', 12)}|{new string('-', 12)}|{new string('-', 8)}|");
        foreach (var r in rows)
        {
            // Invariant culture keeps the decimal point the same on every machine, so 3.456 ms
            // prints as "3.46 ms". TrimEnd removes the space left over when a row has no unit.
            string figure = double.IsNaN(r.Figure) ? "none" : string.Create(inv, $"{r.Figure:F2} {r.Unit}").TrimEnd();
            string bare = r.Bare is { } b ? string.Create(inv, $"{b:F2} {r.Unit}") : "";
            string floor = r.Floor is { } f ? string.Create(inv, $"{f:F2} {r.Unit}") : "";
            // A null verdict means that the row has no budget or no figure to judge, and leaves
            // the cell empty.
            string met = r.Met switch { true => "met", false => "MISSED", null => "" };
            t.AppendLine($"| {r.What,-86} | {figure,12} | {r.Budget,13} | {bare,10} | {floor,10} | {met,6} |");
        }
        t.AppendLine();
        t.AppendLine("Scale curve, GamePlay median frame (1280x720 software GL, and headless), with how many of the varied kind were out:");
        t.AppendLine();
        t.AppendLine($"| {"varied",-18} | {"windowed",10} | {"out",5} | {"headless",10} | {"out",5} |");
        t.AppendLine($"|{new string('-', 20)}|{new string('-', 12)}|{new string('-', 7)}|{new string('-', 12)}|{new string('-', 7)}|");
        // Cars come first, then droids, each in the order measured; the label joins count and
        // kind, as in "240 cars".
        foreach (var (what, points) in new[] { ("cars", cars), ("droids", droids) })
            foreach (var p in points)
                t.AppendLine(string.Create(inv, $"| {p.Count + " " + what,-18} | {p.Windowed,7:F2} ms | {p.Out.windowed,5} | {p.Headless,7:F2} ms | {p.Out.headless,5} |"));
        return t.ToString();
    }
}
