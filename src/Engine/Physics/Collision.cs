using System.Numerics;
using MechShift.Engine.Core;

namespace MechShift.Engine.Physics;

/// <summary>A solid contact as reported to OnCollisionEnter.</summary>
public sealed class Collision
{
    public Collision(Collider collider, Vector3 point, Vector3 normal, Vector3 relativeVelocity)
    {
        this.collider = collider;
        this.point = point;
        this.normal = normal;
        this.relativeVelocity = relativeVelocity;
    }

    /// <summary>The other collider.</summary>
    public Collider collider { get; }
    public GameObject gameObject => collider.gameObject;
    public Transform transform => collider.transform;
    /// <summary>The other collider's rigid body, or null when it is static.</summary>
    public Rigidbody? rigidbody => collider.attachedRigidbody;
    /// <summary>A contact point in world space.</summary>
    public Vector3 point { get; }
    /// <summary>The contact normal, pointing towards this object.</summary>
    public Vector3 normal { get; }
    /// <summary>The other body's velocity relative to this one, just before the contact.</summary>
    public Vector3 relativeVelocity { get; }
}
