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

/// <summary>What a suspended sequence is waiting for.</summary>
internal enum WaitKind
{
    /// <summary>The next frame's resume phase.</summary>
    NextFrame,
    /// <summary>Scaled time reaching <see cref="Coroutine.Until"/>.</summary>
    ScaledTime,
    /// <summary>Real time reaching <see cref="Coroutine.Until"/>.</summary>
    RealTime,
    /// <summary>The end of the current frame.</summary>
    EndOfFrame,
    /// <summary>The next fixed step.</summary>
    FixedStep,
    /// <summary>Another sequence ending.</summary>
    Inner,
    /// <summary>A condition becoming true (or false).</summary>
    Condition,
    /// <summary>A background operation completing.</summary>
    Operation,
}
