/*
 * Checks the menu's two sources of free coins: the free-coins button with its cooldown, and the
 * daily reward with its calendar. The menu tests act through MenuDriver and pass time either by
 * running frames or by shifting the platform's start date. The claim rule is tested directly,
 * without a menu, because it takes the last claim and today as arguments.
 */
using System;
using MechShift.Game.platform.dailyrewards;

namespace GameTests;

public class MenuRewardTests
{
    private static readonly MechShift.Game.save._storeKeysController Data = MenuDriver.Data;

    [Fact]
    public void TwoFreeCoinRewardsACooldownApartFrom4900GiveEnoughForAMode()
    {
        using var game = new GameFixture();
        var menu = new MenuDriver(game, s =>
        {
            s.SetInt(Data.firstTime, 1);
            // 4900 is 100 short of a mode. Two rewards of 100 make 5100, and the purchase of 5000
            // leaves 100.
            s.SetInt(Data._totoalcurrency, 4900);
            s.SetInt(Data._currency, 30);
            s.SetInt(Data.adsOff, 1);
        });

        // With ads switched off each press pays after a short thanks instead of a video; the buttons then rest a while.
        menu.Press("MainPanel/Actions/FreeCoins");
        // The extra tenth of a second carries the run past the moment of payment.
        game.Host.RunSeconds(MechShift.Game.ads.AdsController.ThanksSeconds + 0.1f);
        Assert.Equal("5000", menu.Wallet);
        menu.Press("RewardBanner/Box/Collect");
        Assert.False(menu.Host.Click("MainPanel/Actions/FreeCoins"));
        Assert.StartsWith("FREE COINS IN ", menu.Object("MainPanel/Actions/FreeCoins").GetComponentInChildren<MechShift.Engine.UI.Text>()!.text);
        game.Host.RunSeconds(MechShift.Game.menu.MainMenuScript.FreeCoinsCooldown);
        menu.Press("MainPanel/Actions/FreeCoins");
        game.Host.RunSeconds(MechShift.Game.ads.AdsController.ThanksSeconds + 0.1f);

        Assert.Equal("5100", menu.Wallet);
        // This second counter grows by the same rewards: 30 + 100 + 100 = 230.
        Assert.Equal(230, menu.Store.GetInt(Data._currency));
        Assert.True(menu.Menu._rewardCoinsObject!.activeSelf);
        Assert.Equal("100", menu.Menu.cointxtForReward!.text);

        menu.Press("RewardBanner/Box/Collect");
        menu.GoToModes();
        menu.Buy("ModePanel/SurvivalMode");
        Assert.Equal("100", menu.Wallet);
        Assert.Equal(1, menu.Store.GetInt(Data.modepurchased));
    }

    [Fact]
    public void DailyRewardPaysOnceADayAndAdvancesOnConsecutiveDays()
    {
        using var game = new GameFixture();
        var menu = new MenuDriver(game);
        var calendar = menu.Host.FindObjectOfType<DailyRewardsCalendar>()!;
        Assert.True(calendar.badge!.activeSelf);

        menu.Press("MainPanel/Actions/DailyReward");
        Assert.True(menu.Shown("DailyReward"));
        menu.Press("DailyReward/Box/Claim");
        // A clean start holds 1000 coins, to which the first day's reward is added.
        Assert.Equal((1000 + calendar.rewards[0]).ToString(), menu.Wallet);
        Assert.False(menu.Host.Click("DailyReward/Box/Claim"));
        Assert.False(calendar.badge.activeSelf);
        Assert.Same(menu.Menu._RoboTextures1[2], menu.Menu.robotmat1!.mainTexture);

        // Shifting the start date moves today forward without running a day of frames. The single
        // frame after it lets the badge update.
        menu.Host.Platform.Start = menu.Host.Platform.Start.AddDays(1);
        menu.Host.RunFrames(1);
        Assert.True(calendar.badge.activeSelf);
        menu.Press("DailyReward/Box/Claim");
        Assert.Equal((1000 + calendar.rewards[0] + calendar.rewards[1]).ToString(), menu.Wallet);
    }

    [Fact]
    public void DailyRewardOnAFullWalletKeepsItFull()
    {
        using var game = new GameFixture();
        var menu = new MenuDriver(game, s =>
        {
            s.SetInt(Data.firstTime, 1);
            // Ten below the largest int: a plain addition of a bigger reward would wrap to a
            // negative number, so the total has to stop at the maximum.
            s.SetInt(Data._totoalcurrency, int.MaxValue - 10);
        });
        menu.Press("MainPanel/Actions/DailyReward");
        menu.Press("DailyReward/Box/Claim");
        Assert.Equal(int.MaxValue, menu.Store.GetInt(Data._totoalcurrency));
    }

    /// <summary>
    /// The last value is the index of the reward due, with -1 for nothing to claim. After day 3 the
    /// next day gives 4, after day 6 it wraps to 0, and a gap of two days starts again at 0. The
    /// same day or a clock set back gives -1, while a missing or unreadable date gives 0.
    /// </summary>
    [Theory]
    [InlineData("", 0, 0, 0)]
    [InlineData("2026-06-01", 3, 0, -1)]
    [InlineData("2026-06-01", 3, 1, 4)]
    [InlineData("2026-06-01", 6, 1, 0)]
    [InlineData("2026-06-01", 3, 2, 0)]
    [InlineData("2026-06-01", 3, -1, -1)]
    [InlineData("garbage", 3, 0, 0)]
    public void ClaimRuleFollowsTheLocalCalendar(string lastClaim, int lastDay, int daysLater, int due)
    {
        // A late hour must not count towards the next day: at 23:59 on the day of the claim
        // nothing is due yet.
        var today = new DateTime(2026, 6, 1, 23, 59, 0).AddDays(daysLater);
        Assert.Equal(due, DailyRewardRule.DueDay(lastClaim, lastDay, today));
    }
}
