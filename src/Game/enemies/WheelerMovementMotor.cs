/*
 * Spins the wheels from the distance the body really covered, not from what the motor was asked to
 * do. Start samples position and yaw, and each Update compares the transform with the last
 * samples, rolls the wheels, then stores new ones. The animator's two values come from the rigid
 * body's velocities instead.
 */
using MechShift.Game.platform.droids;

namespace MechShift.Game.enemies;

/// <summary>A wheeled droid's motor: the free motor's driving, plus wheels that roll with the ground covered and the turn made, and the animator's "horizontal" and "vertical".</summary>
public sealed class WheelerMovementMotor : FreeMovementMotor
{
    public float horizontalAxisScale = 0.15f;
    public float verticalAxisScale = 0.33f;
    public Transform? rightWheel;
    public Transform? leftWheel;
    public float wheelMoveSpeed = 1f;
    public float wheelTurnSpeed = 1f;
    public Vector3 oldPosition;
    public float oldAngle;

    protected override void Start()
    {
        oldPosition = transform.position;
        oldAngle = transform.eulerAngles.Y;
    }

    protected override void Update()
    {
        if (ai == null || !ai.IsReady()) return;
        var forward = transform.forward;
        var m = VectorMath.Project(transform.position - oldPosition, forward);
        // A length has no sign, so the angle supplies it: 0.2 units backwards lies 180 degrees
        // from forward, giving a roll of -0.2 at wheelMoveSpeed 1.
        float s = VectorMath.Angle(m, forward) > 90f ? -1f : 1f;
        float yaw = transform.eulerAngles.Y;
        float turn = yaw - oldAngle;
        float roll = s * m.Length() * wheelMoveSpeed;
        if (rightWheel != null) rightWheel.Rotate(roll - turn * wheelTurnSpeed, 0f, 0f);
        if (leftWheel != null) leftWheel.Rotate(roll + turn * wheelTurnSpeed, 0f, 0f);
        oldAngle = yaw;
        oldPosition = transform.position;
        if (animator == null) return;
        var rb = rigidbodyComponent;
        animator.SetFloat("horizontal", rb != null ? rb.angularVelocity.Y * horizontalAxisScale : 0f);
        animator.SetFloat("vertical", rb != null ? rb.velocity.Length() * verticalAxisScale : 0f);
    }
}
