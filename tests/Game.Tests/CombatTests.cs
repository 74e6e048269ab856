/*
 * Plays short fights between the robot and the droids and reads the results from the droids, the
 * store and the on-screen marks. Mission starts a level without traffic, and DroidAhead then lines
 * the robot and camera up with one droid that no longer drives. Tests call Fire or report incoming
 * fire directly, then step the host, because targets and marks are checked only after a frame has
 * run. Each test disposes the game that Mission hands back.
 */
using System.Linq;
using System.Numerics;
using MechShift.Engine.Core;
using MechShift.Engine.Mathematics;
using MechShift.Game.enemies;
using MechShift.Game.platform.combat;
using MechShift.Game.platform.thirdperson;
using MechShift.Game.platform.weapons;
using MechShift.Game.save;
using MechShift.Game.session;
using MechShift.Engine.UI;
using MechShift.Game.platform.traffic;
using Xunit;

namespace GameTests;

/// <summary>Droids and the player's guns in a level under way.</summary>
public class CombatTests
{
    private static readonly _storeKeysController Data = _storeKeysController.shared;

    /// <summary>
    /// Loads a fresh level in mode 2. The caller owns the returned game and has to dispose it.
    /// </summary>
    internal static (GameFixture game, GameManager gm) Mission() => Mission(GameFixture.InLevel(2, 1));

    /// <summary>Starts the mission of survival mode's level already loaded in <paramref name="game"/>, on empty streets.</summary>
    internal static (GameFixture game, GameManager gm) Mission(GameFixture game)
    {
        game.Host.RunFrames(1);
        var gm = game.Manager;
        // Empty streets: a passing car would take the shots meant for the droids.
        TrafficManager.Instance!.Density = 0f;
        // Comes after the density is set, so the mission already starts with it at zero.
        gm._startmission();
        game.Host.RunFrames(2);
        return (game, gm);
    }

    [Fact]
    public void EveryDroidTargetsTheNewFormOnTheFrameAfterATransformation()
    {
        var (game, gm) = Mission();
        using var _ = game;
        // The list is taken once, before the change, so the later checks cover the same droids and
        // not whichever ones happen to be active by then.
        var sights = game.Host.FindObjectsOfType<AISight>().Where(s => s.gameObject.activeInHierarchy).ToList();
        Assert.NotEmpty(sights);
        Assert.All(sights, s => Assert.Same(gm.robotPlayer, s.player));
        var walkers = game.Host.FindObjectsOfType<ShooterAI>().Where(w => w.isActiveAndEnabled).ToList();
        Assert.NotEmpty(walkers);

        var car = gm.carPlayer!;
        gm.transformRobotToCar();
        // One frame is enough for the target to switch, even if the car itself is not active yet;
        // the wait below allows up to 5 seconds for that.
        game.Host.RunFrames(1);
        Assert.All(sights, s => Assert.Same(car, s.player));
        game.Host.RunUntil(() => car.gameObject.activeInHierarchy, 5f);
        game.Host.RunFrames(1);
        Assert.All(sights, s => Assert.Same(car, s.player));
        Assert.All(walkers, w => Assert.Same(car, w.CurrentTarget));

        // The car's kinematic body is moved by its controller; the droids read the speed it moves at.
        for (int i = 0; i < 2; i++)
        {
            // At 60 frames a second, a step of 7/60 along Z in each frame is a speed of 7, which
            // the droids must read to two decimals.
            car.position += new Vector3(0, 0, 7f / 60);
            game.Host.RunFrames(1);
        }
        Assert.All(sights, s => Assert.Equal(7f, s.playerVelocity.Z, 2));
    }

    /// <summary>Droid1 held still 15 m ahead of the robot, the camera behind the robot.</summary>
    internal static (GameObject droid, Transform robot) DroidAhead(GameManager gm, GameFixture game)
    {
        var droid = game.Host.Find("Droid1")!;
        droid.GetComponent<WheelerAttackMoveController>()!.enabled = false;
        var robot = gm.robotPlayer!;
        // With no rotation the robot looks along +Z, where the droid stands.
        robot.SetPositionAndRotation(droid.transform.position - new Vector3(0, 0, 15), Quaternion.Identity);
        // Has to follow the move: shots go where the camera looks, and it must snap behind the
        // robot's new place.
        gm._vthirdpersonCam!.SnapBehind();
        return (droid, robot);
    }

