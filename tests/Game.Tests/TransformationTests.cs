/*
 * Drives GameManager's transformations through the game host and checks what the player can
 * control before, during and after the wait. A transformation changes CurrentPlayer at once, but
 * the new form's control objects become active only when the wait ends. The tests therefore run to
 * just before that moment, look, and run just past it. AllControls, NoneControllable and
 * Controllable read the control objects for all of them; the later tests go through buttons, keys
 * and the pause as a player would.
 */
using System;
using System.Linq;
using System.Numerics;
using MechShift.Engine.Core;
using MechShift.Engine.UI;
using MechShift.Game.session;
using Xunit;

namespace GameTests;

/// <summary>The six transformations: who is controllable during the wait, where the new form appears, what the wait costs.</summary>
public class TransformationTests
{

    private static GameObject?[][] AllControls(GameManager gm) => new[] { gm.robotController, gm.CarController, gm.droneController, gm.dragoncontroller };

    /// <summary>
    /// Null slots in the control arrays are passed over. Only each object's own active flag is
    /// read, not that of its parents.
    /// </summary>
    private static bool NoneControllable(GameManager gm) => AllControls(gm).SelectMany(c => c).All(o => o == null || !o.activeSelf);

    /// <summary>
    /// Wants each assigned object active, so a half-enabled form counts as neither controllable nor
    /// off. An array with nothing assigned would pass.
    /// </summary>
    private static bool Controllable(GameObject?[] controls) => controls.All(o => o == null || o.activeSelf);

    [Fact]
    public void RobotToCarLeavesNothingControllableForThreeSecondsWithTheCarAboveTheRobot()
    {
        var (game, gm) = GameFixture.InLevel(2);
        using var _ = game;
        var robot = gm.robotPlayer!;
        // Read before the call, because the transformation may move the robot.
        var (position, rotation) = (robot.position, robot.rotation);

        gm.transformRobotToCar();
        Assert.Same(gm.CarCamScript, gm.disableObjectScript);
        Assert.Same(gm.carPlayer!.gameObject, gm.CurrentPlayer);
        Assert.True(gm.RobotToCarTransformation!.activeSelf);
        Assert.True(Vector3.Distance(position + new Vector3(0, 5, 0), gm.carPlayer.position) < 1e-3f);
        Assert.True(Quaternion.Dot(rotation, gm.carPlayer.rotation) > 0.9999f);

        // 2.9 s and then 0.2 s more put the two checks at 2.9 and 3.1 s, on either side of the
        // three-second wait.
        game.Host.RunSeconds(2.9f);
        Assert.True(NoneControllable(gm));
        game.Host.RunSeconds(0.2f);
        Assert.True(Controllable(gm.CarController));
        Assert.False(gm.RobotToCarTransformation.activeSelf);
        // The handover also has to redirect _aicontroller: its cameras and its player references
        // must now belong to the car.
        Assert.Same(gm.CarPCam, gm._aicontroller!.PlayerCamera);
        Assert.Same(gm.CarPCam!.transform, gm._aicontroller.Player);
        Assert.Same(gm.CarVCam, gm._aicontroller.VehicleCamera);
        Assert.Same(gm.carPlayer, gm._aicontroller.PlayerBody);
    }

    [Theory]
    [InlineData(nameof(GameManager.transformRobotToCar), null, 3f)]
    [InlineData(nameof(GameManager.transformRobotToDrone), null, 3f)]
    [InlineData(nameof(GameManager.transformRobotToDragon), null, 1.5f)]
    [InlineData(nameof(GameManager.transformCarToRobot), nameof(GameManager.transformRobotToCar), 3f)]
    [InlineData(nameof(GameManager.transformDroneToRobot), nameof(GameManager.transformRobotToDrone), 3f)]
    [InlineData(nameof(GameManager.transformDragonToRobot), nameof(GameManager.transformRobotToDragon), 1.5f)]
    public void EachTransformationWaitsItsTimeThenHandsOverTheControls(string transformation, string? first, float wait)
    {
        var (game, gm) = GameFixture.InLevel(2);
        using var _ = game;
        // Transformations back to the robot need another form first. The 3.5 s outlast the longest
        // wait of 3 s, so the first change is finished before the second is timed.
        if (first != null)
        {
            typeof(GameManager).GetMethod(first)!.Invoke(gm, null);
            game.Host.RunSeconds(3.5f);
        }
        typeof(GameManager).GetMethod(transformation)!.Invoke(gm, null);
        var newForm = gm.CurrentPlayer!;
        // A control array may list the new form itself or the root object above it, so both are
        // tried; First throws if no array holds either.
        var controls = AllControls(gm).First(c => c.Contains(newForm.transform.root.gameObject) || c.Contains(newForm));
        game.Host.RunSeconds(wait - 0.1f);
        Assert.True(NoneControllable(gm));
        game.Host.RunSeconds(0.2f);
        Assert.True(Controllable(controls));
        // The old form must have been switched off too, not just the new one switched on.
        Assert.Equal(1, AllControls(gm).Count(Controllable));
    }

    [Fact]
    public void DragonToRobotPutsTheEffectAndTheRobotWhereTheDragonIsStandingLevel()
    {
        var (game, gm) = GameFixture.InLevel(2);
        using var _ = game;
        gm.transformRobotToDragon();
        // Well past the 1.5 s wait, so the dragon is in play and its place is its own by the time
        // the change back begins.
        game.Host.RunSeconds(4f);
        var dragon = gm.dragonPlayer!;
        var where = dragon.position;
        gm.transformDragonToRobot();
        var robot = gm.robotPlayer!;
        var effect = gm.DragonToRobotTransformation!.transform;
        Assert.True(Vector3.Distance(where, effect.position) < 1e-3f);
        Assert.True(Vector3.Distance(where, robot.position) < 1e-3f);
        // A dot product above 0.999 allows a tilt of about 2.5 degrees. The effect must face world
        // +Z, whatever the dragon's heading.
        Assert.True(Vector3.Dot(robot.up, Vector3.UnitY) > 0.999f);
        Assert.True(Vector3.Dot(effect.forward, Vector3.UnitZ) > 0.999f);
    }

