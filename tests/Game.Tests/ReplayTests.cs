/*
 * Records a run driven by autoplay, replays it into a fresh data folder and compares what both
 * runs leave behind. The first test does this in process with two hosts and can also compare the
 * scene and the analytics events in memory. The second starts the built app twice, so it has only
 * exit codes, printed lines and files to compare. In both, the recording must be complete before
 * the replay opens it.
 */
using System;
using System.IO;
using System.Text;
using MechShift.Engine.Hosting.Recording;
using MechShift.Game;
using GameTests.Faults;
using MechShift.Game.platform.analytics;
using Xunit;

namespace GameTests;

/// <summary>Minutes of scripted play, recorded and replayed, end in the same scene with the same saves and analytics.</summary>
[Trait("Category", "System")]
public class ReplayTests
{
    [Fact]
    public void ThreeMinutesOfAutoplayReplayToTheSameSavesAndAnalytics()
    {
        using var temp = new TempDataFolder();
        string file = Path.Combine(temp.Path, "run.rec"), again = Path.Combine(temp.Path, "again");
        using var recorded = new GameFixture(seed: 21, o =>
        {
            o.Autoplay = true;
            o.RecordFile = file;
        });
        recorded.Host.LoadScene("Boot");
        recorded.Host.RunSeconds(180f);
        recorded.Host.Quit();
        // The recorded host stays alive until the test ends, so the recording is flushed here for
        // Load to read the whole of it.
        recorded.Host.World.Recorder!.Flush();
        // Proves that play got through level 1; without it, two runs that did nothing would also
        // compare equal.
        Assert.Contains("Complete_Level1", recorded.Host.AnalyticsEvents);

        var recording = InputRecording.Load(file);
        // The recorded data files must be in the new folder before a host is created on it, so
        // that the replay starts from the same saves.
        recording.WriteDataFiles(again);
        using var host = MechShiftGame.CreateHeadless(recording.HostOptions(again));
        host.Replay(recording);
        host.Quit();

        Assert.Equal(recorded.Host.ActiveSceneName, host.ActiveSceneName);
        Assert.Equal(recorded.Host.AnalyticsEvents, host.AnalyticsEvents);
        Assert.Equal(Encoding.UTF8.GetString(recorded.Host.Store.Snapshot()), Encoding.UTF8.GetString(host.Store.Snapshot()));
        Assert.Equal(File.ReadAllLines(Path.Combine(recorded.DataDirectory, AppAnalytics.FileName)),
            File.ReadAllLines(Path.Combine(again, AppAnalytics.FileName)));
    }

    [Fact]
    public void TheAppReplaysARecordedRunToTheSameFiles()
    {
        using var temp = new TempDataFolder();
        string first = Path.Combine(temp.Path, "first"), second = Path.Combine(temp.Path, "second"), file = Path.Combine(temp.Path, "run.rec");
        using (var run = BuiltApp.Start("--headless", "--autoplay", "--seed", "4", "--seconds", "60", "--data-dir", first, "--record", file))
            Assert.Equal(0, run.WaitForExit(TimeSpan.FromSeconds(60)));
        using (var replay = BuiltApp.Start("--headless", "--replay", file, "--data-dir", second))
        {
            Assert.Equal(0, replay.WaitForExit(TimeSpan.FromSeconds(60)));
            // 60 seconds at 60 frames each make 3600, so a replay that stops early fails here.
            Assert.Contains(replay.Lines, l => l.StartsWith("Replayed 3600 of 3600 frames; the scene is", StringComparison.Ordinal));
        }
        foreach (var name in new[] { MechShift.Engine.Hosting.HeadlessHost.StoreFileName, AppAnalytics.FileName })
            Assert.Equal(File.ReadAllText(Path.Combine(first, name)), File.ReadAllText(Path.Combine(second, name)));
        // Guards against two logs that match only because no level was started.
        Assert.Contains("Started_Level_1", File.ReadAllText(Path.Combine(second, AppAnalytics.FileName)));
    }
}
