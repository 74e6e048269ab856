using System;
using System.IO;
using System.Linq;

namespace GameTests.Faults;

/// <summary>A recording whose disk fills up stops with one line; the run plays on to its end and exits cleanly.</summary>
[Trait("Category", "System")]
public class RecordingDiskFaultTests
{
    [DiskFaultFact]
    public void AFullDiskEndsTheRecordingWithOneLineAndPlayGoesOn()
    {
        using var disk = DiskFaults.SmallDisk(64);
        using var saves = new TempDataFolder();
        var file = Path.Combine(disk.Folder, "run.rec");
        using var app = BuiltApp.Start("--headless", "--autoplay", "--scene", "MainMenu", "--seed", "3", "--frames", "3000", "--data-dir", saves.Path, "--record", file);
        Assert.Equal(0, app.WaitForExit(TimeSpan.FromMinutes(2)));
        Assert.Single(app.Lines, l => l.Contains($"recording to {file} stopped after", StringComparison.Ordinal));
        Assert.Contains(app.Lines, l => l.StartsWith("Ran 3000 frames", StringComparison.Ordinal));
        Assert.DoesNotContain(app.Lines, l => l.TrimStart().StartsWith("at ", StringComparison.Ordinal));
    }
}
