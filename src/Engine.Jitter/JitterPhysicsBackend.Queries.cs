/*
 * Answers ray, sweep and overlap queries against the Jitter world. Each query first calls Prepare,
 * which applies pending component changes and stores the layer mask and trigger choice in fields,
 * because the tree's filter callbacks receive only a proxy or a result. Casts then let the tree
 * find the hit and turn it into a RaycastHit through Hit; overlaps gather candidates by bounding
 * box and test each one exactly. Since the filter, the candidate list and the ray are shared
 * fields, one query must finish before the next begins.
 */
using System;
using System.Collections.Generic;
using System.Numerics;
using Jitter2.Collision;
using Jitter2.Collision.Shapes;
using Jitter2.LinearMath;
using MechShift.Engine.Physics;

namespace MechShift.Engine.Jitter;

public sealed partial class JitterPhysicsBackend
{
    /// <summary>Stands in for an unlimited query distance (ten thousand kilometres).</summary>
    private const float FarAway = 1e7f;

    /// <summary>Query shapes are at least this large (Jitter refuses empty support shapes).</summary>
    private const float MinQuerySize = 1e-4f;

    private readonly DynamicTree.RayCastFilterPre acceptRay;
    private readonly DynamicTree.SweepCastFilterPre acceptSweep;
    private readonly DynamicTree.RayCastFilterPost skipRayStartInside;
    private readonly DynamicTree.RayCastFilterPost collectRayHit;
    private readonly DynamicTree.SweepCastFilterPost skipSweepStartInside;
    /// <summary>
    /// Reused by each overlap query to avoid a new list per call; its content means nothing between
    /// queries.
    /// </summary>
    private readonly List<IDynamicTreeProxy> queryCandidates = new();
    private int queryMask;
    private bool queryTriggers;
    /// <summary>
    /// The caller's list, set only while RaycastAll is running.
    /// </summary>
    private List<RaycastHit>? collecting;
    private Vector3 rayOrigin, rayDirection;

    /// <inheritdoc/>
    public bool Raycast(Vector3 origin, Vector3 direction, float maxDistance, int layerMask, bool hitTriggers, out RaycastHit hit)
    {
        Prepare(layerMask, hitTriggers);
        hit = default;
        if (!world.DynamicTree.RayCast(origin, direction, Limit(maxDistance), acceptRay, skipRayStartInside, out var proxy, out var normal, out float lambda)) return false;
        // lambda counts in lengths of direction, so the reported distance, like maxDistance, is in
        // world units only when direction has length 1.
        hit = Hit(proxy, origin + direction * lambda, normal, lambda);
        return true;
    }

    /// <inheritdoc/>
    public void RaycastAll(Vector3 origin, Vector3 direction, float maxDistance, int layerMask, bool hitTriggers, List<RaycastHit> hits)
    {
        Prepare(layerMask, hitTriggers);
        collecting = hits;
        rayOrigin = origin;
        rayDirection = direction;
        // Hits are appended, and only the new tail is sorted: with 3 entries already in the list,
        // sorting starts at index 3 and leaves those alone.
        int first = hits.Count;
        try
        {
            world.DynamicTree.RayCast(origin, direction, Limit(maxDistance), acceptRay, collectRayHit, out _, out _, out _);
        }
        finally
        {
            // Cleared even when the cast throws, so that the caller's list is not held on to.
            collecting = null;
        }
        hits.Sort(first, hits.Count - first, HitDistanceComparer.Instance);
    }

    /// <inheritdoc/>
    public void OverlapSphere(Vector3 center, float radius, int layerMask, bool hitTriggers, List<Collider> results)
    {
        var sphere = SupportPrimitives.CreateSphere(MathF.Max(radius, MinQuerySize));
        Overlap(sphere, JQuaternion.Identity, center, new Vector3(radius), layerMask, hitTriggers, results);
    }

