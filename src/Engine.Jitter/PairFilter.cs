using System.Collections.Generic;
using Jitter2.Collision;
using MechShift.Engine.Physics;

namespace MechShift.Engine.Jitter;

/// <summary>Keeps triggers out of the contact solver and applies the layer collision matrix and ignored pairs.</summary>
/// <remarks>Triggers are tested by their own overlap pass after each step instead.</remarks>
internal sealed class PairFilter : IBroadPhaseFilter
{
    private readonly LayerCollisionMatrix layers;
    private readonly HashSet<ColliderPair> ignored;

    public PairFilter(LayerCollisionMatrix layers, HashSet<ColliderPair> ignored)
    {
        this.layers = layers;
        this.ignored = ignored;
    }

    /// <summary>True when two colliders may touch or trigger each other at all.</summary>
    public bool Interact(ColliderEntry a, ColliderEntry b)
        => layers.Collides(a.Layer, b.Layer) && (ignored.Count == 0 || !ignored.Contains(new ColliderPair(a.Collider, b.Collider)));

    public bool Filter(IDynamicTreeProxy proxyA, IDynamicTreeProxy proxyB)
    {
        if (proxyA is not IColliderShape a || proxyB is not IColliderShape b) return true;
        var ea = a.Entry;
        var eb = b.Entry;
        return !ea.IsTrigger && !eb.IsTrigger && Interact(ea, eb);
    }
}
