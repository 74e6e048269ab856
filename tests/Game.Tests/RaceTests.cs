/*
 * Tests gate counting and the wrong-way sign in a live race, the text form of recorded drives, and
 * the circuit button of the mode menu. The race test starts through RaceStart.Race without the
 * scripted line, then teleports the car with PutAt or drives it with Pedal. The tape tests call
 * CarDriveTape directly and need no game. The menu test fills the store in MenuDriver's callback
 * and then follows the same store through its clicks.
 */
using System.Collections.Generic;
using System.Numerics;
using MechShift.Engine.Mathematics;
using MechShift.Game.platform.car;
using MechShift.Game.save;
using MechShift.Game.session;

namespace GameTests;

public class RaceTests
{
    private static readonly _storeKeysController Data = _storeKeysController.shared;

    /// <summary>Holds the pedal at one position and the wheel straight.</summary>
    private sealed class Pedal(float throttle) : ICarDriver
    {
        public (float throttle, float steer, bool handbrake) Drive(CarController car) => (throttle, 0f, false);
    }

    /// <summary>
    /// Halt follows the move so that the car does not carry its old speed away from the gate, and
    /// the two frames give the race time to notice the new position.
    /// </summary>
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
        var (game, race) = RaceStart.Race(folder.Path, 0, drive: false);
        // A deconstructed tuple cannot be declared with using, so this second name disposes the
        // game. Locals are disposed in reverse order, so the game goes before its data folder.
        using var _ = game;
        // Straight to the third gate: missed ones ahead of it make it count for nothing.
        PutAt(game, race, race.gates[2]);
        Assert.Equal(0, race.passed);
        PutAt(game, race, race.gates[0]);
        PutAt(game, race, race.gates[2]);
        // Only gate 0 was due, so it counts and the jump on to gate 2 does not.
        Assert.Equal(1, race.passed);
        PutAt(game, race, race.gates[1]);
        Assert.Equal(2, race.passed);
        Assert.Equal(2, race.nextGate);
        Assert.False(race.wrongWayShown);

        // Driving away from the gate to pass next.
        var back = race.gates[1] - race.gates[2];
        // The vector runs from gate 2 to gate 1, so the car faces directly away from gate 2, the
        // next one due.
        race.car!.transform.rotation = Rotation.LookRotation(Vector3.Normalize(back));
        race.car.driver = new Pedal(1f);
        game.Host.RunSeconds(1.5f);
        Assert.True(race.wrongWayShown);
        race.car.transform.rotation = Rotation.LookRotation(-Vector3.Normalize(back));
        race.car.Halt();
        game.Host.RunSeconds(1f);
        Assert.False(race.wrongWayShown);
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
        // The inputs are quantized before writing, so the precision lost there is already in the
        // expected values and exact equality can hold.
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
            // Index 9 is out of range and index 1 is the second circuit, so the best of 61.5
            // seconds, shown as 1:01.50, must appear only after one click.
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
        // From index 1 the two clicks go to 2 and then wrap to 0, and the choice is stored.
        Assert.Equal(0, menu.Store.GetInt(Data.raceCircuit));
    }
}
