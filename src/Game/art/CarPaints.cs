/*
 * Paints the textures in the order of Styles and keeps them in ArtCache as one array, so an index
 * picks the same paint everywhere.
 */
namespace MechShift.Game.art;

/// <summary>The car paints that car pickups put on the car's material (<c>_carTextures</c>); entry k is paint k.</summary>
public static class CarPaints
{
    /// <summary>
    /// Must equal the number of entries in Styles, from which Textures takes its length.
    /// </summary>
    public const int Count = 7;

    private static readonly (string name, uint body, uint stripe)[] Styles =
    {
        ("Racing red", 0xD32F2F, 0xFFFFFF), ("Ocean", 0x0277BD, 0x81D4FA), ("Lime", 0x7CB342, 0x1B5E20), ("Midnight", 0x212121, 0xFFC400),
        ("Pearl", 0xF5F5F5, 0xE53935), ("Violet", 0x6A1B9A, 0xE1BEE7), ("Sunset", 0xFF6F00, 0x3E2723),
    };

    public static Texture2D[] Textures => ArtCache.Get("tex:carpaints", () => Styles.Select((st, i) =>
    {
        var body = Palette.Hex(st.body);
        var t = Paint.New($"Paint {st.name}", 64, 64, body);
        Paint.Shade(t, (u, v) => (body * (1.08f - 0.22f * v)) with { a = 1 });
        // Drawn after Shade, which would cover it; the two stripes leave a 4-texel gap centred on
        // column 32 of 64.
        Paint.Rect(t, 24, 0, 6, 64, Palette.Hex(st.stripe));
        Paint.Rect(t, 34, 0, 6, 64, Palette.Hex(st.stripe));
        Paint.Grain(t, 0.03f, 60 + i, 2);
        return Paint.Done(t);
    }).ToArray());
}
