using System;
using System.Diagnostics;
using System.IO;
using System.Runtime.InteropServices;
using MechShift.Engine.Audio;
using MechShift.Engine.Diagnostics;
using MechShift.Engine.Hosting;
using MechShift.Engine.Hosting.Recording;
using MechShift.Engine.Options;
using MechShift.Engine.Raylib.Audio;
using MechShift.Engine.Raylib.Input;
using MechShift.Engine.Raylib.Rendering;
using MechShift.Engine.Raylib.UI;
using MechShift.Engine.Rendering;
using Raylib_cs;

namespace MechShift.Desktop;

using Raylib = Raylib_cs.Raylib;

/// <summary>Makes a world from the options and its back ends; the game's composition root supplies it.</summary>
public delegate EngineWorld WorldFactory(GameHostOptions options, IPlatformServices platform, IRenderBackend renderer, IAudioBackend audio);

/// <summary>Runs a game in a raylib window (or headless): the loop, pause and resume, screenshots and a clean shutdown.</summary>
public sealed class DesktopHost
{
    /// <summary>Frame time of headless runs, and of the first windowed frame.</summary>
    public const float FixedFrameTime = 1f / 60f;

    private readonly WorldFactory createWorld;
    private readonly string defaultScene;
    private readonly TextWriter output, errors;
    private volatile bool stopRequested;
    private InputRecording? replaying;
    private double firstFrameSeconds;
    private readonly System.Collections.Generic.List<float> frameTimes = new();

    public DesktopHost(WorldFactory createWorld, string defaultScene, TextWriter? output = null, TextWriter? errors = null)
    {
        this.createWorld = createWorld;
        this.defaultScene = defaultScene;
        this.output = output ?? Console.Out;
        this.errors = errors ?? Console.Error;
    }

    /// <summary>Frames run by the last <see cref="Run(DesktopOptions)"/>.</summary>
    public int FramesRun { get; private set; }

    /// <summary>Parses the command line and runs; returns the process exit code (2 for a bad command line, 1 without a display).</summary>
    public int Run(string[] args)
    {
        var (options, error) = CommandLine.Parse(args);
        if (options is null)
        {
            errors.WriteLine("MechShift: " + error);
            errors.WriteLine(CommandLine.Usage);
            return 2;
        }
        if (options.Help)
        {
            output.WriteLine(CommandLine.Usage);
            return 0;
        }
        return Run(options);
    }

    public int Run(DesktopOptions options)
    {
        // Ctrl+C or a polite kill ends the loop, so the store is flushed as on a normal quit.
        stopRequested = false;
        using var interrupt = PosixSignalRegistration.Create(PosixSignal.SIGINT, Stop);
        using var terminate = PosixSignalRegistration.Create(PosixSignal.SIGTERM, Stop);
        replaying = null;
        if (options.Replay is not null)
        {
            if (ReplaySetup.Open(options, output, errors) is not { } replay) return 2;
            (options, replaying) = replay;
        }
        if (options.Record is { } record && RecordTarget.Problem(record, options.DataDirectory ?? GameHostOptions.DefaultDataDirectory()) is { } problem)
        {
            errors.WriteLine($"MechShift: cannot record to {record}: {problem}.");
            return 2;
        }
        return options.Headless ? RunHeadless(options) : RunWindowed(options);
    }

    /// <summary>Starts the <c>--record</c> recording, if asked for; false (with the reason written) when its file cannot be written.</summary>
    private bool StartRecording(EngineWorld world, DesktopOptions o)
    {
        if (o.Record is null) return true;
        try
        {
            world.StartRecording(o.Record);
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            errors.WriteLine($"MechShift: cannot record to {o.Record}: {e.Message}");
            return false;
        }
    }

    private void Stop(PosixSignalContext context)
    {
        context.Cancel = true;
        stopRequested = true;
    }

    private static GameHostOptions HostOptions(DesktopOptions o, PlayerOptions options) => new()
    {
        Options = options,
        DataDirectory = o.DataDirectory,
        Seed = o.Seed,
        FrameTime = FixedFrameTime,
        RethrowExceptions = false,
        Autoplay = o.Autoplay,
        ScreenWidth = options.Display.WindowWidth,
        ScreenHeight = options.Display.WindowHeight,
    };

    /// <summary>The stored options under this run's flags; lines go to <paramref name="log"/> until the world's log exists.</summary>
    private static PlayerOptions LoadOptions(DesktopOptions o, Action<LogLevel, string> log)
        => PlayerOptions.Load(o.DataDirectory ?? GameHostOptions.DefaultDataDirectory(), o.Overrides, () => DateTime.Now, log);

