/*
 * Pays out free coins and shows the daily reward's robot. The coin path refreshes the popups, then
 * credits the balance and redraws it.
 */
using System.Globalization;
using MechShift.Game.save;

namespace MechShift.Game.menu;

public partial class MainMenuScript
{
    public const int FreeCoins = 100;

    public GameObject? _dailyRewardPopUp;
    public GameObject? videoIsAvailable, videoIsNotAvailable;
    public GameObject? _rewardCoinsObject;
    public Text? cointxtForReward;

    public void OnRewardedComplete()
    {
        givereward.Alive()?.Play();
        if (cointxtForReward != null) cointxtForReward.text = FreeCoins.ToString(CultureInfo.InvariantCulture);
        _rewardCoinsObject.Alive()?.SetActive(true);
        videoIsNotAvailable.Alive()?.SetActive(false);
        notEnoughCoins.Alive()?.SetActive(false);
        videoIsAvailable.Alive()?.SetActive(false);
        // The same amount goes to the _currency balance and to addToWallet; WriteWallet comes
        // last, once both have changed.
        Data.setstoredInt(Data._currency, _storeKeysController.saturatingAdd(Data.getstoredInt(Data._currency), FreeCoins));
        Data.addToWallet(FreeCoins);
        WriteWallet();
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
