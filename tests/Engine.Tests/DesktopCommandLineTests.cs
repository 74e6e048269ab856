/*
 * Runs the desktop app in-process: arguments go to CommandLine.Parse or DesktopHost.Run, and the
 * tests check the exit code, the printed text and the files left in a temporary data folder.
 * CreateWorld supplies a small game whose scenes each provoke one behaviour, such as logging,
 * saving a preference or playing a sound. Exit code 0 means success, 2 a request that was refused,
 * and 7 the forced crash. One StringWriter serves as both output streams, so a test sees
 * everything printed but not which stream it used.
 */
using System;
using System.IO;
using MechShift.Engine.Audio;
using MechShift.Engine.Core;
using MechShift.Engine.Hosting;
using MechShift.Desktop;
using MechShift.Engine.Rendering;
using MechShift.Engine.Scenes;
using MechShift.Engine.Storage;

namespace EngineTests;

/// <summary>The app's command line and its headless runs.</summary>
public sealed class DesktopCommandLineTests : IDisposable
{
    private readonly TempDataFolder folder = new();
    private string dir => folder.Path;

    [Fact]
    public void OptionsAreRead()
    {
        // Covers edge values that must be accepted: a negative seed, whose leading dash must not
        // be taken for an option, and a frame rate of 0.
        var (o, error) = CommandLine.Parse(new[] { "--scene", "MainMenu", "--data-dir", "/tmp/x", "--seed", "-4", "--frames", "12", "--seconds", "2.5",
            "--screenshot", "a.png", "--width", "800", "--height", "600", "--fps", "0", "--autoplay", "--msaa", "off", "--mix-log", "mix.tsv", "--export-sounds", "out" });
        Assert.Null(error);
        Assert.Equal(new DesktopOptions
        {
            Scene = "MainMenu", DataDirectory = "/tmp/x", Seed = -4, Frames = 12, Seconds = 2.5f, Screenshot = "a.png",
            Width = 800, Height = 600, Fps = 0, Autoplay = true, Msaa = false, MixLog = "mix.tsv", ExportSounds = "out",
        }, o);
    }

    /// <summary>
    /// Three kinds of bad line: an option with no value, where a following option does not count as
    /// one; a value out of range or not a number; and options that conflict, such as a replay
    /// combined with a seed or a recording.
    /// </summary>
    [Theory]
    [InlineData("--bogus")]
    [InlineData("--frames")]
    [InlineData("--frames", "0")]
    [InlineData("--frames", "ten")]
    [InlineData("--seconds", "-1")]
    [InlineData("--seconds", "NaN")]
    [InlineData("--width", "99999")]
    [InlineData("--scene", "--headless")]
    [InlineData("--headless", "--screenshot", "x.png")]
    [InlineData("--msaa", "maybe")]
    [InlineData("--replay", "run.rec", "--seed", "3")]
    [InlineData("--replay", "run.rec", "--record", "again.rec")]
    [InlineData("--replay")]
    [InlineData("--mix-log")]
    [InlineData("--export-sounds", "--headless")]
    public void BadLinesPrintUsageAndExitWithTwo(params string[] args)
    {
        var output = new StringWriter();
        int code = new DesktopHost(CreateWorld, "Start", output, output).Run(args);
        Assert.Equal(2, code);
        Assert.Contains("usage: MechShift", output.ToString());
    }

    [Fact]
    public void HelpPrintsUsageAndExitsWithZero()
    {
        var output = new StringWriter();
        Assert.Equal(0, new DesktopHost(CreateWorld, "Start", output, output).Run(new[] { "--help" }));
        Assert.Contains("--headless", output.ToString());
    }

    [Fact]
    public void HeadlessRunPlaysTheFramesAndSavesTheStore()
    {
        var output = new StringWriter();
        var host = new DesktopHost(CreateWorld, "Start", output, output);
        // Headless time advances at 60 frames per second, so 0.5 seconds gives exactly 30 frames.
        Assert.Equal(0, host.Run(new[] { "--headless", "--seconds", "0.5", "--data-dir", dir, "--autoplay" }));
        Assert.Equal(30, host.FramesRun);
        // The key is set by the Marker component in the start scene, so finding it on disk proves
        // that preferences are saved when the run ends.
        Assert.Contains("\"ran\"", File.ReadAllText(Path.Combine(dir, HeadlessHost.StoreFileName)));
        Assert.Contains("autoplay True", output.ToString());
        Assert.Contains("Ran 30 frames (0.5 s of game time)", output.ToString());
        Assert.Contains("frame time median", output.ToString());
    }

