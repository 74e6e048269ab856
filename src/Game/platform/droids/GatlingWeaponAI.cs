using MechShift.Game.platform.combat;

namespace MechShift.Game.platform.droids;

/// <summary>
/// A droid's rotary gun: each shot comes from the next barrel as a ray with a little spread. It hurts the player's
/// forms through their damage receivers and droids through their health, and leaves a pooled hit effect and tracer.
/// </summary>
public sealed class GatlingWeaponAI : DroidWeapon
{
    public Transform?[] barrels = Array.Empty<Transform?>();
    public float damagePerShot = 4f;
    /// <summary>Spread: the length of the random vector added to a barrel's unit forward.</summary>
    public float offset = 0.04f;
    public int hitLayers = Physics.DefaultRaycastLayers;
    public GameObject? hitEffect;
    /// <summary>A streak flown from the barrel to where the shot ends (a <see cref="weapons.TracerStreak"/>).</summary>
    public GameObject? tracer;
    private int nextBarrel;

    protected override void Shoot(Vector3 aimPoint)
    {
        Transform barrel = transform;
        if (barrels.Length > 0 && barrels[nextBarrel++ % barrels.Length].Alive() is { } b) barrel = b;
        var from = barrel.position;
        if ((aimPoint - from).LengthSquared() > 1e-6f) barrel.rotation = Rotation.LookRotation(Vector3.Normalize(aimPoint - from));
        var direction = Vector3.Normalize(barrel.forward + Random.onUnitSphere * offset);
        bool struck = Physics.Raycast(from, direction, out var hit, maxRange, hitLayers, QueryTriggerInteraction.Ignore);
        if (tracer != null)
        {
            var end = struck ? hit.point : from + direction * maxRange;
            weapons.TracerStreak.Launch(ShotPool.Shared(tracer), from, end);
        }
        if (!struck || hit.collider == null) return;
        var struckObject = hit.collider.gameObject;
        if (struckObject.CompareTag("Player"))
        {
            DamageReceivers.DeliverToPlayer(struckObject, (int)damagePerShot);
            CombatEvents.ReportIncomingFire(from);
        }
        if (hit.collider.GetComponent<IHealth>() is { } health) health.OnDamage(new DamageInfo(DamageType.Bullet, damagePerShot, transform.forward));
        if (hitEffect == null) return;
        ShotPool.Shared(hitEffect).Take(hit.point, Rotation.LookRotation(hit.normal));
    }
}
