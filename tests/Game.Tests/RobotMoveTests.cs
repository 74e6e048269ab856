/*
 * Taps the jump key in a started level of mode 2 and follows the robot up and back down, checking
 * that the move buttons are locked in the air and free again after landing.
 */
using System;
using System.Linq;
using System.Numerics;
using MechShift.Engine.Core;
using MechShift.Engine.UI;
using MechShift.Game.session;
using Xunit;

namespace GameTests;

/// <summary>The robot's jump, "gola" and power moves: their buttons, animation events and effects.</summary>
public class RobotMoveTests
{

    [Fact]
    public void JumpKeyLiftsTheRobotAndFreesTheButtonsWhenItLands()
    {
        var (game, gm) = GameFixture.InLevel(2, started: true);
        using var _ = game;
        // Read before the key goes down, as both height checks below are relative to it.
        float ground = gm.robotPlayer!.position.Y;
        game.Host.Input.SetButton(DesktopBindings.Jump, true);
        game.Host.RunFrames(2);
        game.Host.Input.SetButton(DesktopBindings.Jump, false);
        Assert.False(gm.jumpbtn!.GetComponent<Button>()!.interactable);
        game.Host.RunSeconds(0.3f);
        Assert.True(gm.robotPlayer.position.Y > ground + 1f, $"robot at {gm.robotPlayer.position.Y}");
        game.Host.RunSeconds(1f);
        Assert.True(gm.jumpbtn.GetComponent<Button>()!.interactable);
        Assert.True(gm.Golabtn!.GetComponent<Button>()!.interactable);
        // The robot may rest up to 0.3 above its starting height, but at most 0.01 below it, so
        // sinking into the ground fails.
        Assert.InRange(gm.robotPlayer.position.Y, ground - 0.01f, ground + 0.3f);
    }
}
