/*
 * Starts the built game as a separate process on a prepared data folder and judges it from
 * outside, by exit code, printed lines and the files left behind. Each test has its own temporary
 * folder, since xUnit makes a new instance per test. Output is collected in the background, so
 * tests wait for the exit before reading the lines. The app is disposed at the end of the test
 * method, before Dispose removes the folder under it.
 */
using System;
using System.Collections.Generic;
using System.Diagnostics;
using System.IO;
using System.Linq;
using System.Threading;
using MechShift.Engine.Hosting;
using MechShift.Engine.Storage;
using Xunit;

namespace GameTests.Faults;

/// <summary>The built game on a data folder it cannot use, one another game holds, or files in it that are no files.</summary>
[Trait("Category", "System")]
public sealed class DataFolderAppTests : IDisposable
{
    /// <summary>
    /// The game's exit codes, written as plain numbers so that changing one in the game fails these
    /// tests.
    /// </summary>
    private const int Unusable = 3, InUse = 4, NotSaved = 5;
    /// <summary>
    /// A ceiling, not a delay: past it WaitForExit kills the game and throws with its last lines,
    /// so a hang becomes a failure.
    /// </summary>
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(60);
    private readonly TempDataFolder folder = new();

    public void Dispose() => folder.Dispose();

    public enum BadFolder { NamesAFile, CannotBeMade, NoHome, HomeNowhere, DataHomeUnwritable }

    [Theory]
    [InlineData(BadFolder.NamesAFile)]
    [InlineData(BadFolder.CannotBeMade)]
    [InlineData(BadFolder.NoHome)]
    [InlineData(BadFolder.HomeNowhere)]
    [InlineData(BadFolder.DataHomeUnwritable)]
    public void AFolderThatCannotBeUsedIsRefusedWithAMessageAndItsOwnExitCode(BadFolder bad)
    {
        // An ordinary file stands where a folder is needed. No directory can be made at or below
        // it, whatever rights the tests run with.
        var file = Path.Combine(folder.Path, "a-file");
        File.WriteAllText(file, "");
        // A null removes the variable, so a value set on the test machine cannot stand in for HOME
        // in the cases that break HOME.
        var env = new Dictionary<string, string?> { ["XDG_DATA_HOME"] = null };
        var args = new List<string> { "--headless", "--frames", "5" };
        switch (bad)
        {
            case BadFolder.NamesAFile: args.AddRange(new[] { "--data-dir", file }); break;
            case BadFolder.CannotBeMade: args.AddRange(new[] { "--data-dir", Path.Combine(file, "saves") }); break;
            case BadFolder.NoHome: env["HOME"] = null; break;
            case BadFolder.HomeNowhere: env["HOME"] = Path.Combine(folder.Path, "gone"); break;
            case BadFolder.DataHomeUnwritable: env["XDG_DATA_HOME"] = file; break;
        }
        using var app = BuiltApp.Start(env, args.ToArray());
        Assert.Equal(Unusable, app.WaitForExit(Patience));
        Assert.Contains(app.Lines, l => l.StartsWith("MechShift: ", StringComparison.Ordinal) && l.Contains("--data-dir"));
        Assert.DoesNotContain(app.Lines, l => l.Contains("Unhandled"));
        // The game inherits the tests' working directory, so a data path that had turned relative
        // for want of a home would show up here.
        Assert.False(Directory.Exists(Path.Combine(Environment.CurrentDirectory, ".local")));
    }

    [Fact]
    public void AFreshFolderIsMadeAndItsNoticesAreNotPrintedAsWarnings()
    {
        // Neither "new" nor "saves" exists yet, so the game has to make both levels.
        var dir = Path.Combine(folder.Path, "new", "saves");
        using var app = BuiltApp.Start("--headless", "--scene", "MainMenu", "--frames", "30", "--data-dir", dir);
        Assert.Equal(0, app.WaitForExit(Patience));
        Assert.Contains(app.Lines, l => l.StartsWith("options.json: none in", StringComparison.Ordinal));
        Assert.DoesNotContain(app.Lines, l => l.StartsWith("warning:", StringComparison.Ordinal) || l.StartsWith("error:", StringComparison.Ordinal));
        Assert.True(File.Exists(Path.Combine(dir, HeadlessHost.StoreFileName)));
    }

