/*
 * Keeps method calls waiting until the world's scaled clock reaches their due time, then makes
 * them by name through MethodCache. Add puts entries in the pending list, and Run copies the due
 * ones into a second list, sorts them and calls them. Cancel only marks entries, and Run drops the
 * marked ones at its end, after the calls are made.
 */
using System;
using System.Collections.Generic;
using MechShift.Engine.Core;
using MechShift.Engine.Hosting;

namespace MechShift.Engine.Scheduling;

/// <summary>Calls of a behaviour's method by name after a delay in scaled time.</summary>
/// <remarks>They fire while the object is inactive, but not once it is destroyed.</remarks>
internal sealed class DelayedCalls
{
    private sealed class Entry
    {
        public required MonoBehaviour Target;
        public required string Method;
        public double FireAt;
        public float Repeat;
        public long Order;
        public bool Cancelled;
    }

    private readonly EngineWorld world;
    private readonly List<Entry> pending = new();
    private readonly List<Entry> due = new();
    private long order;

    public DelayedCalls(EngineWorld world) => this.world = world;

    public void Add(MonoBehaviour target, string method, float seconds, float repeat)
        => pending.Add(new Entry { Target = target, Method = method, FireAt = world.Time.timeAsDouble + SequenceScheduler.Seconds(seconds), Repeat = repeat, Order = order++ });

    public void Cancel(MonoBehaviour target, string? method)
    {
        // Marking instead of removing also stops a call already copied into the due list, because
        // Run tests the flag again before each call.
        foreach (var e in pending)
            if (ReferenceEquals(e.Target, target) && (method is null || e.Method == method)) e.Cancelled = true;
    }

    public bool IsPending(MonoBehaviour target, string? method)
    {
        foreach (var e in pending)
            if (!e.Cancelled && ReferenceEquals(e.Target, target) && (method is null || e.Method == method)) return true;
        return false;
    }

    /// <summary>Fires every call that is due, earliest first.</summary>
    public void Run()
    {
        if (pending.Count == 0) return;
        double now = world.Time.timeAsDouble;
        due.Clear();
        foreach (var e in pending)
            if (!e.Cancelled && e.FireAt <= now) due.Add(e);
        // List.Sort is not stable, so Order keeps calls with equal times in the order they were
        // added.
        due.Sort(static (a, b) => a.FireAt != b.FireAt ? a.FireAt.CompareTo(b.FireAt) : a.Order.CompareTo(b.Order));
        foreach (var e in due)
        {
            if (e.Cancelled) continue;
            if (!Object.IsAlive(e.Target)) { e.Cancelled = true; continue; }
            // The entry is settled before the call, so a repeating method can cancel itself. The
            // next time counts from the planned one: due at 1.0 with repeat 0.5 and run at 2.2, it
            // fires once and moves to 1.5, which the next Run picks up.
            if (e.Repeat > 0) e.FireAt += e.Repeat;
            else e.Cancelled = true;
            try
            {
                if (MethodCache.Find(e.Target.GetType(), e.Method) is null)
                {
                    Diagnostics.Debug.LogError($"Trying to invoke {e.Target.GetType().Name}.{e.Method} on {e.Target.gameObject.Path}, but there is no such method");
                    e.Cancelled = true;
                    continue;
                }
                MethodCache.TryCall(e.Target, e.Method, null);
            }
            catch (Exception ex)
            {
                world.Fail(e.Target, e.Method, ex);
            }
        }
        pending.RemoveAll(static e => e.Cancelled || !Object.IsAlive(e.Target));
    }
}
