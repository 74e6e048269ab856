using MechShift.Game.enemies;

namespace MechShift.Game.controls;

/// <summary>
/// A stand-in player gun: while "Fire1" is held it hits the nearest damageable object in a narrow cone ahead that
/// no building hides, and hands it a <see cref="DamagePack"/> through the shared receiver look-up.
/// </summary>
public sealed class HitscanGun : MonoBehaviour
{
    public int damage = 50;
    public float range = 90f;
    public float coneDegrees = 14f;
    public float interval = 0.3f;
    /// <summary>Shown briefly on each shot.</summary>
    public GameObject? muzzleFlash;
    public AudioSource? shotSound;
    private float nextShot;
    /// <summary>Pedestrians this close to a shot run.</summary>
    private const float GunfireAlarm = 30f;

    protected override void Update()
    {
        if (!Input.GetButton("Fire1") || Time.time < nextShot || Time.timeScale == 0f) return;
        nextShot = Time.time + interval;
        Fire();
    }

    /// <summary>Fires one shot; returns the object it hit, or null.</summary>
    public GameObject? Fire()
    {
        if (shotSound != null && shotSound.clip != null) shotSound.PlayOneShot(shotSound.clip);
        if (muzzleFlash != null)
        {
            muzzleFlash.SetActive(true);
            CancelInvoke(nameof(hideFlash));
            Invoke(nameof(hideFlash), 0.08f);
        }
        var traffic = MechShift.Game.platform.traffic.TrafficManager.Instance;
        if (traffic != null) traffic.Alarm(transform.position, GunfireAlarm);
        var target = findTarget();
        if (target != null) DamageReceivers.Deliver(target, new DamagePack(damage, gameObject));
        return target;
    }

    public void hideFlash()
    {
        if (muzzleFlash != null) muzzleFlash.SetActive(false);
    }

    /// <summary>Whether no building stands between the muzzle and the target's middle.</summary>
    public bool InLineOfSight(GameObject target) => LineOfFire.Clear(muzzle, target.transform.position + Vector3.UnitY);

    private Vector3 muzzle => transform.position + Vector3.UnitY;

    private GameObject? findTarget()
    {
        var origin = muzzle;
        var ahead = transform.forward;
        float cosCone = MathF.Cos(coneDegrees * MathF.PI / 180f);
        GameObject? best = null;
        float bestDistance = range;
        foreach (var receiver in FindObjectsOfType<DamageManager>())
        {
            if (receiver.isPlayer || receiver.isDead) continue;
            var to = receiver.transform.position - origin;
            to.Y = 0f;
            float distance = to.Length();
            if (distance > bestDistance || distance < 0.01f) continue;
            if (Vector3.Dot(to / distance, ahead) < cosCone || !InLineOfSight(receiver.gameObject)) continue;
            best = receiver.gameObject;
            bestDistance = distance;
        }
        return best;
    }
}
