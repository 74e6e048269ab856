namespace MechShift.Game.session;

/// <summary>The player's forms, for choosing which one the autopilot plays.</summary>
public enum PlayedForm
{
    Robot,
    Car,
    Drone,
    Dragon,
}
