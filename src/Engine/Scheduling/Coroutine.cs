using System;
using System.Collections;
using MechShift.Engine.Core;

namespace MechShift.Engine.Scheduling;

/// <summary>A running timed sequence; yield it from another sequence to wait until it ends.</summary>
public sealed class Coroutine : YieldInstruction
{
    internal Coroutine(MonoBehaviour owner, IEnumerator routine)
    {
        Owner = owner;
        Routine = routine;
    }

    internal MonoBehaviour Owner { get; }
    internal IEnumerator Routine { get; }
    internal WaitKind Kind;
    internal double Until;
    internal int ReadyFrame;
    internal Coroutine? Inner;
    internal Func<bool>? Condition;
    internal bool ConditionNegated;
    internal AsyncOperationBase? Operation;

    /// <summary>True once the sequence has run to its end or was stopped.</summary>
    public bool IsDone { get; internal set; }
}
