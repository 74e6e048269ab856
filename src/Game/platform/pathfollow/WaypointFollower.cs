namespace MechShift.Game.platform.pathfollow;

/// <summary>Moves its object round a loop of waypoints (placed objects, else fixed points), turning to face where it goes.</summary>
public sealed class WaypointFollower : MonoBehaviour
{
    public List<Transform> Waypoints = new();
    /// <summary>Used when <see cref="Waypoints"/> is empty.</summary>
    public List<Vector3> Points = new();
    public float Speed = 5f;
    /// <summary>Degrees per second the heading turns towards the next point.</summary>
    public float TurnRate = 120f;
    private int next;

    private int Count => Waypoints.Count > 0 ? Waypoints.Count : Points.Count;

    private bool Target(int i, out Vector3 point)
    {
        if (Waypoints.Count > 0)
        {
            var t = Waypoints[i % Waypoints.Count];
            point = t != null ? t.position : default;
            return t != null;
        }
        point = Points[i % Points.Count];
        return true;
    }

    protected override void Update()
    {
        if (Count == 0 || !Target(next, out var target)) return;
        var to = target - transform.position;
        float step = Speed * Time.deltaTime;
        if (to.Length() <= step)
        {
            transform.position = target;
            next = (next + 1) % Count;
            return;
        }
        var heading = Vector3.Normalize(to);
        transform.position += heading * step;
        if (MathF.Abs(heading.Y) < 0.99f)
        {
            var face = Rotation.LookRotation(heading with { Y = 0 });
            transform.rotation = Quaternion.Slerp(transform.rotation, face, MathF.Min(1f, TurnRate * Time.deltaTime / 90f));
        }
    }
}
