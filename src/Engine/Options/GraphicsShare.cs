namespace MechShift.Engine.Options;

/// <summary>A graphics part of the game's own: a share from 0.25 to 1, kept in the graphics options under <see cref="Name"/>, with its value under each preset.</summary>
public sealed record GraphicsShare(string Name, float Low, float Medium, float High)
{
    public const float Min = 0.25f, Max = 1f;

    /// <summary>Its value under a preset; a custom quality keeps the high preset's.</summary>
    public float For(GraphicsQuality quality) => quality switch
    {
        GraphicsQuality.Low => Low,
        GraphicsQuality.Medium => Medium,
        _ => High,
    };
}
