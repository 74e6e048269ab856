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
        if (_bg != null) _bg.mute = !musicOn;
        if (_gamesettings == null) return;
        _gamesettings.setIcon(_gamesettings._Sound, soundOn);
        _gamesettings.setIcon(_gamesettings._music, musicOn);
    }
}
