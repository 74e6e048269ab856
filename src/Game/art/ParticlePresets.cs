namespace MechShift.Game.art;

/// <summary>
/// Ready-made effects: each call makes an object with a configured <see cref="ParticleSystem"/> (and child
/// systems where an effect has layers). Looping effects play until stopped; one-shot effects die out.
/// </summary>
public static class ParticlePresets
{
    /// <summary>A fireball with sparks and a smoke plume; plays once.</summary>
    public static GameObject Explosion(Transform? parent = null, string name = "Explosion")
    {
        var go = Make(parent, name, p =>
        {
            p.loop = false; p.duration = 0.1f; p.rateOverTime = 0; p.burstCount = 45;
            p.startLifetime = 0.7f; p.startSpeed = 7; p.startSize = 1.6f; p.endSizeFactor = 2.6f;
            p.startColor = new Color(1f, 0.75f, 0.3f, 0.9f); p.endColor = new Color(0.8f, 0.15f, 0.02f, 0);
            p.shapeRadius = 0.6f; p.directionality = 0.25f; p.maxParticles = 60; p.additive = true; p.texture = ArtTextures.SoftParticle;
        });
        Sparks(go.transform, "Sparks");
        Make(go.transform, "Smoke", p =>
        {
            p.loop = false; p.duration = 0.6f; p.rateOverTime = 40; p.burstCount = 12;
            p.startLifetime = 2.2f; p.startSpeed = 2.2f; p.startSize = 1.8f; p.endSizeFactor = 3f;
            p.startColor = new Color(0.25f, 0.23f, 0.22f, 0.7f); p.endColor = new Color(0.4f, 0.4f, 0.42f, 0);
            p.shapeRadius = 0.8f; p.directionality = 0.7f; p.gravityModifier = -0.05f; p.maxParticles = 60; p.additive = false; p.texture = ArtTextures.SmokePuff;
        });
        return go;
    }

    /// <summary>Licking flames rising along the object's up; loops.</summary>
    public static GameObject Flames(Transform? parent = null, string name = "Flames") => Make(parent, name, p =>
    {
        p.loop = true; p.rateOverTime = 45; p.startLifetime = 0.8f; p.startSpeed = 2.4f; p.startSize = 0.9f; p.endSizeFactor = 0.3f;
        p.startColor = new Color(1f, 0.5f, 0.1f, 0.6f); p.endColor = new Color(0.8f, 0.08f, 0.02f, 0);
        p.shapeRadius = 0.35f; p.directionality = 0.92f; p.maxParticles = 60; p.additive = true; p.texture = ArtTextures.SoftParticle;
    });

    /// <summary>A lazy grey plume; loops.</summary>
    public static GameObject Smoke(Transform? parent = null, string name = "Smoke") => Make(parent, name, p =>
    {
        p.loop = true; p.rateOverTime = 10; p.startLifetime = 3f; p.startSpeed = 1.3f; p.startSize = 0.9f; p.endSizeFactor = 3.2f;
        p.startColor = new Color(0.3f, 0.3f, 0.32f, 0.6f); p.endColor = new Color(0.55f, 0.55f, 0.58f, 0);
        p.shapeRadius = 0.3f; p.directionality = 0.85f; p.maxParticles = 50; p.additive = false; p.texture = ArtTextures.SmokePuff;
    });

    /// <summary>Hot sparks that fall; plays once.</summary>
    public static GameObject Sparks(Transform? parent = null, string name = "Sparks") => Make(parent, name, p =>
    {
        p.loop = false; p.duration = 0.1f; p.rateOverTime = 0; p.burstCount = 40;
        p.startLifetime = 0.9f; p.startSpeed = 9; p.startSize = 0.26f; p.endSizeFactor = 0.4f;
        p.startColor = new Color(1f, 0.95f, 0.6f, 1f); p.endColor = new Color(1f, 0.4f, 0.1f, 0);
        p.shapeRadius = 0.1f; p.directionality = 0.3f; p.gravityModifier = 1f; p.maxParticles = 40; p.additive = true; p.texture = ArtTextures.Spark;
    });

