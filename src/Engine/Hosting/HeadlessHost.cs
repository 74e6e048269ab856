using System;
using System.Collections.Generic;
using System.IO;
using MechShift.Engine.Core;
using MechShift.Engine.Input;
using MechShift.Engine.Physics;
using MechShift.Engine.Scenes;
using MechShift.Engine.Storage;
using MechShift.Engine.UI;

namespace MechShift.Engine.Hosting;

/// <summary>
/// Runs a world without a window, synchronously on the calling thread, on a clock that only frames advance:
/// each frame adds <see cref="GameHostOptions.FrameTime"/> of real time. Tests drive and read the game through it.
/// </summary>
public sealed class HeadlessHost : IDisposable
{
    /// <summary>The store's file name inside the data folder.</summary>
    public const string StoreFileName = "prefs.json";

    private readonly GameHostOptions options;
    private readonly VirtualInput injected = new();

    public HeadlessHost(GameHostOptions options, GameDefinition game)
    {
        if (!(options.FrameTime > 0) || !float.IsFinite(options.FrameTime)) throw new ArgumentOutOfRangeException(nameof(options), "FrameTime must be a positive number of seconds");
        this.options = options;
        EngineWorld? created = null;
        Platform = new HeadlessPlatform(options.StartTime, () => created?.Time.realtimeAsDouble ?? 0, options.ScreenWidth, options.ScreenHeight);
        World = created = game.CreateWorld(options, Platform, devices: Devices);
        World.Input.AddSource(injected);
        if (options.RecordFile is { } record) World.StartRecording(record);
    }

    /// <summary>A host over the scenes alone, for engine tests that bring no game.</summary>
    public HeadlessHost(GameHostOptions options, SceneRegistry scenes, Func<EngineWorld, IPhysicsBackend>? physics = null)
        : this(options, new GameDefinition { Scenes = scenes, Physics = physics }) { }

    public EngineWorld World { get; }

    /// <summary>The keyboard, mouse and gamepad behind the world's bindings; what the test holds shows from the next frame.</summary>
    public SimulatedDevices Devices { get; } = new();

    public HeadlessPlatform Platform { get; }

    /// <summary>Axes and buttons held by the test; they take effect on the next frame.</summary>
    public VirtualInput Input => injected;

    public KeyValueStore Store => World.Store;

    public IReadOnlyList<string> AnalyticsEvents => World.Analytics.Events;

    public IReadOnlyList<string> LogLines => World.Log.Lines;

    public string ActiveSceneName => World.ActiveSceneName;

    /// <summary>Scaled game time.</summary>
    public float Time => World.Time.time;

    /// <summary>Switches to the scene now and runs its set-up (Awake, OnEnable) up to the first frame.</summary>
    public void LoadScene(string name)
    {
        World.LoadSceneNow(name);
    }

    public void RunFrames(int frames)
    {
        World.MakeCurrent();
        for (int i = 0; i < frames; i++) World.RunFrame(options.FrameTime);
    }

    /// <summary>Runs as many whole frames as <paramref name="seconds"/> of real time take.</summary>
    public void RunSeconds(float seconds)
    {
        if (seconds <= 0) return;
        RunFrames((int)Math.Ceiling(seconds / options.FrameTime - 1e-4));
    }

    /// <summary>Runs frames until the condition holds; false if it still does not after <paramref name="maxSeconds"/>.</summary>
    public bool RunUntil(Func<bool> condition, float maxSeconds)
    {
        World.MakeCurrent();
        int frames = (int)Math.Ceiling(maxSeconds / options.FrameTime);
        for (int i = 0; i < frames; i++)
        {
            if (condition()) return true;
            World.RunFrame(options.FrameTime);
        }
        return condition();
    }

    /// <summary>An object by hierarchy path or unique name, active or not.</summary>
    public GameObject? Find(string pathOrName)
    {
        World.MakeCurrent();
        return World.Find(pathOrName, true);
    }

    /// <summary>The first component of the type, on active or inactive objects.</summary>
    public T? FindObjectOfType<T>() where T : class
    {
        World.MakeCurrent();
        return World.FindObjectOfType<T>(true);
    }

    public T[] FindObjectsOfType<T>() where T : class
    {
        World.MakeCurrent();
        return World.FindObjectsOfType<T>(true);
    }

    /// <summary>Clicks a button; false when it is inactive, disabled or not interactable.</summary>
    public bool Click(Button? button)
    {
        World.MakeCurrent();
        if (button is null || !Object.IsAlive(button) || !button.Click()) return false;
        World.Recorder?.Record(new(Recording.RecordedAction.Click, Recording.ObjectPath.Of(button.gameObject)));
        return true;
    }

    /// <summary>Clicks the button on the object at the path; false when there is none or it cannot be clicked.</summary>
    public bool Click(string pathOrName) => Click(Find(pathOrName)?.GetComponent<Button>());

    /// <summary>
    /// Plays a recording back from this host's start (made with <see cref="Recording.InputRecording.HostOptions"/>
    /// over a folder holding its <see cref="Recording.InputRecording.WriteDataFiles"/>); returns the replay to inspect.
    /// </summary>
    public Recording.InputReplay Replay(Recording.InputRecording recording)
    {
        recording.Header.ApplyDevice(Platform);
        var replay = World.StartReplay(recording);
        while (replay.Next() is { } frame)
        {
            Platform.ScreenWidth = frame.Width;
            Platform.ScreenHeight = frame.Height;
            World.RunFrame(frame.Delta);
        }
        return replay;
    }

    /// <summary>Tells the game the app was paused or resumed.</summary>
    public void SetApplicationPaused(bool paused) => World.SetApplicationPaused(paused);

    /// <summary>Tells the game the app quits (OnApplicationQuit, then the store is saved).</summary>
    public void Quit() => World.Quit();

    public void Dispose() => World.Dispose();
}
