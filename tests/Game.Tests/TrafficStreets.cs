using System;
using System.Linq;
using System.Numerics;
using MechShift.Engine.Mathematics;
using MechShift.Game.platform.traffic;

namespace GameTests;

/// <summary>The gameplay city's streets (8 by 8 blocks of 40 m, 12 m roads) with cars placed evenly on them.</summary>
internal static class TrafficStreets
{
    public static StreetGrid Grid(int blocks = 8)
    {
        float pitch = 52f, x0 = -blocks * pitch / 2;
        var lines = Enumerable.Range(0, blocks + 1).Select(i => x0 + i * pitch).ToArray();
        return new StreetGrid(lines, lines, 12f);
    }

    public static Rect Area(StreetGrid g) => Rect.MinMax(g.RoadX[0] - 20, g.RoadZ[0] - 20, g.RoadX[^1] + 20, g.RoadZ[^1] + 20);

    /// <summary>A car on every n-th road piece, in its middle, until <paramref name="cars"/> are placed.</summary>
    public static void Fill(TrafficSim sim, int cars, int seed = 3)
    {
        var graph = sim.Graph;
        var roads = Enumerable.Range(0, graph.Count).Where(e => graph.Role[e] == LaneRole.Road).ToArray();
        var rng = new System.Random(seed);
        int perPiece = (cars + roads.Length - 1) / roads.Length;
        for (int k = 0; sim.Count < cars; k++)
        {
            int e = roads[k % roads.Length];
            int slot = k / roads.Length;
            float s = graph.Length[e] * (slot + 0.5f) / (perPiece + 0.2f);
            sim.Add(e, s, 9f + (float)rng.NextDouble() * 3f, 2.2f);
        }
    }

    /// <summary>Half a car's width, the same for every car.</summary>
    public const float HalfWidth = 0.9f;

    /// <summary>Whether two cars' rectangles (2.2 m long halves, 1.8 m wide) overlap, by separating axes.</summary>
    public static bool Overlap(Vector2 pa, Vector2 ha, float la, Vector2 pb, Vector2 hb, float lb, float halfWidth = HalfWidth)
    {
        Span<Vector2> axes = stackalloc Vector2[] { ha, new(ha.Y, -ha.X), hb, new(hb.Y, -hb.X) };
        var d = pb - pa;
        if (d.LengthSquared() > (la + lb + 2 * halfWidth) * (la + lb + 2 * halfWidth)) return false;
        foreach (var axis in axes)
        {
            float ra = la * MathF.Abs(Vector2.Dot(ha, axis)) + halfWidth * MathF.Abs(Vector2.Dot(new Vector2(ha.Y, -ha.X), axis));
            float rb = lb * MathF.Abs(Vector2.Dot(hb, axis)) + halfWidth * MathF.Abs(Vector2.Dot(new Vector2(hb.Y, -hb.X), axis));
            if (MathF.Abs(Vector2.Dot(d, axis)) > ra + rb) return false;
        }
        return true;
    }
}
