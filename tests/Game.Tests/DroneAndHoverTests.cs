/*
 * Checks how player input reaches the drone and the dragon's hover controls in a running level.
 * InForm changes the robot's form, then Drone or Hover switches off the flight controller, so that
 * what the input layer writes or moves can be read without flight physics on top. Tests set input
 * or call a button handler, run frames, and only then read feeds or heights, since the controls
 * act during a frame. One drone test leaves the flight controller on, to see the feeds really lift
 * the craft.
 */
using System;
using System.Linq;
using System.Numerics;
using MechShift.Engine.Core;
using MechShift.Engine.Physics;
using MechShift.Game.controls;
using MechShift.Game.platform.dragon;
using MechShift.Game.platform.drone;
using MechShift.Game.platform.hovercraft;
using MechShift.Game.platform.movement;
using MechShift.Game.session;
using Xunit;

namespace GameTests;

/// <summary>The drone's input feeds and the hover controls' height limits and "base" rule.</summary>
public class DroneAndHoverTests
{
    /// <summary>The game in play in the given form, with its flight model held still so only the input layer acts.</summary>
    private static (GameFixture game, GameManager gm) InForm(Action<GameManager> transform)
    {
        // Only changes the form and lets 3.2 s pass before handing the game over; switching the
        // flight controller off is left to Drone and Hover. The caller owns the returned game and
        // must dispose it.
        var (game, gm) = GameFixture.InLevel(2);
        transform(gm);
        game.Host.RunSeconds(3.2f);
        return (game, gm);
    }

    /// <summary>
    /// The feeds are fields on the controller being disabled: the input layer still writes them,
    /// but the controller no longer acts on them.
    /// </summary>
    private static DroneFlightController Drone(GameManager gm)
    {
        var drone = gm.dronePlayer!.GetComponent<DroneFlightController>()!;
        drone.enabled = false;
        return drone;
    }

    /// <summary>
    /// Each row pins the scale of one input. Horizontal 0.8 gives a backward feed of 0.4, mouse 0.5
    /// gives 0.15 of yaw, and a yaw button at 1 gives 0.5. Opposite yaws are not netted: in the
    /// last row rotate left holds 0.5 while rotate right holds 0.15. The fly flag needs forward
    /// without horizontal, as the first and fifth rows show.
    /// </summary>
    [Theory]
    // V, H, Mouse X, Space, right, left -> forward, backward, rotate left, rotate right, down, fly
    [InlineData(1f, 0f, 0f, 0f, 0f, 0f, 0.5f, 0f, 0f, 0f, 0f, true)]
    [InlineData(-0.3f, 0f, 0f, 0f, 0f, 0f, 0.3f, 0f, 0f, 0f, 0f, false)]
    [InlineData(-0.5f, 0f, 0f, 0f, 0f, 0f, 0f, 0f, 0f, 0f, 0f, false)]
    [InlineData(-1f, 0f, 0f, 0f, 0f, 0f, 0f, 0f, 0f, 0f, 0f, false)]
    [InlineData(1f, 0.8f, 0f, 0f, 0f, 0f, 0.5f, 0.4f, 0f, 0f, 0f, false)]
    [InlineData(0f, 0f, 0.5f, 0f, 0f, 0f, 0f, 0f, 0f, 0.15f, 0f, false)]
    [InlineData(0f, 0f, -0.5f, 0f, 0f, 0f, 0f, 0f, 0.15f, 0f, 0f, false)]
    [InlineData(0f, 0f, 0f, 1f, 1f, 0f, 0f, 0f, 0f, 0.5f, 1f, false)]
    [InlineData(0f, 0f, 0.5f, 0f, 0f, 1f, 0f, 0f, 0.5f, 0.15f, 0f, false)]
    public void AxesBecomeTheDroneFeeds(float v, float h, float mouseX, float space, float right, float left,
        float forward, float backward, float rotateLeft, float rotateRight, float down, bool fly)
    {
        var (game, gm) = InForm(g => g.transformRobotToDrone());
        using var _ = game;
        var drone = Drone(gm);
        var input = game.Host.Input;
        (string axis, float value)[] axes = { (DesktopBindings.Vertical, v), (DesktopBindings.Horizontal, h), (DesktopBindings.MouseX, mouseX), (DesktopBindings.Descend, space), (DesktopBindings.YawRight, right), (DesktopBindings.YawLeft, left) };
        // The buttons are set as axes too, so one loop can feed a whole row, zeros included.
        foreach (var (axis, value) in axes) input.SetAxis(axis, value);
        game.Host.RunFrames(2);
        Assert.Equal(forward, drone.forwardFeed, 4);
        Assert.Equal(backward, drone.backwardFeed, 4);
        Assert.Equal(rotateLeft, drone.rotateLeftFeed, 4);
        Assert.Equal(rotateRight, drone.rotateRightFeed, 4);
        Assert.Equal(down, drone.downwardFeed, 4);
        // None of these inputs may touch the sideways feeds, so this is compared without the
        // rounding allowance used above.
        Assert.Equal(0f, drone.leftwardFeed + drone.rightwardFeed);
        Assert.Equal(fly, gm.dronePlayer!.GetComponent<CustomControllerDrone>()!._anim!.GetBool("fly"));
    }

