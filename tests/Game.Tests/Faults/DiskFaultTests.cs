using System;
using System.IO;
using System.Linq;
using System.Text;
using MechShift.Engine.Hosting;
using MechShift.Engine.Storage;
using MechShift.Game;
using MechShift.Game.platform.analytics;
using Xunit;

namespace GameTests.Faults;

/// <summary>
/// The data folder turns read-only or the disk fills up in the middle of scripted play: the fault is told once,
/// play goes on, the saved file stays as it was, and once the disk is fine again everything reaches it.
/// </summary>
[Trait("Category", "System")]
public class DiskFaultTests
{
    [DiskFaultFact]
    public void AReadOnlyFolderIsToldOnceAndSavingResumesWhenItIsWritable()
    {
        using var disk = DiskFaults.SmallDisk(8192);
        PlayThrough(disk, () => disk.ReadOnly(true), () => disk.ReadOnly(false));
    }

    [DiskFaultFact]
    public void AFullDiskIsToldOnceAndSavingResumesWhenThereIsRoom()
    {
        using var disk = DiskFaults.SmallDisk(512);
        string? filler = null;
        PlayThrough(disk, () => filler = disk.Fill(), () => File.Delete(filler!));
    }

    private static void PlayThrough(DiskFaults disk, Action breakIt, Action mendIt)
    {
        using var host = MechShiftGame.CreateHeadless(new GameHostOptions { DataDirectory = disk.Folder, Seed = 3, Autoplay = true });
        var store = Path.Combine(disk.Folder, HeadlessHost.StoreFileName);
        host.LoadScene("MainMenu");
        host.RunSeconds(20f);
        host.Store.Save();
        var before = File.ReadAllText(store);

        breakIt();
        int eventsBefore = host.AnalyticsEvents.Count;
        host.RunSeconds(60f);
        Assert.True(host.AnalyticsEvents.Count > eventsBefore, "play stopped while the disk was faulty");
        Assert.NotEqual(before, Encoding.UTF8.GetString(host.Store.Snapshot()));
        Assert.Equal(before, File.ReadAllText(store));
        Assert.Single(host.LogLines, l => l.Contains("Could not save"));
        // Short analytics lines may still fit in a full disk's last page, so that fault is told at most once.
        Assert.InRange(host.LogLines.Count(l => l.Contains("analytics: could not write")), 0, 1);
        Assert.DoesNotContain(host.LogLines, l => l.StartsWith("error:", StringComparison.Ordinal) && !l.Contains("Could not save"));

        mendIt();
        Assert.True(host.RunUntil(() => Encoding.UTF8.GetString(host.Store.Snapshot()) == File.ReadAllText(store), 2f), "saving did not resume");
        Assert.Contains(host.LogLines, l => l.Contains("works again"));
        // Events sent while the disk was faulty wait for the next one, then all reach the file in order.
        int sent = host.AnalyticsEvents.Count;
        Assert.True(host.RunUntil(() => host.AnalyticsEvents.Count > sent, 120f), "no analytics event came after the disk was mended");
        var written = File.ReadAllLines(Path.Combine(disk.Folder, AppAnalytics.FileName)).Select(l => l.Split('"')[3]);
        Assert.Equal(host.AnalyticsEvents, written);
    }
}
