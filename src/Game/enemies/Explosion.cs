/*
 * Does its work each time the object is enabled, so a pooled effect hits again on every showing.
 * One sphere query fills a reused 32-slot buffer, and each non-trigger collider then gets damage
 * through its IHealth and a push through its Rigidbody, whichever it has.
 */
using MechShift.Game.platform.combat;
using MechShift.Game.platform.droids;

namespace MechShift.Game.enemies;

/// <summary>Area damage of an explosion effect: droids near its centre take up to <see cref="effectDamage"/>, falling to none at <see cref="effectRadius"/>, and rigid bodies are pushed out.</summary>
public sealed class Explosion : MonoBehaviour
{
    public float effectRadius = 5f;
    public float effectDamage = 5f;
    public float effectForce = 5f;
    public int effectLayers = Physics.AllLayers;
    private readonly Collider[] hits = new Collider[32];
    private Rigidbody? targetRigidbody;
    private IHealth? targetHealth;

    protected override void OnEnable()
    {
        var centre = transform.position;
        int n = Physics.OverlapSphereNonAlloc(centre, effectRadius, hits, effectLayers, QueryTriggerInteraction.Ignore);
        for (int i = 0; i < n; i++)
        {
            var c = hits[i];
            if (c.isTrigger) continue;
            var o = c.transform.position - centre;
            // Falls with squared distance, measured to the collider's pivot: at radius 5, a pivot
            // 2.5 away gives 1 - 6.25/25 = 0.75, so effectDamage 5 deals 3.75.
            float k = Mathf.Clamp01(Mathf.InverseLerp(effectRadius * effectRadius, 0f, o.LengthSquared()));
            targetHealth = c.GetComponent<IHealth>();
            targetHealth?.OnDamage(new DamageInfo(DamageType.Explosion, k * effectDamage, -transform.forward));
            targetRigidbody = c.GetComponent<Rigidbody>();
            // Multiplying by the offset makes the push zero at the centre as well as at the rim.
            if (targetRigidbody != null) targetRigidbody.AddForce(new Vector3(effectForce * k * o.X, 0f, effectForce * k * o.Z), ForceMode.Impulse);
        }
    }
}
