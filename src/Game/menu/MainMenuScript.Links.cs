using MechShift.Game.platform.analytics;

namespace MechShift.Game.menu;

public partial class MainMenuScript
{
    public void PlayClickSound() => myAudio?.Play();

    public void _playSound(AudioClip clip) => _audio?.PlayOneShot(clip, 1f);

    public void OpenLink(string str) => Application.OpenURL(str);

    public void MoreGamesButton()
    {
        PlayClickSound();
        OpenLink(links.moreGames);
    }

    public void PrivacyPolicyBtn()
    {
        PlayClickSound();
        OpenLink(links.privacyPolicy);
    }

    public void RateUsButton()
    {
        PlayClickSound();
        OpenLink(links.rateUs);
    }

    public void Show_Analytics_OnButton(string a) => SendEvent(a);

    private static void SendEvent(string name) => GameAnalytics.Send(name);
}
