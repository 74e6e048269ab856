namespace MechShift.Game.art;

/// <summary>The kit's generated textures other than skins, each made once.</summary>
public static class ArtTextures
{
    /// <summary>How many façade styles <see cref="Facade"/> offers.</summary>
    public const int FacadeStyles = 4;

    /// <summary>
    /// One tile of a façade: 4 × 4 windows over 12 m × 12 m. Texel (0, 0) is always wall, so roofs mapped there
    /// take the wall colour.
    /// </summary>
    public static Texture2D Facade(int style) => ArtCache.Get($"tex:facade:{style}", () =>
    {
        var (wall, glass, frame, litChance) = (style % FacadeStyles) switch
        {
            0 => (Palette.Hex(0x8D8A84), Palette.Hex(0x2B3A4A), Palette.Hex(0x6E6B66), 0.12f),   // concrete offices
            1 => (Palette.Hex(0x9A4E3A), Palette.Hex(0x27313B), Palette.Hex(0xD8D2C4), 0.18f),   // brick flats
            2 => (Palette.Hex(0x3E5F7A), Palette.Hex(0x7FB3D5), Palette.Hex(0x2C3E50), 0.05f),   // glass tower
            _ => (Palette.Hex(0xD9CBAA), Palette.Hex(0x35404A), Palette.Hex(0xA89F88), 0.15f),   // sandstone
        };
        var t = Paint.New($"Facade {style}", 128, 128, wall, FilterMode.Trilinear);
        Paint.Grain(t, 0.05f, 900 + style, 4);
        const int cell = 32;
        for (int fy = 0; fy < 4; fy++)
        for (int fx = 0; fx < 4; fx++)
        {
            int x = fx * cell, y = fy * cell;
            bool lit = Noise.Hash(fx, fy, 77 + style) < litChance;
            var pane = lit ? Palette.Hex(0xF6E7A8) : glass;
            if (style % FacadeStyles == 2)
            {
                Paint.Rect(t, x + 2, y + 3, cell - 3, cell - 5, pane);
                Paint.Rect(t, x + 2, y + cell / 2, cell - 3, 1, frame);
            }
            else
            {
                Paint.Rect(t, x + 7, y + 6, cell - 13, cell - 12, frame);
                Paint.Rect(t, x + 9, y + 8, cell - 17, cell - 16, pane);
                Paint.Rect(t, x + 9, y + 8, cell - 17, 3, pane * 1.25f);     // sky glint at the top of each pane
                Paint.Rect(t, x + 6, y + cell - 6, cell - 11, 2, frame * 1.15f); // sill
            }
        }
        return Paint.Done(t);
    });

    /// <summary>Asphalt, to tile over the ground.</summary>
    public static Texture2D Asphalt => ArtCache.Get("tex:asphalt", () =>
    {
        var t = Paint.New("Asphalt", 64, 64, Palette.Asphalt, FilterMode.Trilinear);
        Paint.Grain(t, 0.12f, 11, 3);
        return Paint.Done(t);
    });

    /// <summary>Paving slabs for sidewalks.</summary>
    public static Texture2D Pavement => ArtCache.Get("tex:pavement", () =>
    {
        var t = Paint.New("Pavement", 64, 64, Palette.Sidewalk, FilterMode.Trilinear);
        Paint.Grain(t, 0.07f, 12, 4);
        var joint = Palette.Sidewalk * 0.8f;
        Paint.Rect(t, 0, 0, 64, 2, joint);
        Paint.Rect(t, 0, 32, 64, 2, joint);
        Paint.Rect(t, 0, 0, 2, 64, joint);
        Paint.Rect(t, 32, 0, 2, 64, joint);
        return Paint.Done(t);
    });

    public static Texture2D Grass => ArtCache.Get("tex:grass", () =>
    {
        var t = Paint.New("Grass", 64, 64, Palette.Grass, FilterMode.Trilinear);
        Paint.Grain(t, 0.18f, 13, 5);
        return Paint.Done(t);
    });

