/*
 * Builds the prototype objects that enemy weapons and deaths are copied from, and parks them under
 * one inactive root. The constructor makes the blasts first, because the bolt and the missile each
 * store a reference to their blast while they are being assembled. Every finished template passes
 * through Keep, either directly or by way of Effect. Wrecks are made later, on request:
 * EnemyFactory calls Wreck once per enemy kind and caches the result for all droids of that kind.
 */
using MechShift.Game.art;
using MechShift.Game.enemies;
using MechShift.Game.platform.movement;
using MechShift.Game.platform.weapons;

namespace MechShift.Game.scenes;

/// <summary>The hidden templates the enemies' weapons and deaths copy: shots, blasts, tracers, sparks and wrecks.</summary>
internal sealed class EnemyTemplates
{
    private readonly Transform root;

    public EnemyTemplates(Transform parent)
    {
        root = new GameObject("EnemyTemplates").transform;
        root.SetParent(parent, false);
        // Switched off before any template is added, so the templates are inactive through their
        // parent while their own active flags stay as they were set.
        root.gameObject.SetActive(false);
        var blastSound = SoundKit.Explosion;
        BigBlast = Blast(Smokeless(ParticlePresets.Explosion(null, "MissileBlast")), 5f, 30f, 6f, blastSound, true);
        BoltBlast = Blast(Smokeless(CombatEffects.BoltBlast()), 2f, 5f, 1.5f, null, true);
        // Zero radius leaves out the Explosion component, so a death shows and sounds like a blast
        // but deals no damage through it. It keeps its smoke and is the one effect here that is
        // not pooled.
        DeathBlast = Blast(ParticlePresets.Explosion(null, "DeathBlast"), 0f, 0f, 0f, blastSound, false);
        // At speed 28 for 1.4 seconds a bolt covers about 39 units, beyond the 24 to 26 unit range
        // of the guns that fire it.
        Bolt = Shot(ProjectileModels.CreateLaser("Bolt"), 28f, 1.4f, 6, 0.5f, BoltBlast, Trail(new Color(1f, 0.3f, 0.2f, 0.8f)));
        Missile = MissileShot();
        Tracer = Keep(CombatEffects.Tracer("EnemyTracer", new Color(1f, 0.45f, 0.2f)));
        Tracer.AddComponent<TracerStreak>().speed = 120f;
        Sparks = Effect(CombatEffects.ImpactSparks("EnemyImpact"), true);
    }

    public GameObject Bolt { get; }
    public GameObject Missile { get; }
    public GameObject BigBlast { get; }
    public GameObject BoltBlast { get; }
    public GameObject DeathBlast { get; }
    public GameObject Tracer { get; }
    public GameObject Sparks { get; }

    /// <summary>Keeps a template hidden under the templates' root.</summary>
    public GameObject Keep(GameObject template)
    {
        template.transform.SetParent(root, false);
        return template;
    }

    /// <summary>An effect removed (or, pooled, only hidden) once its particles are gone.</summary>
    public GameObject Effect(GameObject effect, bool pooled)
    {
        effect.AddComponent<ParticleSystemController>().OnlyDeactivate = pooled;
        return Keep(effect);
    }

    /// <summary>A wreck template: the model without its <paramref name="missing"/> parts (blown off), posed later like the live droid, with a body that drops once it starts to burn.</summary>
    public GameObject Wreck(GameObject model, Vector3 size, params string[] missing)
    {
        // Names the model lacks are skipped, so one list serves every kind. Immediate removal
        // takes the part out before the model becomes a template.
        foreach (var name in missing)
            if (ModelKit.FindPart(model, name).Alive() is { } part) Object.DestroyImmediate(part.gameObject);
        // Takes the model's name before it is changed to "Body" below.
        var wreck = new GameObject(model.name + "Wreck") { layer = WorldLayers.Debris };
        model.transform.SetParent(wreck.transform, false);
        model.name = "Body";
        var box = wreck.AddComponent<BoxCollider>();
        box.size = size;
        // Half the height puts the bottom of the box at the wreck's origin: a size.Y of 1.4 gives
        // a centre of 0.7 and a box from 0 to 1.4.
        box.center = new Vector3(0, size.Y / 2, 0);
        var rb = wreck.AddComponent<Rigidbody>();
        rb.isKinematic = true;
        rb.mass = 40f;
        var destroyer = wreck.AddComponent<DroidDestroyer>();
        destroyer.destructionSpeed = 0.5f;
        destroyer.addTorque = true;
        destroyer.torqueScale = 3f;
        destroyer.burnMaterial = CombatEffects.Burnt;
        destroyer.effect = ParticlePresets.Flames(wreck.transform, "BurnFlames");
        destroyer.effect.transform.localPosition = new Vector3(0, size.Y * 0.7f, 0);
        destroyer.effect.SetActive(false);
        var smoke = ParticlePresets.Smoke(wreck.transform, "BurntSmoke");
        smoke.transform.localPosition = new Vector3(0, size.Y, 0);
        smoke.SetActive(false);
        destroyer.burnEffects = new GameObject?[] { smoke };
        // The flames die down as the wreck burns out, and the smoke stays over the frozen remains.
        destroyer.partsToDestroy = new GameObject?[] { destroyer.effect };
        return Keep(wreck);
    }

