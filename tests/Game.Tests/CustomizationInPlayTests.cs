/*
 * Checks that gun, head, paint and sky choices reach the objects in play. Choices arrive in three
 * ways: from the store while the level loads, from pickups passed to the GameManager, and from
 * racing mode's gun panel. Most gun checks go through ShownPair, which turns a form's left and
 * right gun arrays into one index that can be compared with the stored number. The sky tests
 * instead read the exposure of the current skybox material as time runs.
 */
using System.Collections.Generic;
using System.Linq;
using MechShift.Engine.Core;
using MechShift.Engine.Rendering;
using MechShift.Game.art;
using MechShift.Game.customization;
using MechShift.Game.session;

namespace GameTests;

/// <summary>The shop's choices on the forms in play, the car's gun and paint pickups, racing mode's gun panel and the sky.</summary>
public class CustomizationInPlayTests
{
    private static customizationCustomForGP Custom(GameFixture game) => game.Host.FindObjectOfType<customizationCustomForGP>()!;

    /// <summary>The one pair of the form's guns that shows, or −1 for none; fails when a pair shows on one side only.</summary>
    private static int ShownPair(GameObject?[] left, GameObject?[] right)
    {
        Assert.NotEmpty(left);
        // An index counts as shown if either side is on, so a half-shown pair is caught by the
        // check below and not overlooked. With left (off, on) and right (off, off) the result is
        // index 1, which then fails as one-sided. The right array must be at least as long as the
        // left.
        var shown = Enumerable.Range(0, left.Length).Where(k => left[k]!.activeSelf || right[k]!.activeSelf).ToArray();
        Assert.True(shown.Length <= 1, "more than one gun pair shows");
        Assert.All(shown, k => Assert.True(left[k]!.activeSelf && right[k]!.activeSelf, $"pair {k} shows one side only"));
        return shown.Length == 0 ? -1 : shown[0];
    }

    [Fact]
    public void CleanStoreShowsTheFirstGunsWithoutANotice()
    {
        using var game = GameFixture.InLevel(1, 1);
        game.Host.RunFrames(2);
        var custom = Custom(game);

        // Nothing is stored, so every form falls back to index 0, including the display car's guns
        // in _gundummy.
        Assert.Equal(0, ShownPair(custom.robot_leftGuns, custom.robot_rightGuns));
        Assert.Equal(0, ShownPair(custom.Drone_leftGuns, custom.Drone_rightGuns));
        Assert.Equal(0, ShownPair(custom.Dragon_leftGuns, custom.Dragon_rightGuns));
        Assert.Equal(0, ShownPair(custom.Car_leftGuns, custom.Car_rightGuns));
        Assert.Equal(0, ShownPair(custom._gundummy.leftguns, custom._gundummy.rightguns));
        Assert.Equal(new[] { true, false, false, false }, custom.heads.Select(h => h!.activeSelf));
        Assert.False(custom.newGun!.activeSelf);
        Assert.False(custom.newcar!.activeSelf);
    }

    [Fact]
    public void StoredChoicesArePutOnTheForms()
    {
        (int robot, int drone, int car, int head) = (3, 1, 4, 2);
        // The callback fills the store before the level loads, and no frame is run afterwards: the
        // choices must already be on the forms when InLevel returns. The four numbers differ from
        // each other and from the default 0, so a form that reads the wrong key is found out.
        using var game = GameFixture.InLevel(2, before: h =>
        {
            h.Store.SetInt("selectedgunRobot", robot);
            h.Store.SetInt("selectedgunDrone", drone);
            h.Store.SetInt("selectedgunCar", car);
            h.Store.SetInt("selectedDroneHead", head);
        });
        var custom = Custom(game);

        Assert.Equal(robot, ShownPair(custom.robot_leftGuns, custom.robot_rightGuns));
        Assert.Equal(drone, ShownPair(custom.Drone_leftGuns, custom.Drone_rightGuns));
        // The dragon carries the drone's pair.
        Assert.Equal(drone, ShownPair(custom.Dragon_leftGuns, custom.Dragon_rightGuns));
        Assert.Equal(car, ShownPair(custom.Car_leftGuns, custom.Car_rightGuns));
        Assert.Equal(car, ShownPair(custom._gundummy.leftguns, custom._gundummy.rightguns));
        // Single throws unless exactly one head is active, so this also rules out two heads or
        // none.
        Assert.Equal(head, Enumerable.Range(0, custom.heads.Length).Single(k => custom.heads[k]!.activeSelf));
    }

    [Fact]
    public void GunsFireFromThePairThatShows()
    {
        using var game = GameFixture.InLevel(2, before: h => h.Store.SetInt("selectedgunRobot", 3));
        var custom = Custom(game);
        var gun = game.Host.Find("Robot")!.GetComponent<MechShift.Game.platform.weapons.PlayerGun>()!;

        // The gun lists muzzles of hidden pairs too; those that are active in the hierarchy are
        // the ones on the visible guns.
        var shown = gun.muzzles.Where(m => m!.gameObject.activeInHierarchy).ToArray();

        Assert.Equal(2, shown.Length);
        // A muzzle sits somewhere below its gun, so its ancestry tells which pair it belongs to.
        Assert.All(shown, m => Assert.True(m!.IsChildOf(custom.robot_leftGuns[3]!.transform) || m.IsChildOf(custom.robot_rightGuns[3]!.transform)));
    }

