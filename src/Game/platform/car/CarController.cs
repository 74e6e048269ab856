using MechShift.Game.platform.ground;
using MechShift.Game.platform.movement;

namespace MechShift.Game.platform.car;

/// <summary>
/// The player's car: four ray-cast wheels hold it on the ground and on ramps, throttle and brakes on "Vertical",
/// steering on "Horizontal" with grip that lets go into a drift on the handbrake ("Space") or a hard turn at
/// speed, a little body roll and pitch, and flight off ramps. Walls stop it through its <see cref="FormMover"/>.
/// </summary>
/// <remarks>
/// Steps in Update in slices of at most <see cref="MaxSlice"/> seconds, so it handles the same at 30 and at 144
/// frames per second and rendering never sees it between two physics poses.
/// </remarks>
public sealed class CarController : MonoBehaviour
{
    /// <summary>Top speed in km/h.</summary>
    public float TopSpeed = 220f;
    public float reverseTopSpeed = 40f;
    /// <summary>Acceleration from rest, in m/s²; it fades towards top speed.</summary>
    public float acceleration = 11f;
    public float brakeDeceleration = 26f;
    /// <summary>Slowing when coasting, in m/s².</summary>
    public float rollingResistance = 2.5f;
    public float maxSteerAngle = 34f;
    public float wheelBase = 2.6f;
    /// <summary>The most sideways acceleration the tyres hold, in m/s²: it caps the turn rate at speed.</summary>
    public float cornering = 26f;
    /// <summary>How quickly sideways sliding dies away, per second, with the tyres gripping and in a drift.</summary>
    public float grip = 9f, driftGrip = 1.4f;
    public string handbrakeInput = DesktopBindings.Descend;
    public float gravity = 22f;
    /// <summary>The on-screen gas pedal; pressed, it gives full throttle.</summary>
    public GasPedal? gasPedal;
    /// <summary>The model that rolls and pitches under the driving forces.</summary>
    public Transform? body;
    public float maxRoll = 6f, maxPitch = 4f;
    /// <summary>Surfaces the wheels run on besides the ground (ramps).</summary>
    public int surfaceMask;
    /// <summary>Half the track and half the wheel base, where the wheels touch.</summary>
    public Vector2 wheelOffset = new(0.85f, 1.35f);

    private const float MaxSlice = 1f / 120f;
    private FormMover? mover;
    private Vector3 velocity;
    private float verticalSpeed, roll, pitch, groundPitch, groundRoll;

    /// <summary>Speed over the ground in m/s.</summary>
    public float Speed => new Vector2(velocity.X, velocity.Z).Length();
    public float SpeedKmh => Speed * 3.6f;
    /// <summary>Velocity along the car's heading, negative when reversing, in m/s.</summary>
    public float ForwardSpeed => Vector3.Dot(velocity, Flat(transform.forward));
    public bool IsGrounded { get; private set; } = true;
    public bool IsDrifting { get; private set; }

    protected override void Awake() => mover = GetComponent<FormMover>();

    protected override void OnEnable()
    {
        velocity = Vector3.Zero;
        verticalSpeed = 0f;
    }

    /// <summary>Stops the car dead, for a placement.</summary>
    public void Halt() => Launch(Vector3.Zero);

    /// <summary>Sets the car moving at <paramref name="groundVelocity"/> at once (its height is left to the wheels), for a placement.</summary>
    public void Launch(Vector3 groundVelocity)
    {
        velocity = new Vector3(groundVelocity.X, 0f, groundVelocity.Z);
        verticalSpeed = 0f;
    }

    /// <summary>Drives the car in place of the player's controls while set.</summary>
    public ICarDriver? driver;

    /// <summary>Raised after every step with what drove it, for a recording of the run.</summary>
    public event Action<CarDrive>? stepped;

    protected override void Update()
    {
        float dt = Time.deltaTime;
        if (dt <= 0f) return;
        float throttle, steer;
        bool handbrake;
        if (driver != null) (throttle, steer, handbrake) = driver.Drive(this);
        else
        {
            throttle = Input.GetAxis(DesktopBindings.Vertical);
            if (gasPedal != null && gasPedal.pressed) throttle = 1f;
            steer = Input.GetAxis(DesktopBindings.Horizontal);
            handbrake = Input.GetAxis(handbrakeInput) > 0f;
        }
        Step(new CarDrive(CarDrive.Quantize(throttle), CarDrive.Quantize(steer), handbrake, TopSpeed, dt));
    }

    /// <summary>Drives the car for one step; the car need not be enabled (a replayed car is stepped only through this).</summary>
    public void Step(CarDrive drive)
    {
        if (mover == null) mover = GetComponent<FormMover>();
        TopSpeed = drive.topSpeed;
        float dt = drive.dt;
        int slices = Math.Max(1, (int)MathF.Ceiling(dt / MaxSlice));
        float h = dt / slices;
        float lateralAcceleration = 0f, longitudinal = 0f;
        for (int i = 0; i < slices; i++)
        {
            var before = velocity;
            Drive(drive.throttle, drive.steer, drive.handbrake, h);
            var f = Flat(transform.forward);
            longitudinal = Vector3.Dot(velocity - before, f) / h;
            lateralAcceleration = ForwardSpeed * yawRate;
            Ride(h);
        }
        Lean(lateralAcceleration, longitudinal, dt);
        stepped?.Invoke(drive);
    }

    private float yawRate;

