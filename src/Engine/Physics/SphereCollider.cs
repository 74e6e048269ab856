using System;
using System.Numerics;

namespace MechShift.Engine.Physics;

/// <summary>A sphere collider; the radius grows with the largest axis of the object's scale.</summary>
public sealed class SphereCollider : Collider
{
    private float sphereRadius = 0.5f;

    /// <summary>Radius in the object's own space; must be positive.</summary>
    public float radius
    {
        get => sphereRadius;
        set
        {
            if (!AcceptPositive(value, "radius")) return;
            sphereRadius = value;
            NotifyChanged();
        }
    }

    private protected override ColliderOutline MakeOutline(Vector3 position, Quaternion rotation, Vector3 scale)
        => new(this, ColliderShapeKind.Sphere, position, rotation, Vector3.Zero, sphereRadius * MathF.Max(scale.X, MathF.Max(scale.Y, scale.Z)), 0);
}
