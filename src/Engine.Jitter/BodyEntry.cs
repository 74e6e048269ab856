using System.Collections.Generic;
using Jitter2.Dynamics;
using MechShift.Engine.Core;
using MechShift.Engine.Physics;

namespace MechShift.Engine.Jitter;

/// <summary>One Jitter body: a rigid body's compound of colliders, or a single static collider.</summary>
internal sealed class BodyEntry
{
    public BodyEntry(RigidBody body, Rigidbody? rigidbody, Transform transform)
    {
        Body = body;
        Rigidbody = rigidbody;
        Transform = transform;
    }

    public RigidBody Body { get; }

    /// <summary>The component driving the body, or null for a static collider.</summary>
    public Rigidbody? Rigidbody { get; }

    /// <summary>The transform whose pose the body follows (the rigid body's, or the static collider's).</summary>
    public Transform Transform { get; }

    public List<ColliderEntry> Colliders { get; } = new();

    /// <summary>The transform chain's change stamp when the body and the transform last agreed.</summary>
    public long Stamp { get; set; }

    /// <summary>The mass the body's inertia was last scaled to.</summary>
    public float AppliedMass { get; set; }

    public bool Removed { get; set; }

    /// <summary>Set once the body fell out of the world, so it is reported once.</summary>
    public bool Lost { get; set; }

    public bool IsStatic => Rigidbody is null;
}
