/*
 * Turns grid settings and a seed into meshes under one root, plus the road lines, boxes, lanes and
 * points collected in a CityLayout. Build first fills roadX, roadZ and parks, because the later
 * steps place their parts from them. One random generator then passes through buildings, decor and
 * ramps in turn, so adding, removing or reordering a draw changes what follows it for the same
 * seed. Static marking waits until the parts all hang under the root.
 */
namespace MechShift.Game.art;

/// <summary>
/// Builds a deterministic city grid: blocks of buildings (or parks) on raised sidewalks, an asphalt ground
/// with lane markings and zebra crossings, lamps and trees merged into a few decor meshes, and jump ramps.
/// </summary>
public static class CityBuilder
{
    /// <summary>
    /// MarkY lifts the paint just clear of the road plane at y 0, so the two surfaces do not
    /// coincide, yet keeps it below the kerb.
    /// </summary>
    private const float Kerb = CityLayout.KerbHeight, MarkY = 0.04f;

    /// <summary>Blocks per side of a patch of merged markings or decor: small enough to cull, few enough to draw.</summary>
    private const int PatchBlocks = 4;

    /// <summary>
    /// Integer division groups blocks 0–3 into patch 0 and 4–7 into patch 1. Markings also passes
    /// the index of the last road, so with 12 blocks road 12 falls into a patch 3 of its own.
    /// </summary>
    private static (int x, int z) Patch(int i, int j) => (i / PatchBlocks, j / PatchBlocks);

    public static CityLayout Build(CitySettings? settings = null, Transform? parent = null)
    {
        var s = settings ?? new CitySettings();
        var root = new GameObject("City");
        // The root keeps its local pose under the parent; the positions stored in the layout are
        // relative to the root.
        if (parent != null) root.transform.SetParent(parent, false);
        // The layout holds this same settings object, and laneOffset and GroundHeight read it
        // later, so changing sizes after the build would put them out of step with the meshes.
        var city = new CityLayout(root, s);
        var rng = new System.Random(s.seed);
        float pitch = s.blockSize + s.roadWidth;
        float x0 = -s.blocksX * pitch / 2, z0 = -s.blocksZ * pitch / 2;
        // One more road than blocks, so block i lies between roadX[i] and roadX[i + 1]. With 12
        // blocks and a pitch of 52 the lines run from -312 to 312.
        for (int i = 0; i <= s.blocksX; i++) city.roadX.Add(x0 + i * pitch);
        for (int j = 0; j <= s.blocksZ; j++) city.roadZ.Add(z0 + j * pitch);

        Ground(root, s, pitch);
        var parks = city.parks = new bool[s.blocksX, s.blocksZ];
        for (int i = 0; i < s.blocksX; i++)
        for (int j = 0; j < s.blocksZ; j++) parks[i, j] = rng.NextDouble() < s.parkChance;

        Sidewalks(root, city, parks);
        Markings(root, city);
        var buildings = ModelKit.Node(root, "Buildings", Vector3.Zero);
        // Starts at 1 so that a city of nothing but parks still gets bounds with some height.
        float maxHeight = 1;
        for (int i = 0; i < s.blocksX; i++)
        for (int j = 0; j < s.blocksZ; j++)
            if (!parks[i, j]) maxHeight = MathF.Max(maxHeight, Block(buildings, city, rng, i, j));
        Decor(root, city, parks, rng);
        Ramps(root, city, rng);
        Paths(city);
        // Everything built so far stands still: the renderer merges it per patch and material.
        ModelKit.MarkStatic(root);
        float w = s.blocksX * pitch + s.roadWidth, d = s.blocksZ * pitch + s.roadWidth;
        city.bounds = new Bounds(new Vector3(0, maxHeight / 2, 0), new Vector3(w, maxHeight, d));
        return city;
    }

    private static void Ground(GameObject root, CitySettings s, float pitch)
    {
        // The extra road width gives the outermost roads their outer halves: 12 * 52 + 12 = 636 m,
        // or 6 m beyond the last centre line on each side.
        float w = s.blocksX * pitch + s.roadWidth, d = s.blocksZ * pitch + s.roadWidth;
        ModelKit.Part(root, "Roads", Shapes.Plane(w, d, w / 8), ArtMaterials.Textured("Asphalt", () => ArtTextures.Asphalt), Vector3.Zero);
        float outer = MathF.Max(w, d) * 3;
        // Lies slightly lower than the roads so that the asphalt covers it inside the city.
        ModelKit.Part(root, "Land", Shapes.Plane(outer, outer, outer / 16), ArtMaterials.Textured("Grass", () => ArtTextures.Grass), new Vector3(0, -0.05f, 0));
    }

