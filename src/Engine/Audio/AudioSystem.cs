using System;
using System.Collections.Generic;
using MechShift.Engine.Core;
using MechShift.Engine.Options;
using MechShift.Engine.Rendering;

namespace MechShift.Engine.Audio;

/// <summary>
/// The world's audio model: the voices that sound, what the listener hears of each (gain and pan), the voice limit
/// and the bus volumes. Back ends play what it decides; without a device it still decides the same.
/// </summary>
public sealed class AudioSystem
{
    /// <summary>Voices that can sound at once; a new one beyond it takes the place of the least important.</summary>
    public const int MaxVoices = 32;
    /// <summary>Copies of one clip that can sound at once; a new one beyond it takes the place of the oldest.</summary>
    public const int MaxSameClip = 4;

    private readonly List<AudioVoice> voices = new();
    private readonly List<AudioSource> playing = new();
    private readonly List<AudioListener> listeners = new();
    // Its own generator, so how often sounds play never shifts the game's random numbers.
    private readonly Random variation;
    private long nextOrder;
    private float listenerVolume = 1f;

    public AudioSystem(IAudioBackend backend, int seed = 1)
    {
        Backend = backend;
        variation = new Random(unchecked(seed * 31 + 7));
    }

    public IAudioBackend Backend { get; }

    /// <summary>The global listener volume, 0 to 1; sources that ignore it are not affected.</summary>
    public float ListenerVolume
    {
        get => listenerVolume;
        set => listenerVolume = Unit(value, listenerVolume);
    }

    public bool ListenerPaused { get; set; }

    /// <summary>The player's volumes: master over everything, then one per bus (the world hands in the options in effect).</summary>
    public AudioOptions Volumes { get; set; } = new();

    /// <summary>The gain of a bus with the master applied.</summary>
    public float BusGain(AudioBus bus) => Unit(Volumes.Master, 1f) * Unit(bus == AudioBus.Music ? Volumes.Music : Volumes.Effects, 1f);

    /// <summary>Where the ears were at the last update.</summary>
    public ListenerPose Listener { get; private set; } = ListenerPose.Default;

    /// <summary>Voices sounding now, oldest first.</summary>
    public IReadOnlyList<AudioVoice> Voices => voices;

    /// <summary>Sources with a voice sounding.</summary>
    public IReadOnlyList<AudioSource> Playing => playing;

    /// <summary>Voices that lost their place to newer ones since the world began.</summary>
    public int Stolen { get; private set; }

    /// <summary>Runs after every update, once the gains are known (the mix log listens here).</summary>
    public event Action<AudioSystem>? Updated;

    internal void PlayMain(AudioSource source)
    {
        if (source.mainVoice is not null) StopVoice(source.mainVoice);
        source.mainVoice = Start(source, source.clip!, true, 1f);
    }

    internal void PlayOneShot(AudioSource source, AudioClip clip, float volumeScale, System.Numerics.Vector3? at = null)
    {
        if (Start(source, clip, false, volumeScale, at) is not null) source.oneShots++;
    }

    internal void StopVoice(AudioVoice voice)
    {
        int i = voices.IndexOf(voice);
        if (i >= 0) RemoveAt(i);
    }

    internal void AddListener(AudioListener listener)
    {
        listeners.Remove(listener);
        listeners.Add(listener);
    }

    internal void RemoveListener(AudioListener listener) => listeners.Remove(listener);

    private AudioVoice? Start(AudioSource source, AudioClip clip, bool isMain, float volumeScale, System.Numerics.Vector3? at = null)
    {
        if (clip.samples == 0) return null;
        float pitch = Math.Max(0.01f, source.pitch);
        if (source.pitchVariation > 0) pitch *= MathF.Pow(2f, (float)(variation.NextDouble() * 2 - 1) * source.pitchVariation / 12f);
        if (source.volumeVariation > 0) volumeScale *= 1f - Math.Clamp(source.volumeVariation, 0f, 1f) * (float)variation.NextDouble();
        var voice = new AudioVoice(source, clip, isMain, volumeScale, pitch, nextOrder++);
        if (at is { } point) (voice.Where, voice.Fixed) = (point, true);
        if (!MakeRoom(voice)) return null;
        voices.Add(voice);
        if (!playing.Contains(source)) playing.Add(source);
        Place(voice);
        return voice;
    }

