namespace MechShift.Game.platform.traffic;

public sealed partial class TrafficSim
{
    private const int RouteLength = 4;

    /// <summary>The speed a car should have after this step: the slowest of its cruise, the corners and the stops ahead.</summary>
    private float NextSpeed(int i, float dt)
    {
        float v = Speed[i], half = HalfLength[i];
        float reach = 12f + v * 2.4f;
        float limit = Cruise[i];
        // Nearest hard stop ahead of the front bumper, and the speed of what stands there.
        float stop = float.MaxValue, stopSpeed = 0f, stopGap = 0f;

        Span<int> route = stackalloc int[RouteLength];
        Span<float> routeStart = stackalloc float[RouteLength];
        int p = Piece[i], steps = 0;
        float at = -S[i], hold = float.NaN;
        while (steps < RouteLength && at < reach)
        {
            route[steps] = p;
            routeStart[steps] = at;
            float r = graph.Radius[p];
            if (r > 0f)
            {
                float corner = MathF.Sqrt(CornerGrip * r);
                limit = MathF.Min(limit, MathF.Sqrt(corner * corner + 2f * Brake * MathF.Max(0f, at - half)));
            }
            var role = graph.Role[p];
            if (steps > 0 && role == LaneRole.Approach)
            {
                hold = at;
                if (MustStop(graph.Crossing[p], graph.Axis[p], v, at - half)) Stop(ref stop, ref stopSpeed, ref stopGap, at - half, 0f, LineGap);
            }
            else if (steps > 0 && role == LaneRole.Box)
            {
                if (float.IsNaN(hold)) hold = at;
                // A car turning left crosses every other way through: nobody else goes in until it is out.
                // Only a car still short of the crossing waits at its edge; one already going in carries on.
                bool wait = at - half > -0.05f && (!LeftTurnFree(graph.Crossing[p], idOf[i]) || graph.LeftTurn[p] && OncomingBusy(graph.Oncoming[graph.From[p]])
                    || !ExitHasRoom(p, i));
                if (wait) Stop(ref stop, ref stopSpeed, ref stopGap, at - half, 0f, LineGap);
            }
            int z = graph.Zebra[p];
            if (z >= 0 && zebraBusy[z] > 0)
            {
                float zebra = at + graph.ZebraFrom[p];
                // A car already on the zebra clears it; one that would stop inside a crossing waits at its edge instead.
                if (zebra - half > -0.3f)
                {
                    float wait = role == LaneRole.Road && !float.IsNaN(hold) ? hold : zebra;
                    Stop(ref stop, ref stopSpeed, ref stopGap, wait - half, 0f, LineGap);
                }
            }
            at += graph.Length[p];
            p = After(i, p);
            steps++;
        }

        Leaders(i, reach, route[..steps], routeStart[..steps], ref stop, ref stopSpeed, ref stopGap);
        foreach (var (centre, radius) in Obstacles)
        {
            var rel = centre - Position[i];
            float ahead = Vector2.Dot(rel, Heading[i]);
            if (ahead <= 0f || ahead > reach) continue;
            if (MathF.Abs(Cross(Heading[i], rel)) > HalfWidth + radius) continue;
            Stop(ref stop, ref stopSpeed, ref stopGap, ahead - half - radius, 0f, CarGap);
        }

        float target = limit;
        if (stop < float.MaxValue)
        {
            float free = stop - stopGap - Headway * MathF.Max(0f, v - stopSpeed);
            target = free <= 0f ? 0f : MathF.Min(target, MathF.Sqrt(stopSpeed * stopSpeed + 2f * Brake * free));
            if (stop - stopGap <= 0f) target = 0f;
        }
        float next = v + Math.Clamp(target - v, -MaxBrake * dt, Accel * dt);
        return next < 0f ? 0f : next;
    }

    /// <summary>Whether car <paramref name="b"/> (at <paramref name="rel"/> from <paramref name="a"/>) is ahead of car <paramref name="a"/> within its width.</summary>
    private bool InWayOf(int a, int b, Vector2 rel)
    {
        var heading = Heading[a];
        float along = Vector2.Dot(rel, heading);
        float cos = MathF.Abs(Vector2.Dot(heading, Heading[b])), sin = MathF.Abs(Cross(heading, Heading[b]));
        return along + HalfLength[b] * cos + HalfWidth * sin > 0f
            && MathF.Abs(Cross(heading, rel)) <= HalfWidth + HalfLength[b] * sin + HalfWidth * cos + CorridorMargin;
    }

    /// <summary>
    /// Of two cars in each other's way, the one standing more squarely in the other's path goes first (it is
    /// the one blocking); the other waits.
    /// </summary>
    private bool GoesFirst(int i, int j, Vector2 rel)
    {
        float mineInTheirs = MathF.Abs(Cross(Heading[j], rel)), theirsInMine = MathF.Abs(Cross(Heading[i], rel));
        return mineInTheirs < theirsInMine || (mineInTheirs == theirsInMine && i < j);
    }

