/*
 * Places the player or a plain crate on a pickup and checks who collects it, what is credited and
 * when it returns. Both tests start the mission and wait about five seconds before touching a
 * pickup.
 */
using System.Linq;
using MechShift.Engine.Core;
using MechShift.Engine.Physics;
using MechShift.Game.controls;
using MechShift.Game.save;
using MechShift.Game.session;
using Xunit;

namespace GameTests;

public class PickupTests
{
    private static readonly _storeKeysController Data = _storeKeysController.shared;

    [Fact]
    public void PlayerTakesAPickupThatReturnsFifteenSecondsLater()
    {
        using var game = GameFixture.InLevel(2, 1);
        var gm = game.Host.FindObjectOfType<GameManager>()!;
        game.StartMission();
        game.Host.RunSeconds(5.1f);
        var coin = game.Host.FindObjectsOfType<pickupsController>().First(p => p.itemType == "coins");
        gm.myRobotPlayer!.position = coin.transform.position - new System.Numerics.Vector3(0, 1, 0);
        game.Host.RunFrames(3);
        Assert.False(coin.gameObject.activeSelf);
        Assert.Equal(5, game.Host.Store.GetInt(Data._currency));
        Assert.True(gm.disableObjectScript!.obj[0]!.activeSelf);

        // Moves the player 30 units away, so the returning coin is not collected again and the
        // balance stays at 5.
        gm.myRobotPlayer.position += new System.Numerics.Vector3(0, 0, 30);
        // The two waits close in on the fifteen seconds: still gone after 14.8, back after 15.1.
        game.Host.RunSeconds(14.8f);
        Assert.False(coin.gameObject.activeSelf);
        game.Host.RunSeconds(0.3f);
        Assert.True(coin.gameObject.activeSelf);
        Assert.Equal(5, game.Host.Store.GetInt(Data._currency));
    }

    [Fact]
    public void OnlyThePlayerCollectsPickups()
    {
        using var game = GameFixture.InLevel(2, 1);
        game.StartMission();
        game.Host.RunSeconds(5.1f);
        var coin = game.Host.FindObjectsOfType<pickupsController>().First(p => p.itemType == "ring");
        var crate = new GameObject("Crate");
        crate.AddComponent<BoxCollider>();
        // A kinematic body stays where it is put, so the crate overlaps the pickup for all three
        // frames.
        crate.AddComponent<Rigidbody>().isKinematic = true;
        crate.transform.position = coin.transform.position;
        game.Host.RunFrames(3);
        // The crate has a collider and a body and sits right on the pickup, so only its not being
        // the player keeps the ring there.
        Assert.True(coin.gameObject.activeSelf);
        Assert.Equal(0, game.Host.Store.GetInt(Data._currency));
    }
}
