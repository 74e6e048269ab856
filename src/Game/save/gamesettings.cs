using MechShift.Game.ads;
using MechShift.Game.session;

namespace MechShift.Game.save;

/// <summary>
/// The sound, music, ads and sensitivity panel of both scenes. The store is its only state; the scene it
/// sits in is told apart by which controller is present (the session controller means play).
/// </summary>
public sealed class gamesettings : MonoBehaviour
{
    public _storeKeysController Data = _storeKeysController.shared;
    public Sprite? _on;
    public Sprite? _off;
    public GameObject? _Sound;
    public GameObject? _music;
    public Slider? SenstivityVol;
    /// <summary>The ads switch: every ad of the game on or off.</summary>
    public GameObject? _ads;

    protected override void Awake()
    {
        if (SenstivityVol != null) SenstivityVol.value = Data.getstoredFloat(Data._senstivity);

        bool musicOn = Data.getstoredFloat(Data.musicVol) == 1f;
        setIcon(_music, musicOn);
        Data.setstoredFloat(Data.musicVol, musicOn ? 1f : 0f);
        musicdata(!musicOn);

        bool soundOn = Data.getstoredFloat(Data.soundsVol) == 1f;
        AudioListener.volume = soundOn ? 1f : 0f;
        setIcon(_Sound, soundOn);
        setIcon(_ads, Data.getstoredInt(Data.adsOff) != 1);
    }

    public void setAds()
    {
        bool wasOn = Data.getstoredInt(Data.adsOff) != 1;
        Data.setstoredInt(Data.adsOff, wasOn ? 1 : 0);
        setIcon(_ads, !wasOn);
        AdsController.Registered.Alive()?.applyAdsSetting();
    }

    public void setSounds()
    {
        float a = Data.getstoredFloat(Data.soundsVol);
        float next = a != 0f ? 0f : 1f;
        Data.setstoredFloat(Data.soundsVol, next);
        AudioListener.volume = next;
        setIcon(_Sound, a == 0f);
    }

    public void setMusic()
    {
        bool wasOn = Data.getstoredFloat(Data.musicVol) != 0f;
        setIcon(_music, !wasOn);
        Data.setstoredFloat(Data.musicVol, wasOn ? 0f : 1f);
        musicdata(wasOn);
    }

    public void musicdata(bool val)
    {
        var session = sessionController();
        if (session != null)
        {
            session.muteMusic(val);
            return;
        }
        var menu = FindObjectOfType<IMenuMusic>(true);
        if (menu?.menuMusic.Alive() is { } bg && bg) bg.mute = val;
    }

    public void setSenstivity(Slider slid)
    {
        Data.setstoredFloat(Data._senstivity, slid.value);
        var session = sessionController();
        if (session != null) session._Senstivatyupdate();
    }

    // In play the panel holds time while open, on top of whatever opened it, and lets go when closed.
    protected override void OnEnable()
    {
        if (sessionController() != null) TimeHolds.Hold(this);
    }

    protected override void OnDisable()
    {
        if (sessionController() != null) TimeHolds.Release(this);
    }

    public void _disableSettings()
    {
        gameObject.SetActive(false);
        AudioListener.volume = Data.getstoredFloat(Data.soundsVol);
    }

    /// <summary>Gives a switch the icon for its state: <c>_off</c> while the feature is on, <c>_on</c> while off.</summary>
    public void setIcon(GameObject? toggle, bool featureOn)
    {
        if (toggle == null) return;
        var image = toggle.GetComponent<Image>();
        if (image != null) image.sprite = featureOn ? _off : _on;
    }

    private static GameManager? sessionController() => FindObjectOfType<GameManager>(true);
}
