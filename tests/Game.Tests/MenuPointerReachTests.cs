/*
 * Opens each menu screen at each window size and has PointerReach check that no button lies under
 * another element. Screens supplies the names and sizes, Open turns a name into a series of
 * presses, and the size is set in the fixture's options before the scene loads.
 */
using System;
using MechShift.Engine.Hosting;

namespace GameTests;

/// <summary>Every button a menu screen offers can be pressed with the mouse at every window shape the game supports.</summary>
public class MenuPointerReachTests
{
    public static TheoryData<string, int, int> Screens() => PointerReach.AtEverySize("menu", "robots", "shop", "modes", "levels", "levels2", "guns");

    [Theory, MemberData(nameof(Screens))]
    public void NoButtonIsCoveredByAnotherElement(string screen, int width, int height)
    {
        using var game = new GameFixture(configure: o => { o.ScreenWidth = width; o.ScreenHeight = height; });
        Open(game.Host, screen);
        PointerReach.AssertNoButtonIsCovered(game.Host, height);
    }

    private static void Open(HeadlessHost host, string screen)
    {
        host.LoadScene("MainMenu");
        host.RunFrames(2);
        // Each list starts from the main panel, so a deeper screen repeats the steps of those
        // before it. The name "menu" takes the empty list and stays on the main panel.
        string[] steps = screen switch
        {
            "robots" => new[] { "MainPanel/Actions/Play" },
            "shop" => new[] { "MainPanel/Actions/Play", "RobotPanel/Customize/Category1" },
            "modes" => new[] { "MainPanel/Actions/Play", "RobotPanel/Footer/Select" },
            "levels" => new[] { "MainPanel/Actions/Play", "RobotPanel/Footer/Select", "ModePanel/LevelMode" },
            "levels2" => new[] { "MainPanel/Actions/Play", "RobotPanel/Footer/Select", "ModePanel/LevelMode", "LevelPanel/NextPage" },
            "guns" => new[] { "MainPanel/Actions/Play", "RobotPanel/Footer/Select", "ModePanel/LevelMode", "LevelPanel/Tools/Guns" },
            _ => Array.Empty<string>(),
        };
        foreach (var step in steps)
        {
            PointerReach.Press(host, step);
            // A second of frames lets the screen open before the next press or the check.
            host.RunSeconds(1f);
        }
    }
}
