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
    public InputRecorder StartRecording(string path)
    {
        if (Recorder is not null) throw new System.InvalidOperationException("this world is already recording");
        Recorder = new InputRecorder(this, path, Input.TakeSources());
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
