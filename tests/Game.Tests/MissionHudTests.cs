/*
 * Compares the texts a player reads about the mission with the state they stand for. The first
 * test checks the wording before play; the others take a started mission from
 * MissionObjectiveTests.Mission and read the ObjectiveProgress text as play changes. Expected
 * lines are built from live values, so a new target or total does not break them.
 */
using System.Linq;
using MechShift.Engine.UI;
using MechShift.Game.session;
using Xunit;

namespace GameTests;

/// <summary>The objective panel, the briefing and the HUD name the mission's goal, and the HUD's lines follow play.</summary>
public class MissionHudTests
{
    [Fact]
    public void TheObjectivePanelTheBriefingAndTheHudSayTheSameGoal()
    {
        using var game = GameFixture.InLevel(1, 5, frameTime: 1f / 30);
        var gm = game.Host.FindObjectOfType<GameManager>()!;
        game.Host.RunFrames(2);
        Assert.StartsWith("<color=orange>Destroy every turret.</color>", gm.objectPanelTextLevelMode!.GetComponent<Text>()!.text);
        Assert.Equal("OBJECTIVE: Destroy every turret", game.Host.Find("MissionObjective")!.GetComponent<Text>()!.text);
        Assert.Contains("destroy every turret", MechShift.Game.scenes.MissionCatalog.For(5).text);
        var goal = gm.objectives!.objectives[0];
        // Nothing is destroyed or scored yet, so both counts stand at zero, with the goal on the
        // first line and the points on the second.
        Assert.Equal($"turrets 0/{goal.total}\npoints 0/{gm.requiredCoins}", game.Host.Find("ObjectiveProgress")!.GetComponent<Text>()!.text);
    }

    [Theory]
    [InlineData(5)]
    [InlineData(6)]
    [InlineData(12)]
    [InlineData(15)]
    public void TheHudLinesFollowTheGoalsAndPointsAsPlayGoesOn(int level)
    {
        var (game, gm) = MissionObjectiveTests.Mission(level);
        // A variable made by deconstruction cannot be declared with using, so this second name is
        // what disposes the game.
        using var _ = game;
        var text = game.Host.Find("ObjectiveProgress")!.GetComponent<Text>()!;
        var goals = gm.objectives!;
        for (int step = 0; step < 4; step++)
        {
            string before = text.text;
            gm.ondeathAddScore(1, 0);
            // A level may have no live mark with a receiver; the step then changes only the score.
            if (goals.live.FirstOrDefault(m => m.receiver is { isDead: false }) is { } mark) mark.receiver!.Dead();
            game.Host.RunSeconds(1.1f);
            var player = gm.CurrentPlayer!.transform.position;
            // The expected text is worked out from the position, clock and score of this very
            // moment, after the HUD has had 1.1 seconds to catch up.
            Assert.Equal(goals.progressLines(player, gm.timerRef != null ? gm.timerRef.timeLeft : 0f, gm.levelScore, gm.requiredCoins), text.text);
            // Each step adds a point, so the text must change wherever points are shown as needed;
            // elsewhere it may stay the same.
            if (goals.pointsNeeded) Assert.NotEqual(before, text.text);
        }
    }

    [Fact]
    public void TheHudTellsHowFarTheGangsterCarIs()
    {
        var (game, gm) = MissionObjectiveTests.Mission(6);
        using var _ = game;
        var car = gm.levelStats!.gangseterCar!;
        game.Host.RunFrames(1);
        // The cast cuts off the fraction, so 41.9 metres must read as 41.
        int metres = (int)System.Numerics.Vector3.Distance(gm.robotPlayer!.position, car.transform.position);
        Assert.StartsWith($"gangster car: {metres} m", game.Host.Find("ObjectiveProgress")!.GetComponent<Text>()!.text);
    }
}
