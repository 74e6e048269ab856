using MechShift.Engine.Input;

namespace MechShift.Engine.Raylib.Input;

using Raylib = Raylib_cs.Raylib;

/// <summary>Feeds the interface's pointers: every touch, or else the mouse with its left button while the cursor is free.</summary>
public sealed class RaylibPointers : IInputSource
{
    private const int TouchIdBase = 100;
    private readonly RaylibDevices devices;
    private readonly InputSystem input;

    /// <param name="devices">Sampled before this source each frame; it tells a quick tap of the left button.</param>
    /// <param name="input">Tells whether the cursor is captured; a captured cursor points at nothing.</param>
    public RaylibPointers(RaylibDevices devices, InputSystem input) => (this.devices, this.input) = (devices, input);

    public void Sample(InputFrame frame)
    {
        int touches = Raylib.GetTouchPointCount();
        if (touches > 0)
        {
            for (int i = 0; i < touches; i++) frame.AddPointer(TouchIdBase + Raylib.GetTouchPointId(i), Raylib.GetTouchPosition(i), true);
            return;
        }
        if (input.CursorLocked) return;
        frame.AddPointer(0, Raylib.GetMousePosition(), Raylib.IsMouseButtonDown(Raylib_cs.MouseButton.Left), devices.LeftTapped);
    }
}
