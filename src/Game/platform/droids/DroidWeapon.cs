using MechShift.Game.platform.combat;
namespace MechShift.Game.platform.droids;

/// <summary>
/// What every droid weapon shares: a fire rate, a range and a field of fire measured from the droid's heading, a
/// clear line to the target past <see cref="blockingLayers"/>, a turret that turns to the target, a muzzle flash and
/// a shot sound. Subclasses say what a shot is.
/// </summary>
public abstract class DroidWeapon : MonoBehaviour, IWeapon
{
    public Transform? muzzle;
    /// <summary>The part that turns to face the target (a turret head); yaws only.</summary>
    public Transform? aimer;
    public float seekSpeed = 240f;
    /// <summary>Shots per second.</summary>
    public float fireRate = 1f;
    public float fieldOfFire = 360f;
    public float minRange;
    public float maxRange = 30f;
    /// <summary>
    /// How far above the muzzle a target may be without the height counting against the range: the reach of a
    /// weapon that can shoot at flyers (0 for one that cannot).
    /// </summary>
    public float airReach;
    /// <summary>Layers that stop a shot, so the droid holds fire while one stands in the way.</summary>
    public int blockingLayers;
    public GameObject? flash;
    public float flashTime = 0.07f;
    public AudioSource? fireSound;
    private float nextFire;
    private float flashOff;
    private Transform? target;

    public float fov => fieldOfFire;
    public float rangeMin => minRange;
    public float rangeMax => maxRange;

    protected Vector3 muzzlePosition => muzzle != null ? muzzle.position : transform.position + Vector3.UnitY;

    public bool CanFire() => enabled && Time.time >= nextFire && fireRate > 0f;

    public bool IsInRange(Transform? candidate)
    {
        if (candidate == null || !candidate.gameObject.activeInHierarchy) return false;
        target = candidate;
        var from = muzzlePosition;
        var to = WeaponAim.Point(candidate) - from;
        float up = to.Y > 0f ? MathF.Max(0f, to.Y - airReach) : to.Y;
        float distance = new Vector3(to.X, up, to.Z).Length();
        if (distance < minRange || distance > maxRange) return false;
        if (fieldOfFire < 360f && VectorMath.Angle(VectorMath.Flat(transform.forward), VectorMath.Flat(to)) > fieldOfFire * 0.5f) return false;
        return blockingLayers == 0 || !Physics.Linecast(from, from + to, blockingLayers, QueryTriggerInteraction.Ignore);
    }

    public void Seek(Transform? candidate)
    {
        if (candidate != null) target = candidate;
    }

    public void Fire()
    {
        if (!CanFire() || target == null) return;
        nextFire = Time.time + 1f / (fireRate * CombatScale.Current.EnemyFireRate);
        Shoot(WeaponAim.Point(target));
        if (flash != null)
        {
            flash.SetActive(true);
            flashOff = Time.time + flashTime;
        }
        if (fireSound != null && fireSound.clip != null) fireSound.PlayOneShot(fireSound.clip);
    }

    /// <summary>One shot from the muzzle at the point.</summary>
    protected abstract void Shoot(Vector3 aimPoint);

    protected override void LateUpdate()
    {
        if (flash != null && flash.activeSelf && Time.time >= flashOff) flash.SetActive(false);
        if (aimer == null || target == null) return;
        var look = VectorMath.Flat(WeaponAim.Point(target) - aimer.position);
        if (look.LengthSquared() < 1e-4f) return;
        aimer.rotation = Rotation.RotateTowards(aimer.rotation, Rotation.LookRotation(Vector3.Normalize(look)), seekSpeed * Time.deltaTime);
    }
}
