/*
 * Enters the level as a new player, with introSeen false so that the fixture does not set SeenKey,
 * and follows the switch from the Intro object to GameManager and Canvas. Waiting, the skip button
 * and the pause button are each tried as the way out. Set-up is counted by its Started_Level_1
 * event, which shows a second run that the object states would hide.
 */
using MechShift.Game.session;

namespace GameTests;

/// <summary>The first-run intro plays before the level's set-up, once, and skipping it at any point sets the level up once.</summary>
[LongPlay]
public class IntroTests
{
    [Fact]
    public void FirstEntryPlaysTheIntroAndTheSecondGoesStraightToTheSetUp()
    {
        using var game = GameFixture.InLevel(1, introSeen: false);
        var intro = game.Host.FindObjectOfType<cutsceneController>()!;
        Assert.False(game.Host.Find("GameManager")!.activeSelf);
        game.Host.RunSeconds(1f);
        Assert.True(intro.cutscene[0]!.activeSelf);
        Assert.False(game.Host.Find("Canvas")!.activeSelf);

        // With the second already run this makes 30.5 s, past the intro's end.
        game.Host.RunSeconds(29.5f);
        var gm = game.Host.FindObjectOfType<GameManager>();
        Assert.True(gm!.gameObject.activeSelf);
        Assert.False(game.Host.Find("Intro")!.activeSelf);
        Assert.True(game.Host.Find("Canvas")!.activeSelf);
        Assert.True(gm.objectivePanel!.activeSelf);
        Assert.Equal(1, game.Host.Store.GetInt(cutsceneController.SeenKey));

        // Loads the scene again in the same game, whose store now holds SeenKey, so GameManager is
        // active at once.
        game.Host.LoadScene("GamePlay");
        Assert.True(game.Host.Find("GameManager")!.activeSelf);
        Assert.False(game.Host.Find("Intro")!.activeSelf);
    }

    [Theory]
    [InlineData(0.1f)]
    [InlineData(3f)]
    [InlineData(12f)]
    [InlineData(22.5f)]
    [InlineData(26f)]
    [InlineData(29.9f)]
    public void SkippingAtAnyStepSetsTheLevelUpExactlyOnce(float after)
    {
        using var game = GameFixture.InLevel(1, introSeen: false);
        game.Host.RunSeconds(after);
        Assert.True(game.Host.Click("SkipIntro"));
        Assert.Equal(1, System.Linq.Enumerable.Count(game.Host.AnalyticsEvents, e => e == "Started_Level_1"));
        // Runs on past the moment the intro would have ended by itself, when a step left pending
        // could set the level up again.
        game.Host.RunSeconds(32f);
        Assert.Equal(1, System.Linq.Enumerable.Count(game.Host.AnalyticsEvents, e => e == "Started_Level_1"));
        Assert.False(game.Host.Find("Intro")!.activeSelf);
        Assert.Equal(1, game.Host.Store.GetInt(cutsceneController.SeenKey));
    }

    [Fact]
    public void EscapeSkipsTheIntro()
    {
        using var game = GameFixture.InLevel(1, introSeen: false);
        game.Host.RunSeconds(2f);
        game.Host.Input.SetButton(DesktopBindings.Pause, true);
        game.Host.RunFrames(2);
        Assert.True(game.Host.Find("GameManager")!.activeSelf);
        Assert.False(game.Host.Find("Intro")!.activeSelf);
    }
}
