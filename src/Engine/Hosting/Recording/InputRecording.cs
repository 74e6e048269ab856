using System;
using System.Collections.Generic;
using System.Globalization;
using System.IO;
using System.Numerics;
using System.Text.Json;
using MechShift.Engine.Storage;

namespace MechShift.Engine.Hosting.Recording;

/// <summary>
/// A recorded run read back: how it started and every frame's actions and input. The file is JSON lines: the
/// header, then one line per action or frame (see <see cref="InputRecordWriter"/>).
/// </summary>
public sealed class InputRecording
{
    /// <summary>The value of the header's format field.</summary>
    public const string Format = "mechshift-input/1";

    private InputRecording(RecordingHeader header) => Header = header;

    public RecordingHeader Header { get; }
    public List<RecordedFrame> Frames { get; } = new();
    /// <summary>Actions after the last frame (a pause before the window closed).</summary>
    public List<RecordedAction> TrailingActions { get; } = new();

    /// <summary>Reads a recording; a run that was killed leaves a cut-off last line, which is dropped.</summary>
    /// <exception cref="InvalidDataException">The file is not a recording.</exception>
    public static InputRecording Load(string path)
    {
        using var reader = new StreamReader(path);
        var first = reader.ReadLine() ?? throw new InvalidDataException($"{path} is empty");
        InputRecording rec;
        try { rec = new InputRecording(ReadHeader(first)); }
        catch (Exception e) when (e is JsonException or KeyNotFoundException or InvalidOperationException or FormatException or ArgumentException)
        {
            throw new InvalidDataException($"{path} is not a MechShift input recording ({e.Message})");
        }
        var pending = new List<RecordedAction>();
        while (reader.ReadLine() is { } line)
        {
            JsonDocument doc;
            try { doc = JsonDocument.Parse(line); }
            catch (JsonException) when (reader.Peek() < 0) { break; }
            using (doc)
            {
                var e = doc.RootElement;
                if (e.TryGetProperty("a", out var action))
                {
                    pending.Add(new RecordedAction(action.GetString() ?? "", e.TryGetProperty("t", out var t) ? t.GetString() ?? "" : ""));
                    continue;
                }
                var frame = ReadFrame(e);
                frame.Actions.AddRange(pending);
                pending.Clear();
                rec.Frames.Add(frame);
            }
        }
        rec.TrailingActions.AddRange(pending);
        return rec;
    }

    /// <summary>Host options that start a world as the recorded one started, in <paramref name="dataDirectory"/>.</summary>
    public GameHostOptions HostOptions(string dataDirectory) => new()
    {
        DataDirectory = dataDirectory,
        Seed = Header.Seed,
        Autoplay = Header.Autoplay,
        StartTime = Header.Start,
        ScreenWidth = Header.Width,
        ScreenHeight = Header.Height,
        FrameTime = Frames.Count > 0 && Frames[0].Delta > 0 ? Frames[0].Delta : 1f / 60,
    };

    /// <summary>Writes the recorded start's data files (store, settings) into the folder, before a world opens it.</summary>
    public void WriteDataFiles(string dataDirectory)
    {
        Directory.CreateDirectory(dataDirectory);
        foreach (var (name, text) in Header.Files)
            DataFile.Replace(Path.Combine(dataDirectory, Path.GetFileName(name)), s => s.Write(System.Text.Encoding.UTF8.GetBytes(text)));
    }

    private static RecordingHeader ReadHeader(string line)
    {
        using var doc = JsonDocument.Parse(line);
        var e = doc.RootElement;
        if (e.GetProperty("format").GetString() != Format) throw new FormatException("unknown format " + e.GetProperty("format"));
        var files = new Dictionary<string, string>(StringComparer.Ordinal);
        foreach (var f in e.GetProperty("files").EnumerateObject()) files[f.Name] = f.Value.GetString() ?? "";
        return new RecordingHeader
        {
            Seed = e.GetProperty("seed").GetInt32(),
            Autoplay = e.GetProperty("autoplay").GetBoolean(),
            Start = DateTime.Parse(e.GetProperty("start").GetString()!, CultureInfo.InvariantCulture, DateTimeStyles.RoundtripKind),
            Width = e.GetProperty("width").GetInt32(),
            Height = e.GetProperty("height").GetInt32(),
            DeviceModel = e.GetProperty("device").GetString() ?? "",
            SystemMemorySize = e.GetProperty("memory").GetInt32(),
            InternetReachability = Enum.Parse<Platform.NetworkReachability>(e.GetProperty("network").GetString()!),
            Files = files,
        };
    }

    private static RecordedFrame ReadFrame(JsonElement e)
    {
        var f = new RecordedFrame
        {
            Delta = e.GetProperty("dt").GetSingle(),
            Width = e.GetProperty("w").GetInt32(),
            Height = e.GetProperty("h").GetInt32(),
        };
        if (e.TryGetProperty("axes", out var axes))
            foreach (var a in axes.EnumerateObject()) f.Axes.Add(new(a.Name, a.Value.GetSingle()));
        if (e.TryGetProperty("buttons", out var buttons))
            foreach (var b in buttons.EnumerateArray()) f.Buttons.Add(b.GetString() ?? "");
        if (e.TryGetProperty("pointers", out var pointers))
            foreach (var p in pointers.EnumerateArray())
                f.Pointers.Add(new Input.Pointer(p[0].GetInt32(), new Vector2(p[1].GetSingle(), p[2].GetSingle()), p[3].GetBoolean()));
        return f;
    }
}
