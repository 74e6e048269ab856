using System;
using System.Collections.Generic;
using MechShift.Engine.Core;
using MechShift.Engine.Diagnostics;
using MechShift.Engine.Hosting;

namespace MechShift.Engine.Scenes;

/// <summary>Loads scenes by name: switches at the end of a frame, or prepares in the background first.</summary>
internal sealed class SceneLoader
{
    // Without preparation work, a background load still takes a few frames so its progress can be seen.
    private const float IdleProgressPerFrame = 0.3f;

    private readonly EngineWorld world;
    private readonly SceneRegistry registry;
    private string? pendingName;
    private AsyncOperation? pendingAsync;
    private IEnumerator<float>? preparation;

    public SceneLoader(EngineWorld world, SceneRegistry registry)
    {
        this.world = world;
        this.registry = registry;
    }

    public string ActiveName { get; private set; } = "";

    /// <summary>Raised after a scene is built and its objects have run Awake and OnEnable.</summary>
    public event Action<string>? Loaded;

    public bool Exists(string name) => registry.TryGet(name, out _);

    public IEnumerable<string> Names => registry.Names;

    public void Load(string name)
    {
        if (!Exists(name)) { Unknown(name); return; }
        pendingName = name;
    }

    public AsyncOperation? LoadAsync(string name)
    {
        if (!Exists(name)) { Unknown(name); return null; }
        registry.TryGet(name, out var def);
        pendingAsync = new AsyncOperation(name);
        preparation = def.Prepare?.Invoke().GetEnumerator();
        return pendingAsync;
    }

    /// <summary>Builds the scene now, replacing the current one (hosts use it at start).</summary>
    public void SwitchNow(string name)
    {
        if (!registry.TryGet(name, out var def)) { Unknown(name); return; }
        pendingName = null;
        pendingAsync = null;
        preparation = null;
        world.Store.Save();
        world.DestroySceneObjects();
        world.RenderSettings = new Rendering.SceneRenderSettings();
        ActiveName = name;
        world.CallbacksSuspended++;
        try
        {
            def.Build();
        }
        catch (Exception e) when (!world.RethrowExceptions)
        {
            // What was built still runs: a broken scene is better than a dead game loop.
            world.Log.Write(LogLevel.Error, $"Building scene {name} failed: {e}");
        }
        finally
        {
            world.CallbacksSuspended--;
        }
        foreach (var root in new List<GameObject>(world.Roots))
            if (!root.persistent) Lifecycle.RefreshHierarchy(root);
        Loaded?.Invoke(name);
    }

    /// <summary>Advances a background load, then performs whichever switch is due.</summary>
    public void EndOfFrame()
    {
        if (pendingAsync is { } op)
        {
            if (preparation is not null)
            {
                if (Prepare(preparation, op.SceneName)) op.Progress = Math.Max(op.Progress, Math.Clamp(preparation.Current, 0f, 1f) * 0.9f);
                else { preparation = null; op.Progress = 0.9f; }
            }
            else if (op.Progress < 0.9f) op.Progress = Math.Min(0.9f, op.Progress + IdleProgressPerFrame);
            else if (op.allowSceneActivation)
            {
                pendingAsync = null;
                SwitchNow(op.SceneName);
                op.Done = true;
                return;
            }
        }
        if (pendingName is { } name) SwitchNow(name);
    }

    /// <summary>Runs one piece of preparation; false once it is finished (or failed, which is logged and then built as is).</summary>
    private bool Prepare(IEnumerator<float> work, string name)
    {
        try
        {
            return work.MoveNext();
        }
        catch (Exception e) when (!world.RethrowExceptions)
        {
            world.Log.Write(LogLevel.Error, $"Preparing scene {name} failed: {e}");
            return false;
        }
    }

    private void Unknown(string name)
        => world.Log.Write(LogLevel.Error, $"Scene '{name}' does not exist; known scenes: {string.Join(", ", registry.Names)}. The current scene keeps running.");
}
