using MechShift.Game.session;

namespace MechShift.Game.enemies;

/// <summary>
/// A homing missile: it picks the player's form at launch and chases that form's collider, speeding up towards
/// <see cref="Projectile.speed"/>. It turns half as fast at a target behind it, and dives onto one it has reached.
/// </summary>
public sealed class ProjectileTargetable : Projectile
{
    public float acceleration = 1f;
    public float seekPrecision = 1.3f;
    public float noise;
    private Vector3 dir;
    private GameObject? targetObject;
    private Collider? targetCollider;
    private float currentSpeed;

    protected override void OnEnable()
    {
        base.OnEnable();
        dir = transform.forward;
        currentSpeed = 0f;
        targetObject = GameManager.instance != null ? GameManager.instance.CurrentPlayer : null;
        targetCollider = targetObject != null ? targetObject.GetComponent<Collider>() : null;
    }

    protected override void Move()
    {
        if (targetObject == null)
        {
            base.Move();
            return;
        }
        float dt = Time.deltaTime;
        var c = targetCollider != null ? targetCollider.bounds.center : targetObject.transform.position;
        float p = Mathf.PingPong(Time.time, 1f) - 0.5f;
        var aim = c + transform.right * noise * p;
        var w = aim - transform.position;
        float m = w.Length();
        if (m > 1e-5f) w /= m;
        if (m < 1f) w += -Vector3.UnitY * 0.25f;
        float k = VectorMath.Angle(transform.forward, w) > 90f ? 1f : 2f;
        dir = VectorMath.Slerp(dir, w, k * dt * seekPrecision);
        transform.rotation = Rotation.LookRotation(dir);
        currentSpeed += (speed - currentSpeed) * dt * acceleration;
        transform.position += dir * currentSpeed * dt;
        lifeDistance += currentSpeed * dt;
    }
}
