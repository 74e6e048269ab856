/*
 * Compares the frame times of the graphics presets in one shared window. Run reads the options,
 * opens the window and calls Play once per preset in each round, pooling the samples by preset
 * before taking medians. Play builds a fresh world for each call, discards the warm-up frames and
 * records the rest. Frame times a single world frame and hands its length back as the next step,
 * so a slow preset simulates longer steps rather than slower play.
 */
using System;
using System.Collections.Generic;
using System.Diagnostics;
using System.IO;
using System.Linq;
using MechShift.Engine.Audio;
using MechShift.Engine.Hosting;
using MechShift.Engine.Options;
using MechShift.Desktop;
using MechShift.Engine.Raylib.Rendering;
using MechShift.Engine.Raylib.UI;
using MechShift.Game;
using MechShift.Game.scenes;
using Raylib_cs;

namespace MechShift.Bench;

using Raylib = Raylib_cs.Raylib;

/// <summary>
/// GamePlay with the scripted player in a 1280×720 window without a frame cap, at each graphics quality:
/// <c>bench quality-fps [--frames N] [--rounds R]</c>. The presets take turns, so a busy machine slows each alike.
/// </summary>
internal static class QualityFpsBenchmark
{
    /// <summary>
    /// These frames run before each timed stretch and are thrown away, so loading and first-use
    /// costs stay out of the samples.
    /// </summary>
    private const int Warmup = 120;
    private static readonly GraphicsQuality[] Presets = { GraphicsQuality.Low, GraphicsQuality.Medium, GraphicsQuality.High };

    public static int Run(string[] args)
    {
        int frames = 300, rounds = 3;
        for (int i = 0; i + 1 < args.Length; i += 2)
        {
            switch (args[i])
            {
                // A value that is not a positive whole number fails the guard and lands in the
                // default case, which prints the usage and returns 2.
                case "--frames" when int.TryParse(args[i + 1], out var n) && n > 0: frames = n; break;
                case "--rounds" when int.TryParse(args[i + 1], out var r) && r > 0: rounds = r; break;
                default: Console.Error.WriteLine("usage: bench quality-fps [--frames N] [--rounds R]"); return 2;
            }
        }
        using var display = DisplayProbe.Open(out var problem);
        if (display is null)
        {
            Console.Error.WriteLine($"quality-fps needs a window ({problem}): run it under xvfb-run -a -s \"-screen 0 1280x720x24\"");
            return 1;
        }
        if (!RenderFrame.RenderFrameBenchmark.OpenWindow("MechShift quality-fps")) return 1;
        try
        {
            // Declared inside the try so that the fonts are released before the finally block
            // closes the window they depend on.
            using var fonts = new FontSet(_ => { });
            var times = Presets.ToDictionary(p => p, _ => new List<double>());
            var renders = Presets.ToDictionary(p => p, _ => new List<double>());
            var load = Presets.ToDictionary(p => p, _ => "");
            // Rounds are the outer loop, giving Low, Medium, High, Low and so on; swapping the
            // loops would let a passing slowdown hit one preset only.
            for (int round = 0; round < rounds; round++)
                foreach (var preset in Presets)
                {
                    var (frame, render, drawn) = Play(preset, frames, fonts);
                    times[preset].AddRange(frame);
                    renders[preset].AddRange(render);
                    // Overwritten each round, so the report shows the draw figures of the last
                    // round only.
                    load[preset] = drawn;
                }
            Console.WriteLine($"quality-fps: GamePlay with autoplay, 1280x720, {GlInfo.RendererName()}, {rounds} x {frames} frames per preset, whole frame (simulation + render)");
            // The median is taken over the samples of all rounds together: 3 rounds of 300 frames
            // give 900 values per preset.
            var median = Presets.ToDictionary(p => p, p => Percentiles.Median(times[p]));
            foreach (var p in Presets) Console.WriteLine($"  {p,-6}: median {median[p]:F2} ms ({1000 / median[p]:F0} fps), of which render {Percentiles.Median(renders[p]):F2} ms; {load[p]}");
            // High over low, since a longer frame is a slower one: 12 ms against 6 ms prints 2.00x
            // and meets the target. A miss is only printed; the exit code stays 0.
            double ratio = median[GraphicsQuality.High] / median[GraphicsQuality.Low];
            Console.WriteLine($"  low runs {ratio:F2}x as fast as high (target >= 1.5): {(ratio >= 1.5 ? "met" : "missed")}");
            return 0;
        }
        finally { Raylib.CloseWindow(); }
    }

    /// <summary>Plays one run of the level at a preset: each timed frame's milliseconds, its render part, and what the last frame drew.</summary>
    private static (double[] frame, double[] render, string drawn) Play(GraphicsQuality preset, int frames, FontSet fonts)
    {
        var folder = new TempDataFolder();
        var dir = folder.Path;
        var options = new GameOptions { Graphics = GraphicsOptions.For(preset, MechShift.Game.options.GameGraphics.Parts.ToArray()) };
        var host = new GameHostOptions
        {
            DataDirectory = dir,
            RethrowExceptions = false,
            Autoplay = true,
            Options = new PlayerOptions(options, null, dir, (_, _) => { }),
        };
        var renderer = new RaylibRenderer(fonts);
        // The wrapper stands between the world and the real renderer to time the render part; the
        // draw counts are still read from the inner renderer.
        var timed = new TimedRenderer(renderer);
        var world = MechShiftGame.CreateWorld(host, new RaylibPlatform(), timed, new NullAudioBackend());
        try
        {
            world.LoadSceneNow(GameScenes.GamePlay);
            var clock = new Stopwatch();
            // There is no earlier frame to measure yet, so the first step assumes 60 frames a
            // second. The warm-up then passes its last length on to the timed frames.
            float dt = 1f / 60;
            for (int i = 0; i < Warmup; i++) dt = Frame(world, clock, dt);
            var ms = new double[frames];
            var render = new double[frames];
            for (int i = 0; i < frames; i++)
            {
                dt = Frame(world, clock, dt);
                ms[i] = dt * 1000.0;
                render[i] = timed.LastMilliseconds;
            }
            // Both counters are read before the finally block disposes the world. The vertex count
            // is cut to whole thousands.
            return (ms, render, $"{renderer.DrawCalls} mesh draw calls, {renderer.Vertices / 1000}k vertices");
        }
        finally
        {
            // The world is disposed first, as its data directory is in the folder.
            world.Dispose();
            folder.Dispose();
        }
    }

    /// <summary>One frame stepped by the last frame's real length, as the app does; returns this frame's length.</summary>
    private static float Frame(EngineWorld world, Stopwatch clock, float dt)
    {
        clock.Restart();
        // The step is capped at a third of a second, so a 0.5 s hitch advances the game by only
        // 0.333 s. The returned time is not capped, so the hitch still counts in the samples.
        world.RunFrame(Math.Min(dt, 1f / 3));
        return (float)clock.Elapsed.TotalSeconds;
    }
}
