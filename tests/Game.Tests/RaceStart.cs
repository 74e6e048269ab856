using System;
using MechShift.Game.save;
using MechShift.Game.session;

namespace GameTests;

/// <summary>Starts a race the way the racing tests need it.</summary>
internal static class RaceStart
{
    private static readonly _storeKeysController Data = _storeKeysController.shared;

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
}
