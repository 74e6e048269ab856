using System.Numerics;

namespace MechShift.Engine.Physics;

/// <summary>A box collider: <see cref="size"/> is the full edge length on each axis, before the object's scale.</summary>
public sealed class BoxCollider : Collider
{
    private Vector3 boxSize = Vector3.One;

    /// <summary>Full edge lengths in the object's own space; each must be positive.</summary>
    public Vector3 size
    {
        get => boxSize;
        set
        {
            if (!(AcceptPositive(value.X, "size.x") && AcceptPositive(value.Y, "size.y") && AcceptPositive(value.Z, "size.z"))) return;
            boxSize = value;
            NotifyChanged();
        }
    }

    private protected override ColliderOutline MakeOutline(Vector3 position, Quaternion rotation, Vector3 scale)
        => new(this, ColliderShapeKind.Box, position, rotation, boxSize * scale, 0, 0);
}
