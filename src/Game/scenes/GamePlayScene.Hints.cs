/*
 * Ties the form controls to the rest of the interface: one method silences their shortcuts behind
 * dialogs, the other lists the keys to show for each form. BlockFormKeysBehindDialogs has to run
 * after the HUD and the dialogs are built, since it searches the finished canvas, and
 * BuildFormHints needs the four forms.
 */
using MechShift.Game.controls;
using MechShift.Game.save;
using static MechShift.Game.platform.input.DesktopBindings;

namespace MechShift.Game.scenes;

internal sealed partial class GamePlayScene
{
    /// <summary>While a dialog is open (pause, level end, settings) the form keys belong to it, as the buttons under it do.</summary>
    private static void BlockFormKeysBehindDialogs(Transform canvas)
    {
        var dialogs = canvas.Find("Dialogs");
        // The path must match the node names given in BuildHud and BuildActionPanel; if either
        // lookup fails, the method quietly blocks nothing.
        var panel = canvas.Find("HUD/ActionPanel");
        if (dialogs == null || panel == null) return;
        // A snapshot of the direct children, shared by the triggers; a dialog added afterwards
        // would not block them.
        var open = dialogs.Children.Select(d => d.gameObject).ToArray();
        // Passing true includes inactive objects, which matters because the panel and its form
        // groups are built switched off.
        foreach (var shortcut in panel.gameObject.GetComponentsInChildren<InputTrigger>(true))
            if (shortcut.kind == InputTriggerKind.Click) shortcut.blockedBy = open;
    }

    /// <summary>Per form, the controls that do something in it, for the key hints.</summary>
    private void BuildFormHints()
    {
        var hints = gm.gameObject.AddComponent<FormHints>();
        // Order matters: the entry at index i here goes with the list at index i in hints.hints.
        hints.forms = new[] { gm.robotPlayer!.gameObject, gm.carPlayer!.gameObject, gm.dronePlayer!.gameObject, gm.dragonPlayer!.gameObject };
        var data = _storeKeysController.shared;
        // Racing mode keeps the car: it offers no way back to the robot.
        bool racing = data.getstoredInt(data.mode) == 3;
        var toRobot = new ControlHint("robot", Transform1);
        var map = new ControlHint("map", Map);
        // Robot, car, drone, dragon, as in forms. The car's list has six entries in racing mode
        // and a seventh, "robot", otherwise.
        hints.hints = new[]
        {
            new[]
            {
                new ControlHint("move", Vertical, Horizontal), new ControlHint("look", MouseX), new ControlHint("fire", Fire1),
                new ControlHint("run", Run), new ControlHint("jump", Jump), new ControlHint("gola", Special),
                new ControlHint("car", Transform1), new ControlHint("drone", Transform2), new ControlHint("dragon", Transform3),
                new ControlHint("power", Transform4), map,
            },
            new[]
            {
                new ControlHint("drive", Vertical), new ControlHint("steer", Horizontal), new ControlHint("fire", Fire1),
                new ControlHint("boost", CarBoost), new ControlHint("handbrake", CarHandbrake), map,
            }.Concat(racing ? Array.Empty<ControlHint>() : new[] { toRobot }).ToArray(),
            new[]
            {
                new ControlHint("fly/turn", DroneMove, DroneTurn), new ControlHint("turn", MouseX),
                new ControlHint("up/down", DroneUp, DroneDown),
                new ControlHint("fire", Fire1), map, toRobot,
            },
            new[]
            {
                new ControlHint("fly/turn", DragonMove, DragonTurn),
                new ControlHint("take off/up", DragonUp), new ControlHint("down/land", DragonDown), new ControlHint("fire breath", Fire1), map, toRobot,
            },
        };
    }
}
