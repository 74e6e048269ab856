using System;
using System.IO;
using MechShift.Engine.Input;
using MechShift.Engine.Storage;

namespace MechShift.Engine.Hosting.Recording;

/// <summary>
/// Records a world's run: the host's actions (scene loads, clicks, pauses) and, each frame, its real time, the
/// window size and what the device sources gave. The on-screen controls and scripted players are left out: they
/// are the game's own doing and do the same again in a replay.
/// </summary>
public sealed class InputRecorder : IDisposable
{
    private readonly EngineWorld world;
    private readonly InputRecordWriter writer;

    /// <exception cref="IOException">The file cannot be written.</exception>
    internal InputRecorder(EngineWorld world, string path, IInputSource[] devices)
    {
        this.world = world;
        writer = new InputRecordWriter(path, Header, reason => world.Log.Write(Diagnostics.LogLevel.Warning, $"The {reason}; play goes on without it."));
        Source = new Tap(this, devices);
    }

    /// <summary>The source to add to the world in place of the devices.</summary>
    internal IInputSource Source { get; }

    public int FrameCount => writer.FrameCount;

    internal void Record(RecordedAction action) => writer.Action(action);

    /// <summary>Writes what is recorded so far to the file.</summary>
    public void Flush() => writer.Flush();

    public void Dispose() => writer.Dispose();

    private RecordingHeader Header()
    {
        var files = new System.Collections.Generic.Dictionary<string, string>(StringComparer.Ordinal);
        string? storeName = world.Store.FilePath is { } p ? Path.GetFileName(p) : null;
        if (storeName is not null) files[storeName] = System.Text.Encoding.UTF8.GetString(world.Store.Snapshot());
        if (Directory.Exists(world.DataDirectory))
            foreach (var f in Directory.GetFiles(world.DataDirectory, "*.json"))
            {
                var name = Path.GetFileName(f);
                if (name != storeName && DataFile.Read(f, DataFile.SettingsLimit) is { IsRead: true } read) files[name] = read.Text;
            }
        return new RecordingHeader
        {
            Version = BuildInfo.Version,
            Seed = world.Seed,
            Autoplay = world.Autoplay,
            Start = world.Platform.Now.AddSeconds(-world.Time.realtimeAsDouble),
            Width = world.Platform.ScreenWidth,
            Height = world.Platform.ScreenHeight,
            DeviceModel = world.Platform.DeviceModel,
            SystemMemorySize = world.Platform.SystemMemorySize,
            InternetReachability = world.Platform.InternetReachability,
            Files = files,
        };
    }

    /// <summary>Samples the devices into a frame of its own, writes it down, then hands it on.</summary>
    private sealed class Tap : IInputSource
    {
        private readonly InputRecorder recorder;
        private readonly IInputSource[] devices;
        private readonly InputFrame sampled = new();

        public Tap(InputRecorder recorder, IInputSource[] devices)
        {
            this.recorder = recorder;
            this.devices = devices;
        }

        public void Sample(InputFrame frame)
        {
            sampled.Clear();
            foreach (var d in devices) d.Sample(sampled);
            var w = recorder.world;
            recorder.writer.Frame(w.Time.realDeltaTime, w.Platform.ScreenWidth, w.Platform.ScreenHeight, sampled);
            sampled.CopyTo(frame);
        }
    }
}
