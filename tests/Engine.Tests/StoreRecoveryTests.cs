/*
 * Checks what KeyValueStore saves from a prefs.json that is damaged, oddly encoded, cut short or
 * not a regular file. Most tests take healthy text from PopulatedText, spoil it, write it back and
 * open it with Load, which reports to the shared log. They then check three things: the player's
 * progress through AssertProgressKept, the log lines, and the copies that Aside finds next to the
 * store. xUnit makes a new instance per test case, so folder and log start empty each time.
 */
using System;
using System.Diagnostics;
using System.IO;
using System.Linq;
using System.Text;
using MechShift.Engine.Diagnostics;
using MechShift.Engine.Storage;

namespace EngineTests;

/// <summary>What a populated store keeps of a file with a bad entry, an odd encoding, a cut, or no file behind it at all.</summary>
public sealed class StoreRecoveryTests : IDisposable
{
    /// <summary>
    /// The entries that must survive. PopulatedText sets them before the fillers, and the cut test
    /// relies on their standing ahead of the cut.
    /// </summary>
    private const string Wallet = "totalcurrency11", Level = "unlockedLevelNo", Robot = "robot3";

    private readonly TempDataFolder folder = new();
    private readonly Log log = new();

    private string StorePath => Path.Combine(folder.Path, "prefs.json");

    public void Dispose() => folder.Dispose();

    /// <summary>The store file of a player with 4321 coins, level 3 and robot 3 owned, then a few more entries.</summary>
    private string PopulatedText()
    {
        var store = new KeyValueStore(StorePath, FixedClock.Now);
        store.SetInt(Wallet, 4321);
        store.SetInt(Level, 3);
        store.SetString(Robot, "true");
        // Five fillers bring the store to eight entries and form the tail that a cut can cost
        // without touching the progress.
        for (int i = 0; i < 5; i++) store.SetFloat("filler" + i, i + 0.5f);
        store.Save();
        return File.ReadAllText(StorePath);
    }

    /// <summary>
    /// Passes the test's log. Stores opened a second time are built without it, so they add no
    /// lines to those being checked.
    /// </summary>
    private KeyValueStore Load() => new(StorePath, FixedClock.Now, log);

    private static void AssertProgressKept(KeyValueStore store)
    {
        Assert.Equal(4321, store.GetInt(Wallet));
        Assert.Equal(3, store.GetInt(Level));
        Assert.Equal("true", store.GetString(Robot));
    }

    /// <summary>
    /// The trailing wildcard also matches copies whose names go on after the suffix.
    /// </summary>
    private string[] Aside() => Directory.GetFiles(folder.Path, "prefs.json" + DataFile.BrokenSuffix + "*");

    /// <summary>
    /// Each case pairs one bad entry with a phrase its warning must contain. 4294967296 is 2 to the
    /// 32nd, beyond an int, and 1e39 is beyond float's largest value of about 3.4e38.
    /// </summary>
    [Theory]
    [InlineData("{\"type\": \"int\", \"value\": \"many\"}", "not a 32-bit integer")]
    [InlineData("{\"type\": \"int\", \"value\": 4294967296}", "not a 32-bit integer")]
    [InlineData("{\"type\": \"int\", \"value\": 1.5}", "not a 32-bit integer")]
    [InlineData("{\"type\": \"float\", \"value\": 1e39}", "float's range")]
    [InlineData("{\"type\": \"string\", \"value\": 7}", "not a string")]
    [InlineData("{\"type\": \"colour\", \"value\": 1}", "unknown")]
    [InlineData("{\"value\": 1}", "no type")]
    [InlineData("{\"type\": \"int\"}", "no value")]
    [InlineData("null", "null")]
    [InlineData("5", "not a type and a value")]
    public void ABadEntryIsDroppedAloneLoggedAndTheFileKeptAside(string entry, string reason)
    {
        var good = PopulatedText();
        // The bad entry goes right after the opening brace, so the reader has to get past it to
        // reach the good ones.
        var text = good.Insert(good.IndexOf('{') + 1, $"\"bad\": {entry},");
        File.WriteAllText(StorePath, text);

        var store = Load();
        AssertProgressKept(store);
        Assert.False(store.HasKey("bad"));
        // A single dropped entry is a warning; a file cut short, tested below, is an error.
        Assert.Contains(log.Lines, l => l.StartsWith("warning:") && l.Contains("'bad'") && l.Contains(reason));
        Assert.Equal(text, File.ReadAllText(Assert.Single(Aside())));
        // What was read is written back at once, so the next start finds it without the bad entry.
        AssertProgressKept(new KeyValueStore(StorePath, FixedClock.Now));
        // No Save was called, so having nothing unsaved here means that opening the store did the
        // writing.
        Assert.False(store.HasUnsavedChanges);
    }

