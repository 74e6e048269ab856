namespace MechShift.Game.art;

/// <summary>The interface sprites of menus and the HUD, white or coloured on transparent, made once.</summary>
/// <remarks>White sprites take the <c>Image</c> colour as their tint.</remarks>
public static class UiSprites
{
    /// <summary>A white disc with a soft rim, for round buttons.</summary>
    public static Sprite RoundButton => Make("RoundButton", 128, 128, t =>
    {
        Paint.Circle(t, 64, 64, 62, new Color(0.75f, 0.75f, 0.75f));
        Paint.Circle(t, 64, 64, 56, Color.white);
    });

    /// <summary>A white rounded rectangle, for panels and wide buttons.</summary>
    public static Sprite Panel => Make("Panel", 128, 64, t => RoundedRect(t, 0, 0, 128, 64, 14, Color.white));

    /// <summary>A white rounded rectangle with a darker rim, for framed panels.</summary>
    public static Sprite FramedPanel => Make("FramedPanel", 128, 64, t =>
    {
        RoundedRect(t, 0, 0, 128, 64, 14, new Color(0.7f, 0.7f, 0.7f));
        RoundedRect(t, 3, 3, 122, 58, 11, Color.white);
    });

    public static Sprite Coin => Make("CoinIcon", 64, 64, t =>
    {
        Paint.Circle(t, 32, 32, 30, Palette.Gold * 0.8f);
        Paint.Circle(t, 32, 32, 26, Palette.Gold);
        Paint.Polygon(t, Paint.Star(32, 33, 16, 7), new Color(1f, 0.95f, 0.6f));
    });

    public static Sprite Diamond => Make("DiamondIcon", 64, 64, t =>
    {
        Paint.Polygon(t, new[] { new Vector2(14, 22), new Vector2(24, 10), new Vector2(40, 10), new Vector2(50, 22), new Vector2(32, 56) }, Palette.Diamond);
        Paint.Polygon(t, new[] { new Vector2(14, 22), new Vector2(50, 22), new Vector2(32, 56) }, Palette.Diamond * 0.8f);
        Paint.Polygon(t, new[] { new Vector2(24, 10), new Vector2(32, 22), new Vector2(40, 10) }, new Color(0.85f, 0.97f, 1f));
    });

    public static Sprite Health => Make("HealthIcon", 64, 64, t => Paint.Polygon(t, HeartOutline(32, 32, 26), Palette.HealthRed));

    public static Sprite Lock => Make("LockIcon", 64, 64, t =>
    {
        Paint.Ring(t, 32, 26, 16, 6, new Color(0.85f, 0.85f, 0.88f));
        RoundedRect(t, 12, 28, 40, 30, 6, new Color(1f, 0.8f, 0.25f));
        Paint.Circle(t, 32, 40, 5, new Color(0.3f, 0.2f, 0.05f));
        Paint.Rect(t, 30, 40, 4, 10, new Color(0.3f, 0.2f, 0.05f));
    });

    public static Sprite Star => Make("Star", 64, 64, t => Paint.Polygon(t, Paint.Star(32, 34, 30, 13), new Color(1f, 0.85f, 0.2f)));

    /// <summary>A white arrow pointing right; flip the image for left.</summary>
    public static Sprite Arrow => Make("Arrow", 64, 64, t => Paint.Polygon(t, new[] { new Vector2(12, 24), new Vector2(34, 24), new Vector2(34, 10), new Vector2(56, 32), new Vector2(34, 54), new Vector2(34, 40), new Vector2(12, 40) }, Color.white));

    /// <summary>A white arrow pointing left.</summary>
    public static Sprite ArrowLeft => Make("ArrowLeft", 64, 64, t => Paint.Polygon(t, new[] { new Vector2(52, 24), new Vector2(30, 24), new Vector2(30, 10), new Vector2(8, 32), new Vector2(30, 54), new Vector2(30, 40), new Vector2(52, 40) }, Color.white));

    /// <summary>The ring of an on-screen stick.</summary>
    public static Sprite StickBase => Make("StickBase", 128, 128, t =>
    {
        Paint.Circle(t, 64, 64, 62, new Color(1, 1, 1, 0.18f));
        Paint.Ring(t, 64, 64, 62, 5, new Color(1, 1, 1, 0.85f));
    });

    /// <summary>The knob of an on-screen stick.</summary>
    public static Sprite StickKnob => Make("StickKnob", 64, 64, t =>
    {
        Paint.Circle(t, 32, 32, 30, new Color(0.8f, 0.8f, 0.85f, 0.95f));
        Paint.Circle(t, 30, 28, 22, new Color(1, 1, 1, 0.95f));
    });

