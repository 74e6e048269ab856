using System;
using System.Collections.Generic;
using MechShift.Engine.Audio;
using MechShift.Engine.Physics;
using MechShift.Engine.Rendering;
using MechShift.Engine.Scenes;
using MechShift.Engine.Storage;

namespace MechShift.Engine.Hosting;

/// <summary>Everything a world is made of: its scenes, store, back ends and platform services.</summary>
public sealed class WorldSetup
{
    public required SceneRegistry Scenes { get; init; }
    public required KeyValueStore Store { get; init; }
    public required IPlatformServices Platform { get; init; }
    public IAudioBackend Audio { get; init; } = new NullAudioBackend();
    public IRenderBackend Renderer { get; init; } = new NullRenderBackend();
    /// <summary>Makes the physics back end once the world exists; null runs without physics.</summary>
    public Func<EngineWorld, IPhysicsBackend>? Physics { get; init; }
    public int Seed { get; init; } = 1;
    public bool RethrowExceptions { get; init; }
    public string DataDirectory { get; init; } = "";
    /// <summary>True when a scripted player drives the game.</summary>
    public bool Autoplay { get; init; }
    /// <summary>Names of the game's own layers (beyond the built-in ones), by layer number.</summary>
    public IReadOnlyDictionary<int, string> LayerNames { get; init; } = new Dictionary<int, string>();
    /// <summary>The keyboard, mouse and gamepad behind the desktop bindings; null for a world without them.</summary>
    public Input.IInputDevices? InputDevices { get; init; }
    /// <summary>The game's desktop controls: default bindings, look axes and hints.</summary>
    public Input.GameControls Controls { get; init; } = Input.GameControls.None;
    /// <summary>The button the gamepad's back button (B) holds for a frame in menus, as Esc does; null for none.</summary>
    public string? BackButton { get; init; }
    /// <summary>The display and graphics options; null loads them from the data folder (or uses the defaults without one).</summary>
    public Options.PlayerOptions? Options { get; init; }
}
