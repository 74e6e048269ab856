using System;
using System.Collections;
using MechShift.Engine.Diagnostics;
using MechShift.Engine.Hosting;
using MechShift.Engine.Scheduling;

namespace MechShift.Engine.Core;

/// <summary>The base of game behaviours: a <see cref="Behaviour"/> with delayed calls by name and timed sequences.</summary>
public abstract class MonoBehaviour : Behaviour
{
    /// <summary>Calls the named method after <paramref name="seconds"/> of scaled time, even if the object is inactive by then.</summary>
    public void Invoke(string methodName, float seconds) => World.Delayed.Add(this, methodName, seconds, -1f);

    /// <summary>Calls the named method after <paramref name="seconds"/>, then every <paramref name="repeatRate"/> seconds.</summary>
    public void InvokeRepeating(string methodName, float seconds, float repeatRate) => World.Delayed.Add(this, methodName, seconds, repeatRate);

    /// <summary>Cancels every pending delayed call of this behaviour.</summary>
    public void CancelInvoke() => World.Delayed.Cancel(this, null);

    /// <summary>Cancels the pending delayed calls of the named method.</summary>
    public void CancelInvoke(string methodName) => World.Delayed.Cancel(this, methodName);

    /// <summary>True while any delayed call of this behaviour is pending.</summary>
    public bool IsInvoking() => World.Delayed.IsPending(this, null);

    /// <summary>True while a delayed call of the named method is pending.</summary>
    public bool IsInvoking(string methodName) => World.Delayed.IsPending(this, methodName);

    /// <summary>Starts a timed sequence; its first step runs now. Returns null when the object is inactive.</summary>
    public Coroutine? StartCoroutine(IEnumerator routine)
    {
        if (!gameObject.activeInHierarchy)
        {
            Debug.LogWarning($"Coroutine couldn't be started because {gameObject.Path} is inactive");
            return null;
        }
        return World.Sequences.Start(this, routine);
    }

    /// <summary>Starts the sequence returned by the named method.</summary>
    public Coroutine? StartCoroutine(string methodName)
        => MethodCache.Call(this, methodName, null) is IEnumerator e ? StartCoroutine(e) : null;

    public void StopCoroutine(Coroutine? routine)
    {
        if (routine is not null) World.Sequences.Stop(routine);
    }

    public void StopCoroutine(IEnumerator? routine)
    {
        if (routine is not null) World.Sequences.Stop(this, routine);
    }

    public void StopAllCoroutines() => World.Sequences.StopAll(this);

    internal override void StopSequences()
    {
        if (gameObject.world is not null) StopAllCoroutines();
    }

    /// <summary>Writes a line to the log.</summary>
#pragma warning disable IDE1006 // the lower-case name game code calls it by
    public static void print(object? message) => Debug.Log(message);
#pragma warning restore IDE1006

    private EngineWorld World => gameObject.world ?? EngineWorld.Require();
}
