using System;
using System.IO;

namespace MechShift.Testing;

/// <summary>A fresh, empty data folder of its own under the system's temporary folder; deleted with its contents on dispose.</summary>
public sealed class TempDataFolder : IDisposable
{
    public TempDataFolder() => Directory.CreateDirectory(Path);

    public string Path { get; } = System.IO.Path.Combine(System.IO.Path.GetTempPath(), "mechshift-tests", Guid.NewGuid().ToString("N"));

    public override string ToString() => Path;

    public void Dispose()
    {
        // A file still held open elsewhere must not fail the test that used the folder.
        try { Directory.Delete(Path, true); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException) { }
    }
}