    /// <summary>
    /// Whether a left turn must wait for traffic from <paramref name="oncoming"/>: a car on that approach (not
    /// turning left itself) or going through from it, or one close on its road that does not have to stop for the light.
    /// </summary>
    private bool OncomingBusy(int oncoming)
    {
        if (oncoming < 0) return false;
        int road = graph.From[oncoming], crossing = graph.Crossing[oncoming];
        bool light = signals.State(crossing, graph.Axis[oncoming]) != SignalState.Red;
        foreach (int j in grid.Near(graph.CrossingCentres[crossing], 45f))
        {
            if (Mode[j] != CarMode.Driving) continue;
            int p = Piece[j];
            // An oncoming car turning left too goes by the crossing's one-at-a-time turn, not by this wait.
            if (p == oncoming) { if (graph.LeftTurn[Choice[j]]) continue; return true; }
            if (graph.Role[p] == LaneRole.Box && graph.From[p] == oncoming && !graph.LeftTurn[p]) return true;
            if (light && p == road && Speed[j] > 0.3f && graph.Length[p] - S[j] < 6f + 2.5f * Speed[j]) return true;
        }
        return false;
    }

    /// <summary>Whether the street a crossing piece leads to has room for car <paramref name="i"/> beyond it, so it will not stop inside the crossing and block it.</summary>
    internal bool ExitHasRoom(int box, int i)
    {
        int road = graph.Next[graph.NextFirst[box]];
        float room = 2f * HalfLength[i] + CarGap;
        foreach (int j in grid.Near(graph.Origin[road], room + 6f))
        {
            if (j != i && Piece[j] == road && S[j] - HalfLength[j] < room && Speed[j] < 2f) return false;
        }
        return true;
    }

    /// <summary>Keeps the stop that leaves the least room.</summary>
    private static void Stop(ref float stop, ref float stopSpeed, ref float stopGap, float distance, float speed, float gap)
    {
        if (distance - gap >= stop - stopGap) return;
        stop = distance;
        stopSpeed = speed;
        stopGap = gap;
    }

    /// <summary>Red stops everyone; amber stops whoever can stop comfortably before the line.</summary>
    private bool MustStop(int crossing, int axis, float v, float distance)
    {
        var state = signals.State(crossing, axis);
        if (state == SignalState.Red) return true;
        return state == SignalState.Amber && v * v / (2f * Brake) <= distance;
    }

    /// <summary>
    /// The cars in the way, from the grid: those further along the same route by distance along it, others by
    /// what lies in the lane's width ahead. Of two cars crossing each other's way, only the later one yields.
    /// </summary>
    private void Leaders(int i, float reach, ReadOnlySpan<int> route, ReadOnlySpan<float> routeStart, ref float stop, ref float stopSpeed, ref float stopGap)
    {
        var pos = Position[i];
        var heading = Heading[i];
        float half = HalfLength[i], s = S[i];
        bool inCrossing = graph.Role[Piece[i]] == LaneRole.Box;
        foreach (int j in grid.Near(pos + heading * (reach / 2), reach / 2 + HalfWidth))
        {
            if (j == i) continue;
            float along = -1f;
            if (Mode[j] == CarMode.Driving || Mode[j] == CarMode.Parked)
            {
                int pj = Piece[j];
                for (int r = 0; r < route.Length; r++)
                {
                    if (route[r] != pj) continue;
                    float d = routeStart[r] + S[j];
                    if (r == 0 && S[j] <= s) break;
                    along = d;
                    break;
                }
            }
            var rel = Position[j] - pos;
            // How far the other car's body reaches along and across this car's heading.
            float cos = MathF.Abs(Vector2.Dot(heading, Heading[j])), sin = MathF.Abs(Cross(heading, Heading[j]));
            float reachAlong = HalfLength[j] * cos + HalfWidth * sin;
            if (along < 0f)
            {
                // Cars held at a crossing's edge wait for those inside it; inside, they are no obstacle.
                if (inCrossing && Mode[j] == CarMode.Driving && graph.Role[Piece[j]] == LaneRole.Approach) continue;
                along = Vector2.Dot(rel, heading);
                if (along + reachAlong <= 0f || along - reachAlong > reach) continue;
                float across = HalfLength[j] * sin + HalfWidth * cos;
                if (MathF.Abs(Cross(heading, rel)) > HalfWidth + across + CorridorMargin) continue;
                if (cos < 0.7f && Mode[j] == CarMode.Driving && InWayOf(j, i, -rel) && GoesFirst(i, j, rel)) continue;
            }
            else
            {
                if (along > reach) continue;
                reachAlong = HalfLength[j];
            }
            float speed = Mode[j] == CarMode.Driving ? Speed[j] * MathF.Max(0f, Vector2.Dot(heading, Heading[j])) : 0f;
            Stop(ref stop, ref stopSpeed, ref stopGap, along - half - reachAlong, speed, CarGap);
        }
    }
}
