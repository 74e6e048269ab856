/*
 * Plays started missions to their end and checks whether they are won, lost or still running.
 * Mission brings a level to the point where play runs, and Destroy works through a goal's marked
 * enemies and waves. The main test combines a way of playing with having the points or not, then
 * compares the outcome with its table row. The last two tests cover the clock, on a timed level
 * and on one without a limit. Mission and MeetGoals are internal so that other test classes can
 * use them.
 */
using System.Linq;
using MechShift.Engine.UI;
using MechShift.Game.enemies;
using MechShift.Game.save;
using MechShift.Game.session;
using MechShift.Game.session.objectives;
using Xunit;

namespace GameTests;

/// <summary>A mission is won by its own goals (and its points where it wants them); its clock running out loses it.</summary>
[LongPlay]
public class MissionObjectiveTests
{
    private static readonly _storeKeysController Data = _storeKeysController.shared;

    /// <summary>Marks every goal of the level met, for tests about the points alone.</summary>
    internal static void MeetGoals(GameManager gm)
    {
        // Sets the flags directly, so nothing has to be destroyed or held first.
        foreach (var goal in gm.objectives!.objectives) goal.met = true;
    }

    /// <summary>A level of level mode, its mission started (briefing skipped, count waited out).</summary>
    internal static (GameFixture game, GameManager gm) Mission(int level)
    {
        var game = GameFixture.InLevel(1, level, frameTime: 1f / 30);
        var gm = game.Host.FindObjectOfType<GameManager>()!;
        // The clicks follow the order of the screens: start, skip the briefing, then accept the
        // mission. Each must succeed before the next makes sense.
        Assert.True(game.Host.Click("StartButton"));
        game.Host.RunFrames(2);
        Assert.True(game.Host.Click("SkipBriefing"));
        Assert.True(game.Host.Click("MissionOk"));
        Assert.True(game.Host.RunUntil(() => gm.missionStarted, 6f));
        // The caller owns the returned game and has to dispose it.
        return (game, gm);
    }

    /// <summary>Destroys marked enemies of the goal until <paramref name="count"/> have died, sending its waves out when those standing run short.</summary>
    private static void Destroy(GameFixture game, GameManager gm, MissionObjective goal, int count)
    {
        // Null on a level without this component; only the enemies already marked can then be
        // destroyed.
        var waves = gm.droids!.GetComponent<MissionWaves>();
        int sent = 0;
        // The limit of twenty rounds turns a count that cannot be reached into a failed assertion
        // instead of an endless loop.
        for (int round = 0; round < 20 && goal.destroyed < count; round++)
        {
            // The count is checked again before each kill, so the loop stops exactly on it. With a
            // count of 4 and three live marks, all three die, and a later round takes just one
            // more.
            foreach (var mark in gm.objectives!.live.Where(m => m.group == goal.group).ToList())
                if (goal.destroyed < count && mark.receiver is { isDead: false } receiver) receiver.Dead();
            // The next wave goes out only when no live mark of this goal's group is left, and sent
            // keeps a wave from being sent twice.
            if (waves != null && sent < waves.waves.Count && gm.objectives.live.All(m => m.group != goal.group)) waves.waves[sent++]!.SetActive(true);
            // Gives a wave just switched on time to arrive and be marked before the next round
            // looks for it.
            game.Host.RunSeconds(1.2f);
        }
        Assert.Equal(count, goal.destroyed);
    }

    public enum Play { DestroyAll, DestroyAllButOne, StopCar, OutlastClock, HoldArea, HoldHalf }