    /// <inheritdoc/>
    public void OverlapBox(Vector3 center, Vector3 halfExtents, Quaternion orientation, int layerMask, bool hitTriggers, List<Collider> results)
    {
        var box = SupportPrimitives.CreateBox(Vector3.Max(halfExtents, new Vector3(MinQuerySize)));
        var m = Matrix4x4.CreateFromQuaternion(orientation);
        // Half extents of the world-aligned box around the turned one: each world axis sums what
        // the three local axes contribute to it. Half extents (2, 1, 1) turned 45° about Y reach
        // 0.707 * 2 + 0.707 * 1 = 2.12 along X and Z, and 1 along Y. Too small a reach would lose
        // colliders before the exact test.
        var reach = new Vector3(
            MathF.Abs(m.M11) * halfExtents.X + MathF.Abs(m.M21) * halfExtents.Y + MathF.Abs(m.M31) * halfExtents.Z,
            MathF.Abs(m.M12) * halfExtents.X + MathF.Abs(m.M22) * halfExtents.Y + MathF.Abs(m.M32) * halfExtents.Z,
            MathF.Abs(m.M13) * halfExtents.X + MathF.Abs(m.M23) * halfExtents.Y + MathF.Abs(m.M33) * halfExtents.Z);
        Overlap(box, orientation, center, reach, layerMask, hitTriggers, results);
    }

    /// <inheritdoc/>
    public void OverlapCapsule(Vector3 point0, Vector3 point1, float radius, int layerMask, bool hitTriggers, List<Collider> results)
    {
        var (center, orientation, halfLength) = Segment(point0, point1);
        var capsule = SupportPrimitives.CreateCapsule(MathF.Max(radius, MinQuerySize), halfLength);
        // Half the segment per axis plus the radius: from (0, 0, 0) to (0, 2, 0) with radius 0.5
        // this is (0.5, 1.5, 0.5) around (0, 1, 0).
        var reach = Vector3.Abs(point1 - point0) * 0.5f + new Vector3(radius);
        Overlap(capsule, orientation, center, reach, layerMask, hitTriggers, results);
    }

    /// <summary>Collects the accepted colliders whose shapes overlap a query shape reaching <paramref name="reach"/> from its centre.</summary>
    private void Overlap<T>(in T query, JQuaternion orientation, JVector center, Vector3 reach, int layerMask, bool hitTriggers, List<Collider> results)
        where T : ISupportMappable
    {
        Prepare(layerMask, hitTriggers);
        queryCandidates.Clear();
        JVector extent = reach;
        var box = new JBoundingBox(center - extent, center + extent);
        // The tree compares bounding boxes only, so its candidates may still miss the query shape.
        world.DynamicTree.Query(queryCandidates, box);
        foreach (var proxy in queryCandidates)
        {
            // Also what makes the casts below hold, since only shapes made for a collider pass.
            if (!Accepts(proxy)) continue;
            var shape = (RigidBodyShape)proxy;
            var body = shape.RigidBody;
            // The body's pose is enough, because a shape placed off the body's origin carries that
            // offset itself. Matches are appended; results is not cleared.
            if (NarrowPhase.Overlap(query, shape, orientation, body.Orientation, center, body.Position))
                results.Add(((IColliderShape)proxy).Entry.Collider);
        }
    }

    /// <inheritdoc/>
    public bool CapsuleCast(Vector3 point1, Vector3 point2, float radius, Vector3 direction, float maxDistance, int layerMask, bool hitTriggers, out RaycastHit hit)
    {
        Prepare(layerMask, hitTriggers);
        hit = default;
        var (center, orientation, halfLength) = Segment(point1, point2);
        JVector from = center, dir = direction;
        if (!world.DynamicTree.SweepCastCapsule(MathF.Max(radius, MinQuerySize), halfLength, orientation, from, dir, Limit(maxDistance), acceptSweep, skipSweepStartInside,
                out var proxy, out _, out var pointOnHit, out var normal, out float lambda)) return false;
        // The sweep normal is turned round, as in SphereCast, so that it faces the capsule.
        hit = Hit(proxy, pointOnHit, -(Vector3)normal, lambda);
        return true;
    }

