/*
 * Drives the robot screen's shop by pressing its buttons through MenuDriver and checks the store,
 * the tiles and the showroom model. Most tests seed the store in MenuDriver's callback, open a
 * category with OpenCategory and press a tile's Use or Buy button. Item names count from 1, while
 * stored choices and model arrays count from 0. Decal and fan choices go to static shared
 * materials, which outlive a single game, so a test must not assume that they start clean.
 */
using System.Linq;
using System.Numerics;
using MechShift.Engine.Core;
using MechShift.Game.art;
using MechShift.Game.customization;

namespace GameTests;

/// <summary>The customization shop of the robot screen, driven through its buttons.</summary>
public class ShopTests
{
    private static Robotcustomization Shop(MenuDriver menu) => menu.Host.FindObjectOfType<Robotcustomization>()!;

    /// <summary>Main panel → Play → the category's button on the robot screen.</summary>
    private static void OpenCategory(MenuDriver menu, int category)
    {
        menu.Press("MainPanel/Actions/Play");
        menu.Press("RobotPanel/Customize/Category" + category);
    }

    /// <summary>
    /// Returns the index of the one gun pair on show, or -1 if none is. A pair counts as shown when
    /// either side is active, and both sides are then required, so a half-shown pair fails instead
    /// of being overlooked.
    /// </summary>
    private static int ShownPair(GameObject?[] left, GameObject?[] right)
    {
        var shown = Enumerable.Range(0, left.Length).Where(k => left[k]!.activeSelf || right[k]!.activeSelf).ToArray();
        Assert.True(shown.Length <= 1, "more than one gun pair shows");
        Assert.All(shown, k => Assert.True(left[k]!.activeSelf && right[k]!.activeSelf, $"pair {k} shows one side only"));
        return shown.Length == 0 ? -1 : shown[0];
    }

    [Theory]
    [InlineData(1280, 720)]
    [InlineData(1024, 768)]
    public void TheRobotsCloseUpsKeepItsHeadUnderTheTitle(int width, int height)
    {
        using var game = new GameFixture(configure: o => { o.ScreenWidth = width; o.ScreenHeight = height; });
        var menu = new MenuDriver(game);
        menu.Press("MainPanel/Actions/Play");
        // First throws if the robot has no part named Antenna, so a renamed part fails the test
        // instead of passing it unseen.
        var antenna = menu.Object("ShowroomRobot").GetComponentsInChildren<MechShift.Engine.Core.Transform>().First(t => t.name == "Antenna").gameObject;
        foreach (int category in new[] { 1, 4 })
        {
            menu.Press($"RobotPanel/Customize/Category{category}");
            // Gives the camera time to finish its flight to the close-up before positions on the
            // canvas are compared.
            menu.Host.RunSeconds(1.5f);
            var title = ShowroomView.OnCanvas(menu.Object("RobotPanel/Shop/Heading"));
            var head = ShowroomView.OnCanvas(menu.Host, antenna);
            // Two rectangles overlap only if they do so on both axes. The comparisons are strict,
            // so edges that merely touch are allowed.
            bool overlaps = head.x < title.x + title.width && title.x < head.x + head.width && head.y < title.y + title.height && title.y < head.y + head.height;
            Assert.False(overlaps, $"the antenna at {head} crosses the title at {title} in category {category}");
            menu.Press("RobotPanel/Shop/Done");
        }
    }

    [Theory]
    [InlineData("decal", true, "every robot")]
    [InlineData("gun_robot_", true, "ARMORY")]
    [InlineData("gun_drone_", true, "ARMORY")]
    [InlineData("gun_car_", true, "ARMORY")]
    [InlineData("head", false, null)]
    public void TilesShowWhatTheySellAndTheCategorySaysWhereItGoes(string prefix, bool icons, string? note)
    {
        using var game = new GameFixture();
        var menu = new MenuDriver(game);
        // Panel names drop the trailing underscore that tile names keep: "gun_robot_" gives the
        // panel gun_robotItems and the tile gun_robot_1.
        var panel = menu.Object($"RobotPanel/ShopItems/{prefix.TrimEnd('_')}Items").transform;
        Assert.Equal(icons, panel.Find(prefix + "1/Preview") != null);
        // A missing note gives null instead of an exception, which is what the head category
        // expects.
        var line = panel.Find("Note")?.GetComponent<MechShift.Engine.UI.Text>()?.text;
        if (note is null) Assert.Null(line);
        else Assert.Contains(note, line);
    }

