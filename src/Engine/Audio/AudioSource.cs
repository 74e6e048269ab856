using System;
using MechShift.Engine.Core;
using MechShift.Engine.Hosting;

namespace MechShift.Engine.Audio;

/// <summary>Plays a clip (looped or once) and one-shots that overlap it, flat or placed in the world.</summary>
/// <remarks>Playback runs in real time; the time scale does not pause it.</remarks>
public sealed class AudioSource : Behaviour
{
    public AudioClip? clip;
    public bool loop;
    public bool mute;
    public bool playOnAwake;
    public bool ignoreListenerVolume;
    public float pitch = 1f;
    /// <summary>0 for a flat sound (music, interface), 1 for one placed in the world.</summary>
    public float spatialBlend;
    /// <summary>Metres within which a placed sound is at full loudness.</summary>
    public float minDistance = 1f;
    /// <summary>Metres beyond which a placed sound is silent.</summary>
    public float maxDistance = 500f;
    /// <summary>0 is the most important; when voices run out the least important (highest number) give way first.</summary>
    public int priority = 128;
    public AudioBus bus;
    /// <summary>Each play is pitched up or down at random by up to this many semitones, so repeats do not drill.</summary>
    public float pitchVariation;
    /// <summary>Each play is quieter at random by up to this share of its volume.</summary>
    public float volumeVariation;

    private float vol = 1f;
    [NonSerialized] internal AudioVoice? mainVoice;
    [NonSerialized] internal int oneShots;

    public float volume
    {
        get => vol;
        set => vol = float.IsFinite(value) ? Math.Clamp(value, 0f, 1f) : vol;
    }

    /// <summary>True while the main clip plays.</summary>
    public bool isPlaying => mainVoice is { Paused: false };

    /// <summary>Playback position of the main clip in seconds.</summary>
    public float time => mainVoice is null ? 0f : (float)mainVoice.Position;

    /// <summary>True while a one-shot started here still sounds.</summary>
    public bool IsSoundingOneShot => oneShots > 0;

    protected override void OnEnable()
    {
        if (playOnAwake && clip is not null) Play();
    }

    protected override void OnDisable() => Stop();

    public void Play()
    {
        if (clip is null) return;
        Audio.PlayMain(this);
    }

    public void Stop()
    {
        if (mainVoice is not null) Audio.StopVoice(mainVoice);
    }

    public void Pause()
    {
        if (mainVoice is not null) mainVoice.Paused = true;
    }

    public void UnPause()
    {
        if (mainVoice is not null) mainVoice.Paused = false;
    }

    /// <summary>Plays a clip once over whatever is playing, scaled by <paramref name="volumeScale"/>.</summary>
    public void PlayOneShot(AudioClip? oneShot, float volumeScale = 1f)
    {
        if (oneShot is null) return;
        Audio.PlayOneShot(this, oneShot, float.IsFinite(volumeScale) ? Math.Max(0f, volumeScale) : 1f);
    }

    /// <summary>Plays a clip once from a fixed point in the world with this source's settings, wherever the source is.</summary>
    public void PlayOneShotAt(AudioClip? oneShot, System.Numerics.Vector3 position, float volumeScale = 1f)
    {
        if (oneShot is null) return;
        Audio.PlayOneShot(this, oneShot, float.IsFinite(volumeScale) ? Math.Max(0f, volumeScale) : 1f, position);
    }

    private AudioSystem Audio => (gameObject.world ?? EngineWorld.Require()).Audio;
}
