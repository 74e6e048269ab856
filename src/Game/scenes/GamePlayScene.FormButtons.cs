/*
 * Fills the action panel with one button group per form and binds the buttons to keys and game
 * calls. BuildActionPanel calls BuildFormButtons, which needs the car form to exist already,
 * because the boost control is wired to a component inside it. Transformation and Small make click
 * buttons and give them a shortcut through Key, while Hold makes controls that keep a named input
 * pressed. Groups start inactive and are appended to the control arrays on gm, so showing a form's
 * controls shows its buttons as well.
 */
using MechShift.Game.controls;
using MechShift.Game.session;
using static MechShift.Game.art.ui.MenuWidgets;

namespace MechShift.Game.scenes;

/// <summary>
/// Each form's own buttons beside FIRE: they belong to the form's control objects, so they show exactly while that
/// form is played. Keys 1–4 press the form's numbered buttons.
/// </summary>
internal sealed partial class GamePlayScene
{
    /// <summary>
    /// Sized to the slot steps: small buttons sit 90 apart, leaving a gap of 10, and wide ones are
    /// stacked 60 apart, leaving 8.
    /// </summary>
    private static readonly Vector2 WideButton = new(150, 52), SmallButton = new(80, 64);

    private void BuildFormButtons(Transform panel)
    {
        var robot = Group("RobotButtons", panel);
        Transformation(robot, 0, "CAR", nameof(GameManager.transformRobotToCar));
        Transformation(robot, 1, "DRONE", nameof(GameManager.transformRobotToDrone));
        Transformation(robot, 2, "DRAGON", nameof(GameManager.transformRobotToDragon));
        gm.jumpbtn = Small(robot, 0, "JUMP", "R", DesktopBindings.Jump, nameof(GameManager.playJumpAnimation));
        gm.Golabtn = Small(robot, 1, "GOLA", "G", DesktopBindings.Special, nameof(GameManager.playGolaAnimation));
        // No method is passed here, because a press makes three calls with an argument each; they
        // are added by hand below.
        var power = Small(robot, 2, "POWER", "4", DesktopBindings.Transform4).GetComponent<Button>()!;
        power.onClick.AddPersistent(gm, nameof(GameManager.playanim), "power");
        power.onClick.AddPersistent(gm, nameof(GameManager._setbool), true);
        power.onClick.AddPersistent(gm, nameof(GameManager.calleffect), 1.1f);
        // Replaces the whole array, so POWER is its single entry whatever gm held before.
        gm.powerbtns = new Button?[] { power };
        PowerShade(power.gameObject);
        Append(ref gm.robotController, robot);

        var car = Group("CarButtons", panel);
        gm.robotbtnfortransformation = Transformation(car, 0, "ROBOT", nameof(GameManager.transformCarToRobot));
        var boost = Hold(car, 0, "BOOST", "Shift", DesktopBindings.Run);
        // Listens to the same input that the on-screen button holds, so the Shift key and a finger
        // on BOOST reach the nitro through one path.
        var relay = HoldTrigger(boost, DesktopBindings.Run);
        // Looked up once in the car's children; the relay stays bound to this instance, so
        // replacing it later would leave BOOST calling the old one.
        var nos = gm.carPlayer!.GetComponentInChildren<nosController>()!;
        relay.onPress.AddPersistent(nos, nameof(nosController._mouseDown));
        relay.onRelease.AddPersistent(nos, nameof(nosController._mouseUp));
        Append(ref gm.CarController, car);

        var drone = Group("DroneButtons", panel);
        Transformation(drone, 0, "ROBOT", nameof(GameManager.transformDroneToRobot));
        Hold(drone, 0, "UP", "Space", DesktopBindings.Climb);
        Hold(drone, 1, "DOWN", "C", DesktopBindings.Descend);
        // Slot 1 is used twice without a clash: DOWN takes it in the bottom row (x = 90), LEFT in
        // the column (y = 220), above ROBOT at 160.
        Hold(drone, 1, "LEFT", "A", DesktopBindings.YawLeft, inColumn: true);
        Hold(drone, 2, "RIGHT", "D", DesktopBindings.YawRight, inColumn: true);
        Append(ref gm.droneController, drone);

        var dragon = Group("DragonButtons", panel);
        Transformation(dragon, 0, "ROBOT", nameof(GameManager.transformDragonToRobot));
        Hold(dragon, 0, "UP", "Space", DesktopBindings.Climb);
        Hold(dragon, 1, "DOWN", "C", DesktopBindings.Descend);
        Append(ref gm.dragoncontroller, dragon);
    }