    [Fact]
    public void CleanStoreOwnsTheFirstItemOfEachCategoryAndShowsThemOnTheModel()
    {
        using var game = new GameFixture();
        // Left over from an earlier menu, as a shared material would be.
        Decals.Material.mainTextureOffset = new Vector2(9, 9);
        DroneFans.Material.mainTexture = DroneFans.Textures[3];
        var menu = new MenuDriver(game);
        var shop = Shop(menu);

        foreach (var key in new[] { "head1", "decal1", "droneFan_1", "gun_car_1", "gun_robot_1", "gun_drone_1" })
            Assert.Equal("true", menu.Store.GetString(key));
        Assert.Equal("", menu.Store.GetString("decal2"));
        // The stale offset and fan texture set above must have been replaced by those of the first
        // items.
        Assert.Equal(shop._vec[0], Decals.Material.mainTextureOffset);
        Assert.Same(shop._fantxt[0], DroneFans.Material.mainTexture);
        Assert.Equal(new[] { true, false, false, false }, shop.heads.Select(h => h!.activeSelf));
        Assert.Equal(0, ShownPair(shop.robot_leftGuns, shop.robot_rightGuns));
        Assert.Equal(0, ShownPair(shop.Drone_leftGuns, shop.Drone_rightGuns));
        Assert.Equal(0, ShownPair(shop.Car_leftGuns, shop.Car_rightGuns));
    }

    [Theory]
    [InlineData(3, "head", 2, "selectedDroneHead")]
    [InlineData(4, "gun_robot_", 4, "selectedgunRobot")]
    [InlineData(5, "gun_drone_", 2, "selectedgunDrone")]
    [InlineData(6, "gun_car_", 3, "selectedgunCar")]
    public void UsingAnOwnedModelStoresItsIndexAndShowsOnlyIt(int category, string prefix, int item, string key)
    {
        using var game = new GameFixture();
        // The item is marked as owned before the menu is built, so its tile offers Use instead of
        // Buy.
        var menu = new MenuDriver(game, s => s.SetString(prefix + item, "true"));
        var shop = Shop(menu);
        OpenCategory(menu, category);

        menu.Press($"RobotPanel/ShopItems/{prefix.TrimEnd('_')}Items/{prefix}{item}/Owned/Use");

        // Item 4 of gun_robot_ is stored as 3, and the same index must be the one shown on the
        // model.
        Assert.Equal(item - 1, menu.Store.GetInt(key));
        // Single throws unless exactly one head is active, and ShownPair makes the matching check
        // for guns.
        int shown = category switch
        {
            3 => Enumerable.Range(0, shop.heads.Length).Single(k => shop.heads[k]!.activeSelf),
            4 => ShownPair(shop.robot_leftGuns, shop.robot_rightGuns),
            5 => ShownPair(shop.Drone_leftGuns, shop.Drone_rightGuns),
            _ => ShownPair(shop.Car_leftGuns, shop.Car_rightGuns),
        };
        Assert.Equal(item - 1, shown);
        Assert.True(menu.Shown($"RobotPanel/ShopItems/{prefix.TrimEnd('_')}Items/{prefix}{item}/Owned/Equipped"));
        // Item 1 is the default choice, so its badge has to go when another item is equipped.
        Assert.False(menu.Shown($"RobotPanel/ShopItems/{prefix.TrimEnd('_')}Items/{prefix}1/Owned/Equipped"));
    }

    [Theory]
    [InlineData(0, true)]
    [InlineData(1, false)]
    public void ItemIsBoughtOnlyWithItsFullPriceAndShowsOwnedAtOnce(int shortBy, bool buys)
    {
        using var game = new GameFixture();
        const int price = 150;
        var menu = new MenuDriver(game, s =>
        {
            s.SetInt("firstTime", 1);
            // With shortBy 0 the wallet holds exactly 150 and ends at 0; with 1 it holds 149 and
            // must stay untouched.
            s.SetInt("totalcurrency11", price - shortBy);
        });
        OpenCategory(menu, 1);
        const string tile = "RobotPanel/ShopItems/decalItems/decal2";
        Assert.True(menu.Shown(tile + "/Locked"));

        menu.Press(tile + "/Locked/Buy");

        Assert.Equal(buys ? 0 : price - shortBy, menu.Store.GetInt("totalcurrency11"));
        // The shown wallet must follow the stored one at once, without the menu being opened
        // again.
        Assert.Equal(buys ? "0" : (price - shortBy).ToString(), menu.Wallet);
        Assert.Equal(buys ? "true" : "", menu.Store.GetString("decal2"));
        Assert.Equal(buys, menu.Shown(tile + "/Owned"));
        Assert.Equal(!buys, menu.Shown(tile + "/Locked"));
        // The message about missing coins appears only when the purchase is refused.
        Assert.Equal(!buys, menu.Menu.notEnoughCoins!.activeSelf);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(9)]
    [InlineData(-3)]
    public void DecalOutsideTheTableChangesNothing(int decal)
    {
        using var game = new GameFixture();
        var menu = new MenuDriver(game, s => s.SetInt("selecteddecal", 4));
        var shop = Shop(menu);
        // Shows that the stored choice was applied when the menu opened, so the same check after
        // the call proves that nothing changed.
        Assert.Equal(shop._vec[4], Decals.Material.mainTextureOffset);

        // Called directly, as no tile offers these numbers. 0 is refused along with 9 and -3.
        shop.changeval1(decal);

        Assert.Equal(shop._vec[4], Decals.Material.mainTextureOffset);
        Assert.Equal(4, menu.Store.GetInt("selecteddecal"));
    }

