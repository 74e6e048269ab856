using System;
using System.Numerics;
using MechShift.Engine.Core;

namespace MechShift.Engine.Physics;

/// <summary>Puts an object under the physics simulation: its colliders (and its children's) form one moving body.</summary>
/// <remarks>
/// Velocities, forces and moves given between steps act at the next fixed step; the transform follows the body
/// after it. A kinematic body is moved by its transform (or <see cref="MovePosition"/>) and pushes dynamic bodies.
/// Disabling the component takes the body out of the simulation; its colliders then count as static.
/// Colliders on child objects are placed when the body is built (a collider or the body enabled, or a size
/// changed); moving a child object later does not move its shape within the body.
/// </remarks>
public sealed partial class Rigidbody : Behaviour
{
    private float bodyMass = 1f;
    private float linearDrag;
    private float rotationalDrag = 0.05f;
    private bool gravity = true;
    private bool kinematic;
    private RigidbodyConstraints frozen;
    private CollisionDetectionMode detection;

    /// <summary>The physics back end's record of this body while it is simulated.</summary>
    [NonSerialized] internal object? backendHandle;
    [NonSerialized] internal Vector3 linearVelocity;
    [NonSerialized] internal Vector3 spin;
    /// <summary>Set when the game wrote <see cref="velocity"/> or <see cref="angularVelocity"/> since the last step.</summary>
    [NonSerialized] internal bool velocityWritten, spinWritten;

    /// <summary>Mass in kilograms; zero, negative and non-finite values are refused.</summary>
    public float mass
    {
        get => bodyMass;
        set { if (Accept(value, "mass", false)) { bodyMass = value; NotifyChanged(); } }
    }

    /// <summary>Linear damping per second (0 = none).</summary>
    public float drag
    {
        get => linearDrag;
        set { if (Accept(value, "drag", true)) { linearDrag = value; NotifyChanged(); } }
    }

    /// <summary>Angular damping per second.</summary>
    public float angularDrag
    {
        get => rotationalDrag;
        set { if (Accept(value, "angularDrag", true)) { rotationalDrag = value; NotifyChanged(); } }
    }

    /// <summary>Whether gravity accelerates the body.</summary>
    public bool useGravity
    {
        get => gravity;
        set { if (gravity != value) { gravity = value; NotifyChanged(); } }
    }

    /// <summary>A kinematic body ignores forces and is moved by its transform, pushing dynamic bodies aside.</summary>
    public bool isKinematic
    {
        get => kinematic;
        set { if (kinematic != value) { kinematic = value; NotifyChanged(); } }
    }

    /// <summary>Axes along which the body may not move or turn.</summary>
    public RigidbodyConstraints constraints
    {
        get => frozen;
        set { if (frozen != value) { frozen = value; NotifyChanged(); } }
    }

    /// <summary>Any mode but <see cref="CollisionDetectionMode.Discrete"/> sweeps the body's motion so it does not tunnel.</summary>
    public CollisionDetectionMode collisionDetectionMode
    {
        get => detection;
        set { if (detection != value) { detection = value; NotifyChanged(); } }
    }

    /// <summary>Shorthand for freezing (or freeing) all three rotation axes.</summary>
    public bool freezeRotation
    {
        get => (frozen & RigidbodyConstraints.FreezeRotation) == RigidbodyConstraints.FreezeRotation;
        set => constraints = value ? frozen | RigidbodyConstraints.FreezeRotation : frozen & ~RigidbodyConstraints.FreezeRotation;
    }

    /// <summary>Velocity in metres per second, as of the last step or as last written.</summary>
    public Vector3 velocity
    {
        get => linearVelocity;
        set
        {
            if (!AcceptVector(value, "velocity")) return;
            linearVelocity = value;
            velocityWritten = true;
        }
    }

    /// <summary>Angular velocity in radians per second about the world axes.</summary>
    public Vector3 angularVelocity
    {
        get => spin;
        set
        {
            if (!AcceptVector(value, "angularVelocity")) return;
            spin = value;
            spinWritten = true;
        }
    }

    /// <summary>The body's position; setting it teleports the body at the next step.</summary>
    public Vector3 position { get => transform.position; set => transform.position = value; }

    /// <summary>The body's rotation; setting it teleports the body at the next step.</summary>
    public Quaternion rotation { get => transform.rotation; set => transform.rotation = value; }

    /// <summary>The point forces act about (the object's origin).</summary>
    public Vector3 worldCenterOfMass => transform.position;

    /// <summary>The velocity of a world point moving with the body (linear plus the turn about the centre of mass).</summary>
    public Vector3 GetPointVelocity(Vector3 worldPoint) => linearVelocity + Vector3.Cross(spin, worldPoint - worldCenterOfMass);

    protected override void OnEnable() => NotifyChanged();

    protected override void OnDisable() => NotifyChanged();

    private void NotifyChanged()
    {
        if (running || backendHandle is not null) gameObject.world?.Physics?.RigidbodyChanged(this);
    }

    /// <summary>Puts the body to sleep until something touches or moves it.</summary>
    public void Sleep() => gameObject.world?.Physics?.SetSleeping(this, true);

    /// <summary>Wakes a sleeping body.</summary>
    public void WakeUp() => gameObject.world?.Physics?.SetSleeping(this, false);

    /// <summary>True while the simulation has put the body to sleep.</summary>
    public bool IsSleeping() => gameObject.world?.Physics?.IsSleeping(this) ?? false;

    private bool Accept(float value, string what, bool zeroAllowed)
    {
        if (float.IsFinite(value) && (value > 0 || (zeroAllowed && value == 0))) return true;
        Diagnostics.Debug.LogWarning($"Rigidbody on {gameObject.Path}: refused {what} {value}");
        return false;
    }

    private bool AcceptVector(Vector3 v, string what)
    {
        if (float.IsFinite(v.X) && float.IsFinite(v.Y) && float.IsFinite(v.Z)) return true;
        Diagnostics.Debug.LogWarning($"Rigidbody on {gameObject.Path}: refused non-finite {what} {v}");
        return false;
    }
}
