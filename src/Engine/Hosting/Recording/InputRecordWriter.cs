using System;
using System.Globalization;
using System.IO;
using System.Text.Json;
using MechShift.Engine.Input;

namespace MechShift.Engine.Hosting.Recording;

/// <summary>
/// Writes a recording as JSON lines: the header when the first action or frame comes, then
/// <c>{"a":"click","t":"4/0/2 Canvas/Panel/Play"}</c> per action and
/// <c>{"dt":0.016666668,"w":1280,"h":720,"axes":{"Throttle":1},"buttons":["Horn"],"pointers":[[0,640,360,true]]}</c> per frame.
/// </summary>
/// <remarks>Lines reach the file every half second of frames and on dispose, so a run that dies keeps nearly all of its input.</remarks>
public sealed class InputRecordWriter : IDisposable
{
    private const int FramesPerFlush = 30;

    private readonly FileStream file;
    private readonly Utf8JsonWriter json;
    private readonly Func<RecordingHeader> header;
    private bool started, disposed;
    private int unflushed;

    /// <param name="header">Makes the header when the first line is due, so that it holds the store as it is then.</param>
    public InputRecordWriter(string path, Func<RecordingHeader> header)
    {
        var dir = Path.GetDirectoryName(Path.GetFullPath(path));
        if (!string.IsNullOrEmpty(dir)) Directory.CreateDirectory(dir);
        file = new FileStream(path, FileMode.Create, FileAccess.Write, FileShare.Read);
        json = new Utf8JsonWriter(file);
        this.header = header;
    }

    /// <summary>Frames written so far.</summary>
    public int FrameCount { get; private set; }

    public void Action(RecordedAction action)
    {
        Begin();
        json.WriteStartObject();
        json.WriteString("a", action.Kind);
        if (action.Target.Length > 0) json.WriteString("t", action.Target);
        EndLine();
    }

    public void Frame(float delta, int width, int height, InputFrame input)
    {
        Begin();
        json.WriteStartObject();
        json.WriteNumber("dt", delta);
        json.WriteNumber("w", width);
        json.WriteNumber("h", height);
        if (input.axes.Count > 0)
        {
            json.WriteStartObject("axes");
            foreach (var (name, value) in input.axes) json.WriteNumber(name, value);
            json.WriteEndObject();
        }
        if (input.buttons.Count > 0)
        {
            json.WriteStartArray("buttons");
            foreach (var b in input.buttons) json.WriteStringValue(b);
            json.WriteEndArray();
        }
        if (input.pointers.Count > 0)
        {
            json.WriteStartArray("pointers");
            foreach (var p in input.pointers)
            {
                json.WriteStartArray();
                json.WriteNumberValue(p.Id);
                json.WriteNumberValue(p.Position.X);
                json.WriteNumberValue(p.Position.Y);
                json.WriteBooleanValue(p.Down);
                json.WriteEndArray();
            }
            json.WriteEndArray();
        }
        EndLine();
        FrameCount++;
        if (++unflushed >= FramesPerFlush) Flush();
    }

    /// <summary>Hands every written line to the file.</summary>
    public void Flush()
    {
        json.Flush();
        file.Flush();
        unflushed = 0;
    }

    public void Dispose()
    {
        if (disposed) return;
        disposed = true;
        Begin();
        Flush();
        json.Dispose();
        file.Dispose();
    }

    private void Begin()
    {
        if (started) return;
        started = true;
        var h = header();
        json.WriteStartObject();
        json.WriteString("format", InputRecording.Format);
        json.WriteNumber("seed", h.Seed);
        json.WriteBoolean("autoplay", h.Autoplay);
        json.WriteString("start", h.Start.ToString("o", CultureInfo.InvariantCulture));
        json.WriteNumber("width", h.Width);
        json.WriteNumber("height", h.Height);
        json.WriteString("device", h.DeviceModel);
        json.WriteNumber("memory", h.SystemMemorySize);
        json.WriteString("network", h.InternetReachability.ToString());
        json.WriteStartObject("files");
        foreach (var (name, text) in h.Files) json.WriteString(name, text);
        json.WriteEndObject();
        EndLine();
    }

    private void EndLine()
    {
        json.WriteEndObject();
        json.Flush();
        file.WriteByte((byte)'\n');
        json.Reset(file);
    }
}
