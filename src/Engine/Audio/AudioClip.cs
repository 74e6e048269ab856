using System;

namespace MechShift.Engine.Audio;

/// <summary>A sound: 16-bit PCM samples interleaved by channel, or a mono stream made while it plays.</summary>
public sealed class AudioClip
{
    public AudioClip(string name, short[] samples, int frequency = 44100, int channels = 1)
    {
        if (frequency <= 0) throw new ArgumentOutOfRangeException(nameof(frequency));
        if (channels <= 0) throw new ArgumentOutOfRangeException(nameof(channels));
        this.name = name;
        Samples = samples;
        this.frequency = frequency;
        this.channels = channels;
        frameCount = samples.Length / channels;
    }

    /// <summary>A mono clip of <paramref name="frames"/> samples whose blocks <paramref name="stream"/> makes on demand.</summary>
    public AudioClip(string name, IClipStream stream, int frames, int frequency = 44100)
        : this(name, Array.Empty<short>(), frequency, 1)
    {
        if (frames <= 0) throw new ArgumentOutOfRangeException(nameof(frames));
        Stream = stream;
        frameCount = frames;
    }

    private readonly int frameCount;

    public string name { get; }
    /// <summary>The PCM samples; empty for a streamed clip.</summary>
    public short[] Samples { get; }
    /// <summary>The maker of a streamed clip's samples, else null.</summary>
    public IClipStream? Stream { get; }
    public int frequency { get; }
    public int channels { get; }
    /// <summary>Frames in the clip.</summary>
    public int samples => frameCount;

    /// <summary>Duration in seconds.</summary>
    public float length => samples / (float)frequency;
}
