namespace MechShift.Game.scenes;

/// <summary>The enemy kinds a mission places.</summary>
internal enum MissionEnemy
{
    Wheeled,
    Hover,
    Turret,
    Drone,
    Dragon,
    Walker,
}
