using System.Numerics;
using MechShift.Engine.Hosting;

namespace MechShift.Engine.Input;

/// <summary>The running world's named axes and buttons, by the names the game gives them.</summary>
public static class Input
{
    private static InputSystem System => EngineWorld.Require().Input;

    public static float GetAxis(string name) => System.GetAxis(name);
    public static float GetAxisRaw(string name) => System.GetAxis(name);
    public static bool GetButton(string name) => System.GetButton(name);
    public static bool GetButtonDown(string name) => System.GetButtonDown(name);
    public static bool GetButtonUp(string name) => System.GetButtonUp(name);

    /// <summary>The pointer position in screen pixels, Y down.</summary>
    public static Vector2 pointerPosition => System.PointerPosition;

    /// <summary>Axes and buttons that on-screen controls hold.</summary>
    public static VirtualInput Virtual => System.Virtual;

    /// <summary>What the controls do at the moment, for the key hints.</summary>
    public static ControlHints Hints => System.Hints;
}
