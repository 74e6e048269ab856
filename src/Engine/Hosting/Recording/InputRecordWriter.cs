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
/// <remarks>
/// Lines reach the file every half second of frames and on dispose, so a run that dies keeps nearly all of its input.
/// A write that fails (a full disk) ends the recording there, told once through the failure callback; the run goes on.
/// </remarks>
public sealed class InputRecordWriter : IDisposable
{
    private const int FramesPerFlush = 30;

    private readonly string path;
    private readonly FileStream file;
    private readonly Utf8JsonWriter json;
    private readonly Func<RecordingHeader> header;
    private readonly Action<string>? failed;
    private bool started, disposed;
    private int unflushed;

    /// <param name="header">Makes the header when the first line is due, so that it holds the store as it is then.</param>
    /// <param name="failed">Told, once, why the recording stopped when a write to the file fails.</param>
    /// <exception cref="IOException">The file cannot be written: a folder, a FIFO or a device, or no right to write there.</exception>
    public InputRecordWriter(string path, Func<RecordingHeader> header, Action<string>? failed = null)
    {
        this.path = path;
        var dir = Path.GetDirectoryName(Path.GetFullPath(path));
        if (!string.IsNullOrEmpty(dir)) Directory.CreateDirectory(dir);
        file = Open(path);
        json = new Utf8JsonWriter(file);
        this.header = header;
        this.failed = failed;
    }

    /// <summary>Frames written so far.</summary>
    public int FrameCount { get; private set; }

    /// <summary>Why writing stopped, or null while the recording goes on.</summary>
    public string? Failure { get; private set; }

    public void Action(RecordedAction action) => Write(() => WriteAction(action));

    public void Frame(float delta, int width, int height, InputFrame input) => Write(() => WriteFrame(delta, width, height, input));

    /// <summary>Hands every written line to the file.</summary>
    public void Flush() => Write(FlushNow);

    public void Dispose()
    {
        if (disposed) return;
        disposed = true;
        Write(() =>
        {
            Begin();
            FlushNow();
        });
        Close();
    }

    /// <summary>Opens the file for writing from its start; anything but a regular file is refused rather than written (or waited on).</summary>
    private static FileStream Open(string path)
    {
        if (!Storage.UnixFiles.Supported) return new FileStream(path, FileMode.Create, FileAccess.Write, FileShare.Read);
        var handle = Storage.UnixFiles.Open(path, forAppend: true, out int error)
            ?? throw new IOException($"{path} cannot be written: {System.Runtime.InteropServices.Marshal.GetPInvokeErrorMessage(error)}");
        if (Storage.UnixFiles.NotRegular(handle, out _) is { } kind)
        {
            handle.Dispose();
            throw new IOException($"{path} is {kind}, not a regular file");
        }
        RandomAccess.SetLength(handle, 0);
        return new FileStream(handle, FileAccess.Write);
    }

    private void Write(System.Action write)
    {
        if (Failure is not null) return;
        try { write(); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Failure = $"recording to {path} stopped after {FrameCount} frames: {e.Message}";
            Close();
            failed?.Invoke(Failure);
        }
    }

    /// <summary>Lets go of the file; what could not be written is given up, not retried.</summary>
    private void Close()
    {
        try { json.Dispose(); } catch (Exception e) when (e is IOException or UnauthorizedAccessException or ObjectDisposedException) { }
        try { file.Dispose(); } catch (Exception e) when (e is IOException or UnauthorizedAccessException) { }
    }

    private void WriteAction(RecordedAction action)
    {
        Begin();
        json.WriteStartObject();
        json.WriteString("a", action.Kind);
        if (action.Target.Length > 0) json.WriteString("t", action.Target);
        EndLine();
    }

    private void WriteFrame(float delta, int width, int height, InputFrame input)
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
        if (++unflushed >= FramesPerFlush) FlushNow();
    }

    private void FlushNow()
    {
        json.Flush();
        file.Flush();
        unflushed = 0;
    }

    private void Begin()
    {
        if (started) return;
        started = true;
        var h = header();
        json.WriteStartObject();
        json.WriteString("format", InputRecording.Format);
        json.WriteString("version", h.Version);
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
