using System;
using System.IO;
using MechShift.Engine.Core;
using MechShift.Engine.Hosting;
using MechShift.Engine.Hosting.Recording;
using MechShift.Engine.Scenes;

namespace EngineTests;

/// <summary>A recording with one damaged line is refused as a whole, naming the line and what is wrong with it.</summary>
public sealed class RecordingLineTests : IDisposable
{
    private readonly TempDataFolder folder = new();

    [Theory]
    [InlineData(4, "{\"dt\":0.016,\"w\":1280", "the line is not JSON")]                     // cut off in the middle of the file
    [InlineData(4, "{\"dt\":1e30,\"w\":1280,\"h\":720}", "\"dt\" is 1e30")]
    [InlineData(4, "{\"dt\":-0.5,\"w\":1280,\"h\":720}", "\"dt\" is -0.5")]
    [InlineData(4, "{\"dt\":\"NaN\",\"w\":1280,\"h\":720}", "\"dt\" is not a number")]
    [InlineData(4, "{\"w\":1280,\"h\":720}", "\"dt\" is missing")]
    [InlineData(4, "{\"dt\":0.016,\"w\":0,\"h\":720}", "\"w\" is 0")]
    [InlineData(4, "{\"dt\":0.016,\"w\":1280,\"h\":99999999}", "\"h\" is 99999999")]
    [InlineData(4, "{\"dt\":0.016,\"w\":1280.5,\"h\":720}", "\"w\" is not a whole number")]
    [InlineData(4, "{\"dt\":0.016,\"w\":1280,\"h\":720,\"axes\":{\"Vertical\":1e300}}", "axis 'Vertical' is 1e300")]
    [InlineData(4, "{\"dt\":0.016,\"w\":1280,\"h\":720,\"axes\":[1]}", "\"axes\" is not an object")]
    [InlineData(4, "{\"dt\":0.016,\"w\":1280,\"h\":720,\"buttons\":[7]}", "a button is not a name")]
    [InlineData(4, "{\"dt\":0.016,\"w\":1280,\"h\":720,\"pointers\":[[0,1,2]]}", "a pointer is not [id, x, y, down]")]
    [InlineData(4, "{\"dt\":0.016,\"w\":1280,\"h\":720,\"speed\":2}", "unknown field 'speed'")]
    [InlineData(4, "[1,2,3]", "the line is not a JSON object")]
    [InlineData(4, "", "the line is not JSON")]
    [InlineData(3, "{\"a\":\"explode\"}", "action 'explode'")]
    [InlineData(3, "{\"a\":\"click\"}", "action 'click' names no target")]
    [InlineData(1, "{\"format\":\"mechshift-input/1\",\"seed\":1}", "line 1: \"start\" is missing")]
    [InlineData(1, "{\"event\":\"Main_Menu_Started\"}", "line 1: unknown field 'event'")]
    public void ABrokenLineIsNamedAndNothingIsReplayed(int line, string text, string problem)
    {
        var file = Record();
        var lines = File.ReadAllLines(file);
        lines[line - 1] = text;
        File.WriteAllLines(file, lines);
        var e = Assert.Throws<InvalidDataException>(() => InputRecording.Load(file));
        Assert.Contains(line == 1 ? problem : $"line {line}: {problem}", e.Message);
    }

    [Fact]
    public void AnOversizedLineAndAStrangeDataFileNameAreRefused()
    {
        var file = Record();
        var lines = File.ReadAllLines(file);
        // 70,000 letters exceed the limit of 64 KB, which is 65,536 bytes.
        File.WriteAllLines(file, new[] { lines[0], "{\"a\":\"scene\",\"t\":\"" + new string('x', 70_000) + "\"}" });
        Assert.Contains("line 2: the line is longer than 64 KB", Assert.Throws<InvalidDataException>(() => InputRecording.Load(file)).Message);

        // Adds a file entry whose name climbs out of the data folder. If the header lacked the
        // "files" text, nothing would be replaced and the Throws below would fail.
        File.WriteAllLines(file, new[] { lines[0].Replace("\"files\":{", "\"files\":{\"../escape.json\":\"{}\",", StringComparison.Ordinal), lines[2] });
        Assert.Contains("file '../escape.json' is not a data file name", Assert.Throws<InvalidDataException>(() => InputRecording.Load(file)).Message);
    }

    /// <summary>A short run's recording: the header, a scene load, then frames from line 3 on.</summary>
    private string Record()
    {
        var file = Path.Combine(folder.Path, "run.rec");
        var scenes = new SceneRegistry().Add("Test", () => new GameObject("Thing"));
        using (var host = new HeadlessHost(new GameHostOptions { DataDirectory = Path.Combine(folder.Path, "data"), RecordFile = file }, scenes))
        {
            host.LoadScene("Test");
            host.RunFrames(5);
        }
        // Proves the recording loads whole before it is damaged, so a later exception comes from
        // the changed line.
        Assert.Equal(5, InputRecording.Load(file).Frames.Count);
        return file;
    }

    public void Dispose() => folder.Dispose();
}
