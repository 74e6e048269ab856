/*
 * Times RunFrames(1) on a host that Setup creates, loads and warms up once, so each measured frame
 * continues from the one before. The scene is filled by Build, which gives each object a Bobber
 * whose Update does the per-frame work.
 */
using System;
using System.IO;
using System.Numerics;
using BenchmarkDotNet.Attributes;
using MechShift.Engine.Core;
using MechShift.Engine.Hosting;
using MechShift.Engine.Scenes;
using MechShift.Engine.Timing;

namespace MechShift.Bench;

/// <summary>One headless frame of a scene of 2,000 objects with one behaviour each.</summary>
[MemoryDiagnoser]
public class EngineFrameBenchmark
{
    private const int ObjectCount = 2000;
    private const int WarmupFrames = 120;
    private readonly TempDataFolder folder = new();
    private string dir => folder.Path;
    private HeadlessHost? host;

    /// <summary>A typical per-frame behaviour: reads the clock and moves its object.</summary>
    private sealed class Bobber : MonoBehaviour
    {
        public float phase;

        protected override void Update()
        {
            phase += Time.deltaTime;
            // Replaces the height alone; X and Z are read back so that the object keeps its place
            // in the grid.
            transform.localPosition = new Vector3(transform.localPosition.X, MathF.Sin(phase), transform.localPosition.Z);
            transform.Rotate(0f, 90f * Time.deltaTime, 0f);
        }
    }

    [GlobalSetup]
    public void Setup()
    {
        var scenes = new SceneRegistry().Add("Bench", Build);
        host = new HeadlessHost(new GameHostOptions { DataDirectory = dir, RethrowExceptions = true }, scenes);
        host.LoadScene("Bench");
        host.RunFrames(WarmupFrames);
    }

    [Benchmark(Description = "engine frame, 2,000 behaviours")]
    public void Frame() => host!.RunFrames(1);

    [GlobalCleanup]
    public void Cleanup()
    {
        host?.Dispose();
        folder.Dispose();
    }

    private static void Build()
    {
        for (int i = 0; i < ObjectCount; i++)
        {
            var go = new GameObject("Bobber" + i);
            // Lays the objects out in rows of 50: object 123 lands at x = 23, z = 2, and 2,000
            // objects fill 40 rows.
            go.transform.position = new Vector3(i % 50, 0, i / 50);
            // The offset starts each object at a different point of the sine wave.
            go.AddComponent<Bobber>().phase = i * 0.01f;
        }
    }
}
