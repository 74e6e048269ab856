namespace MechShift.Game.platform.droids;

/// <summary>
/// Moves a droid's rigid body: its velocity is pulled towards <see cref="IMovementMotor.movementDirection"/> times
/// <see cref="walkingSpeed"/> and its heading turns towards <see cref="IMovementMotor.facingDirection"/>. Ground droids
/// keep their height; flying ones follow the vertical part of the direction too. It stands still until its AI is ready.
/// A wall of <see cref="obstacleLayers"/> ahead turns the drive along it, keeping to one side until the way is open,
/// so droids find their way round the city's blocks instead of pressing into them.
/// </summary>
public class FreeMovementMotor : MovementMotor
{
    public float walkingSpeed = 5f;
    public float walkingSnappyness = 50f;
    /// <summary>Fraction of the way to the wanted heading turned per second.</summary>
    public float turningSmoothing = 4f;
    public bool flying;
    public int obstacleLayers;
    public float lookAhead = 3f;
    /// <summary>Which way along the wall in the way the droid goes: +1, -1, or 0 while the way is open.</summary>
    private int wallSide;
    private AI? core;
    private Rigidbody? body;
    private Animator? animatorCache;

    protected AI? ai => core = core.Alive() ?? GetComponentInParent<AI>() ?? GetComponentInChildren<AI>();
    protected Rigidbody? rigidbodyComponent => body = body.Alive() ?? GetComponent<Rigidbody>();
    protected Animator? animator => animatorCache = animatorCache.Alive() ?? (ai != null ? ai.animator : GetComponentInChildren<Animator>());

    protected override void FixedUpdate()
    {
        var rb = rigidbodyComponent;
        if (rb == null) return;
        bool ready = ai != null && ai.IsReady();
        var wanted = ready ? aroundWalls(movementDirection) * walkingSpeed : Vector3.Zero;
        var velocity = rb.velocity;
        var change = (wanted - velocity) * walkingSnappyness;
        if (!flying) change.Y = 0f;
        rb.AddForce(change, ForceMode.Acceleration);

        var facing = VectorMath.Flat(facingDirection);
        if (!ready || facing.LengthSquared() < 1e-6f) return;
        var heading = Rotation.LookRotation(Vector3.Normalize(facing));
        transform.rotation = Rotation.Slerp(transform.rotation, heading, turningSmoothing * Time.fixedDeltaTime);
    }

    private Vector3 aroundWalls(Vector3 direction)
    {
        var flat = VectorMath.Flat(direction);
        float amount = flat.Length();
        if (obstacleLayers == 0 || amount < 1e-4f) return direction;
        var from = transform.position + Vector3.UnitY * 0.8f;
        if (!Physics.Raycast(from, flat / amount, out var wall, lookAhead, obstacleLayers, QueryTriggerInteraction.Ignore))
        {
            wallSide = 0;
            return direction;
        }
        var normal = VectorMath.SafeNormalize(VectorMath.Flat(wall.normal));
        var along = Vector3.Cross(Vector3.UnitY, normal);
        if (wallSide == 0) wallSide = Vector3.Dot(along, flat) >= 0f ? 1 : -1;
        return along * (wallSide * amount) + Vector3.UnitY * direction.Y;
    }
}
