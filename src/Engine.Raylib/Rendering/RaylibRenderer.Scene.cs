using System;
using System.Collections.Generic;
using System.Numerics;
using MechShift.Engine.Hosting;
using MechShift.Engine.Rendering;
using Raylib_cs;
using EngineMaterial = MechShift.Engine.Rendering.Material;
using EngineMesh = MechShift.Engine.Rendering.Mesh;

namespace MechShift.Engine.Raylib.Rendering;

using Raylib = Raylib_cs.Raylib;

public sealed partial class RaylibRenderer
{
    /// <summary>Groups of at least this many objects with one mesh and look go out as one instanced draw.</summary>
    internal const int InstanceThreshold = 2;
    /// <summary>
    /// Used by Lighting when the world has no directional light.
    /// </summary>
    private static readonly Vector3 DefaultLightDirection = Vector3.Normalize(new Vector3(0.35f, -1f, 0.45f));

    private sealed class Slot
    {
        public object? Owner;
        public MeshFilter? Filter;
        public bool Seen;
        /// <summary>Drawn this frame as part of a static batch, not on its own.</summary>
        public bool Batched;
    }

    private sealed class Batch
    {
        public Batch(EngineMesh mesh) => Mesh = mesh;

        public readonly EngineMesh Mesh;
        /// <summary>This frame's first material of the batch's look: its texture and tiling serve all.</summary>
        public EngineMaterial Material = null!;
        /// <summary>GL matrices, each with its material's colour in the bottom row.</summary>
        public Matrix4x4[] Matrices = new Matrix4x4[8];
        public int Count;
        /// <summary>Squared distance from the eye to the nearest of this frame's objects.</summary>
        public float Nearest;

        public void Add(in Matrix4x4 glMatrix, EngineMaterial material, float distance)
        {
            if (Count == Matrices.Length) Array.Resize(ref Matrices, Count * 2);
            if (Count == 0) Material = material;
            Matrices[Count++] = SurfaceLook.Tinted(glMatrix, material);
            if (Count == 1 || distance < Nearest) Nearest = distance;
        }
    }

    /// <summary>
    /// See-through objects stay single, because grouping them by mesh would break the far-to-near
    /// order. Distance is squared, which sorts the same.
    /// </summary>
    private readonly record struct Blended(float Distance, EngineMesh Mesh, EngineMaterial Material, Matrix4x4 GlMatrix);

    private readonly Dictionary<(EngineMesh, SurfaceLook), Batch> batches = new();
    private readonly List<Batch> opaque = new();
    private readonly List<Blended> blended = new();

