/*
 * Checks the menu's gun screen: browsing, buying and choosing a gun, the stand it is shown on, and
 * what the choice does in play. Tests enter through OpenGuns, which walks a fresh menu from the
 * main panel to the gun screen, then press buttons by path and read the outcome from the menu
 * controller and the store. Guns are numbered 0 to 4 on the screen, while the store keeps the
 * chosen one as its index plus 15.
 */
using System.Linq;
using MechShift.Engine.Core;
using MechShift.Game.enemies;
using MechShift.Game.platform.weapons;

namespace GameTests;

public class MenuGunTests
{
    private static readonly MechShift.Game.save._storeKeysController Data = MenuDriver.Data;

    /// <summary>
    /// The prepare action runs before the menu scene loads, so any ownership it writes is already
    /// there when the menu starts.
    /// </summary>
    private static MenuDriver OpenGuns(GameFixture game, System.Action<MechShift.Engine.Storage.KeyValueStore>? prepare = null)
    {
        var menu = new MenuDriver(game, prepare);
        menu.GoToLevels();
        menu.Press("LevelPanel/Tools/Guns");
        return menu;
    }

    /// <summary>
    /// Finds the visible gun from the active flags of the models, not from a counter in the menu,
    /// and fails unless exactly one is active. The tuple keeps each model's index, which filtering
    /// alone would lose.
    /// </summary>
    private static int ShownGun(MenuDriver menu)
    {
        var shown = menu.Menu._guns.Select((g, i) => (g, i)).Where(x => x.g.activeSelf).ToList();
        Assert.Single(shown);
        return shown[0].i;
    }

    [Fact]
    public void BrowsingWrapsBothWaysWithExactlyOneModelShown()
    {
        using var game = new GameFixture();
        var menu = OpenGuns(game);
        var m = menu.Menu;
        Assert.Equal(0, ShownGun(menu));
        // A clean store has gun 0 marked as owned by the time this screen is open, which is why
        // Select shows here.
        Assert.Equal("true", menu.Store.GetString(Data.gunKey(0)));
        Assert.True(menu.Shown("GunPanel/Info/Select"));

        // Going back from gun 0 wraps to 4, the last one. It is not owned, so Buy and the price
        // must appear.
        menu.Press("GunPanel/Previous");
        Assert.Equal(4, ShownGun(menu));
        Assert.Equal(m._description[4], m._Descriptiontxt!.text);
        Assert.Equal(m.powerVal[4], m.power!.fillAmount);
        Assert.Equal(m.gripVal[4], m.grip!.fillAmount);
        Assert.True(menu.Shown("GunPanel/Info/Buy"));
        Assert.Equal(m.Gunprice[4].ToString(), m._price!.text);

        menu.Press("GunPanel/Next");
        Assert.Equal(0, ShownGun(menu));
        // Four steps from gun 0 visit 1 to 4, and the fifth press after the loop wraps to 0 again.
        for (int i = 1; i <= 4; i++)
        {
            menu.Press("GunPanel/Next");
            Assert.Equal(i, ShownGun(menu));
            Assert.Equal(m.damageVal[i], m.damage!.fillAmount);
            Assert.Equal(m.rangeVal[i], m.range!.fillAmount);
        }
        menu.Press("GunPanel/Next");
        Assert.Equal(0, ShownGun(menu));
    }

    [Fact]
    public void GunScreenSwapsTheRobotForTheGunStandAndBack()
    {
        using var game = new GameFixture();
        var menu = OpenGuns(game);
        Assert.True(menu.Object("GunStand").activeSelf);
        Assert.False(menu.Object("Stage").activeSelf);

        menu.Press("GunPanel/Back");
        Assert.False(menu.Object("GunStand").activeSelf);
        Assert.True(menu.Object("Stage").activeSelf);
        Assert.True(menu.Shown("LevelPanel"));
    }

    /// <summary>
    /// The rows sit on either side of the limit: exactly the price buys the gun and leaves 0, while
    /// one coin less leaves both the coins and the ownership key as they were.
    /// </summary>
    [Theory]
    [InlineData(0, true)]
    [InlineData(1, false)]
    public void GunIsBoughtOnlyWithItsFullPrice(int shortBy, bool buys)
    {
        using var game = new GameFixture();
        var menu = OpenGuns(game);
        int price = menu.Menu.Gunprice[1];
        // The price is read from the running menu, so the coins can only be set after it has
        // started; they must be in place before the purchase.
        menu.Store.SetInt(Data._totoalcurrency, price - shortBy);
        menu.Press("GunPanel/Next");

        menu.Buy("GunPanel/Info/Buy");

        Assert.Equal(buys ? 0 : price - shortBy, menu.Store.GetInt(Data._totoalcurrency));
        Assert.Equal(buys ? "true" : "", menu.Store.GetString(Data.gunKey(1)));
        Assert.Equal(!buys, menu.Menu.notEnoughCoins!.activeSelf);
        Assert.Equal(buys, menu.Shown("GunPanel/Info/Select"));
    }

