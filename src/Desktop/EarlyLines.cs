using System.Collections.Generic;
using MechShift.Engine.Diagnostics;

namespace MechShift.Desktop;

/// <summary>Log lines written before the world's log exists, kept with their level until they can go there.</summary>
internal sealed class EarlyLines
{
    private readonly List<(LogLevel Level, string Line)> lines = new();

    public void Add(LogLevel level, string line) => lines.Add((level, line));

    /// <summary>Something unexpected that play survives (no font, no sound, an unusable settings file).</summary>
    public void Warn(string line) => Add(LogLevel.Warning, line);

    public void WriteTo(Log log)
    {
        foreach (var (level, line) in lines) log.Write(level, line);
    }
}
