namespace MechShift.Game.enemies;

/// <summary>
/// A wheeled droid's attack: it drives at the target, stops closer than <see cref="targetDistanceMin"/> to shoot,
/// and only drives on once the target is farther than <see cref="targetDistanceMax"/>. A target coming at it makes
/// it back off along the target's travel.
/// </summary>
public sealed class WheelerAttackMoveController : AIBehaviour
{
    public float targetDistanceMin = 2f;
    public float targetDistanceMax = 3f;
    private bool inRange;
    private float noticeTime = -0.7f;

    protected override void Update()
    {
        var core = ai;
        if (core == null || sight == null || motor == null) return;
        if (!core.IsActive()) core.Activate(true);
        if (!core.IsReady()) return;
        if (Time.time < noticeTime + 0.8f)
        {
            motor.movementDirection = Vector3.Zero;
            return;
        }
        var d = sight.playerDirectionHorizontal;
        float dist = d.Length();
        var u = dist > 1e-5f ? d / dist : Vector3.Zero;
        var v = sight.playerVelocity;

        if (inRange && dist > targetDistanceMax) inRange = false;
        if (inRange || dist < targetDistanceMin)
        {
            inRange = true;
            motor.movementDirection = VectorMath.Angle(u, v) > 160f ? VectorMath.SafeNormalize(v) * 0.6f : Vector3.Zero;
            if (weapon != null)
            {
                weapon.Seek(player);
                if (weapon.IsInRange(player)) weapon.Fire();
            }
        }
        else motor.movementDirection = u;
        motor.facingDirection = u;
    }
}
