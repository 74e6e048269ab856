using Jitter2.Collision.Shapes;
using Jitter2.LinearMath;

namespace MechShift.Engine.Jitter;

/// <summary>A collider's shape placed off the body's origin, for colliders with a centre or on child objects.</summary>
internal sealed class ColliderOffsetShape : TransformedShape, IColliderShape
{
    public ColliderOffsetShape(RigidBodyShape shape, JVector offset, JMatrix orientation, ColliderEntry entry) : base(shape, offset, orientation) => Entry = entry;

    public ColliderEntry Entry { get; }
}
