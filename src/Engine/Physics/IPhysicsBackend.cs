using System;
using System.Collections.Generic;
using System.Numerics;

namespace MechShift.Engine.Physics;

/// <summary>A rigid-body simulation stepped by the world at the fixed step, behind the engine's physics components.</summary>
/// <remarks>
/// Components report their changes; the back end applies them before the next step or query. Query arguments
/// reach it validated (finite, unit direction, non-negative sizes). Contact and trigger callbacks are delivered
/// after a step, on the calling thread.
/// </remarks>
public interface IPhysicsBackend : IDisposable
{
    /// <summary>Syncs poses in, advances the simulation by <paramref name="dt"/>, syncs poses out and reports contacts.</summary>
    void Step(float dt);

    Vector3 Gravity { get; set; }

    /// <summary>Which layers collide and trigger with which.</summary>
    LayerCollisionMatrix LayerCollisions { get; }

    /// <summary>A collider was enabled, disabled, destroyed or reshaped.</summary>
    void ColliderChanged(Collider collider);

    /// <summary>A rigid body was enabled, disabled, destroyed or had a setting changed.</summary>
    void RigidbodyChanged(Rigidbody body);

    /// <summary>Makes two colliders pass through and not trigger each other (or undoes it); forgotten when either is disabled.</summary>
    void IgnoreCollision(Collider a, Collider b, bool ignore);

    bool GetIgnoreCollision(Collider a, Collider b);

    void SetSleeping(Rigidbody body, bool sleeping);

    bool IsSleeping(Rigidbody body);

    /// <summary>The nearest hit along a ray, ignoring shapes the ray starts inside.</summary>
    bool Raycast(Vector3 origin, Vector3 direction, float maxDistance, int layerMask, bool hitTriggers, out RaycastHit hit);

    /// <summary>Every hit along a ray, nearest first, added to <paramref name="hits"/>.</summary>
    void RaycastAll(Vector3 origin, Vector3 direction, float maxDistance, int layerMask, bool hitTriggers, List<RaycastHit> hits);

    /// <summary>Every collider whose shape (not only its bounds) overlaps the sphere, added to <paramref name="results"/>.</summary>
    void OverlapSphere(Vector3 center, float radius, int layerMask, bool hitTriggers, List<Collider> results);

    /// <summary>Every collider whose shape overlaps the oriented box, added to <paramref name="results"/>.</summary>
    void OverlapBox(Vector3 center, Vector3 halfExtents, Quaternion orientation, int layerMask, bool hitTriggers, List<Collider> results);

    /// <summary>Every collider whose shape overlaps the capsule around the segment, added to <paramref name="results"/>.</summary>
    void OverlapCapsule(Vector3 point0, Vector3 point1, float radius, int layerMask, bool hitTriggers, List<Collider> results);

    /// <summary>The first collider a capsule (around the segment from <paramref name="point1"/> to <paramref name="point2"/>) swept along the direction meets.</summary>
    bool CapsuleCast(Vector3 point1, Vector3 point2, float radius, Vector3 direction, float maxDistance, int layerMask, bool hitTriggers, out RaycastHit hit);

    /// <summary>The first collider a sphere swept along the direction meets, ignoring shapes it starts inside.</summary>
    bool SphereCast(Vector3 origin, float radius, Vector3 direction, float maxDistance, int layerMask, bool hitTriggers, out RaycastHit hit);

    /// <summary>Adds every simulated collider to <paramref name="colliders"/>.</summary>
    void CollectColliders(List<Collider> colliders);
}
