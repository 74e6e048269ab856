/*
 * Records a headless run to a file, replays it in a second host with its own data folder, and
 * compares the stored values and log lines of both. The Witness component turns what each frame
 * sees into stored values, so a difference in input, time or random numbers shows up at the end.
 * The other tests cover a file cut short, a file of another kind, and a replay into a folder
 * already in use.
 */
using System;
using System.IO;
using System.Linq;
using MechShift.Engine.Core;
using MechShift.Engine.Hosting;
using MechShift.Engine.Hosting.Recording;
using MechShift.Engine.Scenes;
using MechShift.Engine.Storage;
using MechShift.Engine.Timing;
using MechShift.Engine.UI;
using Random = MechShift.Engine.Mathematics.Random;

namespace EngineTests;

/// <summary>A run recorded through the host is played back to the same state.</summary>
public sealed class RecordReplayTests : IDisposable
{
    private readonly TempDataFolder folder = new();
    private string root => folder.Path;

    /// <summary>Folds everything a frame can see (input, pointers, clocks, screen, random numbers, pauses) into the store.</summary>
    private sealed class Witness : MonoBehaviour
    {
        /// <summary>
        /// Each frame's hash covers the previous hash too, so one differing frame changes the final
        /// trace. String hash codes vary between processes in .NET, so traces compare only within
        /// one test run. Drawing a random value each frame also reveals an extra or missing draw
        /// elsewhere.
        /// </summary>
        protected override void Update()
        {
            var input = MechShift.Engine.Input.Input.GetAxis(TestControls.Vertical) * 3 + (MechShift.Engine.Input.Input.GetButtonDown(TestControls.Fire1) ? 1 : 0);
            var p = MechShift.Engine.Input.Input.pointerPosition;
            var seen = $"{input:R} {p.X:R} {p.Y:R} {Time.realtimeSinceStartup:R} {MechShift.Engine.Platform.LocalClock.Now:o} "
                + $"{MechShift.Engine.Platform.Screen.width}x{MechShift.Engine.Platform.Screen.height} {Random.value:R}";
            PlayerPrefs.SetString("trace", (PlayerPrefs.GetString("trace") + seen).GetHashCode().ToString());
            PlayerPrefs.SetInt("frames", PlayerPrefs.GetInt("frames") + 1);
        }

        /// <summary>
        /// Counts pauses and not resumes, so the run below should store 1.
        /// </summary>
        protected override void OnApplicationPause(bool paused) => PlayerPrefs.SetInt("pauses", PlayerPrefs.GetInt("pauses") + (paused ? 1 : 0));
    }

    private static SceneRegistry Scenes() => new SceneRegistry()
        .Add("Test", () =>
        {
            new GameObject("Witness").AddComponent<Witness>();
            var panel = new GameObject("Panel");
            for (int i = 0; i < 3; i++)
            {
                // Siblings of one name: the recording must still press the right one.
                var b = new GameObject("Button").AddComponent<Button>();
                b.transform.SetParent(panel.transform);
                // The loop variable is shared by all the handlers; without this copy each would
                // see 3 once the loop has ended.
                int n = i;
                // Appends one digit per click, which keeps the order of the clicks as well as
                // their number.
                b.onClick.AddListener(() => PlayerPrefs.SetInt("clicked", PlayerPrefs.GetInt("clicked") * 10 + n + 1));
            }
        })
        .Add("Other", () => new GameObject("Witness").AddComponent<Witness>());

    private HeadlessHost Host(GameHostOptions options) => new(options, Scenes());

