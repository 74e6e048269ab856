/*
 * Maps a benchmark name from the command line to a function that takes the remaining arguments and
 * returns the process exit code.
 */
using System;
using System.Collections.Generic;

namespace MechShift.Bench;

/// <summary>Runs one named benchmark: <c>dotnet run -c Release --project bench -- NAME [args]</c>.</summary>
internal static class Program
{
    /// <summary>
    /// Names match in any letter case. The usage text lists these keys, so a new entry shows up
    /// there by itself.
    /// </summary>
    private static readonly Dictionary<string, Func<string[], int>> benchmarks = new(StringComparer.OrdinalIgnoreCase)
    {
        ["micro"] = MicroBenchmarks.Run,
        ["engine-frame"] = MicroBenchmarks.Only<EngineFrameBenchmark>(),
        ["render-frame"] = RenderFrame.RenderFrameBenchmark.Run,
        ["physics-step"] = MicroBenchmarks.Only<PhysicsStepBenchmark>(),
        ["traffic-step"] = MicroBenchmarks.Only<TrafficStepBenchmark>(),
        ["store"] = MicroBenchmarks.Only<StoreBenchmark>(),
        ["audio-mix"] = MicroBenchmarks.Only<AudioMixBenchmark>(),
        ["traffic-scale"] = TrafficScaleBenchmark.Run,
        ["quality-fps"] = QualityFpsBenchmark.Run,
        ["combat-frame"] = CombatFrameBenchmark.Run,
        ["difficulty"] = DifficultyBenchmark.Run,
        ["full"] = FullGame.FullGameBenchmark.Run,
    };

    private static int Main(string[] args)
    {
        // The length test comes first because args[0] does not exist on an empty command line;
        // both cases print the usage and exit with 2.
        if (args.Length == 0 || !benchmarks.TryGetValue(args[0], out var run))
        {
            Console.Error.WriteLine("usage: bench NAME [args]; NAME is one of: " + string.Join(", ", benchmarks.Keys));
            return 2;
        }
        // The name is cut off, so each benchmark sees its own options from index 0.
        return run(args[1..]);
    }
}
