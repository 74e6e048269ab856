/*
 * Checks the TrafficManager inside a running game: how many cars, people and drones it keeps, when
 * it clears them, and whether its counters agree with the objects that are really alive. Most
 * tests start from Streets, which hands back a game with the mission running, and then switch
 * spawners, cameras or the player's form to isolate one rule. The last test builds a small scene
 * of its own in a HeadlessHost to compare lamps with signal states.
 */
using System;
using Object = MechShift.Engine.Core.Object;
using System.Collections.Generic;
using System.Linq;
using System.Numerics;
using MechShift.Engine.Core;
using MechShift.Engine.Hosting;
using MechShift.Engine.Scenes;
using MechShift.Engine.Rendering;
using MechShift.Game.enemies;
using MechShift.Game.platform.traffic;
using MechShift.Game.session;

namespace GameTests;

/// <summary>Traffic in the gameplay city: spawned round the player, cleared far away or out of place, counted on the way.</summary>
public class TrafficTests
{
    /// <summary>Survival mode with the mission running and the streets filled.</summary>
    private static (GameFixture game, GameManager gm, TrafficManager traffic) Streets()
    {
        // The caller owns the returned game and has to dispose it, hence the "using var held =
        // game" in the tests. The three frames after the mission starts give the spawners time to
        // fill the streets.
        var (game, gm) = GameFixture.InLevel(2);
        gm._startmission();
        game.Host.RunFrames(3);
        return (game, gm, TrafficManager.Instance!);
    }

    /// <summary>
    /// Stops new spawns only; what is already on the streets stays, so a later drop in a count
    /// comes from removal alone.
    /// </summary>
    private static void SpawnersOff(GameManager gm)
    {
        foreach (var spawner in gm._createAi)
            spawner!.SpawnVehicles = spawner.SpawnPedestrians = spawner.SpawnDrones = false;
    }

    /// <summary>
    /// Looks the drones up in the scene rather than asking the manager, which gives an independent
    /// figure to hold against DroneCount.
    /// </summary>
    private static IEnumerable<DestroyDistantObject> LiveDrones(GameFixture game)
        => game.Host.FindObjectsOfType<DestroyDistantObject>().Where(d => d.drone && d.gameObject.activeInHierarchy);

    private static Renderer Body(Component traffic) => traffic.GetComponent<DestroyDistantObject>()!.myBody!;

    [Fact]
    public void StreetsFillToTheTargetsAndEveryLiveThingIsCounted()
    {
        var (game, _, traffic) = Streets();
        using var held = game;
        Assert.Equal(TrafficTargets.City.Vehicles, traffic.VehicleCount);
        Assert.Equal(TrafficTargets.City.Pedestrians, traffic.PedestrianCount);
        // The counters are kept apart from the live lists here, so a missed or doubled count shows
        // as a difference.
        Assert.Equal(traffic.VehicleCount, traffic.LiveCars.Count());
        Assert.Equal(traffic.PedestrianCount, traffic.LivePeople.Count());
        Assert.All(traffic.LiveCars, car => Assert.Equal("AIVehicle", car.name));
    }

    [Fact]
    public void DistantCarStaysWhileACameraSeesItAndGoesOffScreenCountingDown()
    {
        var (game, gm, traffic) = Streets();
        using var held = game;
        SpawnersOff(gm);
        var car = traffic.LiveCars.First();
        car.enabled = false;
        // With the distance check of the other cars switched off, only the chosen car can be
        // cleared, and the count must fall by exactly one.
        foreach (var other in traffic.LiveCars.Where(c => c != car)) other.GetComponent<DestroyDistantObject>()!.enabled = false;
        // Any other camera that saw the car could keep it alive, so the watcher has to be the only
        // one enabled. ToList takes a copy, as disabling a camera may change the list being
        // walked.
        foreach (var camera in Camera.allCameras.ToList()) camera.enabled = false;
        var watcher = new GameObject("Watcher").AddComponent<Camera>().transform;
        watcher.position = car.transform.position + new Vector3(0f, 5f, -20f);
        watcher.LookAt(car.transform.position);
        var marker = new GameObject("FarAway").transform;
        // Distance is measured from traffic.Player, so moving that marker 151 m away makes the car
        // distant without moving the car or the watcher.
        marker.position = car.transform.position + new Vector3(151f, 0f, 0f);
        traffic.Player = marker;
        int count = traffic.VehicleCount;

        game.Host.RunFrames(3);
        Assert.True(Object.IsAlive(car));
        Assert.Equal(count, traffic.VehicleCount);

        // Half a turn about the vertical axis puts the car behind the watcher. It is now both far
        // and unseen, and one frame must be enough to remove it.
        watcher.Rotate(0f, 180f, 0f);
        game.Host.RunFrames(1);
        Assert.False(Object.IsAlive(car));
        Assert.Equal(count - 1, traffic.VehicleCount);
    }

