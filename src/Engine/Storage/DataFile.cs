using System;
using System.Collections.Generic;
using System.Globalization;
using System.IO;
using System.Text;
using System.Text.Json;
using Microsoft.Win32.SafeHandles;

namespace MechShift.Engine.Storage;

/// <summary>
/// The one way the files of the data folder are read and written: reads check the path is a regular file and cap
/// its size, writes replace the file atomically, and a broken file is kept aside under one suffix.
/// </summary>
public static class DataFile
{
    /// <summary>The size cap of a settings file or any other small JSON file.</summary>
    public const long SettingsLimit = 4L << 20;

    /// <summary>The size cap of the store, which grows with play.</summary>
    public const long StoreLimit = 64L << 20;

    /// <summary>What a broken file's kept copy adds to its name, before the date.</summary>
    public const string BrokenSuffix = ".broken-";

    private const string TempSuffix = ".tmp";

    /// <summary>Reads the file's text; never blocks on a FIFO and never reads more than <paramref name="limit"/> bytes.</summary>
    public static DataFileText Read(string path, long limit)
    {
        try
        {
            var (file, outcome) = OpenChecked(path, forAppend: false, limit);
            if (file is null) return outcome;
            byte[] bytes;
            using (file) bytes = ReadAtMost(file, limit);
            if (bytes.Length > limit) return Refused($"{path} is larger than {Size(limit)}");
            return DataText.Decode(bytes) is { } text
                ? new DataFileText(DataFileState.Read, text, "")
                : Broken($"{path} is not text (neither UTF-8 nor UTF-16)");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return new DataFileText(DataFileState.Unreadable, "", $"{path} could not be read: {e.Message}");
        }
    }

    /// <summary>
    /// Replaces the file atomically: <paramref name="write"/> fills a temporary file of a name no other write
    /// uses, which is flushed to the disk and renamed over the file. On any failure the temporary file is removed,
    /// the old file is untouched and the exception goes on to the caller.
    /// </summary>
    public static void Replace(string path, Action<Stream> write)
    {
        var dir = Path.GetDirectoryName(path);
        if (!string.IsNullOrEmpty(dir)) Directory.CreateDirectory(dir);
        var temp = $"{path}.{Environment.ProcessId}-{Path.GetRandomFileName().Replace(".", "")}{TempSuffix}";
        try
        {
            using (var fs = new FileStream(temp, FileMode.CreateNew, FileAccess.Write, FileShare.None))
            {
                write(fs);
                fs.Flush(true);
            }
            File.Move(temp, path, overwrite: true);
        }
        catch
        {
            // A half-written temporary file would only take more of a full disk.
            try { File.Delete(temp); } catch (Exception d) when (d is IOException or UnauthorizedAccessException) { }
            throw;
        }
    }

    /// <summary>Removes temporary files left in the folder by writes a kill cut short; only safe while the folder is held.</summary>
    public static void RemoveLeftoverTemps(string directory)
    {
        foreach (var f in Directory.EnumerateFiles(directory, "*" + TempSuffix))
            try { File.Delete(f); } catch (Exception e) when (e is IOException or UnauthorizedAccessException) { }
    }

    /// <summary>Keeps a copy of a broken file beside it, named after <paramref name="now"/>; the copy's path, or null with why not.</summary>
    public static string? SetAside(string path, DateTime now, out string problem)
    {
        var stamp = now.ToString("yyyyMMdd-HHmmss", CultureInfo.InvariantCulture);
        var aside = path + BrokenSuffix + stamp;
        for (int i = 1; File.Exists(aside); i++) aside = $"{path}{BrokenSuffix}{stamp}-{i}";
        try
        {
            File.Copy(path, aside);
            problem = "";
            return aside;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            problem = e.Message;
            return null;
        }
    }