    private int RunHeadless(DesktopOptions o)
    {
        var early = new System.Collections.Generic.List<string>();
        var hostOptions = HostOptions(o, LoadOptions(o, (_, line) => early.Add(line)));
        EngineWorld? world = null;
        var platform = new HeadlessPlatform(replaying?.Header.Start ?? DateTime.Now, () => world?.Time.realtimeAsDouble ?? 0, hostOptions.ScreenWidth, hostOptions.ScreenHeight);
        platform.Apply(DeviceProfile.Load(hostOptions.ResolveDataDirectory(), errors.WriteLine));
        replaying?.Header.ApplyDevice(platform);
        world = createWorld(hostOptions, platform, new NullRenderBackend(), new NullAudioBackend());
        AttachLog(world, early);
        try
        {
            var replay = replaying is null ? null : world.StartReplay(replaying);
            if (replay is null && !StartRecording(world, o)) return 2;
            if (!Start(world, o, replay)) return 2;
            FramesRun = 0;
            frameTimes.Clear();
            long started = Stopwatch.GetTimestamp();
            // A replay runs every recorded frame: a quit the recorded host did not act on must not end it early.
            while ((replay is not null || !platform.QuitRequested) && !stopRequested && !Done(world, o, FramesRun))
            {
                float dt = FixedFrameTime;
                if (replay is not null)
                {
                    if (NextReplayFrame(world, replay) is not { } frame) break;
                    (platform.ScreenWidth, platform.ScreenHeight, dt) = (frame.Width, frame.Height, frame.Delta);
                }
                long before = Stopwatch.GetTimestamp();
                Frame(world, dt);
                frameTimes.Add((float)Stopwatch.GetElapsedTime(before).TotalSeconds);
                if (++FramesRun == 1) firstFrameSeconds = SinceProcessStart();
            }
            // Headless frames are as long as they take to compute; the game clock moves a fixed step each.
            double wall = Stopwatch.GetElapsedTime(started).TotalSeconds;
            if (replay is not null) ReportReplay(world, replay);
            else if (o.Frames is not null || o.Seconds is not null)
                output.WriteLine($"Ran {FramesRun} frames ({world.Time.realtimeAsDouble:F1} s of game time) in {wall:F2} s{FrameTimeSummary()}{RunFacts()}{StateFact(world)}.");
            world.Quit();
            return 0;
        }
        finally { world.Dispose(); }
    }

    private int RunWindowed(DesktopOptions o)
    {
        if (DisplayProbe.Problem() is { } problem)
        {
            errors.WriteLine($"MechShift: {problem}; use --headless to run without a window.");
            return 1;
        }
        var early = new System.Collections.Generic.List<string>();
        var options = LoadOptions(o, (_, line) => early.Add(line));
        if (!OpenWindow(options.Display, false))
        {
            errors.WriteLine("MechShift: the window could not be opened on this display; use --headless to run without a window.");
            return 1;
        }
        // Multisampling must be asked for before the window exists, so a GPU found in a plain window gets a new one.
        var gl = GlInfo.RendererName();
        bool msaa = o.Msaa ?? (options.Graphics.Msaa && !GlInfo.IsSoftware(gl));
        output.WriteLine($"Graphics: {(gl.Length > 0 ? gl : "unknown OpenGL renderer")}, multisampling {(msaa ? "on" : "off")}.");
        if (msaa)
        {
            Raylib.CloseWindow();
            if (!OpenWindow(options.Display, true) && !OpenWindow(options.Display, false))
            {
                errors.WriteLine("MechShift: the window could not be opened again with multisampling.");
                return 1;
            }
        }
        try { return RunInWindow(o, options, early); }
        finally { Raylib.CloseWindow(); }
    }

    private static bool OpenWindow(DisplayOptions d, bool msaa)
    {
        var flags = ConfigFlags.ResizableWindow | ConfigFlags.AlwaysRunWindow;
        if (d.VSync) flags |= ConfigFlags.VSyncHint;
        if (msaa) flags |= ConfigFlags.Msaa4xHint;
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib.SetConfigFlags(flags);
        Raylib.InitWindow(d.WindowWidth, d.WindowHeight, "MechShift");
        return Raylib.IsWindowReady();
    }

