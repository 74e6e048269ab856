namespace MechShift.Game.enemies;

/// <summary>A hovering droid's attack: it flies straight at a point just short of the target and shoots whenever its weapon can.</summary>
public sealed class HoverAttackMoveController : AIBehaviour
{
    public float targetDistanceMin = 0.3f;

    protected override void Update()
    {
        var core = ai;
        if (core == null || sight == null || motor == null) return;
        if (!core.IsActive()) core.Activate(true);
        if (!core.IsReady()) return;
        var g = sight.GetPlayerNearestDirection(0.5f);
        motor.movementDirection = g.Length() < targetDistanceMin ? motor.movementDirection * 0.1f : Vector3.Normalize(g);
        if (weapon != null && weapon.IsInRange(player)) weapon.Fire();
    }
}
