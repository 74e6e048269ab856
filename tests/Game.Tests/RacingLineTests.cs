using System.Linq;
using Xunit;
using Xunit.Abstractions;

namespace GameTests;

/// <summary>
/// The scripted racing line drives a whole race on one circuit. Each circuit has its own class, as a race takes
/// a minute of play and the classes run side by side.
/// </summary>
[LongPlay]
public abstract class RacingLineTests
{
    private readonly ITestOutputHelper output;

    protected RacingLineTests(ITestOutputHelper output) => this.output = output;

    protected abstract int Circuit { get; }

    [Fact]
    public void TheRacingLineFinishesTheCircuit()
    {
        using var folder = new TempDataFolder();
        var (game, race) = RaceStart.Race(folder.Path, Circuit);
        using var _ = game;
        Assert.True(game.Host.RunUntil(() => race.finished, 400f), $"stuck at gate {race.nextGate} after {race.passed} gates");
        output.WriteLine($"circuit {Circuit}: {race.raceTime:0.00} s, laps {string.Join(", ", race.lapTimes.Select(t => t.ToString("0.00")))}");
        Assert.Equal(race.laps, race.lapTimes.Count);
        Assert.Equal(race.laps * race.gates.Length + 1, race.passed);
    }
}
