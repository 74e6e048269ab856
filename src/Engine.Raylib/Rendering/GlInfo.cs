using System;
using System.Runtime.InteropServices;

namespace MechShift.Engine.Raylib.Rendering;

/// <summary>Facts about the OpenGL driver behind the window, read through the GL library itself (rlgl does not expose them).</summary>
internal static unsafe class GlInfo
{
    private const uint Renderer = 0x1F01;

    /// <summary>The renderer string of the current context ("llvmpipe (LLVM 15.0.7, 256 bits)"), or "" when unknown.</summary>
    public static string RendererName()
    {
        var getString = (delegate* unmanaged<uint, byte*>)GlLibrary.Export("glGetString");
        if (getString == null) return "";
        var p = getString(Renderer);
        return p == null ? "" : Marshal.PtrToStringUTF8((IntPtr)p) ?? "";
    }

    /// <summary>True for the CPU rasterisers, where multisampling costs about as much as the whole frame.</summary>
    public static bool IsSoftware(string renderer)
        => renderer.Length == 0 || renderer.Contains("llvmpipe", StringComparison.OrdinalIgnoreCase)
           || renderer.Contains("softpipe", StringComparison.OrdinalIgnoreCase) || renderer.Contains("swrast", StringComparison.OrdinalIgnoreCase)
           || renderer.Contains("Software", StringComparison.OrdinalIgnoreCase);
}

/// <summary>The system's OpenGL library, for the few entry points rlgl does not wrap.</summary>
internal static class GlLibrary
{
    private static readonly IntPtr Handle = Load();

    public static IntPtr Export(string name) => Handle != IntPtr.Zero && NativeLibrary.TryGetExport(Handle, name, out var fn) ? fn : IntPtr.Zero;

    private static IntPtr Load()
    {
        foreach (var name in new[] { "libGL.so.1", "libGL.so", "opengl32.dll", "/System/Library/Frameworks/OpenGL.framework/OpenGL" })
            if (NativeLibrary.TryLoad(name, out var lib)) return lib;
        return IntPtr.Zero;
    }
}
