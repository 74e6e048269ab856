using System;
using System.IO;
using System.Numerics;
using MechShift.Engine.Core;
using MechShift.Engine.Hosting;
using MechShift.Engine.Jitter;
using MechShift.Engine.Physics;
using MechShift.Engine.Scenes;

namespace EngineTests;

/// <summary>A headless host with the Jitter back end over one scene built by the test, stepped at 50 frames per second.</summary>
internal sealed class PhysicsTestHost : IDisposable
{
    private readonly TempDataFolder folder = new();
    private string dir => folder.Path;

    public PhysicsTestHost(Action build)
    {
        var options = new GameHostOptions { DataDirectory = dir, FrameTime = 0.02f, RethrowExceptions = true };
        Host = new HeadlessHost(options, new SceneRegistry().Add("Test", build), JitterPhysicsBackend.Create);
        Host.LoadScene("Test");
    }

    public HeadlessHost Host { get; }

    /// <summary>Runs whole frames; each is one fixed step.</summary>
    public void Steps(int n) => Host.RunFrames(n);

    /// <summary>Runs queries and object changes with this host's world current.</summary>
    public T Do<T>(Func<T> action)
    {
        Host.World.MakeCurrent();
        return action();
    }

    public void Do(Action action)
    {
        Host.World.MakeCurrent();
        action();
    }

    public static BoxCollider Box(string name, Vector3 position, Vector3 size, int layer = 0)
    {
        var go = new GameObject(name) { layer = layer };
        go.transform.position = position;
        var box = go.AddComponent<BoxCollider>();
        box.size = size;
        return box;
    }

    /// <summary>A dynamic body with a box collider; gravity off unless asked.</summary>
    public static Rigidbody Body(string name, Vector3 position, float mass = 1f, bool gravity = false)
    {
        var box = Box(name, position, Vector3.One);
        var rb = box.gameObject.AddComponent<Rigidbody>();
        rb.mass = mass;
        rb.useGravity = gravity;
        rb.drag = 0;
        rb.angularDrag = 0;
        return rb;
    }

    public void Dispose()
    {
        Host.Dispose();
        folder.Dispose();
    }
}