    private static Vector3 BlockCentre(CityLayout c, int i, int j)
        => new((c.roadX[i] + c.roadX[i + 1]) / 2, 0, (c.roadZ[j] + c.roadZ[j + 1]) / 2);

    private static void Sidewalks(GameObject root, CityLayout c, bool[,] parks)
    {
        var s = c.settings;
        var walks = new MeshCombiner();
        var grass = new MeshCombiner();
        for (int i = 0; i < s.blocksX; i++)
        for (int j = 0; j < s.blocksZ; j++)
        {
            var centre = BlockCentre(c, i, j);
            walks.Add(Shapes.Box(new Vector3(s.blockSize, Kerb, s.blockSize), 0.25f), centre + new Vector3(0, Kerb / 2, 0));
            if (parks[i, j])
            {
                // GroundHeight tests against the same inset and thickness, so lawn sizes must come
                // from these constants. A 40 m block gets a 34 m lawn.
                float lawn = s.blockSize - 2 * CityLayout.LawnInset;
                grass.Add(Shapes.Box(new Vector3(lawn, CityLayout.LawnHeight, lawn), 0.125f), centre + new Vector3(0, Kerb + CityLayout.LawnHeight / 2, 0));
            }
            // Points sit mid-side, 1.5 m in from the block's edge. That is less than LawnInset, so
            // in parks they stay on the pavement and Kerb is their right height.
            float e = s.blockSize / 2 - 1.5f;
            foreach (var off in new[] { new Vector3(e, 0, 0), new Vector3(-e, 0, 0), new Vector3(0, 0, e), new Vector3(0, 0, -e) })
                c.sidewalkPoints.Add(centre + off + new Vector3(0, Kerb, 0));
        }
        ModelKit.Part(root, "Sidewalks", walks.ToMesh("Sidewalks"), ArtMaterials.Textured("Pavement", () => ArtTextures.Pavement), Vector3.Zero);
        if (grass.VertexCount > 0)
            ModelKit.Part(root, "Parks", grass.ToMesh("Parks"), ArtMaterials.Textured("Grass", () => ArtTextures.Grass), Vector3.Zero);
    }

    /// <summary>Dashed centre lines between crossings and zebra stripes on every approach, merged per patch.</summary>
    private static void Markings(GameObject root, CityLayout c)
    {
        var s = c.settings;
        var patches = new ChunkedCombiner();
        var dash = Shapes.Plane(0.25f, 3f);
        var stripe = Shapes.Plane(0.6f, 3f);
        float half = s.roadWidth / 2;
        void Segment(Vector3 from, Vector3 to, bool alongX, (int x, int z) patch)
        {
            var dir = Vector3.Normalize(to - from);
            float len = Vector3.Distance(from, to);
            var turn = alongX ? Rotation.Euler(0, 90, 0) : Quaternion.Identity;
            // zebra crossings just outside both crossings, then dashes between them
            for (int end = 0; end < 2; end++)
            {
                // Stripe centres lie 8 m from the crossing's centre on a 12 m road; being 3 m
                // long, they cover 6.5 to 9.5 m and stay clear of the junction.
                var edge = end == 0 ? from + dir * (half + 2f) : to - dir * (half + 2f);
                // On a 12 m road k runs from -5 to 4.6, nine stripes; the small tolerance keeps a
                // last stripe that rounding would push past the limit.
                for (float k = -half + 1; k <= half - 1 + 1e-3f; k += 1.2f)
                {
                    var side = alongX ? new Vector3(0, 0, k) : new Vector3(k, 0, 0);
                    patches.Add(patch, stripe, MeshCombiner.Place(edge + side + new Vector3(0, MarkY, 0), turn, Vector3.One));
                }
            }
            // t is where a dash begins, hence the 1.5 m shift to its middle. For a 52 m segment t
            // takes 13, 19, 25, 31 and 37, so the last dash ends at 40, before the far stripes
            // begin at 42.5.
            for (float t = half + 7; t < len - half - 7; t += 6)
                patches.Add(patch, dash, MeshCombiner.Place(from + dir * (t + 1.5f) + new Vector3(0, MarkY, 0), turn, Vector3.One));
        }
        for (int j = 0; j < c.roadZ.Count; j++)
        for (int i = 0; i + 1 < c.roadX.Count; i++)
            Segment(new Vector3(c.roadX[i], 0, c.roadZ[j]), new Vector3(c.roadX[i + 1], 0, c.roadZ[j]), true, Patch(i, j));
        for (int i = 0; i < c.roadX.Count; i++)
        for (int j = 0; j + 1 < c.roadZ.Count; j++)
            Segment(new Vector3(c.roadX[i], 0, c.roadZ[j]), new Vector3(c.roadX[i], 0, c.roadZ[j + 1]), false, Patch(i, j));
        patches.Emit(ModelKit.Node(root, "Markings", Vector3.Zero), "Road markings", ArtMaterials.Solid(Palette.Marking));
    }

