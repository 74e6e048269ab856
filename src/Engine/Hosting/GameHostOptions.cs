using System;

namespace MechShift.Engine.Hosting;

/// <summary>How a host runs the game: where data lives, the seed, the frame time and how faults are handled.</summary>
public sealed class GameHostOptions
{
    /// <summary>The data folder (store, settings, analytics); null for the user's default data folder.</summary>
    public string? DataDirectory { get; set; }

    /// <summary>Seed of the world's random numbers.</summary>
    public int Seed { get; set; } = 1;

    /// <summary>Real seconds per frame for headless hosts.</summary>
    public float FrameTime { get; set; } = 1f / 60f;

    /// <summary>Rethrow a component's exception instead of logging it, so a test fails where the fault is.</summary>
    public bool RethrowExceptions { get; set; } = true;

    /// <summary>The local date and time at start for headless hosts.</summary>
    public DateTime StartTime { get; set; } = new(2026, 6, 1, 12, 0, 0, DateTimeKind.Local);

    /// <summary>True when a scripted player drives the game (the app's <c>--autoplay</c>).</summary>
    public bool Autoplay { get; set; }

    /// <summary>A file to record the run's input into (see <see cref="Recording.InputRecorder"/>); null records nothing.</summary>
    public string? RecordFile { get; set; }

    /// <summary>The devices behind the desktop bindings; headless hosts use simulated ones.</summary>
    public Input.IInputDevices? InputDevices { get; set; }

    /// <summary>Display and graphics options already loaded (the desktop reads them before its window opens); null loads them.</summary>
    public Options.PlayerOptions? Options { get; set; }

    public int ScreenWidth { get; set; } = 1280;
    public int ScreenHeight { get; set; } = 720;

    /// <summary>
    /// The user's default data folder: on Windows %APPDATA%\MechShift, on macOS ~/Library/Application Support/MechShift,
    /// elsewhere $XDG_DATA_HOME/MechShift, else ~/.local/share/MechShift; null (with why) when there is no such folder
    /// to put it in, rather than a folder relative to wherever the game was started.
    /// </summary>
    public static string? DefaultDataDirectory(out string problem)
    {
        problem = "";
        if (OperatingSystem.IsWindows())
        {
            var appData = Environment.GetFolderPath(Environment.SpecialFolder.ApplicationData);
            if (System.IO.Path.IsPathRooted(appData)) return System.IO.Path.Combine(appData, "MechShift");
            problem = "APPDATA is not set";
            return null;
        }
        var xdg = Environment.GetEnvironmentVariable("XDG_DATA_HOME");
        if (!OperatingSystem.IsMacOS() && !string.IsNullOrWhiteSpace(xdg) && System.IO.Path.IsPathRooted(xdg)) return System.IO.Path.Combine(xdg, "MechShift");
        var home = Environment.GetEnvironmentVariable("HOME");
        if (string.IsNullOrWhiteSpace(home) || !System.IO.Path.IsPathRooted(home) || !System.IO.Directory.Exists(home))
        {
            problem = string.IsNullOrWhiteSpace(home) ? "HOME is not set" : $"HOME ({home}) is not a folder";
            return null;
        }
        return OperatingSystem.IsMacOS()
            ? System.IO.Path.Combine(home, "Library", "Application Support", "MechShift")
            : System.IO.Path.Combine(home, ".local", "share", "MechShift");
    }

    /// <summary>The data folder of the run; throws when none is given and there is no default one.</summary>
    public string ResolveDataDirectory()
        => DataDirectory ?? DefaultDataDirectory(out var problem) ?? throw new InvalidOperationException($"There is no data folder: {problem}.");
}
