namespace MechShift.Game.art;

/// <summary>What a music track plays: its key, tempo and chords, which of its layers, and the gain that brings it to the music bus's loudness (−18 LUFS as it plays).</summary>
public sealed record MusicStyle(string Name, int Seed, float BeatsPerMinute, int Root, ImmutableArray<int> Scale, ImmutableArray<ImmutableArray<int>> Progressions, bool Intense, float Level)
{
    public static readonly ImmutableArray<int> Major = [0, 2, 4, 5, 7, 9, 11], Minor = [0, 2, 3, 5, 7, 8, 10];

    /// <summary>Seconds in one bar of four beats.</summary>
    public float BarSeconds => 4 * 60f / BeatsPerMinute;

    /// <summary>The MIDI note of a scale degree (any integer; 7 steps make an octave) in an octave above the root.</summary>
    public int Pitch(int degree, int octave)
    {
        int steps = Scale.Length, wrap = (int)System.MathF.Floor(degree / (float)steps);
        return Root + 12 * (octave + wrap) + Scale[degree - wrap * steps];
    }
}
