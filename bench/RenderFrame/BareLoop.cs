/*
 * Replays recorded frames through direct raylib calls and times each one, as a yardstick for a
 * renderer working on the same content. Run and RunFloor both go through Timed, which calls a draw
 * function once per recorded frame. For a full frame, Draw renders the views with a target texture
 * first, then those for the window, then the HUD, which shows the textures. DrawView sorts the
 * visible objects into per-group lists, draws them, and then adds shadows, sky and particles. The
 * lists and the matrix buffer are reused from view to view, so their contents are valid only
 * within one DrawView call.
 */
using System;
using System.Collections.Generic;
using System.Diagnostics;
using System.Numerics;
using MechShift.Engine.Raylib.Rendering;
using MechShift.Engine.Raylib.UI;
using Raylib_cs;
using EngineMaterial = MechShift.Engine.Rendering.Material;
using EngineMesh = MechShift.Engine.Rendering.Mesh;

namespace MechShift.Bench.RenderFrame;

using Raylib = Raylib_cs.Raylib;

/// <summary>
/// The same frames drawn straight with raylib, as a careful hand-written game would: objects culled by the view and
/// by each camera's layers, one instanced draw per mesh and look (colours ride in the instances), groups and single draws front to back,
/// particle quads, a fixed HUD and the minimap; no scene, components or transforms. <see cref="RunFloor"/> is the
/// floor under both: clearing, the HUD and presenting, nothing else.
/// </summary>
internal sealed unsafe class BareLoop : IDisposable
{
    private readonly FrameRecording rec;
    private readonly FontSet fonts;
    private readonly GpuMeshes meshes = new();
    private readonly GpuTextures textures = new();
    private readonly LitShader lit = new(ShaderSources.LitVertex, instanced: false);
    private readonly LitShader instanced = new(ShaderSources.InstancedVertex, instanced: true);
    private readonly SkyShader sky = new();
    private readonly DrawFlusher flusher = new();
    private readonly BlobShadowQuads shadows = new();
    private readonly Texture2D dot;
    /// <summary>
    /// One list per entry of rec.Groups, at the same index. They are cleared rather than recreated,
    /// so after the first frames they seldom need to allocate.
    /// </summary>
    private readonly List<(float Distance, Matrix4x4 Matrix, EngineMaterial Material)>[] perGroup;
    private readonly List<(float Nearest, int Group)> order = new();
    private Matrix4x4[] scratch = new Matrix4x4[1024];

    /// <summary>
    /// Creates GPU resources, so the window must be open already. The recording and the fonts
    /// belong to the caller and are not disposed here.
    /// </summary>
    public BareLoop(FrameRecording rec, FontSet fonts)
    {
        this.rec = rec;
        this.fonts = fonts;
        perGroup = new List<(float, Matrix4x4, EngineMaterial)>[rec.Groups.Count];
        for (int i = 0; i < perGroup.Length; i++) perGroup[i] = new List<(float, Matrix4x4, EngineMaterial)>();
        dot = SoftDot.Create(0f);
    }

    /// <summary>Draws every recorded frame and returns each frame's milliseconds.</summary>
    public double[] Run() => Timed(Draw);

    /// <summary>Only clears the window, draws the HUD and presents, for every recorded frame: the driver's limit.</summary>
    public double[] RunFloor() => Timed(f =>
    {
        Raylib.BeginDrawing();
        // The last view's background is used, or black when the frame has no views.
        Raylib.ClearBackground(f.Views.Count > 0 ? f.Views[^1].Background.ToRl() : Color.Black);
        DrawHud(f);
        Raylib.EndDrawing();
    });

    /// <summary>
    /// The draw function includes EndDrawing, so each time covers presenting the frame and any wait
    /// in it, not just issuing the draw calls.
    /// </summary>
    private double[] Timed(Action<FrameRecording.Frame> draw)
    {
        var times = new double[rec.Frames.Count];
        var sw = new Stopwatch();
        for (int i = 0; i < rec.Frames.Count; i++)
        {
            sw.Restart();
            draw(rec.Frames[i]);
            times[i] = sw.Elapsed.TotalMilliseconds;
        }
        return times;
    }

    private void Draw(FrameRecording.Frame f)
    {
        Raylib.BeginDrawing();
        int w = Raylib.GetScreenWidth(), h = Raylib.GetScreenHeight();
        // Texture views come first because the HUD samples their textures later in the same frame;
        // drawn afterwards, the minimap would lag a frame behind.
        foreach (var v in f.Views)
            if (v.Target is { } rt)
            {
                Raylib.BeginTextureMode(textures.Target(rt));
                DrawView(f, v, rt.width, rt.height);
                Raylib.EndTextureMode();
            }
        foreach (var v in f.Views)
            if (v.Target is null) DrawView(f, v, w, h);
        DrawHud(f);
        Raylib.EndDrawing();
    }

