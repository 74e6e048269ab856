using System;
using System.Collections.Generic;
using System.Numerics;
using MechShift.Engine.Diagnostics;
using MechShift.Engine.Hosting;
using MechShift.Engine.Mathematics;

namespace MechShift.Engine.Physics;

/// <summary>Scene queries and global settings of the physics simulation of the world running on this thread.</summary>
/// <remarks>
/// Queries see the poses of the last step plus colliders added or removed since. Bad arguments (non-finite
/// values, a zero direction, a negative radius) are refused with a log line and find nothing. Triggers are
/// skipped unless <see cref="QueryTriggerInteraction.Collide"/> is passed or <see cref="queriesHitTriggers"/> is set.
/// </remarks>
public static class Physics
{
    /// <summary>Every layer except "Ignore Raycast".</summary>
    public const int DefaultRaycastLayers = ~IgnoreRaycastLayer;
    /// <summary>The bit of layer 2, "Ignore Raycast".</summary>
    public const int IgnoreRaycastLayer = 1 << 2;
    /// <summary>Every layer.</summary>
    public const int AllLayers = ~0;

    private static readonly Vector3 defaultGravity = new(0, -9.81f, 0);
    [ThreadStatic] private static List<RaycastHit>? hitBuffer;
    [ThreadStatic] private static List<Collider>? colliderBuffer;

    /// <summary>Whether queries report triggers by default (a setting of the running world).</summary>
    public static bool queriesHitTriggers
    {
        get => EngineWorld.Current?.QueriesHitTriggers ?? false;
        set => EngineWorld.Require().QueriesHitTriggers = value;
    }

    /// <summary>The acceleration of gravity in metres per second squared.</summary>
    public static Vector3 gravity
    {
        get => Backend?.Gravity ?? defaultGravity;
        set
        {
            if (!Finite(value)) { Refuse("gravity", value); return; }
            if (Backend is { } b) b.Gravity = value;
        }
    }

    /// <summary>Makes objects on the two layers pass through each other and not trigger each other (or undoes it).</summary>
    public static void IgnoreLayerCollision(int layer1, int layer2, bool ignore = true)
    {
        if (!ValidLayer(layer1) || !ValidLayer(layer2)) { Refuse("layer pair", (layer1, layer2)); return; }
        Backend?.LayerCollisions.SetIgnored(layer1, layer2, ignore);
    }

    /// <summary>True when objects on the two layers pass through each other.</summary>
    public static bool GetIgnoreLayerCollision(int layer1, int layer2)
        => ValidLayer(layer1) && ValidLayer(layer2) && (Backend?.LayerCollisions.IsIgnored(layer1, layer2) ?? false);

    /// <summary>Makes two colliders pass through and not trigger each other (or undoes it); forgotten when either is disabled.</summary>
    public static void IgnoreCollision(Collider collider1, Collider collider2, bool ignore = true)
    {
        if (!Core.Object.IsAlive(collider1) || !Core.Object.IsAlive(collider2)) { Refuse("IgnoreCollision colliders", "(missing)"); return; }
        Backend?.IgnoreCollision(collider1, collider2, ignore);
    }

    /// <summary>True when the two colliders were told to ignore each other.</summary>
    public static bool GetIgnoreCollision(Collider collider1, Collider collider2)
        => Core.Object.IsAlive(collider1) && Core.Object.IsAlive(collider2) && (Backend?.GetIgnoreCollision(collider1, collider2) ?? false);

    /// <summary>True when the ray hits a collider within <paramref name="maxDistance"/>.</summary>
    public static bool Raycast(Vector3 origin, Vector3 direction, float maxDistance = float.PositiveInfinity, int layerMask = DefaultRaycastLayers, QueryTriggerInteraction queryTriggerInteraction = QueryTriggerInteraction.UseGlobal)
        => Raycast(origin, direction, out _, maxDistance, layerMask, queryTriggerInteraction);

