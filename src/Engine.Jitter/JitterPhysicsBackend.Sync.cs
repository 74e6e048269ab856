/*
 * Carries state between the engine's components and the Jitter bodies on either side of a world
 * step. SyncStatics and SyncIn run before the step and SyncOut after it. Each entry's Stamp holds
 * the ChainStamp value at the last sync, so a differing value means the transform was moved from
 * outside. Kinematic bodies take a separate path: DriveKinematic turns a target pose into
 * velocities, and SyncOut then writes that target to the transform.
 */
using System;
using System.Numerics;
using Jitter2.LinearMath;
using MechShift.Engine.Physics;

namespace MechShift.Engine.Jitter;

public sealed partial class JitterPhysicsBackend
{
    /// <summary>A kinematic body asked to move further than this in one step is teleported instead of swept.</summary>
    private const float TeleportDistance = 10f;

    /// <summary>Moves static colliders whose transforms moved; a changed size makes a new shape.</summary>
    private void SyncStatics()
    {
        for (int i = 0; i < statics.Count; i++)
        {
            var e = statics[i];
            long stamp = ChainStamp(e.Transform);
            if (stamp == e.Stamp) continue;
            var ce = e.Colliders[0];
            var o = ce.Collider.GetOutline();
            // A body can be moved in place only while its shape still fits, so a new size or an
            // unusable outline goes to dirtyColliders instead. Stamp keeps its old value on this
            // path.
            if (OutlineSize(o) != ce.OutlineSize || !o.IsUsable)
            {
                dirtyColliders.Add(ce.Collider);
                continue;
            }
            e.Body.Position = o.Position;
            e.Body.Orientation = o.Rotation;
            e.Stamp = stamp;
        }
        // Flushing waits until the loop has ended, so a change it makes to the list of statics
        // cannot upset the index.
        Flush();
    }

    /// <summary>Pushes the transform pose (when it moved), written velocities and pending forces into the body.</summary>
    private void SyncIn(BodyEntry e, float dt)
    {
        var rb = e.Rigidbody!;
        var b = e.Body;
        if (rb.isKinematic)
        {
            DriveKinematic(e, dt);
            return;
        }
        bool wake = false;
        long stamp = ChainStamp(e.Transform);
        if (stamp != e.Stamp)
        {
            // A moved transform overrides the simulated pose; without a move the body keeps the
            // pose Jitter gave it.
            b.Position = e.Transform.position;
            b.Orientation = e.Transform.rotation;
            e.Stamp = stamp;
            wake = true;
        }
        if (rb.velocityWritten)
        {
            b.Velocity = rb.linearVelocity;
            rb.velocityWritten = false;
            wake = true;
        }
        if (rb.spinWritten)
        {
            b.AngularVelocity = rb.spin;
            rb.spinWritten = false;
            wake = true;
        }
        if (rb.hasPendingForces)
        {
            // Acceleration is scaled by the step and a velocity change is not: with dt 0.02, an
            // acceleration of 10 adds 0.2 while a velocity change of 10 adds 10. This follows the
            // velocityWritten block, so forces add to a velocity set in the same frame.
            b.Velocity = (Vector3)b.Velocity + rb.pendingAcceleration * dt + rb.pendingVelocityChange;
            JVector angularImpulse = rb.pendingTorque * dt + rb.pendingAngularImpulse;
            // Torque times dt is an angular impulse, and the world-space inverse inertia turns it
            // into a change of spin. The angular acceleration and spin change on the next line
            // skip this because they do not depend on inertia.
            var spinChange = JVector.Transform(angularImpulse, b.Data.InverseInertiaWorld);
            b.AngularVelocity = (Vector3)b.AngularVelocity + (Vector3)spinChange + rb.pendingAngularAcceleration * dt + rb.pendingSpinChange;
            rb.ClearPendingForces();
            wake = true;
        }
        if (wake)
        {
            // Locking comes last so that it also strips what the writes and forces above put on
            // frozen axes.
            Lock(e);
            if (!b.IsActive) b.SetActivationState(true);
        }
    }