    /// <summary>
    /// The columns are the level, the way it is played, whether the points are granted, and whether
    /// that wins. Levels 5, 6 and 12 need both goal and points, while level 15 is won by its clock
    /// without points.
    /// </summary>
    [Theory]
    [InlineData(5, Play.DestroyAll, true, true)]
    [InlineData(5, Play.DestroyAll, false, false)]
    [InlineData(5, Play.DestroyAllButOne, true, false)]
    [InlineData(6, Play.StopCar, true, true)]
    [InlineData(6, Play.StopCar, false, false)]
    [InlineData(6, Play.DestroyAll, true, false)]
    [InlineData(15, Play.OutlastClock, false, true)]
    [InlineData(12, Play.HoldArea, true, true)]
    [InlineData(12, Play.HoldArea, false, false)]
    [InlineData(12, Play.HoldHalf, true, false)]
    public void TheMissionsGoalsAndItsPointsDecideTheWin(int level, Play play, bool points, bool wins)
    {
        var (game, gm) = Mission(level);
        using var _ = game;
        var goal = gm.objectives!.objectives[0];
        int reached = 0;
        gm.objectiveDone += _ => reached++;
        // Grants the whole required score at once; the check below shows that points alone do not
        // end the mission.
        if (points) gm.ondeathAddScore(gm.requiredCoins, 0);
        Assert.False(gm.gameOver);
        switch (play)
        {
            case Play.DestroyAll:
                // On the getaway level this destroys the escort, not the car.
                if (goal.kind == ObjectiveKind.StopCar)
                    foreach (var droid in EnemyRegistry.Live.Where(r => r.isEnemy && r.GetComponent<ObjectiveTarget>() == null).ToList()) droid.Dead();
                else Destroy(game, gm, goal, goal.total);
                break;
            case Play.DestroyAllButOne:
                Destroy(game, gm, goal, goal.total - 1);
                break;
            case Play.StopCar:
                Assert.Equal(ObjectiveKind.StopCar, goal.kind);
                // The car is the goal's one target, so a single kill meets it.
                Destroy(game, gm, goal, 1);
                break;
            case Play.OutlastClock:
                Assert.False(gm.objectives.pointsNeeded);
                // Restarts the clock with one second, which runs out within the 1.5 seconds waited
                // after the switch.
                gm.timerRef!.StartTimer(1f);
                break;
            case Play.HoldArea or Play.HoldHalf:
                gm.robotPlayer!.position = goal.areaCentre;
                // With 20 seconds to hold, the full case stays 20.5 seconds and the half case 10.
                game.Host.RunSeconds(play == Play.HoldArea ? goal.holdSeconds + 0.5f : goal.holdSeconds / 2);
                // Leaving the area keeps what was held, but holds no more.
                gm.robotPlayer.position = goal.areaCentre + new System.Numerics.Vector3(goal.areaRadius * 3, 0, 0);
                break;
        }
        game.Host.RunSeconds(1.5f);
        Assert.Equal(wins, gm.won);
        // A play that does not win must leave the mission running, not lost, so gameOver has to
        // match the win too.
        Assert.Equal(wins, gm.gameOver);
        // The event follows the goal and not the win: destroying every turret without the points
        // raises it once although the mission is not won.
        Assert.Equal(goal.met ? 1 : 0, reached);
    }

    [Fact]
    public void RunningOutOfTimeFailsATimedLevelOnceWithTimeUpOnTheLossDialog()
    {
        var (game, gm) = Mission(1);
        using var _ = game;
        var ui = game.Host.FindObjectOfType<UIManager>()!;
        int ranOut = 0;
        gm.timerRef!.ranOut += () => ranOut++;
        gm.timerRef.StartTimer(1f);
        game.Host.RunSeconds(1.2f);
        Assert.True(gm.gameOver);
        Assert.False(gm.won);
        // The loss dialog is given time to open after the game is already over.
        game.Host.RunSeconds(2.5f);
        Assert.True(ui.LoseDialouge!.activeSelf);
        Assert.Equal("TIME UP!", ui.levelfailedobject!.GetComponent<Text>()!.text);
        game.Host.RunSeconds(3f);
        // The clock has been at its end for several seconds by now, which shows that ranOut is not
        // raised again.
        Assert.Equal(1, ranOut);
    }

    [Fact]
    public void AnUntimedLevelIsNeverFailedByTheClock()
    {
        using var game = GameFixture.InLevel(1, 1, frameTime: 1f / 30);
        var gm = game.Host.FindObjectOfType<GameManager>()!;
        gm.levelStats!.unlimttedTime = true;
        // One second would run out well within the five waited below if the unlimited flag were
        // ignored. Both values are set before the mission starts.
        gm.levelStats.time = 1f;
        Assert.True(game.StartMission());
        Assert.True(game.Host.RunUntil(() => gm.missionStarted, 6f));
        game.Host.RunSeconds(5f);
        Assert.True(gm.timerRef!.stop);
        Assert.False(gm.gameOver);
    }
}
