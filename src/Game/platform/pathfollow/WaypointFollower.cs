namespace MechShift.Game.platform.pathfollow;

/// <summary>Moves its object along a list of waypoints.</summary>
public sealed class WaypointFollower : MonoBehaviour
{
    public List<Transform> Waypoints = new();
    public float Speed = 5f;
    private int next;

    protected override void Update()
    {
        if (Waypoints.Count == 0) return;
        var target = Waypoints[next % Waypoints.Count];
        if (target == null) return;
        var to = target.position - transform.position;
        float step = Speed * Time.deltaTime;
        if (to.Length() <= step) { transform.position = target.position; next++; }
        else
        {
            var heading = Vector3.Normalize(to);
            transform.position += heading * step;
            if (MathF.Abs(heading.Y) < 0.99f) transform.rotation = Rotation.LookRotation(heading with { Y = 0 });
        }
    }
}
