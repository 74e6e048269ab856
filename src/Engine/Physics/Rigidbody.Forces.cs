using System;
using System.Numerics;

namespace MechShift.Engine.Physics;

public sealed partial class Rigidbody
{
    /// <summary>Velocity change per second from forces and accelerations, applied at the next step.</summary>
    [NonSerialized] internal Vector3 pendingAcceleration;
    /// <summary>Instant velocity change from impulses and velocity changes, applied at the next step.</summary>
    [NonSerialized] internal Vector3 pendingVelocityChange;
    /// <summary>Torque in newton metres (divided by the inertia at the step) and angular impulse.</summary>
    [NonSerialized] internal Vector3 pendingTorque, pendingAngularImpulse;
    /// <summary>Mass-independent angular acceleration per second and instant angular velocity change.</summary>
    [NonSerialized] internal Vector3 pendingAngularAcceleration, pendingSpinChange;
    [NonSerialized] internal bool hasPendingForces;
    /// <summary>Targets given to <see cref="MovePosition"/>/<see cref="MoveRotation"/> for the next step.</summary>
    [NonSerialized] internal Vector3? moveTarget;
    [NonSerialized] internal Quaternion? turnTarget;

    /// <summary>Adds a force in world space; see <see cref="ForceMode"/> for what the modes mean.</summary>
    public void AddForce(Vector3 force, ForceMode mode = ForceMode.Force)
    {
        if (!AcceptVector(force, "force")) return;
        switch (mode)
        {
            case ForceMode.Force: pendingAcceleration += force / bodyMass; break;
            case ForceMode.Acceleration: pendingAcceleration += force; break;
            case ForceMode.Impulse: pendingVelocityChange += force / bodyMass; break;
            default: pendingVelocityChange += force; break;
        }
        hasPendingForces = true;
    }

    /// <summary>Adds a force in world space from its components.</summary>
    public void AddForce(float x, float y, float z, ForceMode mode = ForceMode.Force) => AddForce(new Vector3(x, y, z), mode);

    /// <summary>Adds a force given in the body's own axes.</summary>
    public void AddRelativeForce(Vector3 force, ForceMode mode = ForceMode.Force) => AddForce(Vector3.Transform(force, transform.rotation), mode);

    /// <summary>Adds a torque about the world axes.</summary>
    public void AddTorque(Vector3 torque, ForceMode mode = ForceMode.Force)
    {
        if (!AcceptVector(torque, "torque")) return;
        switch (mode)
        {
            case ForceMode.Force: pendingTorque += torque; break;
            case ForceMode.Acceleration: pendingAngularAcceleration += torque; break;
            case ForceMode.Impulse: pendingAngularImpulse += torque; break;
            default: pendingSpinChange += torque; break;
        }
        hasPendingForces = true;
    }

    /// <summary>Adds a torque about the world axes from its components.</summary>
    public void AddTorque(float x, float y, float z, ForceMode mode = ForceMode.Force) => AddTorque(new Vector3(x, y, z), mode);

    /// <summary>Adds a torque about the body's own axes.</summary>
    public void AddRelativeTorque(Vector3 torque, ForceMode mode = ForceMode.Force) => AddTorque(Vector3.Transform(torque, transform.rotation), mode);

    /// <summary>Adds a force acting at a world point, which also turns the body.</summary>
    public void AddForceAtPosition(Vector3 force, Vector3 position, ForceMode mode = ForceMode.Force)
    {
        if (!AcceptVector(position, "force position")) return;
        AddForce(force, mode);
        AddTorque(Vector3.Cross(position - worldCenterOfMass, force), mode);
    }

    /// <summary>
    /// Pushes the body away from an explosion: full force at the centre, falling linearly to none at
    /// <paramref name="explosionRadius"/> (a radius of 0 means no fall-off). <paramref name="upwardsModifier"/>
    /// moves the apparent centre down so the push lifts the body.
    /// </summary>
    public void AddExplosionForce(float explosionForce, Vector3 explosionPosition, float explosionRadius, float upwardsModifier = 0f, ForceMode mode = ForceMode.Force)
    {
        if (!float.IsFinite(explosionForce) || !float.IsFinite(explosionRadius) || explosionRadius < 0 || !float.IsFinite(upwardsModifier) || !AcceptVector(explosionPosition, "explosion position"))
        {
            Diagnostics.Debug.LogWarning($"Rigidbody on {gameObject.Path}: refused explosion force {explosionForce} radius {explosionRadius}");
            return;
        }
        var offset = worldCenterOfMass - explosionPosition;
        float distance = offset.Length();
        if (explosionRadius > 0 && distance > explosionRadius) return;
        var from = explosionPosition - Vector3.UnitY * upwardsModifier;
        var dir = worldCenterOfMass - from;
        dir = dir.LengthSquared() > 1e-12f ? Vector3.Normalize(dir) : Vector3.UnitY;
        float falloff = explosionRadius > 0 ? 1f - distance / explosionRadius : 1f;
        AddForce(dir * (explosionForce * falloff), mode);
    }

    /// <summary>Moves the body to a position during the next step; a kinematic body sweeps there, pushing what it meets.</summary>
    public void MovePosition(Vector3 position)
    {
        if (!AcceptVector(position, "move position")) return;
        if (kinematic) moveTarget = position;
        else transform.position = position;
    }

    /// <summary>Turns the body to a rotation during the next step, like <see cref="MovePosition"/>.</summary>
    public void MoveRotation(Quaternion rotation)
    {
        float len = rotation.Length();
        if (!float.IsFinite(len) || len < 1e-6f)
        {
            Diagnostics.Debug.LogWarning($"Rigidbody on {gameObject.Path}: refused move rotation {rotation}");
            return;
        }
        rotation = Quaternion.Normalize(rotation);
        if (kinematic) turnTarget = rotation;
        else transform.rotation = rotation;
    }

    /// <summary>Clears what the last step consumed.</summary>
    internal void ClearPendingForces()
    {
        pendingAcceleration = pendingVelocityChange = pendingTorque = pendingAngularImpulse = pendingAngularAcceleration = pendingSpinChange = Vector3.Zero;
        hasPendingForces = false;
    }
}
