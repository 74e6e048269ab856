using MechShift.Game.platform.droids;

namespace MechShift.Game.enemies;

/// <summary>A force-driven motor: pulls the rigid body's velocity to the movement direction times <see cref="walkingSpeed"/>, whatever its mass.</summary>
public sealed class DemoMotor : MovementMotor
{
    public float walkingSpeed = 5f;
    public float walkingSnappyness = 50f;

    protected override void FixedUpdate()
    {
        if (GetComponent<Rigidbody>() is not { } rb) return;
        var force = (movementDirection * walkingSpeed - rb.velocity) * walkingSnappyness;
        if (rb.useGravity) force.Y = 0f;
        rb.AddForce(force, ForceMode.Acceleration);
    }
}