    private void Drive(float throttle, float steer, bool handbrake, float h)
    {
        var forward = Flat(transform.forward);
        var right = new Vector3(forward.Z, 0f, -forward.X);
        float along = Vector3.Dot(velocity, forward), side = Vector3.Dot(velocity, right);
        float top = TopSpeed / 3.6f;

        if (IsGrounded)
        {
            if (throttle * along < -0.1f) along = Mathf.MoveTowards(along, 0f, brakeDeceleration * MathF.Abs(throttle) * h);
            else if (throttle > 0f) along += acceleration * throttle * MathF.Max(0f, 1f - along * along / (top * top)) * h;
            else if (throttle < 0f) along -= acceleration * -throttle * MathF.Max(0f, 1f - along * along / MathF.Pow(reverseTopSpeed / 3.6f, 2)) * h;
            else along = Mathf.MoveTowards(along, 0f, rollingResistance * h);
            if (handbrake) along = Mathf.MoveTowards(along, 0f, brakeDeceleration * 0.35f * h);
            // Over the top speed (a boost just ended) the car eases back down rather than braking hard.
            if (MathF.Abs(along) > top) along = Mathf.MoveTowards(along, MathF.Sign(along) * top, acceleration * h);

            float speed = MathF.Abs(along);
            float angle = maxSteerAngle * steer / (1f + speed / 25f) * Mathf.Deg2Rad;
            float turn = along / wheelBase * MathF.Tan(angle);
            float limit = cornering / MathF.Max(speed, 1f);
            IsDrifting = handbrake && speed > 8f || MathF.Abs(side) > 4f;
            if (IsDrifting) limit *= 1.5f;
            yawRate = Math.Clamp(turn, -limit, limit);
            float hold = IsDrifting ? driftGrip : grip;
            side *= MathF.Exp(-hold * h);
        }
        else yawRate *= MathF.Exp(-2f * h);

        var turned = transform.rotation * Rotation.Euler(0f, yawRate * Mathf.Rad2Deg * h, 0f);
        FormMover.TurnForm(transform, mover, turned);
        // The old velocity keeps its direction: what the new heading does not carry becomes a slide.
        velocity = forward * along + right * side;
        var step = velocity * h;
        FormMover.MoveForm(transform, mover, step);
        velocity = FormMover.Slide(mover, velocity);
    }

    /// <summary>Holds the car on what its wheels stand on, or lets it fly and fall.</summary>
    private void Ride(float h)
    {
        var p = transform.position;
        var f = Flat(transform.forward);
        var r = new Vector3(f.Z, 0f, -f.X);
        float front = (Wheel(p + f * wheelOffset.Y + r * wheelOffset.X) + Wheel(p + f * wheelOffset.Y - r * wheelOffset.X)) / 2f;
        float rear = (Wheel(p - f * wheelOffset.Y + r * wheelOffset.X) + Wheel(p - f * wheelOffset.Y - r * wheelOffset.X)) / 2f;
        float leftSide = (Wheel(p + f * wheelOffset.Y - r * wheelOffset.X) + Wheel(p - f * wheelOffset.Y - r * wheelOffset.X)) / 2f;
        float rightSide = (Wheel(p + f * wheelOffset.Y + r * wheelOffset.X) + Wheel(p - f * wheelOffset.Y + r * wheelOffset.X)) / 2f;
        float ground = (front + rear) / 2f;

        float y;
        if (IsGrounded && p.Y - ground < 0.35f && ground - p.Y < 0.6f)
        {
            y = ground;
            verticalSpeed = (y - p.Y) / h;
            groundPitch = -MathF.Atan2(front - rear, wheelOffset.Y * 2f) * Mathf.Rad2Deg;
            groundRoll = MathF.Atan2(rightSide - leftSide, wheelOffset.X * 2f) * Mathf.Rad2Deg;
        }
        else
        {
            verticalSpeed -= gravity * h;
            y = p.Y + verticalSpeed * h;
            IsGrounded = y <= ground;
            if (IsGrounded)
            {
                y = ground;
                verticalSpeed = 0f;
            }
            // In the air the nose follows the arc.
            groundPitch = Mathf.Lerp(groundPitch, -MathF.Atan2(verticalSpeed, MathF.Max(Speed, 1f)) * Mathf.Rad2Deg * 0.6f, 1f - MathF.Exp(-3f * h));
        }
        IsGrounded = IsGrounded || y <= ground + 0.01f;
        transform.position = new Vector3(p.X, MathF.Max(y, GroundProbe.Terrain(p.X, p.Z)), p.Z);
    }

    private float Wheel(Vector3 at) => GroundProbe.Height(at, surfaceMask, out _);

    private void Lean(float lateral, float longitudinal, float dt)
    {
        float follow = 1f - MathF.Exp(-6f * dt);
        roll = Mathf.Lerp(roll, Math.Clamp(lateral * 0.3f, -maxRoll, maxRoll), follow);
        pitch = Mathf.Lerp(pitch, Math.Clamp(-longitudinal * 0.35f, -maxPitch, maxPitch), follow);
        if (body != null) body.localRotation = Rotation.Euler(groundPitch + pitch, 0f, groundRoll + roll);
    }

    private static Vector3 Flat(Vector3 v)
    {
        v.Y = 0f;
        return v.LengthSquared() > 1e-8f ? Vector3.Normalize(v) : Vector3.UnitZ;
    }
}
