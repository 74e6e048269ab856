namespace MechShift.Game.controls;

/// <summary>The game's named physics layers, and the masks that movement, cameras and guns query with.</summary>
public static class WorldLayers
{
    /// <summary>The city's buildings: solid to forms, camera booms and lines of fire.</summary>
    public static readonly int Buildings = Named(8, "Buildings");

    /// <summary>The mask of <see cref="Buildings"/>.</summary>
    public static int BuildingMask => 1 << Buildings;

    private static int Named(int layer, string name)
    {
        LayerMask.SetLayerName(layer, name);
        return layer;
    }
}
