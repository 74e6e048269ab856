using MechShift.Game.platform.cameras;

namespace MechShift.Game.scene_behaviours;

/// <summary>A camera that circles its target slowly while it is shown, looking at it and kept out of walls.</summary>
public sealed class OrbitShot : MonoBehaviour
{
    public Transform? target;
    public float distance = 9f;
    public float height = 3.5f;
    public float lookHeight = 1.8f;
    /// <summary>Degrees per second round the target.</summary>
    public float speed = 30f;
    /// <summary>Where round the target the shot starts, in degrees from behind it.</summary>
    public float startAngle = -30f;
    public int obstacleMask;
    private readonly CameraBoom boom = new();
    private float angle;

    protected override void OnEnable()
    {
        angle = startAngle;
        boom.Reset();
    }

    protected override void LateUpdate()
    {
        if (target == null) return;
        float dt = Time.deltaTime;
        angle += speed * dt;
        var heading = Rotation.Euler(0f, target.eulerAngles.Y + angle, 0f);
        var pivot = target.position + new Vector3(0f, lookHeight, 0f);
        var wanted = target.position + Vector3.Transform(new Vector3(0f, height, -distance), heading);
        var position = boom.Place(pivot, wanted, obstacleMask, dt);
        var look = pivot - position;
        if (look.LengthSquared() > 1e-6f) transform.SetPositionAndRotation(position, Rotation.LookRotation(Vector3.Normalize(look)));
    }
}
