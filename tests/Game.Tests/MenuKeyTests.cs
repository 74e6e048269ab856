namespace GameTests;

public class MenuKeyTests
{
    private static void Tap(MenuDriver menu, string input, float axis = 0)
    {
        if (axis == 0) menu.Host.Input.SetButton(input, true);
        else menu.Host.Input.SetAxis(input, axis);
        menu.Host.RunFrames(2);
        menu.Host.Input.SetButton(input, false);
        menu.Host.Input.SetAxis(input, 0);
        menu.Host.RunFrames(2);
    }

    [Fact]
    public void SpacePlaysArrowsBrowseAndEscapeBacksOutOnePanelAtATime()
    {
        using var game = new GameFixture();
        var menu = new MenuDriver(game);

        Tap(menu, DesktopBindings.Descend);
        Assert.True(menu.Shown("RobotPanel"));
        Tap(menu, DesktopBindings.Horizontal, -1);
        Assert.True(menu.Shown("RobotPanel/Footer/Buy"));
        Tap(menu, DesktopBindings.Horizontal, 1);
        Tap(menu, DesktopBindings.Descend);
        Assert.True(menu.Shown("ModePanel"));

        Tap(menu, DesktopBindings.Pause);
        Assert.True(menu.Shown("RobotPanel"));
        Tap(menu, DesktopBindings.Pause);
        Assert.True(menu.Shown("MainPanel"));
        Assert.False(menu.Menu.exit!.activeSelf);

        Tap(menu, DesktopBindings.Pause);
        Assert.True(menu.Menu.exit.activeSelf);
        Tap(menu, DesktopBindings.Pause);
        Assert.False(menu.Menu.exit.activeSelf);
        Assert.True(menu.Shown("MainPanel"));
    }

    [Fact]
    public void EscapeClosesTheShopBeforeLeavingTheRobotScreen()
    {
        using var game = new GameFixture();
        var menu = new MenuDriver(game);
        menu.Press("MainPanel/Actions/Play");
        menu.Press("RobotPanel/Customize/Category4");

        Tap(menu, DesktopBindings.Horizontal, 1);
        Tap(menu, DesktopBindings.Pause);
        Assert.False(menu.Shown("RobotPanel/ShopItems"));
        Assert.True(menu.Shown("RobotPanel/Footer/Select"));
        Tap(menu, DesktopBindings.Pause);
        Assert.True(menu.Shown("MainPanel"));
    }

    [Fact]
    public void NumberKeysChooseModesAndEscapeClosesTheCoinPopupFirst()
    {
        using var game = new GameFixture();
        var menu = new MenuDriver(game);
        menu.GoToModes();

        Tap(menu, DesktopBindings.Transform2);
        Assert.True(menu.Menu.notEnoughCoins!.activeSelf);
        Tap(menu, DesktopBindings.Pause);
        Assert.False(menu.Menu.notEnoughCoins.activeSelf);
        Assert.True(menu.Shown("ModePanel"));

        Tap(menu, DesktopBindings.Transform1);
        Assert.True(menu.Shown("LevelPanel"));
    }
}
