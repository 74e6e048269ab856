namespace MechShift.Game.enemies;

/// <summary>Removes (or only hides) an effect once its particles, and its children's, have died out.</summary>
public sealed class ParticleSystemController : MonoBehaviour
{
    public float checkFrequency = 0.5f;
    public bool OnlyDeactivate;
    private WaitForSeconds? wait;
    // Looked up once: an effect is checked twice a second all its life, and a fresh look-up each time would allocate.
    private ParticleSystem[]? systems;

    protected override void OnEnable() => StartCoroutine(check());

    private IEnumerator check()
    {
        wait ??= new WaitForSeconds(checkFrequency);
        while (true)
        {
            yield return wait;
            if (alive()) continue;
            if (OnlyDeactivate) gameObject.SetActive(false);
            else Destroy(gameObject);
            yield break;
        }
    }

    private bool alive()
    {
        systems ??= GetComponentsInChildren<ParticleSystem>(true);
        foreach (var s in systems)
            if (s != null && s.IsAlive(false)) return true;
        return false;
    }
}
