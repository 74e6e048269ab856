using MechShift.Engine.Hosting;
using MechShift.Engine.Jitter;
using MechShift.Game.scenes;

namespace MechShift.Game;

/// <summary>The one place that composes the game with its back ends, for the desktop app and for tests.</summary>
public static class MechShiftGame
{
    /// <summary>A world without a window or sound, stepped by the caller; see <see cref="HeadlessHost"/>.</summary>
    public static HeadlessHost CreateHeadless(GameHostOptions options) => new(options, GameScenes.Create(), JitterPhysicsBackend.Create);

    /// <summary>A world on the given back ends, for a windowed or headless app run.</summary>
    public static EngineWorld CreateWorld(GameHostOptions options, IPlatformServices platform, IRenderBackend renderer, IAudioBackend audio)
    {
        var dataDir = options.ResolveDataDirectory();
        System.IO.Directory.CreateDirectory(dataDir);
        var log = new Log();
        var world = new EngineWorld(new WorldSetup
        {
            Scenes = GameScenes.Create(),
            Store = new KeyValueStore(System.IO.Path.Combine(dataDir, HeadlessHost.StoreFileName), log),
            Platform = platform,
            Renderer = renderer,
            Audio = audio,
            Physics = JitterPhysicsBackend.Create,
            Seed = options.Seed,
            RethrowExceptions = options.RethrowExceptions,
            DataDirectory = dataDir,
            Autoplay = options.Autoplay,
            InputDevices = options.InputDevices,
            Options = options.Options,
        });
        world.Log.CopyFrom(log);
        return world;
    }
}
