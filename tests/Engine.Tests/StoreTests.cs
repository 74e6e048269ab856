/*
 * Checks that KeyValueStore never loses good data to a failed write, starts clean from a useless
 * file, and reaches the disk on time. Some tests open stores directly on prefs.json in a temporary
 * folder; others change PlayerPrefs inside a TestHost and let the host do the saving. Results are
 * mostly read through a newly opened store, because the one that wrote would answer from memory.
 * CrashingStore breaks writes on demand through its crash flag.
 */
using System;
using System.IO;
using System.Linq;
using MechShift.Engine.Diagnostics;
using MechShift.Engine.Storage;

namespace EngineTests;

public class StoreTests : IDisposable
{
    private readonly TempDataFolder folder = new();
    private string dir => folder.Path;

    public void Dispose()
    {
        folder.Dispose();
    }

    private string StorePath => Path.Combine(dir, "prefs.json");

    /// <summary>
    /// Builds a new store on each call, so what it returns was read from disk and not remembered by
    /// an earlier store.
    /// </summary>
    private KeyValueStore Open(Log? log = null) => new(StorePath, FixedClock.Now, log);

    /// <summary>A store whose writes die halfway, as a power cut would.</summary>
    private sealed class CrashingStore : KeyValueStore
    {
        public CrashingStore(string path, Log? log = null) : base(path, FixedClock.Now, log) { }

        /// <summary>
        /// An object initializer sets this after the constructor has run, so opening the store is
        /// not affected by it.
        /// </summary>
        public bool crash;

        protected override void WriteFile(Stream file, byte[] bytes)
        {
            if (!crash) { base.WriteFile(file, bytes); return; }
            // Leaves a truncated file behind before throwing, so a store that wrote straight over
            // prefs.json would destroy the old contents.
            file.Write(bytes.AsSpan(0, bytes.Length / 2));
            throw new SimulatedCrash();
        }
    }

    /// <summary>
    /// Derives from Exception and not IOException, so the tests also show that Save copes with
    /// failures other than file errors.
    /// </summary>
    private sealed class SimulatedCrash : Exception { }

    [Fact]
    public void ACrashMidWriteLeavesTheOldFileAndTheNextWriteTheNewOne()
    {
        var store = new CrashingStore(StorePath);
        store.SetInt("coins", 100);
        store.SetString("robot", "Titan");
        store.Save();
        store.SetInt("coins", 250);
        store.crash = true;
        // Save must swallow the failure, or the test would end here.
        store.Save();

        var log = new Log();
        var afterCrash = Open(log);
        Assert.Equal(100, afterCrash.GetInt("coins"));
        Assert.Equal("Titan", afterCrash.GetString("robot"));
        // An empty log shows that the old file was read as healthy, with no recovery needed.
        Assert.Empty(log.Lines);

        store.crash = false;
        // No value is set again: the store still holds 250 as an unsaved change from the failed
        // write.
        store.Save();
        Assert.Equal(250, Open().GetInt("coins"));
    }

    /// <summary>
    /// No case holds a usable entry, so the store ends up empty. The numeric cases lie just outside
    /// their types: -2147483649 is one below the smallest int, and -4e38 is below float's lowest
    /// value.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("{\"coins\": {\"type\": \"int\", \"val")]
    [InlineData("\u0000\u0001garbage\u00ff")]
    [InlineData("[1, 2, 3]")]
    [InlineData("{\"coins\": 5}")]
    [InlineData("{\"coins\": {\"type\": \"int\", \"value\": \"many\"}}")]
    [InlineData("{\"coins\": {\"type\": \"int\", \"value\": 1.5}}")]
    [InlineData("{\"coins\": {\"type\": \"colour\", \"value\": 1}}")]
    [InlineData("{\"coins\": {\"value\": 1}}")]
    [InlineData("{\"sens\": {\"type\": \"float\", \"value\": 1e39}}")]
    [InlineData("{\"sens\": {\"type\": \"float\", \"value\": -4e38}}")]
    [InlineData("{\"coins\": {\"type\": \"int\", \"value\": 4294967296}}")]
    [InlineData("{\"coins\": {\"type\": \"int\", \"value\": -2147483649}}")]
    public void ADamagedFileIsKeptAsideLoggedAndPlayStartsClean(string contents)
    {
        File.WriteAllText(StorePath, contents);
        var log = new Log();
        var store = Open(log);
        Assert.Equal(0, store.Count);
        // A second opening before the copies are counted: the single copy found below shows that
        // the damage was dealt with once and not set aside again.
        Assert.Equal(0, Open().Count);
        var aside = Directory.GetFiles(dir, "prefs.json" + DataFile.BrokenSuffix + "*");
        Assert.Single(aside);
        Assert.Equal(contents, File.ReadAllText(aside[0]));
        Assert.Contains(log.Lines, l => l.StartsWith("error:") && l.Contains(aside[0]));

        store.SetInt("coins", 7);
        store.Save();
        Assert.Equal(7, Open().GetInt("coins"));
    }

