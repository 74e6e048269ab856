using System;
using System.Collections.Generic;
using System.Numerics;
using Jitter2;
using Jitter2.Dynamics;
using MechShift.Engine.Physics;

namespace MechShift.Engine.Jitter;

/// <summary>The physics back end on Jitter2: one Jitter world mirroring the engine's colliders and rigid bodies.</summary>
/// <remarks>
/// Each step: apply component changes → move static colliders whose transforms moved → push poses, velocities
/// and forces into the bodies → <c>World.Step</c> → collect new contacts → pull poses back into transforms →
/// test triggers → deliver callbacks → take out bodies that fell out of the world. Nothing of the game runs
/// inside Jitter's own callbacks. Static colliders cost nothing per step beyond a check of their transform.
/// </remarks>
public sealed partial class JitterPhysicsBackend : IPhysicsBackend
{
    /// <summary>Bodies that fall below this height are reported and deactivated.</summary>
    public const float WorldFloor = -500f;

    private readonly World world;
    private readonly List<BodyEntry> bodies = new();
    private readonly List<BodyEntry> statics = new();
    private readonly List<ColliderEntry> triggers = new();
    private readonly HashSet<ColliderEntry> colliders = new();
    private readonly Dictionary<ulong, ColliderEntry> shapes = new();
    private readonly List<PhysicsEvent> events = new();
    private readonly List<PhysicsEvent> dispatching = new();
    private readonly List<BodyEntry> lost = new();
    private readonly HashSet<ColliderPair> ignoredPairs = new();
    private readonly PairFilter pairs;
    private float stepTime = 0.02f;
    private bool disposed;

    /// <summary>A back end with an empty world (gravity 9.81 m/s² down, two substeps per step).</summary>
    public JitterPhysicsBackend()
    {
        world = new World
        {
            SubstepCount = 2,
            // Measured: halves the narrow phase in a city scene; stacked crates still settle (persistent manifolds).
            EnableAuxiliaryContactPoints = false,
            // The regular solver's contact order follows a hash seeded anew in every process, so the same scene
            // settled differently from one run to the next; a seed and its inputs must replay the same game.
            SolveMode = SolveMode.Deterministic,
            Gravity = new Vector3(0, -9.81f, 0),
        };
        pairs = new PairFilter(LayerCollisions, ignoredPairs);
        world.BroadPhaseFilter = pairs;
        onBeginCollide = OnBeginCollide;
        acceptRay = Accepts;
        acceptSweep = Accepts;
        skipRayStartInside = static r => !StartsInside(r.Lambda, r.Normal);
        collectRayHit = CollectRayHit;
        skipSweepStartInside = static r => r.Lambda > 0;
        Logger.Listener = static (level, message) =>
        {
            var line = $"Jitter2 {level}: {message}";
            switch (level)
            {
                case Logger.LogLevel.Information: Diagnostics.Debug.Log(line); break;
                case Logger.LogLevel.Warning: Diagnostics.Debug.LogWarning(line); break;
                default: Diagnostics.Debug.LogError(line); break;
            }
        };
    }

    /// <summary>Makes a back end for a world; pass it where a host takes a physics factory.</summary>
    public static IPhysicsBackend Create(Hosting.EngineWorld world) => new JitterPhysicsBackend();

    /// <inheritdoc/>
    public Vector3 Gravity
    {
        get => world.Gravity;
        set => world.Gravity = value;
    }

    /// <inheritdoc/>
    public LayerCollisionMatrix LayerCollisions { get; } = new();

    /// <summary>Number of simulated bodies (rigid bodies and static colliders).</summary>
    public int BodyCount => bodies.Count + statics.Count;

