using System;
using System.Collections.Generic;

namespace MechShift.Engine.Core;

/// <summary>
/// The one state machine behind Awake, OnEnable, OnDisable and Start: every change of an object's active
/// flag, parent or a behaviour's enabled flag ends in <see cref="Sync"/> for the components concerned.
/// </summary>
internal static class Lifecycle
{
    /// <summary>Recomputes "active in hierarchy" below <paramref name="go"/> and syncs every component there.</summary>
    public static void RefreshHierarchy(GameObject go)
    {
        var parent = go.transform.parent;
        bool active = go.activeSelf && !go.destroyed && (parent is null || parent.gameObject.hierarchyActive);
        bool changed = active != go.hierarchyActive;
        go.hierarchyActive = active;
        if (!changed && !active) return;
        SyncObject(go);
        var children = go.transform.children;
        if (children.Count == 0) return;
        // A snapshot, since a child's callbacks may move or destroy its siblings; rented, as pools switch shots on all the time.
        int n = children.Count;
        var snapshot = System.Buffers.ArrayPool<Transform>.Shared.Rent(n);
        children.CopyTo(snapshot);
        try
        {
            for (int i = 0; i < n; i++) RefreshHierarchy(snapshot[i].gameObject);
        }
        finally
        {
            System.Array.Clear(snapshot, 0, n);
            System.Buffers.ArrayPool<Transform>.Shared.Return(snapshot);
        }
    }

    /// <summary>Brings every component of one object in line with its state.</summary>
    public static void SyncObject(GameObject go)
    {
        var list = go.components;
        for (int i = 0; i < list.Count; i++) Sync(list[i]);
    }

    /// <summary>Runs whichever of Awake, OnEnable or OnDisable the component's current state calls for.</summary>
    public static void Sync(Component c)
    {
        var go = c.gameObject;
        var world = go.world;
        if (world is null || world.CallbacksSuspended > 0 || c.destroyed) return;
        if (go.hierarchyActive && !c.awoken)
        {
            c.awoken = true;
            world.Call(c, "Awake", static x => x.RunAwake());
            if (c.destroyed) return;
        }
        if (c is not Behaviour b) return;
        bool shouldRun = go.hierarchyActive && b.enabled && !b.destroyed && b.awoken;
        if (shouldRun && !b.running)
        {
            b.running = true;
            world.Schedule(b);
            world.Call(b, "OnEnable", static x => ((Behaviour)x).RunOnEnable());
        }
        else if (!shouldRun && b.running)
        {
            b.running = false;
            world.Unschedule(b);
            world.Call(b, "OnDisable", static x => ((Behaviour)x).RunOnDisable());
        }
        if (!go.hierarchyActive) b.StopSequences();
    }
}
