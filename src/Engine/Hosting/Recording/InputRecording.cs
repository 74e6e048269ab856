using System;
using System.Collections.Generic;
using System.IO;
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

    /// <summary>The largest recording read: hours of play, far below what would take the memory.</summary>
    public const long SizeLimit = 256L << 20;

    /// <summary>Set when the last line was cut off (the recorded run was stopped mid-write) and left out: says so, with its line.</summary>
    public string? CutOff { get; private set; }

    /// <summary>
    /// Reads a recording, checking every line; a run that was killed leaves a cut-off last line, which is left out
    /// (see <see cref="CutOff"/>).
    /// </summary>
    /// <exception cref="InvalidDataException">The file is not a recording, or a line of it is broken: the message names the line.</exception>
    /// <exception cref="FileNotFoundException">There is no such file.</exception>
    public static InputRecording Load(string path)
    {
        var read = Storage.DataFile.Read(path, SizeLimit);
        if (read.State == Storage.DataFileState.Missing) throw new FileNotFoundException($"{path} does not exist", path);
        if (!read.IsRead) throw new InvalidDataException(read.Problem);
        var text = read.Text;
        var lines = text.Split('\n');
        // A file ending in a newline splits into one empty string more.
        int count = lines.Length > 0 && lines[^1].Length == 0 ? lines.Length - 1 : lines.Length;
        if (count == 0 || lines[0].Trim().Length == 0) throw new InvalidDataException($"{path} is empty");
        InputRecording rec;
        try { rec = new InputRecording(RecordingLines.Header(Parse(lines[0], int.MaxValue), Format)); }
        catch (InvalidDataException e) { throw new InvalidDataException($"{path} is not a MechShift input recording (line 1: {e.Message})"); }
        var pending = new List<RecordedAction>();
        for (int i = 1; i < count; i++)
        {
            var line = lines[i].TrimEnd('\r');
            JsonElement e;
            try { e = Parse(line, RecordingLines.MaxLineLength); }
            catch (InvalidDataException) when (i == count - 1 && !text.EndsWith('\n'))
            {
                rec.CutOff = $"line {i + 1} of {path} is cut off (the recorded run was stopped while writing it) and is left out";
                break;
            }
            catch (InvalidDataException problem) { throw LineError(path, i + 1, problem); }
            try
            {
                if (e.ValueKind == JsonValueKind.Object && e.TryGetProperty("a", out _))
                {
                    pending.Add(RecordingLines.Action(e));
                    continue;
                }
                var frame = RecordingLines.Frame(e);
                frame.Actions.AddRange(pending);
                pending.Clear();
                rec.Frames.Add(frame);
            }
            catch (InvalidDataException problem) { throw LineError(path, i + 1, problem); }
        }
        rec.TrailingActions.AddRange(pending);
        return rec;
    }

    /// <summary>One line's JSON, read into a detached value.</summary>
    private static JsonElement Parse(string line, int maxLength)
    {
        if (line.Length > maxLength) throw new InvalidDataException($"the line is longer than {maxLength / 1024} KB");
        try
        {
            using var doc = JsonDocument.Parse(line);
            return doc.RootElement.Clone();
        }
        catch (JsonException e) { throw new InvalidDataException($"the line is not JSON (it breaks off at character {e.BytePositionInLine + 1})"); }
    }

    private static InvalidDataException LineError(string path, int line, Exception problem)
        => new($"{path} line {line}: {problem.Message}", problem);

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
}