    /// <inheritdoc/>
    public void Step(float dt)
    {
        if (disposed || !(dt > 0) || !float.IsFinite(dt)) return;
        if (dt != stepTime)
        {
            stepTime = dt;
            foreach (var e in bodies) ApplySettings(e);
        }
        Flush();
        SyncStatics();
        for (int i = 0; i < bodies.Count; i++) SyncIn(bodies[i], dt);
        world.Step(dt, multiThread: false);
        CollectContacts();
        for (int i = 0; i < bodies.Count; i++) SyncOut(bodies[i]);
        UpdateTriggers();
        Dispatch();
        TakeOutLostBodies();
    }

    /// <inheritdoc/>
    public void ColliderChanged(Collider collider)
    {
        if (!disposed) dirtyColliders.Add(collider);
    }

    /// <inheritdoc/>
    public void RigidbodyChanged(Rigidbody body)
    {
        if (!disposed) dirtyBodies.Add(body);
    }

    /// <inheritdoc/>
    public void IgnoreCollision(Collider a, Collider b, bool ignore)
    {
        var pair = new ColliderPair(a, b);
        if (ignore) ignoredPairs.Add(pair);
        else ignoredPairs.Remove(pair);
        // Contacts already made between the two are dropped when their bodies are rebuilt.
        if (ignore && a.backendHandle is ColliderEntry { Owner: { } oa } && b.backendHandle is ColliderEntry { Owner: { } ob })
        {
            reshaped.Add(oa);
            reshaped.Add(ob);
        }
    }

    /// <inheritdoc/>
    public bool GetIgnoreCollision(Collider a, Collider b) => ignoredPairs.Contains(new ColliderPair(a, b));

    /// <inheritdoc/>
    public void SetSleeping(Rigidbody body, bool sleeping)
    {
        Flush();
        if (body.backendHandle is BodyEntry e && !e.Removed) e.Body.SetActivationState(!sleeping);
    }

    /// <inheritdoc/>
    public bool IsSleeping(Rigidbody body) => body.backendHandle is BodyEntry e && !e.Removed && !e.Body.IsActive;

    /// <inheritdoc/>
    public void CollectColliders(List<Collider> into)
    {
        foreach (var c in colliders) into.Add(c.Collider);
    }

    private void Dispatch()
    {
        if (events.Count == 0) return;
        dispatching.AddRange(events);
        events.Clear();
        try
        {
            foreach (var e in dispatching) Deliver(e);
        }
        finally
        {
            dispatching.Clear();
        }
    }

    private static void Deliver(in PhysicsEvent e)
    {
        switch (e.Kind)
        {
            case PhysicsEventKind.TriggerEnter:
                PhysicsEvents.TriggerEnter(e.A, e.B);
                PhysicsEvents.TriggerEnter(e.B, e.A);
                break;
            case PhysicsEventKind.TriggerExit:
                PhysicsEvents.TriggerExit(e.A, e.B);
                PhysicsEvents.TriggerExit(e.B, e.A);
                break;
            default:
                PhysicsEvents.CollisionEnter(e.A, new Collision(e.B, e.Point, e.NormalTowardsA, e.VelocityOfBRelativeToA));
                PhysicsEvents.CollisionEnter(e.B, new Collision(e.A, e.Point, -e.NormalTowardsA, -e.VelocityOfBRelativeToA));
                break;
        }
    }

    private void TakeOutLostBodies()
    {
        if (lost.Count == 0) return;
        foreach (var e in lost)
        {
            if (e.Lost || e.Removed) continue;
            e.Lost = true;
            var go = e.Rigidbody!.gameObject;
            Diagnostics.Debug.LogWarning($"Rigidbody on {go.Path} left the world (at {e.Body.Position}) and was deactivated");
            go.SetActive(false);
        }
        lost.Clear();
    }

    /// <inheritdoc/>
    public void Dispose()
    {
        if (disposed) return;
        disposed = true;
        foreach (var c in colliders) c.Collider.backendHandle = null;
        foreach (var b in bodies) b.Rigidbody!.backendHandle = null;
        world.Dispose();
    }
}
