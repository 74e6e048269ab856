/*
 * Checks the menu's robot screen: browsing, buying and equipping a robot, the skins this puts on
 * the shared materials, and the layout of the texts around the turning model. Tests set up the
 * store, press through MenuDriver, and compare materials and labels with the menu's own tables, so
 * prices and textures are not repeated here. Robots are numbered 0 to 6, and the equipped one is
 * stored as its index plus 15. Ownership is kept apart from that, as a text key for each robot.
 */
using System.Linq;

namespace GameTests;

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

        // Previous from robot 0 wraps to 6, the last one. Robot, car, dragon and bike share one
        // skin index, so all four must change together; the bike material changes its colour, the
        // others their texture.
        menu.Press("RobotPanel/Previous");
        Assert.Same(m._RoboTextures1[6], m.robotmat1.mainTexture);
        Assert.Same(m._CarTextures[6], m.carsMat!.mainTexture);
        Assert.Same(m._dragonTextures[6], m.dragonmat!.mainTexture);
        Assert.Equal(m._BikeTextures2[6], m.bikemat2!.color);

        menu.Press("RobotPanel/Next");
        Assert.Same(m._RoboTextures1[0], m.robotmat1.mainTexture);
        Assert.True(menu.Shown("RobotPanel/Footer/Select"));
        // Robot 1 is not owned on a clean store, so the footer changes from Select to Buy with its
        // price.
        menu.Press("RobotPanel/Next");
        Assert.Same(m._RoboTextures1[1], m.robotmat1.mainTexture);
        Assert.True(menu.Shown("RobotPanel/Footer/Buy"));
        Assert.Equal(m.Robotprice[1].ToString(), m._roboprice!.text);
    }

    /// <summary>
    /// Exactly the price buys the robot and leaves 0; one coin less must change neither the coins
    /// nor the ownership key.
    /// </summary>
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

        menu.Buy("RobotPanel/Footer/Buy");

        Assert.Equal(buys ? 0 : price - shortBy, menu.Store.GetInt(Data._totoalcurrency));
        // The label is compared only after a purchase. The coins went straight into the store
        // after the menu had started, so when the purchase is refused the test makes no claim
        // about the label.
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
        // Three presses from robot 0 lead to robot 3, whose price is subtracted in the last check.
        for (int i = 0; i < 3; i++) menu.Press("RobotPanel/Next");
        menu.Buy("RobotPanel/Footer/Buy");

        // Robot 4 is not owned, so Buy returns. The footer has to follow the robot on view, not
        // the last purchase.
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

        // Index 2 plus 15 gives 17.
        Assert.Equal(17, menu.Store.GetInt(Data.selectedRobot));
        Assert.True(menu.Shown("ModePanel"));
        Assert.False(menu.Shown("RobotPanel"));
        // The event name is matched in full, including its spelling and the space at its end.
        Assert.Contains("Select_Click_RebotSelcetion ", menu.Host.AnalyticsEvents);
    }

    [Fact]
    public void PlayOpensOnTheEquippedRobotSoSelectKeepsIt()
    {
        using var game = new GameFixture();
        var menu = new MenuDriver(game, s =>
        {
            // 18 stands for robot 3. Its ownership key is needed as well, because Select is
            // offered only for an owned robot.
            s.SetInt(Data.selectedRobot, 18);
            s.SetString(Data.robotKey(3), "true");
        });
        var m = menu.Menu;

        menu.Press("MainPanel/Actions/Play");
        Assert.Same(m._RoboTextures1[3], m.robotmat1!.mainTexture);
        Assert.Equal(m.robotNames[3], m.robotNameText!.text);
        menu.Press("RobotPanel/Footer/Select");

        // Had Play opened on robot 0, this Select would have stored 15.
        Assert.Equal(18, menu.Store.GetInt(Data.selectedRobot));
    }

    [Fact]
    public void PlayAlwaysStartsAtAnOwnedRobotZeroEvenAfterTheDailyRewardSkin()
    {
        using var game = new GameFixture();
        var menu = new MenuDriver(game);
        // Calling the claim handler directly puts skin 2 on the shared material although robot 2
        // was never chosen. Play must then replace it with the skin of robot 0, as this store has
        // no other robot equipped.
        menu.Menu._onclaimdailyreward();
        Assert.Same(menu.Menu._RoboTextures1[2], menu.Menu.robotmat1!.mainTexture);

        menu.Press("MainPanel/Actions/Play");

        Assert.Equal("true", menu.Store.GetString(Data.robotKey(0)));
        Assert.Same(menu.Menu._RoboTextures1[0], menu.Menu.robotmat1.mainTexture);
        Assert.True(menu.Shown("RobotPanel/Footer/Select"));
    }

    [Theory]
    [InlineData(1280, 720)]
    [InlineData(1024, 768)]
    [InlineData(1920, 1080)]
    public void RobotNameStaysClearOfTheTurningRobotAndTextsOfTheButtons(int width, int height)
    {
        // Each frame turns the robot by 4.5 degrees, so 80 frames show it from all round.
        using var game = new GameFixture(configure: o => { (o.ScreenWidth, o.ScreenHeight, o.FrameTime) = (width, height, 0.25f); });
        var menu = new MenuDriver(game);
        menu.Press("MainPanel/Actions/Play");
        var nameLabel = menu.Object("RobotPanel/Footer/RobotName");
        var name = ShowroomView.OnCanvas(nameLabel);
        var screen = ShowroomView.OnCanvas(menu.Object("RobotPanel"));
        Assert.True(name.x >= screen.x && name.y >= screen.y && name.x + name.width <= screen.x + screen.width && name.y + name.height <= screen.y + screen.height,
            "the name leaves the screen");
        // The screen's own texts keep off every button, the price and the coin count, whichever of them shows.
        var faults = new System.Collections.Generic.List<string>();
        // The shop's own buttons show only while the shop hides the footer.
        var shop = new[] { menu.Object("RobotPanel/Shop").transform, menu.Object("RobotPanel/ShopItems").transform };
        // Inactive buttons are included, so Buy and Select are both measured although the footer
        // offers one at a time. The price and the wallet are not buttons and are added by hand.
        var boxes = menu.Object("RobotPanel").GetComponentsInChildren<MechShift.Engine.UI.Button>(true)
            .Where(b => !shop.Any(s => b.transform.IsChildOf(s))).Select(b => b.transform.gameObject)
            .Append(menu.Object("RobotPanel/Footer/PriceBg")).Append(menu.Object("Wallet")).ToList();
        // The gap asked for here is 0, so a text may touch a box but not overlap it.
        foreach (var text in new[] { "RobotPanel/Footer/RobotName", "RobotPanel/Keys", "RobotPanel/Heading" })
            foreach (var box in boxes)
                if (!Apart(ShowroomView.OnCanvas(menu.Object(text)), ShowroomView.OnCanvas(box), 0)) faults.Add($"{text} overlaps {box.name}");

        const float clear = 10f;
        var robot = menu.Object("ShowroomRobot");
        // 80 frames of 4.5 degrees make 360, one full turn.
        for (int frame = 0; frame < 80; frame++)
        {
            menu.Host.RunFrames(1);
            var shown = ShowroomView.OnCanvas(menu.Host, robot);
            // Apart needs room in one direction only: a robot 10 units above the name passes even
            // where both cover the same width. The name stands still, so its box was measured once
            // before the loop, while the robot's is taken anew each frame.
            if (!Apart(name, shown, clear)) faults.Add($"frame {frame}: the robot spans {shown.y:0} to {shown.y + shown.height:0}, the name {name.y:0} to {name.y + name.height:0}");
        }
        // Faults from the texts and from the whole turn are reported together, and the message
        // stops at ten.
        Assert.True(faults.Count == 0, string.Join("\n", faults.Take(10)));
    }

    /// <summary>True when the boxes are at least <paramref name="gap"/> apart across or up and down.</summary>
    private static bool Apart(MechShift.Engine.Mathematics.Rect a, MechShift.Engine.Mathematics.Rect b, float gap)
        => ShowroomView.GapBetween(a, b) >= gap || ShowroomView.GapBetween(b, a) >= gap || ShowroomView.GapAbove(a, b) >= gap || ShowroomView.GapAbove(b, a) >= gap;
}
