/*
 * Tests the way into a mission: the typed briefing, the OK button that closes it, the five-second
 * count, and the start of the mission clock. Most tests build a level with Level, take its
 * GameManager, click the same buttons as a player and advance the host by fixed times to see which
 * objects are active. StartButton opens the briefing, SkipBriefing or the end of the typing
 * enables OK, and OK starts the count, at whose end missionStarted turns true and the clock runs.
 * The remaining tests cover a retry, which skips the briefing, the open modes, and the mission
 * catalog itself.
 */
using System;
using MechShift.Engine.UI;
using MechShift.Game.save;
using MechShift.Game.scenes;
using MechShift.Game.session;
using Xunit;

namespace GameTests;

/// <summary>The mission briefing that starts the countdown, the countdown itself, and the open modes that have neither.</summary>
public class BriefingTests
{
    private static readonly _storeKeysController Data = _storeKeysController.shared;

    /// <summary>
    /// The fixed 1 is the game mode with missions; OpenModesHaveNoBriefingAndNoClock covers modes 2
    /// and 3 by writing the mode to the store.
    /// </summary>
    private static GameFixture Level(int level, float frameTime = 1f / 60) => GameFixture.InLevel(1, level, frameTime: frameTime);

    [Fact]
    public void FiftyCharactersTypeInTwoPointZeroFourSeconds()
    {
        // A player at any frame rate sees the same pace: typing catches up with the clock rather than the frames.
        using var game = Level(1, frameTime: 1f / 30);
        var gm = game.Host.FindObjectOfType<GameManager>()!;
        string text = new string('x', 50);
        bool done = false;
        gm.StartCoroutine(Typed(gm.Typer(text), () => done = true));
        // The checkpoints bracket the end of the typing: 49 characters after 1.99 s, all 50 after
        // 2.03 s with the coroutine still running, and the coroutine finished by 2.07 s.
        game.Host.RunSeconds(1.99f);
        Assert.Equal(49, gm.missionText!.text.Length);
        Assert.True(gm.missionInstructionBox!.activeSelf);
        game.Host.RunSeconds(0.04f);
        Assert.Equal(text, gm.missionText.text);
        Assert.False(done);
        game.Host.RunSeconds(0.04f);
        Assert.True(done);
    }

    /// <summary>
    /// Yields the inner enumerator and calls done only once that has run out, which lets the test
    /// tell the end of the coroutine from the moment the last character appears.
    /// </summary>
    private static System.Collections.IEnumerator Typed(System.Collections.IEnumerator typing, Action done)
    {
        yield return typing;
        done();
    }

    [Fact]
    public void ARecordWithoutScenesOffersOkAtOnceAndKeepsTheMarkers()
    {
        using var game = Level(1);
        var gm = game.Host.FindObjectOfType<GameManager>()!;
        // Shots and their times are emptied together, so LevelAnims has nothing to wait for and
        // must enable OK within one frame.
        gm.levelStats!.animScene = Array.Empty<MechShift.Engine.Core.GameObject?>();
        gm.levelStats.scenesTime = Array.Empty<float>();
        gm.StartCoroutine(gm.LevelAnims());
        game.Host.RunFrames(1);
        Assert.True(gm.levelStats.okbtn!.GetComponent<Button>()!.interactable);
        Assert.True(gm.activeLevel!.transform.GetChild(0).gameObject.activeSelf);
    }

    [Fact]
    public void StartBeginsTheBriefingAndOkReleasesTheMissionObjectAndTheClockStartsAtGo()
    {
        using var game = Level(6);
        var gm = game.Host.FindObjectOfType<GameManager>()!;
        var ok = gm.levelStats!.okbtn!.GetComponent<Button>()!;
        Assert.True(game.Host.Click("StartButton"));
        game.Host.RunSeconds(1f);
        Assert.True(gm.missionInstructionBox!.activeSelf);
        Assert.True(gm.levelStats.animScene[0]!.activeSelf);
        Assert.False(ok.interactable);
        // Click reports false for a button that is not interactable, so this shows that the click
        // was refused and not merely that the flag is off.
        Assert.False(game.Host.Click(ok));
        // Nothing attacks while the player reads.
        game.Host.RunSeconds(5f);
        Assert.False(gm.missionStarted);
        Assert.False(gm.droids!.activeSelf);

        game.CloseBriefing();
        Assert.True(game.Host.Find("GetReady")!.activeSelf);
        Assert.False(gm.missionInstructionBox.activeSelf);
        Assert.False(gm.activeLevel!.transform.GetChild(0).gameObject.activeSelf);
        Assert.True(gm.levelStats.gangseterCar!.activeSelf);
        // The briefing is gone but the clock is still held; it is released together with the
        // droids when missionStarted turns true.
        Assert.True(gm.timerRef!.stop);
        // The count lasts five seconds, and 0.2 s of slack is allowed on top.
        Assert.True(game.Host.RunUntil(() => gm.missionStarted, 5.2f));
        Assert.True(gm.droids.activeSelf);
        Assert.False(gm.timerRef.stop);
        Assert.Equal(MissionCatalog.For(6).seconds, gm.targetTime);
    }

