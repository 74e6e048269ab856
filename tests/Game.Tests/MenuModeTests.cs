/*
 * Checks the menu from the mode screen to the start of play: unlocking modes with coins, the city
 * map, the level list with its pages, and the way back. Each test prepares a store, builds a
 * MenuDriver on it and presses its way to the screen in question. A choice is judged by the stored
 * mode and level and by the loading dialog, which shows before the scene changes.
 */
using MechShift.Engine.UI;
using MechShift.Engine.Mathematics;
using System.Linq;

namespace GameTests;

public class MenuModeTests
{
    private static readonly MechShift.Game.save._storeKeysController Data = MenuDriver.Data;

    /// <summary>
    /// Both paid modes cost 5000, so the rows try that amount and one coin less: 5000 ends at 0 and
    /// unlocks, while 4999 stays as it is and raises the coin popup.
    /// </summary>
    [Theory]
    [InlineData("SurvivalMode", 2, 5000, true, "0")]
    [InlineData("SurvivalMode", 2, 4999, false, "4999")]
    [InlineData("RacingMode", 3, 5000, true, "0")]
    [InlineData("RacingMode", 3, 4999, false, "4999")]
    public void ModeUnlocksOnlyWithItsFullPriceAndStaysOnTheModeScreen(string button, int mode, int wallet, bool unlocks, string shown)
    {
        using var game = new GameFixture();
        var menu = new MenuDriver(game, s =>
        {
            // A clean store starts with 1000 coins, so this flag goes in together with the wallet
            // the test wants to see kept.
            s.SetInt(Data.firstTime, 1);
            s.SetInt(Data._totoalcurrency, wallet);
        });
        var lockIcon = mode == 2 ? menu.Menu.mode2lock! : menu.Menu.mode3lock!;
        string ownedKey = mode == 2 ? Data.modepurchased : Data.modepurchased3;
        menu.GoToModes();

        // Buy answers the confirmation only if one appears, so the same call serves the row that
        // can pay and the row that cannot.
        menu.Buy("ModePanel/" + button);

        Assert.Equal(shown, menu.Wallet);
        Assert.Equal(unlocks ? 1 : 0, menu.Store.GetInt(ownedKey));
        Assert.Equal(!unlocks, lockIcon.activeSelf);
        Assert.Equal(unlocks, menu.Shown("ModePanel/" + button + "/Owned"));
        Assert.Equal(!unlocks, menu.Menu.notEnoughCoins!.activeSelf);
        // The pressed mode is stored even when the purchase is refused.
        Assert.Equal(mode, menu.Store.GetInt(Data.mode));
        Assert.True(menu.Shown("ModePanel"));
        // Paying only unlocks the mode. Loading starts from a press on a card that is already
        // owned.
        Assert.False(menu.Menu.LoadingDailog!.gameObject.activeSelf);
    }

    [Fact]
    public void AModeCardAsksBeforeSpendingItsCoins()
    {
        using var game = new GameFixture();
        var menu = new MenuDriver(game, s =>
        {
            s.SetInt(Data.firstTime, 1);
            s.SetInt(Data._totoalcurrency, 6000);
        });
        menu.GoToModes();

        menu.Press("ModePanel/SurvivalMode");
        Assert.True(menu.Shown("ConfirmPurchase"));
        Assert.Equal("Buy SURVIVAL MODE for 5000?", menu.Menu.confirmPurchaseText!.text);
        Assert.Equal("6000", menu.Wallet);
        // No must leave both the coins and the ownership key untouched, and the card must ask
        // again at the next press.
        menu.Press("ConfirmPurchase/Box/No");
        Assert.False(menu.Shown("ConfirmPurchase"));
        Assert.Equal((6000, 0), (menu.Store.GetInt(Data._totoalcurrency), menu.Store.GetInt(Data.modepurchased)));

        menu.Press("ModePanel/SurvivalMode");
        menu.Press("ConfirmPurchase/Box/Yes");
        // 6000 less the price of 5000 leaves 1000.
        Assert.Equal((1000, 1), (menu.Store.GetInt(Data._totoalcurrency), menu.Store.GetInt(Data.modepurchased)));
    }

    /// <summary>
    /// Tapping stop 2 replays a finished level, while the Downtown button plays the next one, level
    /// 3, without naming a stop.
    /// </summary>
    [Theory]
    [InlineData("MapPanel/Map/Stop2", 2)]
    [InlineData("MapPanel/Downtown", 3)]
    public void TheCityMapShowsDoneNextAndLockedStopsAndPlaysTheOneChosen(string press, int level)
    {
        using var game = new GameFixture();
        var menu = new MenuDriver(game, s => s.SetInt(Data._unlockedLevelNo, 3));
        menu.GoToLevels();
        menu.Press("LevelPanel/Tools/Map");
        // Reads a stop's state from its image colour. With 3 as the unlocked level, stops 1 and 2
        // are done, 3 is next and 4 is locked, so the comparisons below expect three different
        // colours.
        Color Look(int stop) => menu.Object($"MapPanel/Map/Stop{stop}").GetComponent<Image>()!.color;
        Assert.Equal(Look(1), Look(2));
        Assert.NotEqual(Look(2), Look(3));
        Assert.NotEqual(Look(3), Look(4));
        Assert.NotEqual(Look(2), Look(4));
        // Click returns false for a button that cannot be pressed; Press would fail the test here.
        Assert.False(menu.Host.Click("MapPanel/Map/Stop4"));

        menu.Press(press);

        Assert.Equal(level, menu.Store.GetInt(Data._selectedLevelNo));
        Assert.True(menu.Host.RunUntil(() => menu.Host.ActiveSceneName == "GamePlay", 10f));
    }

