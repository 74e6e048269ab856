namespace MechShift.Game.platform.droids;

/// <summary>Where droid weapons aim on a target: the middle of its collider, or a metre above its feet.</summary>
public static class WeaponAim
{
    public static Vector3 Point(Transform target)
        => target.GetComponent<Collider>() is { } c && c.enabled ? c.bounds.center : target.position + Vector3.UnitY;
}
