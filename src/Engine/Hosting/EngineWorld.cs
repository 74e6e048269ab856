using System;
using System.Collections.Generic;
using System.Runtime.ExceptionServices;
using MechShift.Engine.Analytics;
using MechShift.Engine.Audio;
using MechShift.Engine.Core;
using MechShift.Engine.Diagnostics;
using MechShift.Engine.Input;
using MechShift.Engine.Options;
using MechShift.Engine.Physics;
using MechShift.Engine.Rendering;
using MechShift.Engine.Scenes;
using MechShift.Engine.Scheduling;
using MechShift.Engine.Storage;
using MechShift.Engine.Timing;
using MechShift.Engine.UI;

namespace MechShift.Engine.Hosting;

/// <summary>
/// One running game: its objects, clock, scheduler, scenes, store, input, audio and back ends.
/// Engine facades (<c>Time</c>, <c>Input</c>, <c>PlayerPrefs</c>, …) reach the world current on this thread.
/// </summary>
/// <remarks>
/// Each frame (<see cref="RunFrame"/>) runs in this order:
/// input and interface pointers → pending Starts → fixed steps due (0.02 s of scaled time each, none while the
/// time scale is 0, at most 5 per frame; each is FixedUpdate, the physics step with its contact callbacks,
/// then sequences waiting for the fixed step) → pending Starts → Update → resumed sequences → delayed calls →
/// LateUpdate → end-of-frame sequences → destroys and scene switch → audio and store upkeep → render
/// (with the OnGUI hooks).
/// </remarks>
public sealed partial class EngineWorld : IDisposable
{
    [ThreadStatic] private static EngineWorld? current;

    private readonly bool rethrow;
    private readonly List<GameObject> roots = new();
    private readonly BehaviourList fixedList = new(0), updateList = new(1), lateList = new(2), guiList = new(3);
    private readonly List<Behaviour> pendingStarts = new();
    private readonly List<Behaviour> startBatch = new();
    private readonly List<Camera> cameras = new();
    private object?[] locals = new object?[8];
    private bool disposed;

    public EngineWorld(WorldSetup setup)
    {
        rethrow = setup.RethrowExceptions;
        Scenes = new SceneLoader(this, setup.Scenes);
        Store = setup.Store;
        Store.AttachLog(Log);
        Platform = setup.Platform;
        Audio = new AudioSystem(setup.Audio, setup.Seed);
        Renderer = setup.Renderer;
        Seed = setup.Seed;
        Rng = new System.Random(setup.Seed);
        DataDirectory = setup.DataDirectory;
        Autoplay = setup.Autoplay;
        Sequences = new SequenceScheduler(this);
        Delayed = new DelayedCalls(this);
        Ui = new UIEventSystem(this);
        Ui.Navigator.BackButton = setup.BackButton;
        LayerNames = LayerMask.DefaultNames();
        foreach (var (layer, name) in setup.LayerNames)
            if (layer is >= 0 and < LayerMask.Count && !string.IsNullOrEmpty(name)) LayerNames[layer] = name;
        void Note(LogLevel level, string line) => Log.Write(level, line);
        Options = setup.Options ?? (DataDirectory.Length > 0 ? PlayerOptions.Load(DataDirectory, null, () => Platform.Now, Note) : PlayerOptions.Defaults());
        if (setup.InputDevices is { } devices)
        {
            Bindings = DataDirectory.Length > 0
                ? InputBindings.Load(devices, setup.Controls, DataDirectory, () => Platform.Now, Note)
                : new InputBindings(devices, setup.Controls, setup.Controls.Defaults(), "", Note);
            Bindings.IsOverInterface = IsPointerOverInterface;
            Bindings.IsCursorLocked = () => Input.CursorLocked;
            Input.AddSource(Bindings);
        }
        MakeCurrent();
        Physics = setup.Physics?.Invoke(this);
    }

    /// <summary>The world running on this thread, or null.</summary>
    public static EngineWorld? Current => current;

    /// <summary>The world running on this thread; throws when there is none.</summary>
    public static EngineWorld Require() => current ?? throw new InvalidOperationException("no game world is running on this thread");

    /// <summary>Makes this the world that engine facades use on this thread.</summary>
    public void MakeCurrent() => current = this;

    internal object? GetLocal(int slot) => slot < locals.Length ? locals[slot] : null;

    internal void SetLocal(int slot, object? value)
    {
        if (slot >= locals.Length) Array.Resize(ref locals, Math.Max(slot + 1, locals.Length * 2));
        locals[slot] = value;
    }

