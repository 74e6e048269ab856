using System;

namespace MechShift.Engine.Audio;

/// <summary>Audio output: plays, stops and mixes what the audio sources ask for.</summary>
public interface IAudioBackend : IDisposable
{
    /// <summary>False when there is no output device; the model still tracks what plays.</summary>
    bool HasDevice { get; }

    void Play(AudioSource source);
    void Stop(AudioSource source);
    void Pause(AudioSource source, bool paused);
    void PlayOneShot(AudioSource source, AudioClip clip, float volume);

    /// <summary>Applies volume, mute and listener changes; called once a frame.</summary>
    void Update(AudioSystem system);
}
