/*
 * Plays long stretches of the game with the host's Autoplay option on and checks that the scripted
 * player gets through them by itself. Each of these tests builds its own headless game, waits with
 * RunUntil for a state of the level under a time limit, then reads the outcome from scene objects
 * or the store. The last test leaves Autoplay off and checks that the level then stays unstarted.
 */
using System.Linq;
using System.Numerics;
using MechShift.Engine.Physics;
using MechShift.Game.controls;
using MechShift.Game.enemies;
using MechShift.Game.platform.car;
using MechShift.Game.platform.movement;
using MechShift.Game.platform.traffic;
using MechShift.Game.save;
using MechShift.Game.session;
using Xunit;

namespace GameTests;

[Trait("Category", "System")]
public class GamePlayAutopilotTests
{
    [Fact]
    public void ScriptedPlayerWinsLevelOneOnlyByDestroyingItsDroids()
    {
        var data = _storeKeysController.shared;
        using var game = GameFixture.InLevel(1, frameTime: 1f / 30, configure: o => o.Autoplay = true);
        var gm = game.Host.FindObjectOfType<GameManager>()!;
        var ui = game.Host.FindObjectOfType<UIManager>()!;
        // Traffic wrecked in the crossfire pays too; this is about the droids.
        TrafficManager.Instance!.Density = 0f;
        Assert.True(game.Host.RunUntil(() => gm.missionStarted, 20f));
        int droids = EnemyCount.Standing();
        Assert.True(droids > 0);
        // The coins lying about can never make the target on their own.
        Assert.True(gm.object2Coins!.GetComponentsInChildren<pickupsController>().Length * 50 < gm.requiredCoins);

        Assert.True(game.Host.RunUntil(() => gm.gameOver, 240f));
        Assert.True(ui.WinDialouge != null && game.Host.RunUntil(() => ui.WinDialouge.activeSelf, 3f));
        Assert.True(game.Host.Store.GetInt(data._currency) >= gm.requiredCoins);
        Assert.True(gm.won && gm.objectives!.allMet);
        int destroyed = droids - EnemyCount.Standing();
        // Counts 200 points a droid against half the target in integer arithmetic: for a target of
        // 600, two droids (400) reach the 300 needed and one (200) does not.
        Assert.True(destroyed * 200 >= gm.requiredCoins / 2, $"won after destroying only {destroyed} droids");
    }

    [Fact]
    public void ScriptedPlayerGoesRoundABuildingToADroidBehindIt()
    {
        using var game = GameFixture.InLevel(2, configure: o => o.Autoplay = true);
        var gm = game.Host.FindObjectOfType<GameManager>()!;
        Assert.True(game.Host.RunUntil(() => gm.missionStarted, 10f));
        var wall = game.Host.FindObjectsOfType<BoxCollider>()
            .Where(c => c.gameObject.layer == WorldLayers.Buildings)
            .Select(c => c.bounds)
            .OrderBy(b => b.min.Z).First();
        var droid = game.Host.FindObjectsOfType<DamageManager>().First(r => r.isEnemy);
        foreach (var other in game.Host.FindObjectsOfType<DamageManager>().Where(r => r.isEnemy && r != droid))
            other.gameObject.SetActive(false);
        droid.transform.position = new Vector3(wall.center.X, 0, wall.max.Z + 2);
        // The robot stands 3 units before the wall's near side and the droid 2 units past its far
        // side, at the same X, so the straight line between them runs through the building.
        gm.robotPlayer!.SetPositionAndRotation(new Vector3(wall.center.X, 0, wall.min.Z - 3), Quaternion.Identity);

        Assert.True(game.Host.RunUntil(() => droid.isDead, 40f), $"the robot got to {gm.robotPlayer.position}, the droid is at {droid.transform.position}");
    }

    [Fact]
    public void ScriptedPlayerDrivesARaceToTheFinishThroughItsOwnControls()
    {
        var data = _storeKeysController.shared;
        using var game = new GameFixture(configure: o => { o.Autoplay = true; o.FrameTime = 1f / 30; });
        data.writeFirstStartValues();
        game.Host.Store.SetInt(data.mode, 3);
        game.Host.LoadScene("GamePlay");
        var gm = game.Host.FindObjectOfType<GameManager>()!;
        // Enough health that damage on the way does not end the race before the finish.
        gm.healthvalupdatedtavin = 1_000_000;
        var race = game.Host.FindObjectOfType<RaceDirector>()!;
        Assert.True(game.Host.RunUntil(() => race.finished, 200f), $"{race.passed} gates passed");
        Assert.True(game.Host.RunUntil(() => race.resultDialog!.activeSelf, 3f));
        // The data folder is new, so the tape stored under this key comes from this race and must
        // hold as many entries as the recording.
        Assert.Equal(race.recording.Count, CarDriveTape.Read(data.getstoredString(ModeRecords.ghostKey(0)))!.Count);
    }

    [Fact]
    public void NormalRunLeavesThePlayerAlone()
    {
        using var game = GameFixture.InLevel(1, 1);
        // The objective panel closes when the mission starts, so finding it open after 8 s shows
        // the mission has not begun.
        game.Host.RunSeconds(8f);
        Assert.True(game.Host.FindObjectOfType<GameManager>()!.objectivePanel!.activeSelf);
    }
}
