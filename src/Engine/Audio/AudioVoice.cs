namespace MechShift.Engine.Audio;

/// <summary>One clip sounding from a source: its main clip or a one-shot, with what the listener hears of it this frame.</summary>
public sealed class AudioVoice
{
    internal AudioVoice(AudioSource source, AudioClip clip, bool isMain, float volumeScale, float pitch, long order)
    {
        Source = source;
        Clip = clip;
        IsMain = isMain;
        VolumeScale = volumeScale;
        Pitch = pitch;
        Order = order;
    }

    public AudioSource Source { get; }
    public AudioClip Clip { get; }
    /// <summary>True for the source's own clip (which may loop), false for a one-shot.</summary>
    public bool IsMain { get; }
    public float VolumeScale { get; }
    /// <summary>The playback rate, the source's pitch with any random variation.</summary>
    public float Pitch { get; }
    /// <summary>When it started among all voices of the world: higher is newer.</summary>
    public long Order { get; }
    /// <summary>Seconds of the clip played, by the frame clock.</summary>
    public double Position { get; internal set; }
    public bool Paused { get; internal set; }

    /// <summary>Loudness heard after volume, mute, listener volume, bus, distance and direction, before panning.</summary>
    public float Gain { get; internal set; }
    /// <summary>Stereo placement, −1 left to 1 right.</summary>
    public float Pan { get; internal set; }
    public float GainLeft { get; internal set; }
    public float GainRight { get; internal set; }
    /// <summary>Metres from the listener (0 for a flat sound).</summary>
    public float Distance { get; internal set; }

    public bool Loops => IsMain && Source.loop;

    /// <summary>Where the sound comes from: where the source stood at the last update, or a fixed point.</summary>
    internal System.Numerics.Vector3 Where;
    internal bool Fixed;
    /// <summary>Frames the mixer has played, at the clip's rate.</summary>
    internal double MixFrame;
    /// <summary>The block of a streamed clip the mixer reads from, and its number.</summary>
    internal float[]? Block;
    internal int BlockIndex = -1;
    /// <summary>The gains the mixer last used, for a smooth ramp to the new ones.</summary>
    internal float MixLeft = -1, MixRight = -1;
}
