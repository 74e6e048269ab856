using System;
using System.Runtime.InteropServices;

namespace MechShift.Engine.Raylib.Rendering;

using Raylib = Raylib_cs.Raylib;

/// <summary>Clears only the depth buffer, for cameras that draw over earlier ones; rlgl has no call for it.</summary>
internal static class DepthClear
{
    private const uint DepthBufferBit = 0x100;
    private static readonly unsafe delegate* unmanaged<uint, void> glClear = Resolve();

    public static unsafe void Clear()
    {
        Raylib_cs.Rlgl.DrawRenderBatchActive();
        if (glClear != null) glClear(DepthBufferBit);
    }

    private static unsafe delegate* unmanaged<uint, void> Resolve()
    {
        foreach (var name in new[] { "libGL.so.1", "libGL.so", "opengl32.dll", "/System/Library/Frameworks/OpenGL.framework/OpenGL" })
            if (NativeLibrary.TryLoad(name, out var lib) && NativeLibrary.TryGetExport(lib, "glClear", out var fn))
                return (delegate* unmanaged<uint, void>)fn;
        return null;
    }
}
