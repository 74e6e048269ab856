/*
 * Holds the checks that the mesh and model tests share. WellFormed looks at one mesh's arrays,
 * FacesAgreeWithNormals compares its winding with its normals, and ModelIsDrawable finds the
 * renderers under a model and passes each mesh to WellFormed. The text passed in names the shape
 * in most failure messages.
 */
using System.Numerics;
using MechShift.Engine.Core;
using MechShift.Engine.Rendering;

namespace GameTests;

/// <summary>Checks shared by the art tests: mesh sanity and model structure.</summary>
internal static class ArtAssert
{
    public static void WellFormed(Mesh mesh, string what)
    {
        Assert.True(mesh.vertexCount > 0, $"{what}: no vertices");
        Assert.True(mesh.vertexCount <= ushort.MaxValue, $"{what}: too many vertices for the renderer");
        Assert.Equal(mesh.vertexCount, mesh.normals.Length);
        Assert.Equal(mesh.vertexCount, mesh.uv.Length);
        Assert.True(mesh.triangles.Length > 0 && mesh.triangles.Length % 3 == 0, $"{what}: triangle list is not whole triangles");
        // Indices are checked before anything looks up vertices through them, so a bad one is
        // reported here and not as an out-of-range exception.
        foreach (int i in mesh.triangles) Assert.InRange(i, 0, mesh.vertexCount - 1);
        foreach (var v in mesh.vertices) Assert.True(float.IsFinite(v.X) && float.IsFinite(v.Y) && float.IsFinite(v.Z), $"{what}: vertex not finite");
        foreach (var uv in mesh.uv) Assert.True(float.IsFinite(uv.X) && float.IsFinite(uv.Y), $"{what}: uv not finite");
        foreach (var n in mesh.normals) Assert.InRange(n.Length(), 0.999f, 1.001f);
    }

    /// <summary>Each triangle's winding (clockwise from the front) points the same way as its vertex normals.</summary>
    public static void FacesAgreeWithNormals(Mesh mesh, string what)
    {
        var v = mesh.vertices;
        var n = mesh.normals;
        var t = mesh.triangles;
        for (int i = 0; i < t.Length; i += 3)
        {
            // For corners (0,0,0), (0,1,0), (1,0,0), clockwise when seen from -Z, the product is
            // (0,0,-1), towards the viewer.
            var face = Vector3.Cross(v[t[i + 1]] - v[t[i]], v[t[i + 2]] - v[t[i]]);
            // The length is twice the triangle's area, so a collapsed triangle has no usable
            // direction and is skipped.
            if (face.Length() < 1e-7f) continue;
            var avg = n[t[i]] + n[t[i + 1]] + n[t[i + 2]];
            Assert.True(Vector3.Dot(face, avg) > 0, $"{what}: triangle {i / 3} winds against its normals");
        }
    }

    /// <summary>Every drawn part of a model has a well-formed mesh and a material.</summary>
    public static void ModelIsDrawable(GameObject root)
    {
        var renderers = root.GetComponentsInChildren<MeshRenderer>(true);
        // Without this a model with no renderers would pass, as the loop would have nothing to
        // check.
        Assert.NotEmpty(renderers);
        foreach (var r in renderers)
        {
            var mesh = r.GetComponent<MeshFilter>()?.sharedMesh;
            Assert.NotNull(mesh);
            WellFormed(mesh!, $"{root.name}/{r.gameObject.name}");
            Assert.NotNull(r.sharedMaterial);
        }
    }
}