    /// <summary>
    /// The caller has already bound the target; the sizes are that target's pixels, which may be
    /// fewer than the window's.
    /// </summary>
    private void DrawCamera(EngineWorld world, Camera cam, int targetWidth, int targetHeight)
    {
        var r = cam.rect;
        int vx = (int)(Math.Clamp(r.x, 0, 1) * targetWidth), vy = (int)(Math.Clamp(r.y, 0, 1) * targetHeight);
        // Trims the view to the target: x 0.75 and width 0.5 on 1000 pixels start at 750 and keep
        // 250, not 500.
        int vw = Math.Min((int)(r.width * targetWidth), targetWidth - vx), vh = Math.Min((int)(r.height * targetHeight), targetHeight - vy);
        if (vw <= 0 || vh <= 0) return;
        // Comparing sizes is enough: a full-size view can only start at 0, since the width was
        // trimmed to what remains right of vx.
        bool partial = vw != targetWidth || vh != targetHeight;
        float farLimit = FarLimit(world, cam);
        var settings = world.RenderSettings;
        var lighting = Lighting(world, settings, cam.transform.position, cam.orthographic, farLimit);
        // Needs the lighting first, as the distance for dropping small parts comes from its fog
        // range.
        var view = new CameraView(cam, vw / (float)vh, vh, farLimit, DetailDistance(lighting));

        // Scissor y counts from the top and viewport y from the bottom. In a target 100 high, vy 0
        // and vh 50 put the scissor at 50. Without it the clear below would wipe the whole target.
        if (partial) Raylib.BeginScissorMode(vx, targetHeight - vy - vh, vw, vh);
        // Depth cameras keep the picture beneath them, so they avoid ClearBackground, which wipes
        // colour as well as depth. Skybox cameras take the default branch.
        switch (cam.clearFlags)
        {
            case CameraClearFlags.Depth: DepthClear.Clear(); break;
            default: Raylib.ClearBackground(cam.backgroundColor.WithAlpha(1).ToRl()); break;
        }

        Rlgl.DrawRenderBatchActive();
        Rlgl.Viewport(vx, vy, vw, vh);
        view.Begin();

        lit.SetView(lighting);
        instanced.SetView(lighting);
        litDissolve.SetView(lighting);
        instancedDissolve.SetView(lighting);
        Gather(world, cam, view);
        DrawOpaque();
        DrawShadows(world, cam, view, lighting);
        // The sky goes behind what is drawn, at the far plane, so only the pixels left uncovered pay for it.
        if (cam.clearFlags == CameraClearFlags.Skybox && settings.skybox is { } skyMaterial)
            sky.Draw(skyMaterial, lighting.LightDirection, lighting.LightColor);
        DrawBlended();
        DrawParticles(world, cam, view);
        if (ShowColliders && cam.targetTexture is null) DrawColliders(world);

        // EndMode3D flushes queued geometry, so it has to come before the viewport is put back to
        // the full target.
        Raylib.EndMode3D();
        Rlgl.Viewport(0, 0, targetWidth, targetHeight);
        if (partial) Raylib.EndScissorMode();
    }

    /// <summary>
    /// The first directional light in the list wins and later ones are ignored. A zero fog range
    /// means no fog, both to the shader and to DetailDistance.
    /// </summary>
    private static ViewLighting Lighting(EngineWorld world, SceneRenderSettings settings, Vector3 eye, bool orthographic, float farLimit)
    {
        var dir = DefaultLightDirection;
        var color = new Vector3(0.95f, 0.92f, 0.85f);
        var lights = world.RenderObjects.Lights;
        for (int i = 0; i < lights.Count; i++)
        {
            var l = lights[i];
            if (l.type != LightType.Directional) continue;
            dir = l.transform.forward;
            color = l.color.Rgb() * l.intensity;
            break;
        }
        // Fog is distance haze for eyes in the scene; a map seen from far above would drown in it.
        var fog = settings.fog && !orthographic ? FogWithin(settings.fogStartDistance, settings.fogEndDistance, farLimit) : Vector2.Zero;
        return new ViewLighting(dir, color, settings.ambientLight.Rgb(), eye, settings.fogColor.Rgb(), fog);
    }

    /// <summary>Where the fog starts, past which small parts are left out; without fog none are.</summary>
    private static float DetailDistance(in ViewLighting lighting) => lighting.FogRange.Y > 0 ? lighting.FogRange.X : float.MaxValue;

    /// <summary>Culls the world's mesh renderers against the view and sorts the survivors into batches.</summary>
    private void Gather(EngineWorld world, Camera cam, in CameraView view)
    {
        foreach (var b in opaque) b.Count = 0;
        opaque.Clear();
        blended.Clear();
        int mask = cam.cullingMask;
        var renderers = world.RenderObjects.Renderers;
        for (int i = 0; i < renderers.Count; i++)
        {
            var rend = renderers[i];
            if (rend is not MeshRenderer || (mask & (1 << (rend.gameObject.layer & 31))) == 0) continue;
            var slot = SlotOf(rend);
            if (slot.Batched) continue;
            var mesh = slot.Filter?.sharedMesh;
            var material = rend.sharedMaterial;
            if (mesh is null || material is null || mesh.vertexCount == 0) continue;
            var m = rend.transform.localToWorldMatrix;
            var b = mesh.bounds;
            var center = Vector3.Transform(b.center, m);
            float scale = MathF.Sqrt(MathF.Max(MathF.Max(
                m.M11 * m.M11 + m.M12 * m.M12 + m.M13 * m.M13,
                m.M21 * m.M21 + m.M22 * m.M22 + m.M23 * m.M23),
                m.M31 * m.M31 + m.M32 * m.M32 + m.M33 * m.M33));
            float radius = b.extents.Length() * scale;
            if (!view.Sees(center, radius) || view.IsTiny(center, radius)) continue;
            if (!slot.Seen)
            {
                slot.Seen = true;
                seen.Add(rend);
            }
            var gl = Matrix4x4.Transpose(m);
            float distance = Vector3.DistanceSquared(center, view.Eye);
            if (IsBlended(material))
            {
                blended.Add(new Blended(distance, mesh, material, gl));
                continue;
            }
            // Sized copies of one shape go out with that shape, the stretch in their matrix.
            var shape = shapes.Of(mesh, out var local);
            AddOpaque(shape, material, shape == mesh ? gl : Matrix4x4.Transpose(local * m), distance);
        }
        GatherStatic(mask, view);
        // Near batches first: what they cover is then rejected by the depth test before it is shaded.
        opaque.Sort(static (a, b) => a.Nearest.CompareTo(b.Nearest));
    }

