/*
 * Turns a street grid into a linked LaneGraph, in passes that depend on their order. The first
 * lays a road and an approach between neighbouring crossings and notes their indices in two
 * tables. The second reads those tables to lay the pieces through each crossing, and the last ones
 * join the pieces up. Successors gather in one shared list, which becomes the graph's Next array.
 */
namespace MechShift.Game.platform.traffic;

/// <summary>
/// Lays the lanes of a street grid: one lane each way on every street (right-hand traffic), each ending at a
/// stop line, an approach over the zebra, and through each crossing a straight, a left and a right piece.
/// </summary>
public static class LaneGraphBuilder
{
    public static LaneGraph Build(StreetGrid g)
    {
        int nx = g.RoadX.Count, nz = g.RoadZ.Count, crossings = nx * nz;
        var centres = new Vector2[crossings];
        for (int i = 0; i < nx; i++)
        for (int j = 0; j < nz; j++) centres[g.CrossingIndex(i, j)] = g.CrossingCentre(i, j);
        // Per crossing and heading: a road piece out, an approach in and three pieces through.
        var graph = new LaneGraph(crossings * 4 * 5, crossings, centres);
        // Both tables are indexed by crossing * 4 + heading of travel, but road by the crossing it
        // leaves and approach by the one it enters. An entry stays -1 where the grid has no
        // street.
        var road = Filled(crossings * 4);
        var approach = Filled(crossings * 4);
        var boxExit = new List<(int piece, int road)>();
        float half = g.Half, lane = g.LaneOffset;

        for (int i = 0; i < nx; i++)
        for (int j = 0; j < nz; j++)
        for (int h = 0; h < 4; h++)
        {
            var (di, dj) = StreetGrid.Steps[h];
            if (!g.Exists(i + di, j + dj)) continue;
            int from = g.CrossingIndex(i, j), to = g.CrossingIndex(i + di, j + dj);
            var d = StreetGrid.Headings[h];
            var right = LaneGraph.RightOf(d) * lane;
            byte axis = (byte)(h < 2 ? 0 : 1);
            var a = centres[from] + d * half + right;
            var stop = centres[to] - d * (half + StreetGrid.StopBack) + right;
            int r = road[from * 4 + h] = graph.AddLine(LaneRole.Road, a, stop, to, axis);
            graph.SetZebra(r, from * 4 + h, StreetGrid.ZebraNear, StreetGrid.ZebraFar);
            int ap = approach[to * 4 + h] = graph.AddLine(LaneRole.Approach, stop, centres[to] - d * half + right, to, axis);
            // The zebra lies on the arm the car comes in by, opposite its heading. ZebraNear and
            // ZebraFar count outwards from the crossing's edge, while this piece starts StopBack
            // away and runs inwards, so both are subtracted and swap places.
            graph.SetZebra(ap, to * 4 + StreetGrid.Opposite(h), StreetGrid.StopBack - StreetGrid.ZebraFar, StreetGrid.StopBack - StreetGrid.ZebraNear);
        }

        var next = new List<int>();
        for (int c = 0; c < crossings; c++)
        for (int h = 0; h < 4; h++)
        {
            int ap = approach[c * 4 + h];
            if (ap < 0) continue;
            var d = StreetGrid.Headings[h];
            var entry = centres[c] - d * half + LaneGraph.RightOf(d) * lane;
            int first = next.Count;
            foreach (int out_ in new[] { h, StreetGrid.RightTurn(h), StreetGrid.LeftTurn(h) })
            {
                int exitRoad = road[c * 4 + out_];
                if (exitRoad < 0) continue;
                var d2 = StreetGrid.Headings[out_];
                var exit = centres[c] + d2 * half + LaneGraph.RightOf(d2) * lane;
                // The arc's centre is half to the side of the street's middle and the lane is
                // offset to the right: with half 8 and lane 2, a right turn has radius 6 and a
                // left turn 10.
                int b = out_ == h
                    ? graph.AddLine(LaneRole.Box, entry, exit, c, (byte)(h < 2 ? 0 : 1))
                    : graph.AddArc(Corner(centres[c], d, d2, half), out_ == StreetGrid.RightTurn(h) ? half - lane : half + lane, entry, d, c);
                graph.From[b] = ap;
                graph.LeftTurn[b] = out_ == StreetGrid.LeftTurn(h);
                // The exit is linked later, because adding it to next now would break up this
                // approach's run of successors, which SetNext needs unbroken.
                boxExit.Add((b, exitRoad));
                next.Add(b);
            }
            graph.SetNext(ap, first, next.Count - first);
            graph.Oncoming[ap] = approach[c * 4 + StreetGrid.Opposite(h)];
        }
        foreach (var (b, exitRoad) in boxExit) Link(graph, next, b, exitRoad);
        for (int c = 0; c < crossings; c++)
        for (int h = 0; h < 4; h++)
        {
            int r = road[c * 4 + h];
            if (r < 0) continue;
            var (di, dj) = StreetGrid.Steps[h];
            // Finding the neighbour this way relies on CrossingIndex being i * nz + j. A road and
            // its approach are laid together, so ap is valid whenever r is.
            int ap = approach[(c + di * nz + dj) * 4 + h];
            Link(graph, next, r, ap);
            graph.From[ap] = r;
        }
        graph.Next = next.ToArray();

        // Blocks lie between neighbouring streets, so 3 by 4 streets give 2 by 3 blocks.
        for (int i = 0; i + 1 < nx; i++)
        for (int j = 0; j + 1 < nz; j++)
            graph.Blocks.Add(Rect.MinMax(g.RoadX[i] + half, g.RoadZ[j] + half, g.RoadX[i + 1] - half, g.RoadZ[j + 1] - half));
        return graph;
    }

    private static void Link(LaneGraph graph, List<int> next, int piece, int to)
    {
        graph.SetNext(piece, next.Count, 1);
        next.Add(to);
    }

    /// <summary>The corner of the crossing's square a quarter turn goes round: on the side it turns to, at the entry edge.</summary>
    private static Vector2 Corner(Vector2 centre, Vector2 d, Vector2 d2, float half) => centre - d * half + d2 * half;

    private static int[] Filled(int n)
    {
        var a = new int[n];
        Array.Fill(a, -1);
        return a;
    }
}