    private int RunInWindow(DesktopOptions o, PlayerOptions options, System.Collections.Generic.List<string> early)
    {
        Raylib.SetExitKey(KeyboardKey.Null);
        Raylib.SetWindowMinSize(640, 360);
        void Note(string line) => early.Add(line);
        using var fonts = new FontSet(Note);
        var hostOptions = HostOptions(o, options);
        EngineWorld? world = null;
        IPlatformServices platform = new RaylibPlatform(profile: DeviceProfile.Load(hostOptions.ResolveDataDirectory(), Note));
        // A recorded run keeps a clock and device facts that a replay can run to the same readings.
        var recorded = o.Record is null && replaying is null ? null
            : new RecordedPlatform(platform, () => world?.Time.realtimeAsDouble ?? 0, replaying?.Header);
        platform = recorded ?? platform;
        var renderer = new RaylibRenderer(fonts);
        var audio = new RaylibAudio(Note);
        var devices = new RaylibDevices(line => world?.Log.Write(LogLevel.Info, line));
        hostOptions.InputDevices = devices;
        var window = new WindowOptions(options, devices, line => output.WriteLine(line));
        world = createWorld(hostOptions, platform, renderer, audio);
        try
        {
            AttachLog(world, early);
            if (MouseButtonHook.Install(devices.Taps) is { } noTaps) world.Log.Write(LogLevel.Info, "Quick mouse taps are not seen: " + noTaps);
            world.Input.AddSource(new RaylibPointers(devices));
            var replay = replaying is null ? null : world.StartReplay(replaying);
            if (replay is null && !StartRecording(world, o)) return 2;
            var hints = new KeyHintStrip(fonts);
            renderer.Overlay = hints.Draw;
            if (!Start(world, o, replay)) return 2;
            Loop(world, renderer, platform, window, devices, o, replay, recorded);
            if (replay is not null) ReportReplay(world, replay);
            window.Keep();
            double seconds = world.Time.realtimeAsDouble;
            if (o.Frames is not null || o.Seconds is not null)
                output.WriteLine($"Ran {FramesRun} frames in {seconds:F1} s ({(seconds > 0 ? FramesRun / seconds : 0):F0} fps on average{FrameTimeSummary(";")}){RunFacts()}{StateFact(world)}.");
            world.Quit();
            if (o.Screenshot is not null)
            {
                if (renderer.LastScreenshot is { } shot) output.WriteLine("Screenshot saved to " + shot);
                else errors.WriteLine("MechShift: the screenshot could not be saved to " + o.Screenshot);
            }
            return 0;
        }
        finally { world.Dispose(); }
    }

    private void Loop(EngineWorld world, RaylibRenderer renderer, IPlatformServices platform, WindowOptions window, RaylibDevices devices, DesktopOptions o, InputReplay? replay, RecordedPlatform? recorded)
    {
        bool paused = false, everFocused = false;
        float last = FixedFrameTime;
        FramesRun = 0;
        frameTimes.Clear();
        while ((replay is not null || !platform.QuitRequested) && !stopRequested && !Done(world, o, FramesRun))
        {
            if (Raylib.WindowShouldClose()) break;
            // Xvfb has no window manager, so focus may never arrive: only a window that had focus can lose it.
            bool focused = Raylib.IsWindowFocused();
            everFocused |= focused;
            bool away = Raylib.IsWindowMinimized() || (everFocused && !focused);
            // A replay pauses where the recorded run did, not when this window loses focus.
            if (away != paused && replay is null)
            {
                paused = away;
                world.SetApplicationPaused(paused);
            }
            if (Raylib.IsWindowMinimized())
            {
                Raylib.PollInputEvents();
                System.Threading.Thread.Sleep(50);
                continue;
            }
            if (devices.WasPressed(KeyboardKey.F3)) renderer.ShowColliders = !renderer.ShowColliders;
            window.Update(world.Time.realtimeAsDouble);
            RecordedFrame? step = null;
            if (replay is not null)
            {
                if ((step = NextReplayFrame(world, replay)) is null) break;
                if (Raylib.GetScreenWidth() != step.Width || Raylib.GetScreenHeight() != step.Height) Raylib.SetWindowSize(step.Width, step.Height);
                recorded!.Size = (step.Width, step.Height);
            }
            bool lastFrame = Done(world, o, FramesRun + 1, step?.Delta ?? last) || (replay is not null && replay.FramesDone == replay.FrameCount);
            if (o.Screenshot is not null && lastFrame) renderer.RequestScreenshot(o.Screenshot);
            float dt = step?.Delta ?? (FramesRun == 0 ? FixedFrameTime : Raylib.GetFrameTime());
            if (FramesRun > 0) frameTimes.Add(dt);
            last = dt;
            Frame(world, dt);
            if (++FramesRun == 1) firstFrameSeconds = SinceProcessStart();
        }
        // A long frame can end the run before the look-ahead asked for the picture: take it on one more frame.
        if (o.Screenshot is not null && renderer.LastScreenshot is null && replay is null && !platform.QuitRequested && !stopRequested && !Raylib.WindowShouldClose())
        {
            renderer.RequestScreenshot(o.Screenshot);
            Frame(world, Raylib.GetFrameTime());
            FramesRun++;
        }
    }

