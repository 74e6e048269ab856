using System;
using System.Collections.Generic;
using MechShift.Engine.Audio;
using Raylib_cs;

namespace MechShift.Engine.Raylib.Audio;

using Raylib = Raylib_cs.Raylib;

/// <summary>Plays the audio model through raylib: one voice per source for its clip, a small pool per clip for overlapping one-shots.</summary>
/// <remarks>
/// Volumes follow <see cref="AudioSystem.EffectiveVolume"/> (mute and listener volume) every frame. Without an
/// output device every call does nothing and the model still tracks what plays.
/// </remarks>
public sealed unsafe class RaylibAudio : IAudioBackend
{
    private const int OneShotVoices = 6;

    private sealed class ClipSound
    {
        public object? Owner;
        public Sound Source;
        public readonly Sound[] Pool = new Sound[OneShotVoices];
        public int Next;
    }

    private sealed class SourceVoice
    {
        public AudioClip? Clip;
        public Sound Sound;
    }

    private readonly List<ClipSound> clips = new();
    private readonly List<Sound> aliases = new();
    private readonly List<SourceVoice> voices = new();
    private bool listenerPaused;

    /// <param name="log">Receives the one line saying that the game runs silent.</param>
    public RaylibAudio(Action<string> log)
    {
        AlsaErrorSilencer.Install();
        // raylib's own warning would be a second line for the same news.
        Raylib.SetTraceLogLevel(TraceLogLevel.Error);
        Raylib.InitAudioDevice();
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        HasDevice = Raylib.IsAudioDeviceReady();
        if (!HasDevice) log("No audio device could be opened; the game runs silent.");
    }

    public bool HasDevice { get; }

    public void Play(AudioSource source)
    {
        if (!HasDevice || source.clip is null) return;
        var v = VoiceOf(source);
        if (v is null) return;
        Apply(source, v.Sound, 1f);
        Raylib.PlaySound(v.Sound);
    }

    public void Stop(AudioSource source)
    {
        if (HasDevice && source.backendHandle is SourceVoice v && v.Clip is not null) Raylib.StopSound(v.Sound);
    }

    public void Pause(AudioSource source, bool paused)
    {
        if (!HasDevice || source.backendHandle is not SourceVoice v || v.Clip is null) return;
        if (paused) Raylib.PauseSound(v.Sound);
        else Raylib.ResumeSound(v.Sound);
    }

    public void PlayOneShot(AudioSource source, AudioClip clip, float volume)
    {
        if (!HasDevice || SoundOf(clip) is not { } c) return;
        var s = c.Pool[c.Next];
        c.Next = (c.Next + 1) % OneShotVoices;
        Apply(source, s, volume);
        Raylib.PlaySound(s);
    }

    public void Update(AudioSystem system)
    {
        if (!HasDevice) return;
        if (system.ListenerPaused != listenerPaused)
        {
            listenerPaused = system.ListenerPaused;
            foreach (var v in voices)
            {
                if (listenerPaused) Raylib.PauseSound(v.Sound);
                else Raylib.ResumeSound(v.Sound);
            }
        }
        foreach (var source in system.Playing)
        {
            if (source.backendHandle is not SourceVoice v || v.Clip is null) continue;
            Raylib.SetSoundVolume(v.Sound, system.EffectiveVolume(source));
            Raylib.SetSoundPitch(v.Sound, Math.Max(0.01f, source.pitch));
            // raylib sounds do not loop: start the voice again when a looping clip ran out.
            if (source.isPlaying && source.loop && !listenerPaused && !Raylib.IsSoundPlaying(v.Sound)) Raylib.PlaySound(v.Sound);
        }
    }

    private void Apply(AudioSource source, Sound s, float scale)
    {
        var world = source.gameObject.world;
        float volume = world is null ? source.volume : world.Audio.EffectiveVolume(source);
        Raylib.SetSoundVolume(s, Math.Clamp(volume * scale, 0f, 1f));
        Raylib.SetSoundPitch(s, Math.Max(0.01f, source.pitch));
    }

    /// <summary>The source's own voice for its current clip, made or remade when the clip changed.</summary>
    private SourceVoice? VoiceOf(AudioSource source)
    {
        if (source.backendHandle is not SourceVoice v)
        {
            v = new SourceVoice();
            source.backendHandle = v;
        }
        if (ReferenceEquals(v.Clip, source.clip)) return v;
        if (v.Clip is not null) Raylib.StopSound(v.Sound);
        if (SoundOf(source.clip!) is not { } c) return null;
        v.Clip = source.clip;
        v.Sound = Raylib.LoadSoundAlias(c.Source);
        aliases.Add(v.Sound);
        voices.Add(v);
        return v;
    }

    private ClipSound? SoundOf(AudioClip clip)
    {
        if (clip.backendHandle is ClipSound known && known.Owner == this) return known;
        if (clip.Samples.Length == 0) return null;
        Sound s;
        fixed (short* p = clip.Samples)
        {
            var wave = new Wave { SampleCount = (uint)clip.samples, SampleRate = (uint)clip.frequency, SampleSize = 16, Channels = (uint)clip.channels, Data = p };
            s = Raylib.LoadSoundFromWave(wave);
        }
        // An alias of an invalid sound crashes raylib, so a clip that did not load stays silent.
        if (!Raylib.IsSoundValid(s)) return null;
        var c = new ClipSound { Owner = this, Source = s };
        for (int i = 0; i < OneShotVoices; i++)
        {
            c.Pool[i] = Raylib.LoadSoundAlias(s);
            aliases.Add(c.Pool[i]);
        }
        clip.backendHandle = c;
        clips.Add(c);
        return c;
    }

    public void Dispose()
    {
        if (!HasDevice) return;
        foreach (var a in aliases) Raylib.UnloadSoundAlias(a);
        foreach (var c in clips) Raylib.UnloadSound(c.Source);
        aliases.Clear();
        clips.Clear();
        voices.Clear();
        Raylib.CloseAudioDevice();
    }
}
