namespace MechShift.Game.art;

/// <summary>Shots' looks: tracer streaks, muzzle flashes, impact sparks, scorch marks and the small blast a bolt ends in.</summary>
public static class CombatEffects
{
    /// <summary>A thin glowing streak along +Z, its tip at the origin.</summary>
    public static GameObject Tracer(string name, Color color, float length = 2.2f)
    {
        var root = new GameObject(name);
        ModelKit.Part(root, "Streak", Shapes.Box(0.07f, 0.07f, length), ArtMaterials.Glow(color), new Vector3(0, 0, -length / 2));
        ModelKit.Part(root, "Core", Shapes.Box(0.03f, 0.03f, length * 0.8f), ArtMaterials.Glow(new Color(1f, 1f, 0.9f)), new Vector3(0, 0, -length * 0.4f));
        return root;
    }

    /// <summary>A star-shaped burst of light in front of a muzzle (along +Z), hidden.</summary>
    public static GameObject MuzzleFlash(Transform mount, Color color, float size = 0.3f)
    {
        var flash = ModelKit.Part(mount.gameObject, "MuzzleFlash", Shapes.Sphere(size, 8, 6), ArtMaterials.Glow(color), new Vector3(0, 0, size), default, new Vector3(1f, 1f, 1.8f));
        ModelKit.Part(flash, "Cross", Shapes.Box(size * 2.6f, size * 0.25f, size * 0.25f), ArtMaterials.Glow(new Color(1f, 1f, 0.85f)), Vector3.Zero);
        flash.SetActive(false);
        return flash;
    }

    /// <summary>Sparks bursting off a struck surface along its up.</summary>
    public static GameObject ImpactSparks(string name = "Impact")
    {
        var go = ParticlePresets.Sparks(null, name);
        var p = go.GetComponent<ParticleSystem>()!;
        p.burstCount = 14;
        p.startSpeed = 6f;
        p.startLifetime = 0.45f;
        return go;
    }

    /// <summary>A dark scorch mark lying on a surface, facing −Z.</summary>
    public static GameObject Scorch(string name = "Scorch")
        => ModelKit.Part(null, name, Shapes.Quad(0.55f, 0.55f), ArtMaterials.Transparent("Scorch", () => ArtTextures.SoftParticle, new Color(0.05f, 0.04f, 0.03f, 0.85f)), Vector3.Zero);

    /// <summary>The small flash and sparks a bolt ends in; plays once.</summary>
    public static GameObject BoltBlast(string name = "BoltBlast")
    {
        var go = ParticlePresets.Explosion(null, name);
        var p = go.GetComponent<ParticleSystem>()!;
        p.burstCount = 12;
        p.startSize = 0.6f;
        p.startSpeed = 3f;
        p.startLifetime = 0.35f;
        return go;
    }

    /// <summary>The burnt look a wreck fades out with: charred, and fully visible until it fades.</summary>
    public static Material Burnt => ArtCache.Get("mat:burnt", () =>
    {
        var m = new Material("Standard", "Burnt") { color = new Color(0.12f, 0.1f, 0.09f) };
        m.SetFloat("_BurnLevel", 1f);
        m.SetFloat("_Visibility", 1f);
        return m;
    });

    /// <summary>Scorched armour a badly hurt droid shows.</summary>
    public static Material Scorched => ArtMaterials.Solid(new Color(0.22f, 0.2f, 0.2f));
}
