using MechShift.Game.art;
using MechShift.Game.enemies;
using MechShift.Game.platform.droids;
using MechShift.Game.platform.movement;
using MechShift.Game.platform.thirdperson;

namespace MechShift.Game.scenes;

/// <summary>
/// Puts enemies into the gameplay scene: <c>Create(kind, position, yaw, parent)</c> builds one complete enemy of
/// the kind (model, AI, weapon, sounds, effects, damage receiver, wreck), awake as soon as it is active. Made once
/// per scene build; it keeps the shared templates hidden under <c>EnemyTemplates</c>.
/// </summary>
internal sealed class EnemyFactory
{
    private readonly EnemyTemplates templates;
    private readonly Dictionary<EnemyKind, GameObject> wrecks = new();
    private readonly AnimatorController controller = DroidController();
    private int made;

    public EnemyFactory(Transform parent)
    {
        templates = new EnemyTemplates(parent);
        Physics.IgnoreLayerCollision(WorldLayers.Debris, WorldLayers.Droids);
    }

    /// <summary>A new enemy of <paramref name="kind"/> standing at <paramref name="position"/> facing <paramref name="yaw"/> degrees.</summary>
    public GameObject Create(EnemyKind kind, Vector3 position, float yaw = 0f, Transform? parent = null)
    {
        var go = kind switch
        {
            EnemyKind.Wheeled => Wheeled(),
            EnemyKind.Hover => Hover(),
            EnemyKind.Turret => Turret(),
            EnemyKind.Drone => Flyer(kind, DroneModel.Create("Body"), 1.4f),
            EnemyKind.Dragon => Flyer(kind, DragonModel.Create("Body"), 2.2f),
            _ => Walker(),
        };
        go.name = kind + "Droid" + ++made;
        if (parent != null) go.transform.SetParent(parent, false);
        go.transform.SetPositionAndRotation(position, Rotation.Euler(0, yaw, 0));
        return go;
    }

    private GameObject Wheeled()
    {
        var (go, body) = Shell(EnemyKind.Wheeled, DroidModels.CreateWheeled("Body"), new Vector3(1.4f, 1.4f, 2f), 250, 0.75f, false);
        var motor = go.AddComponent<WheelerMovementMotor>();
        (motor.walkingSpeed, motor.wheelMoveSpeed, motor.wheelTurnSpeed) = (6f, 160f, 1.5f);
        motor.obstacleLayers = WorldLayers.BuildingMask;
        motor.rightWheel = ModelKit.FindPart(body, "WheelFR");
        motor.leftWheel = ModelKit.FindPart(body, "WheelFL");
        var attack = go.AddComponent<WheelerAttackMoveController>();
        // Its bolts carry far, so it stops to shoot well before it would bump into the player; close enough that a
        // building between them is seldom thinner than the gap, or it would stop behind it.
        (attack.targetDistanceMin, attack.targetDistanceMax) = (8f, 12f);
        Finish(go, body, attack, motor, BoltGun(go, body, 1.1f, 26f));
        return go;
    }

    private GameObject Hover()
    {
        var (go, body) = Shell(EnemyKind.Hover, DroidModels.CreateHover("Body"), new Vector3(1.7f, 1f, 1.7f), 150, 1.6f, true);
        var motor = go.AddComponent<FreeMovementMotor>();
        (motor.walkingSpeed, motor.flying, motor.obstacleLayers) = (4.5f, true, WorldLayers.BuildingMask);
        var attack = go.AddComponent<HoverAttackMoveController>();
        // It hangs back at gun range instead of ramming the player.
        attack.targetDistanceMin = 10f;
        var gun = go.AddComponent<GatlingWeaponAI>();
        Aim(gun, body, 7f, 22f);
        gun.barrels = new[] { ModelKit.FindPart(body, "TubeL"), ModelKit.FindPart(body, "TubeR") };
        (gun.damagePerShot, gun.offset, gun.tracer, gun.hitEffect) = (2f, 0.05f, templates.Tracer, templates.Sparks);
        gun.hitLayers = ~(WorldLayers.DroidMask | WorldLayers.DebrisMask);
        Finish(go, body, attack, motor, gun);
        return go;
    }

