namespace MechShift.Game.platform.cameras;

/// <summary>
/// A camera that rides behind and above its target, swinging round after its heading with a little lag and
/// looking at a point above it; walls never come between the two.
/// </summary>
/// <remarks>Runs in LateUpdate, after its target moved this frame, so the pair never judders against each other.</remarks>
public class ChaseCamera : MonoBehaviour
{
    public Transform? target;
    public float distance = 10f;
    public float height = 3.5f;
    /// <summary>Height of the point looked at, above the target's origin.</summary>
    public float lookHeight = 1.5f;
    /// <summary>How quickly the camera swings round behind the target, per second.</summary>
    public float followSharpness = 6f;
    /// <summary>Follow the target's pitch this much (0 keeps the camera level, 1 dives with it).</summary>
    public float pitchFollow;
    /// <summary>Layers that hold the camera back (buildings).</summary>
    public int obstacleMask;
    public readonly CameraBoom boom = new();
    private Camera? cam;
    private Quaternion heading = Quaternion.Identity;
    private bool placed;

    public Camera? Camera => cam;

    protected override void Awake() => cam = GetComponent<Camera>();

    /// <summary>Puts the camera straight behind its target, for a start or a cut.</summary>
    public void Snap()
    {
        placed = false;
        boom.Reset();
    }

    protected override void OnEnable() => Snap();

    protected override void LateUpdate()
    {
        if (target == null) return;
        float dt = Time.deltaTime;
        var wanted = Wanted(target);
        heading = placed ? Quaternion.Slerp(heading, wanted, 1f - MathF.Exp(-followSharpness * dt)) : wanted;
        placed = true;
        var back = Vector3.Transform(-Vector3.UnitZ, heading) * distance;
        var pivot = target.position + new Vector3(0f, lookHeight, 0f);
        var position = boom.Place(pivot, target.position + back + new Vector3(0f, height, 0f), obstacleMask, dt);
        var look = pivot + Vector3.Transform(Vector3.UnitZ, heading) * 4f - position;
        transform.SetPositionAndRotation(position, look.LengthSquared() > 1e-6f ? Rotation.LookRotation(Vector3.Normalize(look)) : heading);
        if (cam != null) cam.fieldOfView = FieldOfView(cam.fieldOfView, dt);
    }

    /// <summary>The field of view for this frame; a chase camera keeps its own.</summary>
    protected virtual float FieldOfView(float current, float dt) => current;

    private Quaternion Wanted(Transform t)
    {
        var f = t.forward;
        float yaw = MathF.Atan2(f.X, f.Z) * Mathf.Rad2Deg;
        float pitch = -MathF.Asin(Math.Clamp(f.Y, -1f, 1f)) * Mathf.Rad2Deg * pitchFollow;
        return Rotation.Euler(pitch, yaw, 0f);
    }
}