    /// <summary>A dark shade over the power button that drains while the move recharges, with the seconds left.</summary>
    private static void PowerShade(GameObject button)
    {
        // Takes no raycasts, so presses go through the shade to the button beneath.
        var shade = Fill("Recharge", button.transform).AddComponent<Image>();
        (shade.color, shade.raycastTarget, shade.enabled) = (new Color(0f, 0f, 0f, 0.6f), false, false);
        (shade.type, shade.fillMethod, shade.fillOrigin) = (ImageType.Filled, FillMethod.Vertical, 0);
        var recharge = button.AddComponent<PowerRecharge>();
        recharge.shade = shade;
        recharge.seconds = Label("RechargeSeconds", button.transform, Center, new Vector2(0, 4), new Vector2(76, 40), "", 28, Color.white, TextAnchor.MiddleCenter, true);
        recharge.seconds.outline = true;
    }

    /// <summary>
    /// Has the same size as ActionPanel and sits in its corner, so buttons anchored to a group's
    /// corners line up with FIRE.
    /// </summary>
    private static GameObject Group(string name, Transform panel)
    {
        var group = Node(name, panel, BottomLeft, Vector2.Zero, new Vector2(420, 340));
        group.SetActive(false);
        return group;
    }

    /// <summary>A transformation button in the column above FIRE, where a dialog in the middle never covers it; the n-th answers key n + 1.</summary>
    private GameObject Transformation(GameObject group, int slot, string caption, string method)
    {
        var button = Button(caption + "Button", group.transform, BottomRight, Column(slot), WideButton, caption, Steel, gm, method, fontSize: 22);
        // Slot 0 shows "1" and listens to "Transform1", slot 2 shows "3" and listens to
        // "Transform3". The input name is composed as text rather than read from DesktopBindings,
        // so a rename there must be repeated here.
        Key(button.gameObject, (slot + 1).ToString(System.Globalization.CultureInfo.InvariantCulture), "Transform" + (slot + 1));
        return button.gameObject;
    }

    /// <summary>A move button left of FIRE, pressed by the key <paramref name="input"/> too.</summary>
    private GameObject Small(GameObject group, int slot, string caption, string key, string input, string? method = null)
    {
        // Without a method the target is null too, leaving the click for the caller to wire.
        var button = Button(caption + "Button", group.transform, BottomLeft, new Vector2(slot * 90, 0), SmallButton, caption, Accent, method is null ? null : gm, method, fontSize: 18);
        Key(button.gameObject, key, input);
        return button.gameObject;
    }

    /// <summary>A button held like a key: while pressed it holds the named input.</summary>
    private static GameObject Hold(GameObject group, int slot, string caption, string key, string input, bool inColumn = false)
    {
        var box = inColumn
            ? Box(caption + "Button", group.transform, BottomRight, Column(slot), WideButton, Accent)
            : Box(caption + "Button", group.transform, BottomLeft, new Vector2(slot * 90, 0), SmallButton, Accent);
        var hold = box.gameObject.AddComponent<OnScreenButton>();
        hold.buttonName = input;
        hold.targetGraphic = box;
        Label("Caption", box.transform, Center, new Vector2(0, 6), new Vector2(76, 30), caption, 18, Color.white, TextAnchor.MiddleCenter, true);
        Label("Key", box.transform, Bottom, new Vector2(0, 4), new Vector2(76, 20), key, 14, Gold, TextAnchor.MiddleCenter);
        return box.gameObject;
    }

    /// <summary>Relays a held input to a hold control's press and release events.</summary>
    private static InputTrigger HoldTrigger(GameObject control, string input)
    {
        // The PressRelease kind reports both ends of a hold, and it also keeps the control out of
        // BlockFormKeysBehindDialogs, which picks Click triggers.
        var trigger = control.AddComponent<InputTrigger>();
        (trigger.kind, trigger.inputs) = (InputTriggerKind.PressRelease, new[] { input });
        return trigger;
    }

    /// <summary>Shows the key on the button and lets the key press it.</summary>
    private static void Key(GameObject button, string key, string input)
    {
        Label("Key", button.transform, BottomRight, new Vector2(-4, 2), new Vector2(40, 18), key, 14, Gold, TextAnchor.MiddleRight);
        button.AddComponent<InputTrigger>().inputs = new[] { input };
    }

    /// <summary>
    /// Starts 10 above the 150-high FIRE button: slots 0, 1 and 2 give 160, 220 and 280. The third
    /// ends at 332 inside the 340-high panel, so a fourth would stick out.
    /// </summary>
    private static Vector2 Column(int slot) => new(0, 160 + slot * 60);

    /// <summary>
    /// Arrays cannot grow, so a longer copy is stored back through the ref; code that fetched the
    /// old array earlier does not see the new group. The array must not be null.
    /// </summary>
    private static void Append(ref GameObject?[] controls, GameObject extra) => controls = controls.Append(extra).ToArray();
}