    private void DrawView(FrameRecording.Frame f, in FrameRecording.View v, int w, int h)
    {
        var s = rec.Settings;
        // The aspect ratio comes from the size passed in, so a texture view uses its own width and
        // height, not the window's.
        var view = new CameraView(v.Pose, w / (float)h, h, s.fog ? s.fogStartDistance : float.MaxValue);
        Raylib.ClearBackground(v.Background.ToRl());
        view.Begin();
        // A recording without a sun gets a fixed slanting light and a slightly warm colour, so the
        // scene is still lit.
        var lightDir = rec.Sun?.transform.forward ?? Vector3.Normalize(new Vector3(0.35f, -1f, 0.45f));
        var lightColor = rec.Sun is { } sun ? sun.color.Rgb() * sun.intensity : new Vector3(0.95f, 0.92f, 0.85f);
        var lighting = new ViewLighting(lightDir, lightColor, s.ambientLight.Rgb(), view.Eye, s.fogColor.Rgb(),
            s.fog ? new Vector2(s.fogStartDistance, s.fogEndDistance) : Vector2.Zero);
        // Both shaders need the lighting, as a group may go through either of them depending on
        // its object count.
        lit.SetView(lighting);
        instanced.SetView(lighting);
        foreach (var list in perGroup) list.Clear();
        // An object must be on a layer in the camera's mask (layer 5 tests bit 32), in view, and
        // not too small to matter. The tests run from cheapest to dearest, as && stops at the
        // first failure.
        foreach (var o in f.Objects)
            if ((v.CullingMask & (1 << o.Layer)) != 0 && view.Sees(o.Center, o.Radius) && !view.IsTiny(o.Center, o.Radius))
                perGroup[o.Group].Add((NearestSide(o, view.Eye), o.GlMatrix, o.Material));
        // Front to back, so the depth test rejects what is hidden before it is shaded.
        order.Clear();
        // Sorting inside a group puts its nearest object at index 0, and that distance then ranks
        // the whole group. Empty groups are left out, so list[0] exists for each group in the
        // order list.
        for (int g = 0; g < perGroup.Length; g++)
        {
            var list = perGroup[g];
            if (list.Count == 0) continue;
            list.Sort(static (a, b) => a.Distance.CompareTo(b.Distance));
            order.Add((list[0].Distance, g));
        }
        order.Sort(static (a, b) => a.Nearest.CompareTo(b.Nearest));
        foreach (var (_, g) in order)
        {
            var list = perGroup[g];
            var (mesh, mat) = rec.Groups[g];
            if (!meshes.TryGet(mesh, out var gpu)) continue;
            bool many = list.Count >= RaylibRenderer.InstanceThreshold;
            var shader = many ? instanced : lit;
            var tex = textures.Get(mat.mainTexture, out bool bottomUp);
            // Instanced objects bring their colours with their matrices, so the shared colour is
            // white with the group's alpha. Otherwise the colour is set here, and the matrix goes
            // through Untinted before the draw.
            var color = many ? new Vector4(1, 1, 1, mat.color.a) : list[0].Material.color.Rgba();
            shader.SetSurface(tex, bottomUp, color, new Vector4(mat.mainTextureScale, mat.mainTextureOffset.X, mat.mainTextureOffset.Y), 0, 1, false);
            if (many)
            {
                // Grows to twice the need, so 1500 objects give room for 3000 and a slowly rising
                // count does not reallocate each time. The old contents can be dropped because the
                // loop below refills the array.
                if (scratch.Length < list.Count) scratch = new Matrix4x4[list.Count * 2];
                for (int i = 0; i < list.Count; i++) scratch[i] = list[i].Matrix;
                Raylib.DrawMeshInstanced(gpu, shader.Material, scratch, list.Count);
                flusher.Drew();
            }
            else
            {
                Raylib.DrawMesh(gpu, shader.Material, SurfaceLook.Untinted(list[0].Matrix));
                flusher.Drew();
            }
        }
        // Orthographic views, such as a map seen from above, get no blob shadows.
        if (!v.Pose.Orthographic)
        {
            foreach (var shadow in f.Shadows)
                if (BlobShadowQuads.Sees(view, shadow, lighting.FogRange, out float opacity)) shadows.Add(shadow, opacity);
            if (shadows.End()) flusher.Drew();
        }
        if (v.Sky) sky.Draw(rec.Sky!, lightDir, lightColor);
        // Particles come last in the 3D pass because they blend with the colours already drawn.
        DrawDots(f, view);
        Raylib.EndMode3D();
    }