    /// <summary>Hands the static renderers to <see cref="statics"/>, once a frame before any camera draws.</summary>
    private void UpdateStatics(EngineWorld world)
    {
        statics.BeginFrame();
        var renderers = world.RenderObjects.Renderers;
        for (int i = 0; i < renderers.Count; i++)
        {
            var rend = renderers[i];
            if (rend is not MeshRenderer) continue;
            var slot = SlotOf(rend);
            var material = rend.sharedMaterial;
            slot.Batched = rend.gameObject.isStatic && slot.Filter?.sharedMesh is { vertexCount: > 0 } mesh && material is not null
                           && !IsBlended(material) && BurnLevel(material) == 0;
            if (slot.Batched) statics.Offer(rend, slot.Filter!.sharedMesh!, material!, rend.gameObject.layer & 31, rend.transform.localToWorldMatrix);
        }
        statics.EndFrame();
    }

    /// <summary>Adds the merged static meshes the view sees, each as one draw.</summary>
    private void GatherStatic(int mask, in CameraView view)
    {
        var cells = statics.Cells;
        for (int i = 0; i < cells.Count; i++)
        {
            var cell = cells[i];
            if ((mask & (1 << cell.Layer)) == 0) continue;
            bool drawn = false;
            foreach (var piece in cell.Pieces)
            {
                if (!view.Sees(piece.Center, piece.Radius) || view.IsTiny(piece.Center, piece.Radius)) continue;
                drawn = true;
                // By its nearest side: the patch the eye stands in goes first, however far its middle is.
                float near = MathF.Max(0, Vector3.Distance(piece.Center, view.Eye) - piece.Radius);
                AddOpaque(piece.Mesh, cell.Material, Matrix4x4.Identity, near * near);
            }
            if (!drawn) continue;
            foreach (var member in cell.Members)
            {
                var slot = SlotOf(member.Renderer);
                if (slot.Seen) continue;
                slot.Seen = true;
                seen.Add(member.Renderer);
            }
        }
    }

    private void AddOpaque(EngineMesh mesh, EngineMaterial material, in Matrix4x4 gl, float distance)
    {
        var key = (mesh, SurfaceLook.Of(material, BurnLevel(material), Visibility(material)));
        if (!batches.TryGetValue(key, out var batch))
        {
            batch = new Batch(mesh);
            batches[key] = batch;
        }
        if (batch.Count == 0) opaque.Add(batch);
        batch.Add(gl, material, distance);
    }

    /// <summary>
    /// Returns the cached slot, or replaces a missing or foreign one; a new slot starts unseen.
    /// </summary>
    private Slot SlotOf(Renderer rend)
    {
        if (rend.backendHandle is Slot s && s.Owner == this) return s;
        s = new Slot { Owner = this, Filter = rend.GetComponent<MeshFilter>() };
        rend.backendHandle = s;
        return s;
    }

    private static float BurnLevel(EngineMaterial m) => Math.Clamp(m.GetFloat("_BurnLevel"), 0f, 1f);

