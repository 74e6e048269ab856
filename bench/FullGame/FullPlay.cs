using System;
using System.Linq;
using System.Numerics;
using MechShift.Engine.Core;
using MechShift.Engine.Hosting;
using MechShift.Game.enemies;
using MechShift.Game.platform.traffic;
using MechShift.Game.save;
using MechShift.Game.session;
using Object = MechShift.Engine.Core.Object;

namespace MechShift.Bench.FullGame;

/// <summary>
/// GamePlay as the budgets measure it: survival mode, the mission started, the robot kept alive, and the level's
/// droids (copied until there are 25) out along the robot's street, driving, aiming and firing at it.
/// </summary>
internal static class FullPlay
{
    public const int DroidCount = 25;
    public const int CarTarget = 60;
    public const int PedestrianTarget = 30;
    private const int MostFillFrames = 900;
    /// <summary>About how many cars the level's spawning ring round the player holds, at the room each new car needs.</summary>
    private const int RingHolds = 170;

    /// <summary>How much is out: traffic cars, pedestrians and droids.</summary>
    public readonly record struct Crowd(int Cars, int Pedestrians, int Droids)
    {
        public static readonly Crowd Budget = new(CarTarget, PedestrianTarget, DroidCount);
        public override string ToString() => $"{Cars} cars, {Pedestrians} pedestrians, {Droids} droids";
    }

    /// <summary>Loads GamePlay in the world and brings everything out; the next frames are play.</summary>
    public static void Start(EngineWorld world) => Start(world, Crowd.Budget);

    /// <summary>As <see cref="Start(EngineWorld)"/> with another crowd; play runs until the traffic has filled up to it.</summary>
    public static void Start(EngineWorld world, Crowd crowd)
    {
        world.MakeCurrent();
        var data = _storeKeysController.shared;
        data.writeFirstStartValues();
        world.Store.SetInt(data.mode, 2);
        world.Store.SetInt(data._selectedLevelNo, 1);
        world.Store.SetInt(cutsceneController.SeenKey, 1);
        world.LoadSceneNow("GamePlay");
        // Set before the first fill, which places the whole crowd at once (near the player and in view too).
        var traffic = TrafficManager.Instance!;
        traffic.Targets = new TrafficTargets(crowd.Cars, crowd.Pedestrians, traffic.Targets.Drones);
        var gm = Object.FindObjectOfType<GameManager>()!;
        if (crowd.Cars > RingHolds) WidenRing(traffic, gm, MathF.Sqrt(crowd.Cars / (float)RingHolds));
        world.RunFrame(1f / 60);
        gm._startmission();
        gm.healthvalupdatedtavin = 10_000_000;
        world.RunFrame(1f / 60);
        GatherDroids(gm.robotPlayer!, crowd.Droids);
        for (int i = 0; i < MostFillFrames && (traffic.VehicleCount < crowd.Cars * 0.95f || traffic.PedestrianCount < crowd.Pedestrians * 0.95f); i++)
            world.RunFrame(1f / 60);
    }

    /// <summary>Spawns and clears traffic over a ring <paramref name="factor"/> times as wide, so a bigger crowd than the level's fits in it.</summary>
    private static void WidenRing(TrafficManager traffic, GameManager gm, float factor)
    {
        float clearBeyond = traffic.SpawnFar * factor + 15f - traffic.SpawnFar;
        traffic.SpawnFar *= factor;
        foreach (var spawner in gm._createAi)
            foreach (var template in spawner!.VehicleTemplates.Concat(spawner.PedestrianTemplates))
                if (template.GetComponent<DestroyDistantObject>() is { } clear) clear.clearDistance += clearBeyond;
    }

    /// <summary>What is out in the level now: traffic cars, pedestrians and droids.</summary>
    public static (int cars, int pedestrians, int droids) Count(EngineWorld world)
    {
        world.MakeCurrent();
        int cars = Object.FindObjectsOfType<TrafficDriver>().Length;
        int pedestrians = Object.FindObjectsOfType<Transform>().Count(t => t.parent is null && t.gameObject.name.StartsWith("Pedestrian"));
        return (cars, pedestrians, Droids().Count);
    }

    private static System.Collections.Generic.List<GameObject> Droids()
        => Object.FindObjectsOfType<DamageManager>().Where(r => !r.isPlayer && r.gameObject.activeInHierarchy && r.gameObject.name.StartsWith("Droid")).Select(r => r.gameObject).ToList();

    /// <summary>Brings <paramref name="count"/> of the scene's droids (copied until there are enough) out along the robot's street, from 15 m ahead and behind; the rest are put away.</summary>
    public static int GatherDroids(Transform robot, int count = DroidCount)
    {
        var droids = Droids();
        int k = 0;
        while (droids.Count < count) droids.Add(Copy(droids[k++ % droids.Count]));
        foreach (var spare in droids.Skip(count)) spare.SetActive(false);
        droids.RemoveRange(count, droids.Count - count);
        var along = robot.forward;
        var side = Vector3.Cross(Vector3.UnitY, along);
        for (int i = 0; i < droids.Count; i++)
        {
            float distance = (i % 2 == 0 ? 1 : -1) * (15f + i * 1.8f);
            var p = robot.position + along * distance + side * ((i % 3 - 1) * 2.5f);
            droids[i].transform.position = new Vector3(p.X, droids[i].transform.position.Y, p.Z);
        }
        return droids.Count;
    }

    private static GameObject Copy(GameObject droid) => Object.Instantiate(droid, droid.transform.parent);
}
