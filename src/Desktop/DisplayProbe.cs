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
        if (!NativeLibrary.TryLoad("libX11.so.6", out var x11)) return "the X11 client library (libX11.so.6) is missing";
        try
        {
            if (!NativeLibrary.TryGetExport(x11, "XOpenDisplay", out var open) || !NativeLibrary.TryGetExport(x11, "XCloseDisplay", out var close))
                return "the X11 client library is unusable";
            var handle = ((delegate* unmanaged<byte*, IntPtr>)open)(null);
            if (handle == IntPtr.Zero) return $"the display '{display}' cannot be opened";
            ((delegate* unmanaged<IntPtr, int>)close)(handle);
            return null;
        }
        finally { NativeLibrary.Free(x11); }
    }
}
