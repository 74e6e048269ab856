using System;
using System.Collections.Generic;
using System.Numerics;
using MechShift.Engine.Rendering;
using EngineMaterial = MechShift.Engine.Rendering.Material;
using EngineMesh = MechShift.Engine.Rendering.Mesh;

namespace MechShift.Engine.Raylib.Rendering;

/// <summary>
/// The meshes of static objects merged into one per patch of the world, material and layer, so a street of
/// buildings costs a few draws instead of one per mesh. Built the first time they are drawn (a world that is
/// never drawn merges nothing) and rebuilt in the frame a member leaves (hidden, destroyed, moved, changed), so
/// the merged mesh loses a broken piece in the same frame as its loose pieces appear.
/// </summary>
internal sealed class StaticBatches
{
    /// <summary>
    /// Side of a patch in metres (a few city blocks): the view culls whole patches, so smaller ones draw fewer
    /// hidden vertices and more draw calls. 100 m, 200 m and one patch for a whole city measured within noise
    /// of each other in the street view; draw calls, not vertices, are what a software rasteriser pays for.
    /// </summary>
    public const float CellSize = 200f;

    /// <summary>One merged mesh of a patch, with the sphere the view culls it by.</summary>
    public readonly record struct Piece(EngineMesh Mesh, Vector3 Center, float Radius);

    public sealed class Cell(EngineMaterial material, int layer)
    {
        public readonly EngineMaterial Material = material;
        public readonly int Layer = layer;
        public readonly List<Member> Members = new();
        public readonly List<Piece> Pieces = new();
        internal bool Dirty = true;
        internal int Live;
    }

    public sealed class Member(Renderer renderer)
    {
        public readonly Renderer Renderer = renderer;
        internal Cell? Cell;
        internal EngineMesh? Mesh;
        internal int Version;
        internal Matrix4x4 World;
        internal int Frame;
    }

    private readonly Dictionary<(int x, int z, EngineMaterial material, int layer), Cell> cellsByKey = new();
    private readonly List<Cell> cells = new();
    private readonly Dictionary<Renderer, Member> members = new(ReferenceEqualityComparer.Instance);
    private readonly List<Renderer> gone = new();
    private readonly List<EngineMesh> spareMeshes = new();
    private int frame;

    public IReadOnlyList<Cell> Cells => cells;

    /// <summary>Merges made so far (first builds and rebuilds), for tests and the benchmark.</summary>
    public int Builds { get; private set; }

    public bool Contains(Renderer r) => members.TryGetValue(r, out var m) && m.Frame == frame;

    public void BeginFrame()
    {
        frame++;
        foreach (var c in cells) c.Live = 0;
    }

    /// <summary>Keeps <paramref name="r"/> in its patch's merged mesh this frame, moving it when it changed.</summary>
    public void Offer(Renderer r, EngineMesh mesh, EngineMaterial material, int layer, in Matrix4x4 world)
    {
        if (!members.TryGetValue(r, out var m)) members[r] = m = new Member(r);
        var cell = m.Cell;
        if (cell is null || m.Mesh != mesh || m.Version != mesh.Version || cell.Material != material || cell.Layer != layer || m.World != world)
        {
            Leave(m);
            var center = Vector3.Transform(mesh.bounds.center, world);
            var key = (CellOf(center.X), CellOf(center.Z), material, layer);
            if (!cellsByKey.TryGetValue(key, out cell))
            {
                cellsByKey[key] = cell = new Cell(material, layer);
                cells.Add(cell);
            }
            cell.Members.Add(m);
            cell.Dirty = true;
            (m.Cell, m.Mesh, m.Version, m.World) = (cell, mesh, mesh.Version, world);
        }
        m.Frame = frame;
        cell.Live++;
    }

    /// <summary>Drops the members not offered this frame and merges every patch that changed.</summary>
    public void EndFrame()
    {
        bool dropped = false;
        foreach (var c in cells)
            if (c.Live != c.Members.Count)
            {
                c.Members.RemoveAll(m => m.Frame != frame);
                c.Dirty = dropped = true;
            }
        if (dropped)
        {
            // Every member sits in one patch, so those not offered this frame are the ones just dropped.
            foreach (var (r, m) in members)
                if (m.Frame != frame) gone.Add(r);
            foreach (var r in gone) members.Remove(r);
            gone.Clear();
        }
        foreach (var c in cells)
            if (c.Dirty) Merge(c);
    }

    public void Clear()
    {
        cells.Clear();
        cellsByKey.Clear();
        members.Clear();
        spareMeshes.Clear();
    }

    /// <summary>Patches are centred on the origin, where scenes put the middle of what they build.</summary>
    private static int CellOf(float x) => (int)MathF.Floor(x / CellSize + 0.5f);

    private static void Leave(Member m)
    {
        if (m.Cell is not { } c) return;
        c.Members.Remove(m);
        c.Dirty = true;
        m.Cell = null;
    }

    private void Merge(Cell c)
    {
        c.Dirty = false;
        Builds++;
        foreach (var p in c.Pieces) spareMeshes.Add(p.Mesh);
        c.Pieces.Clear();
        var merger = new MeshMerger();
        foreach (var m in c.Members)
        {
            if (!merger.Fits(m.Mesh!)) Emit(c, merger);
            merger.Add(m.Mesh!, m.World);
        }
        Emit(c, merger);
    }

    private void Emit(Cell c, MeshMerger merger)
    {
        if (merger.IsEmpty) return;
        EngineMesh mesh;
        if (spareMeshes.Count > 0)
        {
            mesh = spareMeshes[^1];
            spareMeshes.RemoveAt(spareMeshes.Count - 1);
        }
        else mesh = new EngineMesh("Static batch");
        merger.WriteTo(mesh);
        var b = mesh.bounds;
        c.Pieces.Add(new Piece(mesh, b.center, b.extents.Length()));
    }
}
