/*
 * Measures one physics step of a busy city at a time, with the forces and queries that keep its
 * bodies moving. Setup loads a scene whose Build callback creates the objects and puts the cars
 * and droids in two lists; it then runs 200 untimed steps. StepWithQueries calls Drive on those
 * lists and then steps the backend directly, so no frame loop or rendering is timed. The step
 * counter is shared by both and sets lane directions and walking targets, so the timed steps carry
 * on from the warm-up.
 */
using System;
using System.Collections.Generic;
using System.IO;
using System.Numerics;
using BenchmarkDotNet.Attributes;
using MechShift.Engine.Core;
using MechShift.Engine.Hosting;
using MechShift.Engine.Jitter;
using MechShift.Engine.Physics;
using MechShift.Engine.Scenes;
using Physics = MechShift.Engine.Physics.Physics;

namespace MechShift.Bench;

/// <summary>
/// Steps the physics of a city through the engine's components: 400 static buildings and a ground, 150 moving
/// bodies (60 ray-cast cars, 30 walking capsule droids, 40 crates and 20 balls in piles) and 40 trigger pickups on
/// the streets, with the queries the controllers make each step.
/// </summary>
[MemoryDiagnoser]
public class PhysicsStepBenchmark
{
    /// <summary>
    /// Twenty blocks of 20 m make a city 400 m on a side. Building, street and ground positions all
    /// derive from these two values, while the droid, crate and ball piles use fixed coordinates
    /// that must still fit.
    /// </summary>
    private const int Blocks = 20;
    private const float Spacing = 20f;
    /// <summary>
    /// At 0.02 s a step this is 4 simulated seconds, time for the piles to drop and the cars to
    /// find their ride height before timing starts.
    /// </summary>
    private const int WarmupSteps = 200;
    private const float Dt = 0.02f;
    private readonly TempDataFolder folder = new();
    private string dir => folder.Path;
    private readonly List<Rigidbody> cars = new();
    private readonly List<Rigidbody> droids = new();
    private HeadlessHost? host;
    private JitterPhysicsBackend? physics;
    private int step;

    [GlobalSetup]
    public void Setup()
    {
        // Build runs when the scene is loaded, not here, and appends to the lists; loading the
        // scene twice would leave the first load's bodies in them.
        var scenes = new SceneRegistry().Add("City", () => Build(cars, droids));
        host = new HeadlessHost(new GameHostOptions { DataDirectory = dir, RethrowExceptions = true }, scenes, JitterPhysicsBackend.Create);
        host.LoadScene("City");
        physics = (JitterPhysicsBackend)host.World.Physics!;
        host.World.MakeCurrent();
        for (; step < WarmupSteps; step++)
        {
            Drive(cars, droids, step);
            physics.Step(Dt);
        }
    }

    /// <remarks>The controllers keep the bodies awake, as in play; a step alone would time a city asleep.</remarks>
    [Benchmark(Description = "physics step, 551 bodies, with the controllers' 240 rays and 30 casts")]
    public void StepWithQueries()
    {
        // Drive uses the static Physics queries, which take no world argument, so this world has
        // to be the current one first.
        host!.World.MakeCurrent();
        Drive(cars, droids, step++);
        physics!.Step(Dt);
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        // The host goes before the folder because its data directory lies there. It is null if
        // setup failed before creating it.
        host?.Dispose();
        folder.Dispose();
    }

    /// <summary>
    /// What the game's controllers do each step: cars float on four ray-cast springs and keep their lane speed;
    /// droids probe the ground with a sphere cast and walk towards a point.
    /// </summary>
    private static void Drive(List<Rigidbody> cars, List<Rigidbody> droids, int step)
    {
        // Each spring carries a quarter of the 1200 kg car when compressed by 0.3 m: 1200 * 9.81 /
        // 4 / 0.3 = 9810 N/m, so the car balances with its mounts about 0.9 m above the ground.
        // Changing the car mass in Build means changing it here too.
        const float rest = 1.2f, stiffness = 1200 * 9.81f / 4 / 0.3f, damping = 1600f;
        for (int i = 0; i < cars.Count; i++)
        {
            var rb = cars[i];
            var p = rb.position;
            float lift = 0;
            for (int w = 0; w < 4; w++)
            {
                var mount = p + new Vector3(w < 2 ? 1.5f : -1.5f, 0, w % 2 == 0 ? 0.8f : -0.8f);
                if (Physics.Raycast(mount, -Vector3.UnitY, out var hit, rest))
                    lift += stiffness * (rest - hit.distance) - damping * rb.velocity.Y;
            }
            // The springs may push but not pull: a car rising fast gets a negative sum from the
            // damping, which is cut to zero.
            rb.AddForce(new Vector3(0, MathF.Max(0, lift), 0));
            // The direction flips every 400 steps (8 s, or 96 m at 12 m/s), and odd and even cars
            // run opposite ways.
            float dir = (step / 400 + i) % 2 == 0 ? 1 : -1;
            // X and Z are overwritten to hold the lane speed; Y is kept, or the springs and
            // gravity would have no effect.
            rb.velocity = new Vector3(12f * dir, rb.velocity.Y, 0);
        }
        for (int i = 0; i < droids.Count; i++)
        {
            var rb = droids[i];
            bool grounded = Physics.SphereCast(rb.position - new Vector3(0, 0.5f, 0), 0.45f, -Vector3.UnitY, out _, 0.2f);
            // The target circles the point (200, 200) at a radius of 40 m, 0.01 radians a step,
            // with each droid one radian ahead of the one before.
            var target = new Vector3(MathF.Sin(step * 0.01f + i) * 40f + 200f, 0, MathF.Cos(step * 0.01f + i) * 40f + 200f);
            var to = target - rb.position;
            to.Y = 0;
            // Within 1 m of the target the wanted speed is zero, which also keeps Normalize away
            // from a zero vector.
            var want = to.LengthSquared() > 1 ? Vector3.Normalize(to) * 3f : Vector3.Zero;
            // Steering is proportional to the speed error, and five times weaker in the air. Y is
            // cleared below so that gravity alone decides the fall.
            var push = (want - rb.velocity) * (grounded ? 5f : 1f);
            push.Y = 0;
            rb.AddForce(push, ForceMode.Acceleration);
        }
    }

