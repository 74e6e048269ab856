/*
 * Plays the same autoplayed session twice for each combination of mode, starting store and seed,
 * and compares what is left at the end. Play builds a new fixture each time, so static state that
 * survives from the first run would show up as a difference in the second.
 */
using System.IO;
using MechShift.Engine.Hosting;
using MechShift.Game.platform.analytics;

namespace GameTests;

/// <summary>The same seed and saves, played again in the same process, end with the same saves, analytics and world.</summary>
[Trait("Category", "System")]
public class DeterminismTests
{
    private const int Frames = 1200;

    public static TheoryData<int, string, int> Runs()
    {
        var runs = new TheoryData<int, string, int>();
        foreach (int mode in StartingStores.Modes)
            foreach (var store in StartingStores.Names)
                foreach (int seed in new[] { 5, 12 })
                    runs.Add(mode, store, seed);
        return runs;
    }

    [Theory]
    [MemberData(nameof(Runs))]
    public void PlayingAgainEndsTheSameWay(int mode, string store, int seed)
    {
        var first = Play(mode, store, seed);
        var second = Play(mode, store, seed);
        Assert.Equal(first.saves, second.saves);
        Assert.Equal(first.analytics, second.analytics);
        Assert.Equal(first.world, second.world);
    }

    private static (string saves, string analytics, string world) Play(int mode, string store, int seed)
    {
        using var game = new GameFixture(seed, o => o.Autoplay = true, introSeen: false);
        // The store is filled before the scene loads, so the scene starts from these saves.
        StartingStores.Apply(game.Host.Store, store, mode);
        game.Host.LoadScene("GamePlay");
        game.Host.RunFrames(Frames);
        // The world is digested while it still runs; the files are read after Quit, so they
        // include anything written on quitting.
        string world = WorldDigest.Of(game.Host.World);
        game.Host.Quit();
        return (File.ReadAllText(Path.Combine(game.DataDirectory, HeadlessHost.StoreFileName)),
            File.ReadAllText(Path.Combine(game.DataDirectory, AppAnalytics.FileName)), world);
    }
}
