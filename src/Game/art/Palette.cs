/*
 * Holds fixed colours as red, green and blue fractions from 0 to 1, with lists for things that
 * come in several colours. Every field is built from literals alone, so their order of declaration
 * does not matter. Hex is a separate route for packed integers, which the fields do not use.
 */
namespace MechShift.Game.art;

/// <summary>The kit's named colours, so models and textures agree.</summary>
public static class Palette
{
    /// <summary>
    /// The three metals rise in brightness with blue slightly ahead in each, which keeps them a
    /// cool family.
    /// </summary>
    public static readonly Color DarkMetal = new(0.16f, 0.17f, 0.2f);
    public static readonly Color Metal = new(0.45f, 0.47f, 0.52f);
    public static readonly Color Chrome = new(0.78f, 0.8f, 0.85f);
    public static readonly Color Rubber = new(0.08f, 0.08f, 0.09f);
    public static readonly Color Glass = new(0.25f, 0.4f, 0.55f);
    public static readonly Color Glow = new(0.3f, 0.95f, 1f);
    public static readonly Color EnemyRed = new(1f, 0.18f, 0.12f);
    public static readonly Color EnemyBody = new(0.3f, 0.3f, 0.33f);
    public static readonly Color Gold = new(1f, 0.78f, 0.2f);
    public static readonly Color Diamond = new(0.45f, 0.85f, 1f);
    /// <summary>
    /// Leans towards pink, with blue above green, where EnemyRed leans towards orange, with green
    /// above blue.
    /// </summary>
    public static readonly Color HealthRed = new(0.92f, 0.16f, 0.2f);
    public static readonly Color Asphalt = new(0.2f, 0.21f, 0.23f);
    public static readonly Color Sidewalk = new(0.62f, 0.6f, 0.56f);
    public static readonly Color Marking = new(0.95f, 0.95f, 0.9f);
    public static readonly Color Grass = new(0.3f, 0.55f, 0.25f);
    public static readonly Color Bark = new(0.4f, 0.27f, 0.16f);
    public static readonly Color Leaves = new(0.22f, 0.5f, 0.22f);
    public static readonly Color Wood = new(0.62f, 0.45f, 0.25f);
    public static readonly Color HeadLight = new(1f, 0.97f, 0.8f);
    public static readonly Color TailLight = new(0.9f, 0.1f, 0.1f);

    /// <summary>Paints for traffic cars.</summary>
    public static readonly ImmutableArray<Color> CarPaints =
    [
        new(0.8f, 0.12f, 0.12f), new(0.15f, 0.3f, 0.75f), new(0.92f, 0.92f, 0.92f), new(0.12f, 0.12f, 0.14f),
        new(0.2f, 0.55f, 0.3f), new(0.6f, 0.62f, 0.66f), new(0.95f, 0.55f, 0.1f), new(0.45f, 0.2f, 0.55f),
    ];

    /// <summary>
    /// Runs from light to dark; reordering would change what a given index yields.
    /// </summary>
    public static readonly ImmutableArray<Color> SkinTones = [new(0.96f, 0.8f, 0.66f), new(0.78f, 0.57f, 0.4f), new(0.45f, 0.3f, 0.2f)];

    public static readonly ImmutableArray<Color> Clothes =
    [
        new(0.85f, 0.25f, 0.25f), new(0.2f, 0.45f, 0.8f), new(0.95f, 0.8f, 0.2f), new(0.25f, 0.6f, 0.35f),
        new(0.9f, 0.9f, 0.9f), new(0.3f, 0.3f, 0.35f),
    ];

    /// <summary>
    /// Each byte cast keeps the low eight bits after the shift, so 0xFF8000 gives 255, 128, 0. Bits
    /// above the lowest 24 are dropped, so an alpha byte there has no effect.
    /// </summary>
    public static Color Hex(uint rgb) => Color.FromBytes((byte)(rgb >> 16), (byte)(rgb >> 8), (byte)rgb);
}