    [Fact]
    public void AReplayEndsInTheRecordedState()
    {
        var file = Path.Combine(root, "run.rec");
        // Starts two seconds before midnight, so the date changes once the clock has run that
        // long.
        var first = new GameHostOptions { DataDirectory = Path.Combine(root, "a"), Seed = 11, RecordFile = file, StartTime = new DateTime(2026, 3, 1, 23, 59, 58) };
        string stored, lines;
        using (var host = Host(first))
        {
            // Set before the scene loads and never by the replay, so it can get there only through
            // the recording.
            host.Store.SetInt("kept", 5);
            int startLines = host.LogLines.Count;
            host.LoadScene("Test");
            for (int frame = 0; frame < 240; frame++)
            {
                host.Input.SetAxis(TestControls.Vertical, MathF.Sin(frame * 0.1f));
                host.Input.SetButton(TestControls.Fire1, frame % 7 < 3);
                // Clicks fall on frames 10, 60, 110 and 160, which press children 1, 0, 2 and 1.
                // The handlers append the child's number plus one, giving the 2132 expected below.
                // Roots[1] is the panel, created after the witness; "Other" has no panel, so
                // clicking stops before frame 200.
                if (frame % 50 == 10 && frame < 200) Assert.True(host.Click(host.World.Roots[1].transform.GetChild(frame % 3).GetComponent<Button>()));
                if (frame == 100) host.SetApplicationPaused(true);
                if (frame == 110) host.SetApplicationPaused(false);
                if (frame == 150) host.Platform.ScreenWidth = 1600;
                if (frame == 200) host.LoadScene("Other");
                host.RunFrames(1);
            }
            host.Quit();
            stored = Stored(host);
            lines = string.Join("\n", host.LogLines.Skip(startLines));
        }

        var recording = InputRecording.Load(file);
        Assert.Equal(240, recording.Frames.Count);
        Assert.Equal(BuildInfo.Version, recording.Header.Version);
        var again = Path.Combine(root, "b");
        // The data files must be in place before the replay host is made on that folder.
        recording.WriteDataFiles(again);
        using var replayHost = Host(recording.HostOptions(again));
        // What the worlds said while they were made differs (the replay finds the settings files in place).
        int replayStartLines = replayHost.LogLines.Count;
        var replay = replayHost.Replay(recording);
        // The recorded run was quit before its state was read, so the replay is quit as well.
        replayHost.Quit();
        Assert.Equal(0, replay.MissedClicks);
        Assert.Equal("Other", replayHost.ActiveSceneName);
        Assert.Equal(stored, Stored(replayHost));
        Assert.Equal(lines, string.Join("\n", replayHost.LogLines.Skip(replayStartLines)));
        Assert.Equal(5, replayHost.Store.GetInt("kept"));
        Assert.Equal(2132, replayHost.Store.GetInt("clicked"));
    }

    [Fact]
    public void ACutOffLastLineIsDroppedAndAnythingElseIsNotARecording()
    {
        var file = Path.Combine(root, "cut.rec");
        using (var host = Host(new GameHostOptions { DataDirectory = Path.Combine(root, "c"), RecordFile = file }))
        {
            host.LoadScene("Test");
            host.RunFrames(10);
        }
        var whole = File.ReadAllText(file);
        // Twelve characters reach into the tenth frame's line and no further, so nine whole frames
        // remain.
        File.WriteAllText(file, whole[..^12]);
        Assert.Equal(9, InputRecording.Load(file).Frames.Count);

        File.WriteAllText(file, "{\"event\":\"Main_Menu_Started\"}\n");
        Assert.Throws<InvalidDataException>(() => InputRecording.Load(file));
    }

    [Fact]
    public void ReplayingIntoAFolderWithSavesIsRefused()
    {
        var file = Path.Combine(root, "x.rec");
        using (var host = Host(new GameHostOptions { DataDirectory = Path.Combine(root, "d"), RecordFile = file }))
        {
            host.LoadScene("Test");
            host.RunFrames(2);
        }
        var output = new StringWriter();
        var saves = Path.Combine(root, "d");
        // The host factory throws if it is called; the expected outcome is exit code 2 and a
        // message instead.
        int code = new MechShift.Desktop.DesktopHost((o, p, r, a) => throw new InvalidOperationException(), "Test", output, output)
            .Run(new[] { "--headless", "--replay", file, "--data-dir", saves });
        Assert.Equal(2, code);
        Assert.Contains("needs an empty data folder", output.ToString());
    }

    /// <summary>
    /// Sorts the keys so that the order of writing doesn't matter, and reads each through all three
    /// getters because its type isn't known here.
    /// </summary>
    private static string Stored(HeadlessHost host) => string.Join(",", host.Store.Keys.OrderBy(k => k, StringComparer.Ordinal)
        .Select(k => $"{k}={host.Store.GetInt(k)}/{host.Store.GetFloat(k):R}/{host.Store.GetString(k)}"));

    public void Dispose()
    {
        folder.Dispose();
    }
}