    [Fact]
    public void ValuesRoundTripAndReadsOfAnotherTypeOrAbsentKeyGiveZero()
    {
        var store = Open();
        store.SetInt("level", 3);
        store.SetFloat("sens", 0.35f);
        store.SetString("owned", "true");
        store.Save();
        var back = Open();
        Assert.Equal(3, back.GetInt("level"));
        Assert.Equal(0.35f, back.GetFloat("sens"));
        Assert.Equal("true", back.GetString("owned"));
        // A type mismatch gives zero and is not converted: level holds the int 3 but reads as 0
        // when asked for as a float.
        Assert.Equal(0f, back.GetFloat("level"));
        Assert.Equal("", back.GetString("level"));
        Assert.Equal(0, back.GetInt("sens"));
        Assert.Equal(0, back.GetInt("owned"));
        Assert.Equal(0, back.GetInt("missing"));
        Assert.Equal("", back.GetString("missing"));
        back.DeleteAll();
        back.Save();
        Assert.Equal(0, Open().Count);
    }

    public enum Flush { Wait, Pause, Quit, SceneSwitch }

    [Theory]
    [InlineData(Flush.Wait)]
    [InlineData(Flush.Pause)]
    [InlineData(Flush.Quit)]
    [InlineData(Flush.SceneSwitch)]
    public void AChangeReachesTheDiskWithinASecondAndAtOnceOnPauseQuitAndSceneSwitch(Flush when)
    {
        using var t = new TestHost(() => { });
        string file = t.Host.Store.FilePath!;
        PlayerPrefs.SetInt("coins", 42);
        switch (when)
        {
            case Flush.Wait:
                // A quarter of a second in, the change must not be on disk yet, which shows that
                // changes are held back and not written one by one. The next 0.75 completes the
                // second.
                t.Host.RunSeconds(0.25f);
                Assert.Equal(0, new KeyValueStore(file, FixedClock.Now).GetInt("coins"));
                t.Host.RunSeconds(0.75f);
                break;
            case Flush.Pause: t.Host.SetApplicationPaused(true); break;
            case Flush.Quit: t.Host.Quit(); break;
            case Flush.SceneSwitch: t.Host.LoadScene("Other"); break;
        }
        // Read while the host is still alive, so a save made during its disposal cannot account
        // for the result.
        Assert.Equal(42, new KeyValueStore(file, FixedClock.Now).GetInt("coins"));
    }

    [Fact]
    public void AFailingSaveKeepsTheChangeAndRetriesWithoutFloodingTheLog()
    {
        using var t = new TestHost(() => { }, rethrow: false);
        var file = t.Host.Store.FilePath!;
        // A folder where the file should be makes every replace fail.
        Directory.CreateDirectory(file);
        PlayerPrefs.SetInt("coins", 9);
        t.Host.RunSeconds(2f);
        // One line for two seconds of failing saves, so repeated attempts stay quiet.
        int failures = t.Host.LogLines.Count(l => l.Contains("Could not save"));
        Assert.Equal(1, failures);
        Assert.True(t.Host.Store.HasUnsavedChanges);
        // Without the recursive flag this works only on an empty folder, so it would also fail if
        // a save had left something inside.
        Directory.Delete(file);
        t.Host.RunSeconds(1f);
        Assert.Equal(9, new KeyValueStore(file, FixedClock.Now).GetInt("coins"));
        Assert.Contains(t.Host.LogLines, l => l.Contains("works again"));
    }

    [Fact]
    public void AnyFailureOfASaveIsLoggedAndRetriedAndLaterSavesStillHappen()
    {
        var log = new Log();
        var store = new CrashingStore(StorePath, log) { crash = true };
        store.SetInt("coins", 5);
        // About 120 ticks at 60 per second; Tick takes the running time in seconds, not the step.
        for (double t = 0; t < 2; t += 1 / 60.0) store.Tick(t);
        int failures = log.Lines.Count(l => l.StartsWith("error:") && l.Contains("Could not save"));
        // At least one failure is reported, but far fewer than one per tick.
        Assert.InRange(failures, 1, 4);
        Assert.Empty(Directory.GetFiles(dir, "*.tmp"));

        store.crash = false;
        // No Save is called: ticks alone have to bring the retry once writing works again.
        store.Tick(3);
        store.Tick(4);
        Assert.Equal(5, Open().GetInt("coins"));
        store.SetInt("coins", 6);
        store.Save();
        Assert.Equal(6, Open().GetInt("coins"));
    }
}
