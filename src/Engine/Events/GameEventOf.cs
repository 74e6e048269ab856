using System;
using System.Collections.Generic;
using MechShift.Engine.Core;

namespace MechShift.Engine.Events;

/// <summary>A list of actions that receive a value (a slider's new value).</summary>
public sealed class GameEvent<T> : IInstantiateCopy
{
    private readonly List<(Object target, string method)> persistent = new();
    private readonly List<Action<T>> listeners = new();

    /// <summary>Adds a call of <paramref name="method"/> on <paramref name="target"/> with the event's value.</summary>
    public void AddPersistent(Object target, string method) => persistent.Add((target, method));

    public void AddListener(Action<T> action) => listeners.Add(action);

    public void RemoveListener(Action<T> action) => listeners.Remove(action);

    public void RemoveAllListeners() => listeners.Clear();

    public void Invoke(T value)
    {
        foreach (var (target, method) in persistent.ToArray())
            if (Object.IsAlive(target)) MethodCache.Call(target, method, value);
        foreach (var l in listeners.ToArray()) l(value);
    }

    public object CopyFor(Func<Object?, Object?> remap)
    {
        var copy = new GameEvent<T>();
        foreach (var (t, m) in persistent) copy.persistent.Add((remap(t)!, m));
        return copy;
    }
}
