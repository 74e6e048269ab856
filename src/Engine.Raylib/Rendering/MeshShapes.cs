using System;
using System.Collections.Generic;
using System.Numerics;
using EngineMesh = MechShift.Engine.Rendering.Mesh;

namespace MechShift.Engine.Raylib.Rendering;

/// <summary>
/// Finds meshes that are another mesh stretched along its axes and moved (the boxes and cylinders of every size
/// that models are built from), so they share its instanced draws: each is drawn as that mesh with the stretch
/// folded into its matrix. Only a stretch that leaves every normal pointing the same way counts.
/// </summary>
internal sealed class MeshShapes
{
    /// <summary>Bigger meshes are drawn as they are: they are seldom repeated, and comparing them costs.</summary>
    private const int MaxVertices = 512;
    /// <summary>Past this many meshes seen (meshes rebuilt every frame) the table starts again.</summary>
    private const int MaxEntries = 4096;

    private sealed class Entry
    {
        public int Version, ShapeVersion;
        public EngineMesh Shape = null!;
        public Matrix4x4 Local;
    }

    private readonly Dictionary<EngineMesh, Entry> entries = new();
    private readonly Dictionary<int, List<EngineMesh>> shapesBySignature = new();

    /// <summary>The mesh <paramref name="mesh"/> is drawn as, and the row-vector matrix that stretches that one into it.</summary>
    public EngineMesh Of(EngineMesh mesh, out Matrix4x4 local)
    {
        if (mesh.vertexCount > MaxVertices)
        {
            local = Matrix4x4.Identity;
            return mesh;
        }
        if (!entries.TryGetValue(mesh, out var e) || e.Version != mesh.Version || e.ShapeVersion != e.Shape.Version)
        {
            if (entries.Count >= MaxEntries) Clear();
            e = Find(mesh);
            entries[mesh] = e;
        }
        local = e.Local;
        return e.Shape;
    }

    public void Clear()
    {
        entries.Clear();
        shapesBySignature.Clear();
    }

    private Entry Find(EngineMesh mesh)
    {
        int signature = Signature(mesh);
        if (!shapesBySignature.TryGetValue(signature, out var shapes)) shapesBySignature[signature] = shapes = new List<EngineMesh>();
        foreach (var shape in shapes)
            if (shape != mesh && Stretch(shape, mesh) is { } local)
                return new Entry { Version = mesh.Version, ShapeVersion = shape.Version, Shape = shape, Local = local };
        if (!shapes.Contains(mesh)) shapes.Add(mesh);
        return new Entry { Version = mesh.Version, ShapeVersion = mesh.Version, Shape = mesh, Local = Matrix4x4.Identity };
    }

    /// <summary>What a stretch keeps: the counts, the triangles, the texture coordinates and the colours.</summary>
    private static int Signature(EngineMesh m)
    {
        var h = new HashCode();
        h.Add(m.vertexCount);
        h.Add(m.normals.Length);
        foreach (int i in m.triangles) h.Add(i);
        foreach (var uv in m.uv) h.Add(uv);
        foreach (var c in m.colors32) h.Add(c);
        return h.ToHashCode();
    }

    /// <summary>The scale-then-move that turns <paramref name="shape"/> into <paramref name="mesh"/>, or null if none does exactly.</summary>
    private static Matrix4x4? Stretch(EngineMesh shape, EngineMesh mesh)
    {
        if (shape.vertexCount != mesh.vertexCount || shape.normals.Length != mesh.normals.Length
            || !shape.triangles.AsSpan().SequenceEqual(mesh.triangles) || !shape.uv.AsSpan().SequenceEqual(mesh.uv)
            || !shape.colors32.AsSpan().SequenceEqual(mesh.colors32))
            return null;
        Vector3 from = shape.bounds.size, to = mesh.bounds.size;
        var scale = new Vector3(Ratio(from.X, to.X), Ratio(from.Y, to.Y), Ratio(from.Z, to.Z));
        if (float.IsNaN(scale.X) || float.IsNaN(scale.Y) || float.IsNaN(scale.Z)) return null;
        var move = mesh.bounds.center - scale * shape.bounds.center;
        float tolerance = 1e-4f * MathF.Max(1f, MathF.Max(to.X, MathF.Max(to.Y, to.Z)));
        var a = shape.vertices;
        var b = mesh.vertices;
        for (int i = 0; i < a.Length; i++)
            if (Vector3.DistanceSquared(a[i] * scale + move, b[i]) > tolerance * tolerance) return null;
        // The instanced program turns normals by the matrix, a single draw by its inverse transpose: both must agree.
        var inverse = new Vector3(1f / scale.X, 1f / scale.Y, 1f / scale.Z);
        var na = shape.normals;
        var nb = mesh.normals;
        for (int i = 0; i < na.Length; i++)
            if (!Along(na[i] * scale, nb[i]) || !Along(na[i] * inverse, nb[i])) return null;
        return Matrix4x4.CreateScale(scale) * Matrix4x4.CreateTranslation(move);
    }

    /// <summary>How much longer <paramref name="to"/> is than <paramref name="from"/>; NaN when one is flat and the other not.</summary>
    private static float Ratio(float from, float to)
    {
        const float flat = 1e-6f;
        if (from < flat) return to < flat ? 1f : float.NaN;
        return to < flat ? float.NaN : to / from;
    }

    private static bool Along(Vector3 turned, Vector3 normal)
    {
        float len = turned.Length();
        return len > 0 && Vector3.Dot(turned / len, Vector3.Normalize(normal)) > 0.99999f;
    }
}
