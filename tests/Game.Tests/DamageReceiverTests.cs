/*
 * Follows damage from a hit to its effects on health, rewards, wrecks and the end of the level.
 * Player hits go through DamageReceivers or a DamageManager and lower the health kept by the
 * GameManager, which the forms' own values and the slider must match. Hits on droids and traffic
 * are judged by the currency in the store and by when the object disappears. Most tests apply
 * damage directly; the last one holds the fire button and lets the whole chain run.
 */
using System.Linq;
using System.Numerics;
using MechShift.Engine.Core;
using MechShift.Engine.Rendering;
using MechShift.Game.enemies;
using MechShift.Game.platform.combat;
using MechShift.Game.platform.thirdperson;
using MechShift.Game.platform.traffic;
using MechShift.Game.save;
using MechShift.Game.session;
using Xunit;

namespace GameTests;

public class DamageReceiverTests
{
    /// <summary>
    /// Supplies the store keys under which rewards and lost survival games are read back.
    /// </summary>
    private static readonly _storeKeysController Data = _storeKeysController.shared;


    [Fact]
    public void ReceiverOnTheHitObjectTakesTheHitThreeTimesOneAboveItOnce()
    {
        var (game, gm) = GameFixture.InLevel(2);
        using var _ = game;
        var robot = gm.robotPlayer!.gameObject;
        // The robot carries its own receiver, so a hit of 10 counts three times: 2000 - 30 = 1970.
        DamageReceivers.DeliverToPlayer(robot, 10);
        Assert.Equal(1970, gm.healthvalupdatedtavin);

        // The arm has no receiver, so the one on the robot above it takes the hit once: 1970 - 10
        // = 1960. The Player tag is needed, as the untagged crate below shows by leaving the
        // health unchanged.
        var limb = new GameObject("Arm") { tag = "Player" };
        limb.transform.SetParent(robot.transform, false);
        DamageReceivers.DeliverToPlayer(limb, 10);
        Assert.Equal(1960, gm.healthvalupdatedtavin);
        // Health is held in several places; after a hit the receiver, the controller and the
        // slider must all agree with the GameManager.
        Assert.Equal(1960, robot.GetComponent<DamageManager>()!.HP);
        Assert.Equal(1960f, robot.GetComponent<ThirdPersonController>()!.CurrentHealth);
        Assert.Equal(1960f, gm.HealthSlider!.value);

        var untagged = new GameObject("Crate");
        untagged.transform.SetParent(robot.transform, false);
        DamageReceivers.DeliverToPlayer(untagged, 10);
        Assert.Equal(1960, gm.healthvalupdatedtavin);
    }

    [Fact]
    public void LethalHitFailsTheLevelOnceAndShowsTheFire()
    {
        var (game, gm) = GameFixture.InLevel(2);
        using var _ = game;
        var ui = game.Host.FindObjectOfType<UIManager>()!;
        var receiver = gm.robotPlayer!.GetComponent<DamageManager>()!;
        gm.healthvalupdatedtavin = 5;
        receiver.ApplyDamage(10);
        // The count itself goes below zero, 5 - 10 = -5, while the slider stops at 0.
        Assert.Equal(-5, gm.healthvalupdatedtavin);
        Assert.Equal(0f, gm.HealthSlider!.value);
        Assert.True(gm.gameOver);
        Assert.True(receiver.fire!.activeSelf);
        Assert.False(receiver.isDead);

        // A hit after the level is lost still lowers the health to -15, but it must not record a
        // second loss: the survival count below stays at 1.
        receiver.ApplyDamage(new DamagePack(10, gm.gameObject));
        Assert.Equal(-15, gm.healthvalupdatedtavin);
        game.Host.RunSeconds(2.1f);
        Assert.True(ui.LoseDialouge!.activeSelf);
        Assert.Equal(1, game.Host.Store.GetInt(Data.countSurvival));
        // The robot stays in the scene after losing; it is not removed as a killed enemy is.
        Assert.True(receiver.gameObject.activeInHierarchy);
    }

    [Fact]
    public void EnemyKilledTwiceInOneFramePaysOnceAndIsRemoved()
    {
        var (game, gm) = GameFixture.InLevel(2);
        using var _ = game;
        // The walker: droids on the droid base leave their wreck at once instead (see DroidDeathTests).
        var droid = game.Host.Find("Droid7")!.GetComponent<DamageManager>()!;
        droid.ApplyDamage(new DamagePack(300, gm.robotPlayer!.gameObject));
        droid.ApplyDamage(new DamagePack(300, gm.robotPlayer.gameObject));
        // Three killing hits land before any frame runs, so the receiver itself has to remember
        // that it has already paid.
        droid.ApplyDamage(300);
        Assert.Equal(200, game.Host.Store.GetInt(Data._currency));
        Assert.Equal(1200, game.Host.Store.GetInt(Data._totoalcurrency));
        // The last hit was a bare number without an owner, and it leaves the attacker from the
        // damage packs in place.
        Assert.Same(gm.robotPlayer.gameObject, droid.LatestHit);
        // The body is hidden at once, while the object stays for a moment: it is still found after
        // 0.15 seconds and gone by 0.25.
        Assert.False(droid.meshRender!.activeSelf);
        game.Host.RunSeconds(0.15f);
        Assert.NotNull(game.Host.Find("Droid7"));
        game.Host.RunSeconds(0.1f);
        Assert.Null(game.Host.Find("Droid7"));
    }

