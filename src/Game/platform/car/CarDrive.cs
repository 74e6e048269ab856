namespace MechShift.Game.platform.car;

/// <summary>
/// What one step of a car is driven by: the pedals and wheel, the top speed it runs to (a boost raises it) and the
/// step's length. A car stepped through the same drives from the same place drives the same way, which is how a
/// recorded run is replayed.
/// </summary>
public readonly record struct CarDrive(float throttle, float steer, bool handbrake, float topSpeed, float dt)
{
    /// <summary>Pedal and wheel positions are kept to 1/127, so a recording of them replays exactly.</summary>
    public static float Quantize(float axis) => MathF.Round(Math.Clamp(axis, -1f, 1f) * 127f) / 127f;
}