    /// <summary>The centre, the rotation taking local Y onto the segment, and half the segment's length.</summary>
    private static (Vector3 center, JQuaternion orientation, float halfLength) Segment(Vector3 a, Vector3 b)
    {
        var axis = b - a;
        float length = axis.Length();
        // Points closer than a millionth of a unit have no usable direction; keeping the identity
        // avoids a division by zero and leaves practically a sphere. For (0, 0, 0) and (4, 0, 0),
        // Y is turned onto X and the half length is 2.
        var orientation = length > 1e-6f ? JQuaternion.CreateFromToRotation(JVector.UnitY, axis / length) : JQuaternion.Identity;
        return ((a + b) * 0.5f, orientation, length * 0.5f);
    }

    /// <inheritdoc/>
    public bool SphereCast(Vector3 origin, float radius, Vector3 direction, float maxDistance, int layerMask, bool hitTriggers, out RaycastHit hit)
    {
        Prepare(layerMask, hitTriggers);
        hit = default;
        JVector from = origin, dir = direction;
        if (!world.DynamicTree.SweepCastSphere(MathF.Max(radius, MinQuerySize), from, dir, Limit(maxDistance), acceptSweep, skipSweepStartInside,
                out var proxy, out _, out var pointOnHit, out var normal, out float lambda)) return false;
        // Jitter's sweep normal points from the swept sphere into the hit shape.
        hit = Hit(proxy, pointOnHit, -(Vector3)normal, lambda);
        return true;
    }

    /// <summary>
    /// Flushing first lets a query see components that were added, resized or removed since the
    /// last step.
    /// </summary>
    private void Prepare(int layerMask, bool hitTriggers)
    {
        Flush();
        queryMask = layerMask;
        queryTriggers = hitTriggers;
    }

    /// <summary>
    /// Layer 3 passes when the mask contains 1 &lt;&lt; 3 = 8, and a mask of 0 accepts nothing.
    /// Proxies that are not collider shapes are turned down.
    /// </summary>
    private bool Accepts(IDynamicTreeProxy proxy)
        => proxy is IColliderShape { Entry: var e } && (queryTriggers || !e.IsTrigger) && (queryMask & (1 << (e.Layer & 31))) != 0;

    private bool CollectRayHit(DynamicTree.RayCastResult r)
    {
        // Lambda and normal come from the tree, while the ray itself has to be kept in fields to
        // work out the point.
        if (!StartsInside(r.Lambda, r.Normal)) collecting!.Add(Hit(r.Entity, rayOrigin + rayDirection * r.Lambda, r.Normal, r.Lambda));
        // Refusing each hit, even one just collected, keeps the tree searching instead of settling
        // on the nearest.
        return false;
    }

    /// <summary>Jitter reports a ray that starts inside a shape as a hit at 0 with no normal; queries skip those.</summary>
    private static bool StartsInside(float lambda, JVector normal) => lambda <= 0 && normal == JVector.Zero;

    private static RaycastHit Hit(IDynamicTreeProxy? proxy, Vector3 point, Vector3 normal, float distance)
    {
        var entry = ((IColliderShape)proxy!).Entry;
        // A normal too short to normalise is passed on as it is, which avoids NaN components.
        if (normal.LengthSquared() > 1e-12f) normal = Vector3.Normalize(normal);
        return new RaycastHit(entry.Collider, point, normal, distance, entry.Owner?.Rigidbody);
    }

    /// <summary>
    /// Turns an infinite distance into a finite one before it reaches Jitter.
    /// </summary>
    private static float Limit(float maxDistance) => MathF.Min(maxDistance, FarAway);

    private sealed class HitDistanceComparer : IComparer<RaycastHit>
    {
        public static readonly HitDistanceComparer Instance = new();

        public int Compare(RaycastHit x, RaycastHit y) => x.distance.CompareTo(y.distance);
    }
}
