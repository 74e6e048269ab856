using System;
using System.Diagnostics;
using System.IO;
using System.Linq;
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
using MechShift.Engine.Storage;
using Raylib_cs;

namespace MechShift.Desktop;

using Raylib = Raylib_cs.Raylib;
using Texture2D = MechShift.Engine.Rendering.Texture2D;

/// <summary>Makes a world from the options and its back ends; the game's composition root supplies it.</summary>
public delegate EngineWorld WorldFactory(GameHostOptions options, IPlatformServices platform, IRenderBackend renderer, IAudioBackend audio);

/// <summary>Runs a game in a raylib window (or headless): the loop, pause and resume, screenshots and a clean shutdown.</summary>
public sealed class DesktopHost
{
    /// <summary>Frame time of headless runs, and of the first windowed frame.</summary>
    public const float FixedFrameTime = 1f / 60f;

    private readonly WorldFactory createWorld;
    private readonly Func<string, System.Collections.Generic.IReadOnlyList<string>>? exportSounds;
    private readonly Func<int, Texture2D>? drawIcon;
    private readonly string defaultScene;
    private readonly TextWriter output, errors;
    private volatile bool stopRequested;
    private InputRecording? replaying;
    private double firstFrameSeconds;
    private readonly System.Collections.Generic.List<float> frameTimes = new();
    // What a crash report tells, kept by the run that may crash.
    private RunLogFile? logFile;
    private Log? worldLog;
    private string glRenderer = "";

    /// <param name="exportSounds">Writes the game's sounds into a folder and says what it wrote, for <c>--export-sounds</c>.</param>
    /// <param name="drawIcon">Draws the game's icon at a size, for the window and <c>--write-icon</c>.</param>
    public DesktopHost(WorldFactory createWorld, string defaultScene, TextWriter? output = null, TextWriter? errors = null,
        Func<string, System.Collections.Generic.IReadOnlyList<string>>? exportSounds = null, Func<int, Texture2D>? drawIcon = null)
    {
        this.createWorld = createWorld;
        this.exportSounds = exportSounds;
        this.drawIcon = drawIcon;
        this.defaultScene = defaultScene;
        this.output = output ?? Console.Out;
        this.errors = errors ?? Console.Error;
    }

    /// <summary>The file in the data folder that lists what a windowed start compiles, for <see cref="KeepsStartupProfile"/>.</summary>
    public const string StartupProfileFile = "startup.jitprofile";

    /// <summary>
    /// Whether a windowed run records the methods its start compiles in the data folder, so that later starts
    /// compile them ahead on other cores while the main thread opens the window. The runtime keeps one such
    /// record a process, so only the app's own host (not one of many in a test run) keeps it.
    /// </summary>
    public bool KeepsStartupProfile { get; init; }

    /// <summary>Frames run by the last <see cref="Run(DesktopOptions)"/>.</summary>
    public int FramesRun { get; private set; }

