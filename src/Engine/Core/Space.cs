namespace MechShift.Engine.Core;

/// <summary>The coordinate space of a relative move or turn.</summary>
public enum Space
{
    /// <summary>The world's axes.</summary>
    World,
    /// <summary>The transform's own axes.</summary>
    Self,
}