    [Fact]
    public void OwnedSurvivalBeforeAnyLevelChoiceCarriesLevelZeroIntoPlay()
    {
        using var game = new GameFixture();
        // Ownership is set up front, so the press leads straight to loading with no purchase
        // question.
        var menu = new MenuDriver(game, s => s.SetInt(Data.modepurchased, 1));
        menu.GoToModes();

        menu.Press("ModePanel/SurvivalMode");

        Assert.Equal(2, menu.Store.GetInt(Data.mode));
        // No level has been chosen in this store, so the key reads as 0 and the play scene has to
        // load with that value.
        Assert.Equal(0, menu.Store.GetInt(Data._selectedLevelNo));
        Assert.True(menu.Menu.LoadingDailog!.gameObject.activeSelf);
        Assert.Contains("Survival_Mode_Click", menu.Host.AnalyticsEvents);
        Assert.True(menu.Host.RunUntil(() => menu.Host.ActiveSceneName == "GamePlay", 5f));
    }

    [Fact]
    public void TappingLevelThreeStoresItLoadsPlayAndThenSendsItsEvent()
    {
        using var game = new GameFixture();
        var menu = new MenuDriver(game, s => s.SetInt(Data._unlockedLevelNo, 5));
        menu.GoToLevels();
        Assert.Contains("Level_Mode_Click", menu.Host.AnalyticsEvents);
        var loadingText = menu.Menu.loadingText!;

        Assert.True(menu.Host.Click(menu.LevelButton(3)));

        // The chosen level goes into two separate keys, and both must hold it.
        Assert.Equal(3, menu.Store.GetInt(Data._selectLevelNo));
        Assert.Equal(3, menu.Store.GetInt(Data._selectedLevelNo));
        Assert.Equal(1, menu.Store.GetInt(Data.mode));
        Assert.False(menu.Menu.LevelSelection!.activeSelf);
        Assert.True(menu.Menu.LoadingDailog!.gameObject.activeSelf);
        // The event must be the latest one recorded at this point. The scene is still the menu,
        // because loading runs over the frames that follow.
        Assert.Equal("Select_Level3", menu.Host.AnalyticsEvents[^1]);
        Assert.Equal("MainMenu", menu.Host.ActiveSceneName);

        var shown = new System.Collections.Generic.List<string>();
        // The condition is polled while the host runs, which makes it the place to record the
        // progress text. A text is added only when it differs from the last one, so repeated
        // frames leave a single entry.
        Assert.True(menu.Host.RunUntil(() =>
        {
            if (shown.Count == 0 || shown[^1] != loadingText.text) shown.Add(loadingText.text);
            return menu.Host.ActiveSceneName == "GamePlay";
        }, 10f));
        Assert.Equal("100", shown[^1]);
        // Sorting by number must change nothing, which means the progress never falls. Sorted as
        // text, 100 would come before 20.
        Assert.Equal(shown.OrderBy(int.Parse), shown);
    }

    [Fact]
    public void LockedLevelCannotBeChosen()
    {
        using var game = new GameFixture();
        var menu = new MenuDriver(game);
        menu.GoToLevels();

        // On a clean store level 2 is still locked: the click is refused, and neither the level
        // key nor the loading dialog may change.
        Assert.False(menu.Host.Click(menu.LevelButton(2)));
        Assert.Equal(0, menu.Store.GetInt(Data._selectLevelNo));
        Assert.False(menu.Menu.LoadingDailog!.gameObject.activeSelf);
    }

    [Fact]
    public void PagingShowsTheSecondPageAndBackRestoresTheFirst()
    {
        using var game = new GameFixture();
        var menu = new MenuDriver(game);
        menu.GoToLevels();

        menu.Press("LevelPanel/NextPage");
        // Levels 1 and 21 stand for the two pages, so exactly one of them may show at a time.
        Assert.True(menu.Shown("Levels/Level21"));
        Assert.False(menu.Shown("Levels/Level1"));
        Assert.True(menu.Shown("LevelPanel/PreviousPage"));

        menu.Press("LevelPanel/PreviousPage");
        Assert.True(menu.Shown("Levels/Level1"));
        Assert.False(menu.Shown("Levels/Level21"));
        Assert.True(menu.Shown("LevelPanel/NextPage"));
        Assert.False(menu.Shown("LevelPanel/PreviousPage"));
    }

    [Fact]
    public void BackButtonsRetraceThePathToTheMainPanel()
    {
        using var game = new GameFixture();
        var menu = new MenuDriver(game);
        menu.GoToLevels();

        // The way in was main panel, robots, modes, levels, and each Back must undo one step of
        // it.
        menu.Press("LevelPanel/Back");
        Assert.True(menu.Shown("ModePanel"));
        menu.Press("ModePanel/Back");
        Assert.True(menu.Shown("RobotPanel"));
        menu.Press("RobotPanel/Back");
        Assert.True(menu.Shown("MainPanel"));
        Assert.False(menu.Shown("RobotPanel"));
    }
}
