namespace MechShift.Engine.Scheduling;

/// <summary>Work that completes over several frames and can be waited on by a sequence.</summary>
public abstract class AsyncOperationBase : YieldInstruction
{
    /// <summary>True once the work has completed.</summary>
    public abstract bool isDone { get; }

    /// <summary>Progress from 0 to 1.</summary>
    public abstract float progress { get; }
}
