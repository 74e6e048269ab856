using MechShift.Engine.Options;

namespace MechShift.Game.options;

/// <summary>The game's own graphics parts, kept in <c>options.json</c> beside the engine's and set by the presets.</summary>
public static class GameGraphics
{
    /// <summary>Share of the city's traffic cars and pedestrians.</summary>
    public static readonly GraphicsShare TrafficDensity = new("trafficDensity", Low: 0.5f, Medium: 0.75f, High: 1f);

    /// <summary>Every part, for the presets.</summary>
    public static readonly ImmutableArray<GraphicsShare> Parts = [TrafficDensity];
}