    [Fact]
    public void ChosenDecalAndFanGoOnTheSharedMaterials()
    {
        using var game = new GameFixture();
        var menu = new MenuDriver(game, s => { s.SetString("decal6", "true"); s.SetString("droneFan_3", "true"); });
        var shop = Shop(menu);
        OpenCategory(menu, 1);
        menu.Press("RobotPanel/ShopItems/decalItems/decal6/Owned/Use");
        // Switches category without closing the shop first; the decal list has to make way for the
        // fans, as the last check confirms.
        menu.Press("RobotPanel/Customize/Category2");
        menu.Press("RobotPanel/ShopItems/droneFanItems/droneFan_3/Owned/Use");

        Assert.Equal(Decals.Offsets[5], Decals.Material.mainTextureOffset);
        Assert.Same(DroneFans.Textures[2], DroneFans.Material.mainTexture);
        // decal6 is stored as 5 and droneFan_3 as 2, the same indexes as in the tables above.
        Assert.Equal((5, 2), (menu.Store.GetInt("selecteddecal"), menu.Store.GetInt("selectedFan")));
        Assert.False(menu.Shown("RobotPanel/ShopItems/decalItems"));
    }

    [Fact]
    public void ClosingFliesTheCameraBackToItsDefaultPoseInOneSecond()
    {
        using var game = new GameFixture();
        var menu = new MenuDriver(game);
        var shop = Shop(menu);
        var cam = menu.Menu._cam!.transform;
        // The pose is copied before the shop opens, because the camera leaves it as soon as a
        // category is chosen.
        var home = (cam.position, cam.rotation);
        OpenCategory(menu, 6);
        // The robot cannot be changed or the screen left while the shop is open; these buttons
        // return after Done.
        Assert.False(menu.Shown("RobotPanel/Next"));
        Assert.False(menu.Shown("RobotPanel/Back"));
        menu.Host.RunSeconds(1.2f);
        // Category 6 uses the camera position at index 5. The 1.2 seconds leave a margin over the
        // one-second flight.
        Assert.True(Vector3.Distance(shop._Campos[5], cam.position) < 1e-3f, $"the close-up is at {cam.position}");

        menu.Press("RobotPanel/Shop/Done");
        menu.Host.RunSeconds(0.5f);
        // Halfway through, the camera must still be on its way, so a jump straight home fails. The
        // next half second completes the flight.
        Assert.True(Vector3.Distance(home.position, cam.position) > 0.5f, "the camera is home before its flight is over");
        menu.Host.RunSeconds(0.5f);

        Assert.True(Vector3.Distance(home.position, cam.position) < 1e-3f, $"the camera is at {cam.position}, not {home.position}");
        // A quaternion and its negative are the same rotation, so the sign of the dot product is
        // dropped. The limit of 0.99999 allows a turn of about half a degree.
        Assert.True(System.MathF.Abs(Quaternion.Dot(home.rotation, cam.rotation)) > 0.99999f, "the camera is turned away from its default view");
        Assert.True(menu.Shown("RobotPanel/Next") && menu.Shown("RobotPanel/Previous") && menu.Shown("RobotPanel/Back"));
        Assert.True(menu.Shown("RobotPanel/Customize/Caption"));
        Assert.False(menu.Shown("RobotPanel/ShopItems"));
    }

    [Fact]
    public void LockedRobotShowsLocksAndCannotOpenTheShop()
    {
        using var game = new GameFixture();
        var menu = new MenuDriver(game);
        menu.Press("MainPanel/Actions/Play");
        // In a clean store the second robot is not owned, so moving on to it locks the categories.
        menu.Press("RobotPanel/Next");

        Assert.True(menu.Shown("RobotPanel/Customize/Category1/Lock"));
        // The click goes through the host, which reports the refusal as false for the test to
        // check.
        Assert.False(menu.Host.Click("RobotPanel/Customize/Category1"));
        Assert.False(menu.Shown("RobotPanel/ShopItems"));

        menu.Press("RobotPanel/Previous");
        // Going back to the owned robot must lift the lock, so the state follows the robot on
        // show.
        Assert.False(menu.Shown("RobotPanel/Customize/Category1/Lock"));
        menu.Press("RobotPanel/Customize/Category1");
        Assert.True(menu.Shown("RobotPanel/ShopItems/decalItems"));
    }
}
