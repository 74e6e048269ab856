namespace MechShift.Game.platform.droids;

/// <summary>Copies of one shot or effect template, reused once they have switched themselves off; a reused effect plays again.</summary>
public sealed class ShotPool
{
    private readonly GameObject template;
    private readonly List<GameObject> copies = new();
    // Each copy's particle systems, looked up once so that replaying a reused effect allocates nothing.
    private readonly List<ParticleSystem[]> effects = new();

    public ShotPool(GameObject template) => this.template = template;

    private static readonly WorldLocal<Dictionary<GameObject, ShotPool>> shared = new();

    /// <summary>The world's one pool of <paramref name="template"/>, for users that come and go (every droid's shots, every shot's blasts).</summary>
    /// <remarks>One pool per user made a fresh copy the first time each droid fired and each shot struck.</remarks>
    public static ShotPool Shared(GameObject template)
    {
        var pools = shared.Value ??= new Dictionary<GameObject, ShotPool>();
        if (pools.TryGetValue(template, out var pool)) return pool;
        // Templates of a level left behind take their pools with them.
        foreach (var gone in pools.Keys.Where(t => t == null).ToList()) pools.Remove(gone);
        return pools[template] = new ShotPool(template);
    }

    public IReadOnlyList<GameObject> Copies => copies;

    /// <summary>An idle copy (or a new one) placed at the pose and switched on.</summary>
    public GameObject Take(Vector3 position, Quaternion rotation)
    {
        int index = -1;
        for (int i = copies.Count - 1; i >= 0; i--)
        {
            var c = copies[i];
            if (c == null)
            {
                copies.RemoveAt(i);
                effects.RemoveAt(i);
            }
            else if (!c.activeSelf) { index = i; break; }
        }
        bool reused = index >= 0;
        if (!reused)
        {
            var fresh = Object.Instantiate(template);
            fresh.SetActive(false);
            copies.Add(fresh);
            effects.Add(fresh.GetComponentsInChildren<ParticleSystem>(true));
            index = copies.Count - 1;
        }
        var shot = copies[index];
        shot.transform.SetPositionAndRotation(position, rotation);
        shot.SetActive(true);
        // A particle effect plays by itself only the first time it is shown.
        if (reused)
            foreach (var p in effects[index]) p.Play(false);
        return shot;
    }

    /// <summary>Removes every copy once those in flight have had time to land.</summary>
    public void Release(float delay)
    {
        foreach (var c in copies) Object.Destroy(c, delay);
        copies.Clear();
        effects.Clear();
    }
}
