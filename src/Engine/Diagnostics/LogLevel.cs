namespace MechShift.Engine.Diagnostics;

/// <summary>How serious a log line is.</summary>
public enum LogLevel
{
    /// <summary>Ordinary information.</summary>
    Info,
    /// <summary>Something unexpected that play survives.</summary>
    Warning,
    /// <summary>A fault: a failed call, a caught exception.</summary>
    Error,
}
