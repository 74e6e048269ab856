using System;
using MechShift.Engine.Core;
using MechShift.Engine.Hosting;

namespace MechShift.Engine.Audio;

/// <summary>Plays a clip (looped or once) and one-shots that overlap it, at a volume that can be muted.</summary>
/// <remarks>Playback runs in real time; the time scale does not pause it.</remarks>
public sealed class AudioSource : Behaviour
{
    public AudioClip? clip;
    public bool loop;
    public bool mute;
    public bool playOnAwake;
    public bool ignoreListenerVolume;
    public float pitch = 1f;
    /// <summary>0 for a flat sound, 1 for one placed in the world.</summary>
    public float spatialBlend;

    private float vol = 1f;
    [NonSerialized] private bool isPlayingClip;
    [NonSerialized] private bool paused;
    [NonSerialized] private float position;
    [NonSerialized] private float oneShotRemaining;

    public float volume
    {
        get => vol;
        set => vol = float.IsFinite(value) ? Math.Clamp(value, 0f, 1f) : vol;
    }

    /// <summary>True while the main clip plays.</summary>
    public bool isPlaying => isPlayingClip && !paused;

    /// <summary>Playback position of the main clip in seconds.</summary>
    public float time => position;

    /// <summary>Back-end data for this source (its voice), owned by the audio back end.</summary>
    [NonSerialized] internal object? backendHandle;

    protected override void OnEnable()
    {
        if (playOnAwake && clip is not null) Play();
    }

    protected override void OnDisable()
    {
        if (isPlayingClip) Stop();
    }

    public void Play()
    {
        if (clip is null) return;
        position = 0;
        isPlayingClip = true;
        paused = false;
        var audio = Audio;
        audio.Track(this);
        audio.Backend.Play(this);
    }

    public void Stop()
    {
        if (!isPlayingClip) return;
        isPlayingClip = false;
        paused = false;
        position = 0;
        Audio.Backend.Stop(this);
    }

    public void Pause()
    {
        if (!isPlayingClip || paused) return;
        paused = true;
        Audio.Backend.Pause(this, true);
    }

    public void UnPause()
    {
        if (!paused) return;
        paused = false;
        Audio.Backend.Pause(this, false);
    }

    /// <summary>Plays a clip once over whatever is playing, scaled by <paramref name="volumeScale"/>.</summary>
    public void PlayOneShot(AudioClip? oneShot, float volumeScale = 1f)
    {
        if (oneShot is null) return;
        oneShotRemaining = Math.Max(oneShotRemaining, oneShot.length);
        var audio = Audio;
        audio.Track(this);
        audio.Backend.PlayOneShot(this, oneShot, volumeScale);
    }

    /// <summary>True while a one-shot started here still sounds.</summary>
    public bool IsSoundingOneShot => oneShotRemaining > 0;

    internal bool Advance(float dt)
    {
        if (oneShotRemaining > 0) oneShotRemaining -= dt;
        if (isPlayingClip && !paused && clip is not null)
        {
            position += dt * Math.Max(0.01f, pitch);
            if (position >= clip.length)
            {
                if (loop) position %= Math.Max(clip.length, 1e-3f);
                else { isPlayingClip = false; position = 0; }
            }
        }
        return isPlayingClip || oneShotRemaining > 0;
    }

    private AudioSystem Audio => (gameObject.world ?? EngineWorld.Require()).Audio;
}
