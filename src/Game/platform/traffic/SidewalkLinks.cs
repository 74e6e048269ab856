namespace MechShift.Game.platform.traffic;

/// <summary>
/// The walking rings round the blocks and the zebras between them: each ring is a square a little inside the
/// kerb, measured by distance from its south-west corner going anticlockwise (east first).
/// </summary>
public sealed class SidewalkLinks
{
    /// <summary>How far inside the kerb people walk.</summary>
    public const float Inset = 1.5f;

    /// <summary>A zebra seen from one end: where on this block's ring it starts, and where it leads.</summary>
    public readonly record struct Stop(float U, int Zebra, int Crossing, int Axis, int ToBlock, float ToU, Vector2 From, Vector2 To);

    public SidewalkLinks(LaneGraph graph, StreetGrid streets)
    {
        Blocks = graph.Blocks;
        stops = new List<Stop>[Blocks.Count];
        for (int b = 0; b < Blocks.Count; b++) stops[b] = new List<Stop>();
        float reach = streets.Half + StreetGrid.ZebraNear + (StreetGrid.ZebraFar - StreetGrid.ZebraNear) / 2;
        for (int c = 0; c < graph.CrossingCount; c++)
        for (int arm = 0; arm < 4; arm++)
        {
            var d = StreetGrid.Headings[arm];
            var across = LaneGraph.RightOf(d) * (streets.Half + Inset);
            var mid = graph.CrossingCentres[c] + d * reach;
            var a = mid + across;
            var b = mid - across;
            int ba = BlockAt(a), bb = BlockAt(b);
            if (ba < 0 || bb < 0) continue;
            int axis = arm < 2 ? 0 : 1;
            stops[ba].Add(new Stop(U(ba, a), c * 4 + arm, c, axis, bb, U(bb, b), a, b));
            stops[bb].Add(new Stop(U(bb, b), c * 4 + arm, c, axis, ba, U(ba, a), b, a));
        }
    }

    public IReadOnlyList<Rect> Blocks { get; }
    private readonly List<Stop>[] stops;

    public IReadOnlyList<Stop> StopsOf(int block) => stops[block];

    /// <summary>Length of one side of a block's ring.</summary>
    public float Side(int block) => Blocks[block].width - 2 * Inset;

    public float Perimeter(int block) => 4 * Side(block);

    /// <summary>The point and walking direction (for increasing distance) at distance <paramref name="u"/> round a ring.</summary>
    public void Sample(int block, float u, out Vector2 point, out Vector2 along)
    {
        var r = Blocks[block];
        float side = Side(block);
        u %= 4 * side;
        if (u < 0) u += 4 * side;
        int k = Math.Min(3, (int)(u / side));
        float f = u - k * side;
        float x0 = r.xMin + Inset, z0 = r.yMin + Inset, x1 = r.xMax - Inset, z1 = r.yMax - Inset;
        (point, along) = k switch
        {
            0 => (new Vector2(x0 + f, z0), new Vector2(1, 0)),
            1 => (new Vector2(x1, z0 + f), new Vector2(0, 1)),
            2 => (new Vector2(x1 - f, z1), new Vector2(-1, 0)),
            _ => (new Vector2(x0, z1 - f), new Vector2(0, -1)),
        };
    }

    /// <summary>The block whose ring passes through <paramref name="p"/>, or -1.</summary>
    public int BlockAt(Vector2 p)
    {
        for (int b = 0; b < Blocks.Count; b++)
            if (Blocks[b].Contains(p)) return b;
        return -1;
    }

    /// <summary>Distance round a block's ring to the ring point nearest <paramref name="p"/>.</summary>
    public float U(int block, Vector2 p)
    {
        var r = Blocks[block];
        float side = Side(block);
        float x = Math.Clamp(p.X - r.xMin - Inset, 0, side), z = Math.Clamp(p.Y - r.yMin - Inset, 0, side);
        float south = z, east = side - x, north = side - z, west = x;
        float least = MathF.Min(MathF.Min(south, east), MathF.Min(north, west));
        if (least == south) return x;
        if (least == east) return side + z;
        if (least == north) return 2 * side + (side - x);
        return 3 * side + (side - z);
    }
}
