using System;
using System.Collections.Generic;
using MechShift.Engine.Core;

namespace MechShift.Engine.Events;

/// <summary>
/// A list of actions fired together (a button's click, a slider's change). Persistent entries name a method
/// on a target object, as scenes wire them; run-time listeners are delegates added by code.
/// </summary>
public sealed class GameEvent : IInstantiateCopy
{
    private readonly List<PersistentCall> persistent = new();
    private readonly List<Action> listeners = new();

    /// <summary>Adds a call of <paramref name="method"/> on <paramref name="target"/>, with an optional argument.</summary>
    public void AddPersistent(Object target, string method, object? argument = null) => persistent.Add(new PersistentCall(target, method, argument));

    public void AddListener(Action action) => listeners.Add(action);

    public void RemoveListener(Action action) => listeners.Remove(action);

    public void RemoveAllListeners() => listeners.Clear();

    public int PersistentCount => persistent.Count;

    /// <summary>Runs the persistent calls in order, then the listeners; a destroyed target is skipped.</summary>
    public void Invoke()
    {
        foreach (var call in persistent.ToArray())
        {
            if (!Object.IsAlive(call.Target)) continue;
            // An object's own methods (SetActive) come first; otherwise the call goes to its behaviours.
            if (call.Target is GameObject go && MethodCache.Find(typeof(GameObject), call.Method) is null) go.SendMessage(call.Method, call.Argument);
            else MethodCache.Call(call.Target, call.Method, call.Argument);
        }
        foreach (var l in listeners.ToArray()) l();
    }

    public object CopyFor(Func<Object?, Object?> remap)
    {
        var copy = new GameEvent();
        foreach (var c in persistent) copy.persistent.Add(c with { Target = remap(c.Target)! });
        return copy;
    }

    private sealed record PersistentCall(Object Target, string Method, object? Argument);
}
