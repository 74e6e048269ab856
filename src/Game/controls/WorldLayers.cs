namespace MechShift.Game.controls;

/// <summary>The game's named physics layers, and the masks that movement, cameras and guns query with.</summary>
public static class WorldLayers
{
    /// <summary>The city's buildings: solid to forms, camera booms and lines of fire.</summary>
    public static readonly int Buildings = Named(8, "Buildings");

    /// <summary>Enemy droids' bodies: their own shots pass through them, explosions and player shots do not.</summary>
    public static readonly int Droids = Named(9, "Droids");

    /// <summary>Wreck pieces and debris: they fall and bounce, and shots fly through them.</summary>
    public static readonly int Debris = Named(10, "Debris");

    /// <summary>The floor under the streets: wrecks and pieces land on it, shots scorch it.</summary>
    public static readonly int Ground = Named(11, "Ground");

    /// <summary>The mask of <see cref="Buildings"/>.</summary>
    public static int BuildingMask => 1 << Buildings;

    public static int DroidMask => 1 << Droids;

    public static int DebrisMask => 1 << Debris;

    private static int Named(int layer, string name)
    {
        LayerMask.SetLayerName(layer, name);
        return layer;
    }
}
