using System;
using System.Runtime.InteropServices;

namespace MechShift.Engine.Raylib.Rendering;

/// <summary>Hands the queued GL work to the driver every few draw calls.</summary>
/// <remarks>
/// A software rasteriser only starts shading a frame's triangles at a flush, so without one its threads sit idle
/// while the main thread submits the whole scene and then all work at once at the swap. Flushing as we go lets
/// them shade the first draws while later ones are still being set up; on a GPU it just starts work sooner.
/// </remarks>
internal sealed unsafe class DrawFlusher
{
    /// <remarks>
    /// Each flush waits for every rasteriser thread, which on a busy machine is a wait for the slowest one to be
    /// scheduled: flushing every 6 draws cost GamePlay 40–53 ms a frame there against 19–37 ms for every 24, the
    /// same as never flushing.
    /// </remarks>
    private const int DrawsPerFlush = 24;
    private static readonly delegate* unmanaged<void> GlFlush = Load();
    private int pending;

    /// <summary>Counts a submitted draw call and flushes once enough have queued up.</summary>
    public void Drew()
    {
        if (++pending < DrawsPerFlush) return;
        pending = 0;
        if (GlFlush != null) GlFlush();
    }

    private static delegate* unmanaged<void> Load()
    {
        string lib = OperatingSystem.IsWindows() ? "opengl32.dll"
            : OperatingSystem.IsMacOS() ? "/System/Library/Frameworks/OpenGL.framework/OpenGL"
            : "libGL.so.1";
        return NativeLibrary.TryLoad(lib, out var handle) && NativeLibrary.TryGetExport(handle, "glFlush", out var fn)
            ? (delegate* unmanaged<void>)fn
            : null;
    }
}
