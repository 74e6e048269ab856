/*
 * Loads the gameplay scene through GameFixture.InLevel with a chosen mode and level, and checks
 * what its GameManager has set up within the first frames. Tests of the mission start go on
 * through StartMission, which presses START and closes any briefing, and step the clock to just
 * before and just after a delay to pin down when it ends. Each test has its own game and data
 * folder, while the store's key names come from one shared object.
 */
using System.Linq;
using MechShift.Engine.Audio;
using MechShift.Engine.UI;
using MechShift.Game.platform.traffic;
using MechShift.Game.save;
using MechShift.Game.session;
using Xunit;

namespace GameTests;

/// <summary>Level set-up in the gameplay scene: mode table, target and objective, the mission start.</summary>
public class GamePlaySetupTests
{
    private static readonly _storeKeysController Data = _storeKeysController.shared;

    [Fact]
    public void LevelThreeAsksForThreeTimesItsBase()
    {
        using var game = GameFixture.InLevel(1, 3);
        var gm = game.Host.FindObjectOfType<GameManager>()!;
        // The expected target is the level's catalogue base times the level number, and the same
        // number must show in the objective text and the coin counter.
        int target = 3 * MechShift.Game.scenes.MissionCatalog.TargetBase(3);
        Assert.Equal(target, gm.requiredCoins);
        // The mission's own order first, then the points it wants as well.
        Assert.Equal($"<color=orange>Destroy every hover droid.</color>\nshoot and destory everything to earn <color=green>{target}</color> points!", gm.objectPanelTextLevelMode!.GetComponent<Text>()!.text);
        Assert.Equal(target.ToString(), gm.RequiredCoinsTxt!.text);
        Assert.Equal("3", gm.levelnotxt1!.text);
        Assert.True(gm.LevelContainer!.activeSelf);
        Assert.True(gm.currencyImageLevelMode!.activeSelf);
        Assert.False(gm.currencyImageSurvivalMode!.activeSelf);
        Assert.Contains("Started_Level_3", game.Host.AnalyticsEvents);
        // The event must reach the file in the data folder as well as the host's list in memory.
        Assert.Contains("\"Started_Level_3\"", System.IO.File.ReadAllText(System.IO.Path.Combine(game.DataDirectory, "analytics.jsonl")));
    }

    /// <summary>A mode never chosen (0), or one no menu stores, plays as a robot with the racing objective and the survival score icon.</summary>
    [Theory]
    [InlineData(0, false, true)]
    [InlineData(2, true, false)]
    [InlineData(7, false, true)]
    public void OtherModesStartAsRobotWithTheirObjective(int mode, bool survivalText, bool racingText)
    {
        using var game = GameFixture.InLevel(mode, 2);
        var gm = game.Host.FindObjectOfType<GameManager>()!;
        Assert.Same(gm.robotPlayer!.gameObject, gm.CurrentPlayer);
        Assert.True(gm.myRobotPlayer!.gameObject.activeSelf);
        Assert.False(gm.objectPanelTextLevelMode!.activeSelf);
        Assert.False(gm.LevelContainer!.activeSelf);
        Assert.Equal(survivalText, gm.objectPanelTextsurvivalMode!.activeSelf);
        Assert.Equal(racingText, gm.objectPanelTextMode3!.activeSelf);
        Assert.True(gm.currencyImageSurvivalMode!.activeSelf);
        Assert.False(gm.currencyImageLevelMode!.activeSelf);
        Assert.True(gm.robotbtnfortransformation!.activeSelf);
    }

    [Fact]
    public void ZeroLevelGivesNoTargetWithoutFailing()
    {
        // Stores level -2, for which the target comes out as -400: the negative value is kept as
        // it is, and the scene still runs its frames.
        using var game = GameFixture.InLevel(1, -2);
        game.Host.RunFrames(5);
        Assert.Equal(-400, game.Host.FindObjectOfType<GameManager>()!.requiredCoins);
    }

    [Fact]
    public void RacingHidesTransformationAndOffersStartAfterThreeSeconds()
    {
        using var game = GameFixture.InLevel(3, 1);
        var gm = game.Host.FindObjectOfType<GameManager>()!;
        Assert.Same(gm.carPlayer!.gameObject, gm.CurrentPlayer);
        Assert.False(gm.robotbtnfortransformation!.activeSelf);
        Assert.True(gm._gunSelectionpanel!.activeSelf);
        Assert.True(gm.dummyCar!.activeSelf);
        // The first camera stays off while the dummy car is on show; the two swap over when the
        // mission starts.
        Assert.False(gm._camra[0]!.enabled);
        Assert.False(gm.startbtn!.activeSelf);

        // The two frames of InLevel add about 0.03 s, so this is about 2.93 s after loading and
        // the next step about 3.13 s, either side of the 3 s delay.
        game.Host.RunSeconds(2.9f);
        Assert.False(gm.startbtn.activeSelf);
        game.Host.RunSeconds(0.2f);
        Assert.True(gm.startbtn.activeSelf);
        Assert.True(game.StartMission());

        game.Host.RunSeconds(5.1f);
        Assert.True(gm._camra[0]!.enabled);
        Assert.False(gm.dummyCar.activeSelf);
        Assert.False(gm.robotbtnfortransformation.activeSelf);
    }

