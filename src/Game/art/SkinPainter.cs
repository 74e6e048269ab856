/*
 * Builds a skin's texture in layers: ground colour first, then the pattern the skin names, then
 * grain, then two seam strips. The pattern methods draw straight into the texture they are handed
 * and share no state. Those that vary take the seed and feed it to hashes or noise; the rest draw
 * a fixed layout.
 */
namespace MechShift.Game.art;

/// <summary>Paints a skin's pattern onto textures for each part of the forms.</summary>
public static class SkinPainter
{
    public const int Size = 128;

    /// <summary>A texture of the skin with <paramref name="baseColor"/> as ground and <paramref name="ink"/> for the pattern.</summary>
    public static Texture2D Paint(string name, RobotSkin skin, Color baseColor, Color ink, int seed)
    {
        var t = art.Paint.New(name, Size, Size, baseColor);
        // A pattern without a case here leaves plain ground, which still gets grain and seams.
        switch (skin.Pattern)
        {
            case SkinPattern.PanelLines: PanelLines(t, ink, seed); break;
            case SkinPattern.Chevrons: Chevrons(t, ink); break;
            case SkinPattern.Camouflage: Camouflage(t, baseColor, ink, skin.Accent, seed); break;
            case SkinPattern.Hexagons: Hexagons(t, ink); break;
            case SkinPattern.Circuits: Circuits(t, ink, seed); break;
            case SkinPattern.GlowLines: GlowLines(t, ink); break;
            case SkinPattern.TigerStripes: TigerStripes(t, baseColor, ink, seed); break;
        }
        art.Paint.Grain(t, 0.06f, seed);
        // a thin border reads as panel seams where faces meet
        var seam = baseColor * 0.55f;
        // Drawn after the grain so the strips stay flat. Only the x = 0 and y = 0 edges get one,
        // so repeated tiles meet at one two-texel seam instead of a double one.
        art.Paint.Rect(t, 0, 0, Size, 2, seam);
        art.Paint.Rect(t, 0, 0, 2, Size, seam);
        return art.Paint.Done(t);
    }

    private static void PanelLines(Texture2D t, Color ink, int seed)
    {
        for (int i = 0; i < 6; i++)
        {
            // The second hash argument gives each measure its own value: a hash of 0.5 puts x at
            // 50, and in the width below it gives 40.
            int x = (int)(Noise.Hash(i, 1, seed) * 100), y = (int)(Noise.Hash(i, 2, seed) * 100);
            int w = 20 + (int)(Noise.Hash(i, 3, seed) * 40), h = 14 + (int)(Noise.Hash(i, 4, seed) * 30);
            art.Paint.Rect(t, x, y, w, 3, ink);
            art.Paint.Rect(t, x, y, 3, h, ink);
        }
        art.Paint.Rect(t, 0, 56, Size, 16, ink);
    }

    private static void Chevrons(Texture2D t, Color ink)
    {
        // Starting at -1 puts a chevron's feet at y = -20 and its tip at 10, which fills the edge
        // below the first whole one.
        for (int k = -1; k < 4; k++)
        {
            float y = k * 40 + 20;
            art.Paint.Line(t, new Vector2(0, y), new Vector2(64, y + 30), 12, ink);
            art.Paint.Line(t, new Vector2(64, y + 30), new Vector2(128, y), 12, ink);
        }
    }

    private static void Camouflage(Texture2D t, Color a, Color b, Color c, int seed)
    {
        art.Paint.Shade(t, (u, v) =>
        {
            float n1 = Noise.Fractal(u * 5, v * 5, seed), n2 = Noise.Fractal(u * 4 + 9, v * 4 + 3, seed + 5);
            // Ink is tested first and wins where both noises are high: n1 = 0.6 with n2 = 0.7
            // gives ink, n1 = 0.5 with n2 = 0.7 the darkened accent.
            return n1 > 0.58f ? b : n2 > 0.6f ? c * 0.8f : a;
        });
    }

    private static void Hexagons(Texture2D t, Color ink)
    {
        const float r = 14;
        float w = r * MathF.Sqrt(3);
        for (int row = -1; row < 7; row++)
        for (int col = -1; col < 7; col++)
        {
            // Odd rows shift by half a cell so the hexagons interlock. Row -1 counts as odd too,
            // since -1 % 2 is -1 and not 0.
            float cx = col * w + (row % 2 == 0 ? 0 : w / 2), cy = row * r * 1.5f;
            var pts = new Vector2[6];
            for (int i = 0; i < 6; i++)
            {
                float ang = MathF.PI / 6 + i * MathF.PI / 3;
                pts[i] = new Vector2(cx + MathF.Cos(ang) * (r - 1), cy + MathF.Sin(ang) * (r - 1));
            }
            for (int i = 0; i < 6; i++) art.Paint.Line(t, pts[i], pts[(i + 1) % 6], 2.5f, ink);
        }
    }

    private static void Circuits(Texture2D t, Color ink, int seed)
    {
        for (int i = 0; i < 14; i++)
        {
            var p = new Vector2(Noise.Hash(i, 5, seed) * 128, Noise.Hash(i, 6, seed) * 128);
            for (int s = 0; s < 3; s++)
            {
                // Steps only go towards +x or +y, so a trace never doubles back on itself.
                bool horizontal = Noise.Hash(i, s + 10, seed) > 0.5f;
                float len = 10 + Noise.Hash(i, s + 20, seed) * 30;
                var q = p + (horizontal ? new Vector2(len, 0) : new Vector2(0, len));
                art.Paint.Line(t, p, q, 2, ink);
                p = q;
            }
            art.Paint.Circle(t, p.X, p.Y, 3.5f, ink);
        }
    }

    private static void GlowLines(Texture2D t, Color ink)
    {
        for (int k = 0; k < 4; k++)
        {
            float x = 16 + k * 32;
            // The wide half-strength line must come first, or it would cover the bright core.
            art.Paint.Line(t, new Vector2(x, 0), new Vector2(x, 128), 6, ink * 0.5f);
            art.Paint.Line(t, new Vector2(x, 0), new Vector2(x, 128), 2.5f, ink);
        }
        art.Paint.Line(t, new Vector2(0, 64), new Vector2(128, 64), 3, ink);
    }

    private static void TigerStripes(Texture2D t, Color ground, Color ink, int seed)
    {
        art.Paint.Shade(t, (u, v) =>
        {
            // Six half-turns across u make three waves, and a sine is above 0.55 for about 31% of
            // its cycle, so ink covers roughly a third.
            float wave = MathF.Sin((u * 6 + Noise.Fractal(u * 3, v * 3, seed) * 2.2f) * MathF.PI);
            return wave > 0.55f ? ink : ground;
        });
    }
}
