using MechShift.Game.platform.ground;
using MechShift.Game.platform.movement;

namespace MechShift.Game.platform.dragon;

/// <summary>
/// Flies the dragon: it takes off when "T" is held on the ground, flies ahead on "Vertical" and turns on
/// "Horizontal", banking into its turns, and lands when "Space" is held at its lowest cruising height. On the
/// ground it walks. Its wing beats follow the effort: hard on take-off and landing, slow in a fast glide,
/// folded at rest. Altitude while cruising is left to whatever moves it up and down (a hover controller).
/// </summary>
/// <remarks>Moves in Update with the frame's time, so rendering never sees it between two physics poses.</remarks>
public sealed class DragonFlightController : MonoBehaviour
{
    public enum Phase { Landed, TakingOff, Flying, Landing }

    public float maxSpeed = 30f;
    public float walkSpeed = 4f;
    public float acceleration = 9f;
    /// <summary>Turn rate in flight and on foot, in degrees per second.</summary>
    public float turnRate = 75f, walkTurnRate = 100f;
    public float maxBank = 35f;
    /// <summary>The height it climbs to on take-off and lands from.</summary>
    public float cruiseFloor = 40f;
    public float takeOffSpeed = 9f, landingSpeed = 8f;
    public string climbInput = DesktopBindings.Climb, descendInput = DesktopBindings.Descend;
    /// <summary>The model that banks and pitches.</summary>
    public Transform? body;
    /// <summary>Wing beats per second are written here each frame (0 folds the wings).</summary>
    public Action<float>? wingBeat;
    public int surfaceMask;
    /// <summary>A behaviour that runs only while cruising (the hover controls that set the altitude).</summary>
    public Behaviour? cruiseOnly;

    private FormMover? mover;
    private float speed, bank, nose, turn;

    public Phase phase { get; private set; } = Phase.Landed;
    public float Speed => speed;

    protected override void Awake() => mover = GetComponent<FormMover>();

    /// <summary>Starts in the air when put down high up, else takes off at once.</summary>
    protected override void OnEnable()
    {
        speed = 0f;
        phase = transform.position.Y >= cruiseFloor - 0.5f ? Phase.Flying : Phase.TakingOff;
    }

    protected override void Update()
    {
        float dt = Time.deltaTime;
        if (dt <= 0f) return;
        float v = Input.GetAxis(DesktopBindings.Vertical), h = Math.Clamp(Input.GetAxis(DesktopBindings.Horizontal), -1f, 1f);
        var p = transform.position;
        float ground = GroundProbe.Height(p, surfaceMask, out _);
        bool climb = Input.GetAxis(climbInput) > 0f, descend = Input.GetAxis(descendInput) > 0f;

        switch (phase)
        {
            case Phase.Landed:
                if (climb) phase = Phase.TakingOff;
                speed = Mathf.MoveTowards(speed, MathF.Max(0f, v) * walkSpeed, acceleration * dt);
                turn = h * walkTurnRate;
                Place(ground);
                break;
            case Phase.TakingOff:
                Rise(p, MathF.Min(p.Y + takeOffSpeed * dt, cruiseFloor));
                if (transform.position.Y >= cruiseFloor - 0.01f) phase = Phase.Flying;
                Cruise(v, h, dt, 0.5f);
                break;
            case Phase.Flying:
                if (descend && p.Y <= cruiseFloor + 0.05f) phase = Phase.Landing;
                Cruise(v, h, dt, 1f);
                break;
            case Phase.Landing:
                float y = MathF.Max(p.Y - landingSpeed * dt, ground);
                Rise(p, y);
                Cruise(0f, h, dt, 0.4f);
                if (y <= ground + 0.01f) phase = Phase.Landed;
                break;
        }

        transform.rotation *= Rotation.Euler(0f, turn * dt, 0f);
        var moved = FormMover.MoveForm(transform, mover, transform.forward * (speed * dt));
        if (moved.Length() < speed * dt * 0.9f) speed = moved.Length() / dt;
        if (cruiseOnly != null && cruiseOnly.enabled != (phase == Phase.Flying)) cruiseOnly.enabled = phase == Phase.Flying;
        Pose(dt);
    }

    private void Cruise(float v, float h, float dt, float control)
    {
        // Held forward it speeds up, let go it slows to a hover; it never flies backwards.
        speed = Mathf.MoveTowards(speed, MathF.Max(0f, v) * maxSpeed * control, acceleration * dt);
        turn = h * turnRate;
    }

    private void Rise(Vector3 p, float y) => transform.position = new Vector3(p.X, y, p.Z);

    private void Place(float ground)
    {
        var p = transform.position;
        transform.position = new Vector3(p.X, ground, p.Z);
    }

    private void Pose(float dt)
    {
        float follow = 1f - MathF.Exp(-3f * dt);
        bool flying = phase != Phase.Landed;
        bank = Mathf.Lerp(bank, flying ? -turn / turnRate * maxBank * Mathf.Clamp01(0.3f + speed / maxSpeed) : 0f, follow);
        nose = Mathf.Lerp(nose, phase switch { Phase.TakingOff => -12f, Phase.Landing => -8f, Phase.Flying => speed / maxSpeed * 6f, _ => 0f }, follow);
        if (body != null) body.localRotation = Rotation.Euler(nose, 0f, bank);
        float beats = phase switch
        {
            Phase.Landed => 0f,
            Phase.TakingOff or Phase.Landing => 2.2f,
            _ => Mathf.Lerp(1.6f, 0.8f, speed / maxSpeed),
        };
        wingBeat?.Invoke(beats);
    }
}
