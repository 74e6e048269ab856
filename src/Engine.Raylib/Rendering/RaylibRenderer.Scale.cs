using System;
using System.Numerics;
using MechShift.Engine.Hosting;
using Raylib_cs;

namespace MechShift.Engine.Raylib.Rendering;

using Raylib = Raylib_cs.Raylib;

/// <summary>The resolution scale of the quality options: screen cameras draw into a smaller picture that is stretched over the window.</summary>
public sealed partial class RaylibRenderer
{
    private static readonly Color Background = new(24, 26, 30, 255);
    private RenderTexture2D scaledView;
    private bool hasScaledView;

    /// <summary>Draws the cameras that go to the screen, at full size or through the scaled picture.</summary>
    /// <remarks>A software rasteriser pays for every pixel it shades, so drawing fewer is the surest saving; the interface is drawn afterwards at full size and stays sharp.</remarks>
    private void DrawScreenCameras(EngineWorld world, int w, int h)
    {
        var cameras = world.Cameras;
        float scale = Math.Clamp(world.Options.Graphics.RenderScale, 0.25f, 1f);
        int sw = Math.Max(1, (int)(w * scale)), sh = Math.Max(1, (int)(h * scale));
        if (sw >= w && sh >= h)
        {
            for (int i = 0; i < cameras.Count; i++)
                if (cameras[i].targetTexture is null) DrawCamera(world, cameras[i], w, h);
            return;
        }
        if (!hasScaledView || scaledView.Texture.Width != sw || scaledView.Texture.Height != sh)
        {
            ReleaseScaledView();
            scaledView = Raylib.LoadRenderTexture(sw, sh);
            Raylib.SetTextureFilter(scaledView.Texture, TextureFilter.Bilinear);
            hasScaledView = true;
        }
        Raylib.BeginTextureMode(scaledView);
        Raylib.ClearBackground(Background);
        for (int i = 0; i < cameras.Count; i++)
            if (cameras[i].targetTexture is null) DrawCamera(world, cameras[i], sw, sh);
        Raylib.EndTextureMode();
        // Render textures are stored bottom-up.
        Raylib.DrawTexturePro(scaledView.Texture, new Rectangle(0, 0, sw, -sh), new Rectangle(0, 0, w, h), Vector2.Zero, 0, Color.White);
    }

    private void ReleaseScaledView()
    {
        if (!hasScaledView) return;
        Raylib.UnloadRenderTexture(scaledView);
        hasScaledView = false;
    }
}
