using System;
using System.IO;
using MechShift.Engine.Hosting;
using MechShift.Game;
using MechShift.Game.save;
using MechShift.Game.session;
using Xunit;

namespace GameTests;

/// <summary>A headless game in a fresh data folder that is deleted afterwards.</summary>
public sealed class GameFixture : IDisposable
{
    private readonly TempDataFolder folder = new();
    private string dir => folder.Path;

    /// <param name="introSeen">A returning player, as most tests want: the level starts without the first-run intro.</param>
    public GameFixture(int seed = 7, Action<GameHostOptions>? configure = null, bool introSeen = true)
    {
        var options = new GameHostOptions { DataDirectory = dir, Seed = seed, FrameTime = 1f / 60 };
        configure?.Invoke(options);
        Host = MechShiftGame.CreateHeadless(options);
        if (introSeen) Host.Store.SetInt(cutsceneController.SeenKey, 1);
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
        Assert.True(game.StartMission());
        game.Host.RunSeconds(6f);
        return game;
    }

    public string DataDirectory => dir;

    /// <summary>Presses START and, in level mode, reads the briefing through to its OK: the mission starts 5 s later.</summary>
    public bool StartMission()
    {
        if (!Host.Click("StartButton")) return false;
        CloseBriefing();
        return true;
    }

    /// <summary>Waits for the mission briefing to offer OK and presses it, as a player does; nothing in the open modes.</summary>
    public void CloseBriefing()
    {
        var ok = Host.Find("MissionOk")?.GetComponent<MechShift.Engine.UI.Button>();
        var dialog = Host.Find("MissionDialog");
        if (ok == null || dialog == null || !dialog.activeSelf) return;
        Host.RunUntil(() => ok.interactable, 20f);
        Assert.True(Host.Click(ok));
    }

    public void Dispose()
    {
        Host.Dispose();
        folder.Dispose();
    }
}
