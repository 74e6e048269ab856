namespace MechShift.Game.enemies;

/// <summary>Removes (or only hides) an effect once its particles, and its children's, have died out.</summary>
public sealed class ParticleSystemController : MonoBehaviour
{
    public float checkFrequency = 0.5f;
    public bool OnlyDeactivate;
    private WaitForSeconds? wait;

    protected override void OnEnable() => StartCoroutine(check());

    private IEnumerator check()
    {
        wait ??= new WaitForSeconds(checkFrequency);
        while (true)
        {
            yield return wait;
            var system = GetComponent<ParticleSystem>();
            if (system != null && system.IsAlive(true)) continue;
            if (OnlyDeactivate) gameObject.SetActive(false);
            else Destroy(gameObject);
            yield break;
        }
    }
}
