using MechShift.Game.save;
using MechShift.Game.session;
using static MechShift.Game.scene_behaviours.SceneSwitches;

namespace MechShift.Game.scene_behaviours;

/// <summary>
/// Stages a dialog's contents: the main element after a short real-time wait, then the other elements one
/// by one; on the level-complete dialog of level mode it also offers a robot for some levels.
/// </summary>
public sealed class banerWork : MonoBehaviour
{
    public GameObject? obj;
    public GameObject? objpos;
    public float _time;
    public List<GameObject?> otherObjects = new();
    public List<GameObject?> _otherObjectsPos = new();
    public bool ispause;
    public bool _complete;
    public GameObject? _level1;
    public GameObject? _level3;
    public GameObject? _level5;

    protected override void OnEnable()
    {
        var session = GameManager.instance;
        if (session != null)
        {
            show(session._watchVideo, false);
            show(session._watchVideo1, false);
        }
        placeAll();
        if (_complete) showLevelOffer();
        StartCoroutine(reveal());
    }

    protected override void OnDisable()
    {
        show(obj, false);
        for (int i = 0; i < otherObjects.Count; i++)
        {
            place(otherObjects[i], markerAt(i));
            show(otherObjects[i], false);
        }
        place(obj, objpos);
        show(obj, false);
    }

    private IEnumerator reveal()
    {
        // A pause is there to be left again: its buttons show with it, so the first click on them is never lost.
        if (ispause)
        {
            show(obj, true);
            foreach (var other in otherObjects) show(other, true);
            yield break;
        }
        if (obj != null)
        {
            _time = 0.5f;
            yield return new WaitForSecondsRealtime(1.5f);
            obj.SetActive(true);
        }
        else _time = 0f;
        yield return new WaitForSecondsRealtime(_time);
        foreach (var other in otherObjects.ToArray())
        {
            yield return new WaitForSecondsRealtime(0.5f);
            show(other, true);
        }
    }

    private void showLevelOffer()
    {
        var data = GameManager.instance != null ? GameManager.instance.Data : _storeKeysController.shared;
        if (data.getstoredInt(data.mode) != 1) return;
        // Level and robot numbers are not always equal: level 5 offers robot 4. Levels not listed
        // give a null offer, so nothing is shown.
        var (offer, robot) = data.getstoredInt(data._selectedLevelNo) switch
        {
            1 => (_level1, 1),
            3 => (_level3, 3),
            5 => (_level5, 4),
            _ => (null, 0),
        };
        // An owned robot's flag reads "true", which keeps its offer from being shown.
        if (offer != null && data.getstoredString(data.robotKey(robot)) != "true") offer.SetActive(true);
    }

    private void placeAll()
    {
        for (int i = 0; i < otherObjects.Count; i++) place(otherObjects[i], markerAt(i));
        place(obj, objpos);
    }

    /// <summary>
    /// A marker list shorter than otherObjects gives null here, and place then leaves that element
    /// where it is.
    /// </summary>
    private GameObject? markerAt(int i) => i < _otherObjectsPos.Count ? _otherObjectsPos[i] : null;

    private static void place(GameObject? target, GameObject? marker)
    {
        if (target != null && marker != null) target.transform.position = marker.transform.position;
    }
}
