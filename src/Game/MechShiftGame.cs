using MechShift.Engine.Hosting;
using MechShift.Engine.Jitter;
using MechShift.Game.platform.movement;
using MechShift.Game.save;
using MechShift.Game.scenes;

namespace MechShift.Game;

/// <summary>The one place that composes the game with its back ends, for the desktop app and for tests.</summary>
public static class MechShiftGame
{
    /// <summary>The game's scenes, physics and layers, as every world of it is set up with.</summary>
    public static GameDefinition Definition() => new()
    {
        Scenes = GameScenes.Create(),
        Physics = JitterPhysicsBackend.Create,
        LayerNames = WorldLayers.Names,
        Controls = DesktopBindings.Controls,
        CheckStoredValues = StoredValueChecks.Apply,
        BackButton = DesktopBindings.Pause,
    };

    /// <summary>A world without a window or sound, stepped by the caller; see <see cref="HeadlessHost"/>.</summary>
    public static HeadlessHost CreateHeadless(GameHostOptions options) => new(options, Definition());

    /// <summary>A world on the given back ends, for a windowed or headless app run.</summary>
    public static EngineWorld CreateWorld(GameHostOptions options, IPlatformServices platform, IRenderBackend renderer, IAudioBackend audio)
        => Definition().CreateWorld(options, platform, renderer, audio);
}