    /// <summary>Parses the command line and runs; returns the process exit code (see <see cref="ExitCodes"/>).</summary>
    public int Run(string[] args)
    {
        var (options, error) = CommandLine.Parse(args);
        if (options is null)
        {
            errors.WriteLine("MechShift: " + error);
            errors.WriteLine(CommandLine.Usage);
            return ExitCodes.BadCommandLine;
        }
        if (options.Help)
        {
            output.WriteLine(CommandLine.Usage);
            return ExitCodes.Done;
        }
        if (options.Version)
        {
            output.WriteLine("MechShift " + BuildInfo.Version);
            return ExitCodes.Done;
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
        if (options.ExportSounds is { } soundFolder) return ExportSounds(soundFolder);
        if (options.WriteIcon is { } iconFile) return WriteIcon(iconFile);
        if (options.Replay is not null)
        {
            if (ReplaySetup.Open(options, output, errors) is not { } replay) return ExitCodes.BadCommandLine;
            (options, replaying) = replay;
        }
        using var folder = HoldDataFolder(options.DataDirectory, out int refused);
        if (folder is null) return refused;
        options = options with { DataDirectory = folder.Path };
        if (options.Record is { } record && RecordTarget.Problem(record, folder.Path) is { } problem)
        {
            errors.WriteLine($"MechShift: cannot record to {record}: {problem}.");
            return ExitCodes.BadCommandLine;
        }
        (worldLog, glRenderer, FramesRun) = (null, "", 0);
        using var log = logFile = RunLogFile.Open(folder.Path, out var noLog);
        if (log is null) errors.WriteLine($"MechShift: the log file cannot be written in {folder.Path} ({noLog}); lines go to the terminal only.");
        try { return options.Headless ? RunHeadless(options) : RunWindowed(options); }
        catch (Exception e) { return Crashed(e, folder.Path); }
        finally { logFile = null; }
    }

    /// <summary>Leaves a crash report in the data folder and says where; the game stops with its own exit code.</summary>
    private int Crashed(Exception e, string folder)
    {
        var now = DateTime.Now;
        var text = CrashReport.Text(e, glRenderer, worldLog?.Lines ?? Array.Empty<string>(), now);
        var path = CrashReport.Write(folder, text, now, out var problem);
        errors.WriteLine($"MechShift stopped on an error it did not expect: {e.Message}");
        errors.WriteLine(path is not null
            ? $"A crash report is in {path}; please attach it to a bug report."
            : $"The crash report could not be written to {folder} ({problem}):{Environment.NewLine}{text}");
        return ExitCodes.Crashed;
    }

    /// <summary>A line for the terminal that the log file keeps too.</summary>
    private void Say(string line)
    {
        output.WriteLine(line);
        logFile?.Write(line);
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

    private int ExportSounds(string folder)
    {
        if (exportSounds is null)
        {
            errors.WriteLine("MechShift: this build has no sounds to export.");
            return ExitCodes.BadCommandLine;
        }
        try
        {
            var files = exportSounds(folder);
            foreach (var line in files) output.WriteLine(line);
            output.WriteLine($"Wrote {files.Count} sound files to {Path.GetFullPath(folder)}.");
            return ExitCodes.Done;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            errors.WriteLine($"MechShift: the sounds could not be written to {folder}: {e.Message}");
            return ExitCodes.SoundsNotWritten;
        }
    }

    /// <summary>Writes the icon as a 256-pixel PNG, or as a Windows .ico with the sizes Windows shows.</summary>
    private int WriteIcon(string file)
    {
        if (drawIcon is null)
        {
            errors.WriteLine("MechShift: this build has no icon to write.");
            return ExitCodes.BadCommandLine;
        }
        bool ico = file.EndsWith(".ico", StringComparison.OrdinalIgnoreCase);
        if (!ico && !file.EndsWith(".png", StringComparison.OrdinalIgnoreCase))
        {
            errors.WriteLine($"MechShift: --write-icon writes a .png or an .ico file, not {file}.");
            return ExitCodes.BadCommandLine;
        }
        try
        {
            File.WriteAllBytes(file, ico ? IconFiles.Ico(new[] { 256, 48, 32, 16 }.Select(drawIcon).ToArray()) : IconFiles.Png(drawIcon(256)));
            output.WriteLine("Wrote the icon to " + Path.GetFullPath(file));
            return ExitCodes.Done;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            errors.WriteLine($"MechShift: the icon could not be written to {file}: {e.Message}");
            return ExitCodes.BadCommandLine;
        }
    }

    /// <summary>Starts the mix log the command line asked for; null when none was asked for or the file cannot be made.</summary>
    private MixLog? OpenMixLog(EngineWorld world, DesktopOptions o)
    {
        if (o.MixLog is not { } path) return null;
        try { return new MixLog(new StreamWriter(path), world.Audio, () => world.Time.realtimeAsDouble); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            errors.WriteLine($"MechShift: the mix log {path} could not be made ({e.Message}); running without it.");
            return null;
        }
    }

    /// <summary>The run's data folder, made when missing and held until the process ends; null (told, with the exit code) when it cannot be.</summary>
    private DataFolder? HoldDataFolder(string? asked, out int refused)
    {
        refused = ExitCodes.DataFolderUnusable;
        string noHome = "";
        var dir = asked ?? GameHostOptions.DefaultDataDirectory(out noHome);
        if (dir is null)
        {
            errors.WriteLine($"MechShift: there is no folder for the saves ({noHome}); name one with --data-dir DIR.");
            return null;
        }
        var folder = DataFolder.Open(dir, out var problem, out bool inUse);
        if (folder is not null) return folder;
        if (inUse)
        {
            refused = ExitCodes.DataFolderInUse;
            errors.WriteLine($"MechShift: {problem}; close that game first, or give this one another folder with --data-dir DIR.");
        }
        else errors.WriteLine($"MechShift: the data folder cannot be used: {problem}; name another with --data-dir DIR.");
        return null;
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
        => PlayerOptions.Load(o.DataDirectory!, o.Overrides, () => DateTime.Now, log);

    private int RunHeadless(DesktopOptions o)
    {
        var early = new EarlyLines();
        var hostOptions = HostOptions(o, LoadOptions(o, early.Add));
        EngineWorld? world = null;
        var platform = new HeadlessPlatform(replaying?.Header.Start ?? DateTime.Now, () => world?.Time.realtimeAsDouble ?? 0, hostOptions.ScreenWidth, hostOptions.ScreenHeight);
        replaying?.Header.ApplyDevice(platform);
        world = createWorld(hostOptions, platform, new NullRenderBackend(), new NullAudioBackend());
        AttachLog(world, early);
        using var mixLog = OpenMixLog(world, o);
        try
        {
            var replay = replaying is null ? null : world.StartReplay(replaying);
            if (replay is null && !StartRecording(world, o)) return ExitCodes.BadCommandLine;
            if (!Start(world, o, replay)) return ExitCodes.BadCommandLine;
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
                Say($"Ran {FramesRun} frames ({world.Time.realtimeAsDouble:F1} s of game time) in {wall:F2} s{FrameTimeSummary()}{RunFacts()}{StateFact(world)}.");
            world.Quit();
            return Closing(world);
        }
        finally { world.Dispose(); }
    }

    /// <summary>The exit code once the world has quit: progress that could not be saved is told, not hidden behind a 0.</summary>
    private int Closing(EngineWorld world)
    {
        var store = world.Store;
        if (!store.HasUnsavedChanges) return ExitCodes.Done;
        errors.WriteLine(store.LeftAloneBecause is { } why
            ? $"MechShift: the progress of this run was not saved, as the saved data was not loaded ({why})."
            : $"MechShift: the progress of this run could not be saved to {store.FilePath} and is lost now that the game closes.");
        return ExitCodes.ProgressNotSaved;
    }

    private int RunWindowed(DesktopOptions o)
    {
        if (KeepsStartupProfile)
        {
            System.Runtime.ProfileOptimization.SetProfileRoot(o.DataDirectory!);
            System.Runtime.ProfileOptimization.StartProfile(StartupProfileFile);
        }
        using var display = DisplayProbe.Open(out var problem);
        if (display is null)
        {
            errors.WriteLine($"MechShift: {problem}; use --headless to run without a window.");
            return ExitCodes.NoDisplay;
        }
        var early = new EarlyLines();
        var options = LoadOptions(o, early.Add);
        FitToScreen(options.Display, display, early);
        if (!OpenWindow(options.Display, false))
        {
            errors.WriteLine("MechShift: the window could not be opened on this display; use --headless to run without a window.");
            return ExitCodes.NoDisplay;
        }
        // Multisampling must be asked for before the window exists, so a GPU found in a plain window gets a new one.
        var gl = glRenderer = GlInfo.RendererName();
        bool msaa = o.Msaa ?? (options.Graphics.Msaa && !GlInfo.IsSoftware(gl));
        Say($"Graphics: {(gl.Length > 0 ? gl : "unknown OpenGL renderer")}, multisampling {(msaa ? "on" : "off")}.");
        if (msaa)
        {
            Raylib.CloseWindow();
            if (!OpenWindow(options.Display, true) && !OpenWindow(options.Display, false))
            {
                errors.WriteLine("MechShift: the window could not be opened again with multisampling.");
                return ExitCodes.NoDisplay;
            }
        }
        try { return RunInWindow(o, options, early); }
        finally { Raylib.CloseWindow(); }
    }

    /// <summary>Keeps the window for this run within the screen: a size beyond it costs memory and frames and shows nothing more.</summary>
    private static void FitToScreen(DisplayOptions d, DisplayProbe display, EarlyLines early)
    {
        if (display.ScreenSize() is not var (width, height) || (d.WindowWidth <= width && d.WindowHeight <= height)) return;
        early.Add(LogLevel.Info, $"Window: {d.WindowWidth}x{d.WindowHeight} does not fit the {width}x{height} screen; it opens at {Math.Min(d.WindowWidth, width)}x{Math.Min(d.WindowHeight, height)}.");
        (d.WindowWidth, d.WindowHeight) = (Math.Min(d.WindowWidth, width), Math.Min(d.WindowHeight, height));
    }

    /// <summary>A font file a release build carries in the fonts folder beside the executable.</summary>
    private static string BundledFont(string name) => Path.Combine(AppContext.BaseDirectory, "fonts", name);

    private bool OpenWindow(DisplayOptions d, bool msaa)
    {
        var flags = ConfigFlags.ResizableWindow | ConfigFlags.AlwaysRunWindow;
        if (d.VSync) flags |= ConfigFlags.VSyncHint;
        if (msaa) flags |= ConfigFlags.Msaa4xHint;
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib.SetConfigFlags(flags);
        Raylib.InitWindow(d.WindowWidth, d.WindowHeight, "MechShift");
        if (!Raylib.IsWindowReady()) return false;
        if (drawIcon is not null) IconFiles.SetWindowIcon(drawIcon(64));
        return true;
    }

    private int RunInWindow(DesktopOptions o, PlayerOptions options, EarlyLines early)
    {
        Raylib.SetExitKey(KeyboardKey.Null);
        Raylib.SetWindowMinSize(640, 360);
        void Note(string line) => early.Warn(line);
        using var fonts = new FontSet(Note, BundledFont("DejaVuSans.ttf"), BundledFont("DejaVuSans-Bold.ttf"));
        early.Add(LogLevel.Info, "Fonts: " + fonts.Source + ".");
        var hostOptions = HostOptions(o, options);
        EngineWorld? world = null;
        IPlatformServices platform = new RaylibPlatform();
        // A recorded run keeps a clock and device facts that a replay can run to the same readings.
        var recorded = o.Record is null && replaying is null ? null
            : new RecordedPlatform(platform, () => world?.Time.realtimeAsDouble ?? 0, replaying?.Header);
        platform = recorded ?? platform;
        var renderer = new RaylibRenderer(fonts);
        var audio = new RaylibAudio(Note);
        var devices = new RaylibDevices(line => world?.Log.Write(LogLevel.Info, line));
        hostOptions.InputDevices = devices;
        var window = new WindowOptions(options, devices, Say);
        world = createWorld(hostOptions, platform, renderer, audio);
        using var mixLog = OpenMixLog(world, o);
        try
        {
            AttachLog(world, early);
            if (MouseButtonHook.Install(devices.Taps) is { } noTaps) world.Log.Write(LogLevel.Info, "Quick mouse taps are not seen: " + noTaps);
            world.Input.AddSource(new RaylibPointers(devices, world.Input));
            var replay = replaying is null ? null : world.StartReplay(replaying);
            if (replay is null && !StartRecording(world, o)) return ExitCodes.BadCommandLine;
            var hints = new KeyHintStrip(fonts);
            renderer.Overlay = hints.Draw;
            if (!Start(world, o, replay)) return ExitCodes.BadCommandLine;
            Loop(world, renderer, platform, window, devices, o, replay, recorded);
            if (replay is not null) ReportReplay(world, replay);
            window.Keep();
            double seconds = world.Time.realtimeAsDouble;
            if (o.Frames is not null || o.Seconds is not null)
                Say($"Ran {FramesRun} frames in {seconds:F1} s ({(seconds > 0 ? FramesRun / seconds : 0):F0} fps on average{FrameTimeSummary(";")}){RunFacts()}{StateFact(world)}.");
            world.Quit();
            if (o.Screenshot is not null)
            {
                if (renderer.LastScreenshot is { } shot) Say("Screenshot saved to " + shot);
                else errors.WriteLine("MechShift: the screenshot could not be saved to " + o.Screenshot);
            }
            return Closing(world);
        }
        finally { world.Dispose(); }
    }

    private void Loop(EngineWorld world, RaylibRenderer renderer, IPlatformServices platform, WindowOptions window, RaylibDevices devices, DesktopOptions o, InputReplay? replay, RecordedPlatform? recorded)
    {
        bool paused = false, everFocused = false, cursorLocked = false;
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
            cursorLocked = ApplyCursor(world.Input.CursorLocked, cursorLocked);
            if (++FramesRun == 1) firstFrameSeconds = SinceProcessStart();
        }
        if (cursorLocked) CursorCapture.Free();
        // A long frame can end the run before the look-ahead asked for the picture: take it on one more frame.
        if (o.Screenshot is not null && renderer.LastScreenshot is null && replay is null && !platform.QuitRequested && !stopRequested && !Raylib.WindowShouldClose())
        {
            renderer.RequestScreenshot(o.Screenshot);
            Frame(world, Raylib.GetFrameTime());
            FramesRun++;
        }
    }

    /// <summary>Captures the cursor (hidden, moving without bounds) or frees it when the game changed its mind; returns the new state.</summary>
    private static bool ApplyCursor(bool wanted, bool now)
    {
        if (wanted == now) return now;
        if (wanted) CursorCapture.Capture();
        else CursorCapture.Free();
        return wanted;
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
        => Say($"Replayed {replay.FramesDone} of {replay.FrameCount} frames; the scene is {world.ActiveSceneName}{StateFact(world)}"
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
        if (o.CrashTest) throw new InvalidOperationException("--crash-test asked for a crash");
        return true;
    }

    /// <summary>
    /// Sends the world's log to the log file as it is written, after the lines written before it existed; the terminal
    /// gets the start-up lines (up to the first frame) and every warning and error.
    /// </summary>
    private void AttachLog(EngineWorld world, EarlyLines? early)
    {
        worldLog = world.Log;
        foreach (var line in world.Log.Lines) Say(line);
        world.Log.Sink = (level, line) =>
        {
            logFile?.Write(line);
            if (level == LogLevel.Error) errors.WriteLine(line);
            else if (level == LogLevel.Warning || FramesRun == 0) output.WriteLine(line);
        };
        early?.WriteTo(world.Log);
    }
}
