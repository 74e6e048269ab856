using System;
using System.Numerics;

namespace MechShift.Engine.Physics;

/// <summary>A capsule collider along one local axis (<see cref="direction"/> 0 = X, 1 = Y, 2 = Z).</summary>
/// <remarks><see cref="height"/> is measured tip to tip; a height below twice the radius makes a sphere.</remarks>
public sealed class CapsuleCollider : Collider
{
    private float capsuleRadius = 0.5f;
    private float capsuleHeight = 2f;
    private int axis = 1;

    /// <summary>Radius of the rounded ends and the body; must be positive.</summary>
    public float radius
    {
        get => capsuleRadius;
        set
        {
            if (!AcceptPositive(value, "radius")) return;
            capsuleRadius = value;
            NotifyChanged();
        }
    }

    /// <summary>Length from tip to tip along <see cref="direction"/>; must be positive.</summary>
    public float height
    {
        get => capsuleHeight;
        set
        {
            if (!AcceptPositive(value, "height")) return;
            capsuleHeight = value;
            NotifyChanged();
        }
    }

    /// <summary>The local axis the capsule runs along: 0 = X, 1 = Y, 2 = Z.</summary>
    public int direction
    {
        get => axis;
        set
        {
            if (value is < 0 or > 2) { Reject("direction", value); return; }
            axis = value;
            NotifyChanged();
        }
    }

    private protected override ColliderOutline MakeOutline(Vector3 position, Quaternion rotation, Vector3 scale)
    {
        // The outline runs along the rotation's local Y, so X and Z capsules turn that axis onto theirs.
        var (along, across, turn) = axis switch
        {
            0 => (scale.X, MathF.Max(scale.Y, scale.Z), Quaternion.CreateFromAxisAngle(Vector3.UnitZ, -MathF.PI / 2)),
            2 => (scale.Z, MathF.Max(scale.X, scale.Y), Quaternion.CreateFromAxisAngle(Vector3.UnitX, MathF.PI / 2)),
            _ => (scale.Y, MathF.Max(scale.X, scale.Z), Quaternion.Identity),
        };
        float r = capsuleRadius * across;
        return new(this, ColliderShapeKind.Capsule, position, rotation * turn, Vector3.Zero, r, MathF.Max(capsuleHeight * along, 2 * r));
    }
}
