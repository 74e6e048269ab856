/*
 * Draws one camera's particles, as the last step of DrawCamera's scene before the collider
 * overlay. DrawParticles walks the list twice, once per blend mode, and hands matching systems to
 * DrawQuads. DrawQuads writes vertices straight into rlgl's batch, so the render state around it
 * has to hold until that batch is flushed.
 */
using System.Numerics;
using MechShift.Engine.Hosting;
using MechShift.Engine.Rendering;
using Raylib_cs;
using Texture2D = Raylib_cs.Texture2D;

namespace MechShift.Engine.Raylib.Rendering;

using Raylib = Raylib_cs.Raylib;

public sealed partial class RaylibRenderer
{
    private readonly Texture2D particleTexture;

    /// <summary>Draws every particle system as camera-facing quads: alpha-blended smoke first, then additive glow; depth is tested, not written.</summary>
    private void DrawParticles(EngineWorld world, Camera cam, in CameraView view)
    {
        var systems = world.RenderObjects.ParticleSystems;
        if (systems.Count == 0) return;
        // Flushes what is already queued, which would otherwise be drawn with the depth mask and
        // culling switched off below.
        Rlgl.DrawRenderBatchActive();
        Rlgl.DisableDepthMask();
        Rlgl.DisableBackfaceCulling();
        for (int pass = 0; pass < 2; pass++)
        {
            bool additive = pass == 1;
            Raylib.BeginBlendMode(additive ? BlendMode.Additive : BlendMode.Alpha);
            for (int i = 0; i < systems.Count; i++)
            {
                var ps = systems[i];
                // Layer 3, for example, needs bit 8 in the culling mask.
                if (ps.additive != additive || ps.particleCount == 0 || (cam.cullingMask & (1 << (ps.gameObject.layer & 31))) == 0) continue;
                var tex = ps.texture is null ? particleTexture : textures.Get(ps.texture, out _);
                DrawQuads(ps, tex, view.Right, view.Up);
            }
            Raylib.EndBlendMode();
        }
        // Anything still queued must go out before culling and depth writes return.
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableBackfaceCulling();
        Rlgl.EnableDepthMask();
    }

    private static void DrawQuads(ParticleSystem ps, Texture2D tex, Vector3 right, Vector3 up)
    {
        Rlgl.SetTexture(tex.Id);
        Rlgl.Begin(DrawMode.Quads);
        foreach (ref readonly var p in ps.Particles)
        {
            var c = p.color.ToRl();
            if (c.A == 0) continue;
            float h = p.size * 0.5f;
            Vector3 r = right * h, u = up * h;
            // Corners run from top left counter-clockwise: size 2 at the origin, with right = X
            // and up = Y, gives (-1,1), (-1,-1), (1,-1), (1,1).
            Vector3 a = p.position - r + u, b = p.position - r - u, d = p.position + r - u, e = p.position + r + u;
            Rlgl.Color4ub(c.R, c.G, c.B, c.A);
            Rlgl.TexCoord2f(0, 0); Rlgl.Vertex3f(a.X, a.Y, a.Z);
            Rlgl.TexCoord2f(0, 1); Rlgl.Vertex3f(b.X, b.Y, b.Z);
            Rlgl.TexCoord2f(1, 1); Rlgl.Vertex3f(d.X, d.Y, d.Z);
            Rlgl.TexCoord2f(1, 0); Rlgl.Vertex3f(e.X, e.Y, e.Z);
        }
        Rlgl.End();
        Rlgl.SetTexture(0);
    }
}
