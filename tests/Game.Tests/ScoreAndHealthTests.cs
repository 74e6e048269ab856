/*
 * Checks how GameManager turns kills, pickups, damage and rewards into score, wallet, health and
 * the panels that show them. Each test enters a level through GameFixture.InLevel, whose first
 * argument is the mode, calls GameManager or a droid directly, and reads the store and the scene
 * objects. Data._currency holds the score of the level and Data._totoalcurrency the wallet, which
 * grows with it. Expected wallet sums include the 1000 the player starts with.
 */
using MechShift.Engine.Audio;
using MechShift.Game.save;
using MechShift.Game.session;
using Xunit;

namespace GameTests;

public class ScoreAndHealthTests
{
    private static readonly _storeKeysController Data = _storeKeysController.shared;

    [Fact]
    public void HalfTargetPanelNeedsMoreThanHalfAndTheTargetWins()
    {
        using var game = GameFixture.InLevel(1, 3);
        var gm = game.Host.FindObjectOfType<GameManager>()!;
        gm.requiredCoins = 600;
        // The score alone should decide the outcome here, so the other mission goals are met
        // first.
        MissionObjectiveTests.MeetGoals(gm);
        // 300 is exactly half of 600 and must not open the panel; the next 5 points make 305 and
        // do.
        gm.ondeathAddScore(300, 0);
        Assert.False(gm.levelupobj!.activeSelf);
        gm.ondeathAddScore(5, 0);
        Assert.True(gm.levelupobj.activeSelf);
        Assert.False(gm.gameOver);

        // 305 + 295 = 600, so reaching the target exactly is enough to win.
        gm.ondeathAddScore(295, 1);
        Assert.True(gm.gameOver);
        Assert.True(gm._complete!.activeSelf);
        Assert.Equal("600", gm.currencyText!.text);
        // The 1000 at the start plus the 600 scored.
        Assert.Equal(1600, game.Host.Store.GetInt(Data._totoalcurrency));
    }

    [Fact]
    public void KillPastTheTargetWinsWithTheWholeReward()
    {
        using var game = GameFixture.InLevel(1, 3);
        var gm = game.Host.FindObjectOfType<GameManager>()!;
        gm.requiredCoins = 600;
        MissionObjectiveTests.MeetGoals(gm);
        // Leaves 10 points to the target, fewer than the droid pays, to show that its reward is
        // not cut off at the target.
        gm.ondeathAddScore(590, 0);
        var wallet = game.Host.Store.GetInt(Data._totoalcurrency);
        var droid = game.Host.Find("Droid1")!.GetComponent<MechShift.Game.enemies.DamageManager>()!;
        droid.Dead();
        // 590 + 200 = 790, and the wallet gets the same full 200.
        Assert.Equal(790, game.Host.Store.GetInt(Data._currency));
        Assert.Equal(wallet + 200, game.Host.Store.GetInt(Data._totoalcurrency));
        Assert.True(gm.gameOver);
        Assert.True(gm.disableObjectScript!.obj[4]!.activeSelf);

        // The win dialog comes with a delay after the kill; by then the win has paid a further 500
        // into the wallet and time is stopped.
        game.Host.RunSeconds(2.1f);
        var ui = game.Host.FindObjectOfType<UIManager>()!;
        Assert.True(ui.WinDialouge!.activeSelf);
        Assert.Equal(wallet + 200 + 500, game.Host.Store.GetInt(Data._totoalcurrency));
        Assert.Equal(0f, MechShift.Engine.Timing.Time.timeScale);
    }

    [Theory]
    [InlineData(2)]
    [InlineData(3)]
    public void OpenModesScoreWithoutWinning(int mode)
    {
        using var game = GameFixture.InLevel(mode, 1);
        var gm = game.Host.FindObjectOfType<GameManager>()!;
        // The score is far beyond the target used in mode 1, yet these modes must not end the game
        // on it.
        gm.ondeathAddScore(5000, 2);
        Assert.False(gm.gameOver);
        Assert.Equal("5000", gm.currencyTextsurvivalmode!.text);
        Assert.Equal(6000, game.Host.Store.GetInt(Data._totoalcurrency));
    }

    [Fact]
    public void WalletStopsAtTheLargestValue()
    {
        using var game = GameFixture.InLevel(2, 1);
        // Only 10 below the limit, so adding 200 would overflow an int and turn the wallet
        // negative; it has to stop at int.MaxValue.
        game.Host.Store.SetInt(Data._totoalcurrency, int.MaxValue - 10);
        game.Host.FindObjectOfType<GameManager>()!.ondeathAddScore(200, 4);
        Assert.Equal(int.MaxValue, game.Host.Store.GetInt(Data._totoalcurrency));
    }

