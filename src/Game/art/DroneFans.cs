namespace MechShift.Game.art;

/// <summary>The drone fan patterns and the shared fan material whose main texture picks the pattern.</summary>
public static class DroneFans
{
    public const int Count = 5;

    public static readonly ImmutableArray<string> Names = ["Twin", "Tri", "Quad", "Scimitar", "Ducted"];

    private static readonly Color[] Tints =
    {
        new(0.85f, 0.87f, 0.9f), new(1f, 0.55f, 0.1f), new(0.2f, 0.8f, 1f), new(0.95f, 0.2f, 0.3f), new(0.5f, 1f, 0.4f),
    };

    /// <summary>The fan textures, <c>_fantxt</c>; entry k is fan k.</summary>
    public static Texture2D[] Textures => ArtCache.Get("tex:fans", () => Enumerable.Range(0, Count).Select(Make).ToArray());

    private static readonly WorldLocal<Material> worldMaterial = new();

    /// <summary>The fan material, <c>_dronefan</c>, that every drone of a world shares, showing fan 0 until one is chosen.</summary>
    public static Material Material => worldMaterial.Value ??= new Material("Transparent", "_dronefan") { mainTexture = Textures[0], renderQueue = 3000 };

    private static Texture2D Make(int k)
    {
        const int s = 128;
        var t = new Texture2D(s, s, $"Fan {Names[k]}");
        float c = s / 2f;
        int blades = k switch { 0 => 2, 1 => 3, 2 => 4, 3 => 3, _ => 6 };
        var tint = Tints[k];
        // a faint motion disc so the fan reads while it spins
        Paint.Circle(t, c, c, c - 2, tint.WithAlpha(0.18f));
        for (int b = 0; b < blades; b++)
        {
            float a = b * MathF.Tau / blades;
            var dir = new Vector2(MathF.Cos(a), MathF.Sin(a));
            var side = new Vector2(-dir.Y, dir.X);
            float bend = k == 3 ? 0.45f : 0.1f;
            var tip = new Vector2(c, c) + (dir + side * bend) * (c - 6);
            var mid = new Vector2(c, c) + (dir + side * bend * 0.4f) * (c * 0.55f);
            float w = k == 4 ? 9 : 13;
            Paint.Polygon(t, new[] { new Vector2(c, c) + side * 4, mid + side * w, tip + side * 3, tip - side * 3, mid - side * (w * 0.6f), new Vector2(c, c) - side * 4 }, tint);
        }
        if (k == 4) Paint.Ring(t, c, c, c - 2, 6, tint);
        Paint.Circle(t, c, c, 12, Palette.DarkMetal);
        Paint.Circle(t, c, c, 5, tint);
        return Paint.Done(t);
    }
}
