namespace MechShift.Game.art;

/// <summary>The game's icon: the red robot's head with its glowing eyes and antenna on a rounded night-blue tile.</summary>
public static class GameIcon
{
    /// <summary>The icon drawn at <paramref name="size"/> × <paramref name="size"/> texels, transparent round the tile.</summary>
    public static Texture2D Draw(int size)
    {
        var t = Paint.New("Icon", size, size, new Color(0, 0, 0, 0));
        int S(float f) => (int)MathF.Round(f * size);
        var tile = new Color(0.2f, 0.2f, 0.34f);
        float corner = size * 0.18f;
        Paint.Rect(t, S(0.18f), 0, size - 2 * S(0.18f), size, tile);
        Paint.Rect(t, 0, S(0.18f), size, size - 2 * S(0.18f), tile);
        foreach (var (x, y) in new[] { (corner, corner), (size - corner, corner), (corner, size - corner), (size - corner, size - corner) })
            Paint.Circle(t, x, y, corner, tile);
        var red = new Color(0.86f, 0.14f, 0.16f);
        Paint.Rect(t, S(0.485f), S(0.1f), Math.Max(1, S(0.03f)), S(0.16f), Palette.Chrome);   // antenna
        Paint.Circle(t, size * 0.5f, size * 0.1f, Math.Max(1f, size * 0.045f), Palette.EnemyRed);
        Paint.Rect(t, S(0.22f), S(0.26f), S(0.56f), S(0.5f), red);                             // head
        Paint.Rect(t, S(0.22f), S(0.36f), S(0.56f), Math.Max(1, S(0.05f)), Color.white);       // stripe
        Paint.Rect(t, S(0.28f), S(0.48f), S(0.44f), S(0.14f), Palette.DarkMetal);              // visor
        Paint.Rect(t, S(0.32f), S(0.52f), S(0.12f), Math.Max(1, S(0.05f)), Palette.Glow);      // eyes
        Paint.Rect(t, S(0.56f), S(0.52f), S(0.12f), Math.Max(1, S(0.05f)), Palette.Glow);
        Paint.Rect(t, S(0.3f), S(0.76f), S(0.4f), S(0.1f), Palette.Metal);                     // neck
        return Paint.Done(t);
    }
}
