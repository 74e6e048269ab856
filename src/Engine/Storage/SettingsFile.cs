using System;
using System.IO;
using System.Text.Json;
using MechShift.Engine.Diagnostics;

namespace MechShift.Engine.Storage;

/// <summary>A settings file of the data folder kept as JSON: read with care, written by atomic replace.</summary>
/// <remarks>
/// A missing file gives the defaults, which are written there. A file that fails its check is kept aside with
/// a dated name (never silently lost) and the defaults take its place. A file that is not a regular one, or
/// cannot be read, gives the defaults and is left as it is. Each case says so in one log line.
/// </remarks>
public static class SettingsFile
{
    private static readonly JsonSerializerOptions Json = new()
    {
        WriteIndented = true,
        PropertyNamingPolicy = JsonNamingPolicy.CamelCase,
        NumberHandling = System.Text.Json.Serialization.JsonNumberHandling.Strict,
        Converters = { new System.Text.Json.Serialization.JsonStringEnumConverter() },
    };

    /// <summary>Reads <paramref name="fileName"/>; <paramref name="check"/> returns null for a usable value, else what is wrong.</summary>
    /// <param name="now">The local time, which dates a kept-aside copy.</param>
    public static T Load<T>(string dataDirectory, string fileName, Func<T> defaults, Func<T, string?> check, Func<DateTime> now, Action<LogLevel, string> log) where T : class
    {
        var path = Path.Combine(dataDirectory, fileName);
        var value = DataFile.ReadJson<T>(path, Json, out var outcome);
        string? problem = value is null ? outcome.Problem : check(value) is { } wrong ? $"{path} could not be used ({wrong})" : null;
        if (problem is null) return value!;
        var fresh = defaults();
        if (outcome.State == DataFileState.Missing)
        {
            bool written = TrySave(dataDirectory, fileName, fresh);
            log(LogLevel.Info, $"{fileName}: none in {dataDirectory} yet; using the defaults{(written ? " and writing them there" : "")}.");
        }
        else if (outcome.MustBeLeftAlone)
            log(LogLevel.Warning, $"{fileName}: {problem}; using the defaults and leaving the file as it is.");
        else
        {
            var aside = DataFile.SetAside(path, now(), out var asideProblem);
            // Without a kept copy the file is not replaced, so nothing of it is lost.
            bool saved = aside is not null && TrySave(dataDirectory, fileName, fresh);
            log(LogLevel.Warning, $"{fileName}: {problem}; "
                + (aside is not null ? $"it was kept as {aside}" : $"it could not be kept aside ({asideProblem})")
                + $"; using the defaults{(saved ? " and writing them there" : "")}.");
        }
        return fresh;
    }

    /// <summary>Writes the value by replacing the file atomically; false if the folder is not writable.</summary>
    public static bool TrySave<T>(string dataDirectory, string fileName, T value)
    {
        try
        {
            DataFile.Replace(Path.Combine(dataDirectory, fileName), s => JsonSerializer.Serialize(s, value, Json));
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return false;
        }
    }
}