    [Fact]
    public void VersionFlagPrintsTheBuildsVersion()
    {
        var output = new StringWriter();
        Assert.Equal(0, new DesktopHost(CreateWorld, "Start", output, output).Run(new[] { "--version" }));
        Assert.Equal("MechShift " + BuildInfo.Version, output.ToString().Trim());
        // Only the start must be three dotted numbers, which leaves room for a suffix.
        Assert.Matches(@"^\d+\.\d+\.\d+", BuildInfo.Version);
    }

    [Fact]
    public void EachRunLogsToTheDataFolderKeepingTheLastThreeAndTheTerminalGetsOnlyStartUpLines()
    {
        // Four runs are one more than is kept: the newest log has the plain name, the two before
        // it become .1 and .2, and the first run's log is gone.
        for (int run = 1; run <= 4; run++)
        {
            var output = new StringWriter();
            Assert.Equal(0, new DesktopHost(CreateWorld, "Start", output, output).Run(new[] { "--headless", "--frames", "5", "--scene", "Chatty", "--data-dir", dir }));
            Assert.Contains("chat 1", output.ToString());
            // Ordinary lines stop reaching the terminal by the third frame, yet the warning from
            // the fourth still gets through. The log file has both.
            Assert.DoesNotContain("chat 3", output.ToString());
            Assert.Contains("warning: chat 4 is a warning", output.ToString());
        }
        var log = File.ReadAllText(Path.Combine(dir, "mechshift.log"));
        Assert.Contains("chat 3", log);
        Assert.Contains("Ran 5 frames", log);
        Assert.True(File.Exists(Path.Combine(dir, "mechshift.1.log")) && File.Exists(Path.Combine(dir, "mechshift.2.log")));
        Assert.Single(Directory.GetFiles(dir, "mechshift.*.log"), f => f.EndsWith(".2.log", StringComparison.Ordinal));
        Assert.Equal(2, Directory.GetFiles(dir, "mechshift.*.log").Length);
    }

    [Fact]
    public void AForcedCrashLeavesAReportInTheDataFolderAndSaysWhere()
    {
        var output = new StringWriter();
        Assert.Equal(7, new DesktopHost(CreateWorld, "Start", output, output).Run(new[] { "--headless", "--frames", "5", "--data-dir", dir, "--crash-test" }));
        // Exactly one report is expected, and its full path must be printed so that a player can
        // find it.
        var report = Assert.Single(Directory.GetFiles(dir, "crash-*.txt"));
        Assert.Contains("A crash report is in " + report, output.ToString());
        var text = File.ReadAllText(report);
        // The report needs its headings even in a headless run, where the renderer reads "none".
        // The entry with three spaces and "at" matches a stack trace line.
        foreach (var field in new[] { "Version: " + BuildInfo.Version, "OS: ", "GL renderer: none", "Last log lines", "options.json", "--crash-test asked for a crash", "   at " })
            Assert.Contains(field, text);
    }

    /// <summary>
    /// The extension picks the format. The PNG case checks the file signature; the ICO case checks
    /// a header of type 1 holding 4 images. A .bmp name is refused with code 2, so its start text
    /// goes unused.
    /// </summary>
    [Theory]
    [InlineData("icon.png", 0, "\x89PNG")]
    [InlineData("icon.ico", 0, "\0\0\x01\0\x04\0")]
    [InlineData("icon.bmp", 2, "")]
    public void TheIconIsWrittenAsPngOrIco(string name, int code, string start)
    {
        var output = new StringWriter();
        var file = Path.Combine(dir, name);
        var host = new DesktopHost(CreateWorld, "Start", output, output, drawIcon: size => new Texture2D(size, size));
        Assert.Equal(code, host.Run(new[] { "--write-icon", file }));
        // Latin-1 turns each byte into the character of the same number, so binary headers can be
        // compared as strings.
        if (code == 0) Assert.StartsWith(start, System.Text.Encoding.Latin1.GetString(File.ReadAllBytes(file)));
    }

