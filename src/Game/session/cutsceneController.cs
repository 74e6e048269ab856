using MechShift.Game.platform.destructible;

namespace MechShift.Game.session;

/// <summary>
/// The first-run intro: six timed shots over the city with one explosion, then the level's set-up. Once seen or
/// skipped it is remembered, and later visits go straight to the set-up.
/// </summary>
public sealed class cutsceneController : MonoBehaviour
{
    public const string SeenKey = "cutscene";

    public GameObject? City;
    public GameManager? obj;
    public AudioSource? obj1;
    public GameObject?[] cutscene = Array.Empty<GameObject?>();
    public GameObject? Objective;
    public GameObject? _obj;
    public GameObject? _cutscene;

    private bool completed;

    protected override void Awake()
    {
        if (City != null) City.SetActive(true);
        if (PlayerPrefs.GetInt(SeenKey) != 0) oncomplete();
        else StartCoroutine(activecutscene());
    }

    private IEnumerator activecutscene()
    {
        show(0, true);
        yield return new WaitForSeconds(0.5f);
        var soundtrack = GetComponent<AudioSource>();
        if (soundtrack != null) soundtrack.Play();
        yield return new WaitForSeconds(4.5f);
        for (int shot = 1; shot <= 3; shot++)
        {
            show(shot - 1, false);
            show(shot, true);
            yield return new WaitForSeconds(5f);
        }
        show(3, false);
        show(4, true);
        yield return new WaitForSeconds(2.7f);
        Destructible.Shatter(_obj);
        if (obj1 != null) obj1.Play();
        yield return new WaitForSeconds(2.3f);
        show(4, false);
        show(5, true);
        yield return new WaitForSeconds(5f);
        show(5, false);
        oncomplete();
    }

    public void oncomplete()
    {
        // A skip in the same frame as the last shot must not set the level up twice.
        if (completed) return;
        completed = true;
        if (_cutscene != null) _cutscene.SetActive(false);
        PlayerPrefs.SetInt(SeenKey, 1);
        gameObject.SetActive(false);
        if (obj != null) obj.gameObject.SetActive(true);
        if (Objective != null) Objective.SetActive(true);
    }

    public void disablecutscene()
    {
        StopAllCoroutines();
        oncomplete();
    }

    private void show(int shot, bool visible)
    {
        var go = shot < cutscene.Length ? cutscene[shot] : null;
        if (go != null) go.SetActive(visible);
    }
}
