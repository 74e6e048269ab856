namespace MechShift.Game.art;

/// <summary>
/// The sky materials (shader "Skybox"). Each carries "_Exposure" and "_Rotation" (degrees) floats and the colours
/// "_SkyTint" (zenith), "_HorizonColor" and "_GroundColor" for the renderer's gradient sky; the sun is the scene's light.
/// The colours are stored so that the renderer's exposure curve (1 − e^(−colour × exposure)) shows the intended
/// colour at exposure 1, where the in-play fade ends.
/// </summary>
public static class Skies
{
    // the ground below the horizon is kept close to the horizon (and fog) colour so the far edge of the land never shows
    private static readonly (string name, uint sky, uint horizon, uint ground)[] Styles =
    {
        ("Clear day", 0x4A8FE0, 0xC8DDF0, 0xB4C6D6),
        ("Sunset", 0x2E3F7A, 0xF4A259, 0xC98A5A),
        ("Overcast", 0x7D8C9C, 0xC9D1D8, 0xB0B8BE),
        ("Dusk", 0x141E3C, 0x6A5A8C, 0x54486E),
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
        m.SetColor("_SkyTint", BeforeExposure(Palette.Hex(s.sky)));
        m.SetColor("_HorizonColor", BeforeExposure(Palette.Hex(s.horizon)));
        m.SetColor("_GroundColor", BeforeExposure(Palette.Hex(s.ground)));
        return m;
    }

    /// <summary>The colour that shows as <paramref name="shown"/> after the exposure curve at exposure 1.</summary>
    private static Color BeforeExposure(Color shown)
    {
        static float Inverse(float f) => -MathF.Log(1 - Math.Clamp(f, 0f, 0.97f));
        return new Color(Inverse(shown.r), Inverse(shown.g), Inverse(shown.b));
    }

    /// <summary>The fog colour that blends into a sky's horizon.</summary>
    public static Color FogColor(int i) => Palette.Hex(Styles[i].horizon);
}
