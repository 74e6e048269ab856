/*
 * Builds the robot browsing screen and hands its changing parts to MainMenuScript, whose methods
 * the buttons call by name. Name and price start as empty texts, reached later through the menu's
 * fields. Coins, at the end, also formats the prices on the mode cards and the shop tiles.
 */
using System.Globalization;
using MechShift.Game.art;
using MechShift.Game.menu;
using static MechShift.Game.art.ui.MenuWidgets;

namespace MechShift.Game.scenes;

public static partial class MainMenuScene
{
    /// <summary>Browse arrows either side of the showroom robot; name, price and buy or select along the bottom.</summary>
    private static GameObject BuildRobotPanel(MainMenuScript menu, Transform canvas)
    {
        var panel = Fill("RobotPanel", canvas).transform;
        // BuildShop looks up "Back", "Heading", "Footer" and "Keys" in this panel by name to hide
        // them while the shop is open, so a renamed child would stay visible.
        BackButton(panel, menu, nameof(MainMenuScript._backToMainFromRobotSelection));
        Heading(panel, "CHOOSE YOUR ROBOT");

        menu.leftbtn = Button("Previous", panel, Left, new Vector2(60, 20), new Vector2(90, 120), "<", Steel, menu, nameof(MainMenuScript._previousRobot), fontSize: 60).gameObject;
        menu.rightbtn = Button("Next", panel, Right, new Vector2(-60, 20), new Vector2(90, 120), ">", Steel, menu, nameof(MainMenuScript._nextrobot), fontSize: 60).gameObject;

        // Tight enough that the name stays below the showroom robot's feet.
        var footer = Node("Footer", panel, Bottom, new Vector2(0, 40), new Vector2(700, 180)).transform;
        menu.robotNameText = Label("RobotName", footer, Top, Vector2.Zero, new Vector2(500, 52), "", 44, Color.white, TextAnchor.MiddleCenter, true);
        menu.robotNameText.outline = true;

        var priceBg = Box("PriceBg", footer, Top, new Vector2(0, -58), new Vector2(240, 50), PanelColor).transform;
        Icon("Coin", priceBg, Left, new Vector2(14, 0), new Vector2(30, 30), UiSprites.Coin);
        menu._roboprice = Label("Price", priceBg, Right, new Vector2(-14, 0), new Vector2(170, 44), "", 30, Gold, TextAnchor.MiddleRight, true);
        // The menu gets the background rather than the label, so switching it off hides coin and
        // price together.
        menu.robotpriceBg = priceBg.gameObject;

        // Buy and Select share one place and size, so only one of them can be usefully shown at a
        // time.
        menu._buyrobot = Button("Buy", footer, Bottom, Vector2.Zero, new Vector2(300, 66), "BUY", Accent, menu, nameof(MainMenuScript.PurchaseRobot), fontSize: 34).gameObject;
        menu._selectrobot = Button("Select", footer, Bottom, Vector2.Zero, new Vector2(300, 66), "SELECT", Go, menu, nameof(MainMenuScript.selectRobot), fontSize: 34).gameObject;

        // ToArray gives the menu its own array, so writing to it leaves the catalogue as it is.
        menu.Robotprice = MenuCatalog.RobotPrices.ToArray();
        // Two short lines, so on a 4:3 window the hint ends left of the buy and select buttons.
        Label("Keys", panel, BottomLeft, new Vector2(24, 40), new Vector2(290, 46), "Left/Right: browse\nSpace: select   Esc: back", 18, HintColor, TextAnchor.MiddleLeft).outline = true;
        return panel.gameObject;
    }

    /// <summary>
    /// Plain digits without group separators, the same in every locale: 12500 gives "12500".
    /// </summary>
    private static string Coins(int amount) => amount.ToString(CultureInfo.InvariantCulture);
}