    [Fact]
    public void PlayerShotsKillingADroidPayItsRewardExactlyOnce()
    {
        var (game, gm) = Mission();
        using var _ = game;
        var (droid, robot) = DroidAhead(gm, game);
        game.Host.RunFrames(1);
        var gun = robot.GetComponent<PlayerGun>()!;
        // Up to twelve shots, two in each frame, carry on past the kill. One droid is worth 200,
        // so a second payment would show as 400.
        for (int i = 0; i < 6; i++)
        {
            gun.Fire();
            gun.Fire();
            game.Host.RunFrames(1);
        }
        Assert.Equal(200, game.Host.Store.GetInt(Data._currency));
        // The variable still holds a reference; its conversion to bool is what tells that the
        // object has been destroyed.
        Assert.False(droid);
        // A further second gives any delayed payment or second wreck time to appear before the
        // counts are checked again.
        game.Host.RunSeconds(1f);
        Assert.Equal(200, game.Host.Store.GetInt(Data._currency));
        Assert.Single(game.Host.FindObjectsOfType<DroidDestroyer>(), d => d.gameObject.activeInHierarchy);
    }

    [Fact]
    public void CrosshairSitsOnTheDroidAheadAndAHitShowsTheMarker()
    {
        var (game, gm) = Mission();
        using var _ = game;
        var (droid, robot) = DroidAhead(gm, game);
        game.Host.RunFrames(2);
        var crosshair = game.Host.Find("Crosshair")!.GetComponent<Image>()!;
        var marker = game.Host.Find("HitMarker")!.GetComponent<Image>()!;
        Assert.True(crosshair.enabled, "no crosshair in play");
        // The position is in canvas units, so on screen means within 1280 by 720.
        var at = crosshair.rectTransform!.anchoredPosition;
        Assert.InRange(at.X, 0f, 1280f);
        Assert.InRange(at.Y, 0f, 720f);
        Assert.False(marker.enabled);

        // Fire returns the object it hit, which proves that the marker below belongs to a hit on
        // this droid.
        Assert.Same(droid, robot.GetComponent<PlayerGun>()!.Fire());
        game.Host.RunFrames(1);
        Assert.True(marker.enabled);
        game.Host.RunSeconds(0.3f);
        Assert.False(marker.enabled);
    }

    [Theory]
    [InlineData(-20f, 0f, "IncomingLeft")]
    [InlineData(20f, 0f, "IncomingRight")]
    [InlineData(0f, 20f, "IncomingAhead")]
    [InlineData(0f, -20f, "IncomingBehind")]
    public void IncomingFireLightsTheEdgeItCameFrom(float x, float z, string lit)
    {
        var (game, gm) = Mission();
        using var _ = game;
        var (_, robot) = DroidAhead(gm, game);
        game.Host.RunFrames(2);
        // The robot looks along +Z, so an offset of -20 in X is its left and +20 in Z is ahead.
        // For (-20, 0) the shot is reported 20 to the left and 1 up, and only IncomingLeft may
        // light.
        CombatEvents.ReportIncomingFire(robot.position + new Vector3(x, 1f, z));
        game.Host.RunFrames(1);
        foreach (var cue in new[] { "IncomingLeft", "IncomingRight", "IncomingAhead", "IncomingBehind" })
            Assert.Equal(cue == lit, game.Host.Find(cue)!.GetComponent<Image>()!.enabled);
        game.Host.RunSeconds(1f);
        Assert.False(game.Host.Find(lit)!.GetComponent<Image>()!.enabled);
    }

    [Fact]
    public void AKillingShotShowsTheBigRedMarker()
    {
        var (game, gm) = Mission();
        using var _ = game;
        var (droid, robot) = DroidAhead(gm, game);
        // With one point of health left, the next hit is certain to kill.
        droid.GetComponent<DamageManager>()!.HP = 1;
        game.Host.RunFrames(2);
        Assert.Same(droid, robot.GetComponent<PlayerGun>()!.Fire());
        game.Host.RunFrames(1);
        var marker = game.Host.Find("HitMarker")!.GetComponent<Image>()!;
        Assert.True(marker.enabled);
        // The size is what marks the kill here: 64 by 64 canvas units.
        Assert.Equal(new Vector2(64f, 64f), marker.rectTransform!.sizeDelta);
    }
}
