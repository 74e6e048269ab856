using Jitter2.Collision;
using MechShift.Engine.Physics;

namespace MechShift.Engine.Jitter;

/// <summary>Keeps triggers out of the contact solver and applies the layer collision matrix.</summary>
/// <remarks>Triggers are tested by their own overlap pass after each step instead.</remarks>
internal sealed class PairFilter : IBroadPhaseFilter
{
    private readonly LayerCollisionMatrix layers;

    public PairFilter(LayerCollisionMatrix layers) => this.layers = layers;

    public bool Filter(IDynamicTreeProxy proxyA, IDynamicTreeProxy proxyB)
    {
        if (proxyA is not IColliderShape a || proxyB is not IColliderShape b) return true;
        var ea = a.Entry;
        var eb = b.Entry;
        return !ea.IsTrigger && !eb.IsTrigger && layers.Collides(ea.Layer, eb.Layer);
    }
}
