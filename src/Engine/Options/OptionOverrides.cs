namespace MechShift.Engine.Options;

/// <summary>Options given on the command line: they hold for one run and are never written to <c>options.json</c>.</summary>
public sealed record OptionOverrides
{
    public int? WindowWidth { get; init; }
    public int? WindowHeight { get; init; }
    /// <summary>Frame cap; 0 is unlimited.</summary>
    public int? FrameCap { get; init; }
    public bool? Msaa { get; init; }
    public bool? Fullscreen { get; init; }
}
