using System;
using System.Diagnostics;
using System.IO;
using MechShift.Engine.Core;
using MechShift.Engine.Diagnostics;
using MechShift.Engine.Hosting;
using MechShift.Desktop;
using MechShift.Engine.Raylib.Rendering;
using MechShift.Engine.Raylib.UI;
using MechShift.Engine.Rendering;
using MechShift.Engine.Scenes;
using MechShift.Engine.Storage;

namespace MechShift.Bench.RenderFrame;

/// <summary>The engine side of the benchmark: a world on the raylib renderer in a fresh data folder, stepped at 60 Hz of game time.</summary>
internal sealed class EngineRun : IDisposable
{
    private const int Warmup = 40;
    private readonly TempDataFolder folder = new();
    private string dir => folder.Path;
    private readonly EngineWorld world;
    private readonly TimedRenderer timed;
    private readonly Action<EngineWorld> start;

    /// <param name="start">Loads the scene to measure and sets it up; called afresh before every run.</param>
    public EngineRun(GameDefinition game, Action<EngineWorld> start, FontSet fonts)
    {
        Directory.CreateDirectory(dir);
        Renderer = new RaylibRenderer(fonts);
        timed = new TimedRenderer(Renderer);
        world = game.CreateWorld(new GameHostOptions { DataDirectory = dir, RethrowExceptions = false }, new RaylibPlatform(), timed);
        this.start = start;
    }

    public EngineWorld World => world;

    public RaylibRenderer Renderer { get; }

    /// <summary>Loads the scene afresh and runs it in, so that every run shows the same frames.</summary>
    private void Restart()
    {
        start(world);
        for (int i = 0; i < Warmup; i++) world.RunFrame(1f / 60);
    }

    /// <summary>Runs frames and records what they drew.</summary>
    public FrameRecording Record(int frames)
    {
        Restart();
        var rec = new FrameRecording();
        for (int i = 0; i < frames; i++)
        {
            world.RunFrame(1f / 60);
            rec.Capture(world, Renderer);
        }
        return rec;
    }

    /// <summary>Runs frames and returns the milliseconds of each whole frame and of its render part.</summary>
    public (double[] frame, double[] render) Time(int frames, string? screenshot)
    {
        Restart();
        var frame = new double[frames];
        var render = new double[frames];
        var sw = new Stopwatch();
        for (int i = 0; i < frames; i++)
        {
            if (i == frames - 1 && screenshot is not null) Renderer.RequestScreenshot(screenshot);
            sw.Restart();
            world.RunFrame(1f / 60);
            frame[i] = sw.Elapsed.TotalMilliseconds;
            render[i] = timed.LastMilliseconds;
        }
        return (frame, render);
    }

    /// <summary>Mesh draw calls of a frame seen from <paramref name="height"/> metres up (a drone's view), after the frames run so far.</summary>
    public int DrawCallsFromAbove(float height)
    {
        world.MakeCurrent();
        var view = new GameObject("Bench drone view").AddComponent<DroneHeightView>();
        view.height = height;
        for (int i = 0; i < 3; i++) world.RunFrame(1f / 60);
        int calls = Renderer.DrawCalls;
        MechShift.Engine.Core.Object.Destroy(view.gameObject);
        world.RunFrame(1f / 60);
        return calls;
    }

    public void Dispose()
    {
        world.Dispose();
        folder.Dispose();
    }
}
