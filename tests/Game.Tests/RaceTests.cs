using System;
using System.Collections.Generic;
using System.Linq;
using System.Numerics;
using MechShift.Engine.Mathematics;
using MechShift.Game.platform.car;
using MechShift.Game.save;
using MechShift.Game.session;
using Xunit;
using Xunit.Abstractions;

namespace GameTests;

public class RaceTests
{
    private static readonly _storeKeysController Data = _storeKeysController.shared;
    private readonly ITestOutputHelper output;

    public RaceTests(ITestOutputHelper output) => this.output = output;

    /// <summary>A race on <paramref name="circuit"/> in <paramref name="folder"/>, started, with the scripted racing line at the wheel.</summary>
    internal static (GameFixture game, RaceDirector race) Race(string folder, int circuit, bool drive = true, Action<RaceDirector>? before = null)
    {
        var game = new GameFixture(configure: o => o.DataDirectory = folder);
        Data.writeFirstStartValues();
        game.Host.Store.SetInt(Data.mode, 3);
        game.Host.Store.SetInt(Data.raceCircuit, circuit);
        game.Host.LoadScene("GamePlay");
        var gm = game.Host.FindObjectOfType<GameManager>()!;
        gm.healthvalupdatedtavin = 1_000_000;
        var race = game.Host.FindObjectOfType<RaceDirector>()!;
        if (drive) race.car!.driver = new RacingLine(race);
        game.Host.RunSeconds(3.1f);
        // After the race's own set-up, so what is hooked on the car's steps sees them after the race has.
        before?.Invoke(race);
        Assert.True(game.StartMission());
        Assert.True(game.Host.RunUntil(() => race.running, 10f));
        return (game, race);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(2)]
    public void TheRacingLineFinishesEveryCircuit(int circuit)
    {
        using var folder = new TempDataFolder();
        var (game, race) = Race(folder.Path, circuit);
        using var _ = game;
        Assert.True(game.Host.RunUntil(() => race.finished, 400f), $"stuck at gate {race.nextGate} after {race.passed} gates");
        output.WriteLine($"circuit {circuit}: {race.raceTime:0.00} s, laps {string.Join(", ", race.lapTimes.Select(t => t.ToString("0.00")))}");
        Assert.Equal(race.laps, race.lapTimes.Count);
        Assert.Equal(race.laps * race.gates.Length + 1, race.passed);
    }

    /// <summary>Holds the pedal at one position and the wheel straight.</summary>
    private sealed class Pedal(float throttle) : ICarDriver
    {
        public (float throttle, float steer, bool handbrake) Drive(CarController car) => (throttle, 0f, false);
    }

    /// <summary>A driver that never presses the throttle more than halfway.</summary>
    private sealed class Gentle(ICarDriver line) : ICarDriver
    {
        public (float throttle, float steer, bool handbrake) Drive(CarController car)
        {
            var (throttle, steer, handbrake) = line.Drive(car);
            return (MathF.Min(throttle, 0.5f), steer, handbrake);
        }
    }

    private static void PutAt(GameFixture game, RaceDirector race, Vector3 at)
    {
        race.car!.transform.position = at;
        race.car.Halt();
        game.Host.RunFrames(2);
    }

    [Fact]
    public void GatesCountOnlyInTurnAndTheWrongWayIsShown()
    {
        using var folder = new TempDataFolder();
        var (game, race) = Race(folder.Path, 0, drive: false);
        using var _ = game;
        // Straight to the third gate: missed ones ahead of it make it count for nothing.
        PutAt(game, race, race.gates[2]);
        Assert.Equal(0, race.passed);
        PutAt(game, race, race.gates[0]);
        PutAt(game, race, race.gates[2]);
        Assert.Equal(1, race.passed);
        PutAt(game, race, race.gates[1]);
        Assert.Equal(2, race.passed);
        Assert.Equal(2, race.nextGate);
        Assert.False(race.wrongWayShown);

        // Driving away from the gate to pass next.
        var back = race.gates[1] - race.gates[2];
        race.car!.transform.rotation = Rotation.LookRotation(Vector3.Normalize(back));
        race.car.driver = new Pedal(1f);
        game.Host.RunSeconds(1.5f);
        Assert.True(race.wrongWayShown);
        race.car.transform.rotation = Rotation.LookRotation(-Vector3.Normalize(back));
        race.car.Halt();
        game.Host.RunSeconds(1f);
        Assert.False(race.wrongWayShown);
    }

