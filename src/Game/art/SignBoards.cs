namespace MechShift.Game.art;

/// <summary>
/// Glowing boards for the city's walls: a neon ticker of chevrons whose shared material scrolls diagonally, and
/// screens of scrolling news lines, each scrolling its own copy. Both textures repeat in both directions.
/// </summary>
public static class SignBoards
{
    /// <summary>The ticker's material, shared by every ticker so they scroll as one (and draw as one batch).</summary>
    public static Material Ticker => ArtCache.Get("mat:sign:ticker", () => new Material("Unlit", "Ticker")
    {
        mainTexture = TickerTexture,
        mainTextureScale = new Vector2(4f, 1f),
    });

    /// <summary>The news screen's material; each screen takes its own copy to scroll.</summary>
    public static Material Screen => ArtCache.Get("mat:sign:screen", () => new Material("Unlit", "NewsScreen") { mainTexture = ScreenTexture });

    public static Material Frame => ArtMaterials.DarkMetal;

    private static Texture2D TickerTexture => ArtCache.Get("tex:sign:ticker", () =>
    {
        const int s = 64;
        var t = Paint.New("Ticker", s, s, new Color(0.06f, 0.04f, 0.12f));
        var neon = new Color(1f, 0.35f, 0.75f);
        var cyan = new Color(0.3f, 0.95f, 1f);
        // Two chevrons a tile, each running off one side and on at the other, so the stripes meet across tiles.
        for (int k = 0; k < 2; k++)
        {
            float x = k * s / 2f;
            var c = k == 0 ? neon : cyan;
            for (int dx = -s; dx <= s; dx += s)
            {
                Paint.Line(t, new Vector2(x + dx + 4, 8), new Vector2(x + dx + 20, s / 2f), 7, c);
                Paint.Line(t, new Vector2(x + dx + 20, s / 2f), new Vector2(x + dx + 4, s - 8), 7, c);
            }
        }
        return Paint.Done(t);
    });

    private static Texture2D ScreenTexture => ArtCache.Get("tex:sign:screen", () =>
    {
        const int w = 64, h = 128;
        var t = Paint.New("News screen", w, h, new Color(0.02f, 0.08f, 0.14f));
        var rng = new System.Random(11);
        var colours = new[] { new Color(0.4f, 1f, 0.6f), new Color(1f, 0.85f, 0.3f), new Color(0.5f, 0.8f, 1f) };
        for (int row = 0; row < h / 8; row++)
        {
            int x = 4;
            var c = colours[row % colours.Length];
            while (x < w - 6)
            {
                int word = rng.Next(4, 14);
                Paint.Rect(t, x, row * 8 + 2, Math.Min(word, w - 4 - x), 4, c);
                x += word + 3;
            }
        }
        return Paint.Done(t);
    });
}
