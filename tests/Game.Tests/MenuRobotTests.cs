namespace GameTests;

[Collection(MenuSkinCollection.Name)]
public class MenuRobotTests
{
    private static readonly MechShift.Game.save._storeKeysController Data = MenuDriver.Data;

    [Fact]
    public void BrowsingWrapsBothWaysAndPutsEachSkinOnTheSharedMaterials()
    {
        using var game = new GameFixture();
        var menu = new MenuDriver(game);
        var m = menu.Menu;
        menu.Press("MainPanel/Actions/Play");
        Assert.Same(m._RoboTextures1[0], m.robotmat1!.mainTexture);

        menu.Press("RobotPanel/Previous");
        Assert.Same(m._RoboTextures1[6], m.robotmat1.mainTexture);
        Assert.Same(m._CarTextures[6], m.carsMat!.mainTexture);
        Assert.Same(m._dragonTextures[6], m.dragonmat!.mainTexture);
        Assert.Equal(m._BikeTextures2[6], m.bikemat2!.color);

        menu.Press("RobotPanel/Next");
        Assert.Same(m._RoboTextures1[0], m.robotmat1.mainTexture);
        Assert.True(menu.Shown("RobotPanel/Footer/Select"));
        menu.Press("RobotPanel/Next");
        Assert.Same(m._RoboTextures1[1], m.robotmat1.mainTexture);
        Assert.True(menu.Shown("RobotPanel/Footer/Buy"));
        Assert.Equal(m.Robotprice[1].ToString(), m._roboprice!.text);
    }

    [Theory]
    [InlineData(0, true)]
    [InlineData(1, false)]
    public void RobotIsBoughtOnlyWithItsFullPrice(int shortBy, bool buys)
    {
        using var game = new GameFixture();
        var menu = new MenuDriver(game);
        int price = menu.Menu.Robotprice[1];
        menu.Store.SetInt(Data._totoalcurrency, price - shortBy);
        menu.Press("MainPanel/Actions/Play");
        menu.Press("RobotPanel/Next");

        menu.Press("RobotPanel/Footer/Buy");

        Assert.Equal(buys ? 0 : price - shortBy, menu.Store.GetInt(Data._totoalcurrency));
        if (buys) Assert.Equal("0", menu.Wallet);
        Assert.Equal(buys ? "true" : "", menu.Store.GetString(Data.robotKey(1)));
        Assert.Equal(!buys, menu.Menu.notEnoughCoins!.activeSelf);
        Assert.Equal(buys, menu.Shown("RobotPanel/Footer/Select"));
        Assert.Equal(!buys, menu.Shown("RobotPanel/Footer/PriceBg"));
    }

    [Fact]
    public void BoughtRobotStaysOwnedAfterBrowsingAwayAndBack()
    {
        using var game = new GameFixture();
        var menu = new MenuDriver(game, s =>
        {
            s.SetInt(Data.firstTime, 1);
            s.SetInt(Data._totoalcurrency, 1_000_000);
        });
        menu.Press("MainPanel/Actions/Play");
        for (int i = 0; i < 3; i++) menu.Press("RobotPanel/Next");
        menu.Press("RobotPanel/Footer/Buy");

        menu.Press("RobotPanel/Next");
        Assert.True(menu.Shown("RobotPanel/Footer/Buy"));
        menu.Press("RobotPanel/Previous");

        Assert.True(menu.Shown("RobotPanel/Footer/Select"));
        Assert.False(menu.Shown("RobotPanel/Footer/PriceBg"));
        Assert.Equal((1_000_000 - menu.Menu.Robotprice[3]).ToString(), menu.Wallet);
    }

    [Fact]
    public void ChoosingRobotTwoStoresSeventeenAndOpensTheModes()
    {
        using var game = new GameFixture();
        var menu = new MenuDriver(game, s => s.SetString(Data.robotKey(2), "true"));
        menu.Press("MainPanel/Actions/Play");
        menu.Press("RobotPanel/Next");
        menu.Press("RobotPanel/Next");

        menu.Press("RobotPanel/Footer/Select");

        Assert.Equal(17, menu.Store.GetInt(Data.selectedRobot));
        Assert.True(menu.Shown("ModePanel"));
        Assert.False(menu.Shown("RobotPanel"));
        Assert.Contains("Select_Click_RebotSelcetion ", menu.Host.AnalyticsEvents);
    }

    [Fact]
    public void PlayAlwaysStartsAtAnOwnedRobotZeroEvenAfterTheDailyRewardSkin()
    {
        using var game = new GameFixture();
        var menu = new MenuDriver(game);
        menu.Menu._onclaimdailyreward();
        Assert.Same(menu.Menu._RoboTextures1[2], menu.Menu.robotmat1!.mainTexture);

        menu.Press("MainPanel/Actions/Play");

        Assert.Equal("true", menu.Store.GetString(Data.robotKey(0)));
        Assert.Same(menu.Menu._RoboTextures1[0], menu.Menu.robotmat1.mainTexture);
        Assert.True(menu.Shown("RobotPanel/Footer/Select"));
    }
}
