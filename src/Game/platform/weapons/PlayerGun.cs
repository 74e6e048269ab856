using MechShift.Game.platform.combat;
using MechShift.Game.platform.droids;

namespace MechShift.Game.platform.weapons;

/// <summary>
/// A player form's guns: while "Fire1" is held each shot leaves the next muzzle as a visible tracer towards the
/// enemy nearest the aim or straight ahead, and hands a <see cref="DamagePack"/> to the receivers of whatever it
/// strikes. The aim is the way the player looks (the screen camera's heading); an enemy within a narrow turn of it
/// and in the open is aimed at whatever its height, so flyers hit the streets and walkers hit flyers. Shots flash,
/// sound, and leave sparks, and a scorch on walls and ground.
/// </summary>
public sealed class PlayerGun : MonoBehaviour
{
    /// <summary>Pedestrians this close to a shot run.</summary>
    private const float GunfireAlarm = 30f;

    public int damage = 40;
    public float interval = 0.25f;
    public float range = 70f;
    /// <summary>How far left or right of the aim, in degrees, the gun turns its shot onto an enemy.</summary>
    public float aimAssistDegrees = 9f;
    /// <summary>How steeply above or below, in degrees, an enemy may be and still be aimed at.</summary>
    public float aimAssistPitch = 50f;
    public Transform?[] muzzles = Array.Empty<Transform?>();
    public GameObject?[] flashes = Array.Empty<GameObject?>();
    public float flashTime = 0.06f;
    public AudioSource? shotSound;
    public GameObject? tracer;
    public GameObject? impact;
    public GameObject? decal;
    /// <summary>What a shot can strike.</summary>
    public int hitLayers = Physics.DefaultRaycastLayers;
    /// <summary>What hides an enemy from the aim cone.</summary>
    public int blockingLayers;
    /// <summary>The enemies the aim may turn onto; none when unset.</summary>
    public Func<IReadOnlyList<IDamageable>>? targets;
    private float nextShot;
    private float flashOff;
    private int nextMuzzle;
    private ShotPool? tracers, impacts, decals;

    protected override void Update()
    {
        if (flashOff > 0f && Time.time >= flashOff) setFlashes(false);
        if (!Input.GetButton(DesktopBindings.Fire1) || Time.timeScale == 0f || Time.time < nextShot) return;
        Fire();
    }

    /// <summary>Where the next shot would go: the middle of the enemy it would turn onto, else straight ahead at full reach.</summary>
    public Vector3 AimPoint(out IDamageable? target)
    {
        target = findTarget();
        if (target != null) return WeaponAim.Point(target.transform);
        return origin + aimForward * range;
    }

    /// <summary>Fires one shot now; returns the receiver-bearing object it struck, or null.</summary>
    public GameObject? Fire()
    {
        nextShot = Time.time + interval;
        var muzzle = nextMuzzlePosition();
        var aim = AimPoint(out _);
        var line = aim - muzzle;
        if (line.LengthSquared() < 1e-6f) return null;
        var direction = Vector3.Normalize(line);
        setFlashes(true);
        if (shotSound != null && shotSound.clip != null) shotSound.PlayOneShot(shotSound.clip);
        var traffic = MechShift.Game.platform.traffic.TrafficManager.Instance;
        if (traffic != null) traffic.Alarm(transform.position, GunfireAlarm);

        bool struck = Physics.Raycast(muzzle, direction, out var hit, range, hitLayers, QueryTriggerInteraction.Ignore);
        var end = struck ? hit.point : muzzle + direction * range;
        if (tracer != null) TracerStreak.Launch(tracers ??= new ShotPool(tracer), muzzle, end);
        if (!struck || hit.collider == null) return null;

        var struckObject = hit.collider.gameObject;
        if (impact != null) (impacts ??= new ShotPool(impact)).Take(hit.point, Rotation.LookRotation(hit.normal));
        var receiver = struckObject.GetComponentInParent<IDamageable>() ?? struckObject.GetComponentInChildren<IDamageable>();
        if (receiver == null || receiver.IsPlayerSide)
        {
            if (decal != null) (decals ??= new ShotPool(decal)).Take(hit.point + hit.normal * 0.02f, Rotation.LookRotation(-hit.normal));
            return null;
        }
        bool wasAlive = !receiver.IsDead;
        DamageReceivers.Deliver(struckObject, new DamagePack(damage, gameObject));
        CombatEvents.ReportHit(receiver, wasAlive && (receiver.IsDead || receiver.HitPoints <= 0));
        return struckObject;
    }

    private Vector3 origin => transform.position + Vector3.UnitY * 1.2f;

    /// <summary>The heading the player looks along, level: the screen camera's, or the form's own over a map.</summary>
    private Vector3 aimForward
    {
        get
        {
            var view = ScreenView.Current();
            var look = VectorMath.Flat(view != null && !view.orthographic ? view.transform.forward : transform.forward);
            return look.LengthSquared() > 1e-6f ? Vector3.Normalize(look) : VectorMath.SafeNormalize(VectorMath.Flat(transform.forward));
        }
    }

    /// <summary>The next muzzle that shows: a form carries every gun on its mounts, and only the chosen pair is shown.</summary>
    private Vector3 nextMuzzlePosition()
    {
        for (int tries = 0; tries < muzzles.Length; tries++)
        {
            var m = muzzles[nextMuzzle++ % muzzles.Length];
            if (m != null && m.gameObject.activeInHierarchy) return m.position;
        }
        return origin;
    }

    private IDamageable? findTarget()
    {
        var from = origin;
        var ahead = aimForward;
        float cosTurn = MathF.Cos(aimAssistDegrees * Mathf.Deg2Rad);
        float maxSlope = MathF.Tan(aimAssistPitch * Mathf.Deg2Rad);
        IDamageable? best = null;
        float bestDot = cosTurn;
        var live = targets?.Invoke();
        if (live == null) return null;
        for (int i = 0; i < live.Count; i++)
        {
            var receiver = live[i];
            if (receiver == null || receiver.IsDead) continue;
            var to = WeaponAim.Point(receiver.transform) - from;
            var level = VectorMath.Flat(to);
            float across = level.Length();
            if (to.Length() > range || across < 0.5f || MathF.Abs(to.Y) > across * maxSlope) continue;
            float dot = Vector3.Dot(level / across, ahead);
            if (dot <= bestDot) continue;
            if (blockingLayers != 0 && Physics.Linecast(from, from + to, blockingLayers, QueryTriggerInteraction.Ignore)) continue;
            best = receiver;
            bestDot = dot;
        }
        return best;
    }

    private void setFlashes(bool on)
    {
        flashOff = on ? Time.time + flashTime : 0f;
        foreach (var f in flashes)
            if (f != null) f.SetActive(on);
    }

    protected override void OnDestroy()
    {
        tracers?.Release(1f);
        impacts?.Release(1f);
        decals?.Release(0f);
    }
}
