using System;
using System.IO;
using MechShift.Engine.Hosting;
using MechShift.Game;

namespace GameTests;

/// <summary>A headless game in a fresh data folder that is deleted afterwards.</summary>
public sealed class GameFixture : IDisposable
{
    private readonly string dir = Path.Combine(Path.GetTempPath(), "mechshift-game-tests", Guid.NewGuid().ToString("N"));

    public GameFixture(int seed = 7, Action<GameHostOptions>? configure = null)
    {
        var options = new GameHostOptions { DataDirectory = dir, Seed = seed, FrameTime = 1f / 60 };
        configure?.Invoke(options);
        Host = MechShiftGame.CreateHeadless(options);
    }

    public HeadlessHost Host { get; }

    public string DataDirectory => dir;

    public void Dispose()
    {
        Host.Dispose();
        try { Directory.Delete(dir, true); } catch (IOException) { }
    }
}
