namespace MechShift.Game.art;

/// <summary>
/// The sky materials (shader "Skybox"). Each carries "_Exposure" (1 shows the colours as they are) and
/// "_Rotation" (degrees) floats, the colours "_SkyColor" (zenith), "_HorizonColor", "_GroundColor" and
/// "_SunColor", and the sun's angular size "_SunSize" (radians; 0 hides the disc).
/// </summary>
public static class Skies
{
    // the ground below the horizon stays close to the horizon (and fog) colour so the far edge of the land never shows
    private static readonly (string name, uint sky, uint horizon, uint ground, uint sun, float sunSize)[] Styles =
    {
        ("Clear day", 0x4A8FE0, 0xC8DDF0, 0xB4C6D6, 0xFFF6D8, 0.05f),
        ("Sunset", 0x2E3F7A, 0xF4A259, 0xC98A5A, 0xFFD27F, 0.08f),
        ("Overcast", 0x7D8C9C, 0xC9D1D8, 0xB0B8BE, 0xE8E8E8, 0f),
        ("Dusk", 0x141E3C, 0x6A5A8C, 0x54486E, 0xFFB0C8, 0.04f),
    };

    public static int Count => Styles.Length;

    /// <summary>Every sky material, for the in-play sky choice.</summary>
    public static Material[] All => ArtCache.Get("mat:skies", () => Enumerable.Range(0, Styles.Length).Select(Make).ToArray());

    /// <summary>The everyday sky.</summary>
    public static Material Day => All[0];

    private static Material Make(int i)
    {
        var s = Styles[i];
        var m = new Material("Skybox", $"Sky {s.name}") { color = Color.white };
        m.SetFloat("_Exposure", 1f);
        m.SetFloat("_Rotation", 0f);
        m.SetFloat("_SunSize", s.sunSize);
        m.SetColor("_SkyColor", Palette.Hex(s.sky));
        m.SetColor("_HorizonColor", Palette.Hex(s.horizon));
        m.SetColor("_GroundColor", Palette.Hex(s.ground));
        m.SetColor("_SunColor", Palette.Hex(s.sun));
        return m;
    }

    /// <summary>The fog colour that blends into a sky's horizon.</summary>
    public static Color FogColor(int i) => Palette.Hex(Styles[i].horizon);
}
