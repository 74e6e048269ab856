/*
 * Listens to the clips the audio system starts and checks that play sets off the right ones, the
 * right number of times. Started must be called before the action under test, because it records
 * only voices newer than those present at the call. The blast test reads the voices directly
 * instead, since it needs their distance and gain.
 */
using System.Collections.Generic;
using System.Linq;
using MechShift.Engine.Audio;
using MechShift.Game.session;

namespace GameTests;

/// <summary>The mission's cues sound as the count, the goals and the clock reach them.</summary>
public sealed class MissionSoundTests
{
    /// <summary>Names of the clips started from now on.</summary>
    private static List<string> Started(AudioSystem audio)
    {
        var names = new List<string>();
        // Voices carry a rising order number, and the highest one present marks where listening
        // begins. With no voices, -1 lets an order of 0 count as new.
        long seen = audio.Voices.Count == 0 ? -1 : audio.Voices.Max(v => v.Order);
        audio.Updated += a =>
        {
            // Raising seen after each update lists a voice once, however long it plays. With seen
            // at 4 and voices 3 to 6, the names of 5 and 6 are added and seen becomes 6.
            foreach (var v in a.Voices.Where(v => v.Order > seen)) names.Add(v.Clip.name);
            if (a.Voices.Count > 0) seen = System.Math.Max(seen, a.Voices.Max(v => v.Order));
        };
        // The list is still empty here and fills up as the host runs.
        return names;
    }

    [Fact]
    public void TheCountBeepsFiveTimesThenGoesAndLowTimeSoundsItsAlarmOnce()
    {
        using var game = GameFixture.InLevel(1, 1);
        game.Host.RunFrames(1);
        var started = Started(game.Host.World.Audio);
        Assert.True(game.StartMission());
        game.Host.RunSeconds(7f);
        Assert.Equal(5, started.Count(n => n == "Countdown tick"));
        Assert.Equal(1, started.Count(n => n == "Countdown go"));

        var clock = game.Host.FindObjectOfType<Timer>()!;
        // Puts the clock half a second above the threshold, so it crosses it while running. The
        // rest of the two seconds would show up a repeated alarm.
        clock.timeLeft = clock.lowTime + 0.5f;
        game.Host.RunSeconds(2f);
        Assert.Equal(1, started.Count(n => n == "Time low"));
    }

    [Fact]
    public void TheRobotsStepsAndLandingAreHeardWhereItIs()
    {
        using var game = GameFixture.InLevel(2, 1);
        game.Host.RunFrames(1);
        var gm = game.Host.FindObjectOfType<GameManager>()!;
        gm._startmission();
        var started = Started(game.Host.World.Audio);
        game.Host.Input.SetAxis(DesktopBindings.Vertical, 1f);
        game.Host.RunSeconds(3f);
        game.Host.Input.SetAxis(DesktopBindings.Vertical, 0f);
        Assert.InRange(started.Count(n => n == "Footstep"), 3, 20);
        // Walking alone must not count as landing; only the jump below may bring that sound.
        Assert.DoesNotContain("Landing", started);
        gm.robotPlayer!.GetComponent<MechShift.Game.platform.thirdperson.ThirdPersonController>()!.Jump();
        game.Host.RunSeconds(2f);
        Assert.Contains("Landing", started);
    }

    [Fact]
    public void AFarKillsBlastIsHeardFromWhereItIsAndQuietly()
    {
        using var game = GameFixture.InLevel(2, 1);
        game.Host.RunFrames(1);
        var gm = game.Host.FindObjectOfType<GameManager>()!;
        gm._startmission();
        game.Host.RunSeconds(1f);
        var audio = game.Host.World.Audio;
        var ears = audio.Listener.Position;
        // The farthest living enemy is chosen, measured from the listener and not from the robot.
        var far = MechShift.Game.enemies.EnemyRegistry.Live.Where(e => e.isEnemy && !e.isDead)
            .OrderByDescending(e => System.Numerics.Vector3.Distance(e.transform.position, ears)).First();
        float distance = System.Numerics.Vector3.Distance(far.transform.position, ears);
        // A nearer blast could rightly be loud, so the low gain asked for below would prove
        // nothing.
        Assert.True(distance > 40f, $"the farthest droid is only {distance} m away");
        far.Dead();
        game.Host.RunFrames(1);
        // Single also fails if a second explosion is sounding, so the values below belong to this
        // kill.
        var blast = audio.Voices.Single(v => v.Source.gameObject.name.StartsWith("ExplosionSounds", System.StringComparison.Ordinal));
        Assert.InRange(blast.Distance, distance - 2f, distance + 2f);
        Assert.True(blast.Gain < 0.3f, $"a blast {distance:0} m away plays at {blast.Gain}");
    }
}
