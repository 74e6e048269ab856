using System;
using System.Numerics;
using MechShift.Engine.Mathematics;

namespace MechShift.Engine.Rendering;

/// <summary>Triangle geometry: positions, normals, texture coordinates, optional vertex colours and indices.</summary>
public sealed class Mesh
{
    private Vector3[] vertexArray = Array.Empty<Vector3>();

    public Mesh(string name = "Mesh") => this.name = name;

    public string name { get; set; }

    public Vector3[] vertices { get => vertexArray; set { vertexArray = value ?? Array.Empty<Vector3>(); RecalculateBounds(); Changed(); } }
    public Vector3[] normals { get; set; } = Array.Empty<Vector3>();
    public Vector2[] uv { get; set; } = Array.Empty<Vector2>();
    public Color32[] colors32 { get; set; } = Array.Empty<Color32>();
    public int[] triangles { get; set; } = Array.Empty<int>();

    /// <summary>Local-space box around the vertices.</summary>
    public Bounds bounds { get; private set; }

    /// <summary>Grows on every change so back ends know to upload again.</summary>
    public int Version { get; private set; }

    /// <summary>Back-end data (uploaded buffers), owned by the render back end.</summary>
    internal object? backendHandle;

    public int vertexCount => vertexArray.Length;

    public void RecalculateBounds()
    {
        if (vertexArray.Length == 0) { bounds = default; return; }
        var min = vertexArray[0];
        var max = vertexArray[0];
        foreach (var v in vertexArray) { min = Vector3.Min(min, v); max = Vector3.Max(max, v); }
        bounds = Bounds.FromMinMax(min, max);
    }

    /// <summary>Smooth normals from the triangles, area-weighted.</summary>
    public void RecalculateNormals()
    {
        var n = new Vector3[vertexArray.Length];
        for (int i = 0; i + 2 < triangles.Length; i += 3)
        {
            int a = triangles[i], b = triangles[i + 1], c = triangles[i + 2];
            var face = Vector3.Cross(vertexArray[b] - vertexArray[a], vertexArray[c] - vertexArray[a]);
            n[a] += face; n[b] += face; n[c] += face;
        }
        for (int i = 0; i < n.Length; i++) n[i] = VectorMath.SafeNormalize(n[i]);
        normals = n;
        Changed();
    }

    /// <summary>Marks the mesh as changed after its arrays were edited in place.</summary>
    public void Changed() => Version++;
}
