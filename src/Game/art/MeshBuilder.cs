namespace MechShift.Game.art;

/// <summary>Collects vertices and triangles, then makes a <see cref="Mesh"/>; shapes and the combiner write through it.</summary>
public sealed class MeshBuilder
{
    private readonly List<Vector3> positions = new();
    private readonly List<Vector3> normals = new();
    private readonly List<Vector2> uvs = new();
    private readonly List<int> indices = new();

    public int VertexCount => positions.Count;

    public int AddVertex(Vector3 position, Vector3 normal, Vector2 uv)
    {
        positions.Add(position);
        normals.Add(VectorMath.SafeNormalize(normal));
        uvs.Add(uv);
        return positions.Count - 1;
    }

    public void AddTriangle(int a, int b, int c)
    {
        indices.Add(a);
        indices.Add(b);
        indices.Add(c);
    }

    /// <summary>
    /// A flat quad from its bottom-left, top-left, top-right and bottom-right corners as seen from the front
    /// (clockwise, left-handed); <paramref name="uvMin"/> lands on the bottom left.
    /// </summary>
    public void AddQuad(Vector3 a, Vector3 b, Vector3 c, Vector3 d, Vector2 uvMin, Vector2 uvMax)
    {
        var n = Vector3.Cross(b - a, c - a);
        int i = AddVertex(a, n, new Vector2(uvMin.X, uvMin.Y));
        AddVertex(b, n, new Vector2(uvMin.X, uvMax.Y));
        AddVertex(c, n, new Vector2(uvMax.X, uvMax.Y));
        AddVertex(d, n, new Vector2(uvMax.X, uvMin.Y));
        AddTriangle(i, i + 1, i + 2);
        AddTriangle(i, i + 2, i + 3);
    }

    /// <summary>Copies another mesh in, moved by <paramref name="transform"/> (normals follow its rotation and scale).</summary>
    /// <param name="uvPin">When set, every copied vertex samples this one texture point (a colour-atlas cell).</param>
    public void Append(Mesh mesh, Matrix4x4 transform, Vector2? uvPin = null)
    {
        int start = positions.Count;
        Matrix4x4.Invert(transform, out var inverse);
        var normalMatrix = Matrix4x4.Transpose(inverse);
        bool mirrored = transform.GetDeterminant() < 0;
        var v = mesh.vertices;
        for (int i = 0; i < v.Length; i++)
        {
            var n = i < mesh.normals.Length ? Vector3.TransformNormal(mesh.normals[i], normalMatrix) : Vector3.UnitY;
            AddVertex(Vector3.Transform(v[i], transform), n, uvPin ?? (i < mesh.uv.Length ? mesh.uv[i] : Vector2.Zero));
        }
        var t = mesh.triangles;
        for (int i = 0; i + 2 < t.Length; i += 3)
        {
            if (mirrored) AddTriangle(start + t[i], start + t[i + 2], start + t[i + 1]);
            else AddTriangle(start + t[i], start + t[i + 1], start + t[i + 2]);
        }
    }

    public Mesh ToMesh(string name)
    {
        if (positions.Count > ushort.MaxValue)
            throw new InvalidOperationException($"mesh '{name}' has {positions.Count} vertices; the renderer takes at most {ushort.MaxValue}");
        var mesh = new Mesh(name)
        {
            vertices = positions.ToArray(),
            normals = normals.ToArray(),
            uv = uvs.ToArray(),
            triangles = indices.ToArray(),
        };
        return mesh;
    }
}
