using System.Collections.Generic;

namespace MechShift.Engine.Audio;

/// <summary>The world's audio state: the listener volume, the sources that play and the back end.</summary>
public sealed class AudioSystem
{
    private readonly List<AudioSource> playing = new();
    private float listenerVolume = 1f;

    public AudioSystem(IAudioBackend backend) => Backend = backend;

    public IAudioBackend Backend { get; }

    /// <summary>The global listener volume, 0 to 1; sources that ignore it are not affected.</summary>
    public float ListenerVolume
    {
        get => listenerVolume;
        set => listenerVolume = float.IsFinite(value) ? System.Math.Clamp(value, 0f, 1f) : listenerVolume;
    }

    public bool ListenerPaused { get; set; }

    /// <summary>Sources currently playing (or with one-shots still sounding).</summary>
    public IReadOnlyList<AudioSource> Playing => playing;

    internal void Track(AudioSource s)
    {
        if (!playing.Contains(s)) playing.Add(s);
    }

    /// <summary>Advances playback by real time and lets the back end apply changes.</summary>
    internal void Update(float realDelta)
    {
        for (int i = playing.Count - 1; i >= 0; i--)
            if (!playing[i].Advance(realDelta)) playing.RemoveAt(i);
        Backend.Update(this);
    }

    /// <summary>The volume a source is heard at, after mute and the listener volume.</summary>
    public float EffectiveVolume(AudioSource s) => s.mute ? 0f : s.volume * (s.ignoreListenerVolume ? 1f : listenerVolume);
}
