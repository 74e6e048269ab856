using MechShift.Game.save;

namespace MechShift.Game.menu;

public partial class MainMenuScript : IMenuMusic
{
    public gamesettings? _gamesettings;

    public AudioSource? menuMusic => _bg;

    /// <summary>Shows the stored sound and music state on the settings switches and applies the music mute.</summary>
    private void ShowSettingsIcons()
    {
        bool soundOn = Data.getstoredFloat(Data.soundsVol) == 1f;
        bool musicOn = Data.getstoredFloat(Data.musicVol) == 1f;
        _gamesettings?.setIcon(_gamesettings._Sound, soundOn);
        if (_bg is not null) _bg.mute = !musicOn;
        _gamesettings?.setIcon(_gamesettings._music, musicOn);
    }
}
