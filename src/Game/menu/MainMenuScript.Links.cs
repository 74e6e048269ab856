/*
 * Holds the menu's sounds, outside links and analytics events. Each link button clicks and then
 * goes through OpenLink, which falls back to a dialog whose address CopyLink puts on the
 * clipboard.
 */
using MechShift.Game.platform.analytics;

namespace MechShift.Game.menu;

public partial class MainMenuScript
{
    public void PlayClickSound() => myAudio.Alive()?.Play();

    public void _playSound(AudioClip clip) => _audio.Alive()?.PlayOneShot(clip, 1f);

    /// <summary>Shown with the address when no browser could open it, so the player can copy it instead.</summary>
    public GameObject? linkDialog;
    public Text? linkAddress, linkCopyCaption;

    public void OpenLink(string str)
    {
        if (Application.OpenURL(str)) return;
        if (linkAddress != null) linkAddress.text = str;
        // CopyLink leaves the caption at COPIED, so it is reset each time the dialog opens.
        if (linkCopyCaption != null) linkCopyCaption.text = "COPY";
        linkDialog.Alive()?.SetActive(true);
    }

    public void CopyLink()
    {
        if (linkAddress == null) return;
        GUIUtility.systemCopyBuffer = linkAddress.text;
        if (linkCopyCaption != null) linkCopyCaption.text = "COPIED";
    }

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

    /// <summary>
    /// The menu's other parts report through here too, so this is the one place where the menu
    /// hands events to GameAnalytics.
    /// </summary>
    private static void SendEvent(string name) => GameAnalytics.Send(name);
}
