using MechShift.Engine.Hosting.Recording;

namespace MechShift.Engine.Hosting;

public sealed partial class EngineWorld
{
    /// <summary>The recorder of this run's input, or null.</summary>
    public InputRecorder? Recorder { get; private set; }

    /// <summary>
    /// Records the host's actions and what the input sources give from now on into the file; call it once the
    /// host has added its sources (devices, pointers, injection), which then feed the world through the recorder.
    /// </summary>
    /// <exception cref="System.IO.IOException">The file cannot be written (a folder, a FIFO, a device, no right to write).</exception>
    public InputRecorder StartRecording(string path)
    {
        if (Recorder is not null) throw new System.InvalidOperationException("this world is already recording");
        var devices = Input.TakeSources();
        try { Recorder = new InputRecorder(this, path, devices); }
        catch
        {
            // A target that cannot be written leaves the world as it was.
            foreach (var d in devices) Input.AddSource(d);
            throw;
        }
        Input.AddSource(Recorder.Source);
        return Recorder;
    }

    /// <summary>Feeds the world from a recording in place of its input sources; the host steps it (see <see cref="InputReplay"/>).</summary>
    public InputReplay StartReplay(InputRecording recording)
    {
        var replay = new InputReplay(this, recording);
        Input.TakeSources();
        Input.AddSource(replay.Source);
        return replay;
    }
}
