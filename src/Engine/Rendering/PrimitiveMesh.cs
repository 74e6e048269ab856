using System.Collections.Generic;
using System.Numerics;

namespace MechShift.Engine.Rendering;

/// <summary>Simple meshes made in code: a box and a flat ground plane, with normals and texture coordinates.</summary>
/// <remarks>Triangles wind clockwise seen from the front, the convention every engine mesh follows.</remarks>
public static class PrimitiveMesh
{
    /// <summary>A box centred on the origin; each face maps the whole texture, V up.</summary>
    public static Mesh Box(Vector3 size, string name = "Box")
    {
        var h = size * 0.5f;
        var verts = new List<Vector3>();
        var normals = new List<Vector3>();
        var uv = new List<Vector2>();
        var tris = new List<int>();
        void Face(Vector3 n, Vector3 up)
        {
            var right = Vector3.Cross(n, up);
            var c = n * h;
            var u = right * h;
            var v = up * h;
            AddQuad(verts, normals, uv, tris, n, c - u - v, c - u + v, c + u + v, c + u - v);
        }
        Face(Vector3.UnitZ, Vector3.UnitY);
        Face(-Vector3.UnitZ, Vector3.UnitY);
        Face(Vector3.UnitX, Vector3.UnitY);
        Face(-Vector3.UnitX, Vector3.UnitY);
        Face(Vector3.UnitY, Vector3.UnitZ);
        Face(-Vector3.UnitY, -Vector3.UnitZ);
        return Build(name, verts, normals, uv, tris);
    }

    /// <summary>A flat plane on Y = 0 facing up, centred on the origin; the texture repeats <paramref name="tiles"/> times.</summary>
    public static Mesh Plane(float width, float depth, float tiles = 1f, string name = "Plane")
    {
        var verts = new List<Vector3>();
        var normals = new List<Vector3>();
        var uv = new List<Vector2>();
        var tris = new List<int>();
        float x = width / 2, z = depth / 2;
        AddQuad(verts, normals, uv, tris, Vector3.UnitY, new(-x, 0, -z), new(-x, 0, z), new(x, 0, z), new(x, 0, -z), tiles);
        return Build(name, verts, normals, uv, tris);
    }

    /// <summary>Corners bottom-left, top-left, top-right, bottom-right as seen from the front.</summary>
    private static void AddQuad(List<Vector3> verts, List<Vector3> normals, List<Vector2> uv, List<int> tris, Vector3 n, Vector3 a, Vector3 b, Vector3 c, Vector3 d, float tiles = 1f)
    {
        int i = verts.Count;
        verts.AddRange(new[] { a, b, c, d });
        normals.AddRange(new[] { n, n, n, n });
        uv.AddRange(new[] { Vector2.Zero, new Vector2(0, tiles), new Vector2(tiles, tiles), new Vector2(tiles, 0) });
        tris.AddRange(new[] { i, i + 1, i + 2, i, i + 2, i + 3 });
    }

    private static Mesh Build(string name, List<Vector3> verts, List<Vector3> normals, List<Vector2> uv, List<int> tris)
        => new(name) { vertices = verts.ToArray(), normals = normals.ToArray(), uv = uv.ToArray(), triangles = tris.ToArray() };
}
