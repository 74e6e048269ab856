using System;
using System.Globalization;
using System.IO;
using System.Text.Json;
using MechShift.Engine.Diagnostics;

namespace MechShift.Engine.Storage;

/// <summary>A settings file of the data folder kept as JSON: read with care, written by atomic replace.</summary>
/// <remarks>
/// A missing file gives the defaults, which are written there. A file that cannot be read or fails its check
/// is moved aside with a timestamped name (never silently lost) and the defaults take its place; either way
/// one log line says so.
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
    public static T Load<T>(string dataDirectory, string fileName, Func<T> defaults, Func<T, string?> check, Action<LogLevel, string> log) where T : class
    {
        var path = Path.Combine(dataDirectory, fileName);
        string? problem;
        bool exists = File.Exists(path);
        try
        {
            if (!exists) problem = null;
            else
            {
                var value = JsonSerializer.Deserialize<T>(File.ReadAllText(path), Json);
                problem = value is null ? "it is empty" : check(value);
                if (problem is null) return value!;
            }
        }
        catch (Exception e) when (e is JsonException or IOException or UnauthorizedAccessException or NotSupportedException or ArgumentException or FormatException or OverflowException)
        {
            problem = e.Message;
        }
        var fresh = defaults();
        if (!exists)
        {
            bool written = TrySave(dataDirectory, fileName, fresh);
            log(LogLevel.Info, $"{fileName}: none in {dataDirectory} yet; using the defaults{(written ? " and writing them there" : "")}.");
            return fresh;
        }
        string? aside = SetAside(path);
        bool saved = TrySave(dataDirectory, fileName, fresh);
        log(LogLevel.Warning, $"{fileName}: {path} could not be used ({problem}); "
            + (aside is not null ? $"it was kept as {aside}" : "it could not be moved aside")
            + $"; using the defaults{(saved ? " and writing them there" : "")}.");
        return fresh;
    }

    /// <summary>Writes the value by replacing the file atomically (temp file, flushed, renamed); false if the folder is not writable.</summary>
    public static bool TrySave<T>(string dataDirectory, string fileName, T value)
    {
        try
        {
            Directory.CreateDirectory(dataDirectory);
            var path = Path.Combine(dataDirectory, fileName);
            var temp = path + ".tmp";
            using (var fs = new FileStream(temp, FileMode.Create, FileAccess.Write, FileShare.None))
            {
                JsonSerializer.Serialize(fs, value, Json);
                fs.Flush(true);
            }
            File.Move(temp, path, overwrite: true);
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return false;
        }
    }

    private static string? SetAside(string path)
    {
        var stamp = DateTime.Now.ToString("yyyyMMdd-HHmmss", CultureInfo.InvariantCulture);
        var aside = $"{path}.broken-{stamp}";
        for (int i = 1; File.Exists(aside); i++) aside = $"{path}.broken-{stamp}-{i}";
        try
        {
            File.Move(path, aside);
            return aside;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return null;
        }
    }
}
