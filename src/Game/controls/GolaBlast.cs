using MechShift.Game.enemies;
using MechShift.Game.platform.combat;

namespace MechShift.Game.controls;

/// <summary>The robot's thrown energy ball: it flies straight ahead, hits the first target it reaches, and fades out after a while.</summary>
public sealed class GolaBlast : MonoBehaviour
{
    public float speed = 32f;
    public float reach = 2.5f;
    public int damage = 300;
    public float lifetime = 2.2f;
    /// <summary>Who threw it, for the damage record.</summary>
    public GameObject? owner;
    private float age;

    protected override void Update()
    {
        float dt = Time.deltaTime;
        age += dt;
        if (age > lifetime)
        {
            Destroy(gameObject);
            return;
        }
        transform.position += transform.forward * (speed * dt);
        var live = EnemyRegistry.Live;
        for (int i = live.Count - 1; i >= 0; i--)
        {
            var t = live[i];
            if (t == null || t.isDead || !t.gameObject.activeInHierarchy) continue;
            if (Vector3.DistanceSquared(t.transform.position + Vector3.UnitY, transform.position) > reach * reach) continue;
            DamageReceivers.Deliver(t.gameObject, new DamagePack(damage, owner != null ? owner : gameObject));
            Destroy(gameObject);
            return;
        }
    }
}
