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

    /// <summary>
    /// A game in level <paramref name="level"/> of <paramref name="mode"/> (1 level mode, 2 survival, 3 racing) for a
    /// player past the first start, its first two frames run; <paramref name="started"/> also presses START, reads the
    /// briefing through and plays on six seconds, by when the mission runs.
    /// </summary>
    /// <param name="screen">The window size the game sees; the host's default when null.</param>
    /// <param name="before">Sets up what the level should find when it loads: saves beyond the first start's, the device.</param>
    public static GameFixture InLevel(int mode, int level = 1, bool started = false, int seed = 7, float frameTime = 1f / 60,
        (int Width, int Height)? screen = null, Action<GameHostOptions>? configure = null, bool introSeen = true, Action<HeadlessHost>? before = null)
    {
        var game = new GameFixture(seed, o =>
        {
            o.FrameTime = frameTime;
            if (screen is var (width, height)) (o.ScreenWidth, o.ScreenHeight) = (width, height);
            configure?.Invoke(o);
        }, introSeen);
        var data = _storeKeysController.shared;
        data.writeFirstStartValues();
        game.Host.Store.SetInt(data.mode, mode);
        game.Host.Store.SetInt(data._selectedLevelNo, level);
        before?.Invoke(game.Host);
        game.Host.LoadScene("GamePlay");
        game.Host.RunFrames(2);
        if (!started) return game;
        Assert.True(game.StartMission());
        game.Host.RunSeconds(6f);
        return game;
    }

    /// <summary>The level's session controller.</summary>
    public GameManager Manager => Host.FindObjectOfType<GameManager>()!;

    public void Deconstruct(out GameFixture game, out GameManager manager) => (game, manager) = (this, Manager);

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
