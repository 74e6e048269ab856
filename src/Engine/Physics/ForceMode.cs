namespace MechShift.Engine.Physics;

/// <summary>How a force or torque given to a <see cref="Rigidbody"/> is applied.</summary>
public enum ForceMode
{
    /// <summary>A continuous force in newtons, scaled by the step time and divided by the mass.</summary>
    Force = 0,
    /// <summary>A continuous acceleration, scaled by the step time, independent of the mass.</summary>
    Acceleration = 5,
    /// <summary>An instant impulse in newton seconds, divided by the mass.</summary>
    Impulse = 1,
    /// <summary>An instant change of velocity, independent of the mass.</summary>
    VelocityChange = 2,
}