    /// <summary>A wooden crate face with a gun stencil.</summary>
    public static Texture2D Crate => ArtCache.Get("tex:crate", () =>
    {
        var t = Paint.New("Crate", 64, 64, Palette.Wood, FilterMode.Bilinear);
        for (int i = 0; i < 4; i++) Paint.Rect(t, 0, i * 16, 64, 1, Palette.Wood * 0.7f);
        Paint.Grain(t, 0.1f, 14, 3);
        var dark = Palette.Wood * 0.55f;
        Paint.Rect(t, 0, 0, 64, 6, dark); Paint.Rect(t, 0, 58, 64, 6, dark);
        Paint.Rect(t, 0, 0, 6, 64, dark); Paint.Rect(t, 58, 0, 6, 64, dark);
        var ink = new Color(0.15f, 0.12f, 0.1f);
        Paint.Rect(t, 16, 26, 30, 8, ink);       // barrel and body of a stencilled gun
        Paint.Rect(t, 22, 34, 7, 10, ink);       // grip
        Paint.Rect(t, 44, 24, 4, 4, ink);
        return Paint.Done(t);
    });

    /// <summary>A gold coin face with a star.</summary>
    public static Texture2D CoinFace => ArtCache.Get("tex:coin", () =>
    {
        var t = Paint.New("Coin", 64, 64, Palette.Gold, FilterMode.Bilinear);
        Paint.Ring(t, 32, 32, 30, 4, Palette.Gold * 0.75f);
        Paint.Polygon(t, Paint.Star(32, 33, 18, 8), new Color(1f, 0.92f, 0.5f));
        return Paint.Done(t);
    });

    /// <summary>A paint-can label with colour splashes.</summary>
    public static Texture2D PaintLabel => ArtCache.Get("tex:paintlabel", () =>
    {
        var t = Paint.New("Paint label", 128, 32, Color.white, FilterMode.Bilinear);
        for (int i = 0; i < 6; i++) Paint.Circle(t, 10 + i * 21, 16, 9, Palette.CarPaints[i]);
        Paint.Rect(t, 0, 0, 128, 3, Palette.DarkMetal);
        Paint.Rect(t, 0, 29, 128, 3, Palette.DarkMetal);
        return Paint.Done(t);
    });

    /// <summary>Dragon scales laid over a skin texture (the same texture, painted on).</summary>
    public static Texture2D Scales(string name, Texture2D skin, Color edge)
    {
        const int step = 16;
        for (int row = 0; row < SkinPainter.Size / step + 1; row++)
        for (int col = 0; col < SkinPainter.Size / step + 1; col++)
        {
            float cx = col * step + (row % 2 == 0 ? 0 : step / 2f), cy = row * step;
            Paint.Ring(skin, cx, cy, step * 0.62f, 1.6f, edge.WithAlpha(0.55f));
        }
        skin.name = name;
        return Paint.Done(skin);
    }

    /// <summary>Plain white, for see-through materials of one colour.</summary>
    public static Texture2D White => ArtCache.Get("tex:white", () =>
    {
        var t = new Texture2D(4, 4, "White");
        t.Fill(new Color32(255, 255, 255, 255));
        return Paint.Done(t);
    });

    /// <summary>A soft round spot, white with alpha falling off to the edge, for particles.</summary>
    public static Texture2D SoftParticle => ArtCache.Get("tex:particle:soft", () =>
    {
        var t = new Texture2D(64, 64, "Soft particle");
        Paint.Shade(t, (u, v) =>
        {
            float d = MathF.Sqrt((u - 0.5f) * (u - 0.5f) + (v - 0.5f) * (v - 0.5f)) * 2;
            float a = Mathf.Clamp01(1 - d);
            return new Color(1, 1, 1, a * a * (3 - 2 * a));
        });
        return Paint.Done(t);
    });

    /// <summary>A bright streak with a hot core, for sparks.</summary>
    public static Texture2D Spark => ArtCache.Get("tex:particle:spark", () =>
    {
        var t = new Texture2D(32, 32, "Spark");
        Paint.Shade(t, (u, v) =>
        {
            float d = MathF.Sqrt((u - 0.5f) * (u - 0.5f) + (v - 0.5f) * (v - 0.5f)) * 2;
            float a = MathF.Pow(Mathf.Clamp01(1 - d), 3);
            return new Color(1, 1, 1, a);
        });
        return Paint.Done(t);
    });

    /// <summary>A lumpy smoke puff.</summary>
    public static Texture2D SmokePuff => ArtCache.Get("tex:particle:smoke", () =>
    {
        var t = new Texture2D(64, 64, "Smoke puff");
        Paint.Shade(t, (u, v) =>
        {
            float d = MathF.Sqrt((u - 0.5f) * (u - 0.5f) + (v - 0.5f) * (v - 0.5f)) * 2;
            float n = Noise.Fractal(u * 6, v * 6, 21);
            float a = Mathf.Clamp01((1 - d) * 1.6f) * (0.55f + 0.45f * n);
            return new Color(1, 1, 1, a);
        });
        return Paint.Done(t);
    });
}
