using MechShift.Game.art;
using MechShift.Game.customization;

namespace MechShift.Game.scenes;

/// <summary>What the customization shop sells, category by category in the order of its buttons; the first item of each is free.</summary>
internal static class ShopCatalog
{
    /// <summary>The guns by short names that fit a tile.</summary>
    public static readonly ImmutableArray<string> GunNames = ["Blaster", "Rifle", "Gatling", "Rockets", "Plasma"];

    /// <summary>The gun pairs change how the guns look; how every form shoots is the armory's choice.</summary>
    public const string GunLookNote = "Looks only: every form fires your ARMORY gun.";

    public static readonly ImmutableArray<ShopCategory> Categories =
    [
        new("DECAL", Decals.Names, [0, 150, 250, 400, 600, 800, 1000, 1500], "decal", nameof(Robotcustomization.changeval1), CustomizationKeys.Decal,
            "A decal shows on every robot you own."),
        new("FANS", DroneFans.Names, [0, 300, 500, 800, 1200], "droneFan_", nameof(Robotcustomization.changedroneFan1), CustomizationKeys.Fan),
        new("HEAD", DroneModel.HeadNames, [0, 600, 1000, 1500], "head", nameof(Robotcustomization.changedroneHead1), CustomizationKeys.DroneHead),
        new("ROBOT GUN", GunNames, [0, 1000, 2000, 3000, 4500], "gun_robot_", nameof(Robotcustomization.changegunRobot1), CustomizationKeys.RobotGun, GunLookNote),
        new("DRONE GUN", GunNames, [0, 800, 1600, 2500, 3500], "gun_drone_", nameof(Robotcustomization.changegundrone1), CustomizationKeys.DroneGun, GunLookNote),
        new("CAR GUN", GunNames, [0, 700, 1400, 2200, 3200], "gun_car_", nameof(Robotcustomization.changegunCar1), CustomizationKeys.CarGun, GunLookNote),
    ];
}
