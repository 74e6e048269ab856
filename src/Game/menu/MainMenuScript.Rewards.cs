using System.Globalization;
using MechShift.Game.save;

namespace MechShift.Game.menu;

public partial class MainMenuScript
{
    public const int FreeCoins = 100;

    /// <summary>Real seconds between two free-coin rewards, ads on or off; the buttons rest and count down meanwhile.</summary>
    public const float FreeCoinsCooldown = 180f;

    // Per world rather than per menu, so leaving the menu and coming back does not start the wait again.
    private static readonly WorldLocal<System.Runtime.CompilerServices.StrongBox<float>> freeCoinsPaidAt = new();

    /// <summary>The free-coin buttons with the caption each shows while ready.</summary>
    public (Button button, Text caption, string ready)[] freeCoinsButtons = Array.Empty<(Button, Text, string)>();
    private int shownWait = -1;

    /// <summary>Real seconds until the next free coins, 0 when they are ready.</summary>
    public float freeCoinsWait => freeCoinsPaidAt.Value is { } at ? MathF.Max(0f, at.Value + FreeCoinsCooldown - Time.realtimeSinceStartup) : 0f;

    public GameObject? _dailyRewardPopUp;
    public GameObject? videoIsAvailable, videoIsNotAvailable;
    public GameObject? _rewardCoinsObject;
    public Text? cointxtForReward;

    public void OnRewardedComplete()
    {
        if (freeCoinsWait > 0f) return;
        freeCoinsPaidAt.Value = new(Time.realtimeSinceStartup);
        givereward.Alive()?.Play();
        if (cointxtForReward != null) cointxtForReward.text = FreeCoins.ToString(CultureInfo.InvariantCulture);
        _rewardCoinsObject.Alive()?.SetActive(true);
        videoIsNotAvailable.Alive()?.SetActive(false);
        notEnoughCoins.Alive()?.SetActive(false);
        videoIsAvailable.Alive()?.SetActive(false);
        Data.setstoredInt(Data._currency, _storeKeysController.saturatingAdd(Data.getstoredInt(Data._currency), FreeCoins));
        Data.addToWallet(FreeCoins);
        WriteWallet();
    }

    protected override void Update() => refreshFreeCoins();

    /// <summary>Rests the free-coin buttons while the wait runs, their captions counting it down.</summary>
    private void refreshFreeCoins()
    {
        int wait = (int)MathF.Ceiling(freeCoinsWait);
        if (wait == shownWait) return;
        shownWait = wait;
        string left = TimeText.Wait(wait);
        foreach (var (button, caption, ready) in freeCoinsButtons)
        {
            if (button != null) button.interactable = wait == 0;
            if (caption != null) caption.text = wait == 0 ? ready : "FREE COINS IN " + left;
        }
    }

    /// <summary>The free-coins button: pays the reward at once, with no advertisement in between.</summary>
    public void showrewardedvideo() => OnRewardedComplete();

    public void _onclaimdailyreward()
    {
        ApplyRobotSkin(2);
        // Keeps counterRobo on the robot now showing, since the price, name and purchase code all
        // work from it.
        counterRobo = 2;
    }
}
