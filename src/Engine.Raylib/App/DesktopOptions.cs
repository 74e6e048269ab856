namespace MechShift.Engine.Raylib.App;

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
    public int Width { get; init; } = 1280;
    public int Height { get; init; } = 720;
    /// <summary>Frame-rate cap; null follows the monitor (60 when unknown), 0 is uncapped.</summary>
    public int? Fps { get; init; }
    public bool Autoplay { get; init; }
    /// <summary>4× multisampling: true on, false off, null on for a GPU and off for software GL (which pays dearly for it).</summary>
    public bool? Msaa { get; init; }
    /// <summary>File to record the run's input into.</summary>
    public string? Record { get; init; }
    /// <summary>Recording to play back.</summary>
    public string? Replay { get; init; }
    public bool Help { get; init; }
}
