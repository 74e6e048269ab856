using System;
using System.Runtime.InteropServices;

namespace MechShift.Desktop;

/// <summary>
/// A connection to the X display, opened to check that a window can be opened before raylib tries (its window layer
/// dereferences a failed display and crashes), and held while the window lives: an X server whose last client leaves
/// resets itself, and a window opened during that reset fails inside raylib the same way.
/// </summary>
/// <remarks>raylib's Linux build draws through X11 (Wayland sessions provide it through XWayland), so the check opens the X display itself.</remarks>
public sealed unsafe class DisplayProbe : IDisposable
{
    private readonly IntPtr x11, handle;

    private DisplayProbe(IntPtr x11, IntPtr handle) => (this.x11, this.handle) = (x11, handle);

    /// <summary>The held display, or null with the reason in a few words when no window can be opened.</summary>
    public static DisplayProbe? Open(out string? problem)
    {
        problem = null;
        if (!OperatingSystem.IsLinux() && !OperatingSystem.IsFreeBSD()) return new DisplayProbe(IntPtr.Zero, IntPtr.Zero);
        var display = Environment.GetEnvironmentVariable("DISPLAY");
        if (string.IsNullOrEmpty(display)) problem = "no display found (DISPLAY is not set)";
        // The library stays loaded: the window layer loads it again next, and unloading it between the two is not safe.
        else if (!NativeLibrary.TryLoad("libX11.so.6", out var x11)) problem = "the X11 client library (libX11.so.6) is missing";
        else if (!NativeLibrary.TryGetExport(x11, "XOpenDisplay", out var open)) problem = "the X11 client library is unusable";
        else
        {
            var handle = ((delegate* unmanaged<byte*, IntPtr>)open)(null);
            if (handle != IntPtr.Zero) return new DisplayProbe(x11, handle);
            problem = $"the display '{display}' cannot be opened";
        }
        return null;
    }

    /// <summary>The size of the display's default screen in pixels, or null when it cannot be asked.</summary>
    public (int Width, int Height)? ScreenSize()
    {
        if (handle == IntPtr.Zero || !NativeLibrary.TryGetExport(x11, "XDefaultScreen", out var screen)
            || !NativeLibrary.TryGetExport(x11, "XDisplayWidth", out var width) || !NativeLibrary.TryGetExport(x11, "XDisplayHeight", out var height)) return null;
        int n = ((delegate* unmanaged<IntPtr, int>)screen)(handle);
        var size = (Width: ((delegate* unmanaged<IntPtr, int, int>)width)(handle, n), Height: ((delegate* unmanaged<IntPtr, int, int>)height)(handle, n));
        return size is { Width: > 0, Height: > 0 } ? size : null;
    }

    public void Dispose()
    {
        if (handle != IntPtr.Zero && NativeLibrary.TryGetExport(x11, "XCloseDisplay", out var close))
            ((delegate* unmanaged<IntPtr, int>)close)(handle);
    }
}
