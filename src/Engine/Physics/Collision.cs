using System.Numerics;
using MechShift.Engine.Core;

namespace MechShift.Engine.Physics;

/// <summary>A solid contact as reported to OnCollisionEnter.</summary>
public sealed class Collision
{
    /// <summary>Describes one side of a new contact.</summary>
    public Collision(Collider collider, Vector3 point, Vector3 normal, Vector3 relativeVelocity)
    {
        this.collider = collider;
        this.point = point;
        this.normal = normal;
        this.relativeVelocity = relativeVelocity;
    }

    /// <summary>The other collider.</summary>
    public Collider collider { get; }
    /// <summary>The other collider's object.</summary>
    public GameObject gameObject => collider.gameObject;
    /// <summary>The other collider's transform.</summary>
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
