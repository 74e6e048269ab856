/*
 * Exercises DataFile on real files in a temporary folder: replacing a whole file, appending lines,
 * and reading with a size cap. Most checks look at the folder listing as well as the content,
 * because a stray temporary file would show up there.
 */
using System;
using System.IO;
using System.Linq;
using System.Threading.Tasks;
using MechShift.Engine.Storage;

namespace EngineTests;

/// <summary>The data-file routine's writes: never a shared temporary name, nothing left behind, no link followed out of the folder.</summary>
public sealed class DataFileTests : IDisposable
{
    private readonly TempDataFolder folder = new();

    public void Dispose() => folder.Dispose();

    [Fact]
    public void WritesAtTheSameTimeEachUseTheirOwnTemporaryFileAndLeaveNoneBehind()
    {
        var path = Path.Combine(folder.Path, "prefs.json");
        // Sends 64 writers to one path, each with a single letter. Any of them may win, but the
        // result must be one byte long, not a mixture.
        Parallel.For(0, 64, i => DataFile.Replace(path, s => s.Write(new byte[] { (byte)('a' + i % 26) })));
        Assert.Single(File.ReadAllBytes(path));
        Assert.Equal(new[] { path }, Directory.GetFiles(folder.Path));
    }

    [Fact]
    public void AFailedWriteLeavesTheOldFileAndNoTemporaryFile()
    {
        var path = Path.Combine(folder.Path, "options.json");
        File.WriteAllText(path, "old");
        // Writes a byte before throwing, so the failure comes after output has begun. The
        // exception must still reach the caller.
        Assert.Throws<IOException>(() => DataFile.Replace(path, s => { s.WriteByte(1); throw new IOException("disk full"); }));
        Assert.Equal("old", File.ReadAllText(path));
        Assert.Equal(new[] { path }, Directory.GetFiles(folder.Path));
    }

    [Fact]
    public void AppendingNeverFollowsALinkOutOfTheFolder()
    {
        using var outside = new TempDataFolder();
        var target = Path.Combine(outside.Path, "victim.txt");
        File.WriteAllText(target, "keep");
        var path = Path.Combine(folder.Path, "analytics.jsonl");
        File.CreateSymbolicLink(path, target);
        var e = Assert.Throws<IOException>(() => DataFile.AppendLines(path, new[] { "{}" }));
        Assert.Contains(path, e.Message);
        Assert.Equal("keep", File.ReadAllText(target));

        // Deletes the link, not its target, so the same path can then be appended to as an
        // ordinary file.
        File.Delete(path);
        DataFile.AppendLines(path, new[] { "a", "b" });
        DataFile.AppendLines(path, new[] { "c" });
        Assert.Equal(new[] { "a", "b", "c" }, File.ReadAllLines(path));
    }

    [Fact]
    public void ReadingIsCappedAndNamesTheFile()
    {
        var path = Path.Combine(folder.Path, "links.json");
        File.WriteAllBytes(path, Enumerable.Repeat((byte)' ', 2048).ToArray());
        // The 2048-byte file exceeds a cap of 1024 but fits within 4096. Refused and missing files
        // come back as states, not exceptions.
        var read = DataFile.Read(path, 1024);
        Assert.Equal(DataFileState.Refused, read.State);
        Assert.Contains(path, read.Problem);
        Assert.Equal(DataFileState.Read, DataFile.Read(path, 4096).State);
        Assert.Equal(DataFileState.Missing, DataFile.Read(path + ".none", 4096).State);
    }
}
