namespace MechShift.Game.platform.traffic;

/// <summary>
/// The city's driving lanes as a graph of pieces, each a straight line or a quarter arc, kept in flat arrays:
/// a car is a piece index and a distance along it. Zebras and signals are found through the pieces too.
/// </summary>
public sealed class LaneGraph
{
    public LaneGraph(int capacity, int crossings, Vector2[] crossingCentres)
    {
        Role = new LaneRole[capacity];
        Origin = new Vector2[capacity];
        Direction = new Vector2[capacity];
        Radius = new float[capacity];
        StartAngle = new float[capacity];
        Turn = new float[capacity];
        Length = new float[capacity];
        Crossing = new int[capacity];
        Axis = new byte[capacity];
        Zebra = new int[capacity];
        ZebraFrom = new float[capacity];
        ZebraTo = new float[capacity];
        NextFirst = new int[capacity];
        NextCount = new int[capacity];
        LeftTurn = new bool[capacity];
        From = new int[capacity];
        Oncoming = new int[capacity];
        Array.Fill(From, -1);
        Array.Fill(Oncoming, -1);
        CrossingCount = crossings;
        CrossingCentres = crossingCentres;
    }

    public int Count { get; private set; }
    public readonly LaneRole[] Role;
    /// <summary>A line's start, or an arc's centre.</summary>
    public readonly Vector2[] Origin;
    /// <summary>A line's unit direction (unused for arcs).</summary>
    public readonly Vector2[] Direction;
    /// <summary>0 for a line.</summary>
    public readonly float[] Radius;
    /// <summary>An arc's start angle (radians, from +x towards +z) and its turn sign (+1 towards +z first).</summary>
    public readonly float[] StartAngle, Turn;
    public readonly float[] Length;
    /// <summary>The crossing a piece leads to (road, approach) or passes through (box).</summary>
    public readonly int[] Crossing;
    /// <summary>0 for travel along x, 1 along z; the signal phase a road or approach piece obeys.</summary>
    public readonly byte[] Axis;
    /// <summary>The zebra a piece runs over (-1 for none) and where along the piece it lies.</summary>
    public readonly int[] Zebra;
    public readonly float[] ZebraFrom, ZebraTo;
    /// <summary>The pieces a piece leads to: <see cref="Next"/>[NextFirst .. NextFirst + NextCount).</summary>
    public readonly int[] NextFirst, NextCount;
    public int[] Next = Array.Empty<int>();
    /// <summary>A box piece that turns left, across the oncoming lane.</summary>
    public readonly bool[] LeftTurn;
    /// <summary>The piece before: a box piece's approach, an approach's road piece.</summary>
    public readonly int[] From;
    /// <summary>For an approach: the approach facing it across the crossing (-1 for none).</summary>
    public readonly int[] Oncoming;

    public int CrossingCount { get; }
    public readonly Vector2[] CrossingCentres;
    /// <summary>Four zebras per crossing, one on each arm: index crossing * 4 + arm.</summary>
    public int ZebraCount => CrossingCount * 4;

    /// <summary>The blocks between the streets (kerb to kerb), which loose cars cannot enter.</summary>
    public readonly List<Rect> Blocks = new();

    public int AddLine(LaneRole role, Vector2 from, Vector2 to, int crossing, byte axis)
    {
        int e = Count++;
        Role[e] = role;
        Origin[e] = from;
        Length[e] = Vector2.Distance(from, to);
        Direction[e] = Vector2.Normalize(to - from);
        Crossing[e] = crossing;
        Axis[e] = axis;
        Zebra[e] = -1;
        return e;
    }

    public int AddArc(Vector2 centre, float radius, Vector2 from, Vector2 heading, int crossing)
    {
        int e = Count++;
        Role[e] = LaneRole.Box;
        Origin[e] = centre;
        Radius[e] = radius;
        var r = from - centre;
        StartAngle[e] = MathF.Atan2(r.Y, r.X);
        // Counter-clockwise tangent at the start is (-r.y, r.x); the heading tells which way round the arc goes.
        Turn[e] = r.X * heading.Y - r.Y * heading.X >= 0 ? 1f : -1f;
        Length[e] = radius * MathF.PI / 2;
        Crossing[e] = crossing;
        Zebra[e] = -1;
        return e;
    }

    public void SetZebra(int piece, int zebra, float from, float to)
    {
        Zebra[piece] = zebra;
        ZebraFrom[piece] = from;
        ZebraTo[piece] = to;
    }

    /// <summary>The point and unit heading at distance <paramref name="s"/> along a piece.</summary>
    public void Sample(int piece, float s, out Vector2 point, out Vector2 heading)
    {
        float r = Radius[piece];
        if (r == 0f)
        {
            heading = Direction[piece];
            point = Origin[piece] + heading * s;
            return;
        }
        float turn = Turn[piece];
        float a = StartAngle[piece] + turn * s / r;
        var (sin, cos) = MathF.SinCos(a);
        point = Origin[piece] + new Vector2(cos, sin) * r;
        heading = new Vector2(-sin, cos) * turn;
    }

    /// <summary>The road piece nearest to <paramref name="p"/> that runs within 90° of <paramref name="heading"/>, with the distance along it and the signed offset to its right; -1 when none lies within <paramref name="reach"/>.</summary>
    public int NearestRoad(Vector2 p, Vector2 heading, float reach, out float s, out float offset)
    {
        int best = -1;
        float bestDistance = reach;
        s = offset = 0;
        for (int e = 0; e < Count; e++)
        {
            if (Role[e] != LaneRole.Road) continue;
            var d = Direction[e];
            if (Vector2.Dot(d, heading) < 0f) continue;
            float along = Math.Clamp(Vector2.Dot(p - Origin[e], d), 0f, Length[e]);
            var foot = Origin[e] + d * along;
            float distance = Vector2.Distance(p, foot);
            if (distance >= bestDistance) continue;
            bestDistance = distance;
            best = e;
            s = along;
            offset = Vector2.Dot(p - foot, RightOf(d));
        }
        return best;
    }

    /// <summary>The right-hand side of a heading (x right, z forward).</summary>
    public static Vector2 RightOf(Vector2 heading) => new(heading.Y, -heading.X);

    internal void SetNext(int piece, int first, int count)
    {
        NextFirst[piece] = first;
        NextCount[piece] = count;
    }
}
