namespace MechShift.Engine.Scheduling;

/// <summary>Something a timed sequence can wait on.</summary>
public abstract class YieldInstruction { }
