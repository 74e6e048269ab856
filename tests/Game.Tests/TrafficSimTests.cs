/*
 * Runs the traffic simulation on a generated street grid without a game host and checks it from
 * outside. City wires lane graph, signals, pedestrians and cars together; each test then places
 * cars with TrafficStreets.Fill, adds people and steps the three simulations by hand at 60 frames
 * a second. One test inspects the cars on each frame for a minute, the other only samples their
 * speed at the end of a long run.
 */
using System;
using System.Linq;
using System.Numerics;
using MechShift.Game.platform.traffic;

namespace GameTests;

/// <summary>Cars on the lane graph: they keep apart, stay on the road, obey the lights and wait for people on zebras.</summary>
[LongPlay]
public class TrafficSimTests
{
    /// <summary>
    /// People and cars share one TrafficSignals, and the cars ask people.ZebraBusy about the
    /// zebras, so the pedestrians must exist before the TrafficSim is built.
    /// </summary>
    private static (TrafficSim sim, PedestrianSim people) City(int seed = 1)
    {
        var grid = TrafficStreets.Grid();
        var graph = LaneGraphBuilder.Build(grid);
        var signals = new TrafficSignals(graph.CrossingCount, seed);
        var people = new PedestrianSim(new SidewalkLinks(graph, grid), signals, graph.ZebraCount, seed);
        return (new TrafficSim(graph, signals, people.ZebraBusy, TrafficStreets.Area(grid), seed), people);
    }

    private static string Describe(TrafficSim sim, int i) => $"heading {sim.Heading[i]}, {sim.Graph.Role[sim.Piece[i]]} piece {sim.Piece[i]} at {sim.S[i]:0.00} m, {sim.Speed[i]:0.0} m/s, {sim.Mode[i]}";

    [Theory]
    [InlineData(1, 60)]
    [InlineData(2, 60)]
    [InlineData(3, 60)]
    [InlineData(4, 120)]
    [InlineData(5, 120)]
    [InlineData(6, 200)]
    [InlineData(7, 200)]
    [InlineData(8, 200)]
    public void SixtySecondsOfTrafficKeepApartOnTheRoadAndStopAtRed(int seed, int cars)
    {
        var (sim, people) = City(seed);
        TrafficStreets.Fill(sim, cars, seed);
        for (int b = 0; b < 64; b++) people.Add(b, 3f * b % 100f);
        var graph = sim.Graph;
        var lastPiece = new int[cars];
        var frontBehind = new bool[cars];
        for (int i = 0; i < cars; i++) lastPiece[i] = sim.Piece[i];
        int stoppedAtRed = 0, redRuns = 0, turns = 0;
        const float dt = 1f / 60;
        var byX = new int[cars];
        var xs = new float[cars];
        // A car's rectangle reaches at most half its length plus half its width from its centre
        // along x, whatever its heading. For two cars with a half length of 2.2 that makes 4.4 +
        // 1.8 = 6.2 m.
        float reach = 2 * Enumerable.Range(0, cars).Max(i => sim.HalfLength[i]) + 2 * TrafficStreets.HalfWidth;
        for (int frame = 0; frame < 3600; frame++)
        {
            // People and lights move first, so the cars react to this frame's zebras and signals.
            people.Step(dt);
            sim.Signals.Step(dt);
            sim.Step(dt);
            // Each pair closer along x than the longest car's length and a width, found in x order: no pair further apart can touch.
            for (int i = 0; i < cars; i++) (byX[i], xs[i]) = (i, sim.Position[i].X);
            // Sorts the x values and carries the car indices along, which lets the inner loop stop
            // at the first car out of reach.
            Array.Sort(xs, byX);
            for (int a = 0; a < cars; a++)
                for (int b = a + 1; b < cars && xs[b] - xs[a] <= reach; b++)
                {
                    var (i, j) = (Math.Min(byX[a], byX[b]), Math.Max(byX[a], byX[b]));
                    if (TrafficStreets.Overlap(sim.Position[i], sim.Heading[i], sim.HalfLength[i], sim.Position[j], sim.Heading[j], sim.HalfLength[j]))
                        Assert.Fail($"cars {i} and {j} overlap at {sim.Position[i]} (frame {frame}): {Describe(sim, i)} and {Describe(sim, j)}");
                }
            for (int i = 0; i < sim.Count; i++)
            {
                var p = sim.Position[i];
                foreach (var block in graph.Blocks)
                    if (block.Contains(p)) Assert.Fail($"car {i} left the road at {p} (frame {frame})");
                int piece = sim.Piece[i];
                bool red = graph.Role[piece] == LaneRole.Road && sim.Signals.State(graph.Crossing[piece], graph.Axis[piece]) == SignalState.Red;
                bool behind = sim.S[i] + sim.HalfLength[i] < graph.Length[piece];
                // Counts a front that passed the end of its road piece in this very frame under
                // red. On a 40 m piece with a half length of 2.2, S going from 37.7 to 37.9 moves
                // the front from 39.9 to 40.1. A car already over the end when the light changed
                // has frontBehind false and is not counted.
                if (red && !behind && piece == lastPiece[i] && frontBehind[i]) redRuns++;
                if (piece != lastPiece[i] && graph.Role[piece] == LaneRole.Box && graph.Radius[piece] > 0) turns++;
                // Adds one per car and frame, so it only tells whether waiting happened at all.
                if (red && sim.Speed[i] == 0f && graph.Length[piece] - sim.S[i] - sim.HalfLength[i] < 1f) stoppedAtRed++;
                lastPiece[i] = piece;
                frontBehind[i] = graph.Role[piece] == LaneRole.Road && behind;
            }
        }
        Assert.Equal(0, redRuns);
        // Without a car that met a red light, the zero red runs above would prove nothing.
        Assert.True(stoppedAtRed > 0, "no car ever waited at a red light");
        Assert.True(turns > 10, $"only {turns} turns were taken");
        Assert.True(Enumerable.Range(0, cars).Average(i => sim.Speed[i]) > 2f, "traffic has jammed");
    }

    [Trait("Category", "System")]
    [Theory]
    [InlineData(60)]
    [InlineData(300)]
    public void TenMinutesOfTrafficNeverLockUp(int cars)
    {
        var (sim, people) = City(2);
        TrafficStreets.Fill(sim, cars, 2);
        for (int b = 0; b < 30; b++) people.Add(b, 5f * b);
        const float dt = 1f / 60;
        float lastMinute = 0f;
        // 36000 frames are 600 s. From frame 32400 (540 s) one sample a second is taken, and 60
        // samples each divided by 60 add up to the mean speed of the last minute.
        for (int frame = 0; frame < 36000; frame++)
        {
            people.Step(dt);
            sim.Signals.Step(dt);
            sim.Step(dt);
            if (frame >= 32400 && frame % 60 == 0) lastMinute += Enumerable.Range(0, cars).Average(i => sim.Speed[i]) / 60f;
        }
        Assert.True(lastMinute > 1f, $"average speed in the tenth minute was {lastMinute:0.0} m/s");
    }
}