    [Fact]
    public void PausingHaltsTheWaitAndResumingFinishesIt()
    {
        var (game, gm) = GameFixture.InLevel(2);
        using var _ = game;
        gm.transformRobotToDrone();
        game.Host.RunSeconds(1f);
        UIManager.instance!.Pause();
        // The five paused seconds must not count: 1 s before and 1.9 s after make 2.9 s of
        // waiting, still short of 3, and the next 0.2 s complete it.
        game.Host.RunSeconds(5f);
        Assert.True(NoneControllable(gm));
        UIManager.instance.Resume();
        game.Host.RunSeconds(1.9f);
        Assert.True(NoneControllable(gm));
        game.Host.RunSeconds(0.2f);
        Assert.True(Controllable(gm.droneController));
    }

    [Fact]
    public void BackToTheRobotTheJumpGolaAndPowerButtonsCanBePressed()
    {
        var (game, gm) = GameFixture.InLevel(2);
        using var _ = game;
        // Both calls come before leaving the robot, so whatever state they leave its buttons in
        // has to be undone by the return.
        gm.playJumpAnimation();
        gm.activebtns(false);
        gm.transformRobotToCar();
        game.Host.RunSeconds(3.5f);
        gm.transformCarToRobot();
        // Jump and Gola are checked straight after the call, while the wait still runs; the power
        // buttons only once it is over.
        Assert.True(gm.jumpbtn!.GetComponent<Button>()!.interactable);
        Assert.True(gm.Golabtn!.GetComponent<Button>()!.interactable);
        game.Host.RunSeconds(3.5f);
        Assert.All(gm.powerbtns, b => Assert.True(b!.interactable));
    }

    /// <summary>
    /// The second argument is a GameManager field name, read by reflection, so these forms must
    /// stay public fields rather than properties.
    /// </summary>
    [Theory]
    [InlineData(DesktopBindings.Transform1, nameof(GameManager.carPlayer))]
    [InlineData(DesktopBindings.Transform2, nameof(GameManager.dronePlayer))]
    [InlineData(DesktopBindings.Transform3, nameof(GameManager.dragonPlayer))]
    public void NumberKeysPressTheRobotsTransformationButtons(string key, string form)
    {
        var (game, gm) = GameFixture.InLevel(2);
        using var _ = game;
        Assert.True(game.StartMission());
        // The start sequence has to pass before the keys are tried.
        game.Host.RunSeconds(5.5f);
        game.Host.Input.SetButton(key, true);
        // Held for two frames, so that the press is seen by the game's update before it is let go.
        // No wait follows, since CurrentPlayer changes at the start of a transformation.
        game.Host.RunFrames(2);
        game.Host.Input.SetButton(key, false);
        var target = (Transform)typeof(GameManager).GetField(form)!.GetValue(gm)!;
        Assert.Same(target.gameObject, gm.CurrentPlayer);
    }

    [Theory]
    [InlineData(null, "CARButton,DRONEButton,DRAGONButton,JUMPButton,GOLAButton,POWERButton")]
    [InlineData(nameof(GameManager.transformRobotToCar), "ROBOTButton,BOOSTButton")]
    [InlineData(nameof(GameManager.transformRobotToDrone), "ROBOTButton,UPButton,DOWNButton,LEFTButton,RIGHTButton")]
    [InlineData(nameof(GameManager.transformRobotToDragon), "ROBOTButton,UPButton,DOWNButton")]
    public void TheHudOffersExactlyTheButtonsOfTheFormInPlay(string? transformation, string buttons)
    {
        var (game, gm) = GameFixture.InLevel(2);
        using var _ = game;
        Assert.True(game.Host.Click("StartButton"));
        game.Host.RunSeconds(5.5f);
        if (transformation != null) typeof(GameManager).GetMethod(transformation)!.Invoke(gm, null);
        // Outlasts the longest wait, so the buttons are read after the handover.
        game.Host.RunSeconds(3.2f);
        var panel = gm._panel!.transform;
        // Inactive children are not returned, and a disabled component is filtered out as well.
        // FireButton is left out of the comparison. Both lists are sorted, so the layout order is
        // free, but a missing or extra button fails.
        var shown = panel.gameObject.GetComponentsInChildren<Selectable>()
            .Where(b => b.isActiveAndEnabled && b.gameObject.name != "FireButton")
            .Select(b => b.gameObject.name).OrderBy(n => n);
        Assert.Equal(buttons.Split(',').OrderBy(n => n), shown);
    }

    [Fact]
    public void NumberKeysDoNothingWhileTheGameIsPaused()
    {
        var (game, gm) = GameFixture.InLevel(2);
        using var _ = game;
        Assert.True(game.Host.Click("StartButton"));
        game.Host.RunSeconds(5.5f);
        // Same key and same two frames as in the test where the key works, so the pause is the
        // only reason left for the robot to remain.
        UIManager.instance!.Pause();
        game.Host.Input.SetButton(DesktopBindings.Transform1, true);
        game.Host.RunFrames(2);
        game.Host.Input.SetButton(DesktopBindings.Transform1, false);
        Assert.Same(gm.robotPlayer!.gameObject, gm.CurrentPlayer);
    }
}