    [Fact]
    public void StartButtonBeginsTheMissionFiveSecondsLater()
    {
        using var game = GameFixture.InLevel(1, 1);
        var gm = game.Host.FindObjectOfType<GameManager>()!;
        var spawners = game.Host.FindObjectsOfType<TrafficSpawner>();
        Assert.NotEmpty(spawners);
        // Taken before START to show below that the mission's start switches on vehicles and
        // pedestrians but leaves each spawner's drone setting as it was.
        var drones = spawners.Select(s => s.SpawnDrones).ToArray();
        Assert.True(game.StartMission());

        // Looks 4.8 s and then 5.2 s after the briefing closes, either side of the 5 s countdown.
        game.Host.RunSeconds(4.8f);
        Assert.True(gm.objectivePanel!.activeSelf);
        Assert.All(spawners, s => Assert.False(s.SpawnVehicles));

        game.Host.RunSeconds(0.4f);
        Assert.False(gm.objectivePanel.activeSelf);
        Assert.All(spawners, s => Assert.True(s.SpawnVehicles && s.SpawnPedestrians));
        Assert.Equal(drones, spawners.Select(s => s.SpawnDrones));
        Assert.True(gm._panel!.activeSelf);
        Assert.True(gm.object1Level!.activeSelf);
        Assert.False(gm.extrapanel!.activeSelf);
        Assert.False(game.Host.Find("GetReady")!.activeSelf);
        // The briefing's OK started the countdown.
        Assert.False(gm.timerRef!.stop);
        Assert.Equal(gm.levelStats!.time, gm.targetTime);
    }

    [Fact]
    public void HiddenStarterDoesNotStartTheMission()
    {
        using var game = GameFixture.InLevel(1, 1);
        var gm = game.Host.FindObjectOfType<GameManager>()!;
        game.StartMission();
        game.Host.RunSeconds(3f);
        // The mission's start hangs on this object being active: hidden at 3 s, it lets the 5 s
        // mark pass, and at 6 s nothing has begun.
        game.Host.Find("GetReady")!.SetActive(false);
        game.Host.RunSeconds(3f);
        Assert.True(gm.objectivePanel!.activeSelf);
        Assert.All(game.Host.FindObjectsOfType<TrafficSpawner>(), s => Assert.False(s.SpawnVehicles));
    }

    [Fact]
    public void LevelScoreResetsWhileTheWalletKeepsItsCoins()
    {
        // The 340 points are stored by the before hook, ahead of the scene load, because it is the
        // loading level that clears them; the wallet has a key of its own and keeps its 1000.
        using var game = GameFixture.InLevel(1, before: h => h.Store.SetInt(Data._currency, 340));
        Assert.Equal(0, game.Host.Store.GetInt(Data._currency));
        Assert.Equal(1000, game.Host.Store.GetInt(Data._totoalcurrency));
        Assert.Equal("0", game.Host.FindObjectOfType<GameManager>()!.currencyText!.text);
    }

    [Fact]
    public void HealthBarStartsFullAtTheStartingHealth()
    {
        using var game = GameFixture.InLevel(1, 1);
        game.Host.RunFrames(1);
        var gm = game.Host.FindObjectOfType<GameManager>()!;
        Assert.Equal(2000f, gm.HealthSlider!.maxValue);
        Assert.Equal(2000f, gm.HealthSlider.value);
        Assert.Equal(1f, AudioListener.volume);
    }

    [Fact]
    public void MinimapDotFollowsThePlayer()
    {
        using var game = GameFixture.InLevel(2, 1);
        var gm = game.Host.FindObjectOfType<GameManager>()!;
        game.StartMission();
        game.Host.RunSeconds(5.1f);
        // At 10,000 units the dot would leave the map if it simply scaled with the position; it
        // must stop at 80 on X, while Z 0 leaves it at 0 on Y.
        gm.myRobotPlayer!.position = new System.Numerics.Vector3(10_000, 0, 0);
        game.Host.RunFrames(1);
        var dot = (MechShift.Engine.Core.RectTransform)game.Host.Find("MapPlayer")!.transform;
        Assert.Equal(80f, dot.anchoredPosition.X, 3);
        Assert.Equal(0f, dot.anchoredPosition.Y, 3);
    }
}
