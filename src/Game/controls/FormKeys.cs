using MechShift.Engine.Hosting;
using MechShift.Game.session;

namespace MechShift.Game.controls;

/// <summary>
/// Gives the drone, the dragon and the car keys of their own, as players of flying and driving games expect (A/D
/// turn, W/S forward and back, Space up, C or Shift down, Shift boost, Space handbrake): while a form is played,
/// what its own actions read is put on the names its controls read, in place of what the robot's keys said there.
/// Only the desktop bindings are moved; the on-screen buttons and injected input reach the controls as they are.
/// </summary>
public sealed class FormKeys : MonoBehaviour
{
    private readonly Action<InputFrame> remap;

    public FormKeys() => remap = Remap;

    protected override void OnEnable()
    {
        if (EngineWorld.Require().Bindings is { } bindings) bindings.Remap = remap;
    }

    protected override void OnDisable()
    {
        if (EngineWorld.Require().Bindings is { } bindings && bindings.Remap == remap) bindings.Remap = null;
    }

    private static void Remap(InputFrame frame)
    {
        var session = GameManager.instance;
        if (session == null || session.CurrentPlayer == null) return;
        var form = session.CurrentPlayer.transform;
        if (form == session.dronePlayer) Drone(frame);
        else if (form == session.dragonPlayer) Dragon(frame);
        else if (form == session.carPlayer) Car(frame);
    }

    /// <summary>
    /// The drone's controls read forward from "Vertical" above 0, back from "Horizontal" above 0, the yaw buttons,
    /// climb from "T" and descent from "Space".
    /// </summary>
    private static void Drone(InputFrame frame)
    {
        float move = frame.GetAxis(DesktopBindings.DroneMove), turn = frame.GetAxis(DesktopBindings.DroneTurn);
        frame.ReplaceAxis(DesktopBindings.Vertical, MathF.Max(0f, move));
        frame.ReplaceAxis(DesktopBindings.Horizontal, MathF.Max(0f, -move));
        frame.ReplaceAxis(DesktopBindings.YawRight, MathF.Max(0f, turn));
        frame.ReplaceAxis(DesktopBindings.YawLeft, MathF.Max(0f, -turn));
        Lift(frame, DesktopBindings.DroneUp, DesktopBindings.DroneDown);
    }

    /// <summary>The dragon's controls read forward from "Vertical", the turn from "Horizontal", up from "T" and down from "Space".</summary>
    private static void Dragon(InputFrame frame)
    {
        frame.ReplaceAxis(DesktopBindings.Vertical, frame.GetAxis(DesktopBindings.DragonMove));
        frame.ReplaceAxis(DesktopBindings.Horizontal, frame.GetAxis(DesktopBindings.DragonTurn));
        Lift(frame, DesktopBindings.DragonUp, DesktopBindings.DragonDown);
    }

    /// <summary>The car's controls read the boost from "ab" and the handbrake from "Space".</summary>
    private static void Car(InputFrame frame)
    {
        frame.SetButton(DesktopBindings.Run, frame.IsHeld(DesktopBindings.CarBoost));
        frame.SetButton(DesktopBindings.Descend, frame.IsHeld(DesktopBindings.CarHandbrake));
    }

    /// <summary>A flying form's up and down; Shift, its down key by default, runs no more.</summary>
    private static void Lift(InputFrame frame, string up, string down)
    {
        frame.SetButton(DesktopBindings.Run, false);
        frame.SetButton(DesktopBindings.Climb, frame.IsHeld(up));
        frame.SetButton(DesktopBindings.Descend, frame.IsHeld(down));
    }
}
