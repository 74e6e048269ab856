using System;
using System.Collections.Generic;
using System.Numerics;
using Jitter2.Dynamics;

namespace MechShift.Engine.Jitter;

public sealed partial class JitterPhysicsBackend
{
    private readonly Action<Arbiter> onBeginCollide;
    private readonly List<ArbiterKey> began = new();
    private readonly HashSet<ArbiterKey> beganSet = new();

    /// <summary>Runs inside the Jitter step: only records the pair (both bodies raise it, so it is counted once).</summary>
    private void OnBeginCollide(Arbiter arbiter)
    {
        var key = arbiter.Handle.Data.Key;
        if (beganSet.Add(key)) began.Add(key);
    }

    /// <summary>Turns the contacts that began during the step into collision events, with the velocities from before it.</summary>
    private void CollectContacts()
    {
        if (began.Count == 0) return;
        foreach (var key in began)
        {
            if (!shapes.TryGetValue(key.Key1, out var a) || !shapes.TryGetValue(key.Key2, out var b)) continue;
            if (a.Owner is null || b.Owner is null) continue;
            Vector3 posA = a.Owner.Body.Position, posB = b.Owner.Body.Position;
            var point = (posA + posB) * 0.5f;
            var normal = posA - posB;
            if (world.GetArbiter(key.Key1, key.Key2, out var arbiter))
            {
                ref var data = ref arbiter.Handle.Data;
                var contact = data.Contact0;
                point = (Vector3)arbiter.Body1.Position + (Vector3)contact.RelativePosition1;
                Vector3 n = contact.Normal;
                // Measured: Jitter's contact normal points from Body1 towards Body2.
                if (n != Vector3.Zero) normal = arbiter.Body1 == a.Owner.Body ? -n : n;
            }
            normal = normal.LengthSquared() > 1e-12f ? Vector3.Normalize(normal) : Vector3.UnitY;
            var relative = VelocityOf(b) - VelocityOf(a);
            events.Add(new PhysicsEvent(PhysicsEventKind.CollisionEnter, a.Collider, b.Collider, point, normal, relative));
        }
        began.Clear();
        beganSet.Clear();
    }

    private static Vector3 VelocityOf(ColliderEntry e) => e.Owner?.Rigidbody?.linearVelocity ?? Vector3.Zero;
}
