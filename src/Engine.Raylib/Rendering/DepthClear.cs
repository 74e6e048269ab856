namespace MechShift.Engine.Raylib.Rendering;

/// <summary>Clears only the depth buffer, for cameras that draw over earlier ones; rlgl has no call for it.</summary>
internal static class DepthClear
{
    private const uint DepthBufferBit = 0x100;
    private static readonly unsafe delegate* unmanaged<uint, void> glClear = (delegate* unmanaged<uint, void>)GlLibrary.Export("glClear");

    public static unsafe void Clear()
    {
        Raylib_cs.Rlgl.DrawRenderBatchActive();
        if (glClear != null) glClear(DepthBufferBit);
    }
}
