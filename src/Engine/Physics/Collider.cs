using System;
using System.Numerics;
using MechShift.Engine.Core;
using MechShift.Engine.Mathematics;

namespace MechShift.Engine.Physics;

/// <summary>The shape of an object for contacts, triggers and queries.</summary>
/// <remarks>
/// A collider belongs to the nearest enabled <see cref="Rigidbody"/> on its object or a parent (colliders of one
/// body form a compound); without one it is static. Invalid sizes are refused with a log line and never reach
/// the simulation.
/// </remarks>
public abstract class Collider : Behaviour
{
    private bool trigger;
    private Vector3 localCenter;

    /// <summary>The physics back end's record of this collider while it is simulated.</summary>
    [NonSerialized] internal object? backendHandle;

    /// <summary>A trigger reports enter and exit instead of pushing back, and queries skip it unless asked.</summary>
    public bool isTrigger
    {
        get => trigger;
        set
        {
            if (trigger == value) return;
            trigger = value;
            NotifyChanged();
        }
    }

    /// <summary>The shape's centre in the object's own space.</summary>
    public Vector3 center
    {
        get => localCenter;
        set
        {
            if (!IsFinite(value)) { Reject("center", value); return; }
            localCenter = value;
            NotifyChanged();
        }
    }

    /// <summary>The rigid body this collider moves with, or null for a static collider.</summary>
    public Rigidbody? attachedRigidbody => FindBody(gameObject);

    /// <summary>The world-space box around the shape; empty while the collider is disabled.</summary>
    public Bounds bounds
    {
        get
        {
            if (!isActiveAndEnabled) return default;
            var o = GetOutline();
            if (o.Kind == ColliderShapeKind.Box)
            {
                var m = Matrix4x4.CreateFromQuaternion(o.Rotation);
                m.Translation = o.Position;
                return new Bounds(Vector3.Zero, o.Size).Transformed(m);
            }
            var axis = Vector3.Transform(Vector3.UnitY, o.Rotation) * MathF.Max(0, o.Height * 0.5f - o.Radius);
            return new Bounds(o.Position, (Vector3.Abs(axis) + new Vector3(o.Radius)) * 2);
        }
    }

    /// <summary>The shape in world space, as simulated and as the debug view draws it.</summary>
    public ColliderOutline GetOutline()
    {
        var t = transform;
        var scale = Vector3.Abs(t.lossyScale);
        var rotation = t.rotation;
        var position = t.TransformPoint(localCenter);
        return MakeOutline(position, rotation, scale);
    }

    /// <summary>Builds the world-space shape from the object's pose and absolute scale.</summary>
    private protected abstract ColliderOutline MakeOutline(Vector3 position, Quaternion rotation, Vector3 scale);

    protected sealed override void OnEnable() => NotifyChanged();

    protected sealed override void OnDisable() => NotifyChanged();

    /// <summary>Tells the back end that the collider was enabled, disabled or reshaped.</summary>
    private protected void NotifyChanged()
    {
        if (running || backendHandle is not null) gameObject.world?.Physics?.ColliderChanged(this);
    }

    /// <summary>Accepts a positive finite size, or logs why it is refused.</summary>
    private protected bool AcceptPositive(float value, string what)
    {
        if (float.IsFinite(value) && value > 0) return true;
        Reject(what, value, "; sizes must be finite and positive");
        return false;
    }

    private protected void Reject(string what, object value, string reason = "")
        => Diagnostics.Debug.LogWarning($"{GetType().Name} on {gameObject.Path}: refused {what} {value}{reason}");

    private protected static bool IsFinite(Vector3 v) => float.IsFinite(v.X) && float.IsFinite(v.Y) && float.IsFinite(v.Z);

    /// <summary>The nearest enabled rigid body on the object or a parent.</summary>
    internal static Rigidbody? FindBody(GameObject go)
    {
        for (var t = go.transform; t is not null; t = t.parent)
        {
            var rb = t.gameObject.GetComponent<Rigidbody>();
            if (rb is not null && rb.isActiveAndEnabled) return rb;
        }
        return null;
    }
}