    /// <summary>The nearest collider along the ray within <paramref name="maxDistance"/>; colliders the ray starts inside are not hit.</summary>
    public static bool Raycast(Vector3 origin, Vector3 direction, out RaycastHit hitInfo, float maxDistance = float.PositiveInfinity, int layerMask = DefaultRaycastLayers, QueryTriggerInteraction queryTriggerInteraction = QueryTriggerInteraction.UseGlobal)
    {
        hitInfo = default;
        var backend = Backend;
        if (backend is null || !CheckRay("Raycast", origin, ref direction, maxDistance)) return false;
        return backend.Raycast(origin, direction, maxDistance, layerMask, HitsTriggers(queryTriggerInteraction), out hitInfo);
    }

    /// <summary>The nearest collider along the ray; see the overload taking an origin and a direction.</summary>
    public static bool Raycast(Ray ray, out RaycastHit hitInfo, float maxDistance = float.PositiveInfinity, int layerMask = DefaultRaycastLayers, QueryTriggerInteraction queryTriggerInteraction = QueryTriggerInteraction.UseGlobal)
        => Raycast(ray.origin, ray.direction, out hitInfo, maxDistance, layerMask, queryTriggerInteraction);

    /// <summary>True when the ray hits a collider within <paramref name="maxDistance"/>.</summary>
    public static bool Raycast(Ray ray, float maxDistance = float.PositiveInfinity, int layerMask = DefaultRaycastLayers, QueryTriggerInteraction queryTriggerInteraction = QueryTriggerInteraction.UseGlobal)
        => Raycast(ray.origin, ray.direction, out _, maxDistance, layerMask, queryTriggerInteraction);

    /// <summary>True when something lies on the segment between the two points.</summary>
    public static bool Linecast(Vector3 start, Vector3 end, out RaycastHit hitInfo, int layerMask = DefaultRaycastLayers, QueryTriggerInteraction queryTriggerInteraction = QueryTriggerInteraction.UseGlobal)
    {
        var d = end - start;
        float length = d.Length();
        hitInfo = default;
        if (!(length > 0)) return false;
        return Raycast(start, d / length, out hitInfo, length, layerMask, queryTriggerInteraction);
    }

    /// <summary>True when something lies on the segment between the two points.</summary>
    public static bool Linecast(Vector3 start, Vector3 end, int layerMask = DefaultRaycastLayers, QueryTriggerInteraction queryTriggerInteraction = QueryTriggerInteraction.UseGlobal)
        => Linecast(start, end, out _, layerMask, queryTriggerInteraction);

    /// <summary>Every collider along the ray, nearest first.</summary>
    public static RaycastHit[] RaycastAll(Vector3 origin, Vector3 direction, float maxDistance = float.PositiveInfinity, int layerMask = DefaultRaycastLayers, QueryTriggerInteraction queryTriggerInteraction = QueryTriggerInteraction.UseGlobal)
    {
        var backend = Backend;
        if (backend is null || !CheckRay("RaycastAll", origin, ref direction, maxDistance)) return Array.Empty<RaycastHit>();
        var hits = hitBuffer ??= new List<RaycastHit>();
        hits.Clear();
        backend.RaycastAll(origin, direction, maxDistance, layerMask, HitsTriggers(queryTriggerInteraction), hits);
        return hits.ToArray();
    }

    /// <summary>Every collider along the ray, nearest first.</summary>
    public static RaycastHit[] RaycastAll(Ray ray, float maxDistance = float.PositiveInfinity, int layerMask = DefaultRaycastLayers, QueryTriggerInteraction queryTriggerInteraction = QueryTriggerInteraction.UseGlobal)
        => RaycastAll(ray.origin, ray.direction, maxDistance, layerMask, queryTriggerInteraction);

    /// <summary>Every collider whose shape overlaps the sphere.</summary>
    public static Collider[] OverlapSphere(Vector3 position, float radius, int layerMask = AllLayers, QueryTriggerInteraction queryTriggerInteraction = QueryTriggerInteraction.UseGlobal)
    {
        var found = Buffer();
        CollectOverlapSphere(position, radius, layerMask, queryTriggerInteraction, found);
        return found.ToArray();
    }

