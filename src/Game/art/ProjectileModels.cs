namespace MechShift.Game.art;

/// <summary>Shots in flight, flying along +Z with the tip at the front: a bullet tracer, a laser bolt and a missile.</summary>
public static class ProjectileModels
{
    public static GameObject CreateBullet(string name = "Bullet")
        => ModelKit.Part(null, name, Shapes.Capsule(0.06f, 0.5f, 8), ArtMaterials.Glow(new Color(1f, 0.85f, 0.35f)), Vector3.Zero, new Vector3(90, 0, 0));

    public static GameObject CreateLaser(string name = "Laser")
    {
        var root = ModelKit.Part(null, name, Shapes.Box(0.1f, 0.1f, 1.6f), ArtMaterials.Glow(new Color(1f, 0.25f, 0.2f)), Vector3.Zero);
        ModelKit.Part(root, "Core", Shapes.Box(0.04f, 0.04f, 1.7f), ArtMaterials.Glow(new Color(1f, 0.9f, 0.85f)), Vector3.Zero);
        return root;
    }

    /// <summary>A missile with fins and a burning exhaust ("Exhaust", a looping <see cref="ParticlePresets.BoostFlame"/> pointing back).</summary>
    public static GameObject CreateMissile(string name = "Missile")
    {
        var root = new GameObject(name);
        ModelKit.Part(root, "Body", Shapes.Cylinder(0.09f, 0.8f, 10), ArtMaterials.Solid(new Color(0.85f, 0.86f, 0.88f)), Vector3.Zero, new Vector3(90, 0, 0));
        ModelKit.Part(root, "Nose", Shapes.Cone(0.09f, 0.25f, 10), ArtMaterials.Solid(Palette.HealthRed), new Vector3(0, 0, 0.52f), new Vector3(90, 0, 0));
        for (int i = 0; i < 4; i++)
            ModelKit.Part(root, $"Fin{i + 1}", Shapes.Box(0.02f, 0.28f, 0.18f), ArtMaterials.DarkMetal, new Vector3(0, 0, -0.32f), new Vector3(0, 0, i * 90 + 45));
        var exhaust = ParticlePresets.BoostFlame(root.transform, "Exhaust");
        exhaust.transform.localPosition = new Vector3(0, 0, -0.42f);
        exhaust.transform.localRotation = Rotation.Euler(-90, 0, 0);
        return root;
    }
}
