/*
 * Builds a pedestrian from a variant number, which Create turns into shirt, skin and trouser
 * colours. The body, arm and leg meshes come from ArtCache under keys that spell out their
 * colours, so a new colour input must join the key too. Create hangs them on a fresh root, then
 * adds the ground shadow and WalkCycle.
 */
namespace MechShift.Game.art;

/// <summary>
/// A city pedestrian about 1.75 m tall facing +Z: "Body" (torso and head), "ArmL"/"ArmR" at the shoulders and
/// "LegL"/"LegR" at the hips, all on the colour atlas so every pedestrian shares one material.
/// </summary>
public static class PedestrianModel
{
    public const string ArmL = "ArmL", ArmR = "ArmR", LegL = "LegL", LegR = "LegR";

    public static int VariantCount => Palette.Clothes.Length * Palette.SkinTones.Length;

    public static GameObject Create(int variant, string? name = null)
    {
        // Wraps any integer into 0 to 17, negatives included: -1 leaves remainder -1, then 17.
        variant = ((variant % VariantCount) + VariantCount) % VariantCount;
        var shirt = Palette.Clothes[variant % Palette.Clothes.Length];
        // Skin changes once per full run of shirts: variant 8 takes shirt 2 and skin 1.
        var skin = Palette.SkinTones[variant / Palette.Clothes.Length % Palette.SkinTones.Length];
        // With six clothes this lands three entries from the shirt: variant 8 gives 59 % 6 = 5
        // against shirt 2.
        var pants = Palette.Clothes[(variant * 7 + 3) % Palette.Clothes.Length];
        if (pants == shirt) pants = Palette.Clothes[5];
        var mat = ColorAtlas.Material;
        var root = new GameObject(name ?? "Pedestrian");
        ModelKit.Part(root, "Body", BodyMesh(shirt, skin), mat, Vector3.Zero);
        for (int s = -1; s <= 1; s += 2)
        {
            ModelKit.Part(root, s < 0 ? ArmL : ArmR, ArmMesh(shirt, skin), mat, new Vector3(s * 0.25f, 1.42f, 0));
            ModelKit.Part(root, s < 0 ? LegL : LegR, LegMesh(pants), mat, new Vector3(s * 0.1f, 0.9f, 0));
        }
        ModelKit.Shadow(root, 0.75f, 0.5f, followsObject: true);
        root.AddComponent<WalkCycle>();
        return root;
    }

    /// <summary>
    /// Hair follows from skin, so the key needs no third colour.
    /// </summary>
    private static Mesh BodyMesh(Color shirt, Color skin) => ArtCache.Get($"ped:body:{shirt}:{skin}", () => new MeshCombiner()
        .Add(Shapes.Box(0.42f, 0.56f, 0.24f), new Vector3(0, 1.18f, 0), shirt)
        .Add(Shapes.Box(0.36f, 0.14f, 0.22f), new Vector3(0, 0.86f, 0), Palette.Clothes[5])
        .Add(Shapes.Sphere(0.13f, 10, 8), new Vector3(0, 1.62f, 0), skin)
        .Add(Shapes.Sphere(0.136f, 10, 8), new Vector3(0, 1.66f, -0.025f), HairColour(skin))
        .Add(Shapes.Box(0.1f, 0.08f, 0.1f), new Vector3(0, 1.49f, 0), skin)
        .ToMesh("Pedestrian body"));

    private static Color HairColour(Color skin) => skin == Palette.SkinTones[0] ? Palette.Wood : Palette.Rubber;

    private static Mesh ArmMesh(Color shirt, Color skin) => ArtCache.Get($"ped:arm:{shirt}:{skin}", () => new MeshCombiner()
        .Add(Shapes.Box(0.11f, 0.32f, 0.12f), new Vector3(0, -0.16f, 0), shirt)
        .Add(Shapes.Box(0.09f, 0.28f, 0.1f), new Vector3(0, -0.46f, 0), skin)
        .ToMesh("Pedestrian arm"));

    /// <summary>
    /// The origin is the hip: the shoe's underside is at -0.9, which meets the ground once Create
    /// lifts the leg by 0.9.
    /// </summary>
    private static Mesh LegMesh(Color pants) => ArtCache.Get($"ped:leg:{pants}", () => new MeshCombiner()
        .Add(Shapes.Box(0.15f, 0.82f, 0.16f), new Vector3(0, -0.41f, 0), pants)
        .Add(Shapes.Box(0.15f, 0.08f, 0.26f), new Vector3(0, -0.86f, 0.05f), Palette.Rubber)
        .ToMesh("Pedestrian leg"));
}
