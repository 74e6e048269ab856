namespace MechShift.Game.platform.thirdperson;

/// <summary>Marks an object the robot's lock-on may pick while it is active.</summary>
public sealed class LockOnTarget : MonoBehaviour
{
    protected override void OnEnable() => LockOnTargeting.Register(transform);

    protected override void OnDisable() => LockOnTargeting.Unregister(transform);
}
