using System.IO;

namespace MechShift.Desktop;

/// <summary>Where <c>--record</c> may write: anywhere but the data folder, whose files are the player's saves and settings.</summary>
internal static class RecordTarget
{
    /// <summary>Why the recording may not go to <paramref name="path"/>, or null when it may.</summary>
    public static string? Problem(string path, string dataDirectory)
    {
        var full = Path.GetFullPath(path);
        if (Directory.Exists(full)) return "it is a folder";
        var data = RealFolder(Path.GetFullPath(dataDirectory));
        var target = LinkedFile(full) ?? full;
        foreach (var candidate in new[] { full, target })
        {
            var folder = RealFolder(Path.GetDirectoryName(candidate) ?? candidate);
            if (folder == data || folder.StartsWith(data + Path.DirectorySeparatorChar, System.StringComparison.Ordinal))
                return $"it is in the data folder {dataDirectory}, which holds the saves and settings; record somewhere else";
        }
        return null;
    }

    /// <summary>Where a link at <paramref name="path"/> finally leads, or null when there is no link there.</summary>
    private static string? LinkedFile(string path)
    {
        var file = new FileInfo(path);
        try { return file.LinkTarget is null ? null : file.ResolveLinkTarget(returnFinalTarget: true)?.FullName; }
        catch (IOException) { return null; }
    }

    /// <summary>The folder with a link in its place followed (links further up are taken as they are).</summary>
    private static string RealFolder(string folder)
        => (Directory.Exists(folder) ? LinkedFile(folder) ?? folder : folder).TrimEnd(Path.DirectorySeparatorChar);
}
