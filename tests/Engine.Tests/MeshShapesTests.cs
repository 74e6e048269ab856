/*
 * Checks when `MeshShapes.Of` answers with a mesh it was given earlier plus a matrix that
 * stretches it into place, and when it answers with the new mesh itself. The object remembers what
 * it was given, so the order of the `Of` calls matters and each test starts with a new one.
 */
using System.Linq;
using System.Numerics;
using MechShift.Engine.Raylib.Rendering;
using MechShift.Engine.Rendering;

namespace EngineTests;

public class MeshShapesTests
{
    /// <summary>
    /// Normals are computed after scaling, so an uneven size tilts them: the face normal lies along
    /// (1, -1, 0) at size (1, 1, 1) but along (1, -2, 0) at (2, 1, 1). Stretching the first mesh
    /// would therefore light the second wrongly.
    /// </summary>
    private static Mesh Slope(Vector3 size)
    {
        var m = new Mesh("Slope")
        {
            vertices = new[] { Vector3.Zero, new Vector3(1, 1, 0), new Vector3(0, 0, 1) }.Select(v => v * size).ToArray(),
            triangles = new[] { 0, 1, 2 },
        };
        m.RecalculateNormals();
        return m;
    }

    [Fact]
    public void Boxes_of_any_size_draw_as_the_first_one_stretched_into_place()
    {
        var shapes = new MeshShapes();
        var first = PrimitiveMesh.Box(Vector3.One);
        var flat = PrimitiveMesh.Box(new Vector3(1.3f, 0.5f, 1.9f));
        Assert.Same(first, shapes.Of(first, out var own));
        Assert.Equal(Matrix4x4.Identity, own);

        Assert.Same(first, shapes.Of(flat, out var local));
        for (int i = 0; i < first.vertexCount; i++)
            Assert.True(Vector3.Distance(Vector3.Transform(first.vertices[i], local), flat.vertices[i]) < 1e-5f);
    }

    [Fact]
    public void A_stretch_that_would_turn_normals_or_a_mesh_that_changed_is_drawn_as_it_is()
    {
        var shapes = new MeshShapes();
        var slope = Slope(Vector3.One);
        var longer = Slope(new Vector3(2, 1, 1));
        shapes.Of(slope, out _);
        Assert.Same(longer, shapes.Of(longer, out _));

        var box = PrimitiveMesh.Box(Vector3.One);
        var other = PrimitiveMesh.Box(new Vector3(2, 3, 4));
        shapes.Of(box, out _);
        Assert.Same(box, shapes.Of(other, out _));
        // X now depends on Y, which no stretch along the axes can give. The mesh was matched to
        // `box` just before, so the earlier answer must not be reused.
        other.vertices = other.vertices.Select(v => v with { X = v.X * v.Y }).ToArray();
        Assert.Same(other, shapes.Of(other, out _));
    }
}
