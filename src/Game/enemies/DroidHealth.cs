using MechShift.Game.platform.combat;
using MechShift.Game.platform.droids;

namespace MechShift.Game.enemies;

/// <summary>
/// A droid's health against explosions and enemy fire. Hits count only once the droid is awake, and turn it on
/// its attacker; at death its body is swapped for a burning debris copy.
/// </summary>
public sealed class DroidHealth : DroidHealthBase
{
    public GameObject? debris;
    private AI? _ai;

    private AI? core => _ai = _ai.Alive() ?? GetComponentInChildren<AI>();

    public override void OnDamage(DamageInfo damage)
    {
        if (core == null || !core.IsReady()) return;
        base.OnDamage(damage);
        if (!dead) core.OnSpotted();
    }

    protected override void OnDeath()
    {
        if (debris != null)
        {
            var copy = Instantiate(debris, transform.position, transform.rotation);
            if (copy.GetComponent<DroidDestroyer>() is { } destroyer) destroyer.SetTarget(transform);
            else copy.SetActive(true);
        }
        Destroy(gameObject);
    }
}