    public FrameClock Time { get; } = new();
    public Log Log { get; } = new();
    public KeyValueStore Store { get; }
    public InputSystem Input { get; } = new();
    /// <summary>The desktop controls (keyboard, mouse, gamepad), or null in a world without devices.</summary>
    public InputBindings? Bindings { get; }
    /// <summary>Display and graphics options in effect.</summary>
    public PlayerOptions Options { get; }
    public AudioSystem Audio { get; }
    public IRenderBackend Renderer { get; }
    public IPhysicsBackend? Physics { get; }
    public IPlatformServices Platform { get; }
    public AnalyticsLog Analytics { get; } = new();
    public SceneRenderSettings RenderSettings { get; internal set; } = new();
    /// <summary>The enabled renderers, particle systems and lights, for the render back end.</summary>
    public RenderRegistry RenderObjects { get; } = new();
    /// <summary>True when a scripted player drives the game (the app's <c>--autoplay</c>).</summary>
    public bool Autoplay { get; }
    public string DataDirectory { get; }
    /// <summary>The seed the world's random numbers started from.</summary>
    public int Seed { get; }
    internal System.Random Rng { get; set; }
    internal SceneLoader Scenes { get; }
    internal SequenceScheduler Sequences { get; }
    internal DelayedCalls Delayed { get; }
    internal UIEventSystem Ui { get; }
    /// <summary>The names of the 32 layers, as the game named them.</summary>
    internal string[] LayerNames { get; }
    /// <summary>Whether physics queries report triggers by default.</summary>
    internal bool QueriesHitTriggers { get; set; }

    /// <summary>True when component faults are rethrown (tests) instead of logged.</summary>
    public bool RethrowExceptions => rethrow;

    /// <summary>The immediate-mode drawer while the back end renders, else null.</summary>
    public IGuiDrawer? Gui { get; set; }

    /// <summary>The name of the scene being played.</summary>
    public string ActiveSceneName => Scenes.ActiveName;

    /// <summary>True when a scene of that name is registered.</summary>
    public bool HasScene(string name) => Scenes.Exists(name);

    /// <summary>The names of the registered scenes.</summary>
    public IEnumerable<string> SceneNames => Scenes.Names;

    /// <summary>Builds the scene now, replacing the current one; hosts use it to start.</summary>
    public void LoadSceneNow(string name)
    {
        MakeCurrent();
        Recorder?.Record(new(Recording.RecordedAction.LoadScene, name));
        Scenes.SwitchNow(name);
    }

    /// <summary>Every interface graphic to draw, bottom first: canvases by order, then hierarchy order.</summary>
    public void CollectGraphics(List<Graphic> into) => Ui.CollectGraphics(into);

    /// <summary>True when a screen point (pixels, Y down) is over an interface graphic that catches the pointer.</summary>
    public bool IsPointerOverInterface(System.Numerics.Vector2 screen) => Ui.HitTest(screen) is not null;

    /// <summary>The control the keyboard and gamepad focus ring is round, or null when it is not shown.</summary>
    public Selectable? FocusRing => Ui.Navigator.RingTarget;

    /// <summary>The graphics of one canvas, bottom first.</summary>
    public void CollectGraphics(Canvas canvas, List<Graphic> into) => UIEventSystem.CollectGraphics(canvas, into);

    /// <summary>While above zero, new objects get no callbacks (scene building and copying).</summary>
    internal int CallbacksSuspended;

    /// <summary>The root objects of the loaded scene and of the kept objects.</summary>
    public IReadOnlyList<GameObject> Roots => roots;

    /// <summary>Enabled cameras, lowest depth first.</summary>
    public IReadOnlyList<Camera> Cameras => cameras;

    /// <summary>Enabled canvases on active objects, in the order they draw.</summary>
    public IReadOnlyList<Canvas> Canvases => Ui.Canvases;

    /// <summary>Runs one frame that took <paramref name="realDelta"/> seconds of real time; see the class remarks for the order.</summary>
    public void RunFrame(float realDelta)
    {
        MakeCurrent();
        Time.BeginFrame(realDelta);
        Input.BeginFrame();
        Ui.ProcessPointers();
        RunStarts();
        int steps = 0;
        while (steps < Time.maxFixedStepsPerFrame && Time.TryBeginFixedStep())
        {
            steps++;
            RunFixedStep();
        }
        Time.EndFixedSteps(steps == Time.maxFixedStepsPerFrame);
        RunStarts();
        RunPass(updateList, "Update", static b => b.RunUpdate());
        Sequences.ResumeFrame();
        Delayed.Run();
        RunPass(lateList, "LateUpdate", static b => b.RunLateUpdate());
        Sequences.ResumeEndOfFrame();
        ProcessDestroys();
        Scenes.EndOfFrame();
        Audio.Volumes = Options.Current.Audio;
        Audio.Update(Time.unscaledDeltaTime, cameras);
        Store.Tick(Time.realtimeAsDouble);
        Renderer.Render(this);
    }

