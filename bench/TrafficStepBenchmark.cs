/*
 * Times one step of lights, pedestrians and cars together on a generated city. Setup builds the
 * city in a headless world, derives streets and a lane graph from it, and fills the simulations
 * that Step then advances. Fixed seeds give each setup the same layout and starting places.
 */
using System;
using System.IO;
using System.Linq;
using BenchmarkDotNet.Attributes;
using MechShift.Engine.Hosting;
using MechShift.Engine.Mathematics;
using MechShift.Engine.Scenes;
using MechShift.Game.art;
using MechShift.Game.platform.traffic;

namespace MechShift.Bench;

/// <summary>One traffic step of the game's city with 60 cars and 30 pedestrians, per car.</summary>
[MemoryDiagnoser]
public class TrafficStepBenchmark
{
    private const int Cars = 60;
    private const int People = 30;
    private const float Dt = 1f / 60;
    private const int WarmupSteps = 600;
    private TrafficSim? cars;
    private PedestrianSim? people;
    private TrafficSignals? signals;

    [GlobalSetup]
    public void Setup()
    {
        // The city of GamePlay, laid out in a world of its own only to read its streets.
        var folder = new TempDataFolder();
        var dir = folder.Path;
        CityLayout? city = null;
        var scenes = new SceneRegistry().Add("City", () => city = CityBuilder.Build(new CitySettings { blocksX = 8, blocksZ = 8, seed = 3 }));
        // Loading the scene runs the delegate above, which is what assigns city; the layout is
        // read only after this.
        using (var host = new HeadlessHost(new GameHostOptions { DataDirectory = dir }, scenes)) host.LoadScene("City");
        folder.Dispose();

        var streets = new StreetGrid(city!.roadX, city.roadZ, city.settings.roadWidth);
        var b = city.bounds;
        var graph = LaneGraphBuilder.Build(streets);
        signals = new TrafficSignals(graph.CrossingCount, 5);
        // Built before the cars, whose constructor takes its ZebraBusy.
        people = new PedestrianSim(new SidewalkLinks(graph, streets), signals, graph.ZebraCount, 6);
        cars = new TrafficSim(graph, signals, people.ZebraBusy, Rect.MinMax(b.min.X, b.min.Z, b.max.X, b.max.Z), 7);
        var roads = Enumerable.Range(0, graph.Count).Where(e => graph.Role[e] == LaneRole.Road).ToArray();
        var rng = new System.Random(3);
        for (int k = 0; k < Cars; k++)
        {
            // Steps through the road pieces seven at a time and wraps round: with 100 pieces, car
            // 15 lands on piece 5.
            int e = roads[k * 7 % roads.Length];
            cars.Add(e, graph.Length[e] * (float)rng.NextDouble(), 9f + (float)rng.NextDouble() * 3f, 2.2f);
        }
        for (int k = 0; k < People; k++) people.Add(k, 3f * k % 100f);
        // Runs ten simulated seconds, 600 steps of 1/60 s, so that measuring starts from flowing
        // traffic.
        for (int i = 0; i < WarmupSteps; i++) Step();
    }

    /// <summary>
    /// The measured time is divided by the 60 cars, so a step of 60 µs is reported as 1 µs.
    /// </summary>
    [Benchmark(Description = "traffic step per car (60 cars, 30 pedestrians, lights)", OperationsPerInvoke = Cars)]
    public void Step()
    {
        signals!.Step(Dt);
        people!.Step(Dt);
        cars!.Step(Dt);
    }
}
