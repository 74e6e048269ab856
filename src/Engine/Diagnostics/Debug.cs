/*
 * Turns a message of whatever type into text and writes it to the log of the world current on the
 * calling thread; with no such world, the text goes to standard error without a level.
 */
using System;
using MechShift.Engine.Hosting;

namespace MechShift.Engine.Diagnostics;

/// <summary>Plain log lines, written to the running world's log (or standard error outside one).</summary>
public static class Debug
{
    public static void Log(object? message) => Write(LogLevel.Info, message);
    public static void LogWarning(object? message) => Write(LogLevel.Warning, message);
    public static void LogError(object? message) => Write(LogLevel.Error, message);
    public static void LogException(Exception e) => Write(LogLevel.Error, e.ToString());

    private static void Write(LogLevel level, object? message)
    {
        // A null message is logged as "Null".
        var text = message?.ToString() ?? "Null";
        var world = EngineWorld.Current;
        if (world is not null) world.Log.Write(level, text);
        else Console.Error.WriteLine(text);
    }
}
