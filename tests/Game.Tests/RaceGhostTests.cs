/*
 * Drives one circuit twice in the same data folder, first at full pace and then gently, to check
 * the stored best and its ghost. The first race fills a list with the car's position at every
 * recorded step; the second fills another from the ghost. The two lists must match exactly. The
 * first game is disposed before the second starts, so the record and the ghost have to come from
 * the folder.
 */
using System;
using System.Collections.Generic;
using System.Numerics;
using MechShift.Game.platform.car;
using MechShift.Game.save;
using MechShift.Game.session;

namespace GameTests;

/// <summary>The best race on a circuit is kept, and the next race's ghost drives it again.</summary>
[LongPlay]
public class RaceGhostTests
{
    /// <summary>A driver that never presses the throttle more than halfway.</summary>
    private sealed class Gentle(ICarDriver line) : ICarDriver
    {
        public (float throttle, float steer, bool handbrake) Drive(CarController car)
        {
            // Steering and handbrake pass through unchanged, so the car keeps to the racing line
            // and is only slower.
            var (throttle, steer, handbrake) = line.Drive(car);
            return (MathF.Min(throttle, 0.5f), steer, handbrake);
        }
    }

    [Fact]
    public void TheBestRunIsKeptAndItsGhostReplaysItExactly()
    {
        // Declared outside both games, because the second race reads what the first one left
        // there.
        using var folder = new TempDataFolder();
        var driven = new List<Vector3>();
        float best;
        // The handler is attached before the race runs, so no step is missed. Because && binds
        // tighter than ||, positions are taken while running, and after the finish only until the
        // list is as long as the recording, which lets in a last recorded step without the
        // coasting that follows.
        var (game, race) = RaceStart.Race(folder.Path, 0, before: r =>
            r.car!.stepped += _ => { if (r.running || r.finished && driven.Count < r.recording.Count) driven.Add(r.car.transform.position); });
        using (game)
        {
            Assert.True(game.Host.RunUntil(() => race.finished, 200f));
            best = race.raceTime;
            Assert.Equal(best, ModeRecords.raceBest(0));
            game.Host.RunSeconds(2f);
            Assert.True(race.resultDialog!.activeSelf);
            Assert.Equal("TIME " + MechShift.Game.platform.text.TimeText.Hundredths(best), race.resultTime!.text);
            Assert.Equal("NEW BEST! " + MechShift.Game.platform.text.TimeText.Hundredths(best), race.resultBest!.text);
            Assert.Equal(race.medal(best), race.resultMedal!.text);
            Assert.Equal(race.recording.Count, driven.Count);
        }

        // The next race on the circuit, slower: its ghost drives the best run step for step.
        var replayed = new List<Vector3>();
        var (again, second) = RaceStart.Race(folder.Path, 0, drive: false, before: r =>
        {
            // This race is started with drive off, so the slower driver is set here. The slower
            // car also gives the ghost time to complete its whole run before the race ends.
            r.car!.driver = new Gentle(new RacingLine(r));
            r.ghost!.stepped += _ => replayed.Add(r.ghost.transform.position);
        });
        using (again)
        {
            Assert.True(second.ghost!.gameObject.activeSelf);
            Assert.True(again.Host.RunUntil(() => second.finished, 200f));
            again.Host.RunSeconds(2f);
            // Compares length, order and positions with no tolerance, so a single skipped or
            // shifted step fails.
            Assert.Equal(driven, replayed);
            Assert.True(second.raceTime > best);
            // The slower time must leave the record alone, and the dialog must show the old best.
            Assert.Equal(best, ModeRecords.raceBest(0));
            Assert.Equal("BEST " + MechShift.Game.platform.text.TimeText.Hundredths(best), second.resultBest!.text);
        }
    }
}
