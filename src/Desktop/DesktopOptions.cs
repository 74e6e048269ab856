using MechShift.Engine.Options;

namespace MechShift.Desktop;

/// <summary>What the app was asked to do on its command line.</summary>
public sealed record DesktopOptions
{
    public string? Scene { get; init; }
    public string? DataDirectory { get; init; }
    public int Seed { get; init; } = 1;
    public bool Headless { get; init; }
    public int? Frames { get; init; }
    public float? Seconds { get; init; }
    public string? Screenshot { get; init; }
    /// <summary>Window size for this run; null uses the size kept in <c>options.json</c>.</summary>
    public int? Width { get; init; }
    public int? Height { get; init; }
    /// <summary>Frame-rate cap for this run; null uses the one in <c>options.json</c>, 0 is uncapped.</summary>
    public int? Fps { get; init; }
    public bool Autoplay { get; init; }
    /// <summary>4× multisampling for this run; null follows <c>options.json</c>, on a GPU only (software GL pays dearly for it).</summary>
    public bool? Msaa { get; init; }
    /// <summary>File to record the run's input into.</summary>
    public string? Record { get; init; }
    /// <summary>Recording to play back.</summary>
    public string? Replay { get; init; }
    public bool Help { get; init; }
    public bool Version { get; init; }
    /// <summary>Throws once the world runs, to try the crash report (a hidden flag).</summary>
    public bool CrashTest { get; init; }
    /// <summary>Writes the game's icon to this .png or .ico file and stops (a hidden flag the release script uses).</summary>
    public string? WriteIcon { get; init; }
    /// <summary>Folder to write every sound into as WAV files, instead of playing.</summary>
    public string? ExportSounds { get; init; }
    /// <summary>File to write each frame's voices into, with their gains and pans.</summary>
    public string? MixLog { get; init; }

    /// <summary>The flags that stand in for stored options during this run.</summary>
    public OptionOverrides Overrides => new() { WindowWidth = Width, WindowHeight = Height, FrameCap = Fps, Msaa = Msaa };
}
