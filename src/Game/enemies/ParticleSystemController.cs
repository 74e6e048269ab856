namespace MechShift.Game.enemies;

/// <summary>
/// Removes (or only hides) an effect once its particles, and its children's, have died out: from the moment it is
/// shown it looks every <see cref="checkFrequency"/> seconds of game time.
/// </summary>
public sealed class ParticleSystemController : MonoBehaviour
{
    public float checkFrequency = 0.5f;
    public bool OnlyDeactivate;
    // Looked up once, and checked on a clock rather than in a sequence: every shot shows a few of these, and
    // neither a fresh look-up nor a new sequence per showing should allocate.
    private ParticleSystem[]? systems;
    private float nextCheck;

    protected override void OnEnable() => nextCheck = Time.time + checkFrequency;

    protected override void Update()
    {
        if (Time.time < nextCheck) return;
        nextCheck += checkFrequency;
        if (alive()) return;
        if (OnlyDeactivate) gameObject.SetActive(false);
        else Destroy(gameObject);
    }

    private bool alive()
    {
        systems ??= GetComponentsInChildren<ParticleSystem>(true);
        foreach (var s in systems)
            if (s != null && s.IsAlive(false)) return true;
        return false;
    }
}
