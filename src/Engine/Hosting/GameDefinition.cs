using System;
using System.Collections.Generic;
using System.IO;
using MechShift.Engine.Audio;
using MechShift.Engine.Diagnostics;
using MechShift.Engine.Physics;
using MechShift.Engine.Rendering;
using MechShift.Engine.Scenes;
using MechShift.Engine.Storage;

namespace MechShift.Engine.Hosting;

/// <summary>What a game brings to every world it runs in (its scenes, physics back end and layer names), and the one place those worlds are set up.</summary>
public sealed class GameDefinition
{
    public required SceneRegistry Scenes { get; init; }

    /// <summary>Makes the physics back end once the world exists; null runs without physics.</summary>
    public Func<EngineWorld, IPhysicsBackend>? Physics { get; init; }

    /// <summary>The button that Esc holds in the game's menus, which the gamepad's back button (B) holds there too.</summary>
    public string? BackButton { get; init; }

    /// <summary>Names of the game's own layers, by layer number.</summary>
    public IReadOnlyDictionary<int, string> LayerNames { get; init; } = new Dictionary<int, string>();

    /// <summary>The game's desktop controls: default bindings, look axes and the key hints.</summary>
    public Input.GameControls Controls { get; init; } = Input.GameControls.None;

    /// <summary>Brings the game's stored values into range once the store is loaded, logging what it changes.</summary>
    public Action<KeyValueStore, Log>? CheckStoredValues { get; init; }

    /// <summary>
    /// A world of this game for one run: the data folder is made, the store loaded from it (what loading had to
    /// say goes to the world's log) and the back ends attached. Hosts, the app, the bench and tests all start here.
    /// </summary>
    /// <param name="devices">The devices behind the desktop bindings when not those of <paramref name="options"/> (each headless host has its own).</param>
    public EngineWorld CreateWorld(GameHostOptions options, IPlatformServices platform, IRenderBackend? renderer = null, IAudioBackend? audio = null, Input.IInputDevices? devices = null)
    {
        var dataDir = options.ResolveDataDirectory();
        Directory.CreateDirectory(dataDir);
        var early = new Log();
        var store = new KeyValueStore(Path.Combine(dataDir, HeadlessHost.StoreFileName), () => platform.Now, early);
        CheckStoredValues?.Invoke(store, early);
        var world = new EngineWorld(new WorldSetup
        {
            Scenes = Scenes,
            Store = store,
            Platform = platform,
            Renderer = renderer ?? new NullRenderBackend(),
            Audio = audio ?? new NullAudioBackend(),
            Physics = Physics,
            LayerNames = LayerNames,
            Controls = Controls,
            BackButton = BackButton,
            Seed = options.Seed,
            RethrowExceptions = options.RethrowExceptions,
            DataDirectory = dataDir,
            Autoplay = options.Autoplay,
            InputDevices = devices ?? options.InputDevices,
            Options = options.Options,
        });
        world.Log.CopyFrom(early);
        return world;
    }
}
