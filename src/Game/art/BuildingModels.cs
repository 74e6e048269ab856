namespace MechShift.Game.art;

/// <summary>
/// City buildings: boxes with tiled window façades in <see cref="ArtTextures.FacadeStyles"/> styles, a few
/// footprints and heights (whole floors of 3 m), so hundreds of buildings share a few dozen mesh–material pairs.
/// The origin is at the middle of the footprint on the ground.
/// </summary>
public static class BuildingModels
{
    /// <summary>Footprints (x by z, metres).</summary>
    public static readonly ImmutableArray<Vector2> Footprints = [new(12, 12), new(15, 12), new(15, 15)];

    /// <summary>Heights in metres, low to high.</summary>
    public static readonly ImmutableArray<float> Heights = [12, 21, 30, 42, 57];

    private const float TileMetres = 12;

    /// <summary>How high up the walls the baked contact darkening reaches, and how dark it is at the foot.</summary>
    private const float FootHeight = 2.4f;
    private static readonly Color32 FootShade = new(150, 150, 156);

    public static Material Facade(int style) => ArtMaterials.Textured($"Facade {style % ArtTextures.FacadeStyles}", () => ArtTextures.Facade(style));

    public static GameObject Create(int style, int footprint, int height, string? name = null)
    {
        footprint = Math.Clamp(footprint, 0, Footprints.Length - 1);
        height = Math.Clamp(height, 0, Heights.Length - 1);
        var go = ModelKit.Part(null, name ?? "Building", Mesh(footprint, height), Facade(style), Vector3.Zero);
        if (height >= 2)
            ModelKit.Part(go, "Roof", RoofMesh(footprint), ColorAtlas.Material, new Vector3(0, Heights[height], 0));
        return go;
    }

    /// <summary>The size of a building in metres.</summary>
    public static Vector3 Size(int footprint, int height) => new(Footprints[footprint].X, Heights[height], Footprints[footprint].Y);

    /// <summary>
    /// Walls tile the façade texture per 12 m and darken towards the pavement (the light the street keeps from
    /// them, baked into vertex colours); the roof samples the wall at its top-left corner.
    /// </summary>
    public static Mesh Mesh(int footprint, int height) => ArtCache.Get($"building:{footprint}:{height}", () =>
    {
        var size = Size(footprint, height);
        var b = new MeshBuilder();
        float x = size.X / 2, z = size.Z / 2, h = size.Y;
        // Each wall from its bottom-left corner to its bottom-right, seen from outside.
        (Vector3 from, Vector3 to)[] walls =
        {
            (new(-x, 0, -z), new(x, 0, -z)), (new(x, 0, z), new(-x, 0, z)),
            (new(-x, 0, z), new(-x, 0, -z)), (new(x, 0, -z), new(x, 0, z)),
        };
        var foot = new Vector3(0, FootHeight, 0);
        var top = new Vector3(0, h, 0);
        var white = new Color32(255, 255, 255);
        foreach (var (from, to) in walls)
        {
            float u = Vector3.Distance(from, to) / TileMetres, v = FootHeight / TileMetres;
            b.AddQuad(from, from + foot, to + foot, to, Vector2.Zero, new Vector2(u, v), FootShade, white);
            b.AddQuad(from + foot, from + top, to + top, to + foot, new Vector2(0, v), new Vector2(u, h / TileMetres));
        }
        var wall = new Vector2(0.02f, 0.98f);
        b.AddQuad(new(-x, h, -z), new(-x, h, z), new(x, h, z), new(x, h, -z), wall, wall);
        return b.ToMesh($"Building {size.X}x{size.Z}x{size.Y}");
    });

    /// <summary>Rooftop plant: a ledge, a machine room and a water tank.</summary>
    private static Mesh RoofMesh(int footprint) => ArtCache.Get($"building:roof:{footprint}", () =>
    {
        var f = Footprints[footprint];
        return new MeshCombiner()
            .Add(Shapes.Box(f.X * 0.35f, 2.4f, f.Y * 0.3f), new Vector3(f.X * 0.15f, 1.2f, -f.Y * 0.15f), Palette.Metal)
            .Add(Shapes.Cylinder(1.2f, 2f, 8), new Vector3(-f.X * 0.25f, 2.2f, f.Y * 0.2f), Palette.Wood)
            .Add(Shapes.Box(0.3f, 1.2f, 0.3f), new Vector3(-f.X * 0.25f, 0.6f, f.Y * 0.2f), Palette.DarkMetal)
            .ToMesh("Roof plant");
    });
}
