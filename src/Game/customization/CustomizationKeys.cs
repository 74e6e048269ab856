namespace MechShift.Game.customization;

/// <summary>The store entries of the customization shop: the first item of each category and the 0-based choices.</summary>
public static class CustomizationKeys
{
    /// <summary>The first items, owned from the start; the other items are named by the scene.</summary>
    public static readonly ImmutableArray<string> FirstItems = ["head1", "decal1", "droneFan_1", "gun_car_1", "gun_robot_1", "gun_drone_1"];

    public const string Decal = "selecteddecal";
    public const string Fan = "selectedFan";
    public const string DroneHead = "selectedDroneHead";
    public const string RobotGun = "selectedgunRobot";
    public const string DroneGun = "selectedgunDrone";
    public const string CarGun = "selectedgunCar";
    /// <summary>The car gun last picked on racing mode's gun panel.</summary>
    public const string RacingPanelGun = "selectedgun0";
    public const string Wallet = "totalcurrency11";
}