    [Fact]
    public void ASecondGameOnTheSameFolderSaysItIsInUseAndAKilledOneLetsItGo()
    {
        // Given far more seconds than the test lasts, so it still holds the folder when the second
        // game starts. Its store file appearing is the sign that it has got that far.
        using var first = BuiltApp.Start("--headless", "--autoplay", "--seconds", "100000", "--data-dir", folder.Path);
        var store = Path.Combine(folder.Path, HeadlessHost.StoreFileName);
        var waited = Stopwatch.StartNew();
        while (!File.Exists(store) && waited.Elapsed < Patience) Thread.Sleep(50);
        Assert.True(File.Exists(store), "the first game never saved");

        using (var second = BuiltApp.Start("--headless", "--frames", "5", "--data-dir", folder.Path))
        {
            Assert.Equal(InUse, second.WaitForExit(Patience));
            Assert.Contains(second.Lines, l => l.Contains("in use by another MechShift"));
        }
        // A kill runs no clean-up, so the hold on the folder has to end with the process; if it
        // outlived it, the third game would return 4 instead of 0.
        first.Kill();
        using var third = BuiltApp.Start("--headless", "--frames", "5", "--data-dir", folder.Path);
        Assert.Equal(0, third.WaitForExit(Patience));
    }

    [DiskFaultFact]
    public void ProgressStillUnsavedWhenTheGameClosesIsToldAndTheExitCodeSaysSo()
    {
        using var disk = DiskFaults.SmallDisk(512);
        // Filled before the start, so no save can succeed. The folder itself is usable, which is
        // why the code expected is 5 and not 3. The disk is declared before the app and so is
        // disposed after it.
        disk.Fill();
        using var app = BuiltApp.Start("--headless", "--scene", "MainMenu", "--frames", "300", "--data-dir", disk.Folder);
        Assert.Equal(NotSaved, app.WaitForExit(Patience));
        Assert.Contains(app.Lines, l => l.StartsWith("MechShift: the progress of this run could not be saved", StringComparison.Ordinal));
        Assert.Empty(Directory.GetFiles(disk.Folder, "*.tmp"));
    }

    [Theory]
    [InlineData("prefs.json", true)]
    [InlineData("options.json", true)]
    [InlineData("device.json", true)]
    [InlineData("adnetwork.json", true)]
    [InlineData("links.json", true)]
    [InlineData("analytics.jsonl", true)]
    [InlineData("prefs.json", false)]
    [InlineData("options.json", false)]
    [InlineData("links.json", false)]
    [InlineData("analytics.jsonl", false)]
    public void ADataFileThatIsAFifoOrADeviceIsRefusedByNameAndLeftAsItIs(string name, bool fifo)
    {
        var path = Path.Combine(folder.Path, name);
        // Both kinds would trap a careless reader: opening a FIFO waits for a writer that never
        // comes, and /dev/zero never ends. A game that tried would run into the time limit.
        if (fifo) Process.Start("mkfifo", path).WaitForExit();
        else File.CreateSymbolicLink(path, "/dev/zero");

        using var app = BuiltApp.Start("--headless", "--scene", "MainMenu", "--frames", "300", "--data-dir", folder.Path);
        // The menu's first start is progress; with the store refused, it cannot be saved and the exit code says so.
        Assert.Equal(name == HeadlessHost.StoreFileName ? NotSaved : 0, app.WaitForExit(Patience));
        // Analytics only ever appends, so it follows no link at all.
        Assert.Contains(app.Lines, l => l.Contains(path) && l.Contains(fifo ? "FIFO" : name == "analytics.jsonl" ? "link" : "device"));
        // LinkTarget is null for the FIFO and set for the link, so this shows the link was not
        // replaced by a regular file. The next check shows that nothing was set aside as a broken
        // data file either.
        Assert.Equal(fifo, new FileInfo(path).LinkTarget is null);
        Assert.Empty(Directory.GetFiles(folder.Path, "*" + DataFile.BrokenSuffix + "*"));
    }
}
