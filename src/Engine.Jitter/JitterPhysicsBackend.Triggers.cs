/*
 * Finds which colliders overlap each trigger after a step and queues enter and exit events for
 * Dispatch. The dynamic tree supplies candidates by bounding box, filters drop pairs that cannot
 * interact, and NarrowPhase.Overlap decides the rest. The resulting found set is compared with the
 * trigger's own Inside set, which persists between steps.
 */
using System;
using System.Collections.Generic;
using Jitter2.Collision;
using Jitter2.Collision.Shapes;
using MechShift.Engine.Physics;

namespace MechShift.Engine.Jitter;

public sealed partial class JitterPhysicsBackend
{
    /// <summary>
    /// These three collections are scratch space, cleared for each trigger and reused to avoid
    /// allocating every step.
    /// </summary>
    private readonly List<IDynamicTreeProxy> candidates = new();
    private readonly HashSet<Collider> found = new(ReferenceEqualityComparer.Instance);
    private readonly List<Collider> leaving = new();

    /// <summary>
    /// Tests each trigger's exact shape against what its bounds touch and reports the differences with the last
    /// step. Bodies resting (even asleep) inside stay inside; removed colliders show up as exits.
    /// </summary>
    private void UpdateTriggers()
    {
        for (int i = 0; i < triggers.Count; i++)
        {
            var te = triggers[i];
            if (te.Shape is not { } shape || te.Owner is not { } owner) continue;
            candidates.Clear();
            found.Clear();
            world.DynamicTree.Query(candidates, shape.WorldBoundingBox);
            var tb = owner.Body;
            foreach (var proxy in candidates)
            {
                if (proxy is not IColliderShape { Entry: var oe } || oe == te || oe.Owner is not { } other || other == owner) continue;
                if (owner.IsStatic && other.IsStatic) continue;
                // Two overlapping triggers would find each other twice, so the one with the lower
                // Id reports the pair: with Ids 3 and 5, trigger 3 tests 5 and trigger 5 skips 3.
                if (oe.IsTrigger && oe.Id < te.Id) continue;
                if (!pairs.Interact(te, oe)) continue;
                var ob = other.Body;
                if (NarrowPhase.Overlap((RigidBodyShape)shape, (RigidBodyShape)proxy, tb.Orientation, ob.Orientation, tb.Position, ob.Position))
                    found.Add(oe.Collider);
            }
            var inside = te.Inside!;
            // Add returns true only for a collider not yet inside, so staying in raises no second
            // enter.
            foreach (var c in found)
                if (inside.Add(c)) events.Add(new PhysicsEvent(PhysicsEventKind.TriggerEnter, te.Collider, c, default, default, default));
            // Exits are gathered first so that inside is not changed while it is being enumerated.
            leaving.Clear();
            foreach (var c in inside)
                if (!found.Contains(c)) leaving.Add(c);
            foreach (var c in leaving)
            {
                inside.Remove(c);
                events.Add(new PhysicsEvent(PhysicsEventKind.TriggerExit, te.Collider, c, default, default, default));
            }
        }
    }
}
