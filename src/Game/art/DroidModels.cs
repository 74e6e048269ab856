namespace MechShift.Game.art;

/// <summary>
/// The enemy droids, facing +Z on the ground: wheeled, hovering and a static turret. Each has "Turret" (yaws),
/// "Barrel" under it (pitches) and "Muzzle" at the barrel's tip where shots start; wheeled droids have the
/// usual "WheelFL"… wheels, hover droids a "Thruster" glow underneath.
/// </summary>
public static class DroidModels
{
    public const string Turret = "Turret", Barrel = "Barrel", Muzzle = "Muzzle", Eye = "Eye";

    private static Material Armour => ArtMaterials.Solid(Palette.EnemyBody);
    private static Material Stripe => ArtMaterials.Solid(new Color(0.85f, 0.6f, 0.1f));

    public static GameObject CreateWheeled(string name = "Wheeled droid")
    {
        var root = new GameObject(name);
        ModelKit.Part(root, "Chassis", Shapes.Box(1.3f, 0.5f, 1.9f), Armour, new Vector3(0, 0.65f, 0));
        ModelKit.Part(root, "Plate", Shapes.Wedge(new Vector3(1.1f, 0.3f, 0.6f)), Armour, new Vector3(0, 0.9f, 0.6f), new Vector3(0, 180, 0));
        ModelKit.Part(root, "Hazard", Shapes.Box(1.32f, 0.1f, 0.4f), Stripe, new Vector3(0, 0.72f, -0.7f));
        VehicleKit.AddWheels(root, 0.72f, 0.62f, -0.62f, 0.36f, 0.28f);
        AddGun(root, new Vector3(0, 0.9f, -0.1f), 0.5f);
        ModelKit.Shadow(root, 2.1f, 2.5f);
        return root;
    }

    public static GameObject CreateHover(string name = "Hover droid")
    {
        var root = new GameObject(name);
        var hull = ModelKit.Node(root, "Hull", new Vector3(0, 1.6f, 0));
        ModelKit.Part(hull, "Saucer", Shapes.Sphere(0.8f, 18, 10), Armour, Vector3.Zero, default, new Vector3(1, 0.38f, 1));
        ModelKit.Part(hull, "Rim", Shapes.Torus(0.8f, 0.07f, 28, 8), Stripe, Vector3.Zero);
        ModelKit.Part(hull, "Dome", Shapes.Sphere(0.36f, 14, 8), ArtMaterials.Glass, new Vector3(0, 0.22f, 0));
        ModelKit.Part(hull, "Thruster", Shapes.Cylinder(0.3f, 0.06f, 14), ArtMaterials.Glow(new Color(1f, 0.45f, 0.15f)), new Vector3(0, -0.32f, 0));
        AddGun(hull, new Vector3(0, -0.2f, 0.35f), 0.35f);
        // It always floats, so its shadow is fainter than the ones of things that touch the ground.
        ModelKit.Shadow(root, 2.0f, 2.0f, 0.4f);
        return root;
    }

    public static GameObject CreateTurret(string name = "Turret droid")
    {
        var root = new GameObject(name);
        ModelKit.Part(root, "Base", Shapes.Frustum(0.9f, 0.7f, 0.4f, 16), Armour, new Vector3(0, 0.2f, 0));
        ModelKit.Part(root, "Pillar", Shapes.Cylinder(0.32f, 1.0f, 12), ArtMaterials.DarkMetal, new Vector3(0, 0.9f, 0));
        ModelKit.Part(root, "Hazard", Shapes.Cylinder(0.92f, 0.08f, 16), Stripe, new Vector3(0, 0.05f, 0));
        AddGun(root, new Vector3(0, 1.45f, 0), 0.7f);
        ModelKit.Shadow(root, 2.3f, 2.3f);
        return root;
    }

    /// <summary>A yawing head with an eye and a pitching twin barrel; <paramref name="size"/> scales the head.</summary>
    private static void AddGun(GameObject parent, Vector3 at, float size)
    {
        var turret = ModelKit.Node(parent, Turret, at);
        ModelKit.Part(turret, "Head", Shapes.Box(size * 1.4f, size * 0.8f, size * 1.3f), Armour, new Vector3(0, size * 0.4f, 0));
        ModelKit.Part(turret, Eye, Shapes.Box(size * 0.9f, size * 0.16f, 0.04f), ArtMaterials.EnemyEye, new Vector3(0, size * 0.55f, size * 0.66f));
        var barrel = ModelKit.Node(turret, Barrel, new Vector3(0, size * 0.3f, size * 0.5f));
        for (int s = -1; s <= 1; s += 2)
            ModelKit.Part(barrel, s < 0 ? "TubeL" : "TubeR", Shapes.Cylinder(size * 0.1f, size * 1.6f, 10), ArtMaterials.DarkMetal, new Vector3(s * size * 0.28f, 0, size * 0.8f), new Vector3(90, 0, 0));
        ModelKit.Node(barrel, Muzzle, new Vector3(0, 0, size * 1.65f));
    }
}