    [Fact]
    public void UnknownSceneIsABadValue()
    {
        var output = new StringWriter();
        Assert.Equal(2, new DesktopHost(CreateWorld, "Start", output, output).Run(new[] { "--headless", "--frames", "1", "--scene", "Nowhere", "--data-dir", dir }));
        // The list follows the order in which CreateWorld adds the scenes, so adding or moving one
        // there changes this text.
        Assert.Contains("no scene 'Nowhere'; the scenes are: Start, Other, Speaker, Chatty.", output.ToString());
    }

    [Fact]
    public void TheMixLogShowsEachFramesVoicesWithGainAndPan()
    {
        string log = Path.Combine(dir, "mix.tsv");
        var output = new StringWriter();
        Assert.Equal(0, new DesktopHost(CreateWorld, "Start", output, output).Run(new[] { "--headless", "--frames", "3", "--scene", "Speaker", "--data-dir", dir, "--mix-log", log }));
        var lines = File.ReadAllLines(log);
        Assert.Equal(MixLog.Header, lines[0]);
        Assert.Equal(3, lines.Length - 1);
        // One row per frame, ending in gain, pan and distance. The source sits 10 m directly to
        // the right, which gives a pan of 1.00 and a distance of 10.0.
        Assert.All(lines[1..], l => Assert.Matches(@"^\d+\t[\d.]+\tbeep\tSpeaker\tEffects\t0\.198\t1\.00\t10\.0$", l));
    }

    [Fact]
    public void ExportingSoundsWritesThroughTheGameAndReportsTheFiles()
    {
        var output = new StringWriter();
        string? asked = null;
        // Stands in for the game's exporter: it records the folder it was given and reports one
        // file without writing it.
        var host = new DesktopHost(CreateWorld, "Start", output, output, exportSounds: d => { asked = d; return new[] { "a.wav\t1.00 s" }; });
        Assert.Equal(0, host.Run(new[] { "--export-sounds", dir }));
        Assert.Equal(dir, asked);
        Assert.Contains("Wrote 1 sound files", output.ToString());
        // Without an exporter the same option is refused.
        Assert.Equal(2, new DesktopHost(CreateWorld, "Start", output, output).Run(new[] { "--export-sounds", dir }));
    }

    /// <summary>A beep 10 m to the right of a listener at the origin.</summary>
    private static void Speaker()
    {
        new GameObject("Ears").AddComponent<AudioListener>();
        var go = new GameObject("Speaker");
        go.transform.position = new System.Numerics.Vector3(10, 0, 0);
        var s = go.AddComponent<AudioSource>();
        (s.clip, s.loop, s.spatialBlend, s.minDistance, s.maxDistance) = (new AudioClip("beep", new short[4410]), true, 1f, 2f, 1000f);
        // The clip is pure silence, which does not matter because the mix log reports gain and
        // pan, not sample levels. Looping keeps the voice in all three frames.
        s.Play();
    }