    [Fact]
    public void LettingGoClearsTheBackwardAndYawFeedsOnTheNextFrame()
    {
        var (game, gm) = InForm(g => g.transformRobotToDrone());
        using var _ = game;
        var drone = Drone(gm);
        game.Host.Input.SetAxis(DesktopBindings.Horizontal, 0.8f);
        game.Host.Input.SetButton(DesktopBindings.YawRight, true);
        game.Host.RunFrames(2);
        // Seeing both feeds filled first proves that the zeros at the end come from letting go,
        // not from input that never arrived.
        Assert.Equal(0.4f, drone.backwardFeed, 4);
        Assert.Equal(0.5f, drone.rotateRightFeed, 4);
        game.Host.Input.SetAxis(DesktopBindings.Horizontal, 0f);
        game.Host.Input.SetButton(DesktopBindings.YawRight, false);
        game.Host.RunFrames(2);
        Assert.Equal(0f, drone.backwardFeed);
        Assert.Equal(0f, drone.rotateRightFeed);
    }

    /// <summary>
    /// The limit itself is already too high: 149.9 still lifts with a full feed, 150 gives none.
    /// </summary>
    [Theory]
    [InlineData(149.9f, 1f)]
    [InlineData(150f, 0f)]
    [InlineData(180f, 0f)]
    public void ClimbStopsLiftingAtHeight150(float height, float upward)
    {
        var (game, gm) = InForm(g => g.transformRobotToDrone());
        using var _ = game;
        var drone = Drone(gm);
        var p = gm.dronePlayer!.position;
        // Only the height changes; with the flight controller off it does not carry the drone
        // across the limit before the feed is read.
        gm.dronePlayer.position = new Vector3(p.X, height, p.Z);
        game.Host.Input.SetButton(DesktopBindings.Climb, true);
        game.Host.RunFrames(2);
        Assert.Equal(upward, drone.upwardFeed);
    }

    [Fact]
    public void DroneFliesWithoutAnAnimatorAndClimbsOnTheFeeds()
    {
        var (game, gm) = InForm(g => g.transformRobotToDrone());
        using var _ = game;
        // Drone is not called here, so the flight controller stays on and the feeds must move the
        // craft with no animator to drive.
        gm.dronePlayer!.GetComponent<CustomControllerDrone>()!._anim = null;
        float start = gm.dronePlayer.position.Y;
        game.Host.Input.SetAxis(DesktopBindings.Vertical, 1f);
        game.Host.Input.SetButton(DesktopBindings.Climb, true);
        game.Host.RunSeconds(2f);
        Assert.True(gm.dronePlayer.position.Y > start + 5f);
        Assert.True(gm.dronePlayer.GetComponent<DroneFlightController>()!.Velocity.Length() > 10f);
    }

