namespace MechShift.Engine.Scheduling;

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
