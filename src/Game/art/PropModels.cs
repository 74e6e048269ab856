namespace MechShift.Game.art;

/// <summary>Street furniture: ramps, lamps and trees, each one shared mesh so a city of them instances well.</summary>
public static class PropModels
{
    /// <summary>A jump ramp rising towards +Z: 4 m wide, 1.6 m high, 6 m long, hazard-striped.</summary>
    public static GameObject CreateRamp(string name = "Ramp")
        => ModelKit.Part(null, name, Shapes.Wedge(new Vector3(4, 1.6f, 6)), ArtMaterials.Textured("Ramp", () => HazardStripes), Vector3.Zero);

    /// <summary>A street lamp 6 m tall whose arm reaches towards +Z.</summary>
    public static GameObject CreateLamp(string name = "Lamp") => ModelKit.Part(null, name, LampMesh, ColorAtlas.Material, Vector3.Zero);

    /// <summary>A round tree about 6 m tall.</summary>
    public static GameObject CreateTree(string name = "Tree") => ModelKit.Part(null, name, TreeMesh, ColorAtlas.Material, Vector3.Zero);

    /// <summary>Boxes only: a city holds hundreds of lamps, so each stays under a hundred vertices.</summary>
    public static Mesh LampMesh => ArtCache.Get("prop:lamp", () => new MeshCombiner()
        .Add(Shapes.Box(0.3f, 0.4f, 0.3f), new Vector3(0, 0.2f, 0), Palette.DarkMetal)
        .Add(Shapes.Box(0.14f, 5.8f, 0.14f), new Vector3(0, 3.1f, 0), Palette.DarkMetal)
        .Add(Shapes.Box(0.12f, 0.12f, 1.5f), new Vector3(0, 5.94f, 0.7f), Palette.DarkMetal)
        .Add(Shapes.Box(0.36f, 0.12f, 0.6f), new Vector3(0, 5.84f, 1.45f), Palette.HeadLight)
        .ToMesh("Lamp"));

    public static Mesh TreeMesh => ArtCache.Get("prop:tree", () => new MeshCombiner()
        .Add(Shapes.Frustum(0.3f, 0.2f, 3f, 6), new Vector3(0, 1.5f, 0), Palette.Bark)
        .Add(Shapes.Sphere(1.9f, 8, 6), new Vector3(0, 4.2f, 0), Palette.Leaves)
        .Add(Shapes.Sphere(1.3f, 6, 5), new Vector3(0.9f, 3.6f, 0.6f), Palette.Leaves)
        .Add(Shapes.Sphere(1.2f, 6, 5), new Vector3(-0.8f, 3.5f, -0.7f), Palette.Leaves)
        .ToMesh("Tree"));

    /// <summary>Yellow and black diagonal stripes.</summary>
    public static Texture2D HazardStripes => ArtCache.Get("tex:hazard", () =>
    {
        var t = Paint.New("Hazard stripes", 64, 64, new Color(0.95f, 0.78f, 0.1f));
        Paint.Shade(t, (u, v) => ((int)MathF.Floor((u + v) * 4) & 1) == 0 ? new Color(0.95f, 0.78f, 0.1f) : new Color(0.1f, 0.1f, 0.1f));
        Paint.Grain(t, 0.06f, 31, 4);
        return Paint.Done(t);
    });
}
