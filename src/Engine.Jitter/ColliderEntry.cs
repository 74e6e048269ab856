using System.Collections.Generic;
using Jitter2.Collision.Shapes;
using MechShift.Engine.Physics;

namespace MechShift.Engine.Jitter;

/// <summary>The back end's record of one simulated collider: its shape in the world and, for a trigger, what is inside.</summary>
internal sealed class ColliderEntry
{
    public ColliderEntry(Collider collider, int id)
    {
        Collider = collider;
        Id = id;
    }

    public Collider Collider { get; }

    /// <summary>Orders trigger pairs so that two triggers report their overlap once.</summary>
    public int Id { get; }

    /// <summary>The body the shape is part of.</summary>
    public BodyEntry? Owner { get; set; }

    public RigidBodyShape? Shape { get; set; }

    public bool IsTrigger { get; set; }

    /// <summary>For triggers: the colliders found inside after the last step.</summary>
    public HashSet<Collider>? Inside { get; set; }

    /// <summary>The outline sizes the shape was made with.</summary>
    public System.Numerics.Vector3 OutlineSize { get; set; }

    /// <summary>The object's current layer, read live so that a change of layer takes effect at once.</summary>
    public int Layer => Collider.gameObject.layer;
}