    [Fact]
    public void DronesFlyOnlyWhileThePlayerDoesAndGoTheFrameItLands()
    {
        var (game, gm, traffic) = Streets();
        using var held = game;
        var flyer = new GameObject("DroneForm").transform;
        gm.dronePlayer = flyer;
        Assert.Equal(0, traffic.DroneCount);

        // Being the CurrentPlayer while also the dronePlayer is what brings drones out; setting
        // dronePlayer alone left the count at zero.
        gm.CurrentPlayer = flyer.gameObject;
        game.Host.RunFrames(30);
        Assert.Equal(TrafficTargets.City.Drones, traffic.DroneCount);
        Assert.Equal(traffic.DroneCount, LiveDrones(game).Count());

        gm.CurrentPlayer = gm.carPlayer!.gameObject;
        // Only a single frame is run, so drones that linger or fade out slowly would fail the
        // test.
        game.Host.RunFrames(1);
        Assert.Empty(LiveDrones(game));
        Assert.Equal(0, traffic.DroneCount);
    }

    [Fact]
    public void SwitchedOffSpawnersSpawnNothing()
    {
        // The mission is not started yet, and three seconds of play must leave the streets empty.
        using var game = GameFixture.InLevel(2, 1);
        game.Host.RunSeconds(3f);
        var traffic = TrafficManager.Instance!;
        Assert.Empty(traffic.LiveCars);
        Assert.Empty(traffic.LivePeople);

        var gm = game.Host.FindObjectOfType<GameManager>()!;
        gm._startmission();
        game.Host.RunFrames(2);
        // Switched off only after the streets are full, so that the car destroyed next leaves a
        // gap which two seconds of play must not refill.
        SpawnersOff(gm);
        var gone = traffic.LiveCars.First();
        Object.Destroy(gone.gameObject);
        game.Host.RunSeconds(2f);
        Assert.Equal(TrafficTargets.City.Vehicles - 1, traffic.VehicleCount);
        Assert.Equal(traffic.VehicleCount, traffic.LiveCars.Count());
    }

    [Fact]
    public void CountsStayNearTheTargetsWhileThePlayerCrossesTheCity()
    {
        var (game, gm, traffic) = Streets();
        using var held = game;
        var robot = gm.robotPlayer!;
        var start = robot.position;
        float worstCars = 0f, worstPeople = 0f;
        for (int frame = 0; frame < 60 * 28; frame++)
        {
            // East to the city's edge at 20 m/s, then back west across the whole city.
            float x = start.X + frame / 60f * 20f;
            // Mirrors the path at 190 m: x = 200 becomes 180. From a start at 0, the last frame's
            // 559.7 becomes -179.7, near the western edge.
            if (x > 190f) x = 380f - x;
            robot.position = new Vector3(x, start.Y, start.Z);
            game.Host.RunFrames(1);
            // The first half second is left out of the judgement, so the worst values describe
            // traffic on the move and not the filling of the streets.
            if (frame < 30) continue;
            // The stray is a share of the target: the 0.1 allowed below means 6 cars of 60, or 3
            // people of 30.
            worstCars = MathF.Max(worstCars, MathF.Abs(traffic.VehicleCount - 60) / 60f);
            worstPeople = MathF.Max(worstPeople, MathF.Abs(traffic.PedestrianCount - 30) / 30f);
        }
        Assert.True(worstCars <= 0.1f, $"cars strayed {worstCars:P0} from their target");
        Assert.True(worstPeople <= 0.1f, $"pedestrians strayed {worstPeople:P0} from their target");
        Assert.Equal(traffic.VehicleCount, traffic.LiveCars.Count());
    }

    [Fact]
    public void EveryLampShowsItsLightFrameByFrameThroughWholeCycles()
    {
        // Declared before the host, so it is disposed after it, when the host no longer uses the
        // folder.
        using var folder = new TempDataFolder();
        TrafficManager? traffic = null;
        var lamps = new List<(int crossing, int axis, MeshRenderer lamp)>();
        // The order matters: the check below uses the SignalState's number as index into this
        // array.
        var looks = new[] { new Material("Unlit", "Green"), new Material("Unlit", "Amber"), new Material("Unlit", "Red") };
        // The body runs when the scene is loaded, not here; traffic stays null and lamps empty
        // until LoadScene.
        var scenes = new SceneRegistry().Add("Lights", () =>
        {
            traffic = new GameObject("TrafficManager").AddComponent<TrafficManager>();
            var streets = TrafficStreets.Grid(2);
            traffic.Build(streets, TrafficStreets.Area(streets), 5);
            traffic.LampMaterials = looks;
            var graph = traffic.Cars!.Graph;
            for (int e = 0; e < graph.Count; e++)
            {
                // One lamp for each approach piece, registered under that piece's crossing and
                // axis, the same pair the check asks the signals about.
                if (graph.Role[e] != LaneRole.Approach) continue;
                var lamp = new GameObject("Lamp" + e).AddComponent<MeshRenderer>();
                lamps.Add((graph.Crossing[e], graph.Axis[e], lamp));
                traffic.AddSignalHead(graph.Crossing[e], graph.Axis[e], lamp);
            }
        });
        using var host = new HeadlessHost(new GameHostOptions { DataDirectory = folder.Path, FrameTime = 0.1f }, scenes);
        host.LoadScene("Lights");
        // At 0.1 s a frame this covers two full cycles, so each change of light is passed at least
        // once, including the wrap from the end of a cycle to its start.
        for (int frame = 0; frame < 2 * TrafficSignals.Cycle / 0.1f; frame++)
        {
            host.RunFrames(1);
            foreach (var (crossing, axis, lamp) in lamps)
                Assert.Same(looks[(int)traffic!.Signals!.State(crossing, axis)], lamp.sharedMaterial);
        }
    }
}
