namespace MechShift.Game.art;

/// <summary>
/// The decal atlas (4 × 2 cells) and the material the forms share; a decal is chosen by the material's texture offset,
/// <see cref="Offsets"/>[k], with the texture scale fixed at one cell.
/// </summary>
public static class Decals
{
    public const int Count = 8;
    private const int Cell = 64;

    public static readonly ImmutableArray<string> Names = ["Star", "Bolt", "Target", "Flame", "Wings", "Stripes", "Skull", "Cross"];

    /// <summary>Texture offset of decal k: the lower-left corner of its cell (decals 0–3 are the atlas's top row).</summary>
    public static readonly ImmutableArray<Vector2> Offsets = Enumerable.Range(0, Count).Select(k => new Vector2(k % 4 * 0.25f, k < 4 ? 0.5f : 0f)).ToImmutableArray();

    public static readonly Vector2 CellScale = new(0.25f, 0.5f);

    private static readonly WorldLocal<Material> worldMaterial = new();

    /// <summary>
    /// The decal material every form shares, showing decal 0 until one is chosen; one per world, so the choice made
    /// in the menu is the one seen in play and another world keeps its own.
    /// </summary>
    public static Material Material => worldMaterial.Value ??= new Material("Transparent", "_decalsMat")
    {
        mainTexture = Atlas,
        mainTextureScale = CellScale,
        mainTextureOffset = Offsets[0],
        renderQueue = 2450,
    };

    /// <summary>Shows decal <paramref name="k"/> on the shared material.</summary>
    public static void Select(int k) => Material.mainTextureOffset = Offsets[Math.Clamp(k, 0, Count - 1)];

    public static Texture2D Atlas => ArtCache.Get("tex:decals", () =>
    {
        var t = new Texture2D(Cell * 4, Cell * 2, "Decal atlas");
        for (int k = 0; k < Count; k++) Draw(t, k, k % 4 * Cell, k / 4 * Cell);
        return Paint.Done(t);
    });

    private static void Draw(Texture2D t, int k, float x, float y)
    {
        float cx = x + Cell / 2f, cy = y + Cell / 2f;
        var white = new Color(0.97f, 0.97f, 0.95f);
        var yellow = new Color(1f, 0.85f, 0.1f);
        var red = new Color(0.9f, 0.15f, 0.1f);
        var black = new Color(0.08f, 0.08f, 0.1f);
        switch (k)
        {
            case 0: Paint.Polygon(t, Paint.Star(cx, cy + 2, 28, 12), white); break;
            case 1:
                Paint.Polygon(t, new[] { new Vector2(x + 38, y + 4), new Vector2(x + 16, y + 36), new Vector2(x + 30, y + 36), new Vector2(x + 24, y + 60), new Vector2(x + 48, y + 26), new Vector2(x + 34, y + 26) }, yellow);
                break;
            case 2:
                Paint.Ring(t, cx, cy, 28, 5, red); Paint.Ring(t, cx, cy, 17, 5, white); Paint.Circle(t, cx, cy, 7, red);
                break;
            case 3:
                Paint.Polygon(t, new[] { new Vector2(x + 12, y + 60), new Vector2(x + 8, y + 30), new Vector2(x + 22, y + 40), new Vector2(x + 26, y + 6), new Vector2(x + 38, y + 32), new Vector2(x + 46, y + 18), new Vector2(x + 54, y + 60) }, new Color(1f, 0.45f, 0.05f));
                Paint.Polygon(t, new[] { new Vector2(x + 20, y + 60), new Vector2(x + 24, y + 42), new Vector2(x + 32, y + 50), new Vector2(x + 38, y + 36), new Vector2(x + 44, y + 60) }, yellow);
                break;
            case 4:
                for (int s = -1; s <= 1; s += 2)
                for (int f = 0; f < 3; f++)
                    Paint.Polygon(t, new[] { new Vector2(cx + s * 4, cy - 6 + f * 8), new Vector2(cx + s * (30 - f * 5), cy - 16 + f * 10), new Vector2(cx + s * (26 - f * 5), cy - 8 + f * 10), new Vector2(cx + s * 4, cy + 2 + f * 8) }, white);
                Paint.Circle(t, cx, cy, 6, yellow);
                break;
            case 5:
                for (int s = 0; s < 3; s++) Paint.Polygon(t, new[] { new Vector2(x + 4 + s * 18, y + 60), new Vector2(x + 20 + s * 18, y + 4), new Vector2(x + 30 + s * 18, y + 4), new Vector2(x + 14 + s * 18, y + 60) }, s == 1 ? red : white);
                break;
            case 6:
                Paint.Circle(t, cx, cy - 4, 22, white);
                Paint.Rect(t, (int)cx - 12, (int)cy + 12, 24, 14, white);
                Paint.Circle(t, cx - 9, cy - 4, 7, black); Paint.Circle(t, cx + 9, cy - 4, 7, black);
                for (int i = 0; i < 3; i++) Paint.Rect(t, (int)cx - 9 + i * 7, (int)cy + 16, 3, 10, black);
                break;
            default:
                Paint.Rect(t, (int)cx - 8, (int)y + 6, 16, Cell - 12, white);
                Paint.Rect(t, (int)x + 6, (int)cy - 8, Cell - 12, 16, white);
                break;
        }
    }
}
