namespace MechShift.Engine.Jitter;

/// <summary>A capsule along local Y; <c>length</c> is the straight part between the two half spheres.</summary>
internal sealed class ColliderCapsuleShape : Jitter2.Collision.Shapes.CapsuleShape, IColliderShape
{
    public ColliderCapsuleShape(float radius, float length, ColliderEntry entry) : base(radius, length) => Entry = entry;

    public ColliderEntry Entry { get; }
}
