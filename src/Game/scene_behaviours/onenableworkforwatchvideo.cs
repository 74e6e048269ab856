namespace MechShift.Game.scene_behaviours;

/// <summary>Replaces itself by another offer after 8 s of play; closing it earlier cancels that.</summary>
public sealed class onenableworkforwatchvideo : MonoBehaviour
{
    public GameObject? otherobj;
    private Coroutine? wait;

    protected override void OnEnable() => wait = StartCoroutine(swapLater());

    protected override void OnDisable() => StopCoroutine(wait);

    private IEnumerator swapLater()
    {
        yield return new WaitForSeconds(8f);
        if (otherobj != null) otherobj.SetActive(true);
        gameObject.SetActive(false);
    }
}
