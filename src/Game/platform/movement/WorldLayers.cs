namespace MechShift.Game.platform.movement;

/// <summary>The game's named physics layers, and the masks that movement, cameras and guns query with.</summary>
public static class WorldLayers
{
    /// <summary>The city's buildings: solid to forms, camera booms and lines of fire.</summary>
    public const int Buildings = 8;

    /// <summary>Enemy droids' bodies: their own shots pass through them, explosions and player shots do not.</summary>
    public const int Droids = 9;

    /// <summary>Wreck pieces and debris: they fall and bounce, and shots fly through them.</summary>
    public const int Debris = 10;

    /// <summary>The floor under the streets: wrecks and pieces land on it, shots scorch it.</summary>
    public const int Ground = 11;

    /// <summary>The driving surfaces of the jump ramps: wheels and feet ride up them.</summary>
    public const int Ramps = 12;

    /// <summary>Street lamps and park trees: they hold the cameras back and stop the forms on foot and in the air; the car passes them.</summary>
    public const int Props = 13;

    /// <summary>The mask of <see cref="Buildings"/>.</summary>
    public const int BuildingMask = 1 << Buildings;

    public const int DroidMask = 1 << Droids;

    public const int DebrisMask = 1 << Debris;

    public const int RampMask = 1 << Ramps;

    public const int PropMask = 1 << Props;

    /// <summary>What keeps a camera from its place: buildings, lamps and trees.</summary>
    public const int CameraBlockMask = BuildingMask | PropMask;

    /// <summary>The names every world of the game gives these layers.</summary>
    public static readonly IReadOnlyDictionary<int, string> Names = new Dictionary<int, string>
    {
        [Buildings] = "Buildings",
        [Droids] = "Droids",
        [Debris] = "Debris",
        [Ground] = "Ground",
        [Ramps] = "Ramps",
        [Props] = "Props",
    };
}