    [Fact]
    public void ChoosingGunThreeStoresEighteenAndOpensTheLevelList()
    {
        using var game = new GameFixture();
        // Gun 3 has to be owned beforehand, or the screen would offer Buy in place of Select.
        var menu = OpenGuns(game, s => s.SetString(Data.gunKey(3), "true"));
        for (int i = 0; i < 3; i++) menu.Press("GunPanel/Next");

        menu.Press("GunPanel/Info/Select");

        // Index 3 plus 15 gives 18.
        Assert.Equal(18, menu.Store.GetInt(Data.selectedGun));
        Assert.True(menu.Shown("LevelPanel"));
        Assert.False(menu.Shown("GunPanel"));
    }

    /// <summary>
    /// Follows each of the five guns from the menu into play. Ownership of all five is written
    /// first, so that Select can be pressed wherever the browsing stops.
    /// </summary>
    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(4)]
    public void EveryFormFiresTheGunChosenHere(int chosen)
    {
        using var game = new GameFixture();
        var menu = OpenGuns(game, s => { for (int k = 0; k < MechShift.Game.menu.MainMenuScript.GunCount; k++) s.SetString(Data.gunKey(k), "true"); });
        for (int i = 0; i < chosen; i++) menu.Press("GunPanel/Next");
        menu.Press("GunPanel/Info/Select");
        // Mode and level are written straight to the store and the scene is loaded directly, which
        // skips the level choice and the loading dialog. The gun still comes from the presses
        // above.
        game.Host.Store.SetInt(Data.mode, 2);
        game.Host.Store.SetInt(Data._selectedLevelNo, 1);
        game.Host.LoadScene("GamePlay");
        var (_, gm) = CombatTests.Mission(game);

        var expected = GunTuning.ForIndex(chosen);
        var forms = new[] { gm.robotPlayer!.gameObject, gm.carPlayer!.gameObject, gm.droneController[0]!, gm.dragoncontroller[0]! };
        // The choice has to reach four separate PlayerGun components, one for each form. The
        // search includes inactive objects, because a form that is not in use may be switched off.
        Assert.All(forms, form =>
        {
            var gun = form.GetComponentInChildren<PlayerGun>(true)!;
            Assert.Equal(expected, new GunTuning(gun.damage, gun.interval, gun.range));
        });
        var (droid, robot) = CombatTests.DroidAhead(gm, game);
        game.Host.RunFrames(1);
        var receiver = droid.GetComponent<DamageManager>()!;
        // Hits reach the receivers found up, down and on the struck object, each taking the full damage.
        int lookUps = new[] { droid.GetComponentInParent<DamageManager>(), droid.GetComponentInChildren<DamageManager>(), receiver }.Count(r => r != null);
        // The shot should cost the damage once for each lookup that found a receiver: with three
        // lookups and a damage of 20, HP must fall by 60. HP is read just before firing so that
        // earlier changes don't count.
        int before = receiver.HP;
        // Fire returns the object it struck, so this also shows that the shot met the droid.
        Assert.Same(droid, robot.GetComponent<PlayerGun>()!.Fire());
        Assert.Equal(before - lookUps * expected.Damage, receiver.HP);
    }

    [Theory]
    [InlineData(1280, 720)]
    [InlineData(1024, 768)]
    [InlineData(1920, 1080)]
    public void EveryGunTurnsClearOfBothArrows(int width, int height)
    {
        // Each frame turns the stand by 7.5 degrees, so a few dozen frames show every gun from all round.
        using var game = new GameFixture(configure: o => { (o.ScreenWidth, o.ScreenHeight, o.FrameTime) = (width, height, 0.25f); });
        var menu = OpenGuns(game);
        var previous = ShowroomView.OnCanvas(menu.Object("GunPanel/Previous"));
        var next = ShowroomView.OnCanvas(menu.Object("GunPanel/Next"));
        var screen = ShowroomView.OnCanvas(menu.Object("GunPanel"));
        Assert.True(next.x + next.width <= screen.x + screen.width, "the > arrow leaves the screen");
        Assert.True(ShowroomView.GapBetween(ShowroomView.OnCanvas(menu.Object("GunPanel/Info")), previous) > 0, "the < arrow covers the gun's details");

        const float clear = 12f;
        var faults = new System.Collections.Generic.List<string>();
        for (int gun = 0; gun < menu.Menu._guns.Length; gun++)
        {
            // 48 frames of 7.5 degrees make 360, one full turn for each gun.
            for (int frame = 0; frame < 48; frame++)
            {
                menu.Host.RunFrames(1);
                var shown = ShowroomView.OnCanvas(menu.Host, menu.Menu._guns[gun]);
                // The arguments go from left to right: arrow then gun, gun then arrow. Faults are
                // gathered instead of asserted at once, so a single run reports several guns and
                // angles.
                float left = ShowroomView.GapBetween(previous, shown), right = ShowroomView.GapBetween(shown, next);
                if (left < clear || right < clear) faults.Add($"gun {gun} at frame {frame}: {left:0} units from <, {right:0} from >");
            }
            // Brings up the model that the next pass measures, so the loop index and the gun on
            // view stay in step.
            menu.Press("GunPanel/Next");
        }
        Assert.True(faults.Count == 0, string.Join("\n", faults.Take(10)));
    }
}
