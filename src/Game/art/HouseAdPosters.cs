/*
 * Paints a 256 by 128 poster and wraps it in a sprite held by ArtCache. Make shades the striped
 * backdrop first and draws the motif over it, so later shapes cover earlier ones.
 */
namespace MechShift.Game.art;

/// <summary>Posters for the game's house ads: a striped backdrop in the ad's colours and a motif for what it sells.</summary>
public static class HouseAdPosters
{
    public enum Motif { Robot, Gun, Mode }

    /// <summary>
    /// The cache key holds the name but not the colours or motif, so each different look needs its
    /// own name.
    /// </summary>
    public static Sprite Make(string name, Color primary, Color secondary, Motif motif) => ArtCache.Get("sprite:housead:" + name, () =>
    {
        const int w = 256, h = 128;
        var t = new Texture2D(w, h, "HouseAd " + name);
        var dark = Color.Lerp(primary, Color.black, 0.65f);
        Paint.Shade(t, (u, v) =>
        {
            // Adds x and y in pixels and alternates every 18, giving diagonal bands: a sum of 10
            // is tinted, 20 plain, 40 tinted again.
            bool stripe = ((int)((u * w + v * h) / 18f) & 1) == 0;
            var c = Color.Lerp(primary, dark, v);
            return stripe ? Color.Lerp(c, secondary, 0.18f) : c;
        });
        var ink = Color.Lerp(secondary, Color.white, 0.35f);
        switch (motif)
        {
            case Motif.Robot:
                Paint.Polygon(t, new[] { new Vector2(98, 30), new Vector2(158, 30), new Vector2(166, 82), new Vector2(90, 82) }, ink);
                // Eyes use the backdrop's primary colour to stand out from the head, so they must
                // follow it.
                Paint.Circle(t, 114, 52, 8, primary);
                Paint.Circle(t, 142, 52, 8, primary);
                Paint.Rect(t, 84, 88, 88, 32, Color.Lerp(ink, Color.black, 0.2f));
                Paint.Line(t, new Vector2(128, 30), new Vector2(128, 12), 4, ink);
                Paint.Circle(t, 128, 10, 5, secondary);
                break;
            case Motif.Gun:
                Paint.Rect(t, 52, 50, 150, 22, ink);
                Paint.Rect(t, 196, 54, 30, 14, Color.Lerp(ink, Color.black, 0.3f));
                Paint.Polygon(t, new[] { new Vector2(70, 72), new Vector2(96, 72), new Vector2(86, 112), new Vector2(62, 112) }, ink);
                Paint.Rect(t, 110, 40, 40, 10, Color.Lerp(ink, Color.black, 0.2f));
                break;
            default:
                Paint.Polygon(t, Paint.Star(128, 66, 48, 20), ink);
                break;
        }
        return Sprite.Create(Paint.Done(t), "HouseAd " + name);
    });
}
