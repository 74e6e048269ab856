using System;
using System.Collections.Generic;
using System.Globalization;
using System.IO;
using System.Linq;
using System.Runtime.InteropServices;
using System.Text;
using MechShift.Engine.Hosting;

namespace MechShift.Desktop;

/// <summary>What a bug report needs after the game stopped on an exception nothing caught.</summary>
internal static class CrashReport
{
    public const int LinesKept = 60;

    /// <summary>The report's text: version, system, GL renderer, the last log lines and the stack.</summary>
    public static string Text(Exception e, string glRenderer, IReadOnlyList<string> log, DateTime when)
    {
        var s = new StringBuilder();
        s.AppendLine("MechShift crash report");
        s.AppendLine("Time: " + when.ToString("yyyy-MM-dd HH:mm:ss", CultureInfo.InvariantCulture));
        s.AppendLine("Version: " + BuildInfo.Version);
        s.AppendLine($"OS: {RuntimeInformation.OSDescription} ({RuntimeInformation.OSArchitecture}), .NET {Environment.Version}");
        s.AppendLine("GL renderer: " + (glRenderer.Length > 0 ? glRenderer : "none (no window was open)"));
        s.AppendLine($"Last log lines ({Math.Min(LinesKept, log.Count)} of {log.Count}):");
        foreach (var line in log.Skip(Math.Max(0, log.Count - LinesKept))) s.AppendLine("  " + line);
        s.AppendLine("Exception:");
        s.AppendLine(e.ToString());
        return s.ToString();
    }

    /// <summary>Writes the report into the data folder; the file's path, or null (with the reason) when it cannot be written.</summary>
    public static string? Write(string folder, string text, DateTime when, out string problem)
    {
        problem = "";
        var path = Path.Combine(folder, $"crash-{when.ToString("yyyyMMdd-HHmmss", CultureInfo.InvariantCulture)}.txt");
        try
        {
            File.WriteAllText(path, text);
            return path;
        }
        catch (Exception x) when (x is IOException or UnauthorizedAccessException)
        {
            problem = x.Message;
            return null;
        }
    }
}
