namespace MechShift.Engine.Raylib.Input;

using Raylib = Raylib_cs.Raylib;

/// <summary>
/// Captures the cursor for mouse look (hidden, moving without bounds) and frees it. The capture reads the pointer's
/// ordinary motion, not the raw device motion raylib turns on: raw motion never arrives over remote desktops, VNC or
/// synthetic input, where the look would stand still.
/// </summary>
internal static unsafe class CursorCapture
{
    private const int RawMouseMotion = 0x00033005;
    private static delegate* unmanaged[Cdecl]<nint, int, int, void> setInputMode;
    private static bool looked;

    public static void Capture()
    {
        Raylib.DisableCursor();
        if (!looked)
        {
            looked = true;
            if (WindowLibrary.Find("glfwSetInputMode").addresses is { } found) setInputMode = (delegate* unmanaged[Cdecl]<nint, int, int, void>)found[0];
        }
        if (setInputMode != null) setInputMode(WindowLibrary.Window, RawMouseMotion, 0);
    }

    public static void Free() => Raylib.EnableCursor();
}
