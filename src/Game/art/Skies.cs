namespace MechShift.Game.art;

/// <summary>
/// The sky materials (shader "Skybox"). Each carries "_Exposure" and "_Rotation" (degrees) floats and the colours
/// "_SkyTint" (zenith), "_HorizonColor" and "_GroundColor" for the renderer's gradient sky; the sun is the scene's light.
/// </summary>
public static class Skies
{
    private static readonly (string name, uint sky, uint horizon, uint ground)[] Styles =
    {
        ("Clear day", 0x3F7FD8, 0xBFD8EE, 0x6B6F66),
        ("Sunset", 0x2E3F7A, 0xF4A259, 0x4A3B3B),
        ("Overcast", 0x7D8C9C, 0xC9D1D8, 0x5C5F60),
        ("Dusk", 0x141E3C, 0x6A5A8C, 0x1E1E26),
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
        m.SetColor("_SkyTint", Palette.Hex(s.sky));
        m.SetColor("_HorizonColor", Palette.Hex(s.horizon));
        m.SetColor("_GroundColor", Palette.Hex(s.ground));
        return m;
    }

    /// <summary>The fog colour that blends into a sky's horizon.</summary>
    public static Color FogColor(int i) => Palette.Hex(Styles[i].horizon);
}
