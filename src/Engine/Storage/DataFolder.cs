using System;
using System.IO;

namespace MechShift.Engine.Storage;

/// <summary>
/// The data folder, held by one game at a time: a lock on a file in it lasts as long as the process (the system
/// lets it go when the process ends, even when it is killed), so a second game on the same folder cannot
/// overwrite the first one's saves.
/// </summary>
public sealed class DataFolder : IDisposable
{
    public const string LockFileName = "mechshift.lock";

    private readonly FileStream held;

    private DataFolder(string path, FileStream held)
    {
        Path = path;
        this.held = held;
    }

    /// <summary>The folder's full path.</summary>
    public string Path { get; }

    /// <summary>
    /// Makes the folder when it is missing and holds it; null when it cannot be made or held, with what is wrong
    /// (<paramref name="inUse"/> tells that another game holds it).
    /// </summary>
    public static DataFolder? Open(string path, out string problem, out bool inUse)
    {
        inUse = false;
        string full;
        try
        {
            full = System.IO.Path.GetFullPath(path);
            Directory.CreateDirectory(full);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            problem = File.Exists(path) ? $"{path} is a file, not a folder" : $"{path} cannot be made ({e.Message})";
            return null;
        }
        var lockFile = System.IO.Path.Combine(full, LockFileName);
        if (Hold(lockFile, out problem, out inUse) is not { } held) return null;
        // While the folder is held no other write can be under way, so a temporary file in it is a leftover.
        DataFile.RemoveLeftoverTemps(full);
        return new DataFolder(full, held);
    }

    public void Dispose() => held.Dispose();

    private static FileStream? Hold(string lockFile, out string problem, out bool inUse)
    {
        inUse = false;
        try
        {
            problem = "";
            return new FileStream(lockFile, FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException) { problem = e.Message; }
        // A folder turned read-only after an earlier run still has its lock file, which can be held for reading;
        // an existing lock file that opens but cannot be held is held by another game.
        try { return new FileStream(lockFile, FileMode.Open, FileAccess.Read, FileShare.None); }
        catch (Exception e) when (e is IOException and not FileNotFoundException)
        {
            inUse = true;
            problem = $"{System.IO.Path.GetDirectoryName(lockFile)} is in use by another MechShift";
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            problem = $"{System.IO.Path.GetDirectoryName(lockFile)} cannot be written ({problem})";
        }
        return null;
    }
}
