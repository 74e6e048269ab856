/*
 * Collects the blob shadows one camera can see and submits them together, after the opaque
 * surfaces they darken and before the sky and blended ones.
 */
using MechShift.Engine.Hosting;
using MechShift.Engine.Rendering;

namespace MechShift.Engine.Raylib.Rendering;

public sealed partial class RaylibRenderer
{
    private readonly BlobShadowQuads shadows = new();

    /// <summary>Draws the blob shadows a street-level camera sees in one batch; maps seen from above go without.</summary>
    private void DrawShadows(EngineWorld world, Camera cam, in CameraView view, in ViewLighting lighting)
    {
        if (cam.orthographic || !world.Options.Graphics.BlobShadows) return;
        var list = world.RenderObjects.BlobShadows;
        int mask = cam.cullingMask;
        for (int i = 0; i < list.Count; i++)
        {
            var s = list[i];
            if ((mask & (1 << (s.gameObject.layer & 31))) == 0) continue;
            var f = s.footprint;
            // Sees both culls the footprint and yields its opacity, given the fog range.
            if (BlobShadowQuads.Sees(view, f, lighting.FogRange, out float opacity)) shadows.Add(f, opacity);
        }
        // End closes the batch even when nothing was added; the flusher is told only if it returns
        // true.
        if (shadows.End()) flusher.Drew();
    }
}
