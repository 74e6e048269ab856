/*
 * Checks the mission countdown: its text, its halt at the end, pausing, untimed levels and the
 * bar. Tests start the timer directly or through the level's start, run the game for an exact
 * time, then read the time left and what the interface shows.
 */
using MechShift.Game.session;
using Xunit;

namespace GameTests;

public class TimerTests
{
    // 1/64 s frames add up exactly, so the floor in the display is tested, not float drift.
    private const float Frame = 1f / 64;

    /// <summary>
    /// The display rounds down: 65 - 0.5 = 64.5 shows 01:04, and 600 - 0.125 = 599.875 shows 09:59.
    /// </summary>
    [Theory]
    [InlineData(65f, 0.5f, "01:04")]
    [InlineData(65f, 5.5f, "00:59")]
    [InlineData(65f, 6f, "00:59")]
    [InlineData(630.5f, 0.5f, "10:30")]
    [InlineData(600f, 0.125f, "09:59")]
    public void CountdownShowsWholeMinutesAndSeconds(float from, float after, string expected)
    {
        using var game = GameFixture.InLevel(1, 1, frameTime: Frame);
        var timer = game.Host.FindObjectOfType<Timer>()!;
        timer.StartTimer(from);
        game.Host.RunSeconds(after);
        Assert.Equal(expected, timer.timeText!.text);
        Assert.Equal(from - after, timer.timeLeft, 3);
    }

    [Fact]
    public void CountdownHaltsOnceBelowZeroAndFreezesWhilePaused()
    {
        using var game = GameFixture.InLevel(1, 1, frameTime: Frame);
        var timer = game.Host.FindObjectOfType<Timer>()!;
        timer.StartTimer(1f);
        game.Host.RunSeconds(1f);
        // At exactly zero the clock is still running; the next frame takes it below zero, and only
        // then does it stop, with the text held at 00:00.
        Assert.False(timer.stop);
        Assert.Equal(0f, timer.timeLeft);
        Assert.False(timer.timeUp!.activeSelf);
        game.Host.RunFrames(1);
        Assert.True(timer.stop);
        Assert.Equal("00:00", timer.timeText!.text);
        Assert.True(timer.timeUp.activeSelf);
        // Running out of time fails the mission.
        Assert.True(game.Host.FindObjectOfType<GameManager>()!.gameOver);
        float halted = timer.timeLeft;
        game.Host.RunSeconds(1f);
        Assert.Equal(halted, timer.timeLeft);

        // Starting again after a halt sets a fresh time, and two seconds behind the pause dialog
        // take nothing from it.
        timer.StartTimer(10f);
        game.Host.Click("PauseButton");
        game.Host.RunSeconds(2f);
        Assert.Equal(10f, timer.timeLeft);
    }

    [Fact]
    public void UntimedLevelNeverStartsTheCountdown()
    {
        using var game = GameFixture.InLevel(1, 1);
        var gm = game.Host.FindObjectOfType<GameManager>()!;
        gm.levelStats!.unlimttedTime = true;
        gm.StartLevel();
        game.Host.RunSeconds(1f);
        Assert.True(gm.timerRef!.stop);
        // The time left keeps its 300 s because the countdown was not started.
        Assert.Equal(300f, gm.timerRef.timeLeft);

        // The same level made timed and started again must take its own 90 s and run.
        gm.levelStats.unlimttedTime = false;
        gm.levelStats.time = 90f;
        gm.StartLevel();
        Assert.Equal(90f, gm.targetTime);
        Assert.False(gm.timerRef.stop);
    }
    [Theory]
    [InlineData(1, 240f, "04:00")]
    [InlineData(3, 270f, "04:30")]
    public void TheClockShowsTheMissionsOwnTimeOnAFullBarUntilTheBriefingsOk(int level, float seconds, string shown)
    {
        using var game = GameFixture.InLevel(1, level);
        var timer = game.Host.FindObjectOfType<Timer>()!;
        game.Host.RunFrames(2);
        Assert.Equal(shown, timer.timeText!.text);
        Assert.Equal((seconds, seconds), (timer.timeSlider!.maxValue, timer.timeSlider.value));
        Assert.True(game.StartMission());
        game.Host.RunSeconds(1f);
        // The bar starts full: what it lost is the second just played, not the gap to a fixed five minutes.
        Assert.InRange(timer.timeSlider.value / timer.timeSlider.maxValue, (seconds - 1.5f) / seconds, 1f);
    }
}
