/*
 * Plays the menu from the keyboard and checks that a key acts on the topmost screen and on nothing
 * behind it. Two helpers feed the input: Tap sets a named button or axis on the host's input,
 * while Key holds a named key on the host's devices, which the focus tests use. Both run frames
 * while the input is held and again after its release, since the menu reacts only as frames run.
 * The outcome is read from the panels and dialogs that remain shown.
 */
namespace GameTests;

public class MenuKeyTests
{
    private static readonly MechShift.Game.save._storeKeysController Data = MenuDriver.Data;

    /// <summary>
    /// An axis of 0 means a button press; any other value pushes the axis, -1 for left and 1 for
    /// right. Both are cleared afterwards whichever was used, and the frames after the release let
    /// the next Tap count as a new press.
    /// </summary>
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
        // Left from robot 0 wraps to the last robot, which is not owned, so Buy shows. The step
        // right returns to robot 0; without it the next Descend would meet a robot that cannot be
        // selected.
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

        // There is no panel left to go back to, so the same key now opens the exit dialog, and one
        // more press closes it.
        Tap(menu, DesktopBindings.Pause);
        Assert.True(menu.Menu.exit.activeSelf);
        Tap(menu, DesktopBindings.Pause);
        Assert.False(menu.Menu.exit.activeSelf);
        Assert.True(menu.Shown("MainPanel"));
    }

    [Fact]
    public void EscapeOnAFullScreenAdClosesOnlyTheAdOnceItsXShows()
    {
        using var game = new GameFixture();
        game.Host.Platform.InternetReachability = MechShift.Engine.Platform.NetworkReachability.ReachableViaLocalAreaNetwork;
        var menu = new MenuDriver(game, s => s.SetInt(Data._unlockedLevelNo, 2));
        menu.Host.RunSeconds(4f);
        // Play shows an interstitial over the robot screen.
        menu.Press("MainPanel/Actions/Play");
        var ad = menu.Object("AdNetwork/FullScreenAd");
        Assert.True(menu.Host.RunUntil(() => ad.activeSelf, 5f));

        // The ad is still locked, so this press must do nothing. Once the lock time has run, the
        // same key closes it.
        Tap(menu, DesktopBindings.Pause);
        Assert.True(ad.activeSelf);
        menu.Host.RunSeconds(MechShift.Game.platform.ads.LocalAdNetwork.Current.Settings.InterstitialLockSeconds);
        Tap(menu, DesktopBindings.Pause);
        Assert.False(ad.activeSelf);
        // Had the press also reached the menu behind the ad, the robot screen would have gone back
        // to the main panel.
        Assert.True(menu.Shown("RobotPanel"));
        Assert.False(menu.Shown("MainPanel"));
    }

    [Fact]
    public void EscapeClosesTheBrowserDialogAndNothingBehindIt()
    {
        using var game = new GameFixture();
        var menu = new MenuDriver(game);
        // Without a URL opener the Rate link brings up the menu's own dialog, which gives Escape
        // something to close.
        menu.Host.Platform.HasUrlOpener = false;
        menu.Press("MainPanel/Links/Rate");
        Assert.True(menu.Menu.linkDialog!.activeSelf);

        Tap(menu, DesktopBindings.Pause);
        Assert.False(menu.Menu.linkDialog.activeSelf);
        // If the one press had also reached the main panel, the exit dialog would be open now.
        Assert.False(menu.Menu.exit!.activeSelf);
        Assert.True(menu.Shown("MainPanel"));
    }

    [Fact]
    public void EscapeClosesTheShopBeforeLeavingTheRobotScreen()
    {
        using var game = new GameFixture();
        var menu = new MenuDriver(game);
        menu.Press("MainPanel/Actions/Play");
        menu.Press("RobotPanel/Customize/Category4");

        // The arrow is pressed while the shop hides the footer. Had it browsed to robot 1, which
        // is not owned, the footer would come back with Buy and the Select check below would fail.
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

        // Transform2 picks the second mode. A clean start holds 1000 coins against a price of
        // 5000, so the coin popup opens.
        Tap(menu, DesktopBindings.Transform2);
        Assert.True(menu.Menu.notEnoughCoins!.activeSelf);
        Tap(menu, DesktopBindings.Pause);
        Assert.False(menu.Menu.notEnoughCoins.activeSelf);
        Assert.True(menu.Shown("ModePanel"));

        Tap(menu, DesktopBindings.Transform1);
        Assert.True(menu.Shown("LevelPanel"));
    }

    /// <summary>
    /// Holds the key for two frames and releases it for two. One call must count as one press
    /// although it spans several frames, which the browse counter below checks.
    /// </summary>
    private static void Key(MechShift.Engine.Hosting.HeadlessHost host, string name)
    {
        host.Devices.HoldKey(name);
        host.RunFrames(2);
        host.Devices.HoldKey(name, false);
        host.RunFrames(2);
    }

    /// <summary>On a screen that browses with Left/Right, one press browses once and the focus ring stays where it was.</summary>
    [Theory]
    [InlineData("robot", "RobotPanel/Next")]
    [InlineData("guns", "GunPanel/Next")]
    [InlineData("levels", "LevelPanel/NextPage")]
    public void LeftAndRightBrowseWithoutMovingTheFocus(string screen, string next)
    {
        using var game = new GameFixture();
        var menu = new MenuDriver(game);
        if (screen == "robot") menu.Press("MainPanel/Actions/Play");
        else menu.GoToLevels();
        if (screen == "guns") menu.Press("LevelPanel/Tools/Guns");
        int browsed = 0;
        // Counts clicks of the arrow button itself: a key that browsed twice would give 2, and one
        // that only moved the focus would give 0.
        menu.Object(next).GetComponent<MechShift.Engine.UI.Button>()!.onClick.AddListener(() => browsed++);
        Key(menu.Host, "Down");
        // Down has put the focus on an element; it is kept here so that it can be compared after
        // Right.
        var focused = MechShift.Engine.UI.UiNavigation.focused;
        Assert.NotNull(MechShift.Engine.UI.UiNavigation.ringTarget);

        Key(menu.Host, "Right");
        Assert.Equal(1, browsed);
        // A level page turned takes its entries, and the focus on one of them, with it.
        if (focused!.gameObject.activeInHierarchy) Assert.Same(focused, MechShift.Engine.UI.UiNavigation.focused);
    }

    /// <summary>On the level list the keyboard's focus starts on the next level to play, and Enter plays it.</summary>
    [Fact]
    public void TheLevelListsFocusStartsOnTheNextLevel()
    {
        using var game = new GameFixture();
        var menu = new MenuDriver(game, s => s.SetInt(Data._unlockedLevelNo, 3));
        menu.GoToModes();
        // Down brings up the keyboard focus on the mode screen, before One opens the level list
        // and the ring has to move there.
        Key(menu.Host, "Down");
        Key(menu.Host, "One");
        Assert.True(menu.Shown("LevelPanel"));
        Assert.Equal("Level3", MechShift.Engine.UI.UiNavigation.ringTarget?.name);
        Key(menu.Host, "Enter");
        // Enter acts on the ringed entry, so the stored level shows that the ring and the action
        // agree.
        Assert.Equal(3, menu.Store.GetInt(Data._selectedLevelNo));
    }
}
