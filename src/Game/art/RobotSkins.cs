namespace MechShift.Game.art;

/// <summary>
/// The seven robot skins and the shared materials of the player's forms. Applying a skin puts its textures on
/// the shared materials, so every model of every scene that uses them shows it at once. The textures are made once
/// per process; the materials belong to the running world (see <see cref="SkinMaterials"/>).
/// </summary>
/// <remarks>
/// The robot uses <see cref="robotmat1"/> (body) and <see cref="robotmat2"/> (limbs), the car <see cref="carsMat"/>,
/// the drone <see cref="bikemat1"/> (shell) and <see cref="bikemat2"/> (trim, by colour), the dragon <see cref="dragonmat"/>.
/// </remarks>
public static class RobotSkins
{
    public const int Count = 7;

    public static readonly IReadOnlyList<RobotSkin> All = new RobotSkin[]
    {
        new("Crimson", Palette.Hex(0xC62828), Palette.Hex(0xECEFF1), Palette.Hex(0x263238), SkinPattern.PanelLines),
        new("Cobalt", Palette.Hex(0x1E4FC2), Palette.Hex(0xFFC107), Palette.Hex(0x102040), SkinPattern.Chevrons),
        new("Jungle", Palette.Hex(0x556B2F), Palette.Hex(0x2E3B1F), Palette.Hex(0x8B7D50), SkinPattern.Camouflage),
        new("Sovereign", Palette.Hex(0xD4A017), Palette.Hex(0x1A1A1A), Palette.Hex(0xFFF1B0), SkinPattern.Hexagons),
        new("Arctic", Palette.Hex(0xE8F1F5), Palette.Hex(0x00B8D4), Palette.Hex(0x37474F), SkinPattern.Circuits),
        new("Phantom", Palette.Hex(0x1B1B24), Palette.Hex(0xD500F9), Palette.Hex(0x4A148C), SkinPattern.GlowLines),
        new("Tiger", Palette.Hex(0xF57C00), Palette.Hex(0x141414), Palette.Hex(0xFFE0B2), SkinPattern.TigerStripes),
    };

    private static readonly WorldLocal<SkinMaterials> worldMaterials = new();

    private static SkinMaterials Materials => worldMaterials.Value ??= new SkinMaterials();

    public static Material robotmat1 => Materials.robotmat1;
    public static Material robotmat2 => Materials.robotmat2;
    public static Material carsMat => Materials.carsMat;
    public static Material bikemat1 => Materials.bikemat1;
    public static Material dragonmat => Materials.dragonmat;

    /// <summary>The drone's trim: no texture, coloured by <see cref="BikeTextures2"/>.</summary>
    public static Material bikemat2 => Materials.bikemat2;

    public static Texture2D[] RoboTextures1 => Textures("robo1", 100, s => (s.Primary, s.Secondary));
    /// <summary>Limbs: skin-tinted metal with the body colour as trim, so the armour reads against the joints.</summary>
    public static Texture2D[] RoboTextures2 => Textures("robo2", 200, s => (Color.Lerp(Palette.Metal, s.Secondary, 0.3f), s.Primary));
    public static Texture2D[] CarTextures => Textures("car", 300, s => (s.Primary, s.Accent));
    public static Texture2D[] BikeTextures1 => Textures("bike1", 500, s => (s.Primary * 0.85f, s.Secondary));
    public static Texture2D[] DragonTextures => ArtCache.Get("tex:skin:dragon", () => PerSkin((s, i) =>
        ArtTextures.Scales($"dragon {s.Name}", SkinPainter.Paint($"dragon {s.Name}", s, s.Primary, s.Secondary, 400 + i), s.Accent)));

    /// <summary>The drone trim colour per skin.</summary>
    public static Color[] BikeTextures2 => ArtCache.Get("col:skin:bike2", () => All.Select(s => s.Secondary).ToArray());

    /// <summary>Puts skin <paramref name="index"/> (0–6) on the running world's shared materials.</summary>
    public static void Apply(int index)
    {
        if ((uint)index >= Count) throw new ArgumentOutOfRangeException(nameof(index), $"skins run 0..{Count - 1}");
        Dress(index, (bikemat2, BikeTextures2), (carsMat, CarTextures), (dragonmat, DragonTextures), (bikemat1, BikeTextures1),
            (robotmat1, RoboTextures1), (robotmat2, RoboTextures2));
    }

    /// <summary>
    /// The one way a skin goes on: each material gets its texture of skin <paramref name="index"/>, in the order the
    /// robot screen does, and the trim its colour. A missing material or a set without that skin is skipped.
    /// </summary>
    public static void Dress(int index, (Material? material, Color[] colours) trim, params (Material? material, Texture?[] skins)[] parts)
    {
        foreach (var (material, skins) in parts)
            if (material != null && index >= 0 && index < skins.Length) material.mainTexture = skins[index];
        if (trim.material != null && index >= 0 && index < trim.colours.Length) trim.material.color = trim.colours[index];
    }

    private static Texture2D[] Textures(string part, int seed, Func<RobotSkin, (Color ground, Color ink)> colours)
        => ArtCache.Get($"tex:skin:{part}", () => PerSkin((s, i) =>
        {
            var (ground, ink) = colours(s);
            return SkinPainter.Paint($"{part} {s.Name}", s, ground, ink, seed + i);
        }));

    /// <summary>One texture per skin, painted side by side (each is independent, so the result is the same), to keep start-up short.</summary>
    private static Texture2D[] PerSkin(Func<RobotSkin, int, Texture2D> paint)
    {
        var result = new Texture2D[Count];
        System.Threading.Tasks.Parallel.For(0, Count, i => result[i] = paint(All[i], i));
        return result;
    }
}
