namespace MechShift.Engine.Scheduling;

/// <summary>Resumes after LateUpdate of this frame, before destroys and rendering.</summary>
public sealed class WaitForEndOfFrame : YieldInstruction { }