    /// <summary>A plain white square for bars and fills.</summary>
    public static Sprite White => Make("White", 8, 8, t => t.Fill(new Color32(255, 255, 255, 255)));

    /// <summary>A soft white glow, for highlights behind icons.</summary>
    public static Sprite Glow => ArtCache.Get("sprite:Glow", () => Sprite.Create(ArtTextures.SoftParticle, "Glow"));

    /// <summary>A ring with four ticks and a centre dot: the aim mark.</summary>
    public static Sprite Crosshair => Make("Crosshair", 64, 64, t =>
    {
        Paint.Ring(t, 32, 32, 13, 2.5f, Color.white);
        Paint.Circle(t, 32, 32, 2.5f, Color.white);
        foreach (var (a, b) in new[] { (new Vector2(32, 2), new Vector2(32, 14)), (new Vector2(32, 50), new Vector2(32, 62)), (new Vector2(2, 32), new Vector2(14, 32)), (new Vector2(50, 32), new Vector2(62, 32)) })
            Paint.Line(t, a, b, 2f, Color.white);
    });

    /// <summary>Four diagonal strokes round an empty middle: the mark of a shot that landed.</summary>
    public static Sprite HitMarker => Make("HitMarker", 64, 64, t =>
    {
        foreach (var (dx, dy) in new[] { (1, 1), (1, -1), (-1, 1), (-1, -1) })
            Paint.Line(t, new Vector2(32 + dx * 10, 32 + dy * 10), new Vector2(32 + dx * 27, 32 + dy * 27), 3f, Color.white);
    });

    /// <summary>A glow that is strongest along one edge and fades inwards; the edge is left, right, top or bottom.</summary>
    public static Sprite EdgeGlow(string edge) => Make("Edge" + edge, 32, 32, t =>
    {
        // Clamped, so filtering never wraps the strong edge round onto the clear one.
        t.wrapMode = TextureWrapMode.Clamp;
        Paint.Shade(t, (u, v) =>
        {
            float d = edge switch { "Left" => u, "Right" => 1f - u, "Top" => v, _ => 1f - v };
            return new Color(1f, 1f, 1f, MathF.Pow(1f - d, 2f));
        });
    });

    /// <summary>Every sprite of the set by name.</summary>
    public static IReadOnlyDictionary<string, Sprite> All => ArtCache.Get("sprites:all", () => new Dictionary<string, Sprite>
    {
        ["RoundButton"] = RoundButton, ["Panel"] = Panel, ["FramedPanel"] = FramedPanel, ["Coin"] = Coin, ["Diamond"] = Diamond,
        ["Health"] = Health, ["Lock"] = Lock, ["Star"] = Star, ["Arrow"] = Arrow, ["ArrowLeft"] = ArrowLeft,
        ["StickBase"] = StickBase, ["StickKnob"] = StickKnob, ["White"] = White, ["Glow"] = Glow,
        ["Crosshair"] = Crosshair, ["HitMarker"] = HitMarker, ["EdgeLeft"] = EdgeGlow("Left"), ["EdgeRight"] = EdgeGlow("Right"),
        ["EdgeTop"] = EdgeGlow("Top"), ["EdgeBottom"] = EdgeGlow("Bottom"),
    });

    /// <summary>A heart outline in texels, point down.</summary>
    public static Vector2[] HeartOutline(float cx, float cy, float r)
    {
        var p = new Vector2[48];
        for (int i = 0; i < p.Length; i++)
        {
            float a = i / (float)p.Length * MathF.Tau;
            float x = 16 * MathF.Pow(MathF.Sin(a), 3);
            float y = 13 * MathF.Cos(a) - 5 * MathF.Cos(2 * a) - 2 * MathF.Cos(3 * a) - MathF.Cos(4 * a);
            p[i] = new Vector2(cx + x / 17 * r, cy - y / 17 * r);
        }
        return p;
    }

    private static void RoundedRect(Texture2D t, int x, int y, int w, int h, float r, Color c)
    {
        Paint.Rect(t, x + (int)r, y, w - 2 * (int)r, h, c);
        Paint.Rect(t, x, y + (int)r, w, h - 2 * (int)r, c);
        Paint.Circle(t, x + r, y + r, r, c);
        Paint.Circle(t, x + w - r, y + r, r, c);
        Paint.Circle(t, x + r, y + h - r, r, c);
        Paint.Circle(t, x + w - r, y + h - r, r, c);
    }

    private static Sprite Make(string name, int w, int h, Action<Texture2D> draw) => ArtCache.Get($"sprite:{name}", () =>
    {
        var t = new Texture2D(w, h, name);
        draw(t);
        return Sprite.Create(Paint.Done(t), name);
    });
}