    [Theory]
    [InlineData("coins", 5, 0)]
    [InlineData("ring", 10, 0)]
    [InlineData("diamonds", 0, 5)]
    [InlineData("Coins", 0, 0)]
    [InlineData(null, 0, 0)]
    public void PickupsPayByTheirType(string? type, int points, int diamonds)
    {
        using var game = GameFixture.InLevel(2, 1);
        var gm = game.Host.FindObjectOfType<GameManager>()!;
        // Types are matched by exact case, so "Coins" pays nothing, and null is accepted as an
        // unknown type.
        gm.pickupsWork(type);
        Assert.Equal(points, game.Host.Store.GetInt(Data._currency));
        Assert.Equal(diamonds, game.Host.Store.GetInt(Data.Diamonds));
        Assert.Equal(diamonds.ToString(), gm.Diamonds!.text);
        Assert.Equal(type == "coins", gm._coinobject!.activeSelf);
    }

    [Fact]
    public void GunPickupsChooseTheCarGunAndShowTheRobotGun()
    {
        using var game = GameFixture.InLevel(2, 1);
        var gm = game.Host.FindObjectOfType<GameManager>()!;
        gm.pickupsWork("gun3");
        // Gun names count from 1 and the stored index from 0, so gun3 is stored as 2.
        Assert.Equal(2, game.Host.Store.GetInt("selectedgunCar"));
        Assert.True(gm._gunobject!.activeSelf);
    }

    [Fact]
    public void CarGunRisesOnAGunPickupAndLowersFiveSecondsLater()
    {
        using var game = GameFixture.InLevel(3, 1);
        var gm = game.Host.FindObjectOfType<GameManager>()!;
        var animator = gm.carGun!.GetComponent<MechShift.Engine.Animation.Animator>()!;
        game.Host.RunFrames(2);
        // The resting height is measured before the pickup, and the gun must come back to it at
        // the end.
        float lowered = gm.carGun.transform.localPosition.Y;
        gm.pickupsWork("gun");
        Assert.True(animator.GetBool("up"));
        // 4.9 seconds and then 0.2 more bracket the five-second limit from both sides.
        game.Host.RunSeconds(4.9f);
        Assert.True(animator.GetBool("up"));
        Assert.True(gm.carGun.transform.localPosition.Y > lowered + 0.3f);
        game.Host.RunSeconds(0.2f);
        Assert.False(animator.GetBool("up"));
        // The flag drops at once but the gun takes time to move, so its height is compared a
        // second later, to three decimals.
        game.Host.RunSeconds(1f);
        Assert.Equal(lowered, gm.carGun.transform.localPosition.Y, 3);
    }

    [Fact]
    public void LowHealthWarningIsLatched()
    {
        using var game = GameFixture.InLevel(2, 1);
        var gm = game.Host.FindObjectOfType<GameManager>()!;
        game.Host.RunFrames(1);
        // The method takes a change and not a new value, so the difference brings health to
        // exactly 450.
        gm.sethealthvaluoftavin(450 - gm.healthvalupdatedtavin);
        Assert.False(gm._redzone!.activeSelf);
        gm.ReducePlayerHealth(100.9f);
        // Damage of 100.9 costs 100 points, 450 to 350, which is low enough for the warning and
        // the video offer.
        Assert.Equal(350, gm.healthvalupdatedtavin);
        Assert.True(gm._redzone.activeSelf);
        Assert.True(gm._watchVideo!.activeSelf);
        gm.pickupsWork("health");
        Assert.Equal(450, gm.healthvalupdatedtavin);
        Assert.Equal(450f, gm.HealthSlider!.value);
        // Health is back at 450, where the warning did not show before, but once shown it stays.
        Assert.True(gm._redzone.activeSelf);
        Assert.True(gm._watchVideo.activeSelf);
        Assert.True(gm._healthobject!.activeSelf);
    }

    [Fact]
    public void VideoRewardRaisesHealthAboveTheStart()
    {
        using var game = GameFixture.InLevel(2, 1);
        var gm = game.Host.FindObjectOfType<GameManager>()!;
        // With ads switched off the offer pays after its thanks, with no video in between.
        game.Host.Store.SetInt(gm.Data.adsOff, 1);
        game.Host.RunFrames(1);
        gm._watchVideo!.SetActive(true);
        game.Host.RunFrames(1);
        Assert.True(game.Host.Click("WatchVideo"));
        game.Host.RunSeconds(MechShift.Game.ads.AdsController.ThanksSeconds + 0.1f);
        // The reward may lift health above the slider's maximum of 2000, which itself stays as it
        // was.
        Assert.Equal(2500, gm.healthvalupdatedtavin);
        Assert.Equal(2000f, gm.HealthSlider!.maxValue);
        Assert.False(gm._watchVideo.activeSelf);
        Assert.True(gm._healthobject1!.activeSelf);
    }

    [Fact]
    public void UnlockingARobotStoresItAndDressesTheForms()
    {
        using var game = GameFixture.InLevel(1, 1);
        var gm = game.Host.FindObjectOfType<GameManager>()!;
        var skin = new MechShift.Engine.Rendering.Texture2D(2, 2);
        gm.robotmat1 = new MechShift.Engine.Rendering.Material();
        // The skin sits only at index 2, so picking a texture by any other index fails the check.
        gm._RoboTextures1 = new MechShift.Engine.Rendering.Texture?[] { null, null, skin };
        gm.unlocknewrobot(2);
        Assert.Equal("true", game.Host.Store.GetString(Data.robotKey(2)));
        Assert.Same(skin, gm.robotmat1.mainTexture);
    }
}
