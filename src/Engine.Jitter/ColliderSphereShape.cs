/*
 * Jitter sphere that carries its collider's entry, so that hits lead back to it.
 */
namespace MechShift.Engine.Jitter;

internal sealed class ColliderSphereShape : Jitter2.Collision.Shapes.SphereShape, IColliderShape
{
    public ColliderSphereShape(float radius, ColliderEntry entry) : base(radius) => Entry = entry;

    public ColliderEntry Entry { get; }
}
