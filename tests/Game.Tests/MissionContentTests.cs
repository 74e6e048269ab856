/*
 * Checks how enemy waves arrive in the two modes, and that the mission catalog grows harder from
 * level to level. The two wave tests start a mission, wait for missionStarted and then clear the
 * streets with KillAll, because an emptied street is what brings the next wave. The catalog test
 * needs no running game and only walks the missions in order.
 */
using System.Linq;
using MechShift.Game.enemies;
using MechShift.Game.save;
using MechShift.Game.scenes;
using MechShift.Game.session;
using Xunit;

namespace GameTests;

/// <summary>What each mode puts in the city: a mission's enemies and waves, open play's endless waves.</summary>
public class MissionContentTests
{
    private static readonly _storeKeysController Data = _storeKeysController.shared;

    private static void KillAll()
    {
        // The enemies are copied to a list first, so a death that changes the registry cannot
        // upset the loop.
        foreach (var enemy in EnemyRegistry.Live.Where(e => e.isEnemy && !e.isDead).ToList()) enemy.Dead();
    }

    [Fact]
    public void SurvivalWavesComeBackBiggerEachTimeTheStreetsAreCleared()
    {
        using var game = GameFixture.InLevel(2, 1, frameTime: 1f / 30);
        var gm = game.Host.FindObjectOfType<GameManager>()!;
        Assert.True(game.StartMission());
        Assert.True(game.Host.RunUntil(() => gm.missionStarted, 6f));
        var waves = gm.droids!.GetComponent<SurvivalWaves>()!;
        game.Host.RunSeconds(1f);
        Assert.True(EnemyCount.Standing() > 0);

        // Starting from zero makes the first wave prove that it brings at least one enemy.
        int previous = 0;
        for (int round = 1; round <= 3; round++)
        {
            KillAll();
            int next = waves.wave + 1;
            // The next wave is due after the breather; two more seconds are allowed before the
            // test fails.
            Assert.True(game.Host.RunUntil(() => waves.wave == next, waves.breather + 2f));
            int sent = waves.transform.Find("SurvivalWave" + next)!.GetComponent<onenableGenerateEnemies>()!.enemies.Count;
            Assert.True(sent > previous, $"wave {next} brought {sent}, the one before {previous}");
            // The wait grows with the wave: one that brings 4 enemies gets 5 seconds, one that
            // brings 9 gets 10.
            game.Host.RunSeconds(sent + 1f);
            Assert.True(EnemyCount.Standing() > 0, $"wave {next} never arrived");
            previous = sent;
        }
    }

    [Fact]
    public void AMissionSendsItsWavesWhenTheFightThinsOut()
    {
        using var game = GameFixture.InLevel(1, 7, frameTime: 1f / 30);
        var gm = game.Host.FindObjectOfType<GameManager>()!;
        Assert.True(game.StartMission());
        Assert.True(game.Host.RunUntil(() => gm.missionStarted, 6f));
        var waves = gm.droids!.GetComponent<MissionWaves>()!;
        Assert.All(waves.waves, w => Assert.False(w!.activeSelf));
        KillAll();
        game.Host.RunSeconds(1f);
        Assert.True(waves.waves[0]!.activeSelf);
        // Clearing the first enemies may release one wave only; the second has to wait for its own
        // turn.
        Assert.False(waves.waves[1]!.activeSelf);
    }

    [Fact]
    public void TheCampaignsTargetsAndClocksRiseWithTheLevel()
    {
        int lastTarget = 0;
        float lastClock = 0f;
        for (int level = 1; level <= MissionCatalog.Missions.Length; level++)
        {
            // The target is the base times the level number, so a base may drop as long as the
            // product rises: 50 at level 2 gives 100, and 40 at level 3 still passes with 120.
            int target = MissionCatalog.TargetBase(level) * level;
            var mission = MissionCatalog.For(level);
            Assert.True(target > lastTarget, $"level {level} asks {target} points, the one before {lastTarget}");
            // Neighbouring levels may share the same clock, while the target must strictly rise.
            Assert.True(mission.seconds >= lastClock, $"level {level} gives {mission.seconds} s, the one before {lastClock}");
            // A car to stop is a car the level brings.
            Assert.Equal(mission.gangsterCar, mission.objectives.Any(g => g.kind == MechShift.Game.session.objectives.ObjectiveKind.StopCar));
            (lastTarget, lastClock) = (target, mission.seconds);
        }
    }
}
