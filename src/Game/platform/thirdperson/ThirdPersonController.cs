using MechShift.Game.platform.ground;
using MechShift.Game.platform.movement;

namespace MechShift.Game.platform.thirdperson;

/// <summary>
/// The robot form's character: walks, runs and sprints on "Vertical"/"Horizontal" relative to its camera, faces
/// where it goes (its lock-on target, or while firing the way the view looks, where the shots go), jumps, falls under gravity, steps up kerbs and never sinks into the
/// ground. Walls stop it through its <see cref="FormMover"/>.
/// </summary>
/// <remarks>Moves in Update with the frame's time, so rendering never sees it between two physics poses.</remarks>
public sealed class ThirdPersonController : MonoBehaviour
{
    public float CurrentHealth = 2000f;
    public FreeSpeed freeSpeed = new();
    /// <summary>Let the walk build up and settle like the animation does, instead of starting and stopping dead.</summary>
    public bool useRootMotion;
    /// <summary>How quickly the pace changes with root motion, in metres per second squared.</summary>
    public float rootMotionAcceleration = 30f;
    /// <summary>How quickly the body turns to face its way, per second.</summary>
    public float turnSharpness = 10f;
    public float jumpSpeed = 9f;
    public float gravity = 24f;
    /// <summary>The highest rise (a kerb, a ramp's lip) the character steps onto instead of being stopped.</summary>
    public float stepHeight = 0.6f;
    /// <summary>Surfaces the character can stand on besides the ground (ramps).</summary>
    public int surfaceMask;
    public ThirdPersonCamera? view;
    public LockOnTargeting? lockOn;
    /// <summary>Read "ab" as sprint.</summary>
    public string sprintInput = DesktopBindings.Run;
    /// <summary>While this is held the body turns to face the way the view looks, where the guns shoot.</summary>
    public string fireInput = DesktopBindings.Fire1;

    private FormMover? mover;
    private Vector3 velocity;
    private float verticalSpeed;

    /// <summary>Horizontal speed this frame, in metres per second.</summary>
    public float Speed { get; private set; }
    public bool IsGrounded { get; private set; } = true;
    public bool IsSprinting { get; private set; }

    protected override void Awake() => mover = GetComponent<FormMover>();

    /// <summary>Leaps up when standing on something.</summary>
    public void Jump()
    {
        if (!IsGrounded) return;
        verticalSpeed = jumpSpeed;
        IsGrounded = false;
    }

    protected override void OnEnable()
    {
        velocity = Vector3.Zero;
        verticalSpeed = 0f;
    }

    protected override void Update()
    {
        float dt = Time.deltaTime;
        if (dt <= 0f) return;
        var wish = Wish();
        float pace = wish.Length();
        IsSprinting = pace > 0.1f && Input.GetAxis(sprintInput) > 0f;
        float top = IsSprinting ? freeSpeed.sprintSpeed : freeSpeed.walkByDefault ? freeSpeed.walkSpeed : freeSpeed.runningSpeed;
        var wanted = pace > 1e-3f ? wish * top : Vector3.Zero;
        velocity = useRootMotion ? MoveTowards(velocity, wanted, rootMotionAcceleration * dt) : wanted;

        var moved = FormMover.MoveForm(transform, mover, velocity * dt);
        velocity = FormMover.Slide(mover, velocity);
        Speed = new Vector2(moved.X, moved.Z).Length() / dt;
        Face(wish, dt);
        Fall(dt);
    }

    /// <summary>The way the sticks ask to go, on the ground plane relative to the camera, no longer than 1.</summary>
    private Vector3 Wish()
    {
        float v = Input.GetAxis(DesktopBindings.Vertical), h = Input.GetAxis(DesktopBindings.Horizontal);
        var input = new Vector2(h, v);
        if (input.LengthSquared() > 1f) input = Vector2.Normalize(input);
        var forward = Level(view != null ? view.ViewYaw : transform.eulerAngles.Y);
        var right = new Vector3(forward.Z, 0f, -forward.X);
        return forward * input.Y + right * input.X;
    }

    /// <summary>The level heading of a yaw in degrees.</summary>
    private static Vector3 Level(float yaw) => new(MathF.Sin(yaw * Mathf.Deg2Rad), 0f, MathF.Cos(yaw * Mathf.Deg2Rad));

    private void Face(Vector3 wish, float dt)
    {
        var look = wish;
        if (lockOn != null && lockOn.Target != null)
        {
            look = lockOn.Target.position - transform.position;
            look.Y = 0f;
        }
        else if (view != null && Input.GetButton(fireInput)) look = Level(view.ViewYaw);
        if (look.LengthSquared() < 1e-4f) return;
        var rotation = Rotation.Slerp(transform.rotation, Rotation.LookRotation(Vector3.Normalize(look)), 1f - MathF.Exp(-turnSharpness * dt));
        FormMover.TurnForm(transform, mover, rotation);
    }

    private void Fall(float dt)
    {
        var p = transform.position;
        float ground = GroundProbe.Height(p + new Vector3(0f, stepHeight - GroundProbe.Reach, 0f), surfaceMask, out _);
        verticalSpeed -= gravity * dt;
        float y = p.Y + verticalSpeed * dt;
        bool landing = y <= ground;
        // Walking off a kerb keeps the feet on the pavement instead of hopping down it.
        bool stepDown = !landing && IsGrounded && verticalSpeed <= 0f && y - ground < stepHeight * 0.5f;
        if (landing || stepDown)
        {
            // Up a kerb over a few frames rather than in one pop, but never more than a little below it.
            y = p.Y >= ground ? ground : MathF.Min(ground, MathF.Max(Mathf.Lerp(p.Y, ground, 1f - MathF.Exp(-30f * dt)), ground - 0.2f));
            verticalSpeed = 0f;
            IsGrounded = true;
        }
        else IsGrounded = false;
        transform.position = new Vector3(p.X, y, p.Z);
    }

    private static Vector3 MoveTowards(Vector3 from, Vector3 to, float step)
    {
        var d = to - from;
        float length = d.Length();
        return length <= step || length < 1e-6f ? to : from + d / length * step;
    }
}
