using System;
using System.Runtime.InteropServices;

namespace MechShift.Desktop;

/// <summary>Checks that a window can be opened before raylib tries: its window layer dereferences a failed display and crashes.</summary>
/// <remarks>raylib's Linux build draws through X11 (Wayland sessions provide it through XWayland), so the check opens the X display itself.</remarks>
public static unsafe class DisplayProbe
{
    /// <summary>Null when a window can be opened, else the reason in a few words.</summary>
    public static string? Problem()
    {
        if (!OperatingSystem.IsLinux() && !OperatingSystem.IsFreeBSD()) return null;
        var display = Environment.GetEnvironmentVariable("DISPLAY");
        if (string.IsNullOrEmpty(display)) return "no display found (DISPLAY is not set)";
        return WithDisplay((_, _) => { });
    }

    /// <summary>The size of the display's default screen in pixels, or null when it cannot be asked.</summary>
    public static (int Width, int Height)? ScreenSize()
    {
        if (!OperatingSystem.IsLinux() && !OperatingSystem.IsFreeBSD()) return null;
        (int Width, int Height)? size = null;
        WithDisplay((x11, handle) =>
        {
            if (!NativeLibrary.TryGetExport(x11, "XDefaultScreen", out var screen) || !NativeLibrary.TryGetExport(x11, "XDisplayWidth", out var width)
                || !NativeLibrary.TryGetExport(x11, "XDisplayHeight", out var height)) return;
            int n = ((delegate* unmanaged<IntPtr, int>)screen)(handle);
            size = (((delegate* unmanaged<IntPtr, int, int>)width)(handle, n), ((delegate* unmanaged<IntPtr, int, int>)height)(handle, n));
        });
        return size is { Width: > 0, Height: > 0 } ? size : null;
    }

    /// <summary>Opens the X display, hands it to <paramref name="ask"/> and closes it; null when it opened, else why not.</summary>
    // The library stays loaded: the window layer loads it again next, and unloading it between the two is not safe.
    private static string? WithDisplay(Action<IntPtr, IntPtr> ask)
    {
        if (!NativeLibrary.TryLoad("libX11.so.6", out var x11)) return "the X11 client library (libX11.so.6) is missing";
        if (!NativeLibrary.TryGetExport(x11, "XOpenDisplay", out var open) || !NativeLibrary.TryGetExport(x11, "XCloseDisplay", out var close))
            return "the X11 client library is unusable";
        var handle = ((delegate* unmanaged<byte*, IntPtr>)open)(null);
        if (handle == IntPtr.Zero) return $"the display '{Environment.GetEnvironmentVariable("DISPLAY")}' cannot be opened";
        try { ask(x11, handle); }
        finally { ((delegate* unmanaged<IntPtr, int>)close)(handle); }
        return null;
    }
}
