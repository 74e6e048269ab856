namespace MechShift.Game.art;

/// <summary>
/// A street light for one approach: a pole on the kerb with an arm reaching over the lane and a housing facing
/// the traffic (+Z), and one lit lamp that moves to the red, amber or green spot. Every pole shares one mesh.
/// </summary>
public static class TrafficLightModel
{
    /// <summary>How far the arm reaches from the pole towards the lane (local +X), and the housing's height.</summary>
    public const float Reach = 2.4f, HousingY = 4.9f;

    public const string Lamp = "Lamp";

    /// <summary>The lamp's place for each signal state, in the order green, amber, red.</summary>
    public static readonly ImmutableArray<Vector3> LampPlaces =
        [ new(Reach, HousingY - 0.36f, 0.2f), new(Reach, HousingY, 0.2f), new(Reach, HousingY + 0.36f, 0.2f) ];

    /// <summary>Lamp materials in the same order.</summary>
    public static Material[] LampMaterials => new[]
    {
        ArtMaterials.Glow(new Color(0.2f, 1f, 0.35f)), ArtMaterials.Glow(new Color(1f, 0.7f, 0.1f)), ArtMaterials.Glow(new Color(1f, 0.15f, 0.1f)),
    };

    public static GameObject Create(GameObject parent, Vector3 position, float yaw)
    {
        var pole = ModelKit.Part(parent, "TrafficLight", PoleMesh, ColorAtlas.Material, position, new Vector3(0, yaw, 0));
        // The pole stands still and merges with the street; the lamp moves between its spots.
        pole.isStatic = true;
        ModelKit.Part(pole, Lamp, LampMesh, LampMaterials[2], LampPlaces[2]);
        return pole;
    }

    private static Mesh PoleMesh => ArtCache.Get("trafficlight:pole", () => new MeshCombiner()
        .Add(Shapes.Box(0.16f, HousingY + 0.3f, 0.16f), new Vector3(0, (HousingY + 0.3f) / 2, 0), Palette.DarkMetal)
        .Add(Shapes.Box(Reach, 0.1f, 0.1f), new Vector3(Reach / 2, HousingY + 0.55f, 0), Palette.DarkMetal)
        .Add(Shapes.Box(0.42f, 1.15f, 0.3f), new Vector3(Reach, HousingY, 0), Palette.DarkMetal)
        .ToMesh("Traffic light"));

    private static Mesh LampMesh => Shapes.Box(0.26f, 0.26f, 0.12f);
}
