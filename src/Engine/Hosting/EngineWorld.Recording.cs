using MechShift.Engine.Hosting.Recording;
using MechShift.Engine.Input;

namespace MechShift.Engine.Hosting;

public sealed partial class EngineWorld
{
    /// <summary>The recorder of this run's input, or null.</summary>
    public InputRecorder? Recorder { get; private set; }

    /// <summary>Records the host's actions and the devices' input from now on into the file; the devices feed the world through it.</summary>
    public InputRecorder StartRecording(string path, IInputSource? devices)
    {
        if (Recorder is not null) throw new System.InvalidOperationException("this world is already recording");
        Recorder = new InputRecorder(this, path, devices);
        Input.AddSource(Recorder.Source);
        return Recorder;
    }

    /// <summary>Feeds the world from a recording; the host steps it (see <see cref="InputReplay"/>).</summary>
    public InputReplay StartReplay(InputRecording recording)
    {
        var replay = new InputReplay(this, recording);
        Input.AddSource(replay.Source);
        return replay;
    }
}