    /// <summary>Appends lines to a regular file of the folder, made when missing; a link, a FIFO or a device is refused with an <see cref="IOException"/>.</summary>
    public static void AppendLines(string path, IEnumerable<string> lines)
    {
        if (new FileInfo(path).LinkTarget is { } target)
            throw new IOException($"{path} is a link to {target}; it is not followed");
        var text = new StringBuilder();
        foreach (var l in lines) text.Append(l).Append('\n');
        var (file, outcome) = OpenChecked(path, forAppend: true, long.MaxValue);
        if (file is null) throw new IOException(outcome.Problem);
        using (file) RandomAccess.Write(file, Encoding.UTF8.GetBytes(text.ToString()), RandomAccess.GetLength(file));
    }

    /// <summary>
    /// Reads a small JSON file; null when it is missing (<paramref name="outcome"/> Missing) or cannot be used
    /// (<paramref name="outcome"/> says why, naming the file).
    /// </summary>
    public static T? ReadJson<T>(string path, JsonSerializerOptions? json, out DataFileText outcome) where T : class
    {
        outcome = Read(path, SettingsLimit);
        if (!outcome.IsRead) return null;
        try
        {
            if (JsonSerializer.Deserialize<T>(outcome.Text, json) is { } value) return value;
            outcome = Broken($"{path} holds no value");
        }
        catch (Exception e) when (e is JsonException or NotSupportedException or ArgumentException or FormatException or OverflowException or InvalidOperationException)
        {
            outcome = Broken($"{path} is not valid: {e.Message}");
        }
        return null;
    }

    /// <summary>The open file when it is a regular one within the cap; else null and what was found.</summary>
    private static (SafeFileHandle? File, DataFileText Outcome) OpenChecked(string path, bool forAppend, long limit)
    {
        if (!UnixFiles.Supported)
        {
            if (Directory.Exists(path)) return (null, Refused($"{path} is a folder, not a regular file"));
            if (!forAppend && !File.Exists(path)) return (null, Missing);
            return (File.OpenHandle(path, forAppend ? FileMode.Append : FileMode.Open, forAppend ? FileAccess.Write : FileAccess.Read, FileShare.Read), default);
        }
        var file = UnixFiles.Open(path, forAppend, out int error);
        if (file is null)
            return UnixFiles.IsMissing(error) && !forAppend
                ? (null, Missing)
                : UnixFiles.IsFifoWithoutReader(error)
                    ? (null, Refused($"{path} is a FIFO or a device, not a regular file"))
                    : (null, new DataFileText(DataFileState.Unreadable, "", $"{path} could not be opened: {System.Runtime.InteropServices.Marshal.GetPInvokeErrorMessage(error)}"));
        if (UnixFiles.NotRegular(file, out long size) is { } kind)
        {
            file.Dispose();
            return (null, Refused($"{path} is {kind}, not a regular file"));
        }
        if (size > limit)
        {
            file.Dispose();
            return (null, Refused($"{path} is larger than {Size(limit)}"));
        }
        return (file, default);
    }

    private static byte[] ReadAtMost(SafeFileHandle file, long limit)
    {
        int expected = (int)Math.Min(RandomAccess.GetLength(file), limit) + 1;
        using var buffer = new MemoryStream(expected);
        var chunk = new byte[Math.Min(expected, 64 * 1024)];
        long offset = 0;
        while (offset <= limit)
        {
            int n = RandomAccess.Read(file, chunk, offset);
            if (n == 0) break;
            buffer.Write(chunk, 0, n);
            offset += n;
        }
        return buffer.ToArray();
    }

    private static readonly DataFileText Missing = new(DataFileState.Missing, "", "");

    private static string Size(long bytes) => bytes >= 1 << 20 ? $"{bytes >> 20} MB" : $"{bytes} bytes";

    private static DataFileText Broken(string problem) => new(DataFileState.Broken, "", problem);

    private static DataFileText Refused(string problem) => new(DataFileState.Refused, "", problem);
}
