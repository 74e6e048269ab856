/*
 * Checks how StaticBatches merges static parts that share a material and a patch of ground into
 * world-space meshes, and how MeshMerger joins the meshes themselves. The batch tests make
 * renderers with Renderers, then pass a whole scene through Frame, which runs one BeginFrame,
 * Offer, EndFrame cycle. They read Cells, Builds and Contains only after EndFrame. A StaticBatches
 * instance carries its state from one Frame call to the next, which is how hiding and moving a
 * part are tested. The last test drives MeshMerger directly and uses Facing to compare windings.
 */
using System.Collections.Generic;
using System.Linq;
using System.Numerics;
using MechShift.Engine.Core;
using MechShift.Engine.Mathematics;
using MechShift.Engine.Raylib.Rendering;
using MechShift.Engine.Rendering;

namespace EngineTests;

public class StaticBatchesTests
{
    /// <summary>
    /// Shared instances: the tests find a cell by comparing its Material with these, so parts meant
    /// to merge must be offered with the same one.
    /// </summary>
    private static readonly Material Brick = new(name: "Brick"), Glass = new(name: "Glass");

    /// <summary>A unit box, coloured when asked.</summary>
    private static Mesh Box(bool coloured = false)
    {
        var m = PrimitiveMesh.Box(Vector3.One);
        // One colour for all vertices, so after merging, any vertex of this box can be checked
        // against the same value.
        if (coloured) m.colors32 = Enumerable.Repeat(new Color32(10, 20, 30), m.vertexCount).ToArray();
        return m;
    }

    /// <summary>Renderers built in a headless world, each with its own placement.</summary>
    private static List<MeshRenderer> Renderers(int count)
    {
        var list = new List<MeshRenderer>();
        // The scene callback fills the list while the host is constructed. The host is disposed on
        // return, so the renderers outlive their world and serve here to identify parts.
        using var t = new TestHost(() =>
        {
            for (int i = 0; i < count; i++) list.Add(new GameObject("Part " + i).AddComponent<MeshRenderer>());
        });
        return list;
    }

    /// <summary>
    /// Offers the full list of visible parts for one frame. A part left out of the list counts as
    /// hidden, so a test must repeat the parts that stay.
    /// </summary>
    private static void Frame(StaticBatches b, params (Renderer r, Mesh mesh, Material mat, Vector3 at)[] parts)
    {
        b.BeginFrame();
        foreach (var (r, mesh, mat, at) in parts) b.Offer(r, mesh, mat, 0, Matrix4x4.CreateTranslation(at));
        b.EndFrame();
    }

    /// <summary>
    /// Sums over all cells, so a part left behind in its old cell after a move would show up as
    /// extra vertices.
    /// </summary>
    private static int Vertices(StaticBatches b) => b.Cells.Sum(c => c.Pieces.Sum(p => p.Mesh.vertexCount));

    [Fact]
    public void NeighboursSharingAMaterialBecomeOneMeshInWorldSpace_OthersStayApart()
    {
        var r = Renderers(4);
        var box = Box();
        var b = new StaticBatches();
        // Two cell widths away, so the fourth box falls in another cell, while the boxes at 0 and
        // 10 share one.
        float far = StaticBatches.CellSize * 2;
        Frame(b, (r[0], box, Brick, new Vector3(0, 0, 0)), (r[1], box, Brick, new Vector3(10, 0, 0)),
            (r[2], box, Glass, new Vector3(5, 0, 0)), (r[3], box, Brick, new Vector3(far, 0, 0)));

        // Sorted by X so that index 0 is the cell near the origin and index 1 the far one.
        var bricks = b.Cells.Where(c => c.Material == Brick).OrderBy(c => c.Pieces[0].Center.X).ToList();
        Assert.Equal(2, bricks.Count);
        var street = Assert.Single(bricks[0].Pieces).Mesh;
        Assert.Equal(2 * box.vertexCount, street.vertexCount);
        Assert.Equal(2 * box.triangles.Length, street.triangles.Length);
        // A unit box reaches 0.5 each way, so boxes at 0 and 10 span -0.5 to 10.5 in X. These
        // bounds hold only if each placement went into the vertices.
        Assert.Equal(new Vector3(-0.5f, -0.5f, -0.5f), street.bounds.min);
        Assert.Equal(new Vector3(10.5f, 0.5f, 0.5f), street.bounds.max);
        Assert.Single(b.Cells.Single(c => c.Material == Glass).Pieces);
        Assert.Equal(far, bricks[1].Pieces[0].Center.X, 3);
        Assert.All(r, x => Assert.True(b.Contains(x)));
    }

