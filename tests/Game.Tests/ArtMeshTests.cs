/*
 * Checks the generated meshes: the basic shapes, the combiner that merges them and the colour
 * atlas they sample. Primitives supplies named meshes both to the general test and, by name, to
 * the stricter test for closed convex shapes. The remaining tests compare object identity, bounds
 * and pixels.
 */
using System;
using System.Collections.Generic;
using System.Linq;
using System.Numerics;
using MechShift.Engine.Rendering;
using MechShift.Game.art;

namespace GameTests;

public sealed class ArtMeshTests
{
    /// <summary>
    /// The star alternates between radius 1 and 0.45 every 36 degrees and runs counter-clockwise,
    /// while the L runs clockwise. Together they check that Extrude faces outwards for either
    /// direction and for outlines with inward corners.
    /// </summary>
    public static IEnumerable<object[]> Primitives() => new[]
    {
        new object[] { "box", Shapes.Box(2, 1, 3) },
        new object[] { "tiled box", Shapes.Box(new Vector3(4, 2, 1), 0.5f) },
        new object[] { "cylinder", Shapes.Cylinder(0.5f, 2) },
        new object[] { "cone", Shapes.Cone(1, 2) },
        new object[] { "frustum", Shapes.Frustum(1, 0.4f, 1.5f, 9) },
        new object[] { "wedge", Shapes.Wedge(new Vector3(4, 1.6f, 6)) },
        new object[] { "sphere", Shapes.Sphere(1) },
        new object[] { "capsule", Shapes.Capsule(0.4f, 2) },
        new object[] { "torus", Shapes.Torus(1, 0.2f) },
        new object[] { "plane", Shapes.Plane(10, 4, 2) },
        new object[] { "quad", Shapes.Quad(2, 1) },
        new object[] { "double quad", Shapes.DoubleQuad() },
        new object[] { "extruded star", Shapes.Extrude("test-star", Enumerable.Range(0, 10).Select(i => new Vector2(MathF.Cos(i * MathF.PI / 5), MathF.Sin(i * MathF.PI / 5)) * (i % 2 == 0 ? 1f : 0.45f)).ToArray(), 0.3f) },
        new object[] { "extruded clockwise L", Shapes.Extrude("test-L", new[] { new Vector2(0, 0), new Vector2(0, 2), new Vector2(1, 2), new Vector2(1, 1), new Vector2(2, 1), new Vector2(2, 0) }, 0.5f) },
        new object[] { "wheel", VehicleKit.Wheel(0.4f, 0.3f) },
        new object[] { "building", BuildingModels.Mesh(2, 4) },
    };

    [Theory]
    [MemberData(nameof(Primitives))]
    public void Primitives_are_well_formed_and_face_outwards(string name, Mesh mesh)
    {
        ArtAssert.WellFormed(mesh, name);
        ArtAssert.FacesAgreeWithNormals(mesh, name);
    }

    /// <summary>
    /// The general test passes a mesh whose winding and normals are both reversed; this one does
    /// not use the normals, so it catches that.
    /// </summary>
    [Theory]
    [InlineData("box")]
    [InlineData("cylinder")]
    [InlineData("sphere")]
    [InlineData("capsule")]
    public void Closed_convex_shapes_wind_away_from_their_centre(string name)
    {
        var mesh = (Mesh)Primitives().First(p => (string)p[0] == name)[1];
        var v = mesh.vertices;
        var t = mesh.triangles;
        for (int i = 0; i < t.Length; i += 3)
        {
            var face = Vector3.Cross(v[t[i + 1]] - v[t[i]], v[t[i + 2]] - v[t[i]]);
            if (face.Length() < 1e-7f) continue;
            // With the origin inside a convex shape, the vector from the origin to a face points
            // outwards, so it can be compared directly with the face direction. A shape not built
            // around the origin cannot be added here.
            var centroid = (v[t[i]] + v[t[i + 1]] + v[t[i + 2]]) / 3;
            Assert.True(Vector3.Dot(face, centroid) > 0, $"{name}: triangle {i / 3} faces inwards");
        }
    }

    [Fact]
    public void Shapes_of_one_size_are_made_once_and_shared()
    {
        // Callers receive the same instance for equal sizes, so changing a returned mesh would
        // change it for every user.
        Assert.Same(Shapes.Box(1, 2, 3), Shapes.Box(1, 2, 3));
        Assert.NotSame(Shapes.Box(1, 2, 3), Shapes.Box(1, 2, 4));
        Assert.Same(ArtMaterials.Solid(Palette.Gold), ArtMaterials.Solid(Palette.Gold));
    }

    [Fact]
    public void Combiner_moves_parts_and_keeps_mirrored_parts_facing_out()
    {
        var cube = Shapes.Cube;
        // System.Numerics applies the left matrix first, so the second cube is mirrored and then
        // moved to x = -5. Mirroring one axis reverses the winding, which the combiner has to turn
        // back for the normals check to pass.
        var merged = new MeshCombiner()
            .Add(cube, new Vector3(5, 0, 0))
            .Add(cube, Matrix4x4.CreateScale(-1, 1, 1) * Matrix4x4.CreateTranslation(-5, 0, 0))
            .ToMesh("merged");
        Assert.Equal(cube.vertexCount * 2, merged.vertexCount);
        Assert.Equal(cube.triangles.Length * 2, merged.triangles.Length);
        // Unit cubes centred at -5 and 5 reach half a unit further, to -5.5 and 5.5.
        Assert.Equal(new Vector3(-5.5f, -0.5f, -0.5f), merged.bounds.min);
        Assert.Equal(new Vector3(5.5f, 0.5f, 0.5f), merged.bounds.max);
        ArtAssert.WellFormed(merged, "merged");
        ArtAssert.FacesAgreeWithNormals(merged, "merged");
    }

    [Fact]
    public void Atlas_parts_sample_their_colour_cell()
    {
        var mesh = new MeshCombiner().Add(Shapes.Cube, Vector3.Zero, Palette.Gold).ToMesh("gold cube");
        var tex = ColorAtlas.Texture;
        foreach (var uv in mesh.uv)
        {
            // Texture rows count from the top while v counts from the bottom, hence 1 - uv.Y.
            var c = tex.GetPixel((int)(uv.X * tex.width), (int)((1 - uv.Y) * tex.height));
            Assert.Equal((MechShift.Engine.Mathematics.Color32)Palette.Gold, c);
        }
    }
}