    [Fact]
    public void DragonPaysLessAndSpawnsNoDeathEffect()
    {
        var (game, gm) = GameFixture.InLevel(2);
        using var _ = game;
        var dragon = game.Host.Find("Droid2")!.GetComponent<DamageManager>()!;
        dragon.isDragon = true;
        dragon.deathParticle = new GameObject("DragonBreath");
        // Called directly, so the death is tested without any damage. The dragon flag lowers the
        // reward from 200 to 100.
        dragon.Dead();
        Assert.Equal(100, game.Host.Store.GetInt(Data._currency));
        Assert.True(gm.disableObjectScript!.obj[3]!.activeSelf);
        Assert.Single(game.Host.FindObjectsOfType<Transform>(), t => t.name == "DragonBreath");
    }

    [Fact]
    public void TrafficCarIsWreckedAndGoneHalfASecondLater()
    {
        var (game, gm) = GameFixture.InLevel(2);
        using var _ = game;
        gm._startmission();
        game.Host.RunFrames(2);
        // Traffic needs the mission and a couple of frames before there is a live car to take.
        var car = TrafficManager.Instance!.LiveCars.First().gameObject;
        Assert.Equal("AIVehicle", car.name);
        var receiver = car.GetComponent<DamageManager>()!;
        // This object stays in the scene as the template. The counts below therefore include it:
        // two while the spawned copy exists, one after the copy has gone.
        receiver.Effect = new GameObject("Blast");
        var wreck = car.GetComponent<aivehiclDes>()!;
        receiver.ApplyDamage(100);
        Assert.Equal(50, game.Host.Store.GetInt(Data._currency));
        Assert.False(wreck.ai!.enabled);
        Assert.False(receiver.enabled);
        // The wreck look comes from putting the first replacement material on every listed
        // renderer.
        Assert.All(wreck._mat, r => Assert.Same(wreck._newmat[0], r!.sharedMaterial));
        game.Host.RunSeconds(0.55f);
        Assert.False(Object.IsAlive(car));
        Assert.Equal(2, game.Host.FindObjectsOfType<Transform>().Count(t => t.name.StartsWith("Blast")));
        game.Host.RunSeconds(3f);
        Assert.Single(game.Host.FindObjectsOfType<Transform>(), t => t.name.StartsWith("Blast"));
    }

    [Fact]
    public void VehicleOwnedPacksNeverHurtEnemies()
    {
        var (game, gm) = GameFixture.InLevel(2);
        using var _ = game;
        var droid = game.Host.Find("Droid3")!.GetComponent<DamageManager>()!;
        var truck = new GameObject("Truck") { tag = "Vehicle" };
        // The owner's Vehicle tag is what cancels the damage: 500 is twice the droid's 250 health
        // and would otherwise kill it. The truck is not noted as the attacker either.
        droid.ApplyDamage(new DamagePack(500, truck));
        Assert.Equal(250, droid.HP);
        Assert.Null(droid.LatestHit);
    }

    [Fact]
    public void BusHitKeepsEveryFormsHealthEqual()
    {
        var (game, gm) = GameFixture.InLevel(2);
        using var _ = game;
        var car = gm.carPlayer!.gameObject;
        // The bus is put together by hand: a receiver marked as the player's, a rider with its own
        // health, and a HealthManager that knows the bus, car and robot.
        var bus = new GameObject("Bus") { tag = "Player" };
        var busReceiver = bus.AddComponent<DamageManager>();
        busReceiver.isPlayer = true;
        var rider = bus.AddComponent<StandaloneCharacter>();
        var forms = bus.AddComponent<HealthManager>();
        (forms.isBus, forms.bus, forms.car, forms.thirdPerson) = (true, bus, car, gm.robotPlayer!.gameObject);
        game.Host.RunFrames(1);

        busReceiver.ApplyDamage(30);
        // The 30 points are taken only once. After this call every form must hold 2000 - 30 =
        // 1970, not a further reduced value.
        forms.damageReceivedTraffic();
        Assert.Equal(1970, gm.healthvalupdatedtavin);
        Assert.Equal(1970f, rider.CurrentHealth);
        Assert.Equal(1970, car.GetComponent<DamageManager>()!.HP);
        Assert.Equal(1970f, gm.robotPlayer.GetComponent<ThirdPersonController>()!.CurrentHealth);
    }

    [Fact]
    public void FireShootsTheDroidAhead()
    {
        var (game, gm) = GameFixture.InLevel(2);
        using var _ = game;
        // No traffic to drive into the line of fire.
        TrafficManager.Instance!.Density = 0f;
        gm._startmission();
        game.Host.RunFrames(1);
        var droid = game.Host.Find("Droid1")!;
        droid.GetComponent<MechShift.Game.enemies.WheelerAttackMoveController>()!.enabled = false;
        var root = gm.myRobotPlayer!;
        root.position = droid.transform.position + new Vector3(0, 0, -20);
        root.rotation = System.Numerics.Quaternion.Identity;
        // The robot is a separate transform from the root moved above, so its own rotation is
        // cleared too; otherwise it could face away from the droid.
        gm.robotPlayer!.localRotation = System.Numerics.Quaternion.Identity;
        // Shots go the way the player looks: the camera swings behind the robot.
        gm._vthirdpersonCam!.SnapBehind();
        game.Host.RunFrames(1);
        game.Host.Input.SetButton(DesktopBindings.Fire1, true);
        game.Host.RunFrames(2);
        // Two frames of held fire leave the droid alive with 100 health. The button stays down, so
        // the following 0.35 seconds bring the killing shot and its 200 reward.
        Assert.Equal(100, droid.GetComponent<DamageManager>()!.HP);
        game.Host.RunSeconds(0.35f);
        Assert.Equal(200, game.Host.Store.GetInt(Data._currency));
    }
}