    private void RunFixedStep()
    {
        RunStarts();
        RunPass(fixedList, "FixedUpdate", static b => b.RunFixedUpdate());
        if (Physics is not null)
        {
            try { Physics.Step(Time.fixedDeltaTime); }
            catch (Exception e) when (!rethrow) { Log.Write(LogLevel.Error, "Physics step failed: " + e); }
        }
        Sequences.ResumeFixedStep();
    }

    /// <summary>Runs the OnGUI hooks; the render back end calls it while <see cref="Gui"/> is set.</summary>
    public void RunOnGUI() => RunPass(guiList, "OnGUI", static b => b.RunOnGUI());

    /// <summary>Tells every running behaviour that the app was paused or resumed; the store is saved on pause.</summary>
    public void SetApplicationPaused(bool paused)
    {
        MakeCurrent();
        Recorder?.Record(new(paused ? Recording.RecordedAction.Pause : Recording.RecordedAction.Resume));
        if (paused) Store.Save();
        ForEachRunning(b => Call(b, "OnApplicationPause", x => ((Behaviour)x).RunApplicationPause(paused)));
    }

    /// <summary>Tells every running behaviour that the app quits, and saves the store.</summary>
    public void Quit()
    {
        MakeCurrent();
        ForEachRunning(b => Call(b, "OnApplicationQuit", static x => ((Behaviour)x).RunApplicationQuit()));
        Store.Save();
    }

    private void ForEachRunning(Action<Behaviour> action)
    {
        var all = new List<Behaviour>();
        foreach (var root in roots.ToArray())
            foreach (var b in root.GetComponentsInChildren<Behaviour>()) if (b.running) all.Add(b);
        foreach (var b in all) action(b);
    }

    private void RunStarts()
    {
        if (pendingStarts.Count == 0) return;
        startBatch.Clear();
        startBatch.AddRange(pendingStarts);
        pendingStarts.Clear();
        foreach (var b in startBatch)
        {
            b.startQueued = false;
            if (b.started || b.destroyed) continue;
            if (!b.running) continue;
            b.started = true;
            Call(b, "Start", static x => ((Behaviour)x).RunStart());
        }
    }

    private void RunPass(BehaviourList list, string method, Action<Behaviour> callback)
    {
        int n = list.Count;
        for (int i = 0; i < n; i++)
        {
            var b = list[i];
            if (b is null || !b.running || !b.started) continue;
            try { callback(b); }
            catch (Exception e) { Fail(b, method, e); }
        }
        list.Compact();
    }

    /// <summary>Adds a behaviour that became enabled to the passes it overrides, and queues its Start.</summary>
    internal void Schedule(Behaviour b)
    {
        var t = b.Traits;
        if (t.FixedUpdate) fixedList.Add(b);
        if (t.Update) updateList.Add(b);
        if (t.LateUpdate) lateList.Add(b);
        if (t.OnGUI) guiList.Add(b);
        RenderObjects.Add(b);
        if (!b.started && !b.startQueued)
        {
            b.startQueued = true;
            pendingStarts.Add(b);
        }
    }

    internal void Unschedule(Behaviour b)
    {
        fixedList.Remove(b);
        updateList.Remove(b);
        lateList.Remove(b);
        guiList.Remove(b);
        RenderObjects.Remove(b);
    }

    internal void AddCamera(Camera c)
    {
        if (cameras.Contains(c)) return;
        int i = 0;
        while (i < cameras.Count && cameras[i].depth <= c.depth) i++;
        cameras.Insert(i, c);
    }

    internal void RemoveCamera(Camera c) => cameras.Remove(c);

    /// <summary>Runs one lifecycle callback, logging (or rethrowing) what it throws.</summary>
    internal void Call(Component c, string method, Action<Component> callback)
    {
        try { callback(c); }
        catch (Exception e) { Fail(c, method, e); }
    }

    /// <summary>Reports a component's exception: rethrown under tests, else logged with the object's path.</summary>
    internal void Fail(Component c, string method, Exception e)
    {
        if (rethrow) ExceptionDispatchInfo.Capture(e).Throw();
        string where = Object.IsAlive(c) ? c.gameObject.Path : "(destroyed)";
        Log.Write(LogLevel.Error, $"{c.GetType().Name}.{method} on {where} threw {e.GetType().Name}: {e.Message}\n{e.StackTrace}");
    }

    public void Dispose()
    {
        if (disposed) return;
        disposed = true;
        MakeCurrent();
        Recorder?.Dispose();
        Store.Save();
        Physics?.Dispose();
        Renderer.Dispose();
        Audio.Backend.Dispose();
        if (current == this) current = null;
    }
}