    /// <summary>Like <see cref="OverlapSphere"/>, writing into <paramref name="results"/>; returns how many were written.</summary>
    public static int OverlapSphereNonAlloc(Vector3 position, float radius, Collider[] results, int layerMask = AllLayers, QueryTriggerInteraction queryTriggerInteraction = QueryTriggerInteraction.UseGlobal)
    {
        var found = Buffer();
        CollectOverlapSphere(position, radius, layerMask, queryTriggerInteraction, found);
        int n = Math.Min(found.Count, results.Length);
        found.CopyTo(0, results, 0, n);
        return n;
    }

    /// <summary>Every collider whose shape overlaps the box (given by its centre, half sizes and rotation).</summary>
    public static Collider[] OverlapBox(Vector3 center, Vector3 halfExtents, Quaternion orientation, int layerMask = AllLayers, QueryTriggerInteraction queryTriggerInteraction = QueryTriggerInteraction.UseGlobal)
    {
        var backend = Backend;
        if (backend is null) return Array.Empty<Collider>();
        if (!Finite(center) || !Finite(halfExtents) || halfExtents.X < 0 || halfExtents.Y < 0 || halfExtents.Z < 0) { Refuse("OverlapBox size", halfExtents); return Array.Empty<Collider>(); }
        if (!CheckRotation("OverlapBox", ref orientation)) return Array.Empty<Collider>();
        var found = Buffer();
        backend.OverlapBox(center, halfExtents, orientation, layerMask, HitsTriggers(queryTriggerInteraction), found);
        return found.ToArray();
    }

    /// <summary>Every collider whose shape overlaps the axis-aligned box.</summary>
    public static Collider[] OverlapBox(Vector3 center, Vector3 halfExtents) => OverlapBox(center, halfExtents, Quaternion.Identity);

    /// <summary>Every collider whose shape overlaps the capsule of the given radius around the segment.</summary>
    public static Collider[] OverlapCapsule(Vector3 point0, Vector3 point1, float radius, int layerMask = AllLayers, QueryTriggerInteraction queryTriggerInteraction = QueryTriggerInteraction.UseGlobal)
    {
        var backend = Backend;
        if (backend is null) return Array.Empty<Collider>();
        if (!Finite(point0) || !Finite(point1)) { Refuse("OverlapCapsule points", (point0, point1)); return Array.Empty<Collider>(); }
        if (!CheckRadius("OverlapCapsule", radius)) return Array.Empty<Collider>();
        var found = Buffer();
        backend.OverlapCapsule(point0, point1, radius, layerMask, HitsTriggers(queryTriggerInteraction), found);
        return found.ToArray();
    }

    /// <summary>Sweeps a capsule (around the segment from <paramref name="point1"/> to <paramref name="point2"/>) and reports the first collider it touches.</summary>
    public static bool CapsuleCast(Vector3 point1, Vector3 point2, float radius, Vector3 direction, out RaycastHit hitInfo, float maxDistance = float.PositiveInfinity, int layerMask = DefaultRaycastLayers, QueryTriggerInteraction queryTriggerInteraction = QueryTriggerInteraction.UseGlobal)
    {
        hitInfo = default;
        var backend = Backend;
        if (backend is null || !CheckRay("CapsuleCast", point1, ref direction, maxDistance) || !CheckRadius("CapsuleCast", radius)) return false;
        if (!Finite(point2)) { Refuse("CapsuleCast point", point2); return false; }
        return backend.CapsuleCast(point1, point2, radius, direction, maxDistance, layerMask, HitsTriggers(queryTriggerInteraction), out hitInfo);
    }

    /// <summary>True when any collider overlaps the sphere.</summary>
    public static bool CheckSphere(Vector3 position, float radius, int layerMask = DefaultRaycastLayers, QueryTriggerInteraction queryTriggerInteraction = QueryTriggerInteraction.UseGlobal)
    {
        var found = Buffer();
        CollectOverlapSphere(position, radius, layerMask, queryTriggerInteraction, found);
        return found.Count > 0;
    }