    /// <summary>Four lots per block, taller towards the middle of the city; returns the tallest roof.</summary>
    private static float Block(GameObject parent, CityLayout c, System.Random rng, int i, int j)
    {
        var s = c.settings;
        var centre = BlockCentre(c, i, j);
        // Near 1 at the grid's middle and near 0 at its corners: in a 12 by 12 grid block (5, 5)
        // gets about 0.92 and block (0, 0) about 0.07.
        float downtown = 1 - Vector2.Distance(new Vector2(i + 0.5f, j + 0.5f), new Vector2(s.blocksX / 2f, s.blocksZ / 2f)) / (MathF.Max(s.blocksX, s.blocksZ) * 0.7f);
        float tallest = 0;
        for (int k = 0; k < 4; k++)
        {
            // Lot centres are a quarter block from the middle, 10 m in a 40 m block, so even a 15
            // m footprint spans 2.5 to 17.5 m and neither meets its neighbour nor leaves the
            // block.
            var lot = centre + new Vector3((k % 2 == 0 ? -1 : 1) * s.blockSize / 4, Kerb, (k < 2 ? -1 : 1) * s.blockSize / 4);
            int footprint = rng.Next(BuildingModels.Footprints.Length);
            // The random part shifts the index by -0.6 to 1.6. Block (5, 5) thus gets indices 2 to
            // 4 (30 to 57 m) and a corner block 0 or 1 (12 or 21 m); the clamp catches values
            // beyond the table.
            double h = Math.Clamp(downtown * 3.2 + rng.NextDouble() * 2.2 - 0.6, 0, BuildingModels.Heights.Length - 1);
            int height = (int)h;
            int style = rng.Next(ArtTextures.FacadeStyles);
            var b = BuildingModels.Create(style, footprint, height, $"Building {i}-{j}-{k}");
            b.transform.SetParent(parent.transform, false);
            b.transform.localPosition = lot;
            bool turned = rng.Next(2) == 0;
            if (turned) b.transform.localRotation = Rotation.Euler(0, 90, 0);
            var size = BuildingModels.Size(footprint, height);
            // The box is axis-aligned, so a quarter turn has to swap its x and z sizes to match
            // the rotated model.
            if (turned) size = new Vector3(size.Z, size.Y, size.X);
            // Added in step with buildings below, since both lists are matched by index.
            c.buildingBounds.Add(new Bounds(lot + new Vector3(0, size.Y / 2, 0), size));
            c.buildings.Add(b);
            tallest = MathF.Max(tallest, size.Y + Kerb);
        }
        return tallest;
    }

