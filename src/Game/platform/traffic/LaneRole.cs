namespace MechShift.Game.platform.traffic;

/// <summary>What a piece of lane is for.</summary>
public enum LaneRole : byte
{
    /// <summary>Along a street, from one crossing's edge to the next crossing's stop line.</summary>
    Road,
    /// <summary>From a stop line to the crossing's edge, over the zebra.</summary>
    Approach,
    /// <summary>Through a crossing: straight on, or a quarter turn left or right.</summary>
    Box,
}
