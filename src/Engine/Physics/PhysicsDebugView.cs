using System.Collections.Generic;
using MechShift.Engine.Hosting;

namespace MechShift.Engine.Physics;

/// <summary>Lists the world-space outlines of every simulated collider, for a renderer's debug overlay.</summary>
public sealed class PhysicsDebugView
{
    private readonly List<Collider> colliders = new();
    private readonly List<ColliderOutline> outlines = new();

    /// <summary>The outlines of the world's colliders now; the list is reused by the next call.</summary>
    public IReadOnlyList<ColliderOutline> Collect(EngineWorld world)
    {
        colliders.Clear();
        outlines.Clear();
        world.Physics?.CollectColliders(colliders);
        foreach (var c in colliders)
            if (Core.Object.IsAlive(c)) outlines.Add(c.GetOutline());
        return outlines;
    }
}
