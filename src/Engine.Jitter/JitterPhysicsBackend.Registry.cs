/*
 * Keeps the Jitter world in line with the engine's Rigidbody and Collider components. Changed
 * components wait in the dirty sets until Flush, which updates bodies, then colliders, and finally
 * rebuilds the shapes of each body in reshaped. A collider belongs to the entry of the rigid body
 * found for it, or else to a static body of its own. Each component's backendHandle points to its
 * entry, and the shapes map leads from a Jitter shape id to the collider entry, so both must be
 * updated whenever a body or shape goes.
 */
using System;
using System.Collections.Generic;
using System.Numerics;
using Jitter2.Dynamics;
using MechShift.Engine.Core;
using MechShift.Engine.Physics;

namespace MechShift.Engine.Jitter;

public sealed partial class JitterPhysicsBackend
{
    private readonly HashSet<Rigidbody> dirtyBodies = new(ReferenceEqualityComparer.Instance);
    private readonly HashSet<Collider> dirtyColliders = new(ReferenceEqualityComparer.Instance);
    /// <summary>
    /// The batches are copies that Flush walks, so the dirty sets can take new entries meanwhile.
    /// </summary>
    private readonly List<Rigidbody> bodyBatch = new();
    private readonly List<Collider> colliderBatch = new();
    /// <summary>
    /// Bodies whose shapes or mass must be redone; being a set, it gives a body with many changed
    /// colliders a single rebuild.
    /// </summary>
    private readonly HashSet<BodyEntry> reshaped = new();
    private int nextColliderId;

    /// <summary>Applies the component changes reported since the last step or query.</summary>
    private void Flush()
    {
        if (dirtyBodies.Count == 0 && dirtyColliders.Count == 0 && reshaped.Count == 0) return;
        // Bodies first: one switched on takes its colliders over, one switched off hands them back as static.
        bodyBatch.AddRange(dirtyBodies);
        dirtyBodies.Clear();
        foreach (var rb in bodyBatch) UpdateBody(rb);
        bodyBatch.Clear();
        // Copied only after the body pass, because UpdateBody adds the colliders that must change
        // owner.
        colliderBatch.AddRange(dirtyColliders);
        dirtyColliders.Clear();
        foreach (var c in colliderBatch) UpdateCollider(c);
        colliderBatch.Clear();
        // Rebuild must not add to this set while it is being walked.
        foreach (var e in reshaped) Rebuild(e);
        reshaped.Clear();
    }

    private void UpdateBody(Rigidbody rb)
    {
        var entry = rb.backendHandle as BodyEntry;
        // A destroyed or disabled body leaves the simulation; without an entry there is nothing to
        // undo.
        if (!Core.Object.IsAlive(rb) || !rb.isActiveAndEnabled)
        {
            if (entry is null) return;
            foreach (var ce in entry.Colliders)
            {
                // Cleared by hand rather than through Detach, which would change the list being
                // walked and queue a body that is about to go. Marked dirty, the colliders find a
                // new owner later in the same Flush.
                ce.Owner = null;
                ce.Shape = null;
                dirtyColliders.Add(ce.Collider);
            }
            entry.Colliders.Clear();
            RemoveBody(entry);
            rb.backendHandle = null;
            return;
        }
        if (entry is null)
        {
            var t = rb.transform;
            entry = new BodyEntry(NewBody(t.position, t.rotation), rb, t);
            entry.Body.Tag = entry;
            entry.Body.Velocity = rb.linearVelocity;
            entry.Body.AngularVelocity = rb.spin;
            rb.backendHandle = entry;
            bodies.Add(entry);
            reshaped.Add(entry);
            // This may include colliders that belong to another body further down; UpdateCollider
            // looks up the actual owner of each.
            foreach (var c in rb.GetComponentsInChildren<Collider>()) dirtyColliders.Add(c);
        }
        ApplySettings(entry);
    }

