namespace MechShift.Game.save;

/// <summary>
/// The main menu's controller, as the settings panel sees it: the panel mutes this music in the menu.
/// </summary>
public interface IMenuMusic
{
    /// <summary>The menu's music source (its <c>_bg</c>), or null when the scene has none.</summary>
    AudioSource? menuMusic { get; }
}
