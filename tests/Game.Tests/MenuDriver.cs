using System;
using MechShift.Engine.Core;
using MechShift.Engine.Hosting;
using MechShift.Engine.Storage;
using MechShift.Engine.UI;
using MechShift.Game.menu;
using MechShift.Game.save;

namespace GameTests;

/// <summary>Starts the main menu on a prepared store and presses its buttons by path, as a player would.</summary>
internal sealed class MenuDriver
{
    public static readonly _storeKeysController Data = _storeKeysController.shared;

    public MenuDriver(GameFixture game, Action<KeyValueStore>? prepare = null)
    {
        Host = game.Host;
        prepare?.Invoke(Host.Store);
        Host.LoadScene("MainMenu");
        Host.RunFrames(1);
        Menu = Host.FindObjectOfType<MainMenuScript>() ?? throw new InvalidOperationException("the menu has no controller");
    }

    public HeadlessHost Host { get; }

    public MainMenuScript Menu { get; }

    public KeyValueStore Store => Host.Store;

    public string Wallet => Menu.CurrencyText!.text;

    /// <summary>Clicks the button at the path, failing the test when it cannot be clicked.</summary>
    public void Press(string path)
    {
        Assert.True(Host.Click(path), $"could not click {path}");
    }

    /// <summary>Presses a buy button and, when the purchase asks first, says yes.</summary>
    public void Buy(string path)
    {
        Press(path);
        if (Shown("ConfirmPurchase")) Press("ConfirmPurchase/Box/Yes");
    }

    public bool Shown(string path) => Host.Find(path)?.activeInHierarchy ?? false;

    public GameObject Object(string path) => Host.Find(path) ?? throw new InvalidOperationException($"no object at {path}");

    /// <summary>Main panel → Play → Select (robot 0) → the mode screen.</summary>
    public void GoToModes()
    {
        Press("MainPanel/Actions/Play");
        Press("RobotPanel/Footer/Select");
    }

    /// <summary>From a clean start to the level list through level mode.</summary>
    public void GoToLevels()
    {
        GoToModes();
        Press("ModePanel/LevelMode");
    }

    public Button LevelButton(int level) => Object("Levels/Level" + level).GetComponent<Button>()!;
}
