using System;
using System.Numerics;
using MechShift.Engine.Rendering;
using Raylib_cs;
using Texture2D = Raylib_cs.Texture2D;

namespace MechShift.Engine.Raylib.Rendering;

using Raylib = Raylib_cs.Raylib;

/// <summary>
/// Draws blob shadows as flat quads with a soft round texture, all of a view in one batch: alpha-blended black,
/// depth tested so walls and kerbs in front hide them, depth not written so they never hide anything.
/// </summary>
/// <remarks>Call between the opaque geometry and the sky, so a shadow over nothing (the edge of a stage) gives way to the sky.</remarks>
internal sealed class BlobShadowQuads : IDisposable
{
    // A solid core, so the quad's corners never show.
    private readonly Texture2D texture = SoftDot.Create(0.3f);
    private bool open;

    /// <summary>True when the shadow is in the view and near enough to show through the fog.</summary>
    /// <param name="fogRange">Start and end of the view's fog, or zero without fog.</param>
    public static bool Sees(in CameraView view, in ShadowFootprint f, Vector2 fogRange, out float opacity)
    {
        opacity = f.Opacity;
        if (opacity < BlobShadow.MinOpacity) return false;
        float radius = f.Radius;
        if (!view.Sees(f.Center, radius) || view.IsTiny(f.Center, radius)) return false;
        if (fogRange.Y > fogRange.X)
        {
            // The ground under it is fogged towards the fog colour, and so is the darkening.
            float fog = Math.Clamp((Vector3.Distance(view.Eye, f.Center) - fogRange.X) / (fogRange.Y - fogRange.X), 0f, 1f);
            opacity *= 1 - fog;
        }
        return opacity >= BlobShadow.MinOpacity;
    }

    /// <summary>Adds one shadow to the batch, opening it with the first one.</summary>
    public void Add(in ShadowFootprint f, float opacity)
    {
        if (!open) Begin();
        Vector3 r = f.Right, u = f.Forward, c = f.Center;
        Vector3 a = c - r + u, b = c - r - u, d = c + r - u, e = c + r + u;
        Rlgl.Color4ub(0, 0, 0, (byte)Math.Clamp((int)(opacity * 255 + 0.5f), 0, 255));
        Rlgl.TexCoord2f(0, 0); Rlgl.Vertex3f(a.X, a.Y, a.Z);
        Rlgl.TexCoord2f(0, 1); Rlgl.Vertex3f(b.X, b.Y, b.Z);
        Rlgl.TexCoord2f(1, 1); Rlgl.Vertex3f(d.X, d.Y, d.Z);
        Rlgl.TexCoord2f(1, 0); Rlgl.Vertex3f(e.X, e.Y, e.Z);
    }

    /// <summary>Sends the batch, if any shadow was added, and restores the state; true when it drew.</summary>
    public bool End()
    {
        if (!open) return false;
        open = false;
        Rlgl.End();
        Rlgl.SetTexture(0);
        Rlgl.DrawRenderBatchActive();
        Raylib.EndBlendMode();
        Rlgl.EnableBackfaceCulling();
        Rlgl.EnableDepthMask();
        return true;
    }

    private void Begin()
    {
        open = true;
        Rlgl.DrawRenderBatchActive();
        Rlgl.DisableDepthMask();
        Rlgl.DisableBackfaceCulling();
        Raylib.BeginBlendMode(BlendMode.Alpha);
        Rlgl.SetTexture(texture.Id);
        Rlgl.Begin(DrawMode.Quads);
    }

    public void Dispose() => Raylib.UnloadTexture(texture);
}
