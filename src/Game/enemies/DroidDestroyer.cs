/*
 * Takes over from a droid that has just died, in two stages. DroidHealth instantiates the debris
 * and calls SetTarget, which copies pose and motion while the debris is inactive, then swaps the
 * two objects. Start then runs burn, a coroutine that drives one material shared by the renderers,
 * first through the burn and then, after freeze strips the physics, through the fade. The player
 * leaving the debris's trigger cuts all this short.
 */
namespace MechShift.Game.enemies;

/// <summary>
/// A dead droid's debris: posed like the droid and carrying on its motion, it burns ("_BurnLevel" up to 1), drops
/// its burnt parts, freezes, fades out ("_Visibility" down to 0 over 4 s) and is removed a second later.
/// </summary>
public sealed class DroidDestroyer : MonoBehaviour
{
    public Rigidbody? _rigidbody;
    public GameObject? effect;
    public GameObject?[] partsToDestroy = Array.Empty<GameObject?>();
    public GameObject?[] burnEffects = Array.Empty<GameObject?>();
    public bool deactivateOnly;
    public float destructionSpeed = 0.5f;
    public bool addTorque;
    public float torqueScale = 1f;
    public ForceMode mode = ForceMode.Impulse;
    public Material? burnMaterial;
    private Material? material;

    private Rigidbody? body => _rigidbody != null ? _rigidbody : GetComponent<Rigidbody>();

    public void SetTarget(Transform target)
    {
        // Inactive while it is posed, and shown only after the droid is hidden, so the two never
        // stand active in the same place.
        gameObject.SetActive(false);
        AlignToTransform(target, transform);
        var own = body;
        var theirs = target.GetComponent<Rigidbody>();
        if (own != null && theirs != null)
        {
            own.velocity = theirs.velocity;
            // Either a random spin, whose strength is torqueScale because the axis has length 1,
            // or the droid's own spin; mode applies to the torque alone.
            if (addTorque) own.AddRelativeTorque(Random.onUnitSphere * torqueScale, mode);
            else own.angularVelocity = theirs.angularVelocity;
        }
        target.gameObject.SetActive(false);
        gameObject.SetActive(true);
    }

    /// <summary>Gives every part of the debris the world pose of the first namesake in the target's hierarchy.</summary>
    public static void AlignToTransform(Transform target, Transform ragdoll)
    {
        var sources = target.GetComponentsInChildren<Transform>(true);
        foreach (var part in ragdoll.GetComponentsInChildren<Transform>(true))
            foreach (var source in sources)
                if (source.name == part.name)
                {
                    part.SetPositionAndRotation(source.position, source.rotation);
                    break;
                }
    }

    protected override void Start() => StartCoroutine(burn());

    private IEnumerator burn()
    {
        yield return new WaitForSeconds(1f);
        var own = body;
        if (own != null) own.isKinematic = false;
        var renderers = GetComponentsInChildren<MeshRenderer>(true);
        // Without a mesh renderer, or with no material on the first one, the sequence ends here:
        // no burn, fade or timed removal follows.
        if (renderers.Length == 0 || renderers[0].sharedMaterial is not { } first) yield break;
        // A copy of the first renderer's material replaces the material of them all, so one
        // SetFloat per frame burns the whole debris and the source material stays unchanged.
        material = new Material(first);
        foreach (var r in renderers) r.sharedMaterial = material;
        if (effect != null) effect.SetActive(true);

        float b = material.GetFloat("_BurnLevel");
        while (b < 1f)
        {
            // At the default 0.5 per second, a level starting from 0 takes 2 s. destructionSpeed
            // must be above zero, or the loop never ends.
            b += Time.deltaTime * destructionSpeed;
            material.SetFloat("_BurnLevel", b);
            yield return null;
        }
        foreach (var part in partsToDestroy)
            if (part != null) part.SetActive(false);
        foreach (var fx in burnEffects)
            if (fx != null) fx.SetActive(true);
        // With no burnMaterial set, the fade continues on a copy of the burnt material, keeping
        // its burn level.
        var fade = new Material(burnMaterial ?? material);
        foreach (var r in renderers) r.sharedMaterial = fade;
        // Colliders and bodies go together; losing only the colliders would let the pieces fall
        // through the ground during the fade.
        freeze();

        // An unset visibility draws fully visible, so the fade starts from there.
        float v = fade.Floats.TryGetValue("_Visibility", out var start) ? start : 1f;
        while (v > 0f)
        {
            v -= Time.deltaTime * 0.25f;
            fade.SetFloat("_Visibility", v);
            yield return null;
        }
        yield return new WaitForSeconds(1f);
        if (deactivateOnly) gameObject.SetActive(false);
        else Destroy(gameObject);
    }

    private void freeze()
    {
        foreach (var c in GetComponentsInChildren<Collider>(true)) Destroy(c);
        foreach (var rb in GetComponentsInChildren<Rigidbody>(true)) Destroy(rb);
    }

    protected override void OnTriggerExit(Collider other)
    {
        if (other.CompareTag("Player")) Destroy(gameObject);
    }
}
