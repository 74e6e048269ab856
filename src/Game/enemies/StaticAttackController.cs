namespace MechShift.Game.enemies;

/// <summary>A turret's attack: its head follows the target within <see cref="rotationAngle"/> of the body's facing, and it shoots whenever its weapon can.</summary>
public sealed class StaticAttackController : AIBehaviour
{
    public bool lockVerticalRotation = true;
    public float rotationSpeed = 1f;
    public float rotationAngle = 360f;
    public Transform? head;

    protected override void OnEnable()
    {
        if (ai != null) ai.Activate(true);
    }

    protected override void Update()
    {
        var core = ai;
        if (core == null || sight == null || !core.IsReady()) return;
        if (head != null)
        {
            var a = lockVerticalRotation ? sight.playerDirectionHorizontal : sight.playerDirection;
            var f = head.forward;
            float t = Mathf.Clamp01(Time.deltaTime * rotationSpeed);
            var n = f + (a - f) * t;
            var q = Rotation.LookRotation(n, Vector3.UnitY);
            if (Rotation.Angle(transform.rotation, q) < rotationAngle * 0.5f) head.rotation = q;
        }
        if (weapon != null && weapon.IsInRange(player)) weapon.Fire();
    }
}
