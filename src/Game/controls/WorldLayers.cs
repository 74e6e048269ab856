namespace MechShift.Game.controls;

/// <summary>The game's named physics layers, and the masks that movement, cameras and guns query with.</summary>
public static class WorldLayers
{
    /// <summary>The city's buildings: solid to forms, camera booms and lines of fire.</summary>
    public const int Buildings = 8;

    /// <summary>The mask of <see cref="Buildings"/>.</summary>
    public const int BuildingMask = 1 << Buildings;

    /// <summary>The names every world of the game gives these layers.</summary>
    public static readonly IReadOnlyDictionary<int, string> Names = new Dictionary<int, string> { [Buildings] = "Buildings" };
}
