namespace MechShift.Game.platform.traffic;

/// <summary>How much traffic the city keeps around the player: the one place the counts are set.</summary>
public readonly record struct TrafficTargets(int Vehicles, int Pedestrians, int Drones)
{
    /// <summary>About sixty cars, thirty people and a few drones in the air while the player flies.</summary>
    public static readonly TrafficTargets City = new(60, 30, 6);

    /// <summary>The counts scaled by a density (1 is <see cref="City"/>'s), never below zero.</summary>
    public TrafficTargets Scaled(float density)
    {
        float d = float.IsFinite(density) ? MathF.Max(0f, density) : 1f;
        return new((int)MathF.Round(Vehicles * d), (int)MathF.Round(Pedestrians * d), (int)MathF.Round(Drones * d));
    }
}
