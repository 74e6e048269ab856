using MechShift.Game.platform.ground;
using MechShift.Game.platform.movement;

namespace MechShift.Game.platform.drone;

/// <summary>
/// The drone's flight model. With <see cref="useExternalFeeds"/> it flies on eight feeds written each frame (a feed
/// above 0 holds that direction, its value the strength); it hovers where it is left, tilts into its motion,
/// eases its speed towards what the feeds ask, clamps it, and never sinks below its lowest height over the ground.
/// </summary>
/// <remarks>Moves in Update with the frame's time, so rendering never sees it between two physics poses.</remarks>
public sealed class DroneFlightController : MonoBehaviour
{
    public bool useExternalFeeds = true;
    public float forwardFeed, backwardFeed, upwardFeed, downwardFeed, leftwardFeed, rightwardFeed, rotateLeftFeed, rotateRightFeed;

    /// <summary>Horizontal speed at full feed, in m/s.</summary>
    public float maxSpeed = 30f;
    public float climbSpeed = 9f;
    /// <summary>Turn rate at full feed, in degrees per second.</summary>
    public float turnRate = 220f;
    /// <summary>How quickly the velocity follows what the feeds ask, per second.</summary>
    public float responsiveness = 2.2f;
    public float maxTilt = 22f;
    /// <summary>The lowest the drone goes above the ground.</summary>
    public float minHeight = 1.2f;
    /// <summary>The part that tilts (the model), so the root's heading stays level for the camera.</summary>
    public Transform? body;
    public int surfaceMask;

    private FormMover? mover;
    private Vector3 velocity;
    private float tiltPitch, tiltRoll, bob;

    public Vector3 Velocity => velocity;
    /// <summary>How hard it climbs or turns, 0 to 1, for the propellers.</summary>
    public float Effort { get; private set; }

    protected override void Awake() => mover = GetComponent<FormMover>();

    protected override void OnEnable() => velocity = Vector3.Zero;

    protected override void Update()
    {
        float dt = Time.deltaTime;
        if (dt <= 0f) return;
        float ahead = useExternalFeeds ? forwardFeed - backwardFeed : 0f;
        float side = useExternalFeeds ? rightwardFeed - leftwardFeed : 0f;
        float lift = useExternalFeeds ? upwardFeed - downwardFeed : 0f;
        float spin = useExternalFeeds ? rotateRightFeed - rotateLeftFeed : 0f;

        transform.rotation *= Rotation.Euler(0f, spin * turnRate * dt, 0f);
        var f = transform.forward;
        f.Y = 0f;
        f = f.LengthSquared() > 1e-8f ? Vector3.Normalize(f) : Vector3.UnitZ;
        var r = new Vector3(f.Z, 0f, -f.X);
        // Feeds run up to 1; the forward feed tops out at half from the stick, so its speed is doubled to match.
        var wanted = (f * Math.Clamp(ahead * 2f, -1f, 1f) + r * Math.Clamp(side * 2f, -1f, 1f)) * maxSpeed;
        wanted.Y = Math.Clamp(lift, -1f, 1f) * climbSpeed;
        velocity = Vector3.Lerp(velocity, wanted, 1f - MathF.Exp(-responsiveness * dt));
        var flat = new Vector3(velocity.X, 0f, velocity.Z);
        if (flat.Length() > maxSpeed) flat = Vector3.Normalize(flat) * maxSpeed;
        velocity = new Vector3(flat.X, Math.Clamp(velocity.Y, -climbSpeed, climbSpeed), flat.Z);

        FormMover.MoveForm(transform, mover, flat * dt);
        velocity = FormMover.Slide(mover, velocity);
        var p = transform.position;
        float floor = GroundProbe.Height(p, surfaceMask, out _) + minHeight;
        float y = MathF.Max(p.Y + velocity.Y * dt, floor);
        if (y <= floor && velocity.Y < 0f) velocity.Y = 0f;
        transform.position = new Vector3(p.X, y, p.Z);

        Effort = Math.Clamp(MathF.Abs(lift) + MathF.Abs(spin) + flat.Length() / maxSpeed, 0f, 1f);
        Tilt(Vector3.Dot(velocity, f) / maxSpeed, Vector3.Dot(velocity, r) / maxSpeed, wanted - velocity, f, r, dt);
    }

    /// <summary>Leans the body into its motion, harder while it is still speeding up, with a slow hover bob.</summary>
    private void Tilt(float ahead, float side, Vector3 push, Vector3 f, Vector3 r, float dt)
    {
        float follow = 1f - MathF.Exp(-5f * dt);
        float pushAhead = Vector3.Dot(push, f) / maxSpeed, pushSide = Vector3.Dot(push, r) / maxSpeed;
        tiltPitch = Mathf.Lerp(tiltPitch, Math.Clamp((ahead * 0.6f + pushAhead) * maxTilt, -maxTilt, maxTilt), follow);
        tiltRoll = Mathf.Lerp(tiltRoll, Math.Clamp(-(side * 0.6f + pushSide) * maxTilt, -maxTilt, maxTilt), follow);
        bob += dt;
        if (body != null)
        {
            body.localRotation = Rotation.Euler(tiltPitch, 0f, tiltRoll);
            body.localPosition = new Vector3(0f, MathF.Sin(bob * 2.1f) * 0.08f, 0f);
        }
    }
}
