using MechShift.Game.art;
using MechShift.Game.menu;
using static MechShift.Game.art.ui.MenuWidgets;

namespace MechShift.Game.scenes;

public static partial class MainMenuScene
{
    private static readonly Vector2 ArrowSize = new(80, 110);
    private const float ArrowGap = 16f;

    /// <summary>The gun on its stand at the right; name, description and four stat bars at the left; buy or select.</summary>
    private static GameObject BuildGunPanel(MainMenuScript menu, Transform canvas)
    {
        var panel = Fill("GunPanel", canvas).transform;
        BackButton(panel).onClick.AddListener(Swap(() => menu.GunSelection, () => menu.LevelSelection));
        Heading(panel, "ARMORY");
        // The shop's gun pairs only change the look, so this screen says it holds the gun that fires.
        Label("Fires", panel, Top, new Vector2(0, -74), new Vector2(760, 30), "THE GUN YOU SELECT HERE FIRES FROM EVERY FORM", 20, Gold, TextAnchor.MiddleCenter, true).outline = true;

        var info = Box("Info", panel, Left, new Vector2(30, -20), new Vector2(440, 560), PanelColor).transform;
        menu._Descriptiontxt = Label("Description", info, Top, new Vector2(0, -20), new Vector2(400, 120), "", 24, Color.white, TextAnchor.UpperLeft);
        string[] stats = { "POWER", "DAMAGE", "RANGE", "GRIP" };
        var bars = new Image[stats.Length];
        for (int i = 0; i < stats.Length; i++)
        {
            Label(stats[i], info, TopLeft, new Vector2(20, -150 - i * 58), new Vector2(140, 40), stats[i], 22, Muted, TextAnchor.MiddleLeft, true);
            bars[i] = Bar(stats[i] + "Bar", info, TopLeft, new Vector2(150, -159 - i * 58), new Vector2(270, 22), i == 1 ? Danger : Accent);
        }
        (menu.power, menu.damage, menu.range, menu.grip) = (bars[0], bars[1], bars[2], bars[3]);

        var priceBg = Box("PriceBg", info, Bottom, new Vector2(0, 104), new Vector2(240, 50), new Color(0, 0, 0, 0.4f)).transform;
        Icon("Coin", priceBg, Left, new Vector2(14, 0), new Vector2(30, 30), UiSprites.Coin);
        menu._price = Label("Price", priceBg, Right, new Vector2(-14, 0), new Vector2(170, 44), "", 30, Gold, TextAnchor.MiddleRight, true);
        menu.priceBg = priceBg.gameObject;
        menu._buyGun = Button("Buy", info, Bottom, new Vector2(0, 20), new Vector2(300, 66), "BUY", Accent, menu, nameof(MainMenuScript.PurchaseGun), fontSize: 34).gameObject;
        menu._selectGun = Button("Select", info, Bottom, new Vector2(0, 20), new Vector2(300, 66), "SELECT", Go, menu, nameof(MainMenuScript.selectGun), fontSize: 34).gameObject;

        // The gun stand sits a fixed share of the screen height right of centre, so the arrows follow the centre too,
        // just beyond the farthest the turning gun reaches.
        float arrowOffset = GunReachOnScreen + ArrowGap + ArrowSize.X / 2;
        Button("Previous", panel, Center, new Vector2(GunStandScreenOffset - arrowOffset, -20), ArrowSize, "<", Steel, menu, nameof(MainMenuScript._previousGun), fontSize: 56);
        Button("Next", panel, Center, new Vector2(GunStandScreenOffset + arrowOffset, -20), ArrowSize, ">", Steel, menu, nameof(MainMenuScript._nextGun), fontSize: 56);

        // Under the gun stand, clear of the banner in the lower right corner.
        Label("Keys", panel, Bottom, new Vector2(GunStandScreenOffset, 110), new Vector2(440, 30), "Left/Right: browse   Space: select   Esc: back", 18, HintColor, TextAnchor.MiddleCenter).outline = true;
        menu._description = MenuCatalog.GunDescriptions.ToArray();
        menu.Gunprice = MenuCatalog.GunPrices.ToArray();
        menu.powerVal = MenuCatalog.GunPower.ToArray();
        menu.damageVal = MenuCatalog.GunDamage.ToArray();
        menu.rangeVal = MenuCatalog.GunRange.ToArray();
        menu.gripVal = MenuCatalog.GunGrip.ToArray();
        return panel.gameObject;
    }
}
