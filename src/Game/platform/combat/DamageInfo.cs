/*
 * Carries one hit as a mutable object; its constructors chain from longest to shortest, each
 * setting only what it adds, so whatever a caller leaves out keeps its field's default.
 */
namespace MechShift.Game.platform.combat;

/// <summary>A hit as droid health components take it: kind, amount, where, and from which way and whom.</summary>
public sealed class DamageInfo
{
    public DamageType type;
    public float amount;
    public Vector3 point;
    public Vector3 normal = Vector3.UnitZ;
    public Vector3 direction = -Vector3.UnitY;
    public GameObject? instigator;

    /// <summary>
    /// Leaves type at None, point at the origin and instigator null.
    /// </summary>
    public DamageInfo(float amount) => this.amount = amount;

    public DamageInfo(DamageType type, float amount) : this(amount) => this.type = type;

    /// <summary>
    /// The direction is stored as passed, without normalizing; point and normal keep their
    /// defaults.
    /// </summary>
    public DamageInfo(DamageType type, float amount, Vector3 fromDirection) : this(type, amount) => direction = fromDirection;

    public DamageInfo(DamageType type, float amount, Vector3 fromDirection, RaycastHit hitInfo) : this(type, amount, fromDirection)
    {
        point = hitInfo.point;
        normal = hitInfo.normal;
    }

    public DamageInfo(DamageType type, float amount, Vector3 fromDirection, RaycastHit hitInfo, GameObject? attacker)
        : this(type, amount, fromDirection, hitInfo) => instigator = attacker;
}
