using System.Numerics;

namespace MechShift.Engine.Physics;

/// <summary>A collider's shape in world space: scale applied, capsules along the rotation's local Y axis.</summary>
public readonly struct ColliderOutline
{
    /// <summary>Describes a collider's world-space shape.</summary>
    public ColliderOutline(Collider collider, ColliderShapeKind kind, Vector3 position, Quaternion rotation, Vector3 size, float radius, float height)
    {
        Collider = collider;
        Kind = kind;
        Position = position;
        Rotation = rotation;
        Size = size;
        Radius = radius;
        Height = height;
    }

    /// <summary>The collider outlined.</summary>
    public Collider Collider { get; }
    /// <summary>Which primitive the shape is.</summary>
    public ColliderShapeKind Kind { get; }
    /// <summary>The world centre of the shape.</summary>
    public Vector3 Position { get; }
    /// <summary>The world rotation; a capsule runs along its local Y axis.</summary>
    public Quaternion Rotation { get; }
    /// <summary>Full box size (boxes only).</summary>
    public Vector3 Size { get; }
    /// <summary>Sphere and capsule radius.</summary>
    public float Radius { get; }
    /// <summary>Capsule height from tip to tip, at least twice the radius.</summary>
    public float Height { get; }
    /// <summary>True for trigger volumes (drawn differently from solid shapes).</summary>
    public bool IsTrigger => Collider.isTrigger;

    /// <summary>True when every extent is a finite number large enough to simulate.</summary>
    public bool IsUsable => Kind switch
    {
        ColliderShapeKind.Box => Usable(Size.X) && Usable(Size.Y) && Usable(Size.Z),
        ColliderShapeKind.Sphere => Usable(Radius),
        _ => Usable(Radius) && float.IsFinite(Height),
    } && float.IsFinite(Position.X) && float.IsFinite(Position.Y) && float.IsFinite(Position.Z);

    private static bool Usable(float v) => float.IsFinite(v) && v >= 1e-4f;
}
