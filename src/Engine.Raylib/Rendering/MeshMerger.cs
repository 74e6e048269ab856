using System;
using System.Collections.Generic;
using System.Numerics;
using MechShift.Engine.Mathematics;
using EngineMesh = MechShift.Engine.Rendering.Mesh;

namespace MechShift.Engine.Raylib.Rendering;

/// <summary>Gathers placed meshes into one in world space, up to what 16-bit indices can reach.</summary>
internal sealed class MeshMerger
{
    private static readonly Color32 White = new(255, 255, 255);
    private readonly List<Vector3> positions = new();
    private readonly List<Vector3> normals = new();
    private readonly List<Vector2> uvs = new();
    private readonly List<Color32> colors = new();
    private readonly List<int> triangles = new();
    private bool coloured;

    public bool IsEmpty => positions.Count == 0;

    /// <summary>Whether <paramref name="mesh"/> still fits; an empty merger takes any mesh.</summary>
    public bool Fits(EngineMesh mesh) => IsEmpty || positions.Count + mesh.vertexCount <= ushort.MaxValue;

    public void Add(EngineMesh mesh, in Matrix4x4 world)
    {
        int start = positions.Count;
        Matrix4x4.Invert(world, out var inverse);
        var normalMatrix = Matrix4x4.Transpose(inverse);
        var v = mesh.vertices;
        var n = mesh.normals;
        var uv = mesh.uv;
        var c = mesh.colors32;
        if (c.Length >= v.Length && v.Length > 0 && !coloured)
        {
            // Meshes without colours are white, so one with them turns the ones before it white.
            coloured = true;
            for (int i = colors.Count; i < start; i++) colors.Add(White);
        }
        for (int i = 0; i < v.Length; i++)
        {
            positions.Add(Vector3.Transform(v[i], world));
            normals.Add(i < n.Length ? VectorMath.SafeNormalize(Vector3.TransformNormal(n[i], normalMatrix)) : Vector3.UnitY);
            uvs.Add(i < uv.Length ? uv[i] : Vector2.Zero);
            if (coloured) colors.Add(i < c.Length ? c[i] : White);
        }
        // A mirroring placement turns the faces inside out unless their corners are swapped.
        bool mirrored = world.GetDeterminant() < 0;
        var t = mesh.triangles;
        for (int i = 0; i + 2 < t.Length; i += 3)
        {
            int a = t[i], b = t[i + 1], d = t[i + 2];
            if ((uint)a >= (uint)v.Length || (uint)b >= (uint)v.Length || (uint)d >= (uint)v.Length) continue;
            triangles.Add(start + a);
            triangles.Add(start + (mirrored ? d : b));
            triangles.Add(start + (mirrored ? b : d));
        }
    }

    /// <summary>Puts what was gathered into <paramref name="mesh"/> and starts afresh.</summary>
    public void WriteTo(EngineMesh mesh)
    {
        mesh.normals = normals.ToArray();
        mesh.uv = uvs.ToArray();
        mesh.colors32 = coloured ? colors.ToArray() : Array.Empty<Color32>();
        mesh.triangles = triangles.ToArray();
        // Last: setting the vertices bounds the mesh and marks it changed for the upload.
        mesh.vertices = positions.ToArray();
        positions.Clear();
        normals.Clear();
        uvs.Clear();
        colors.Clear();
        triangles.Clear();
        coloured = false;
    }
}