    /// <summary>A blast without its plume: missiles burst on the player, right in front of the camera.</summary>
    private static GameObject Smokeless(GameObject blast)
    {
        if (ModelKit.FindPart(blast, "Smoke").Alive() is { } smoke) Object.DestroyImmediate(smoke.gameObject);
        return blast;
    }

    private GameObject Blast(GameObject effect, float radius, float damage, float force, AudioClip? sound, bool pooled)
    {
        if (radius > 0f)
        {
            var blast = effect.AddComponent<Explosion>();
            (blast.effectRadius, blast.effectDamage, blast.effectForce) = (radius, damage, force);
            blast.effectLayers = WorldLayers.DroidMask | WorldLayers.DebrisMask;
        }
        if (sound != null)
        {
            var source = SceneAudio.Placed(effect.AddComponent<AudioSource>(), 10f, 250f, 1.5f);
            source.clip = sound;
            // The source starts itself when a copy wakes, so whoever spawns the blast need not
            // play it.
            source.playOnAwake = true;
            source.volume = 0.7f;
        }
        return Effect(effect, pooled);
    }

    private GameObject Shot(GameObject model, float speed, float lifeTime, int damage, float radius, GameObject blast, GameObject? trail)
    {
        var shot = model.AddComponent<Projectile>();
        Tune(shot, speed, lifeTime, damage, radius, blast, trail);
        return Keep(model);
    }

    private static void Tune(Projectile shot, float speed, float lifeTime, int damage, float radius, GameObject blast, GameObject? trail)
    {
        (shot.speed, shot.lifeTime, shot.damageAmount, shot.radius) = (speed, lifeTime, damage, radius);
        // Shots pass over droids and debris, so they do not burst on the shooter, its allies or
        // wrecks.
        shot.ignoreLayers = WorldLayers.DroidMask | WorldLayers.DebrisMask;
        shot.explosionTemplate = blast;
        if (trail == null) return;
        trail.transform.SetParent(shot.transform, false);
        // Only deactivated, so the trail stays attached to its shot for the next use.
        trail.AddComponent<ParticleSystemController>().OnlyDeactivate = true;
        shot.particleEffect = trail;
    }

    private GameObject MissileShot()
    {
        var model = ProjectileModels.CreateMissile("HomingMissile");
        var missile = model.AddComponent<ProjectileTargetable>();
        (missile.acceleration, missile.seekPrecision, missile.noise) = (1.6f, 1.3f, 1.5f);
        // The model must have an "Exhaust" part; without it this throws and the constructor fails.
        var exhaust = ModelKit.FindPart(model, "Exhaust")!.gameObject;
        // Needs BigBlast already assigned. Speed 16 for 5 seconds gives about 80 units of flight,
        // against launcher ranges of 40 and 45.
        Tune(missile, 16f, 5f, 25, 0.8f, BigBlast, exhaust);
        return Keep(model);
    }

    private static GameObject Trail(Color color)
    {
        var trail = ParticlePresets.BoostFlame(null, "Trail");
        var p = trail.GetComponent<ParticleSystem>()!;
        p.startColor = color;
        p.startSpeed = 0.5f;
        p.rateOverTime = 40f;
        // Tune attaches the trail without keeping its world pose, so this becomes its rotation
        // relative to the shot.
        trail.transform.localRotation = Rotation.Euler(-90, 0, 0);
        return trail;
    }
}