    /// <summary>
    /// Attribute arguments must be constants, so names in braces stand for paths that exist only
    /// once the test has built its files.
    /// </summary>
    [Theory]
    [InlineData("--replay", "/dev/zero", "/dev/zero is a character device, not a regular file")]
    [InlineData("--replay", "{fifo}", "is a FIFO, not a regular file")]
    [InlineData("--replay", "{folder}", "is a folder, not a regular file")]
    [InlineData("--replay", "{huge}", "is larger than 256 MB")]
    [InlineData("--replay", "{missing}", "does not exist")]
    [InlineData("--replay", "{broken}", "line 2: \"dt\" is 1e30, outside 0 to 3600")]
    [InlineData("--record", "{saves}", "is in the data folder")]
    [InlineData("--record", "{link}", "is in the data folder")]
    [InlineData("--record", "{folder}", "it is a folder")]
    [InlineData("--record", "{fifo}", "cannot be written")]
    [InlineData("--record", "/dev/full", "/dev/full is a character device, not a regular file")]
    [InlineData("--record", "/proc/no-such.rec", "cannot be written")]
    public void RecordingAndReplayFilesThatCannotBeUsedAreRefusedBeforeTheFirstFrame(string option, string target, string problem)
    {
        var files = Path.Combine(dir, "files");
        Directory.CreateDirectory(Path.Combine(files, "a-folder"));
        var saves = Path.Combine(dir, "saves");
        Directory.CreateDirectory(saves);
        File.WriteAllText(Path.Combine(saves, HeadlessHost.StoreFileName), "{}");
        // Sets the length without writing any data: 300 MB is over the 256 MB limit.
        using (var huge = File.Create(Path.Combine(files, "huge.rec"))) huge.SetLength(300L << 20);
        File.WriteAllLines(Path.Combine(files, "broken.rec"), new[]
        {
            "{\"format\":\"mechshift-input/1\",\"seed\":1,\"autoplay\":false,\"start\":\"2026-06-01T12:00:00\",\"width\":1280,\"height\":720,"
                + "\"device\":\"Headless\",\"memory\":4096,\"sdk\":30,\"network\":\"ReachableViaLocalAreaNetwork\",\"files\":{}}",
            "{\"dt\":1e30,\"w\":1280,\"h\":720}",
        });
        if (OperatingSystem.IsLinux()) System.Diagnostics.Process.Start("mkfifo", Path.Combine(files, "a-fifo"))!.WaitForExit();
        // Lies outside the saves folder but points into it, so a check on the written path alone
        // would miss it.
        File.CreateSymbolicLink(Path.Combine(files, "to-saves.rec"), Path.Combine(saves, HeadlessHost.StoreFileName));
        target = target.Replace("{fifo}", Path.Combine(files, "a-fifo")).Replace("{folder}", Path.Combine(files, "a-folder"))
            .Replace("{huge}", Path.Combine(files, "huge.rec")).Replace("{missing}", Path.Combine(files, "none.rec"))
            .Replace("{broken}", Path.Combine(files, "broken.rec")).Replace("{saves}", Path.Combine(saves, HeadlessHost.StoreFileName))
            .Replace("{link}", Path.Combine(files, "to-saves.rec"));
        var output = new StringWriter();
        var host = new DesktopHost(CreateWorld, "Start", output, output);
        // Recording uses the saves folder as its data folder, which puts the store file and the
        // link's target inside it. Replay gets a separate folder.
        var data = option == "--replay" ? Path.Combine(dir, "replayed") : saves;
        Assert.Equal(2, host.Run(new[] { "--headless", "--frames", "5", option, target, "--data-dir", data }));
        Assert.Equal(0, host.FramesRun);
        Assert.Contains(problem, output.ToString());
        // A refusal is a plain message, never a stack trace.
        Assert.DoesNotContain("   at ", output.ToString());
        // The store must come through untouched, above all when it was itself named as the
        // recording target.
        Assert.Equal("{}", File.ReadAllText(Path.Combine(saves, HeadlessHost.StoreFileName)));
    }

    /// <summary>Logs a line each frame, the fourth as a warning.</summary>
    private sealed class Chatter : MonoBehaviour
    {
        private int frame;

        protected override void Update()
        {
            // Counts before comparing, so five frames log chat 1, 2, 3 and 5, with the warning in
            // fourth place.
            if (++frame == 4) MechShift.Engine.Diagnostics.Debug.LogWarning("chat 4 is a warning");
            else MechShift.Engine.Diagnostics.Debug.Log("chat " + frame);
        }
    }

    private sealed class Marker : MonoBehaviour
    {
        protected override void Start()
        {
            MechShift.Engine.Storage.PlayerPrefs.SetInt("ran", 1);
            // Logged during start-up, early enough for the line to reach the terminal, where the
            // headless test looks for it.
            MechShift.Engine.Diagnostics.Debug.Log("autoplay " + EngineWorld.Require().Autoplay);
        }
    }

    /// <summary>
    /// Matches the factory that DesktopHost takes. "Other" is an empty scene, present as a second
    /// name to list.
    /// </summary>
    private EngineWorld CreateWorld(GameHostOptions options, IPlatformServices platform, IRenderBackend renderer, IAudioBackend audio)
        => new GameDefinition { Scenes = new SceneRegistry().Add("Start", () => new GameObject("Marker").AddComponent<Marker>()).Add("Other", () => { }).Add("Speaker", Speaker)
                .Add("Chatty", () => new GameObject("Chatter").AddComponent<Chatter>()) }
            .CreateWorld(options, platform, renderer, audio);

    public void Dispose()
    {
        folder.Dispose();
    }
}
