namespace MechShift.Game.options;

/// <summary>The pages of the options screen.</summary>
public enum OptionsPage
{
    Display,
    Graphics,
    Audio,
    Game,
    Controls,
    Vehicles,
}
