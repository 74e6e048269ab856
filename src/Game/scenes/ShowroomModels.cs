namespace MechShift.Game.scenes;

/// <summary>The main menu's showroom: the robot's stage, the gun stand, the other forms beside the robot, and the models in them.</summary>
/// <param name="Root">Holds the stage and the forms and carries the animator that turns them, or holds them posed for the shop.</param>
internal sealed record ShowroomModels(GameObject Root, GameObject Stage, GameObject GunStand, GameObject Forms,
    GameObject Robot, GameObject Car, GameObject Drone, GameObject Dragon);