    [Fact]
    public void AClickOnTheBriefingShowsItAllAndEnablesOkAtOnce()
    {
        using var game = Level(6);
        var gm = game.Host.FindObjectOfType<GameManager>()!;
        var ok = gm.levelStats!.okbtn!.GetComponent<Button>()!;
        Assert.True(game.Host.Click("StartButton"));
        game.Host.RunSeconds(0.5f);
        Assert.False(ok.interactable);
        Assert.True(game.Host.Click("SkipBriefing"));
        Assert.True(ok.interactable);
        Assert.Equal(gm.levelStats.missionText, gm.missionText!.text);
        // The skip must also put away the shots that accompany the text, whichever of them was
        // showing.
        Assert.All(gm.levelStats.animScene, shot => Assert.False(shot!.activeSelf));
        // The typing does not go on after the skip.
        game.Host.RunSeconds(1f);
        Assert.Equal(gm.levelStats.missionText, gm.missionText.text);
    }

    [Fact]
    public void GetReadyCountsFiveToOneAndTheClockStartsAtGo()
    {
        using var game = Level(1, frameTime: 1f / 50);
        var gm = game.Host.FindObjectOfType<GameManager>()!;
        var heard = new System.Collections.Generic.List<int>();
        // Subscribed before the start is clicked, so that the first tick, 5, is heard as well.
        gm.countdownTick += heard.Add;
        Assert.True(game.Host.Click("StartButton"));
        Assert.True(game.Host.Click("SkipBriefing"));
        Assert.True(game.Host.Click("MissionOk"));
        var caption = game.Host.Find("GetReady")!.GetComponentInChildren<Text>()!;
        var seen = new System.Collections.Generic.List<string>();
        for (int second = 0; second < 5; second++)
        {
            // The first sample is taken 0.1 s into the count and the rest a second apart, at 1.1,
            // 2.1, 3.1 and 4.1 s, which keeps them clear of the moments when the caption changes.
            // One more second reaches 5.1 s, just past the start.
            game.Host.RunSeconds(second == 0 ? 0.1f : 1f);
            seen.Add(caption.text);
            Assert.True(gm.timerRef!.stop);
        }
        Assert.Equal(new[] { "GET READY... 5", "GET READY... 4", "GET READY... 3", "GET READY... 2", "GET READY... 1" }, seen);
        game.Host.RunSeconds(1f);
        Assert.True(gm.missionStarted);
        Assert.True(game.Host.Find("Go")!.activeSelf);
        Assert.False(gm.timerRef!.stop);
        Assert.InRange(gm.timerRef.timeLeft, MissionCatalog.For(1).seconds - 1f, MissionCatalog.For(1).seconds);
        // The event also fires with 0 at the start of the mission, a tick for which the GET READY
        // caption has no text.
        Assert.Equal(new[] { 5, 4, 3, 2, 1, 0 }, heard);
    }

    [Fact]
    public void TryAgainGoesStraightToTheCountWithoutTheBriefing()
    {
        using var game = Level(6);
        var first = game.Host.FindObjectOfType<GameManager>()!;
        first.callLevelFailed();
        // The dialog's panel ad keeps its buttons locked for 9.5 s of real time.
        game.Host.RunSeconds(2.1f + 9.6f);
        Assert.True(game.Host.Click("LoseDialog/Box/Buttons/Restart"));
        // Restart loads the scene again, so the reload is recognised by a GameManager that is a
        // different instance from the first.
        Assert.True(game.Host.RunUntil(() => game.Host.FindObjectOfType<GameManager>() is { } gm && gm != first, 10f));
        var again = game.Host.FindObjectOfType<GameManager>()!;
        Assert.True(again.retrying);
        Assert.True(game.Host.Click("StartButton"));
        game.Host.RunFrames(1);
        Assert.False(again.missionInstructionBox!.activeSelf);
        Assert.True(game.Host.Find("GetReady")!.activeSelf);
        Assert.True(again.levelStats!.gangseterCar!.activeSelf);

        // A later, ordinary start of the level shows the briefing again.
        game.Host.LoadScene("GamePlay");
        Assert.False(game.Host.FindObjectOfType<GameManager>()!.retrying);
    }

    [Theory]
    [InlineData(2)]
    [InlineData(3)]
    public void OpenModesHaveNoBriefingAndNoClock(int mode)
    {
        using var game = new GameFixture();
        Data.writeFirstStartValues();
        // The mode goes into the store after the first-start values and before the scene loads, so
        // that the level comes up in the mode under test.
        game.Host.Store.SetInt(Data.mode, mode);
        game.Host.LoadScene("GamePlay");
        var gm = game.Host.FindObjectOfType<GameManager>()!;
        Assert.True(gm.levelStats!.unlimttedTime);
        Assert.False(game.Host.Find("TimerBox")!.activeSelf);
        // Called directly, since the point is that even a request for the briefing leaves its box
        // closed in these modes.
        gm.startBriefing();
        game.Host.RunSeconds(1f);
        Assert.False(gm.missionInstructionBox!.activeSelf);
    }

    [Fact]
    public void EveryMissionHasABriefingAClockAndEnemies()
    {
        Assert.Equal(19, MissionCatalog.Missions.Length);
        foreach (var mission in MissionCatalog.Missions)
        {
            Assert.False(string.IsNullOrWhiteSpace(mission.text));
            Assert.True(mission.seconds > 0);
            Assert.True(mission.enemies.Length > 0 && mission.enemies[0].count > 0);
        }
        // Later levels replay the campaign with stronger enemies.
        Assert.True(MissionCatalog.For(20).strength > MissionCatalog.For(1).strength);
        // With 19 missions, level 20 is the first one again: same text, higher strength.
        Assert.Equal(MissionCatalog.For(1).text, MissionCatalog.For(20).text);
    }
}
