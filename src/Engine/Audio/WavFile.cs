/*
 * Stores interleaved 16-bit samples as an uncompressed WAV, with a helper that turns float samples
 * into that form.
 */
using System;
using System.IO;
using System.Text;

namespace MechShift.Engine.Audio;

/// <summary>Writes 16-bit PCM WAV files.</summary>
public static class WavFile
{
    public static void Write(string path, ReadOnlySpan<short> samples, int rate, int channels)
    {
        using var file = File.Create(path);
        using var w = new BinaryWriter(file, Encoding.ASCII);
        int bytes = samples.Length * 2;
        w.Write("RIFF"u8);
        // The RIFF size leaves out its own 8-byte prefix: 4 for WAVE, 24 for the format chunk and
        // 8 for the data header make 36.
        w.Write(36 + bytes);
        w.Write("WAVEfmt "u8);
        w.Write(16);
        w.Write((short)1);
        w.Write((short)channels);
        w.Write(rate);
        w.Write(rate * channels * 2);
        w.Write((short)(channels * 2));
        w.Write((short)16);
        w.Write("data"u8);
        w.Write(bytes);
        foreach (short s in samples) w.Write(s);
    }

    /// <summary>Samples of −1 to 1 as 16-bit, clamped.</summary>
    public static short[] ToPcm(ReadOnlySpan<float> samples)
    {
        var pcm = new short[samples.Length];
        // Clamping first keeps the cast from wrapping; 1 gives 32767 and −1 gives −32767.
        for (int i = 0; i < pcm.Length; i++) pcm[i] = (short)MathF.Round(Math.Clamp(samples[i], -1f, 1f) * short.MaxValue);
        return pcm;
    }
}