    private void UpdateCollider(Collider collider)
    {
        var entry = collider.backendHandle as ColliderEntry;
        bool wanted = Core.Object.IsAlive(collider) && collider.isActiveAndEnabled;
        if (wanted && !collider.GetOutline().IsUsable)
        {
            Diagnostics.Debug.LogWarning($"{collider.GetType().Name} on {collider.gameObject.Path} has no usable size (check its scale) and is not simulated");
            wanted = false;
        }
        if (!wanted)
        {
            if (entry is not null) RemoveCollider(entry);
            return;
        }
        if (entry is null)
        {
            entry = new ColliderEntry(collider, nextColliderId++);
            collider.backendHandle = entry;
            colliders.Add(entry);
        }
        SetTrigger(entry, collider.isTrigger);
        // A body that is not simulated has no entry, so its colliders are treated as static.
        var owner = Collider.FindBody(collider.gameObject)?.backendHandle as BodyEntry;
        // Leaves the old body when the owner has changed. The exception is a static collider that
        // remains static: owner is null then, but its own body is kept and only reshaped.
        if (entry.Owner is not null && entry.Owner != owner && !(owner is null && entry.Owner.IsStatic)) Detach(entry);
        if (entry.Owner is null)
        {
            if (owner is null)
            {
                var o = collider.GetOutline();
                owner = new BodyEntry(NewBody(o.Position, o.Rotation), null, collider.transform);
                owner.Body.Tag = owner;
                statics.Add(owner);
            }
            owner.Colliders.Add(entry);
            entry.Owner = owner;
        }
        // Queued even when the owner stayed the same, since the change may have been to size,
        // centre or trigger flag.
        reshaped.Add(entry.Owner);
    }

    private void SetTrigger(ColliderEntry entry, bool trigger)
    {
        // New entries start as solid, so for a solid collider this returns at once.
        if (entry.IsTrigger == trigger) return;
        entry.IsTrigger = trigger;
        if (trigger)
        {
            entry.Inside ??= new HashSet<Collider>(ReferenceEqualityComparer.Instance);
            triggers.Add(entry);
        }
        else
        {
            // Exits are reported while the contents are still known, before the trigger leaves the
            // list.
            ExitAll(entry);
            triggers.Remove(entry);
        }
    }

    /// <summary>Reports an exit for everything still inside a trigger that stops being one.</summary>
    private void ExitAll(ColliderEntry trigger)
    {
        if (trigger.Inside is null) return;
        foreach (var c in trigger.Inside) events.Add(new PhysicsEvent(PhysicsEventKind.TriggerExit, trigger.Collider, c, default, default, default));
        trigger.Inside.Clear();
    }

    /// <summary>
    /// Undoes everything held for the collider: ignored pairs, trigger contents, shape and handle.
    /// If it is enabled again, UpdateCollider makes a new entry with a new id.
    /// </summary>
    private void RemoveCollider(ColliderEntry entry)
    {
        if (ignoredPairs.Count > 0) ignoredPairs.RemoveWhere(p => p.Involves(entry.Collider));
        SetTrigger(entry, false);
        Detach(entry);
        colliders.Remove(entry);
        entry.Collider.backendHandle = null;
    }

    private void Detach(ColliderEntry entry)
    {
        var owner = entry.Owner;
        if (owner is null) return;
        owner.Colliders.Remove(entry);
        entry.Owner = null;
        entry.Shape = null;
        // A static body exists for its one collider and goes with it; a rigid body stays and is
        // rebuilt without the shape.
        if (owner.IsStatic) RemoveBody(owner);
        else reshaped.Add(owner);
    }

    private RigidBody NewBody(Vector3 position, Quaternion rotation)
    {
        var b = world.CreateRigidBody();
        b.Position = position;
        b.Orientation = rotation;
        b.BeginCollide += onBeginCollide;
        return b;
    }

    private void RemoveBody(BodyEntry e)
    {
        // The flag makes a second removal harmless and lets Rebuild skip the entry.
        if (e.Removed) return;
        e.Removed = true;
        // The ids must leave the map while the body still lists its shapes.
        foreach (var s in e.Body.Shapes) shapes.Remove(s.ShapeId);
        e.Body.BeginCollide -= onBeginCollide;
        world.Remove(e.Body);
        (e.IsStatic ? statics : bodies).Remove(e);
        reshaped.Remove(e);
    }

    /// <summary>Recreates a body's shapes from its colliders' current outlines.</summary>
    private void Rebuild(BodyEntry e)
    {
        if (e.Removed) return;
        var b = e.Body;
        foreach (var s in b.Shapes) shapes.Remove(s.ShapeId);
        // Preserve skips recomputing mass for each change; it is set once below, when the solid
        // shapes are in place.
        b.ClearShapes(MassInertiaUpdateMode.Preserve);
        Vector3 origin;
        Quaternion rotation;
        if (e.IsStatic)
        {
            // A static entry has exactly one collider, whose outline gives the body's pose, so the
            // shape itself sits at the body's origin.
            var o = e.Colliders[0].Collider.GetOutline();
            b.Position = origin = o.Position;
            b.Orientation = rotation = o.Rotation;
        }
        else
        {
            origin = e.Transform.position;
            rotation = e.Transform.rotation;
            b.Position = origin;
            b.Orientation = rotation;
        }
        var inverse = Quaternion.Inverse(rotation);
        // Solid shapes first, so that mass and inertia come from them alone; triggers weigh nothing.
        AddShapes(e, origin, inverse, solid: true);
        if (e.IsStatic) b.MotionType = MotionType.Static;
        else
        {
            b.SetMassInertia(e.Rigidbody!.mass);
            // Remembered so that ApplySettings queues another rebuild only when the mass differs.
            e.AppliedMass = e.Rigidbody.mass;
        }
        AddShapes(e, origin, inverse, solid: false);
        // Records that body and transform agree as of now.
        e.Stamp = ChainStamp(e.Transform);
    }

