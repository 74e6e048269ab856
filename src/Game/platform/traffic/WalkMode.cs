namespace MechShift.Game.platform.traffic;

/// <summary>What a pedestrian is doing.</summary>
public enum WalkMode : byte
{
    /// <summary>Walking round the block on its sidewalk.</summary>
    Sidewalk,
    /// <summary>Standing at a zebra until the street's traffic has red.</summary>
    Waiting,
    /// <summary>On a zebra, on the way to the block across the street.</summary>
    Crossing,
}
