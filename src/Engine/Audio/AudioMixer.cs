using System;

namespace MechShift.Engine.Audio;

/// <summary>
/// Mixes the audio model's voices into interleaved stereo at their gains and pans, then through a limiter on the
/// master bus so a pile-up never reaches full scale.
/// </summary>
public sealed class AudioMixer
{
    /// <summary>The limiter's ceiling: −1 dBFS.</summary>
    public const float Ceiling = 0.891f;

    private readonly float release;
    private float limiterGain = 1f;

    public AudioMixer(int rate = 44100)
    {
        Rate = rate;
        // The limiter lets go over about 80 ms.
        release = 1f - MathF.Exp(-1f / (0.08f * rate));
    }

    public int Rate { get; }

    /// <summary>How far the limiter turns the mix down now (1 = not at all).</summary>
    public float LimiterGain => limiterGain;

    /// <summary>Fills <paramref name="stereo"/> (left, right, left, …) with the next frames of every sounding voice.</summary>
    public void Mix(AudioSystem system, Span<float> stereo)
    {
        stereo.Clear();
        if (!system.ListenerPaused)
            foreach (var v in system.Voices)
                if (!v.Paused && v.MixFrame >= 0) MixVoice(v, stereo);
        Limit(stereo);
    }

    private void MixVoice(AudioVoice v, Span<float> stereo)
    {
        var clip = v.Clip;
        int frames = stereo.Length / 2;
        if (v.MixLeft < 0) (v.MixLeft, v.MixRight) = (v.GainLeft, v.GainRight);
        // Gains glide across the block so a moving or fading source never steps (no zipper clicks).
        float l = v.MixLeft, r = v.MixRight, dl = (v.GainLeft - l) / frames, dr = (v.GainRight - r) / frames;
        double step = clip.frequency / (double)Rate * v.Pitch, pos = v.MixFrame;
        int length = clip.samples;
        var reader = new ClipReader(clip);
        for (int i = 0; i < frames; i++)
        {
            if (pos >= length - 1)
            {
                if (!v.Loops) { pos = -1; break; }
                pos -= length - 1;
            }
            int at = (int)pos;
            float f = (float)(pos - at);
            var (a0, a1) = reader.Read(at);
            var (b0, b1) = reader.Read(at + 1);
            float left = a0 + (b0 - a0) * f, right = a1 + (b1 - a1) * f;
            l += dl;
            r += dr;
            stereo[2 * i] += left * l;
            stereo[2 * i + 1] += right * r;
            pos += step;
        }
        v.MixFrame = pos;
        (v.MixLeft, v.MixRight) = (v.GainLeft, v.GainRight);
    }

    private void Limit(Span<float> stereo)
    {
        float g = limiterGain;
        for (int i = 0; i < stereo.Length; i += 2)
        {
            float peak = MathF.Max(MathF.Abs(stereo[i]), MathF.Abs(stereo[i + 1]));
            g += (1f - g) * release;
            if (peak * g > Ceiling) g = Ceiling / peak;
            stereo[i] *= g;
            stereo[i + 1] *= g;
        }
        limiterGain = g;
    }

    /// <summary>Reads frames of a PCM or streamed clip as −1 to 1, left and right (a mono clip gives the same to both).</summary>
    private struct ClipReader
    {
        private readonly AudioClip clip;
        private float[]? block;
        private int blockIndex;

        public ClipReader(AudioClip clip)
        {
            this.clip = clip;
            block = null;
            blockIndex = -1;
        }

        public (float left, float right) Read(int frame)
        {
            if (frame >= clip.samples) frame = clip.samples - 1;
            if (clip.Stream is { } stream)
            {
                int n = stream.BlockFrames, index = frame / n;
                if (index != blockIndex)
                {
                    block = stream.Block(index);
                    blockIndex = index;
                    stream.Prefetch(index + 1);
                }
                float m = block![frame - index * n];
                return (m, m);
            }
            const float scale = 1f / 32768f;
            if (clip.channels == 1)
            {
                float m = clip.Samples[frame] * scale;
                return (m, m);
            }
            int at = frame * clip.channels;
            return (clip.Samples[at] * scale, clip.Samples[at + 1] * scale);
        }
    }
}