    /// <summary>
    /// Lamps along the kerbs and trees in parks, each its own object on one shared mesh: the renderer draws them
    /// in one instanced call and culls the ones out of view or too far to see, which merged rows could not.
    /// </summary>
    private static void Decor(GameObject root, CityLayout c, bool[,] parks, System.Random rng)
    {
        var s = c.settings;
        var decor = ModelKit.Node(root, "Decor", Vector3.Zero);
        for (int j = 0; j < s.blocksZ; j++)
        {
            for (int i = 0; i < s.blocksX; i++)
            {
                var centre = BlockCentre(c, i, j) + new Vector3(0, Kerb, 0);
                float e = s.blockSize / 2 - 0.8f;
                for (int side = 0; side < 4; side++)
                {
                    for (int n = 0; n < s.lampsPerSide; n++)
                    {
                        // Centres the lamps in equal shares of the side: one lamp stands at 0, two
                        // at -10 and 10 on a 40 m block. Lamps draw no random numbers, so their
                        // count leaves the rest of the city unchanged.
                        float along = (n + 0.5f) / s.lampsPerSide * s.blockSize - s.blockSize / 2;
                        var at = centre + Vector3.Transform(new Vector3(along, 0, e), Rotation.Euler(0, side * 90, 0));
                        ModelKit.Part(decor, "Lamp", PropModels.LampMesh, ColorAtlas.Material, at, new Vector3(0, side * 90, 0));
                    }
                }
                if (!parks[i, j]) continue;
                for (int t = 0; t < 9; t++)
                {
                    // A 3 by 3 grid 11 m apart, with up to 3 m of shift, keeps trunks between -11
                    // and 14 m, inside the default lawn's 17 m half-width. The 0.1 equals
                    // LawnHeight, which puts the trees on the grass.
                    var at = centre + new Vector3((t % 3 - 1) * 11 + (float)rng.NextDouble() * 3, 0.1f, (t / 3 - 1) * 11 + (float)rng.NextDouble() * 3);
                    float scale = 0.8f + (float)rng.NextDouble() * 0.5f;
                    ModelKit.Part(decor, "Tree", PropModels.TreeMesh, ColorAtlas.Material, at, new Vector3(0, (float)rng.NextDouble() * 360, 0), new Vector3(scale));
                }
            }
        }
    }

    private static void Ramps(GameObject root, CityLayout c, System.Random rng)
    {
        var s = c.settings;
        var parent = ModelKit.Node(root, "Ramps", Vector3.Zero);
        for (int r = 0; r < s.rampCount; r++)
        {
            bool alongX = rng.Next(2) == 0;
            // a picks the road and b a segment along it; b stops one short of the line count
            // because b + 1 is read next.
            int a = rng.Next(alongX ? c.roadZ.Count : c.roadX.Count), b = rng.Next(alongX ? c.roadX.Count - 1 : c.roadZ.Count - 1);
            // Offsets match the lanes that Paths drives towards +X and +Z, so a ramp stands in a
            // lane, midway between two crossings.
            var at = alongX
                ? new Vector3((c.roadX[b] + c.roadX[b + 1]) / 2, 0, c.roadZ[a] - c.laneOffset)
                : new Vector3(c.roadX[a] + c.laneOffset, 0, (c.roadZ[b] + c.roadZ[b + 1]) / 2);
            var ramp = PropModels.CreateRamp($"Ramp {r}");
            ramp.transform.SetParent(parent.transform, false);
            ramp.transform.localPosition = at;
            ramp.transform.localRotation = Rotation.Euler(0, alongX ? 90 : 0, 0);
        }
    }

    private static void Paths(CityLayout c)
    {
        // Crossing (i, j) ends up at index i * roadZ.Count + j.
        foreach (var x in c.roadX)
        foreach (var z in c.roadZ) c.intersections.Add(new Vector3(x, 0, z));
        foreach (var z in c.roadZ)
        {
            c.lanes.Add(c.roadX.Select(x => new Vector3(x, 0, z - c.laneOffset)).ToArray());
            // AsEnumerable selects the LINQ Reverse, which yields a reversed sequence; the list's
            // own Reverse would reorder roadX in place and break its ascending order.
            c.lanes.Add(c.roadX.AsEnumerable().Reverse().Select(x => new Vector3(x, 0, z + c.laneOffset)).ToArray());
            for (int i = 0; i + 1 < c.roadX.Count; i++) c.spawnPoints.Add(new Vector3((c.roadX[i] + c.roadX[i + 1]) / 2, 0, z));
        }
        foreach (var x in c.roadX)
        {
            // The side flips compared with the roads along X: right of +Z is +X, while right of +X
            // is -Z.
            c.lanes.Add(c.roadZ.Select(z => new Vector3(x + c.laneOffset, 0, z)).ToArray());
            c.lanes.Add(c.roadZ.AsEnumerable().Reverse().Select(z => new Vector3(x - c.laneOffset, 0, z)).ToArray());
            for (int j = 0; j + 1 < c.roadZ.Count; j++) c.spawnPoints.Add(new Vector3(x, 0, (c.roadZ[j] + c.roadZ[j + 1]) / 2));
        }
    }
}
