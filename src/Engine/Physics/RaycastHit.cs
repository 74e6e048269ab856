using System.Numerics;
using MechShift.Engine.Core;

namespace MechShift.Engine.Physics;

/// <summary>What a ray or sphere cast hit.</summary>
public struct RaycastHit
{
    /// <summary>Describes a hit.</summary>
    public RaycastHit(Collider collider, Vector3 point, Vector3 normal, float distance, Rigidbody? rigidbody)
    {
        this.collider = collider;
        this.point = point;
        this.normal = normal;
        this.distance = distance;
        this.rigidbody = rigidbody;
    }

    /// <summary>The collider hit (null for a default value).</summary>
    public Collider collider { get; }
    /// <summary>The hit point on the collider's surface, in world space.</summary>
    public Vector3 point { get; }
    /// <summary>The surface normal at the hit, pointing out of the collider.</summary>
    public Vector3 normal { get; }
    /// <summary>The distance from the query's origin along its direction.</summary>
    public float distance { get; }
    /// <summary>The rigid body the collider moves with, or null for a static collider.</summary>
    public Rigidbody? rigidbody { get; }
    /// <summary>The hit collider's transform.</summary>
    public Transform transform => collider.transform;
}