    [Fact]
    public void TheBestRunIsKeptAndItsGhostReplaysItExactly()
    {
        using var folder = new TempDataFolder();
        var driven = new List<Vector3>();
        float best;
        var (game, race) = Race(folder.Path, 0, before: r =>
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
        var (again, second) = Race(folder.Path, 0, drive: false, before: r =>
        {
            r.car!.driver = new Gentle(new RacingLine(r));
            r.ghost!.stepped += _ => replayed.Add(r.ghost.transform.position);
        });
        using (again)
        {
            Assert.True(second.ghost!.gameObject.activeSelf);
            Assert.True(again.Host.RunUntil(() => second.finished, 200f));
            again.Host.RunSeconds(2f);
            Assert.Equal(driven, replayed);
            Assert.True(second.raceTime > best);
            Assert.Equal(best, ModeRecords.raceBest(0));
            Assert.Equal("BEST " + MechShift.Game.platform.text.TimeText.Hundredths(best), second.resultBest!.text);
        }
    }

    [Theory]
    [InlineData("")]
    [InlineData("drives1:")]
    [InlineData("drives1:not base64!")]
    [InlineData("drives1:AAAA")]
    [InlineData("other:AAAAAAAAAAAAAAA=")]
    public void ADamagedGhostIsRefusedWhole(string tape) => Assert.Null(CarDriveTape.Read(tape));

    [Fact]
    public void ATapeReadsBackItsDrives()
    {
        var drives = new List<CarDrive>
        {
            new(CarDrive.Quantize(1f), CarDrive.Quantize(-0.3f), false, 220f, 1f / 60),
            new(CarDrive.Quantize(-0.77f), CarDrive.Quantize(0.5f), true, 400f, 0.0171f),
        };
        Assert.Equal(drives, CarDriveTape.Read(CarDriveTape.Write(drives)));
        // A step longer than the engine ever takes is damage.
        Assert.Null(CarDriveTape.Read(CarDriveTape.Write(new[] { drives[0] with { dt = 5f } })));
    }

    [Fact]
    public void TheModeScreenCyclesTheCircuitsWithTheirBests()
    {
        using var game = new GameFixture();
        var menu = new MenuDriver(game, store =>
        {
            store.SetInt(Data.raceCircuit, 9);
            store.SetFloat(ModeRecords.raceKey(1), 61.5f);
        });
        menu.Menu.ModeSelection!.SetActive(true);
        var picker = game.Host.Find("CircuitPicker")!.GetComponent<MechShift.Engine.UI.Button>()!;
        string Caption() => picker.GetComponentInChildren<MechShift.Engine.UI.Text>()!.text;
        string Best() => game.Host.Find("RacingMode")!.transform.Find("Best")!.GetComponent<MechShift.Engine.UI.Text>()!.text;
        // A choice out of range is the first circuit.
        Assert.Equal("CIRCUIT: DOWNTOWN LOOP  >", Caption());
        Assert.Equal("", Best());
        Assert.True(game.Host.Click(picker));
        Assert.Equal("CIRCUIT: LONG STRAIGHTS  >", Caption());
        Assert.Equal("BEST 1:01.50", Best());
        Assert.True(game.Host.Click(picker));
        Assert.True(game.Host.Click(picker));
        Assert.Equal(0, menu.Store.GetInt(Data.raceCircuit));
    }
}
