/*
 * Ends the world's objects and looks them up. Destroy only files a request; RunFrame has
 * ProcessDestroys carry it out after the end-of-frame sequences, so other code in the frame can
 * still use the object, while DestroyNow acts at once. Both paths reach DestroyObject or
 * DestroyComponent, which run callbacks before setting the destroyed flag. The searches walk the
 * trees under roots depth first, so root order decides which match comes first.
 */
using System;
using System.Collections.Generic;
using MechShift.Engine.Core;

namespace MechShift.Engine.Hosting;

public sealed partial class EngineWorld
{
    private readonly List<Object> destroyQueue = new();
    private readonly List<(Object target, double at)> delayedDestroys = new();

    internal void AddRoot(GameObject go)
    {
        if (!roots.Contains(go)) roots.Add(go);
    }

    internal void RemoveRoot(GameObject go) => roots.Remove(go);

    internal int RootIndex(GameObject go) => roots.IndexOf(go);

    internal void Destroy(Object obj, float delay)
    {
        // Only a positive, finite delay waits: a delay of 2 asked for at time 10 falls due in the
        // first pass at time 12 or later.
        if (delay > 0 && float.IsFinite(delay)) delayedDestroys.Add((obj, Time.timeAsDouble + delay));
        else if (!destroyQueue.Contains(obj)) destroyQueue.Add(obj);
    }

    private void ProcessDestroys()
    {
        // Runs backwards so that RemoveAt shifts only entries already checked.
        for (int i = delayedDestroys.Count - 1; i >= 0; i--)
        {
            if (delayedDestroys[i].at > Time.timeAsDouble) continue;
            var target = delayedDestroys[i].target;
            delayedDestroys.RemoveAt(i);
            if (!destroyQueue.Contains(target)) destroyQueue.Add(target);
        }
        // OnDestroy may request further destroys. They land in the emptied queue, not in the batch
        // being run, and the loop takes them in the same frame.
        while (destroyQueue.Count > 0)
        {
            var batch = destroyQueue.ToArray();
            destroyQueue.Clear();
            foreach (var o in batch) DestroyNow(o);
        }
    }

    /// <summary>Removes an object at once: OnDisable for what ran, then OnDestroy for what was awoken.</summary>
    internal void DestroyNow(Object obj)
    {
        if (obj.destroyed) return;
        switch (obj)
        {
            case GameObject go: DestroyObject(go); break;
            case Transform t: DestroyObject(t.gameObject); break;
            case Component c: DestroyComponent(c); break;
        }
    }

    private void DestroyObject(GameObject go)
    {
        // The subtree is listed before any callback runs, since callbacks may change the
        // hierarchy.
        var all = new List<GameObject>();
        foreach (var t in Object.Walk(go.transform)) all.Add(t.gameObject);
        foreach (var g in all)
        {
            g.hierarchyActive = false;
            Lifecycle.SyncObject(g);
        }
        foreach (var g in all)
            foreach (var c in g.components.ToArray())
            {
                // An earlier callback may have destroyed this component already; the copied array
                // still holds it.
                if (c.destroyed) continue;
                if (c.awoken) Call(c, "OnDestroy", static x => x.RunOnDestroy());
                c.destroyed = true;
                if (c is Behaviour b) Unschedule(b);
            }
        // Objects are marked only after all the callbacks, so OnDestroy code still finds the
        // GameObjects of its tree unmarked. Only the top object is then unlinked, as the rest hang
        // below it.
        foreach (var g in all) g.destroyed = true;
        var parent = go.transform.parent;
        if (parent is not null) parent.children.Remove(go.transform);
        else roots.Remove(go);
    }

    private void DestroyComponent(Component c)
    {
        if (c is Behaviour b && b.running)
        {
            // Cleared before OnDisable, so destroying the component again from that callback does
            // not run OnDisable twice.
            b.running = false;
            Unschedule(b);
            Call(b, "OnDisable", static x => ((Behaviour)x).RunOnDisable());
        }
        if (c is Behaviour s) s.StopSequences();
        if (c.awoken) Call(c, "OnDestroy", static x => x.RunOnDestroy());
        c.destroyed = true;
        c.gameObject.components.Remove(c);
    }

    /// <summary>Destroys every root that is not kept across loads.</summary>
    internal void DestroySceneObjects()
    {
        foreach (var root in roots.ToArray())
            if (!root.persistent) DestroyNow(root);
        destroyQueue.Clear();
        // Delayed requests for kept objects stay and fall due at their set time.
        delayedDestroys.RemoveAll(static d => d.target.destroyed);
    }

    /// <summary>Every object of the loaded scenes, depth first.</summary>
    public IEnumerable<GameObject> AllObjects(bool includeInactive)
    {
        // Iterates over a copy, so callers may add or remove roots between results.
        foreach (var root in roots.ToArray())
            foreach (var t in Object.Walk(root.transform))
                if (includeInactive || t.gameObject.activeInHierarchy) yield return t.gameObject;
    }

    internal T? FindObjectOfType<T>(bool includeInactive) where T : class
    {
        foreach (var go in AllObjects(includeInactive))
        {
            var c = go.GetComponent<T>();
            if (c is not null) return c;
        }
        return null;
    }

    internal T[] FindObjectsOfType<T>(bool includeInactive) where T : class
    {
        var list = new List<T>();
        foreach (var go in AllObjects(includeInactive))
            foreach (var c in go.components)
                if (c is T t && !c.destroyed) list.Add(t);
        return list.ToArray();
    }

    /// <summary>An active object by hierarchy path ("Canvas/Panel/Play", from any object with the first name) or by name.</summary>
    public GameObject? Find(string pathOrName, bool includeInactive = false)
    {
        if (string.IsNullOrEmpty(pathOrName)) return null;
        // "/Canvas/Panel/Play/" gives Canvas, Panel, Play: each object named Canvas is tried as a
        // start, and the remaining names are matched level by level among children.
        var parts = pathOrName.Trim('/').Split('/');
        foreach (var go in AllObjects(includeInactive))
        {
            if (go.name != parts[0]) continue;
            var t = go.transform;
            for (int i = 1; i < parts.Length && t is not null; i++)
            {
                Transform? next = null;
                // The first child that fits is taken; if the path then breaks off, t is null and
                // the search moves to the next possible start.
                foreach (var c in t.children)
                    if (c.gameObject.name == parts[i] && (includeInactive || c.gameObject.activeInHierarchy)) { next = c; break; }
                t = next!;
            }
            if (t is not null) return t.gameObject;
        }
        return null;
    }

    internal GameObject? FindWithTag(string tag)
    {
        foreach (var go in AllObjects(false))
            if (go.tag == tag) return go;
        return null;
    }

    internal GameObject[] FindAllWithTag(string tag)
    {
        var list = new List<GameObject>();
        foreach (var go in AllObjects(false))
            if (go.tag == tag) list.Add(go);
        return list.ToArray();
    }
}
