using MechShift.Engine.Core;
using MechShift.Engine.Hosting;

namespace MechShift.Engine.Audio;

/// <summary>The ears of the scene, usually on the camera; its static volume scales every source that does not ignore it.</summary>
/// <remarks>The newest enabled listener hears; with none, the top camera drawing to the screen does.</remarks>
public sealed class AudioListener : Behaviour
{
    /// <summary>The global listener volume, 0 to 1.</summary>
    public static float volume
    {
        get => EngineWorld.Require().Audio.ListenerVolume;
        set => EngineWorld.Require().Audio.ListenerVolume = value;
    }

    public static bool pause
    {
        get => EngineWorld.Require().Audio.ListenerPaused;
        set => EngineWorld.Require().Audio.ListenerPaused = value;
    }

    protected override void OnEnable() => Audio?.AddListener(this);

    protected override void OnDisable() => Audio?.RemoveListener(this);

    private AudioSystem? Audio => (gameObject.world ?? EngineWorld.Current)?.Audio;
}