    private static void Build(List<Rigidbody> cars, List<Rigidbody> droids)
    {
        var ground = new GameObject("Ground");
        ground.transform.position = new Vector3(Blocks * Spacing / 2, -0.5f, Blocks * Spacing / 2);
        ground.AddComponent<BoxCollider>().size = new Vector3(Blocks * Spacing + 40, 1, Blocks * Spacing + 40);
        // The fixed seed gives the same building heights, 8 to 37 m, in each run, so results can
        // be compared.
        var rng = new System.Random(5);
        for (int x = 0; x < Blocks; x++)
            for (int z = 0; z < Blocks; z++)
            {
                float h = 8 + rng.Next(30);
                var b = new GameObject($"Building{x}_{z}");
                b.transform.position = new Vector3(x * Spacing, h / 2, z * Spacing);
                b.AddComponent<BoxCollider>().size = new Vector3(10, h, 10);
            }
        // Streets run along X at z = k * Spacing + Spacing / 2.
        for (int i = 0; i < 60; i++)
        {
            // Three cars share each street. Blocks is even, so i and i % Blocks have the same
            // parity and cars in one street keep to one side and one direction: cars 1, 21 and 41
            // start at x = 47, 67 and 87, all at z = 28.
            var car = Body<BoxCollider>($"Car{i}", new Vector3(10 + (i * 37) % 360, 1f, (i % Blocks) * Spacing + Spacing / 2 + (i % 2 == 0 ? 2 : -2)), 1200f);
            car.GetComponent<BoxCollider>()!.size = new Vector3(4, 1f, 2);
            car.constraints = RigidbodyConstraints.FreezeRotation;
            cars.Add(car);
        }
        for (int i = 0; i < 30; i++)
        {
            var droid = Body<CapsuleCollider>($"Droid{i}", new Vector3(150 + (i % 6) * 4, 1f, 150 + (i / 6) * 4 + Spacing / 2), 80f);
            droid.constraints = RigidbodyConstraints.FreezeRotation;
            droids.Add(droid);
        }
        // Sixteen crates make a layer of 4 by 4, so 40 give two full layers and half of a third.
        for (int i = 0; i < 40; i++)
            Body<BoxCollider>($"Crate{i}", new Vector3(50 + (i % 4) * 1.1f, 0.5f + (i / 16) * 1.05f, 50 + Spacing / 2 + (i / 4 % 4) * 1.1f), 20f);
        for (int i = 0; i < 20; i++)
            Body<SphereCollider>($"Ball{i}", new Vector3(250 + (i % 5) * 1.2f, 0.5f + (i / 5) * 1.1f, 250 + Spacing / 2), 5f);
        for (int i = 0; i < 40; i++)
        {
            // Pickups get no Rigidbody and are not among the 551 bodies of the benchmark's
            // description: 400 buildings, the ground and 150 moving bodies.
            var pickup = new GameObject($"Pickup{i}");
            pickup.transform.position = new Vector3(15 + (i * 53) % 360, 1, (i % Blocks) * Spacing + Spacing / 2);
            var trigger = pickup.AddComponent<SphereCollider>();
            trigger.radius = 1;
            trigger.isTrigger = true;
        }
    }

    private static Rigidbody Body<T>(string name, Vector3 position, float mass) where T : Collider, new()
    {
        var go = new GameObject(name);
        go.transform.position = position;
        go.AddComponent<T>();
        var rb = go.AddComponent<Rigidbody>();
        rb.mass = mass;
        return rb;
    }
}
