namespace MechShift.Engine.Physics;

/// <summary>How a fast rigid body is kept from passing through thin colliders between two steps.</summary>
public enum CollisionDetectionMode
{
    /// <summary>Contacts are found at the step's poses only.</summary>
    Discrete = 0,
    /// <summary>The body's motion between steps is swept (costs more; for fast bodies).</summary>
    Continuous = 1,
    ContinuousDynamic = 2,
    ContinuousSpeculative = 3,
}