    /// <summary>Squared distance from the eye to the object's nearest side, so a big merged mesh around the eye sorts first.</summary>
    private static float NearestSide(in FrameRecording.Drawn o, Vector3 eye)
    {
        // The distance is clamped to zero when the eye is inside the bounding sphere: 5 m from the
        // centre of a 30 m sphere gives 0, while 50 m from a 10 m one gives 40 squared, 1600.
        // Without the clamp, squaring -25 would rank the first as 625.
        float d = MathF.Max(0, Vector3.Distance(o.Center, eye) - o.Radius);
        return d * d;
    }

    private void DrawDots(FrameRecording.Frame f, in CameraView view)
    {
        // raylib batches geometry and draws it with the state in force at the flush, so what is
        // pending must go out before depth writes and culling are switched off.
        Rlgl.DrawRenderBatchActive();
        Rlgl.DisableDepthMask();
        Rlgl.DisableBackfaceCulling();
        // Each pass scans all particles and keeps its own kind, alpha-blended first and additive
        // second, so the blend mode changes only twice a view.
        for (int pass = 0; pass < 2; pass++)
        {
            Raylib.BeginBlendMode(pass == 1 ? BlendMode.Additive : BlendMode.Alpha);
            Rlgl.SetTexture(dot.Id);
            Rlgl.Begin(DrawMode.Quads);
            foreach (var p in f.Particles)
            {
                if (p.Additive != (pass == 1)) continue;
                var c = p.Color.ToRl();
                // Half the size along the camera's right and up axes makes each quad face the
                // viewer; a size of 2 reaches 1 unit each way from the centre.
                Vector3 r = view.Right * p.Size * 0.5f, u = view.Up * p.Size * 0.5f;
                Rlgl.Color4ub(c.R, c.G, c.B, c.A);
                Rlgl.TexCoord2f(0, 0); Vertex(p.Position - r + u);
                Rlgl.TexCoord2f(0, 1); Vertex(p.Position - r - u);
                Rlgl.TexCoord2f(1, 1); Vertex(p.Position + r - u);
                Rlgl.TexCoord2f(1, 0); Vertex(p.Position + r + u);
            }
            Rlgl.End();
            Rlgl.SetTexture(0);
            Raylib.EndBlendMode();
        }
        // Flushed again before the state is restored, or quads still pending would be drawn with
        // depth writes on.
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableBackfaceCulling();
        Rlgl.EnableDepthMask();
    }

    private static void Vertex(Vector3 v) => Rlgl.Vertex3f(v.X, v.Y, v.Z);

    private void DrawHud(FrameRecording.Frame f)
    {
        int w = Raylib.GetScreenWidth();
        var bold = fonts.For(30, true);
        Raylib.DrawTextEx(bold, "Coins 1250   Énergie — 70 %", new Vector2(24, 20), 30, 0, Color.White);
        Raylib.DrawRectangle(24, 72, 300, 26, new Color(0, 0, 0, 128));
        // The fill is 210 of 300 pixels, matching the 70 % in the text. The sector below starts at
        // the top (-90 degrees) and sweeps 126 degrees, 35 % of a circle.
        Raylib.DrawRectangle(24, 72, 210, 26, new Color(242, 90, 50, 255));
        Raylib.DrawCircleSector(new Vector2(364, 84), 24, -90, -90 + 126, 36, new Color(255, 204, 26, 255));
        foreach (var v in f.Views)
            if (v.Target is { } rt)
            {
                var tex = textures.Target(rt).Texture;
                // Render textures are stored bottom row first, so the negative source height turns
                // the picture upright. It sits 20 pixels from the top and right edges; a second
                // texture view would cover the first.
                Raylib.DrawTexturePro(tex, new Rectangle(0, 0, tex.Width, -tex.Height), new Rectangle(w - 276, 20, 256, 256), Vector2.Zero, 0, Color.White);
            }
        Raylib.DrawRectangle(24, 624, 180, 56, new Color(51, 69, 97, 230));
        Raylib.DrawTextEx(bold, "Pause", new Vector2(78, 638), 24, 0, Color.White);
    }

    /// <summary>
    /// Must run while the window is still open, since raylib frees these resources through its
    /// graphics context.
    /// </summary>
    public void Dispose()
    {
        Raylib.UnloadTexture(dot);
        shadows.Dispose();
        sky.Dispose();
        instanced.Dispose();
        lit.Dispose();
        textures.Dispose();
        meshes.Dispose();
    }
}