    [Fact]
    public void APartThatIsHiddenOrMovedLeavesItsMergedMeshInTheSameFrame()
    {
        var r = Renderers(3);
        var box = Box();
        var b = new StaticBatches();
        Frame(b, (r[0], box, Brick, Vector3.Zero), (r[1], box, Brick, new Vector3(3, 0, 0)), (r[2], box, Brick, new Vector3(6, 0, 0)));
        Assert.Equal(3 * box.vertexCount, Vertices(b));
        // Taken after the first merge; an equal count after an identical frame proves that nothing
        // was rebuilt.
        int builds = b.Builds;

        // Unchanged frames merge nothing again.
        Frame(b, (r[0], box, Brick, Vector3.Zero), (r[1], box, Brick, new Vector3(3, 0, 0)), (r[2], box, Brick, new Vector3(6, 0, 0)));
        Assert.Equal(builds, b.Builds);

        // The middle one breaks: it is no longer offered, and the merged mesh has a gap where it stood.
        Frame(b, (r[0], box, Brick, Vector3.Zero), (r[2], box, Brick, new Vector3(6, 0, 0)));
        Assert.False(b.Contains(r[1]));
        var mesh = Assert.Single(Assert.Single(b.Cells).Pieces).Mesh;
        Assert.Equal(2 * box.vertexCount, mesh.vertexCount);
        // The middle box covered X from 2.5 to 3.5, while its neighbours end at 0.5 and start at
        // 5.5, so a vertex between 2 and 4 could only be its own.
        Assert.DoesNotContain(mesh.vertices, v => v.X is > 2 and < 4);

        // One is carried off to a far patch: it shows there, and not where it was.
        float far = StaticBatches.CellSize * 3;
        Frame(b, (r[0], box, Brick, Vector3.Zero), (r[2], box, Brick, new Vector3(far, 0, 0)));
        // Counts cells that hold pieces, so an emptied cell that stays in the list would not upset
        // the result.
        Assert.Equal(2, b.Cells.Count(c => c.Pieces.Count > 0));
        Assert.Equal(2 * box.vertexCount, Vertices(b));
    }

    [Fact]
    public void APatchTooBigForSixteenBitIndicesIsSplit()
    {
        var big = new Mesh { vertices = new Vector3[1000], triangles = [0, 1, 2] };
        // 65535 / 1000 gives 65 whole meshes per piece. The test offers 66, or 66000 vertices,
        // which is one mesh too many for a single piece.
        int perPiece = ushort.MaxValue / big.vertexCount;
        var r = Renderers(perPiece + 1);
        var b = new StaticBatches();
        // Steps of 0.01 put the last part at X = 0.65, so all of them stay in one cell and the
        // vertex count alone forces the split.
        Frame(b, r.Select((x, i) => ((Renderer)x, big, Brick, new Vector3(i * 0.01f, 0, 0))).ToArray());
        var pieces = Assert.Single(b.Cells).Pieces;
        Assert.Equal(2, pieces.Count);
        Assert.All(pieces, p => Assert.True(p.Mesh.vertexCount <= ushort.MaxValue));
        Assert.Equal((perPiece + 1) * big.vertexCount, Vertices(b));
    }

    [Fact]
    public void MergedColoursAndFacesMatchTheParts()
    {
        var plain = Box();
        var tinted = Box(coloured: true);
        var merger = new MeshMerger();
        merger.Add(plain, Matrix4x4.Identity);
        // A scale of -1 in X mirrors the box, which turns its triangles inside out unless the
        // merger reverses their index order.
        merger.Add(tinted, Matrix4x4.CreateScale(-1, 1, 1));
        var mesh = new Mesh();
        merger.WriteTo(mesh);
        int n = plain.vertexCount;
        // The plain box is white beside the tinted one.
        Assert.All(mesh.colors32.Take(n), c => Assert.Equal(new Color32(255, 255, 255), c));
        Assert.All(mesh.colors32.Skip(n), c => Assert.Equal(new Color32(10, 20, 30), c));
        // Both copies wind their faces the same way seen from outside, the mirrored one included.
        var plainFaces = Facing(mesh, 0, plain.triangles.Length);
        Assert.Single(plainFaces.Distinct());
        // The merger appends in the order of the Add calls, so the mirrored box's indices start
        // where the plain box's end.
        Assert.Equal(plainFaces, Facing(mesh, plain.triangles.Length, mesh.triangles.Length));
    }

    /// <summary>For each triangle of a box about the origin, whether its winding turns its normal outward.</summary>
    private static List<bool> Facing(Mesh m, int from, int to)
    {
        var list = new List<bool>();
        for (int i = from; i < to; i += 3)
        {
            Vector3 a = m.vertices[m.triangles[i]], b = m.vertices[m.triangles[i + 1]], c = m.vertices[m.triangles[i + 2]];
            // The sum of the corners points from the origin towards the triangle's middle, which
            // is outward for a box around the origin. On the face at x = 0.5 the sum has x = 1.5,
            // so the dot product is positive when the winding's normal points to +x and negative
            // when it points to -x.
            list.Add(Vector3.Dot(Vector3.Cross(b - a, c - a), a + b + c) > 0);
        }
        return list;
    }
}
