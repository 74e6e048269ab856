using MechShift.Engine.Diagnostics;
using MechShift.Engine.Input;
using MechShift.Engine.UI;

namespace MechShift.Engine.Hosting.Recording;

/// <summary>
/// Plays a recording back into a world that started as the recorded one did (see <see cref="InputRecording.HostOptions"/>):
/// before each frame the host calls <see cref="Next"/>, sets the window size it gives and runs the frame with its time.
/// </summary>
public sealed class InputReplay
{
    private readonly EngineWorld world;
    private readonly InputRecording recording;
    private RecordedFrame? current;
    private int next;

    internal InputReplay(EngineWorld world, InputRecording recording)
    {
        this.world = world;
        this.recording = recording;
        Source = new Feed(this);
    }

    internal IInputSource Source { get; }

    /// <summary>Frames handed out so far.</summary>
    public int FramesDone => next;

    public int FrameCount => recording.Frames.Count;

    /// <summary>Clicks whose button was not where the recording had it: the replay has drifted from the run.</summary>
    public int MissedClicks { get; private set; }

    /// <summary>Runs the actions due before the next frame and returns that frame; null once all are done.</summary>
    public RecordedFrame? Next()
    {
        if (next >= recording.Frames.Count)
        {
            if (current is not null) Apply(recording.TrailingActions);
            current = null;
            return null;
        }
        current = recording.Frames[next++];
        Apply(current.Actions);
        return current;
    }

    private void Apply(System.Collections.Generic.List<RecordedAction> actions)
    {
        foreach (var a in actions)
        {
            switch (a.Kind)
            {
                case RecordedAction.LoadScene: world.LoadSceneNow(a.Target); break;
                case RecordedAction.Pause: world.SetApplicationPaused(true); break;
                case RecordedAction.Resume: world.SetApplicationPaused(false); break;
                case RecordedAction.Click:
                    world.MakeCurrent();
                    var button = ObjectPath.Find(world, a.Target)?.GetComponent<Button>();
                    if (button is null || !button.Click())
                    {
                        MissedClicks++;
                        world.Log.Write(LogLevel.Warning, $"Replay: frame {next}: the click on {a.Target} found no button to press");
                    }
                    break;
            }
        }
    }

    /// <summary>Gives the world the recorded device input of the current frame.</summary>
    private sealed class Feed : IInputSource
    {
        private readonly InputReplay replay;

        public Feed(InputReplay replay) => this.replay = replay;

        public void Sample(InputFrame frame) => replay.current?.WriteInto(frame);
    }
}
