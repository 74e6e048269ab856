using MechShift.Game.platform.combat;
using MechShift.Game.platform.droids;

namespace MechShift.Game.enemies;

/// <summary>
/// An enemy shot flying under its own control. After its first unit of flight it hurts any player form its sphere
/// touches and explodes on anything solid; it also explodes when its time or distance runs out. Once its trail has
/// died out it switches itself off, which hands it back to the weapon's pool. Its explosion effect must hide itself
/// when it has played (a pooled <see cref="ParticleSystemController"/>), so the shot can set it off again.
/// </summary>
public class Projectile : MonoBehaviour
{
    public float speed = 10f;
    public float lifeTime = 0.5f;
    public float dist = 10000f;
    public int damageAmount = 5;
    public float radius = 1f;
    public int ignoreLayers;
    public GameObject? explosionTemplate;
    public GameObject? particleEffect;
    private float spawnTime;
    private Transform tr = null!;
    // The whole model: a shot made of several parts (a missile with fins) vanishes as one.
    private Renderer[]? rn;
    protected float lifeDistance;
    private bool collided;
    private readonly Collider[] hits = new Collider[16];
    private Collider? hit;
    private ParticleSystem[]? particles;
    private RaycastHit raycast;
    private Vector3 origin;

    public bool exploded => collided;
    public float distanceFlown => lifeDistance;

    protected override void OnEnable()
    {
        tr = transform;
        rn ??= GetComponentsInChildren<Renderer>(true);
        spawnTime = Time.time;
        lifeDistance = 0f;
        collided = false;
        hit = null;
        origin = tr.position;
        foreach (var r in rn) r.enabled = true;
        if (particleEffect == null) return;
        particleEffect.SetActive(true);
        particles ??= particleEffect.GetComponentsInChildren<ParticleSystem>(true);
        foreach (var p in particles)
        {
            p.loop = true;
            p.Play(false);
        }
    }

    protected override void Update()
    {
        if (collided) return;
        Move();
        collisionTest();
        if (collided) return;
        if (Time.time > spawnTime + lifeTime || lifeDistance > dist) StartCoroutine(Explode());
    }

    /// <summary>Straight flight along the shot's forward.</summary>
    protected virtual void Move()
    {
        float step = speed * Time.deltaTime;
        tr.position += tr.forward * step;
        lifeDistance += step;
    }

    private void collisionTest()
    {
        if (lifeDistance < 1f) return;
        collided = false;
        int n = Physics.OverlapSphereNonAlloc(tr.position, radius, hits, ~ignoreLayers, QueryTriggerInteraction.Collide);
        for (int i = 0; i < n; i++)
        {
            var c = hits[i];
            var other = c.gameObject;
            // Triggers it passes through every frame are not collisions, and logging them built a string a frame.
            if (c.isTrigger) continue;
            Debug.Log("Laser collided :" + other.name);
            hit = c;
            if (other.CompareTag("Player"))
            {
                DamageReceivers.DeliverToPlayer(other, damageAmount);
                CombatEvents.ReportIncomingFire(origin);
            }
            collided = true;
        }
        if (collided) StartCoroutine(Explode());
    }

    public IEnumerator Explode()
    {
        collided = true;
        if (rn != null)
            foreach (var r in rn) r.enabled = false;
        if (particles != null)
            foreach (var p in particles) p.Stop(false);
        if (explosionTemplate != null)
        {
            bool onSurface = Physics.Raycast(tr.position, tr.forward, out raycast, radius, ~ignoreLayers, QueryTriggerInteraction.Ignore);
            // Shared by every shot, so a droid firing all mission long makes no new objects.
            var blasts = ShotPool.Shared(explosionTemplate);
            var blast = onSurface
                ? blasts.Take(raycast.point, Rotation.LookRotation(raycast.normal))
                : blasts.Take(tr.position, tr.rotation);
            blast.transform.SetParent(hit != null ? hit.transform : null, true);
        }
        while (particleEffect != null && particleEffect.activeSelf) yield return null;
        gameObject.SetActive(false);
    }
}
