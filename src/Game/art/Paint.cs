namespace MechShift.Game.art;

/// <summary>Drawing operations on texels for the generated textures; coordinates are texels from the top left.</summary>
public static class Paint
{
    public static Texture2D New(string name, int width, int height, Color fill, FilterMode filter = FilterMode.Bilinear)
    {
        var t = new Texture2D(width, height, name) { filterMode = filter };
        t.Fill(fill);
        return t;
    }

    public static void Rect(Texture2D t, int x, int y, int w, int h, Color32 c)
    {
        int x0 = Math.Max(0, x), y0 = Math.Max(0, y), x1 = Math.Min(t.width, x + w), y1 = Math.Min(t.height, y + h);
        var px = t.Pixels;
        for (int j = y0; j < y1; j++)
        for (int i = x0; i < x1; i++) px[j * t.width + i] = c;
    }

    /// <summary>A filled circle with a soft one-texel edge, blended over what is there.</summary>
    public static void Circle(Texture2D t, float cx, float cy, float r, Color c) => Ring(t, cx, cy, r, float.MaxValue, c);

    /// <summary>A ring of the given thickness inside radius <paramref name="r"/>, blended over what is there.</summary>
    public static void Ring(Texture2D t, float cx, float cy, float r, float thickness, Color c)
    {
        int x0 = Math.Max(0, (int)(cx - r - 1)), x1 = Math.Min(t.width - 1, (int)(cx + r + 1));
        int y0 = Math.Max(0, (int)(cy - r - 1)), y1 = Math.Min(t.height - 1, (int)(cy + r + 1));
        for (int y = y0; y <= y1; y++)
        for (int x = x0; x <= x1; x++)
        {
            float d = MathF.Sqrt((x + 0.5f - cx) * (x + 0.5f - cx) + (y + 0.5f - cy) * (y + 0.5f - cy));
            float a = Mathf.Clamp01(r + 0.5f - d) * Mathf.Clamp01(d - (r - thickness) + 0.5f) * c.a;
            if (a > 0) Blend(t, x, y, c, a);
        }
    }

    /// <summary>Lays colour <paramref name="c"/> with coverage <paramref name="alpha"/> over a texel ("over" compositing).</summary>
    public static void Blend(Texture2D t, int x, int y, Color c, float alpha)
    {
        if ((uint)x >= (uint)t.width || (uint)y >= (uint)t.height) return;
        Color u = t.Pixels[y * t.width + x];
        float outA = alpha + u.a * (1 - alpha);
        if (outA <= 0) return;
        float k = u.a * (1 - alpha);
        t.Pixels[y * t.width + x] = new Color((c.r * alpha + u.r * k) / outA, (c.g * alpha + u.g * k) / outA, (c.b * alpha + u.b * k) / outA, outA);
    }

    /// <summary>Multiplies each texel by 1 ± <paramref name="amount"/> of value noise, for a worn, non-flat look.</summary>
    public static void Grain(Texture2D t, float amount, int seed, float scale = 8)
    {
        var px = t.Pixels;
        for (int y = 0; y < t.height; y++)
        for (int x = 0; x < t.width; x++)
        {
            float n = (Noise.Fractal(x / scale, y / scale, seed) - 0.5f) * 2 * amount + (Noise.Hash(x, y, seed + 1) - 0.5f) * amount * 0.5f;
            Color c = px[y * t.width + x];
            px[y * t.width + x] = new Color(c.r * (1 + n), c.g * (1 + n), c.b * (1 + n), c.a);
        }
    }

    /// <summary>Sets every texel from a function of its 0–1 coordinates.</summary>
    public static void Shade(Texture2D t, Func<float, float, Color> f)
    {
        var px = t.Pixels;
        for (int y = 0; y < t.height; y++)
        for (int x = 0; x < t.width; x++)
            px[y * t.width + x] = f((x + 0.5f) / t.width, (y + 0.5f) / t.height);
    }

    /// <summary>Draws a thick line from one point to another.</summary>
    public static void Line(Texture2D t, Vector2 a, Vector2 b, float width, Color c)
    {
        int x0 = (int)MathF.Max(0, MathF.Min(a.X, b.X) - width), x1 = (int)MathF.Min(t.width - 1, MathF.Max(a.X, b.X) + width);
        int y0 = (int)MathF.Max(0, MathF.Min(a.Y, b.Y) - width), y1 = (int)MathF.Min(t.height - 1, MathF.Max(a.Y, b.Y) + width);
        var ab = b - a;
        float len2 = MathF.Max(1e-6f, ab.LengthSquared());
        for (int y = y0; y <= y1; y++)
        for (int x = x0; x <= x1; x++)
        {
            var p = new Vector2(x + 0.5f, y + 0.5f);
            float s = Mathf.Clamp01(Vector2.Dot(p - a, ab) / len2);
            float d = Vector2.Distance(p, a + ab * s);
            float alpha = Mathf.Clamp01(width / 2 + 0.5f - d) * c.a;
            if (alpha > 0) Blend(t, x, y, c, alpha);
        }
    }

    /// <summary>Fills a polygon given in texels (even-odd rule, sampled at texel centres).</summary>
    public static void Polygon(Texture2D t, IReadOnlyList<Vector2> pts, Color c)
    {
        float minY = pts.Min(p => p.Y), maxY = pts.Max(p => p.Y);
        for (int y = Math.Max(0, (int)minY); y <= Math.Min(t.height - 1, (int)maxY); y++)
        {
            float sy = y + 0.5f;
            for (int x = 0; x < t.width; x++)
            {
                float sx = x + 0.5f;
                bool inside = false;
                for (int i = 0, j = pts.Count - 1; i < pts.Count; j = i++)
                    if ((pts[i].Y > sy) != (pts[j].Y > sy) && sx < (pts[j].X - pts[i].X) * (sy - pts[i].Y) / (pts[j].Y - pts[i].Y) + pts[i].X)
                        inside = !inside;
                if (inside) Blend(t, x, y, c, c.a);
            }
        }
    }

    /// <summary>A regular star's outline in texels.</summary>
    public static Vector2[] Star(float cx, float cy, float outer, float inner, int points = 5)
    {
        var p = new Vector2[points * 2];
        for (int i = 0; i < p.Length; i++)
        {
            float a = -MathF.PI / 2 + i * MathF.PI / points, r = i % 2 == 0 ? outer : inner;
            p[i] = new Vector2(cx + MathF.Cos(a) * r, cy + MathF.Sin(a) * r);
        }
        return p;
    }

    /// <summary>Finishes a texture: marks it for upload and returns it.</summary>
    public static Texture2D Done(Texture2D t)
    {
        t.Apply();
        return t;
    }
}
