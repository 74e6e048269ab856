/*
 * Drives iterator-based sequences by calling MoveNext once each time their wait is over. Start
 * runs a sequence up to its first yield, Step advances it, and Suspend turns the yielded object
 * into a wait kind with its target on the Coroutine. The three resume passes share Resume, which
 * asks Ready about each sequence and steps those whose wait has ended. Stopping only sets IsDone,
 * and finished sequences leave the list at the end of a pass.
 */
using System;
using System.Collections;
using System.Collections.Generic;
using MechShift.Engine.Core;
using MechShift.Engine.Hosting;

namespace MechShift.Engine.Scheduling;

/// <summary>Runs timed sequences: steps each one when what it waits for has happened.</summary>
internal sealed class SequenceScheduler
{
    private readonly EngineWorld world;
    private readonly List<Coroutine> running = new();
    private readonly List<Coroutine> snapshot = new();

    public SequenceScheduler(EngineWorld world) => this.world = world;

    public int Count => running.Count;

    public Coroutine Start(MonoBehaviour owner, IEnumerator routine)
    {
        var co = new Coroutine(owner, routine);
        running.Add(co);
        // The first part runs before Start returns, so the sequence may already be done when the
        // caller gets it.
        Step(co);
        return co;
    }

    public void Stop(Coroutine co)
    {
        co.IsDone = true;
        // Stopping follows the chain of inner waits, so a sequence that was started elsewhere and
        // only yielded here ends too.
        if (co.Inner is not null) Stop(co.Inner);
    }

    public void Stop(MonoBehaviour owner, IEnumerator routine)
    {
        foreach (var co in running)
            if (!co.IsDone && ReferenceEquals(co.Owner, owner) && ReferenceEquals(co.Routine, routine)) Stop(co);
    }

    public void StopAll(MonoBehaviour owner)
    {
        foreach (var co in running)
            if (ReferenceEquals(co.Owner, owner)) co.IsDone = true;
    }

    /// <summary>Resumes sequences waiting on frames, time, conditions, other sequences or operations.</summary>
    public void ResumeFrame() => Resume(false, false);

    /// <summary>Resumes sequences waiting for the end of the frame.</summary>
    public void ResumeEndOfFrame() => Resume(true, false);

    /// <summary>Resumes sequences waiting for a fixed step.</summary>
    public void ResumeFixedStep() => Resume(false, true);

    private void Resume(bool endOfFrame, bool fixedStep)
    {
        if (running.Count == 0) return;
        snapshot.Clear();
        // Stepping can start sequences and so grow the running list, which would break a direct
        // enumeration; the new ones wait for a later pass.
        snapshot.AddRange(running);
        foreach (var co in snapshot)
        {
            if (co.IsDone || !Ready(co, endOfFrame, fixedStep)) continue;
            Step(co);
        }
        running.RemoveAll(static c => c.IsDone);
    }

    private bool Ready(Coroutine co, bool endOfFrame, bool fixedStep)
    {
        if (endOfFrame) return co.Kind == WaitKind.EndOfFrame;
        if (fixedStep) return co.Kind == WaitKind.FixedStep;
        var time = world.Time;
        if (co.Kind is WaitKind.EndOfFrame or WaitKind.FixedStep) return false;
        if (time.frameCount < co.ReadyFrame) return false;
        // A condition is compared with its negation flag: WaitUntil resumes on true (true !=
        // false), WaitWhile on false (false != true).
        return co.Kind switch
        {
            WaitKind.NextFrame => true,
            WaitKind.ScaledTime => time.timeAsDouble >= co.Until,
            WaitKind.RealTime => time.realtimeAsDouble >= co.Until,
            WaitKind.Inner => co.Inner is null || co.Inner.IsDone,
            WaitKind.Condition => co.Condition is null || co.Condition() != co.ConditionNegated,
            WaitKind.Operation => co.Operation is null || co.Operation.isDone,
            _ => true,
        };
    }

    private void Step(Coroutine co)
    {
        // An inactive or destroyed owner ends the sequence for good; it does not pause. This is
        // tested only when a step is due.
        if (!Object.IsAlive(co.Owner) || !co.Owner.gameObject.activeInHierarchy)
        {
            co.IsDone = true;
            return;
        }
        bool more;
        try
        {
            more = co.Routine.MoveNext();
        }
        catch (Exception e)
        {
            co.IsDone = true;
            world.Fail(co.Owner, "coroutine", e);
            return;
        }
        // The routine may have stopped itself during MoveNext, and then what it yielded must not
        // be scheduled.
        if (!more || co.IsDone)
        {
            co.IsDone = true;
            return;
        }
        Suspend(co, co.Routine.Current);
    }

    /// <summary>A wait in seconds as scheduled: negative and NaN waits are no wait, an infinite one never ends.</summary>
    internal static double Seconds(float seconds) => seconds > 0 ? seconds : 0;

    private void Suspend(Coroutine co, object? instruction)
    {
        var time = world.Time;
        // Time, condition and operation waits last until at least the next frame: a WaitForSeconds
        // of 0 yielded in frame 10 resumes no earlier than frame 11.
        co.ReadyFrame = time.frameCount + 1;
        co.Inner = null;
        co.Condition = null;
        co.Operation = null;
        switch (instruction)
        {
            case WaitForSeconds w:
                co.Kind = WaitKind.ScaledTime;
                co.Until = time.timeAsDouble + Seconds(w.Seconds);
                break;
            case WaitForSecondsRealtime r:
                co.Kind = WaitKind.RealTime;
                co.Until = time.realtimeAsDouble + Seconds(r.Seconds);
                break;
            case WaitForEndOfFrame:
                co.Kind = WaitKind.EndOfFrame;
                break;
            case WaitForFixedUpdate:
                co.Kind = WaitKind.FixedStep;
                break;
            case WaitUntil u:
                co.Kind = WaitKind.Condition;
                co.Condition = u.Condition;
                co.ConditionNegated = false;
                break;
            case WaitWhile ww:
                co.Kind = WaitKind.Condition;
                co.Condition = ww.Condition;
                co.ConditionNegated = true;
                break;
            case Coroutine inner:
                co.Kind = WaitKind.Inner;
                co.Inner = inner;
                // The current frame is allowed here, so a parent whose inner sequence has already
                // ended can go on in this frame's pass if that is still to come.
                co.ReadyFrame = time.frameCount;
                break;
            case IEnumerator nested:
                co.Kind = WaitKind.Inner;
                co.Inner = Start(co.Owner, nested);
                co.ReadyFrame = time.frameCount;
                break;
            case AsyncOperationBase op:
                co.Kind = WaitKind.Operation;
                co.Operation = op;
                break;
            default:
                // Null and any object not matched above wait one frame.
                co.Kind = WaitKind.NextFrame;
                break;
        }
    }
}
