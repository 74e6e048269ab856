/*
 * Turns a collider outline into a Jitter shape tied to its ColliderEntry, wrapping it in an offset
 * shape only when its pose differs from the body's.
 */
using System;
using System.Numerics;
using Jitter2.Collision.Shapes;
using Jitter2.LinearMath;
using MechShift.Engine.Physics;

namespace MechShift.Engine.Jitter;

/// <summary>Makes the Jitter shape for a collider outline placed at a pose relative to its body.</summary>
internal static class ShapeFactory
{
    public static RigidBodyShape Create(in ColliderOutline outline, Vector3 offset, Quaternion rotation, ColliderEntry entry)
    {
        // A capsule's height includes both caps, while the shape takes the straight part: height 2
        // and radius 0.5 give 1. Height 0.8 would give -0.2, so it is clamped to 0.
        RigidBodyShape shape = outline.Kind switch
        {
            ColliderShapeKind.Box => new ColliderBoxShape(outline.Size, entry),
            ColliderShapeKind.Sphere => new ColliderSphereShape(outline.Radius, entry),
            _ => new ColliderCapsuleShape(outline.Radius, MathF.Max(0, outline.Height - 2 * outline.Radius), entry),
        };
        // W near 1 or -1 both mean no rotation, hence the inner Abs. The squared offset limit
        // equals a distance of 1e-5.
        bool placed = offset.LengthSquared() < 1e-10f && MathF.Abs(MathF.Abs(rotation.W) - 1) < 1e-6f;
        if (placed) return shape;
        var orientation = JMatrix.CreateFromQuaternion(rotation);
        return new ColliderOffsetShape(shape, offset, orientation, entry);
    }
}