    private GameObject Turret()
    {
        var (go, body) = Shell(EnemyKind.Turret, DroidModels.CreateTurret("Body"), new Vector3(1.6f, 2.2f, 1.6f), 400, 1.1f, false);
        go.GetComponent<Rigidbody>()!.isKinematic = true;
        var attack = go.AddComponent<StaticAttackController>();
        attack.head = ModelKit.FindPart(body, DroidModels.Turret);
        attack.rotationSpeed = 2f;
        var launcher = go.AddComponent<DroidGun>();
        Aim(launcher, body, 0.3f, 45f);
        launcher.aimer = null;
        (launcher.shotTemplate, launcher.spread) = (templates.Missile, 4f);
        Finish(go, body, attack, null, launcher);
        return go;
    }

    private GameObject Flyer(EnemyKind kind, GameObject model, float size)
    {
        bool dragon = kind == EnemyKind.Dragon;
        EnemyPaint.Apply(model, dragon);
        var (go, body) = Shell(kind, model, new Vector3(size, size * 0.6f, size * 1.3f), dragon ? 600 : 200, dragon ? 1.1f : 0f, !dragon);
        var receiver = go.GetComponent<DamageManager>()!;
        receiver.isEnemy = dragon;
        (receiver.isDragon, receiver.isDroneEnemy) = (dragon, !dragon);
        receiver.Effect = templates.DeathBlast;
        var motor = go.AddComponent<FreeMovementMotor>();
        (motor.walkingSpeed, motor.flying, motor.obstacleLayers) = (dragon ? 5f : 7f, true, WorldLayers.BuildingMask);
        var attack = go.AddComponent<HoverAttackMoveController>();
        attack.targetDistanceMin = dragon ? 16f : 9f;
        DroidWeapon weapon = dragon ? MissileGun(go, body) : BoltGun(go, body, 1.6f, 24f);
        Finish(go, body, attack, motor, weapon);
        return go;
    }

    private GameObject Walker()
    {
        var (go, body) = Shell(EnemyKind.Walker, EnemyPaint.Apply(RobotModel.Create("Body"), false), new Vector3(1.4f, 3.2f, 1.1f), 220, 1.65f, false);
        var receiver = go.GetComponent<DamageManager>()!;
        receiver.meshRender = body;
        body.layer = WorldLayers.Debris;
        var gun = BoltGun(go, body, 1.3f, 24f);
        gun.aimer = null;
        gun.muzzle = ModelKit.FindPart(body, RobotModel.GunMountR);
        var shooter = go.AddComponent<ShooterAI>();
        shooter.sight = go.AddComponent<AISight>();
        (shooter.weaponComponent, shooter.walkSpeed, shooter.stopDistance) = (gun, 3.5f, 12f);
        return go;
    }

    /// <summary>The parts every enemy shares: body, collider, rigid body and damage receiver; droids also get their health and wreck.</summary>
    /// <remarks>A body that is not <paramref name="freeHeight"/> keeps the height it was placed at (ground droids, and dragons at their altitude).</remarks>
    internal (GameObject go, GameObject body) Shell(EnemyKind kind, GameObject model, Vector3 size, int hitPoints, float centreHeight, bool freeHeight)
    {
        var go = new GameObject(kind.ToString()) { tag = "Enemy", layer = WorldLayers.Droids };
        model.transform.SetParent(go.transform, false);
        var box = go.AddComponent<BoxCollider>();
        box.size = size;
        box.center = new Vector3(0, centreHeight, 0);
        var rb = go.AddComponent<Rigidbody>();
        (rb.mass, rb.useGravity) = (80f, false);
        rb.constraints = RigidbodyConstraints.FreezeRotation | (freeHeight ? RigidbodyConstraints.None : RigidbodyConstraints.FreezePositionY);
        var receiver = go.AddComponent<DamageManager>();
        (receiver.isEnemy, receiver.HP) = (true, hitPoints);
        receiver.deathParticle = templates.DeathBlast;
        // The head is blown off in pieces while the hull stays behind as the burning wreck.
        var head = ModelKit.FindPart(model, DroidModels.Turret).Alive() ?? ModelKit.FindPart(model, "Head");
        receiver.meshRender = head != null ? head.gameObject : model;
        receiver.meshRender.layer = WorldLayers.Debris;
        go.AddComponent<AudioSource>();
        if (kind == EnemyKind.Walker) return (go, model);
        var health = go.AddComponent<DroidHealth>();
        health.debris = wreckOf(kind, size);
        health.damageRenderers = model.GetComponentsInChildren<MeshRenderer>();
        health.damagedMaterial = CombatEffects.Scorched;
        return (go, model);
    }