    /// <summary>Frees a place for a new voice: the oldest copy of the same clip past the cap, then the least important voice past the limit.</summary>
    private bool MakeRoom(AudioVoice incoming)
    {
        int oldestSame = -1, same = 0;
        for (int i = 0; i < voices.Count; i++)
        {
            if (!ReferenceEquals(voices[i].Clip, incoming.Clip) || voices[i].Loops) continue;
            same++;
            if (oldestSame < 0) oldestSame = i;
        }
        if (same >= MaxSameClip && !incoming.Loops) Steal(oldestSame);
        if (voices.Count < MaxVoices) return true;
        int victim = 0;
        for (int i = 1; i < voices.Count; i++)
            if (Weaker(voices[i], voices[victim])) victim = i;
        // A voice more important than every one playing never gives way to a less important newcomer.
        if (voices[victim].Source.priority < incoming.Source.priority) return false;
        Steal(victim);
        return true;
    }

    /// <summary>True when <paramref name="a"/> should give way before <paramref name="b"/>: less important, then quieter, then older.</summary>
    private static bool Weaker(AudioVoice a, AudioVoice b)
    {
        if (a.Source.priority != b.Source.priority) return a.Source.priority > b.Source.priority;
        if (MathF.Abs(a.Gain - b.Gain) > 1e-4f) return a.Gain < b.Gain;
        return a.Order < b.Order;
    }

    private void Steal(int index)
    {
        Stolen++;
        RemoveAt(index);
    }

    private void RemoveAt(int index)
    {
        var v = voices[index];
        voices.RemoveAt(index);
        var s = v.Source;
        if (v.IsMain) { if (s.mainVoice == v) s.mainVoice = null; }
        else s.oneShots--;
        if (s.mainVoice is null && s.oneShots <= 0) playing.Remove(s);
    }

    /// <summary>Advances playback by real time, works out what the listener hears, and lets the back end play it.</summary>
    internal void Update(float realDelta, IReadOnlyList<Camera> cameras)
    {
        Listener = FindListener(cameras);
        for (int i = voices.Count - 1; i >= 0; i--)
        {
            var v = voices[i];
            if (!v.Paused && !ListenerPaused) v.Position += realDelta * v.Pitch;
            if (v.Position < v.Clip.length) continue;
            if (v.Loops) v.Position %= Math.Max(v.Clip.length, 1e-3f);
            else RemoveAt(i);
        }
        foreach (var v in voices) Place(v);
        Backend.Update(this);
        Updated?.Invoke(this);
    }

    private void Place(AudioVoice v)
    {
        var s = v.Source;
        float gain = s.mute ? 0f : s.volume * v.VolumeScale * (s.ignoreListenerVolume ? 1f : listenerVolume) * BusGain(s.bus);
        float pan = 0f, distance = 0f;
        if (s.spatialBlend > 0)
        {
            // A one-shot outlives a destroyed source where the source last stood.
            if (!v.Fixed && Object.IsAlive(s)) v.Where = s.transform.position;
            var listener = Listener;
            (float placed, pan, distance) = AudioSpatial.Place(v.Where, listener, s.minDistance, s.maxDistance, s.spatialBlend);
            gain *= placed;
        }
        v.Gain = gain;
        v.Pan = pan;
        v.Distance = distance;
        (v.GainLeft, v.GainRight) = AudioSpatial.PanGains(gain, pan);
    }

    /// <summary>The newest enabled listener, else the top camera drawing to the screen, else the origin.</summary>
    private ListenerPose FindListener(IReadOnlyList<Camera> cameras)
    {
        Transform? ears = null;
        for (int i = listeners.Count - 1; i >= 0 && ears is null; i--)
            if (Object.IsAlive(listeners[i]) && listeners[i].isActiveAndEnabled) ears = listeners[i].transform;
        for (int i = cameras.Count - 1; i >= 0 && ears is null; i--)
            if (cameras[i].targetTexture is null) ears = cameras[i].transform;
        return ears is null ? ListenerPose.Default : new ListenerPose(ears.position, ears.forward, ears.right);
    }

    /// <summary>The volume a source is heard at before placing: mute, listener volume and bus.</summary>
    public float EffectiveVolume(AudioSource s) => s.mute ? 0f : s.volume * (s.ignoreListenerVolume ? 1f : listenerVolume) * BusGain(s.bus);

    internal static float Unit(float value, float fallback) => float.IsFinite(value) ? Math.Clamp(value, 0f, 1f) : fallback;
}
