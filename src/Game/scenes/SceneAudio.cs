using MechShift.Game.art;
using MechShift.Game.sound;

namespace MechShift.Game.scenes;

/// <summary>How the scenes set their sources up: music flat on its own bus, world sounds placed where they happen.</summary>
internal static class SceneAudio
{
    /// <summary>A music source: flat, on the music bus, and never giving way to effects.</summary>
    public static AudioSource Music(GameObject on, AudioClip clip, float volume = 0.8f)
    {
        var s = on.AddComponent<AudioSource>();
        (s.clip, s.loop, s.playOnAwake, s.volume, s.bus, s.priority) = (clip, true, true, volume, AudioBus.Music, 0);
        return s;
    }

    /// <summary>A track of two layers on one object: the calm layer first (the music switch mutes it), the intense one mixed in by fighting.</summary>
    public static MusicLayers LayeredMusic(GameObject on, int track)
    {
        var layers = on.AddComponent<MusicLayers>();
        layers.calm = Music(on, MusicTracks.Play(track, false));
        layers.intense = Music(on, MusicTracks.Play(track, true), 0f);
        return layers;
    }

    /// <summary>Makes a source heard from where its object stands; <paramref name="variation"/> semitones of random pitch per play.</summary>
    public static AudioSource Placed(AudioSource s, float min, float max, float variation = 0f)
    {
        (s.spatialBlend, s.minDistance, s.maxDistance, s.pitchVariation) = (1f, min, max, variation);
        if (variation > 0) s.volumeVariation = 0.15f;
        return s;
    }
}