    /// <summary>Wires the AI core, perception, animator and the attack that wakes it.</summary>
    internal void Finish(GameObject go, GameObject body, MonoBehaviour attack, MonoBehaviour? motor, MonoBehaviour weapon)
    {
        go.AddComponent<Animator>().runtimeAnimatorController = controller;
        var sight = go.AddComponent<AISight>();
        sight.sight = ModelKit.FindPart(body, DroidModels.Eye).Alive() ?? ModelKit.FindPart(body, "Head");
        var ai = go.AddComponent<AI>();
        (ai.character, ai.sight, ai.motorComponent, ai.weaponComponent, ai.behaviourOnSpotted) = (go.transform, sight, motor, weapon, attack);
        var health = go.GetComponent<DroidHealth>()!;
        health.animator = go.GetComponent<Animator>();
    }

    private DroidGun BoltGun(GameObject go, GameObject body, float rate, float range)
    {
        var gun = go.AddComponent<DroidGun>();
        Aim(gun, body, rate, range);
        gun.shotTemplate = templates.Bolt;
        return gun;
    }

    private DroidGun MissileGun(GameObject go, GameObject body)
    {
        var gun = go.AddComponent<DroidGun>();
        Aim(gun, body, 0.3f, 40f);
        (gun.shotTemplate, gun.spread) = (templates.Missile, 6f);
        return gun;
    }

    /// <summary>Muzzle, turret, flash, sound, rate and range of a droid weapon.</summary>
    internal static void Aim(DroidWeapon weapon, GameObject body, float rate, float range)
    {
        var muzzle = ModelKit.FindPart(body, DroidModels.Muzzle).Alive() ?? ModelKit.FindPart(body, "GunMountR").Alive() ?? body.transform;
        (weapon.muzzle, weapon.aimer, weapon.fireRate, weapon.maxRange) = (muzzle, ModelKit.FindPart(body, DroidModels.Turret), rate, range);
        weapon.blockingLayers = WorldLayers.BuildingMask;
        weapon.flash = CombatEffects.MuzzleFlash(muzzle, new Color(1f, 0.4f, 0.2f), 0.22f);
        var sound = SceneAudio.Placed(weapon.GetComponent<AudioSource>()!, 5f, 150f, 1f);
        sound.clip = weapon is GatlingWeaponAI ? SoundKit.Shot : SoundKit.Laser;
        sound.volume = 0.5f;
        weapon.fireSound = sound;
    }

    private GameObject wreckOf(EnemyKind kind, Vector3 size)
    {
        if (wrecks.TryGetValue(kind, out var wreck)) return wreck;
        var model = kind switch
        {
            EnemyKind.Wheeled => DroidModels.CreateWheeled(),
            EnemyKind.Hover => DroidModels.CreateHover(),
            EnemyKind.Turret => DroidModels.CreateTurret(),
            EnemyKind.Drone => EnemyPaint.Apply(DroneModel.Create(), false),
            _ => EnemyPaint.Apply(DragonModel.Create(), true),
        };
        wreck = templates.Wreck(model, size, DroidModels.Turret, "Head");
        wrecks[kind] = wreck;
        return wreck;
    }

    /// <summary>Idle until woken ("active"), then a short wake-up before it acts; "damage" and the drive floats are kept for its clips.</summary>
    private static AnimatorController DroidController()
    {
        var c = new AnimatorController("Droid").AddBool(AI.ActiveParameter).AddTrigger("damage")
            .AddFloat("damageDirX").AddFloat("damageDirY").AddFloat("horizontal").AddFloat("vertical");
        var idle = c.AddState("Idle");
        var waking = c.AddState("Waking", new AnimationClip("Waking", 0.6f));
        var active = c.AddState("Active");
        idle.AddTransition(waking).When(AI.ActiveParameter);
        waking.AddTransition(active).ExitTime(1f);
        active.AddTransition(idle).When(AI.ActiveParameter, AnimatorConditionMode.IfNot);
        return c;
    }
}