    /// <summary>A tight blue-white jet along the object's up (point up backwards for a car's boost); loops.</summary>
    public static GameObject BoostFlame(Transform? parent = null, string name = "Boost flame") => Make(parent, name, p =>
    {
        p.loop = true; p.rateOverTime = 70; p.startLifetime = 0.28f; p.startSpeed = 9; p.startSize = 0.45f; p.endSizeFactor = 0.15f;
        p.startColor = new Color(0.6f, 0.85f, 1f, 0.9f); p.endColor = new Color(1f, 0.35f, 0.1f, 0);
        p.shapeRadius = 0.08f; p.directionality = 0.97f; p.maxParticles = 40; p.additive = true; p.texture = ArtTextures.SoftParticle;
    });

    /// <summary>Gold glints bursting up and falling, for coin and ring pickups; plays once.</summary>
    public static GameObject CoinBurst(Transform? parent = null, string name = "Coin burst") => Make(parent, name, p =>
    {
        p.loop = false; p.duration = 0.1f; p.rateOverTime = 0; p.burstCount = 24;
        p.startLifetime = 0.9f; p.startSpeed = 5; p.startSize = 0.4f; p.endSizeFactor = 0.5f;
        p.startColor = new Color(1f, 0.72f, 0.08f, 0.9f); p.endColor = new Color(1f, 0.55f, 0.05f, 0);
        p.shapeRadius = 0.2f; p.directionality = 0.7f; p.gravityModifier = 0.8f; p.maxParticles = 30; p.additive = true; p.texture = ArtTextures.Spark;
    });

    /// <summary>A bright cyan flash with a shell of sparkles, for a change of form; plays once.</summary>
    public static GameObject TransformFlash(Transform? parent = null, string name = "Transform flash")
    {
        var go = Make(parent, name, p =>
        {
            p.loop = false; p.duration = 0.1f; p.rateOverTime = 0; p.burstCount = 30;
            p.startLifetime = 0.5f; p.startSpeed = 1.5f; p.startSize = 2.2f; p.endSizeFactor = 2.2f;
            p.startColor = new Color(0.5f, 0.95f, 1f, 0.7f); p.endColor = new Color(0.2f, 0.4f, 1f, 0);
            p.shapeRadius = 0.8f; p.directionality = 0.3f; p.maxParticles = 40; p.additive = true; p.texture = ArtTextures.SoftParticle;
        });
        Make(go.transform, "Sparkles", p =>
        {
            p.loop = false; p.duration = 0.8f; p.rateOverTime = 50; p.burstCount = 20;
            p.startLifetime = 1.1f; p.startSpeed = 4f; p.startSize = 0.3f; p.endSizeFactor = 0.3f;
            p.startColor = new Color(0.85f, 1f, 1f, 1f); p.endColor = new Color(0.3f, 0.7f, 1f, 0);
            p.shapeRadius = 1.2f; p.directionality = 0.6f; p.maxParticles = 80; p.additive = true; p.texture = ArtTextures.Spark;
        });
        return go;
    }

    /// <summary>A green shock wave thrown out flat in every direction, for the robot's area attack; plays once.</summary>
    public static GameObject Nova(Transform? parent = null, string name = "Nova") => Make(parent, name, p =>
    {
        p.loop = false; p.duration = 0.1f; p.rateOverTime = 0; p.burstCount = 70;
        p.startLifetime = 0.8f; p.startSpeed = 14f; p.startSize = 1.1f; p.endSizeFactor = 2.4f;
        p.startColor = new Color(0.45f, 1f, 0.4f, 0.75f); p.endColor = new Color(0.1f, 0.8f, 0.3f, 0);
        p.shapeRadius = 0.5f; p.directionality = 0; p.maxParticles = 80; p.additive = true; p.texture = ArtTextures.SoftParticle;
    });

    /// <summary>Every preset by name, for showcases and tests.</summary>
    public static readonly IReadOnlyList<(string name, Func<Transform?, GameObject> make)> All = new (string, Func<Transform?, GameObject>)[]
    {
        ("Explosion", t => Explosion(t)), ("Flames", t => Flames(t)), ("Smoke", t => Smoke(t)),
        ("Sparks", t => Sparks(t)), ("Boost flame", t => BoostFlame(t)), ("Coin burst", t => CoinBurst(t)),
        ("Transform flash", t => TransformFlash(t)), ("Nova", t => Nova(t)),
    };

    private static GameObject Make(Transform? parent, string name, Action<ParticleSystem> configure)
    {
        var go = new GameObject(name);
        // inactive while configuring: at run time Awake (and play-on-awake) would otherwise run with the defaults
        go.SetActive(false);
        if (parent != null) go.transform.SetParent(parent, false);
        configure(go.AddComponent<ParticleSystem>());
        go.SetActive(true);
        return go;
    }
}
