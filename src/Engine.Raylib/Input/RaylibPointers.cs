using MechShift.Engine.Input;

namespace MechShift.Engine.Raylib.Input;

using Raylib = Raylib_cs.Raylib;

/// <summary>Feeds the interface's pointers: every touch, or else the mouse with its left button.</summary>
public sealed class RaylibPointers : IInputSource
{
    private const int TouchIdBase = 100;
    private readonly RaylibDevices devices;

    /// <param name="devices">Sampled before this source each frame; it tells a quick tap of the left button.</param>
    public RaylibPointers(RaylibDevices devices) => this.devices = devices;

    public void Sample(InputFrame frame)
    {
        int touches = Raylib.GetTouchPointCount();
        if (touches > 0)
        {
            for (int i = 0; i < touches; i++) frame.AddPointer(TouchIdBase + Raylib.GetTouchPointId(i), Raylib.GetTouchPosition(i), true);
            return;
        }
        frame.AddPointer(0, Raylib.GetMousePosition(), Raylib.IsMouseButtonDown(Raylib_cs.MouseButton.Left), devices.LeftTapped);
    }
}
