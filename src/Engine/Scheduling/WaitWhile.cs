using System;

namespace MechShift.Engine.Scheduling;

/// <summary>Resumes on the first frame the condition no longer holds (checked after Update).</summary>
public sealed class WaitWhile : YieldInstruction
{
    public WaitWhile(Func<bool> condition) => Condition = condition;

    public Func<bool> Condition { get; }
}
