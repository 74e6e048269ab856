namespace MechShift.Game.art;

/// <summary>
/// A small offline synthesiser: notes and noise are mixed into a float buffer, then normalised below full scale
/// and turned into a 16-bit <see cref="AudioClip"/>. Deterministic for a seed.
/// </summary>
public sealed class Synth
{
    public const int Rate = 44100;
    private const float Peak = 0.89f;

    private readonly float[] buffer;
    private uint noiseState;

    public Synth(float seconds, int seed = 1)
    {
        buffer = new float[(int)MathF.Round(seconds * Rate)];
        noiseState = (uint)seed * 2654435761u | 1;
    }

    public int Length => buffer.Length;

    /// <summary>MIDI note number to frequency (69 = A 440 Hz).</summary>
    public static float Midi(float note) => 440f * MathF.Pow(2, (note - 69) / 12f);

    /// <summary>
    /// One sample of a wave at a phase (in cycles). <paramref name="step"/> is the phase advance per sample: the
    /// square's and saw's jumps are smoothed over it, so their harmonics stop at the Nyquist frequency instead of
    /// folding back as a hiss across the whole spectrum.
    /// </summary>
    public static float Osc(Wave w, float phase, float step = 0)
    {
        float p = phase - MathF.Floor(phase);
        return w switch
        {
            Wave.Sine => MathF.Sin(p * MathF.Tau),
            Wave.Triangle => 1 - 4 * MathF.Abs(p - 0.5f),
            Wave.Square => 0.7f * ((p < 0.5f ? 1 : -1) + Blep(p, step) - Blep(p + 0.5f - MathF.Floor(p + 0.5f), step)),
            _ => 2 * p - 1 - Blep(p, step),
        };
    }

    /// <summary>The correction of a unit jump at phase 0, spread over one sample each side (a polynomial band-limited step).</summary>
    private static float Blep(float p, float step)
    {
        if (step <= 0) return 0;
        if (p < step)
        {
            float t = p / step;
            return t + t - t * t - 1;
        }
        if (p > 1 - step)
        {
            float t = (p - 1) / step;
            return t * t + t + t + 1;
        }
        return 0;
    }

    /// <summary>
    /// A note from <paramref name="start"/> for <paramref name="duration"/> seconds with a linear attack, an
    /// exponential decay towards <paramref name="sustain"/> and a release that reaches silence at the note's end.
    /// <paramref name="glide"/> bends the pitch by that many semitones over the note.
    /// </summary>
    public Synth Note(float start, float duration, float freq, Wave wave, float amp, float attack = 0.005f, float decay = 0.2f, float sustain = 0.5f, float release = 0.05f, float glide = 0)
    {
        int s0 = Math.Max(0, (int)(start * Rate)), n = (int)(duration * Rate);
        double phase = 0, f = freq;
        // The decay and the glide are stepped by a constant factor per sample rather than worked out afresh.
        double glideStep = glide == 0 ? 1 : Math.Pow(2, glide / (duration * 12.0 * Rate));
        float fall = 1f, fallStep = MathF.Exp(-1f / (decay * Rate));
        for (int i = 0; i < n && s0 + i < buffer.Length; i++)
        {
            float t = i / (float)Rate;
            // A steady note's phase is taken whole, not summed, so a loop of whole cycles ends exactly where it began.
            phase = glide == 0 ? (i + 1) * f / Rate : phase + f / Rate;
            float env;
            if (t < attack) env = t / attack;
            else
            {
                env = sustain + (1 - sustain) * fall;
                fall *= fallStep;
            }
            float left = duration - t;
            if (left < release) env *= left / release;
            buffer[s0 + i] += Osc(wave, (float)phase, (float)(f / Rate)) * env * amp;
            f *= glideStep;
        }
        return this;
    }

    /// <summary>Noise through a one-pole low-pass whose cutoff slides from <paramref name="brightFrom"/> to <paramref name="brightTo"/> (0–1).</summary>
    public Synth Noise(float start, float duration, float amp, float brightFrom, float brightTo, float attack = 0.002f, float decay = 0.15f)
    {
        int s0 = Math.Max(0, (int)(start * Rate)), n = (int)(duration * Rate);
        float lp = 0, fall = 1f, fallStep = MathF.Exp(-1f / (decay * Rate));
        for (int i = 0; i < n && s0 + i < buffer.Length; i++)
        {
            float t = i / (float)Rate, u = i / (float)n;
            float k = brightFrom + (brightTo - brightFrom) * u;
            lp += k * k * (NextNoise() - lp);
            float shape = t < attack ? t / attack : fall;
            if (t >= attack) fall *= fallStep;
            float env = shape * MathF.Min(1, (n - i) / (0.01f * Rate));
            buffer[s0 + i] += lp * env * amp;
        }
        return this;
    }

    /// <summary>Fades the first and last <paramref name="seconds"/> so a one-shot starts and ends without a click.</summary>
    public Synth Edges(float seconds = 0.003f)
    {
        int n = Math.Min(buffer.Length / 2, (int)(seconds * Rate));
        for (int i = 0; i < n; i++)
        {
            float g = i / (float)n;
            buffer[i] *= g;
            buffer[^(i + 1)] *= g;
        }
        return this;
    }

    /// <summary>The mix as a 16-bit clip, scaled so its loudest sample sits at <c>0.89</c> of full scale.</summary>
    public AudioClip ToClip(string name)
    {
        float max = 1e-6f;
        foreach (var v in buffer) max = MathF.Max(max, MathF.Abs(v));
        float g = Peak / max;
        var pcm = new short[buffer.Length];
        for (int i = 0; i < pcm.Length; i++) pcm[i] = (short)MathF.Round(buffer[i] * g * short.MaxValue);
        return new AudioClip(name, pcm, Rate, 1);
    }

    /// <summary>The mix as it stands, unscaled: music made bar by bar keeps one level across bars instead of each bar's own peak.</summary>
    public float[] Raw() => buffer;

    private float NextNoise()
    {
        noiseState ^= noiseState << 13;
        noiseState ^= noiseState >> 17;
        noiseState ^= noiseState << 5;
        return (noiseState & 0xFFFF) / 32768f - 1;
    }
}