    /// <summary>
    /// The last form has no byte order mark, so the store has to recognise it from the bytes
    /// themselves.
    /// </summary>
    public enum TextForm { Bom, Utf16Little, Utf16Big, Utf16LittleNoMark }

    [Theory]
    [InlineData(TextForm.Bom)]
    [InlineData(TextForm.Utf16Little)]
    [InlineData(TextForm.Utf16Big)]
    [InlineData(TextForm.Utf16LittleNoMark)]
    public void AMarkedOrWideFileReadsInFull(TextForm form)
    {
        var text = PopulatedText();
        // GetBytes never writes a byte order mark, so the marked forms get theirs from
        // GetPreamble.
        var bytes = form switch
        {
            TextForm.Bom => Encoding.UTF8.GetPreamble().Concat(Encoding.UTF8.GetBytes(text)),
            TextForm.Utf16Little => Encoding.Unicode.GetPreamble().Concat(Encoding.Unicode.GetBytes(text)),
            TextForm.Utf16Big => Encoding.BigEndianUnicode.GetPreamble().Concat(Encoding.BigEndianUnicode.GetBytes(text)),
            _ => Encoding.Unicode.GetBytes(text),
        };
        File.WriteAllBytes(StorePath, bytes.ToArray());

        var store = Load();
        AssertProgressKept(store);
        // Three progress entries and five fillers. An unusual encoding is not damage, so nothing
        // may be logged or set aside either.
        Assert.Equal(8, store.Count);
        Assert.Empty(log.Lines);
        Assert.Empty(Aside());
    }

    [Theory]
    [InlineData(0.5)]
    [InlineData(0.75)]
    [InlineData(0.95)]
    public void AFileCutShortKeepsEveryCompleteEntryBeforeTheCut(double kept)
    {
        var text = PopulatedText();
        // The cast rounds down, so even the largest fraction drops the end of the text, closing
        // brace included.
        File.WriteAllText(StorePath, text[..(int)(text.Length * kept)]);

        var store = Load();
        AssertProgressKept(store);
        // At least the three progress entries survive, and at least one of the eight is lost to
        // the cut.
        Assert.InRange(store.Count, 3, 7);
        Assert.Single(Aside());
        Assert.Contains(log.Lines, l => l.StartsWith("error:") && l.Contains("kept as"));
        AssertProgressKept(new KeyValueStore(StorePath, FixedClock.Now));
    }

    public enum NotAFile { Fifo, Device, Folder, Unreadable }

    /// <summary>
    /// Needs mkfifo, /dev/zero and /proc, so it runs only on a system that has them; the category
    /// lets a run filter it out.
    /// </summary>
    [Trait("Category", "System")]
    [Theory]
    [InlineData(NotAFile.Fifo, "a FIFO")]
    [InlineData(NotAFile.Device, "a character device")]
    [InlineData(NotAFile.Folder, "a folder")]
    [InlineData(NotAFile.Unreadable, "could not be read")]
    public void APathThatIsNoReadableFileIsNamedAndNeverReplaced(NotAFile kind, string said)
    {
        switch (kind)
        {
            // Waits so that the FIFO exists before the store looks at it. Opening a FIFO to read
            // blocks until a writer comes, so a store that simply opened it would hang.
            case NotAFile.Fifo: Process.Start("mkfifo", StorePath).WaitForExit(); break;
            // This device never reaches an end, so reading it to the end would not finish.
            case NotAFile.Device: File.CreateSymbolicLink(StorePath, "/dev/zero"); break;
            case NotAFile.Folder: Directory.CreateDirectory(StorePath); break;
            // Reading a process's memory at address 0 fails even for root, as a file without read permission does for a player.
            case NotAFile.Unreadable: File.CreateSymbolicLink(StorePath, "/proc/self/mem"); break;
        }
        // The link's target for the two symbolic links, null for the FIFO and the folder. An equal
        // value afterwards shows that no link was swapped for a regular file.
        var before = new FileInfo(StorePath).LinkTarget;

        var store = Load();
        Assert.Contains(log.Lines, l => l.StartsWith("error:") && l.Contains(StorePath) && l.Contains(said) && l.Contains("store in memory"));
        store.SetInt(Wallet, 50);
        store.Save();
        Assert.Equal(50, store.GetInt(Wallet));
        // Save returns without throwing, but the value lives in memory only, so the change still
        // counts as unsaved.
        Assert.True(store.HasUnsavedChanges);
        Assert.NotNull(store.LeftAloneBecause);
        Assert.Equal(before, new FileInfo(StorePath).LinkTarget);
        Assert.Equal(kind == NotAFile.Folder, Directory.Exists(StorePath));
        Assert.Empty(Aside());
        Assert.Empty(Directory.GetFiles(folder.Path, "*.tmp"));
    }
}