    /// <summary>How long the first frame took to come after the process started, and the most memory the process held.</summary>
    private string RunFacts()
        => $"; first frame {firstFrameSeconds:F2} s after start, peak memory {Process.GetCurrentProcess().PeakWorkingSet64 / (1024 * 1024)} MB";

    private static double SinceProcessStart()
    {
        using var self = Process.GetCurrentProcess();
        return (DateTime.Now - self.StartTime).TotalSeconds;
    }

    /// <summary>The median and the 99th-percentile frame of the run, which the average hides.</summary>
    private string FrameTimeSummary(string separator = ",")
    {
        if (frameTimes.Count < 10) return "";
        frameTimes.Sort();
        float Ms(double q) => frameTimes[(int)(q * (frameTimes.Count - 1))] * 1000f;
        return $"{separator} frame time median {Ms(0.5):F1} ms, 99th percentile {Ms(0.99):F1} ms";
    }

    /// <summary>True when the run has done its frames or seconds; <paramref name="ahead"/> looks one frame of that length forward.</summary>
    private static bool Done(EngineWorld world, DesktopOptions o, int frames, float ahead = 0)
        => (o.Frames is { } n && frames >= n) || (o.Seconds is { } s && world.Time.realtimeAsDouble + ahead >= s - 1e-6);

    /// <summary>Runs one frame; a fault outside the components (a back end, the loop itself) is logged and play goes on.</summary>
    private static void Frame(EngineWorld world, float dt)
    {
        try { world.RunFrame(dt); }
        catch (Exception e) { world.Log.Write(LogLevel.Error, "Frame failed: " + e); }
    }

    /// <summary>The next recorded frame, with the actions before it done; null at the end of the recording.</summary>
    private static RecordedFrame? NextReplayFrame(EngineWorld world, InputReplay replay)
    {
        try { return replay.Next(); }
        catch (Exception e)
        {
            world.Log.Write(LogLevel.Error, $"Replay stopped at frame {replay.FramesDone}: {e}");
            return null;
        }
    }

    private void ReportReplay(EngineWorld world, InputReplay replay)
        => output.WriteLine($"Replayed {replay.FramesDone} of {replay.FrameCount} frames; the scene is {world.ActiveSceneName}{StateFact(world)}"
            + (replay.MissedClicks > 0 ? $"; {replay.MissedClicks} recorded clicks found no button, so the run drifted" : "") + ".");

    /// <summary>The world's fingerprint: a run and its replay that end on the same one ended in the same place.</summary>
    private static string StateFact(EngineWorld world) => "; world state " + WorldDigest.Of(world);

    /// <summary>Loads the starting scene; a replay loads the recorded one itself.</summary>
    private bool Start(EngineWorld world, DesktopOptions o, InputReplay? replay)
    {
        if (replay is not null)
        {
            if (world.Log.Sink is null) AttachLog(world, null);
            return true;
        }
        var scene = o.Scene ?? defaultScene;
        if (!world.HasScene(scene))
        {
            errors.WriteLine($"MechShift: there is no scene '{scene}'; the scenes are: {string.Join(", ", world.SceneNames)}.");
            errors.WriteLine(CommandLine.Usage);
            return false;
        }
        if (world.Log.Sink is null) AttachLog(world, null);
        world.LoadSceneNow(scene);
        return true;
    }

    /// <summary>Prints the world's log as it is written, after the lines written before it existed.</summary>
    private void AttachLog(EngineWorld world, System.Collections.Generic.List<string>? early)
    {
        foreach (var line in world.Log.Lines) output.WriteLine(line);
        world.Log.Sink = (level, line) => (level == LogLevel.Error ? errors : output).WriteLine(line);
        if (early is not null)
            foreach (var line in early) world.Log.Write(LogLevel.Warning, line);
    }
}
