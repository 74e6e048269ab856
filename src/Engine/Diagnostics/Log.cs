using System;
using System.Collections.Generic;

namespace MechShift.Engine.Diagnostics;

/// <summary>The world's log: keeps recent lines in memory and forwards each to an optional sink.</summary>
public sealed class Log
{
    private const int MaxLines = 5000;
    private readonly List<string> lines = new();

    /// <summary>Receives every line as it is written (the desktop app prints them).</summary>
    public Action<LogLevel, string>? Sink { get; set; }

    /// <summary>The lines written so far (the oldest are dropped past a few thousand).</summary>
    public IReadOnlyList<string> Lines => lines;

    /// <summary>Takes over the lines of a log used before this one existed.</summary>
    public void CopyFrom(Log other)
    {
        foreach (var l in other.lines) lines.Add(l);
    }

    public void Write(LogLevel level, string message)
    {
        var line = level switch
        {
            LogLevel.Warning => "warning: " + message,
            LogLevel.Error => "error: " + message,
            _ => message,
        };
        if (lines.Count >= MaxLines) lines.RemoveRange(0, MaxLines / 10);
        lines.Add(line);
        Sink?.Invoke(level, line);
    }
}
