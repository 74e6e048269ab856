/*
 * Builds a fresh argument set from the public fields on each enable and hands it to Tween.Start,
 * keeping nothing between runs. A field changed later therefore counts only from the next enable.
 * storeControllerOnlyForPositionEtc relies on this: it disables the component, moves the object
 * back to its start, then enables it again to replay the slide.
 */
namespace MechShift.Game.scene_behaviours;

/// <summary>Starts one configured tween on its own object every time it is enabled or its object is shown.</summary>
public sealed class _tweenControllerForUi : MonoBehaviour
{
    /// <summary>Which tween runs.</summary>
    public enum type { RotateTo = 0, RotateBy = 1, MoveTo = 2, ScaleTo = 3 }

    /// <summary>Where the target value comes from.</summary>
    public enum transformType { obj = 0, vector3 = 1, val = 2 }

    public EaseType easetype = EaseType.easeOutExpo;
    public LoopType looptypes = LoopType.none;
    /// <summary>
    /// Argument name used only with transformType.val; "x" with a _val of 3 adds x = 3 in place of
    /// a whole vector.
    /// </summary>
    public string _xyz = "x";
    public type _type = type.MoveTo;
    public transformType _transformType = transformType.vector3;
    public GameObject? _pos;
    public float speed_time = 1f;
    public float delay;
    public float _val;
    public bool ignoretimescale;
    public Vector3 _vec3;
    public bool islocal;

    protected override void OnEnable()
    {
        var args = new TweenArgs();
        string argument = _type switch
        {
            type.MoveTo => "position",
            type.ScaleTo => "scale",
            _ => "rotation",
        };
        switch (_transformType)
        {
            case transformType.obj:
                // Without a reference object there is no target, so no tween starts.
                if (_pos == null) return;
                var reference = _pos.transform;
                // The reference's pose is read once here, in world space for position and rotation
                // but local for scale. The cast to object gives the vector and rotation arms one
                // common type.
                args.Add(argument, _type switch
                {
                    type.MoveTo => reference.position,
                    type.ScaleTo => reference.localScale,
                    _ => (object)reference.rotation,
                });
                break;
            case transformType.vector3:
                args.Add(argument, _vec3);
                break;
            case transformType.val:
                args.Add(_xyz, _val);
                break;
            default:
                return;
        }
        args.Add("time", speed_time).Add("delay", delay).Add("islocal", islocal).Add("ignoretimescale", ignoretimescale)
            .Add("easetype", easetype).Add("looptype", looptypes);
        // An undefined type value yields null, which skips the start below.
        var kind = _type switch
        {
            type.MoveTo => TweenKind.MoveTo,
            type.RotateBy => TweenKind.RotateBy,
            type.RotateTo => TweenKind.RotateTo,
            type.ScaleTo => TweenKind.ScaleTo,
            _ => (TweenKind?)null,
        };
        if (kind is { } k) Tween.Start(gameObject, k, args);
    }

    public void playSound() => GetComponent<AudioSource>()?.Play();
}
