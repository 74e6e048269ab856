namespace MechShift.Game.options;

/// <summary>The rows of the options screen's pages: option ids with their captions, and the actions of the controls page.</summary>
public static class OptionRows
{
    public static readonly ImmutableArray<(string id, string caption)> Display =
    [
        ("fullscreen", "FULLSCREEN (F11 OR ALT+ENTER)"),
        ("windowSize", "WINDOW SIZE"),
        ("vsync", "VSYNC"),
        ("frameCap", "FRAME CAP"),
        ("uiScale", "INTERFACE SCALE"),
        ("brightness", "BRIGHTNESS"),
    ];

    public static readonly ImmutableArray<(string id, string caption)> Graphics =
    [
        ("quality", "QUALITY"),
        ("msaa", "MULTISAMPLING 4X (GRAPHICS CARDS, FROM NEXT START)"),
        ("shadows", "SHADOWS"),
        ("drawDistance", "DRAW DISTANCE AND FOG"),
        ("particles", "PARTICLES"),
        ("traffic", "TRAFFIC AND PEDESTRIANS"),
    ];

    public static readonly ImmutableArray<(string id, string caption)> Audio =
    [
        ("master", "MASTER VOLUME"),
        ("music", "MUSIC VOLUME"),
        ("effects", "EFFECTS VOLUME"),
    ];

    public static readonly ImmutableArray<(string id, string caption)> Game =
    [
        ("difficulty", "DIFFICULTY (ENEMY HEALTH, FIRE RATE, DAMAGE)"),
        ("mouseLook", "MOUSE LOOK"),
        ("invertY", "INVERT LOOK UP AND DOWN"),
        ("mouseSpeed", "MOUSE LOOK SPEED"),
        ("padSpeed", "GAMEPAD LOOK SPEED"),
        ("fieldOfView", "FIELD OF VIEW"),
        ("captions", "INTRO CAPTIONS"),
    ];

    /// <summary>The rows of each page of values, by <see cref="OptionsPage"/>; the controls page has none.</summary>
    public static readonly ImmutableArray<ImmutableArray<(string id, string caption)>> ValuePages = [Display, Graphics, Audio, Game];

    /// <summary>The actions of the robot and of every form, with the axis direction each row stands for (0 for a button).</summary>
    public static readonly ImmutableArray<(string caption, string action, int direction)> OnFoot =
    [
        ("Move forward", DesktopBindings.Vertical, 1),
        ("Move back", DesktopBindings.Vertical, -1),
        ("Move left", DesktopBindings.Horizontal, -1),
        ("Move right", DesktopBindings.Horizontal, 1),
        ("Look left and right", DesktopBindings.MouseX, 1),
        ("Look up and down", DesktopBindings.MouseY, 1),
        ("Fire", DesktopBindings.Fire1, 0),
        ("Run", DesktopBindings.Run, 0),
        ("Jump", DesktopBindings.Jump, 0),
        ("Special move", DesktopBindings.Special, 0),
        ("Transform 1", DesktopBindings.Transform1, 0),
        ("Transform 2", DesktopBindings.Transform2, 0),
        ("Transform 3", DesktopBindings.Transform3, 0),
        ("Transform 4", DesktopBindings.Transform4, 0),
        ("Big map", DesktopBindings.Map, 0),
        ("Confirm and skip in menus", DesktopBindings.Descend, 0),
        ("Pause and back", DesktopBindings.Pause, 0),
    ];

    /// <summary>The car's, the drone's and the dragon's own actions.</summary>
    public static readonly ImmutableArray<(string caption, string action, int direction)> Vehicles =
    [
        ("Car: boost", DesktopBindings.CarBoost, 0),
        ("Car: handbrake", DesktopBindings.CarHandbrake, 0),
        ("Drone: forward", DesktopBindings.DroneMove, 1),
        ("Drone: back", DesktopBindings.DroneMove, -1),
        ("Drone: turn left", DesktopBindings.DroneTurn, -1),
        ("Drone: turn right", DesktopBindings.DroneTurn, 1),
        ("Drone: up", DesktopBindings.DroneUp, 0),
        ("Drone: down", DesktopBindings.DroneDown, 0),
        ("Dragon: fly", DesktopBindings.DragonMove, 1),
        ("Dragon: turn left", DesktopBindings.DragonTurn, -1),
        ("Dragon: turn right", DesktopBindings.DragonTurn, 1),
        ("Dragon: take off, up", DesktopBindings.DragonUp, 0),
        ("Dragon: down, land", DesktopBindings.DragonDown, 0),
    ];

    /// <summary>Every row of the two controls pages, numbered as the cells are: the robot's first, then the vehicles'.</summary>
    public static readonly ImmutableArray<(string caption, string action, int direction)> Controls = [.. OnFoot, .. Vehicles];

    /// <summary>True for the look rows, whose keyboard side is the mouse (the game page says how it looks).</summary>
    public static bool IsLook(string action) => action is DesktopBindings.MouseX or DesktopBindings.MouseY;
}