    [Theory]
    [InlineData("gun1", 0)]
    [InlineData("gun3", 2)]
    public void GunPickupSwapsTheCarGunsAndShowsTheNoticeForTwoSeconds(string pickup, int gun)
    {
        using var game = GameFixture.InLevel(2, 1);
        // Starts from a stored 4, so both cases have to overwrite the entry with a different
        // number.
        game.Host.Store.SetInt("selectedgunCar", 4);
        game.Host.RunFrames(2);
        var custom = Custom(game);

        game.Host.FindObjectOfType<GameManager>()!.pickupsWork(pickup);

        // Pickup names count from 1 and gun indexes from 0: "gun3" stores 2 and shows pair 2.
        Assert.Equal(gun, game.Host.Store.GetInt("selectedgunCar"));
        Assert.Equal(gun, ShownPair(custom.Car_leftGuns, custom.Car_rightGuns));
        Assert.Equal(gun, ShownPair(custom._gundummy.leftguns, custom._gundummy.rightguns));
        // The pickup is for the car only, so the robot keeps its first pair.
        Assert.Equal(0, ShownPair(custom.robot_leftGuns, custom.robot_rightGuns));
        // The two checks bracket the two seconds: the notice is still up at 1.9 and gone at 2.1.
        game.Host.RunSeconds(1.9f);
        Assert.True(custom.newGun!.activeSelf);
        game.Host.RunSeconds(0.2f);
        Assert.False(custom.newGun.activeSelf);
    }

    [Fact]
    public void PaintPickupRepaintsTheCarWithANotice()
    {
        using var game = GameFixture.InLevel(2, 1);
        game.Host.RunFrames(2);
        var custom = Custom(game);

        game.Host.FindObjectOfType<GameManager>()!.pickupsWork("car4");

        // "car4" counts from 1, so it selects texture 3. The car's material is a shared static
        // one, and the check looks for the very same texture object.
        Assert.Same(CarPaints.Textures[3], RobotSkins.carsMat.mainTexture);
        Assert.True(custom.newcar!.activeSelf);
        Assert.False(custom.newGun!.activeSelf);
        game.Host.RunSeconds(2.1f);
        Assert.False(custom.newcar.activeSelf);
    }

    [Fact]
    public void RacingGunPanelShowsItsGunOnTheCarAndTheDisplayCar()
    {
        using var game = GameFixture.InLevel(3, 1);
        game.Host.RunFrames(2);
        var custom = Custom(game);

        Assert.True(game.Host.Click("GunSelectionPanel/Gun2"));

        // The panel writes its choice under "selectedgun0", not the "selectedgunCar" key that
        // pickups use. Gun2 is stored as 1, and choosing it raises no notice.
        Assert.Equal(1, game.Host.Store.GetInt("selectedgun0"));
        Assert.Equal(1, ShownPair(custom.Car_leftGuns, custom.Car_rightGuns));
        Assert.Equal(1, ShownPair(custom._gundummy.leftguns, custom._gundummy.rightguns));
        Assert.False(custom.newGun!.activeSelf);

        // This call takes a number that counts from 1, stores it less one under "selectedgunCar"
        // and, unlike the panel, raises the notice.
        custom.changegundummy(3);
        Assert.Equal(2, game.Host.Store.GetInt("selectedgunCar"));
        Assert.Equal(2, ShownPair(custom._gundummy.leftguns, custom._gundummy.rightguns));
        Assert.True(custom.newGun.activeSelf);
    }

    [Fact]
    public void SkyFadesInAndEndsAtExactlyFullExposure()
    {
        using var game = GameFixture.InLevel(1, 1);
        var custom = Custom(game);
        var sky = RenderSettings.skybox!;
        Assert.Contains(sky, custom.skyboxmat);
        game.Host.RunSeconds(0.5f);
        float half = sky.GetFloat("_Exposure");
        // Near half exposure after half a second means that the fade takes about one second; the
        // wide range leaves room for frame steps.
        Assert.InRange(half, 0.3f, 0.7f);

        game.Host.RunSeconds(0.6f);

        // Compared without tolerance, so the fade has to land on 1 and not merely stop close to it
        // after 1.1 seconds.
        Assert.Equal(1f, sky.GetFloat("_Exposure"));
        Assert.Equal(1f, custom.CurrentExposure);
    }

    [Theory]
    [InlineData(1)]
    [InlineData(3)]
    public void SkyChangesEveryTwentySecondsInRacingModeOnly(int mode)
    {
        using var game = GameFixture.InLevel(mode, 1, frameTime: 1f / 20);
        var fades = new List<float>();
        bool wasLit = false;
        game.Host.RunUntil(() =>
        {
            float exposure = RenderSettings.skybox!.GetFloat("_Exposure");
            // A change is counted only when the exposure falls from full to below 0.2 between two
            // neighbouring frames. The fade at the start of the level is left out, because wasLit
            // is still false then.
            if (wasLit && exposure < 0.2f) fades.Add(game.Host.Time);
            wasLit = exposure >= 1f;
            return game.Host.Time > 65f;
        }, 70f);

        if (mode != 3) Assert.Empty(fades);
        else
        {
            // The count leaves room for a few extra changes, but one must lie within 2.5 seconds
            // of each of 20, 40 and 60.
            Assert.InRange(fades.Count, 3, 6);
            foreach (float expected in new[] { 20f, 40f, 60f })
                Assert.Contains(fades, t => System.MathF.Abs(t - expected) < 2.5f);
        }
    }
}