    /// <summary>Sweeps a sphere along the direction and reports the first collider it touches.</summary>
    public static bool SphereCast(Vector3 origin, float radius, Vector3 direction, out RaycastHit hitInfo, float maxDistance = float.PositiveInfinity, int layerMask = DefaultRaycastLayers, QueryTriggerInteraction queryTriggerInteraction = QueryTriggerInteraction.UseGlobal)
    {
        hitInfo = default;
        var backend = Backend;
        if (backend is null || !CheckRay("SphereCast", origin, ref direction, maxDistance) || !CheckRadius("SphereCast", radius)) return false;
        return backend.SphereCast(origin, radius, direction, maxDistance, layerMask, HitsTriggers(queryTriggerInteraction), out hitInfo);
    }

    /// <summary>Sweeps a sphere along the ray and reports the first collider it touches.</summary>
    public static bool SphereCast(Ray ray, float radius, out RaycastHit hitInfo, float maxDistance = float.PositiveInfinity, int layerMask = DefaultRaycastLayers, QueryTriggerInteraction queryTriggerInteraction = QueryTriggerInteraction.UseGlobal)
        => SphereCast(ray.origin, radius, ray.direction, out hitInfo, maxDistance, layerMask, queryTriggerInteraction);

    /// <summary>True when a sphere swept along the ray touches a collider.</summary>
    public static bool SphereCast(Ray ray, float radius, float maxDistance = float.PositiveInfinity, int layerMask = DefaultRaycastLayers, QueryTriggerInteraction queryTriggerInteraction = QueryTriggerInteraction.UseGlobal)
        => SphereCast(ray.origin, radius, ray.direction, out _, maxDistance, layerMask, queryTriggerInteraction);

    private static IPhysicsBackend? Backend => EngineWorld.Current?.Physics;

    private static void CollectOverlapSphere(Vector3 position, float radius, int layerMask, QueryTriggerInteraction qti, List<Collider> found)
    {
        var backend = Backend;
        if (backend is null) return;
        if (!Finite(position)) { Refuse("OverlapSphere position", position); return; }
        if (!CheckRadius("OverlapSphere", radius)) return;
        backend.OverlapSphere(position, radius, layerMask, HitsTriggers(qti), found);
    }

    private static bool CheckRay(string query, Vector3 origin, ref Vector3 direction, float maxDistance)
    {
        if (!Finite(origin)) { Refuse(query + " origin", origin); return false; }
        float length = direction.Length();
        if (!float.IsFinite(length) || length < 1e-12f) { Refuse(query + " direction", direction); return false; }
        if (float.IsNaN(maxDistance)) { Refuse(query + " max distance", maxDistance); return false; }
        if (maxDistance < 0) return false;
        direction /= length;
        return true;
    }

    private static List<Collider> Buffer()
    {
        var found = colliderBuffer ??= new List<Collider>();
        found.Clear();
        return found;
    }

    private static bool CheckRotation(string query, ref Quaternion q)
    {
        float length = q.Length();
        if (float.IsFinite(length) && length > 1e-6f)
        {
            q = Quaternion.Multiply(q, 1f / length);
            return true;
        }
        Refuse(query + " rotation", q);
        return false;
    }

    private static bool CheckRadius(string query, float radius)
    {
        if (float.IsFinite(radius) && radius >= 0) return true;
        Refuse(query + " radius", radius);
        return false;
    }

    private static bool HitsTriggers(QueryTriggerInteraction qti)
        => qti == QueryTriggerInteraction.Collide || (qti == QueryTriggerInteraction.UseGlobal && queriesHitTriggers);

    private static bool ValidLayer(int layer) => layer is >= 0 and < LayerMask.Count;

    private static bool Finite(Vector3 v) => float.IsFinite(v.X) && float.IsFinite(v.Y) && float.IsFinite(v.Z);

    private static void Refuse(string what, object value) => Debug.LogWarning($"Physics: refused {what} {value}");
}
