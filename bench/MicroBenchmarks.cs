using System;
using System.Linq;
using BenchmarkDotNet.Columns;
using BenchmarkDotNet.Configs;
using BenchmarkDotNet.Diagnosers;
using BenchmarkDotNet.Jobs;
using BenchmarkDotNet.Running;
using BenchmarkDotNet.Toolchains.InProcess.Emit;

namespace MechShift.Bench;

/// <summary>
/// The per-call benchmarks on BenchmarkDotNet (warm-up, statistics, allocations): <c>bench micro [filter]</c>, e.g.
/// <c>bench micro *Physics*</c>; with no filter all run. They run in this process, so no second build is needed.
/// </summary>
internal static class MicroBenchmarks
{
    private static readonly Type[] All = { typeof(EngineFrameBenchmark), typeof(PhysicsStepBenchmark), typeof(TrafficStepBenchmark), typeof(StoreBenchmark), typeof(AudioMixBenchmark) };

    public static int Run(string[] args)
    {
        var config = ManualConfig.CreateMinimumViable()
            .AddJob(Job.ShortRun.WithToolchain(InProcessEmitToolchain.Instance))
            .AddDiagnoser(MemoryDiagnoser.Default)
            .AddColumn(StatisticColumn.Median, StatisticColumn.P95)
            .WithOptions(ConfigOptions.DisableLogFile)
            .WithArtifactsPath(System.IO.Path.Combine(System.IO.Path.GetTempPath(), "mechshift-benchmarks"));
        var filter = args.Length > 0 ? args : new[] { "*" };
        var summaries = BenchmarkSwitcher.FromTypes(All).Run(new[] { "--filter" }.Concat(filter).ToArray(), config);
        return summaries.Any(s => s.HasCriticalValidationErrors) ? 1 : 0;
    }

    /// <summary>Runs one benchmark class, for the shortcut names.</summary>
    public static Func<string[], int> Only<T>() => _ => Run(new[] { "*" + typeof(T).Name + "*" });
}
