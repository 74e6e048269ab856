/*
 * Each activation copies the world position and rotation of one marker to the player object and of
 * another to the camera, once, with no following afterwards.
 */
namespace MechShift.Game.scene_behaviours;

/// <summary>When shown, puts a player object and a camera on their markers.</summary>
public sealed class onEnableChangEval : MonoBehaviour
{
    public GameObject? _playre;
    public GameObject? _cam;
    public GameObject? _playrePos;
    public GameObject? _camPs;

    protected override void OnEnable()
    {
        moveTo(_playre, _playrePos);
        moveTo(_cam, _camPs);
    }

    private static void moveTo(GameObject? target, GameObject? marker)
    {
        // A pair with either side missing is skipped; the other pair still moves.
        if (target == null || marker == null) return;
        target.transform.position = marker.transform.position;
        target.transform.rotation = marker.transform.rotation;
    }
}
