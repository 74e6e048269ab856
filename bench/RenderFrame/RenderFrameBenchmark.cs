using System;
using System.Collections.Generic;
using System.Linq;
using MechShift.Engine.Hosting;
using MechShift.Desktop;
using MechShift.Engine.Raylib.UI;
using MechShift.Engine.Scenes;
using MechShift.Game.scenes;
using Raylib_cs;

namespace MechShift.Bench.RenderFrame;

using Raylib = Raylib_cs.Raylib;

/// <summary>
/// Frame time of the engine renderer against a bare raylib loop drawing the same recorded geometry, in a
/// 1280×720 window without MSAA and without a frame cap: <c>bench render-frame [--frames N] [--scene NAME] [--screenshot FILE]</c>.
/// The default scene is the art kit's city test scene with traffic, fires, HUD and minimap added; "RenderBenchCity"
/// is a plain-box stand-in; "GamePlay" is the level in play with 25 droids out (see <see cref="FullGame.FullPlay"/>).
/// </summary>
internal static class RenderFrameBenchmark
{
    private const int Rounds = 5;

    /// <summary>How high the drone's view of the draw calls is taken, in metres: the drone's ceiling.</summary>
    public const float DroneHeight = 150;

    public static int Run(string[] args)
    {
        int frames = 120;
        string? scene = null, shot = null;
        for (int i = 0; i + 1 < args.Length; i += 2)
        {
            switch (args[i])
            {
                case "--frames" when int.TryParse(args[i + 1], out var n) && n > 0: frames = n; break;
                case "--scene": scene = args[i + 1]; break;
                case "--screenshot": shot = args[i + 1]; break;
                default: Console.Error.WriteLine("usage: bench render-frame [--frames N] [--scene NAME] [--screenshot FILE]"); return 2;
            }
        }
        using var display = DisplayProbe.Open(out var problem);
        if (display is null)
        {
            Console.Error.WriteLine($"render-frame needs a window ({problem}): run it under xvfb-run -a -s \"-screen 0 1280x720x24\"");
            return 1;
        }
        var scenes = GameScenes.Create().Add(BenchCity.SceneName, BenchCity.Build).Add(BenchCity.CityTestSceneName, BenchCity.BuildOnCityTest);
        scene ??= BenchCity.CityTestSceneName;

        if (!OpenWindow("MechShift render-frame")) return 1;
        try
        {
            using var fonts = new FontSet(Console.WriteLine);
            // GamePlay is measured as the budgets are: in play, with everything out.
            using var engine = scene == "GamePlay"
                ? new EngineRun(MechShift.Game.MechShiftGame.Definition(), FullGame.FullPlay.Start, fonts)
                : new EngineRun(new GameDefinition { Scenes = scenes }, w => w.LoadSceneNow(scene), fonts);
            var m = Compare(engine, fonts, frames, Rounds, shot);
            if (shot is not null) Console.WriteLine("screenshot: " + (engine.Renderer.LastScreenshot ?? "not saved"));
            (int street, long vertices) = (engine.Renderer.DrawCalls, engine.Renderer.Vertices);
            if (shot is not null) engine.Renderer.RequestScreenshot(System.IO.Path.ChangeExtension(shot, ".drone.png"));
            int drone = engine.DrawCallsFromAbove(DroneHeight);
            Console.WriteLine($"render-frame: scene {scene}, 1280x720, no MSAA, {Rounds} x {frames} frames each ({m.Groups} mesh/material groups, {m.Renderers} renderers, {m.Particles} particles)");
            Console.WriteLine($"  engine frame (simulation + render): median {m.Engine:F2} ms ({1000 / m.Engine:F0} fps), of which render {m.Render:F2} ms, {street} mesh draw calls, {vertices / 1000}k vertices");
            Console.WriteLine($"  mesh draw calls from drone height ({DroneHeight:F0} m up): {drone}");
            Console.WriteLine($"  bare raylib loop, same geometry:    median {m.Bare:F2} ms ({1000 / m.Bare:F0} fps)");
            Console.WriteLine($"  floor (clear, HUD, present):        median {m.Floor:F2} ms ({1000 / m.Floor:F0} fps)");
            Console.WriteLine("  above the floor, engine/bare: " + (m.AboveFloor is { } ratio ? $"{ratio:F2} (target <= 1.25)" : "none, as the bare loop draws nothing measurable above the floor")
                + $"; engine fps target >= 60: {(1000 / m.Engine >= 60 ? "met" : "missed")}");
            return 0;
        }
        finally { Raylib.CloseWindow(); }
    }

    /// <summary>What one comparison found: medians in milliseconds, every engine frame time, and what was drawn.</summary>
    public sealed record Comparison(double Engine, double Render, double Bare, double Floor, List<double> EngineFrames, int Groups, int Renderers, int Particles, int DrawCalls)
    {
        /// <summary>Below this the bare loop's time above the floor is noise (a scene without geometry), and no ratio is taken of it.</summary>
        private const double LeastAboveFloor = 0.1;

        /// <summary>What the engine costs above the floor against what the bare loop costs above it; null when the bare loop costs next to nothing above it.</summary>
        public double? AboveFloor => Bare - Floor >= LeastAboveFloor ? (Engine - Floor) / (Bare - Floor) : null;
    }

    /// <summary>A 1280×720 window without multisampling or a frame cap, as every windowed figure is taken in.</summary>
    public static bool OpenWindow(string title)
    {
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib.SetConfigFlags(ConfigFlags.VSyncHint);
        Raylib.InitWindow(1280, 720, title);
        if (!Raylib.IsWindowReady())
        {
            Console.Error.WriteLine("the window could not be opened");
            return false;
        }
        Raylib.SetTargetFPS(0);
        return true;
    }

    /// <summary>Records the engine's frames, then times the engine and a bare raylib loop drawing that geometry, in turns.</summary>
    public static Comparison Compare(EngineRun engine, FontSet fonts, int frames, int rounds = Rounds, string? shot = null)
    {
        var rec = engine.Record(frames);
        using var bare = new BareLoop(rec, fonts);
        bare.Run();
        // The machine is shared, so the two loops take turns and each keeps the median of all its turns.
        var engineTimes = new List<double>();
        var renderTimes = new List<double>();
        var bareTimes = new List<double>();
        var floorTimes = new List<double>();
        for (int round = 0; round < rounds; round++)
        {
            var (f, r) = engine.Time(frames, round == rounds - 1 ? shot : null);
            engineTimes.AddRange(f);
            renderTimes.AddRange(r);
            bareTimes.AddRange(bare.Run());
            floorTimes.AddRange(bare.RunFloor());
        }
        return new Comparison(Percentiles.Median(engineTimes), Percentiles.Median(renderTimes), Percentiles.Median(bareTimes), Percentiles.Median(floorTimes),
            engineTimes, rec.Groups.Count, rec.Frames[0].Objects.Count, rec.Frames[^1].Particles.Count, engine.Renderer.DrawCalls);
    }
}
