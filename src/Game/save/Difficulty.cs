namespace MechShift.Game.save;

/// <summary>How hard the enemies are; stored as its number, so a save without one plays as today's normal.</summary>
public enum Difficulty
{
    Normal = 0,
    Easy = 1,
    Hard = 2,
}