    /// <summary>
    /// A material without the value counts as fully visible.
    /// </summary>
    private static float Visibility(EngineMaterial m) => m.Floats.TryGetValue("_Visibility", out var v) ? Math.Clamp(v, 0f, 1f) : 1f;

    /// <summary>
    /// Visibility scales the fragment's alpha, so a fading material must blend even when its queue
    /// is opaque; 0.5 blends, 1 does not.
    /// </summary>
    private static bool IsBlended(EngineMaterial m) => m.renderQueue >= 2500 || m.shader == "Transparent" || Visibility(m) < 0.999f;

    private void DrawOpaque()
    {
        foreach (var b in opaque)
        {
            if (!meshes.TryGet(b.Mesh, out var gpu)) continue;
            bool many = b.Count >= InstanceThreshold;
            Vertices += (long)gpu.VertexCount * b.Count;
            float burn = BurnLevel(b.Material);
            var shader = burn > 0 ? (many ? instancedDissolve : litDissolve) : many ? instanced : lit;
            // Instances carry their own colours; a single draw is of the batch's one material.
            bool burning = ApplySurface(shader, b.Material, many);
            if (burning) Rlgl.DisableBackfaceCulling();
            if (many)
            {
                Raylib.DrawMeshInstanced(gpu, shader.Material, b.Matrices, b.Count);
                DrawCalls++;
                flusher.Drew();
            }
            else
            {
                Raylib.DrawMesh(gpu, shader.Material, SurfaceLook.Untinted(b.Matrices[0]));
                flusher.Drew();
                DrawCalls++;
            }
            if (burning) Rlgl.EnableBackfaceCulling();
        }
    }

    /// <summary>Draws see-through surfaces after the opaque ones, far to near, without writing depth.</summary>
    private void DrawBlended()
    {
        if (blended.Count == 0) return;
        blended.Sort(static (a, b) => b.Distance.CompareTo(a.Distance));
        Rlgl.DisableDepthMask();
        foreach (var item in blended)
        {
            if (!meshes.TryGet(item.Mesh, out var gpu)) continue;
            var shader = BurnLevel(item.Material) > 0 ? litDissolve : lit;
            bool burning = ApplySurface(shader, item.Material);
            if (burning) Rlgl.DisableBackfaceCulling();
            Raylib.DrawMesh(gpu, shader.Material, item.GlMatrix);
            DrawCalls++;
            flusher.Drew();
            Vertices += gpu.VertexCount;
            if (burning) Rlgl.EnableBackfaceCulling();
        }
        // Depth writes must be back on before the next camera clears, because a depth clear obeys
        // the mask.
        Rlgl.EnableDepthMask();
    }

    /// <summary>Sets a material's values on the program (its colour white when instances bring theirs); true when it
    /// is burning away (inside faces show).</summary>
    private bool ApplySurface(LitShader shader, EngineMaterial m, bool tintedInstances = false)
    {
        var tex = textures.Get(m.mainTexture, out bool bottomUp);
        var scale = m.mainTextureScale;
        var offset = m.mainTextureOffset;
        float burn = BurnLevel(m);
        var color = tintedInstances ? new Vector4(1, 1, 1, m.color.a) : m.color.Rgba();
        shader.SetSurface(tex, bottomUp, color, new Vector4(scale.X, scale.Y, offset.X, offset.Y), burn, Visibility(m), m.shader is "Unlit" or "Particles");
        return burn > 0;
    }

    /// <summary>Publishes which renderers any camera saw this frame.</summary>
    private void UpdateVisibility(EngineWorld world)
    {
        var renderers = world.RenderObjects.Renderers;
        for (int i = 0; i < renderers.Count; i++)
        {
            var rend = renderers[i];
            bool was = rend.backendHandle is Slot s && s.Owner == this && s.Seen;
            rend.SetVisible(was);
        }
        // Runs after publishing, and covers just the renderers marked this frame. Render empties
        // the list when the next frame starts.
        foreach (var rend in seen)
            if (rend.backendHandle is Slot s) s.Seen = false;
    }
}
