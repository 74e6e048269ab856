/*
 * Showing the object starts a coroutine that reveals the children and finally deactivates the
 * object, which triggers OnDisable and hides them again for the next burst.
 */
namespace MechShift.Game.scene_behaviours;

/// <summary>A coin burst: its children pop up one after another, then the whole burst closes.</summary>
public sealed class activeCoins : MonoBehaviour
{
    public GameObject? obj;

    protected override void OnEnable()
    {
        if (obj != null) obj.SetActive(true);
        StartCoroutine(burst());
    }

    protected override void OnDisable()
    {
        foreach (var child in transform.Children) child.gameObject.SetActive(false);
    }

    private IEnumerator burst()
    {
        // Ten children take 10 × 0.1 + 2 = 3 seconds of scaled time. Looping over a copy tolerates
        // children added or removed during the waits.
        foreach (var child in transform.Children.ToArray())
        {
            yield return new WaitForSeconds(0.1f);
            child.gameObject.SetActive(true);
        }
        yield return new WaitForSeconds(2f);
        if (obj != null) obj.SetActive(false);
        gameObject.SetActive(false);
    }
}