    private void AddShapes(BodyEntry e, Vector3 origin, Quaternion inverse, bool solid)
    {
        foreach (var ce in e.Colliders)
        {
            // The solid pass skips triggers and the other pass skips solids.
            if (ce.IsTrigger == solid) continue;
            var o = ce.Collider.GetOutline();
            if (!o.IsUsable)
            {
                // Without a usable size the collider stays registered but has no shape until a
                // later rebuild.
                ce.Shape = null;
                continue;
            }
            // Converts the world pose to the body's space. For a body at (10, 0, 0) turned 90°
            // about Y, a collider at (10, 0, 2) is (0, 0, 2) away, which turned back gives the
            // local offset (-2, 0, 0).
            var shape = ShapeFactory.Create(o, Vector3.Transform(o.Position - origin, inverse), inverse * o.Rotation, ce);
            ce.Shape = shape;
            ce.OutlineSize = OutlineSize(o);
            e.Body.AddShape(shape, MassInertiaUpdateMode.Preserve);
            shapes[shape.ShapeId] = ce;
        }
    }

    private void ApplySettings(BodyEntry e)
    {
        var rb = e.Rigidbody!;
        var b = e.Body;
        var motion = rb.isKinematic ? MotionType.Kinematic : MotionType.Dynamic;
        if (b.MotionType != motion)
        {
            b.MotionType = motion;
            // Mass and inertia are set again by the rebuild after a change of motion type.
            reshaped.Add(e);
        }
        b.AffectedByGravity = rb.useGravity;
        b.AllowedMotion = Axes(rb.constraints);
        // Drag 1 with a step of 1/60 s gives 1 - 1 / 1.0167 = 0.016 per step, and drag 0 gives 0.
        b.Damping = (PerStep(rb.drag), PerStep(rb.angularDrag));
        b.EnableCcd = rb.collisionDetectionMode != CollisionDetectionMode.Discrete;
        if (rb.mass != e.AppliedMass) reshaped.Add(e);
        // Wakes the body so that the new settings act on one that had gone to sleep.
        b.SetActivationState(true);
    }

    /// <summary>Jitter damps by a fraction per step; drag is per second.</summary>
    private float PerStep(float drag) => Math.Clamp(1f - 1f / (1f + drag * stepTime), 0f, 1f);

    private static MotionAxes Axes(RigidbodyConstraints c)
    {
        // Starts with all six axes free and takes away one for each freeze flag.
        var axes = MotionAxes.All;
        if ((c & RigidbodyConstraints.FreezePositionX) != 0) axes &= ~MotionAxes.LinearX;
        if ((c & RigidbodyConstraints.FreezePositionY) != 0) axes &= ~MotionAxes.LinearY;
        if ((c & RigidbodyConstraints.FreezePositionZ) != 0) axes &= ~MotionAxes.LinearZ;
        if ((c & RigidbodyConstraints.FreezeRotationX) != 0) axes &= ~MotionAxes.AngularX;
        if ((c & RigidbodyConstraints.FreezeRotationY) != 0) axes &= ~MotionAxes.AngularY;
        if ((c & RigidbodyConstraints.FreezeRotationZ) != 0) axes &= ~MotionAxes.AngularZ;
        return axes;
    }

    /// <summary>The sizes that, when changed, need a new shape rather than a move.</summary>
    private static Vector3 OutlineSize(in ColliderOutline o) => o.Kind == ColliderShapeKind.Box ? o.Size : new Vector3(o.Radius, o.Height, 0);

    /// <summary>Changes whenever the transform or one of its parents changes.</summary>
    private static long ChainStamp(Transform t)
    {
        // The sum shows a change reliably as long as stamps only grow; a falling one could cancel
        // out a rising one.
        long sum = 0;
        for (var p = t; p is not null; p = p.parent) sum += p.changeStamp;
        return sum;
    }
}
