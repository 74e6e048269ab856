namespace MechShift.Game.art;

/// <summary>Shared pieces of wheeled vehicles: side-profile bodies, wheels and their placement.</summary>
public static class VehicleKit
{
    /// <summary>A body from a side profile (x forward, y up, metres) extruded to <paramref name="width"/> and turned so x runs along +Z.</summary>
    public static Mesh Body(string key, Vector2[] profile, float width) => ArtCache.Get($"vehicle:body:{key}", () =>
        new MeshCombiner().Add(Shapes.Extrude(key, profile, width), Matrix4x4.CreateRotationY(-MathF.PI / 2)).ToMesh(key));

    /// <summary>A wheel whose axle runs along X: tyre, hub and a spoke bar (so the spin shows) in one mesh on the colour atlas.</summary>
    /// <remarks>Kept under a hundred vertices: a street of traffic carries hundreds of wheels.</remarks>
    public static Mesh Wheel(float radius, float width) => ArtCache.Get($"vehicle:wheel:{radius}:{width}", () =>
    {
        var spin = Rotation.Euler(0, 0, 90);
        return new MeshCombiner()
            .Add(Shapes.Cylinder(radius, width, 10), MeshCombiner.Place(Vector3.Zero, spin, Vector3.One), Palette.Rubber)
            .Add(Shapes.Box(width * 1.1f, radius * 0.8f, radius * 0.8f), Vector3.Zero, Palette.Chrome)
            .Add(Shapes.Box(width * 1.14f, radius * 0.2f, radius * 1.1f), Vector3.Zero, Palette.Metal)
            .ToMesh("Wheel");
    });

    /// <summary>Adds four spinnable wheels "WheelFL", "WheelFR", "WheelRL", "WheelRR" (pivots at the hubs).</summary>
    public static GameObject[] AddWheels(GameObject root, float halfTrack, float frontZ, float rearZ, float radius, float width)
    {
        var mesh = Wheel(radius, width);
        var names = new[] { "WheelFL", "WheelFR", "WheelRL", "WheelRR" };
        var wheels = new GameObject[4];
        for (int i = 0; i < 4; i++)
        {
            float x = i % 2 == 0 ? -halfTrack : halfTrack, z = i < 2 ? frontZ : rearZ;
            wheels[i] = ModelKit.Part(root, names[i], mesh, ColorAtlas.Material, new Vector3(x, radius, z));
        }
        return wheels;
    }
}
