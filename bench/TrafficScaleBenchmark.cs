using System;
using System.Diagnostics;
using System.Linq;
using MechShift.Engine.Mathematics;
using MechShift.Game.platform.traffic;

namespace MechShift.Bench;

/// <summary>
/// The traffic system's step alone, for 60, 600 and 6,000 cars on a street grid big enough to leave each car
/// about 25 m of lane: <c>bench traffic-scale [steps] [cars ...]</c>. Reports microseconds per car per step (median
/// of five runs, once the runtime has compiled the step's code optimised) and bytes allocated per step.
/// </summary>
internal static class TrafficScaleBenchmark
{
    private const float Dt = 1f / 60;
    private const int Warmup = 300, Runs = 5;

    public static int Run(string[] args)
    {
        int steps = args.Length > 0 && int.TryParse(args[0], out var n) && n > 0 ? n : 600;
        var counts = args.Skip(1).Select(a => int.TryParse(a, out var c) && c > 0 ? c : 0).Where(c => c > 0).ToArray();
        foreach (int cars in counts.Length > 0 ? counts : new[] { 60, 600, 6000 })
        {
            // A city of its own warms the runtime up, so the measured one starts the same way on every run.
            var (warm, warmSignals, _) = City(cars);
            JitSettling.Run(() => Step(warm, warmSignals), Warmup);
            var (sim, signals, blocks) = City(cars);
            for (int i = 0; i < Warmup; i++) Step(sim, signals);
            var perCar = new double[Runs];
            long allocated = 0;
            for (int r = 0; r < Runs; r++)
            {
                long before = GC.GetAllocatedBytesForCurrentThread();
                long start = Stopwatch.GetTimestamp();
                for (int i = 0; i < steps; i++) Step(sim, signals);
                double us = Stopwatch.GetElapsedTime(start).TotalMilliseconds * 1000.0;
                allocated += GC.GetAllocatedBytesForCurrentThread() - before;
                perCar[r] = us / steps / sim.Count;
            }
            double median = Percentiles.Median(perCar);
            float moving = Enumerable.Range(0, sim.Count).Count(i => sim.Speed[i] > 0.5f) / (float)sim.Count;
            Console.WriteLine($"traffic-scale: {sim.Count,5} cars on {blocks}x{blocks} blocks  {median:F3} us/car  "
                + $"({median * sim.Count:F1} us/step, {allocated / (double)(steps * Runs):F1} bytes/step, {moving:P0} moving)");
        }
        return 0;
    }

    private static void Step(TrafficSim sim, TrafficSignals signals)
    {
        signals.Step(Dt);
        sim.Step(Dt);
    }

    private static (TrafficSim, TrafficSignals, int) City(int cars)
    {
        // Rounds up to enough blocks per side, with a floor of 8: 60 cars give 3.25 and so 8, 600
        // give 10.3 and so 11, 6000 give 32.5 and so 33.
        int blocks = Math.Max(8, (int)MathF.Ceiling(MathF.Sqrt(cars * 25f / 142f)));
        float pitch = 52f, x0 = -blocks * pitch / 2;
        var lines = Enumerable.Range(0, blocks + 1).Select(i => x0 + i * pitch).ToArray();
        var streets = new StreetGrid(lines, lines, 12f);
        var graph = LaneGraphBuilder.Build(streets);
        var signals = new TrafficSignals(graph.CrossingCount, 1);
        var zebras = new int[graph.ZebraCount];
        var sim = new TrafficSim(graph, signals, zebras, Rect.MinMax(x0 - 20, x0 - 20, -x0 + 20, -x0 + 20), 1);
        var roads = Enumerable.Range(0, graph.Count).Where(e => graph.Role[e] == LaneRole.Road).ToArray();
        int perPiece = (cars + roads.Length - 1) / roads.Length;
        var rng = new System.Random(2);
        // Cars are dealt one to each road lane per round, and the integer quotient k /
        // roads.Length is the round. With perPiece 2, a lane gets cars at 0.5 / 2.2 = 0.23 and 1.5
        // / 2.2 = 0.68 of its length, so they start apart.
        for (int k = 0; sim.Count < cars; k++)
        {
            int e = roads[k % roads.Length];
            sim.Add(e, graph.Length[e] * (k / roads.Length + 0.5f) / (perPiece + 0.2f), 9f + (float)rng.NextDouble() * 3f, 2.2f);
        }
        return (sim, signals, blocks);
    }
}
