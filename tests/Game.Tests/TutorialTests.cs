/*
 * Plays through level 1 with simulated input and checks that the tutorial prompts appear with the
 * mission, go away one by one, and are gone for good after a win. The stored DoneKey carries that
 * last fact across a scene load. A second, short test checks that level 2 has no TutorialPrompts.
 */
using MechShift.Engine.Input;
using MechShift.Game.save;
using MechShift.Game.session;
using Xunit;

namespace GameTests;

/// <summary>Level 1 teaches a new player the four basics, each prompt gone once done, until the level is won.</summary>
public class TutorialTests
{
    private static readonly _storeKeysController Data = _storeKeysController.shared;

    [Fact]
    public void EachPromptGoesOnceDoneAndNoneComeBackAfterLevelOneIsWon()
    {
        using var game = GameFixture.InLevel(1, 1, frameTime: 1f / 30);
        var gm = game.Host.FindObjectOfType<GameManager>()!;
        var prompts = game.Host.FindObjectOfType<TutorialPrompts>()!;
        Assert.False(prompts.movePrompt!.activeSelf);
        Assert.True(game.StartMission());
        // Waits up to 6 s of game time for the start sequence, then one frame more lets the
        // prompts react to missionStarted.
        Assert.True(game.Host.RunUntil(() => gm.missionStarted, 6f));
        game.Host.RunFrames(1);
        Assert.All(new[] { prompts.movePrompt, prompts.lookPrompt, prompts.shootPrompt, prompts.transformPrompt }, p => Assert.True(p!.activeSelf));

        // Each input is held for two frames and then released, so that the following steps are not
        // mixed with it.
        game.Host.Input.SetAxis(DesktopBindings.Vertical, 1f);
        game.Host.RunFrames(2);
        game.Host.Input.SetAxis(DesktopBindings.Vertical, 0f);
        game.Host.Input.SetButton(DesktopBindings.Fire1, true);
        game.Host.RunFrames(2);
        game.Host.Input.SetButton(DesktopBindings.Fire1, false);
        Assert.False(prompts.movePrompt.activeSelf);
        Assert.False(prompts.shootPrompt!.activeSelf);
        // Nothing has turned the view yet, so this prompt must survive the others; later it can
        // only go by time.
        Assert.True(prompts.lookPrompt!.activeSelf);
        gm.transformRobotToCar();
        game.Host.RunFrames(2);
        Assert.False(prompts.transformPrompt!.activeSelf);

        // The first minute over, the rest goes too.
        game.Host.RunSeconds(prompts.showSeconds);
        Assert.False(prompts.lookPrompt.activeSelf);

        // Winning takes both the goals and the coins. The frames that follow let the win be
        // noticed and saved.
        MissionObjectiveTests.MeetGoals(gm);
        gm.ondeathAddScore(gm.requiredCoins, 0);
        game.Host.RunFrames(2);
        Assert.Equal(1, game.Host.Store.GetInt(TutorialPrompts.DoneKey));
        // The same level again in the same game: only the stored key now tells the new scene to
        // leave the prompts out.
        game.Host.LoadScene("GamePlay");
        Assert.Null(game.Host.FindObjectOfType<TutorialPrompts>());
    }

    [Fact]
    public void OtherLevelsHaveNoPrompts()
    {
        using var game = GameFixture.InLevel(1, 2);
        Assert.Null(game.Host.FindObjectOfType<TutorialPrompts>());
    }
}
