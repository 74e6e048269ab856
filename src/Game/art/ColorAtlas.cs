namespace MechShift.Game.art;

/// <summary>
/// A small texture of flat colour cells and its shared material: combined meshes pin each part's texture
/// coordinates to a cell, so one mesh with one material shows many colours (traffic, people, props).
/// </summary>
public static class ColorAtlas
{
    private const int Cells = 8, CellTexels = 8;

    private static readonly Color[] colors = BuildList();

    private static Color[] BuildList()
    {
        var list = new List<Color>
        {
            Palette.DarkMetal, Palette.Metal, Palette.Chrome, Palette.Rubber, Palette.Glass, Palette.Glow, Palette.EnemyRed,
            Palette.EnemyBody, Palette.Gold, Palette.Diamond, Palette.HealthRed, Palette.Asphalt, Palette.Sidewalk, Palette.Marking,
            Palette.Grass, Palette.Bark, Palette.Leaves, Palette.Wood, Palette.HeadLight, Palette.TailLight, Color.white, Color.black,
            new(1f, 0.85f, 0.1f),
        };
        list.AddRange(Palette.CarPaints);
        list.AddRange(Palette.SkinTones);
        list.AddRange(Palette.Clothes);
        return list.Distinct().ToArray();
    }

    public static Texture2D Texture => ArtCache.Get("tex:coloratlas", () =>
    {
        var t = new Texture2D(Cells * CellTexels, Cells * CellTexels, "Colour atlas") { filterMode = FilterMode.Point };
        for (int i = 0; i < colors.Length; i++)
            Paint.Rect(t, i % Cells * CellTexels, i / Cells * CellTexels, CellTexels, CellTexels, colors[i]);
        return Paint.Done(t);
    });

    public static Material Material => ArtCache.Get("mat:coloratlas", () => new Material("Standard", "Colour atlas") { mainTexture = Texture });

    /// <summary>The texture point at the centre of a colour's cell; the colour must be one that the atlas holds (the palette's named colours, paints, skin tones and clothes).</summary>
    public static Vector2 Uv(Color c)
    {
        int i = Array.IndexOf(colors, c);
        if (i < 0) throw new ArgumentException($"{c} is not in the colour atlas", nameof(c));
        return new Vector2((i % Cells + 0.5f) / Cells, 1 - (i / Cells + 0.5f) / Cells);
    }
}
