using System;

namespace MechShift.Engine.Audio;

/// <summary>
/// Mixes the audio model's voices into interleaved stereo at their gains and pans, then through a limiter on the
/// master bus so a pile-up never reaches full scale.
/// </summary>
public sealed class AudioMixer
{
    /// <summary>The limiter's ceiling, −1 dBFS, which no sample reaches; it starts to act at the knee, −2.5 dBFS.</summary>
    public const float Ceiling = 0.891f, Knee = 0.75f;

    /// <summary>Frames the limiter looks ahead (and delays the mix by).</summary>
    private const int LookAhead = 64;

    private readonly float attack, release;
    private readonly float[] needs = new float[LookAhead], delayed = new float[LookAhead * 2];
    private float limiterGain = 1f, lowest = 1f;
    private int at;

    public AudioMixer(int rate = 44100)
    {
        Rate = rate;
        // Within the look-ahead the gain goes all but the whole way (e^-5) to where the coming peak needs it.
        attack = 1f - MathF.Exp(-5f / LookAhead);
        System.Array.Fill(needs, 1f);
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
        int last = clip.samples - 1;
        bool stereoClip = clip.Stream is null && clip.channels == 2;
        const float scale = 1f / 32768f;
        var pcm = clip.Samples;
        if (clip.Stream is null && !stereoClip)
        {
            // The common case on its own: a mono clip in memory.
            bool loops = v.Loops;
            for (int i = 0, o = 0; i < frames; i++, o += 2)
            {
                if (pos >= last)
                {
                    if (!loops) { pos = -1; break; }
                    pos -= last;
                }
                int at = (int)pos;
                float a = pcm[at], x = (a + (pcm[at + 1] - a) * (float)(pos - at)) * scale;
                l += dl;
                r += dr;
                stereo[o] += x * l;
                stereo[o + 1] += x * r;
                pos += step;
            }
            v.MixFrame = pos;
            (v.MixLeft, v.MixRight) = (v.GainLeft, v.GainRight);
            return;
        }
        for (int i = 0; i < frames; i++)
        {
            if (pos >= last)
            {
                if (!v.Loops) { pos = -1; break; }
                pos -= last;
            }
            int at = (int)pos;
            float f = (float)(pos - at), left, right;
            if (!stereoClip) left = right = Streamed(v, at, f);
            else
            {
                int k = 2 * at;
                left = (pcm[k] + (pcm[k + 2] - pcm[k]) * f) * scale;
                right = (pcm[k + 1] + (pcm[k + 3] - pcm[k + 1]) * f) * scale;
            }
            l += dl;
            r += dr;
            stereo[2 * i] += left * l;
            stereo[2 * i + 1] += right * r;
            pos += step;
        }
        v.MixFrame = pos;
        (v.MixLeft, v.MixRight) = (v.GainLeft, v.GainRight);
    }

    /// <summary>A streamed clip between two frames, from the block the voice holds (the next block is asked for ahead).</summary>
    private static float Streamed(AudioVoice v, int at, float f) => Frame(v, at) + (Frame(v, at + 1) - Frame(v, at)) * f;

    private static float Frame(AudioVoice v, int frame)
    {
        var stream = v.Clip.Stream!;
        int n = stream.BlockFrames, index = frame / n;
        if (index != v.BlockIndex || v.Block is null)
        {
            v.Block = stream.Block(index);
            v.BlockIndex = index;
            stream.Prefetch(index + 1);
        }
        return v.Block[frame - index * n];
    }

    /// <summary>
    /// Looks 1.5 ms ahead: the gain starts down before a peak arrives, so it meets the peak already turned down
    /// to the knee, then lets go slowly; what little still passes the knee is rounded off towards the ceiling
    /// without reaching it, so no peak is flat-topped as clipping makes it.
    /// </summary>
    private void Limit(Span<float> stereo)
    {
        float g = limiterGain;
        for (int i = 0; i < stereo.Length; i += 2)
        {
            float peak = MathF.Max(MathF.Abs(stereo[i]), MathF.Abs(stereo[i + 1]));
            float leaving = needs[at];
            needs[at] = peak > Knee ? Knee / peak : 1f;
            if (needs[at] <= lowest) lowest = needs[at];
            else if (leaving <= lowest) lowest = Lowest();
            float left = delayed[2 * at], right = delayed[2 * at + 1];
            (delayed[2 * at], delayed[2 * at + 1]) = (stereo[i], stereo[i + 1]);
            at = (at + 1) % LookAhead;
            g += (lowest - g) * (lowest < g ? attack : release);
            stereo[i] = Round(left * g);
            stereo[i + 1] = Round(right * g);
        }
        limiterGain = g;
    }

    private float Lowest()
    {
        float m = 1f;
        foreach (float n in needs) m = MathF.Min(m, n);
        return m;
    }

    private static float Round(float x)
    {
        float a = MathF.Abs(x);
        if (a <= Knee) return x;
        return MathF.CopySign(Knee + (Ceiling - Knee) * MathF.Tanh((a - Knee) / (Ceiling - Knee)), x);
    }
}
