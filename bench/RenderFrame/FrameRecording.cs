/*
 * Turns what the engine has just drawn into plain data that a bare loop can draw again. Capture
 * runs after a frame has been drawn and appends one Frame with its objects, particles, shadows and
 * views. It also overwrites Settings, Sky and Sun, so those describe the latest captured frame
 * only. Objects name their mesh and look by an index into Groups, a list that Group extends across
 * all frames.
 */
using System.Collections.Generic;
using System.Numerics;
using MechShift.Engine.Hosting;
using MechShift.Engine.Raylib.Rendering;
using MechShift.Engine.Rendering;
using EngineColor = MechShift.Engine.Mathematics.Color;

namespace MechShift.Bench.RenderFrame;

/// <summary>What the engine drew, frame by frame: object matrices (tinted) by mesh and look, particles, blob shadows and camera poses, for the bare loop to replay.</summary>
internal sealed class FrameRecording
{
    public readonly record struct Drawn(int Group, Matrix4x4 GlMatrix, Material Material, Vector3 Center, float Radius, int Layer);
    public readonly record struct Dot(Vector3 Position, float Size, EngineColor Color, bool Additive);
    public readonly record struct View(CameraPose Pose, RenderTexture? Target, EngineColor Background, bool Sky, int CullingMask);

    public sealed class Frame
    {
        public readonly List<Drawn> Objects = new();
        public readonly List<Dot> Particles = new();
        public readonly List<ShadowFootprint> Shadows = new();
        public readonly List<View> Views = new();
    }

    private readonly Dictionary<(Mesh, SurfaceLook), int> groupIndex = new();
    private readonly MeshShapes shapes = new();

    public List<(Mesh Mesh, Material Material)> Groups { get; } = new();
    public List<Frame> Frames { get; } = new();
    public Material? Sky { get; private set; }
    public SceneRenderSettings Settings { get; private set; } = new();
    public Light? Sun { get; private set; }

    /// <summary>Records the frame <paramref name="renderer"/> has just drawn, with its merged static meshes in place of their members.</summary>
    public void Capture(EngineWorld world, RaylibRenderer renderer)
    {
        var f = new Frame();
        Settings = world.RenderSettings;
        Sky = world.RenderSettings.skybox;
        Sun = world.RenderObjects.Lights.Count > 0 ? world.RenderObjects.Lights[0] : null;
        var statics = renderer.Statics;
        foreach (var r in world.RenderObjects.Renderers)
        {
            // Renderers merged into a static mesh are left out here, because the loop over the
            // cells below records them; taking both would draw them twice.
            if (r.GetComponent<MeshFilter>()?.sharedMesh is not { } mesh || r.sharedMaterial is not { } mat || statics.Contains(r)) continue;
            var m = r.transform.localToWorldMatrix;
            var b = mesh.bounds.Transformed(m);
            var shape = shapes.Of(mesh, out var local);
            // The shape's local matrix is applied before the object's own, as System.Numerics
            // multiplies row vectors from the left; the transpose moves the translation into the
            // last column. The radius is the length of the extents: (2, 1, 2) gives 3.
            f.Objects.Add(new Drawn(Group(shape, mat), SurfaceLook.Tinted(Matrix4x4.Transpose(local * m), mat), mat, b.center, b.extents.Length(), r.gameObject.layer));
        }
        foreach (var cell in statics.Cells)
            foreach (var piece in cell.Pieces)
                f.Objects.Add(new Drawn(Group(piece.Mesh, cell.Material), SurfaceLook.Tinted(Matrix4x4.Identity, cell.Material), cell.Material, piece.Center, piece.Radius, cell.Layer));
        foreach (var ps in world.RenderObjects.ParticleSystems)
            foreach (var p in ps.Particles) f.Particles.Add(new Dot(p.position, p.size, p.color, ps.additive));
        foreach (var s in world.RenderObjects.BlobShadows) f.Shadows.Add(s.footprint);
        foreach (var c in world.Cameras)
        {
            var t = c.transform;
            var pose = new CameraPose(t.position, t.rotation, c.fieldOfView, c.orthographic, c.orthographicSize, c.nearClipPlane, c.farClipPlane);
            // Reads the Sky set earlier in this call: a camera that clears to the skybox counts as
            // having none when the scene has no sky material.
            f.Views.Add(new View(pose, c.targetTexture, c.backgroundColor, c.clearFlags == CameraClearFlags.Skybox && Sky is not null, c.cullingMask));
        }
        Frames.Add(f);
    }

    private int Group(Mesh mesh, Material material)
    {
        // The bare loop draws everything opaque and unburnt, so only texture and tiling tell looks apart.
        var key = (mesh, SurfaceLook.Of(material, 0, 1));
        if (groupIndex.TryGetValue(key, out int g)) return g;
        // The count before the Add is the new pair's index, so the first pair gets 0. Later
        // materials with an equal key share the first one's entry, while each Drawn keeps its own
        // material.
        g = Groups.Count;
        groupIndex[key] = g;
        Groups.Add((mesh, material));
        return g;
    }
}
