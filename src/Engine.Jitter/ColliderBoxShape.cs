/*
 * Jitter box that carries its collider's entry, so that hits lead back to it.
 */
using Jitter2.LinearMath;

namespace MechShift.Engine.Jitter;

internal sealed class ColliderBoxShape : Jitter2.Collision.Shapes.BoxShape, IColliderShape
{
    public ColliderBoxShape(JVector size, ColliderEntry entry) : base(size) => Entry = entry;

    public ColliderEntry Entry { get; }
}
