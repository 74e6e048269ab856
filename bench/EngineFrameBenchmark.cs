using System;
using System.Diagnostics;
using System.IO;
using System.Numerics;
using MechShift.Engine.Core;
using MechShift.Engine.Hosting;
using MechShift.Engine.Scenes;
using MechShift.Engine.Timing;

namespace MechShift.Bench;

/// <summary>Steps a headless scene of 2,000 objects with one behaviour each; reports median frame time and bytes allocated per frame.</summary>
internal static class EngineFrameBenchmark
{
    private const int ObjectCount = 2000;
    private const int WarmupFrames = 120;

    /// <summary>A typical per-frame behaviour: reads the clock and moves its object.</summary>
    private sealed class Bobber : MonoBehaviour
    {
        public float phase;

        protected override void Update()
        {
            phase += Time.deltaTime;
            transform.localPosition = new Vector3(transform.localPosition.X, MathF.Sin(phase), transform.localPosition.Z);
            transform.Rotate(0f, 90f * Time.deltaTime, 0f);
        }
    }

    public static int Run(string[] args)
    {
        int frames = args.Length > 0 && int.TryParse(args[0], out var n) && n > 0 ? n : 1000;
        var dir = Path.Combine(Path.GetTempPath(), "mechshift-bench-" + Guid.NewGuid().ToString("N"));
        var scenes = new SceneRegistry().Add("Bench", Build);
        using (var host = new HeadlessHost(new GameHostOptions { DataDirectory = dir, RethrowExceptions = true }, scenes))
        {
            host.LoadScene("Bench");
            host.RunFrames(WarmupFrames);
            var times = new double[frames];
            long allocatedBefore = GC.GetAllocatedBytesForCurrentThread();
            for (int i = 0; i < frames; i++)
            {
                long start = Stopwatch.GetTimestamp();
                host.RunFrames(1);
                times[i] = Stopwatch.GetElapsedTime(start).TotalMilliseconds;
            }
            long allocated = GC.GetAllocatedBytesForCurrentThread() - allocatedBefore;
            Array.Sort(times);
            Console.WriteLine($"engine-frame: {ObjectCount} objects, {frames} frames");
            Console.WriteLine($"  median frame  {times[frames / 2]:F3} ms");
            Console.WriteLine($"  95th pct      {times[(int)(frames * 0.95)]:F3} ms");
            Console.WriteLine($"  allocated     {allocated / (double)frames:F1} bytes/frame");
        }
        try { Directory.Delete(dir, true); } catch (IOException) { }
        return 0;
    }

    private static void Build()
    {
        for (int i = 0; i < ObjectCount; i++)
        {
            var go = new GameObject("Bobber" + i);
            go.transform.position = new Vector3(i % 50, 0, i / 50);
            go.AddComponent<Bobber>().phase = i * 0.01f;
        }
    }
}
