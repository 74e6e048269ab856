namespace MechShift.Game.art;

/// <summary>Collects vertices and triangles, then makes a <see cref="Mesh"/>; shapes and the combiner write through it.</summary>
public sealed class MeshBuilder
{
    private readonly List<Vector3> positions = new();
    private readonly List<Vector3> normals = new();
    private readonly List<Vector2> uvs = new();
    private readonly List<Color32> colors = new();
    private readonly List<int> indices = new();
    private static readonly Color32 White = new(255, 255, 255);

    /// <summary>Set once a vertex is not white; meshes without vertex colours keep none.</summary>
    private bool tinted;

    public int VertexCount => positions.Count;

    public int AddVertex(Vector3 position, Vector3 normal, Vector2 uv) => AddVertex(position, normal, uv, White);

    /// <summary>A vertex with a colour the lit shader multiplies into the surface (baked shading).</summary>
    public int AddVertex(Vector3 position, Vector3 normal, Vector2 uv, Color32 color)
    {
        positions.Add(position);
        normals.Add(VectorMath.SafeNormalize(normal));
        uvs.Add(uv);
        colors.Add(color);
        tinted |= color != White;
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
        => AddQuad(a, b, c, d, uvMin, uvMax, White, White);

    /// <summary>A quad shaded from <paramref name="bottom"/> along its bottom edge (a, d) to <paramref name="top"/> along its top (b, c).</summary>
    public void AddQuad(Vector3 a, Vector3 b, Vector3 c, Vector3 d, Vector2 uvMin, Vector2 uvMax, Color32 bottom, Color32 top)
    {
        var n = Vector3.Cross(b - a, c - a);
        int i = AddVertex(a, n, new Vector2(uvMin.X, uvMin.Y), bottom);
        AddVertex(b, n, new Vector2(uvMin.X, uvMax.Y), top);
        AddVertex(c, n, new Vector2(uvMax.X, uvMax.Y), top);
        AddVertex(d, n, new Vector2(uvMax.X, uvMin.Y), bottom);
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
        var c = mesh.colors32;
        for (int i = 0; i < v.Length; i++)
        {
            var n = i < mesh.normals.Length ? Vector3.TransformNormal(mesh.normals[i], normalMatrix) : Vector3.UnitY;
            AddVertex(Vector3.Transform(v[i], transform), n, uvPin ?? (i < mesh.uv.Length ? mesh.uv[i] : Vector2.Zero), i < c.Length ? c[i] : White);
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
        if (tinted) mesh.colors32 = colors.ToArray();
        return mesh;
    }
}
