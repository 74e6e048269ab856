using System;
using System.Numerics;
using Raylib_cs;
using EngineMesh = MechShift.Engine.Rendering.Mesh;

namespace MechShift.Engine.Raylib.Rendering;

using Raylib = Raylib_cs.Raylib;

/// <summary>Uploads engine meshes to the GPU on first use and again after they change.</summary>
/// <remarks>
/// Engine triangles wind clockwise seen from the front (left-handed), and the Z mirror of the view keeps them
/// clockwise on screen; they upload reversed so that OpenGL's counter-clockwise front faces survive culling.
/// Meshes over 65 535 vertices (16-bit indices) are drawn as their first 65 535.
/// </remarks>
internal sealed unsafe class GpuMeshes : IDisposable
{
    private sealed class Entry
    {
        public Mesh Gpu;
        public int Version = -1;
        public bool Valid;
    }

    private readonly GpuEntries<EngineMesh, Entry> entries = new(static m => m.backendHandle, static (m, h) => m.backendHandle = h);

    /// <summary>The uploaded mesh, or false when it has no triangles.</summary>
    public bool TryGet(EngineMesh mesh, out Mesh gpu)
    {
        var e = entries.Of(mesh);
        if (e.Version != mesh.Version)
        {
            if (e.Valid) Raylib.UnloadMesh(e.Gpu);
            e.Valid = Upload(mesh, out e.Gpu);
            e.Version = mesh.Version;
        }
        gpu = e.Gpu;
        return e.Valid;
    }

    private static bool Upload(EngineMesh src, out Mesh m)
    {
        m = default;
        var verts = src.vertices;
        int n = Math.Min(verts.Length, ushort.MaxValue);
        var tris = src.triangles;
        int triCount = 0;
        for (int i = 0; i + 2 < tris.Length; i += 3)
            if (tris[i] < n && tris[i + 1] < n && tris[i + 2] < n && tris[i] >= 0 && tris[i + 1] >= 0 && tris[i + 2] >= 0) triCount++;
        if (n == 0 || triCount == 0) return false;
        m = new Mesh(n, triCount);
        m.AllocVertices();
        m.AllocNormals();
        m.AllocTexCoords();
        m.AllocIndices();
        var pos = m.VerticesAs<Vector3>();
        var nor = m.NormalsAs<Vector3>();
        var uv = m.TexCoordsAs<Vector2>();
        var normals = src.normals;
        var uvs = src.uv;
        for (int i = 0; i < n; i++)
        {
            pos[i] = verts[i];
            nor[i] = i < normals.Length ? normals[i] : Vector3.UnitY;
            uv[i] = i < uvs.Length ? uvs[i] : Vector2.Zero;
        }
        var colors = src.colors32;
        if (colors.Length >= n)
        {
            m.AllocColors();
            var c = m.ColorsAs<Color>();
            for (int i = 0; i < n; i++) c[i] = new Color(colors[i].r, colors[i].g, colors[i].b, colors[i].a);
        }
        var idx = m.IndicesAs<ushort>();
        int k = 0;
        for (int i = 0; i + 2 < tris.Length; i += 3)
        {
            int a = tris[i], b = tris[i + 1], c = tris[i + 2];
            if (a >= n || b >= n || c >= n || a < 0 || b < 0 || c < 0) continue;
            idx[k++] = (ushort)a; idx[k++] = (ushort)c; idx[k++] = (ushort)b;
        }
        Raylib.UploadMesh(ref m, false);
        return true;
    }

    /// <summary>Frees the uploads of meshes that no longer exist (a scene that was left, a rebuilt mesh).</summary>
    public void Sweep() => entries.Sweep(Unload);

    public void Dispose() => entries.Clear(Unload);

    private static void Unload(Entry e)
    {
        if (e.Valid) Raylib.UnloadMesh(e.Gpu);
    }
}
