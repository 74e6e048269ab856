namespace MechShift.Engine.Options;

/// <summary>Everything in <c>options.json</c>: display, graphics and audio.</summary>
public sealed class GameOptions
{
    public DisplayOptions Display { get; set; } = new();
    public GraphicsOptions Graphics { get; set; } = new();
    public AudioOptions Audio { get; set; } = new();

    public GameOptions Clone() => new() { Display = Display.Clone(), Graphics = Graphics.Clone(), Audio = Audio.Clone() };

    /// <summary>Null when the file's values are usable, else what is wrong.</summary>
    public string? Check() => Display is null || Graphics is null || Audio is null ? "display, graphics or audio is missing" : Display.Check() ?? Graphics.Check() ?? Audio.Check();
}