    /// <summary>Gives a kinematic body the velocities that carry it to its target pose in one step, so it pushes what it meets.</summary>
    private static void DriveKinematic(BodyEntry e, float dt)
    {
        var rb = e.Rigidbody!;
        var b = e.Body;
        // Velocities and forces given to a kinematic body are discarded here, so they cannot take
        // effect later if it becomes dynamic.
        rb.velocityWritten = rb.spinWritten = false;
        rb.ClearPendingForces();
        var target = rb.moveTarget ?? e.Transform.position;
        var turn = rb.turnTarget ?? e.Transform.rotation;
        var delta = target - (Vector3)b.Position;
        // Squared lengths avoid a root; a move of exactly 10 is still swept. Zero velocities keep
        // the step from carrying the body past the pose just set.
        if (delta.LengthSquared() > TeleportDistance * TeleportDistance)
        {
            b.Position = target;
            b.Orientation = turn;
            b.Velocity = JVector.Zero;
            b.AngularVelocity = JVector.Zero;
            return;
        }
        var dq = turn * Quaternion.Conjugate(b.Orientation);
        // A quaternion and its negation are the same rotation, and a non-negative W picks the
        // shorter way round. A 270° turn has W = cos 135° ≈ -0.71; negated, it becomes 90° the
        // other way.
        if (dq.W < 0) dq = Quaternion.Negate(dq);
        var axis = new Vector3(dq.X, dq.Y, dq.Z);
        float sinHalf = axis.Length();
        // The vector part's length is the sine of half the angle. For a 90° turn both Atan2
        // arguments are about 0.707, giving π/4, doubled to π/2; over 0.02 s that is about 78.5
        // rad/s. Below 1e-7 the axis cannot be normalised reliably, so the spin is zero.
        var spin = sinHalf > 1e-7f ? axis / sinHalf * (2f * MathF.Atan2(sinHalf, dq.W) / dt) : Vector3.Zero;
        var velocity = delta / dt;
        b.Velocity = velocity;
        b.AngularVelocity = spin;
        if ((velocity != Vector3.Zero || spin != Vector3.Zero) && !b.IsActive) b.SetActivationState(true);
    }

    /// <summary>Pulls an awake body's pose and velocities back into its transform and component.</summary>
    private void SyncOut(BodyEntry e)
    {
        var rb = e.Rigidbody!;
        var b = e.Body;
        var t = e.Transform;
        if (rb.isKinematic)
        {
            // Writing the requested pose itself avoids integration error; clearing the targets
            // makes each request last one step.
            if (rb.moveTarget is { } p) t.position = p;
            if (rb.turnTarget is { } q) t.rotation = q;
            rb.moveTarget = null;
            rb.turnTarget = null;
        }
        else if (b.IsActive)
        {
            Vector3 position = b.Position;
            if (!float.IsFinite(position.X) || !float.IsFinite(position.Y) || !float.IsFinite(position.Z))
            {
                // Returning here keeps NaN or infinity out of the transform; TakeOutLostBodies
                // handles the entry later in the step.
                lost.Add(e);
                return;
            }
            t.SetPositionAndRotation(position, b.Orientation);
            if (position.Y < WorldFloor) lost.Add(e);
        }
        // A flag that is set again means a newer value awaits the next SyncIn, so it must not be
        // overwritten.
        if (!rb.velocityWritten) rb.linearVelocity = b.IsActive ? b.Velocity : Vector3.Zero;
        if (!rb.spinWritten) rb.spin = b.IsActive ? b.AngularVelocity : Vector3.Zero;
        // Stamping after the writes above stops the next SyncIn from taking them for an outside
        // move.
        e.Stamp = ChainStamp(t);
    }

    /// <summary>Drops velocity along frozen axes (Jitter only locks what its solver produces).</summary>
    private static void Lock(BodyEntry e)
    {
        var c = e.Rigidbody!.constraints;
        if (c == RigidbodyConstraints.None) return;
        var b = e.Body;
        Vector3 v = b.Velocity, w = b.AngularVelocity;
        if ((c & RigidbodyConstraints.FreezePositionX) != 0) v.X = 0;
        if ((c & RigidbodyConstraints.FreezePositionY) != 0) v.Y = 0;
        if ((c & RigidbodyConstraints.FreezePositionZ) != 0) v.Z = 0;
        if ((c & RigidbodyConstraints.FreezeRotationX) != 0) w.X = 0;
        if ((c & RigidbodyConstraints.FreezeRotationY) != 0) w.Y = 0;
        if ((c & RigidbodyConstraints.FreezeRotationZ) != 0) w.Z = 0;
        b.Velocity = v;
        b.AngularVelocity = w;
    }
}
