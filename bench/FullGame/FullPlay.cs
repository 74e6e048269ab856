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

    /// <summary>Loads GamePlay in the world and brings everything out; the next frames are play.</summary>
    public static void Start(EngineWorld world)
    {
        world.MakeCurrent();
        var data = _storeKeysController.shared;
        data.writeFirstStartValues();
        world.Store.SetInt(data.mode, 2);
        world.Store.SetInt(data._selectedLevelNo, 1);
        world.Store.SetInt(cutsceneController.SeenKey, 1);
        world.LoadSceneNow("GamePlay");
        world.RunFrame(1f / 60);
        var gm = Object.FindObjectOfType<GameManager>()!;
        gm._startmission();
        gm.healthvalupdatedtavin = 10_000_000;
        world.RunFrame(1f / 60);
        GatherDroids(gm.robotPlayer!);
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

    /// <summary>Brings the scene's droids (copied until there are enough) out along the robot's street, 15–60 m ahead and behind.</summary>
    public static int GatherDroids(Transform robot)
    {
        var droids = Droids();
        int k = 0;
        while (droids.Count < DroidCount) droids.Add(Copy(droids[k++ % droids.Count]));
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
