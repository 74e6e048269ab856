using System;
using System.IO;
using MechShift.Engine.Hosting;
using MechShift.Game;
using MechShift.Game.save;
using Xunit;

namespace GameTests;

/// <summary>A headless game in a fresh data folder that is deleted afterwards.</summary>
public sealed class GameFixture : IDisposable
{
    private readonly TempDataFolder folder = new();
    private string dir => folder.Path;

    public GameFixture(int seed = 7, Action<GameHostOptions>? configure = null)
    {
        var options = new GameHostOptions { DataDirectory = dir, Seed = seed, FrameTime = 1f / 60 };
        configure?.Invoke(options);
        Host = MechShiftGame.CreateHeadless(options);
    }

    public HeadlessHost Host { get; }

    /// <summary>A game in a window of the given size, six seconds into level 1 of <paramref name="mode"/> after START was pressed.</summary>
    public static GameFixture InPlay(int width, int height, int mode = 1)
    {
        var game = new GameFixture(configure: o => { o.ScreenWidth = width; o.ScreenHeight = height; });
        var data = _storeKeysController.shared;
        data.writeFirstStartValues();
        game.Host.Store.SetInt(data.mode, mode);
        game.Host.Store.SetInt(data._selectedLevelNo, 1);
        game.Host.LoadScene("GamePlay");
        Assert.True(game.Host.Click("StartButton"));
        game.Host.RunSeconds(6f);
        return game;
    }

    public string DataDirectory => dir;

    public void Dispose()
    {
        Host.Dispose();
        folder.Dispose();
    }
}
