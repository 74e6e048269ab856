namespace MechShift.Game.controls;

/// <summary>The game's named physics layers, and the masks that movement, cameras and guns query with.</summary>
public static class WorldLayers
{
    /// <summary>The city's buildings: solid to forms, camera booms and lines of fire.</summary>
    public static readonly int Buildings = Named(8, "Buildings");

    /// <summary>The mask of <see cref="Buildings"/>.</summary>
    public static int BuildingMask => 1 << Buildings;

    /// <summary>The driving surfaces of the jump ramps: wheels and feet ride up them.</summary>
    public static readonly int Ramps = Named(9, "Ramps");

    /// <summary>The mask of <see cref="Ramps"/>.</summary>
    public static int RampMask => 1 << Ramps;

    private static int Named(int layer, string name)
    {
        LayerMask.SetLayerName(layer, name);
        return layer;
    }
}
