using System;
using System.Diagnostics;
using System.IO;
using System.Linq;
using System.Numerics;
using MechShift.Engine.Core;
using MechShift.Engine.Hosting;
using MechShift.Game;
using MechShift.Game.enemies;
using MechShift.Game.platform.traffic;
using MechShift.Game.save;
using MechShift.Game.session;

namespace MechShift.Bench;

/// <summary>
/// Headless GamePlay in survival mode with 25 droids awake along the robot's street, driving, aiming and firing at it:
/// <c>bench combat-frame [frames] [--no-droids] [--no-traffic]</c>. Reports the engine frame's median and 95th percentile, bytes
/// allocated per frame, and how many shots were in flight at the end; <c>--no-droids</c> runs the same level with the
/// droids put away, for the droids' share of the frame, and <c>--no-traffic</c> with empty streets, for the traffic's.
/// </summary>
internal static class CombatFrameBenchmark
{
    private const int WarmupFrames = 240;

    public static int Run(string[] args)
    {
        int frames = args.Length > 0 && int.TryParse(args[0], out var n) && n > 0 ? n : 1200;
        bool droidsOut = !args.Contains("--no-droids");
        bool traffic = !args.Contains("--no-traffic");
        var folder = new TempDataFolder();
        var dir = folder.Path;
        using (var host = MechShiftGame.CreateHeadless(new GameHostOptions { DataDirectory = dir, Seed = 5, FrameTime = 1f / 60 }))
        {
            FullGame.FullPlay.Start(host.World);
            var gm = host.FindObjectOfType<GameManager>()!;
            if (!traffic) EmptyStreets(host);
            int awake = FullGame.FullPlay.Count(host.World).droids;
            if (!droidsOut)
            {
                gm.droids!.SetActive(false);
                awake = 0;
            }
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
            int inFlight = host.FindObjectsOfType<Projectile>().Count(p => p.gameObject.activeInHierarchy && !p.exploded);
            int hits = 10_000_000 - gm.healthvalupdatedtavin;
            int cars = TrafficManager.Instance!.VehicleCount, people = TrafficManager.Instance.PedestrianCount;
            Console.WriteLine($"combat-frame: {awake} droids awake, {cars} cars, {people} pedestrians, {frames} frames, {inFlight} shots in flight at the end, {hits} damage taken by the robot");
            Console.WriteLine($"  median frame  {Percentiles.Median(times):F3} ms");
            Console.WriteLine($"  95th pct      {Percentiles.Of(times, 0.95):F3} ms");
            Console.WriteLine($"  allocated     {allocated / (double)frames:F1} bytes/frame");
        }
        folder.Dispose();
        return 0;
    }

    /// <summary>Takes the traffic out of play and keeps it out.</summary>
    private static void EmptyStreets(HeadlessHost host)
    {
        var manager = TrafficManager.Instance!;
        manager.Density = 0f;
        foreach (var car in manager.LiveCars.ToList()) MechShift.Engine.Core.Object.Destroy(car.gameObject);
        foreach (var person in manager.LivePeople.ToList()) MechShift.Engine.Core.Object.Destroy(person.gameObject);
        host.RunFrames(1);
    }
}
