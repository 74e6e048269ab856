namespace MechShift.Game.platform.droids;

/// <summary>
/// Moves a droid's rigid body: its velocity is pulled towards <see cref="IMovementMotor.movementDirection"/> times
/// <see cref="walkingSpeed"/> and its heading turns towards <see cref="IMovementMotor.facingDirection"/>. Ground droids
/// keep their height; flying ones follow the vertical part of the direction too. It stands still until its AI is ready.
/// </summary>
public class FreeMovementMotor : MovementMotor
{
    public float walkingSpeed = 5f;
    public float walkingSnappyness = 50f;
    /// <summary>Fraction of the way to the wanted heading turned per second.</summary>
    public float turningSmoothing = 4f;
    public bool flying;
    private AI? core;
    private Rigidbody? body;
    private Animator? animatorCache;

    protected AI? ai => core = core.Alive() ?? GetComponentInParent<AI>().Alive() ?? GetComponentInChildren<AI>();
    protected Rigidbody? rigidbodyComponent => body = body.Alive() ?? GetComponent<Rigidbody>();
    protected Animator? animator => animatorCache = animatorCache.Alive() ?? (ai != null ? ai.animator : GetComponentInChildren<Animator>());

    protected override void FixedUpdate()
    {
        var rb = rigidbodyComponent;
        if (rb == null) return;
        bool ready = ai != null && ai.IsReady();
        var wanted = ready ? movementDirection * walkingSpeed : Vector3.Zero;
        var velocity = rb.velocity;
        var change = (wanted - velocity) * walkingSnappyness;
        if (!flying) change.Y = 0f;
        rb.AddForce(change, ForceMode.Acceleration);

        var facing = VectorMath.Flat(facingDirection);
        if (!ready || facing.LengthSquared() < 1e-6f) return;
        var heading = Rotation.LookRotation(Vector3.Normalize(facing));
        transform.rotation = Rotation.Slerp(transform.rotation, heading, turningSmoothing * Time.fixedDeltaTime);
    }
}