    /// <summary>The dragon's hover controls with its own flight and hover engine held still.</summary>
    private static (GameFixture game, GameManager gm, kelt_hoverCraftController keys) Hover()
    {
        // Disables DragonFlightController alone. The returned keys component stays enabled,
        // because it is what moves the plane once a button handler has been called.
        var (game, gm) = InForm(g => g.transformRobotToDragon());
        var dragon = gm.dragonPlayer!;
        dragon.GetComponent<DragonFlightController>()!.enabled = false;
        var keys = dragon.GetComponent<kelt_hoverCraftController>()!;
        return (game, gm, keys);
    }

    /// <summary>
    /// As with the drone, the limit is exclusive: one frame from 129.9 must gain more than 0.1,
    /// while from 130 the plane must not. Either way the hover height has to read 2.
    /// </summary>
    [Theory]
    [InlineData(129.9f, true)]
    [InlineData(130f, false)]
    public void UpButtonRaisesThePlaneUpTo130(float height, bool rises)
    {
        var (game, gm, keys) = Hover();
        using var _ = game;
        var plane = gm.dragonPlayer!;
        plane.position = new Vector3(plane.position.X, height, plane.position.Z);
        keys._mouseDown_Up();
        game.Host.RunFrames(1);
        Assert.Equal(rises, plane.position.Y > height + 0.1f);
        Assert.Equal(2f, plane.GetComponent<HovercraftController>()!.stableHoverHeight);
    }

    [Fact]
    public void DownButtonSinksToFortyOverOpenGround()
    {
        var (game, gm, keys) = Hover();
        using var _ = game;
        var plane = gm.dragonPlayer!;
        plane.position = new Vector3(plane.position.X, 45f, plane.position.Z);
        keys._mouseDown_down();
        // One second is enough to sink the 5 units from 45 to 40. The second run shows the plane
        // rests there instead of creeping lower, although isDown is still set.
        game.Host.RunSeconds(1f);
        Assert.True(keys.isDown);
        Assert.InRange(plane.position.Y, 39.8f, 40.2f);
        game.Host.RunSeconds(1f);
        Assert.InRange(plane.position.Y, 39.8f, 40.2f);
    }

    [Fact]
    public void DownButtonLetsGoOverALowBaseAfterThatFramesDescent()
    {
        var (game, gm, keys) = Hover();
        using var _ = game;
        // Picks the building whose top is lowest and tags it "base" itself. The check on its top
        // guards the setup: if the level had no building under 20, the test would stop here and
        // not at a misleading later assertion.
        var low = game.Host.FindObjectsOfType<BoxCollider>().Where(c => c.gameObject.layer == WorldLayers.Buildings).OrderBy(c => c.bounds.max.Y).First();
        Assert.True(low.bounds.max.Y < 20f);
        low.gameObject.tag = "base";
        var plane = gm.dragonPlayer!;
        plane.position = new Vector3(low.bounds.center.X, 60f, low.bounds.center.Z);
        keys._mouseDown_down();
        game.Host.RunFrames(1);
        // The button is released within the first frame, yet that frame's descent still counts, so
        // the plane ends a little below 60. Ten more frames must then leave the height exactly
        // unchanged.
        Assert.False(keys.isDown);
        Assert.True(plane.position.Y < 60f);
        float after = plane.position.Y;
        game.Host.RunFrames(10);
        Assert.Equal(after, plane.position.Y);
    }

    [Fact]
    public void DownButtonOverATallBaseKeepsSinking()
    {
        var (game, gm, keys) = Hover();
        using var _ = game;
        // The counterpart of the low base: the highest building, approached from 30 above its top.
        // The two tests pin only these extremes, not the height at which a base stops counting as
        // low.
        var tall = game.Host.FindObjectsOfType<BoxCollider>().Where(c => c.gameObject.layer == WorldLayers.Buildings).OrderByDescending(c => c.bounds.max.Y).First();
        tall.gameObject.tag = "base";
        var plane = gm.dragonPlayer!;
        plane.position = new Vector3(tall.bounds.center.X, tall.bounds.max.Y + 30f, tall.bounds.center.Z);
        keys._mouseDown_down();
        game.Host.RunFrames(10);
        Assert.True(keys.isDown);
    }
}
