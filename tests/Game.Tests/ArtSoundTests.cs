/*
 * Checks the generated sound clips by their samples, without playing them. SoundKit.All is the
 * list under test, and Lengths holds the permitted duration in seconds for each name in it.
 * Separate tests cover level, loop seams, silent ends and caching. The last one compares the clips
 * pairwise through Fingerprint, so that no two of them sound nearly the same.
 */
using System;
using System.Linq;
using MechShift.Engine.Audio;
using MechShift.Game.art;

namespace GameTests;

public sealed class ArtSoundTests
{
    /// <summary>
    /// A new clip needs a row here, because EveryClipIsNamedOnceAndIsItsOwnSound compares the row
    /// count with the number of clips.
    /// </summary>
    public static TheoryData<string, float, float> Lengths => new()
    {
        { "Shot", 0.1f, 0.4f }, { "Laser", 0.1f, 0.5f }, { "Explosion", 0.8f, 2f }, { "Coin", 0.1f, 0.5f }, { "Pickup", 0.2f, 0.8f },
        { "Click", 0.01f, 0.12f }, { "Typing", 0.01f, 0.08f }, { "Engine hum", 0.5f, 2f }, { "Boost", 0.4f, 1.5f },
        { "Fanfare", 0.8f, 3f }, { "Transform", 0.6f, 1.5f }, { "Wing flap", 0.2f, 0.8f }, { "Fire breath", 0.8f, 2f },
        { "Drone fans", 0.5f, 2f }, { "Footstep", 0.05f, 0.3f }, { "Landing", 0.2f, 0.8f }, { "Crash", 0.4f, 1.5f },
        { "Hit taken", 0.1f, 0.6f }, { "Hit given", 0.05f, 0.3f }, { "Kill", 0.2f, 0.8f }, { "Ring", 0.3f, 1f }, { "Diamond", 0.3f, 1f },
        { "Health", 0.3f, 1f }, { "Gun pickup", 0.2f, 0.6f }, { "Car pickup", 0.4f, 1.2f }, { "Buy", 0.3f, 1f }, { "Locked", 0.15f, 0.5f },
        { "Countdown tick", 0.1f, 0.4f }, { "Countdown go", 0.3f, 1f }, { "Objective done", 0.5f, 1.5f }, { "Time low", 0.3f, 0.8f },
        { "Low health", 0.4f, 1.2f }, { "Defeat", 1f, 3f }, { "Title", 4f, 8f },
    };

    private static readonly string[] Loops = { "Engine hum", "Drone fans", "Fire breath" };

    [Theory]
    [MemberData(nameof(Lengths))]
    public void Clips_have_their_length_and_never_clip(string name, float min, float max)
    {
        // Single throws when the name is missing or used twice, so a renamed clip fails here.
        var clip = SoundKit.All.Single(c => c.name == name);
        Assert.InRange(clip.length, min, max);
        Assert.Equal(1, clip.channels);
        // Widened to int first, since the absolute value of -32768 does not fit in 16 bits.
        int peak = clip.Samples.Max(s => Math.Abs((int)s));
        // The lower bound rejects clips that are too quiet; the upper one stays below the 16-bit
        // limit of 32767.
        Assert.InRange(peak, 8000, 32000);
    }

    [Theory]
    [InlineData("Engine hum")]
    [InlineData("Drone fans")]
    [InlineData("Fire breath")]
    public void Loops_join_without_a_jump(string name)
    {
        var s = SoundKit.All.Single(c => c.name == name).Samples;
        // the step across the seam is no bigger than the largest step inside the clip
        int seam = Math.Abs(s[0] - s[^1]);
        int largest = Enumerable.Range(1, s.Length - 1).Max(i => Math.Abs(s[i] - s[i - 1]));
        Assert.True(seam <= largest, $"seam step {seam} exceeds the clip's largest step {largest}");
    }

    [Fact]
    public void One_shots_start_and_end_silent()
    {
        // Fire breath is not exempt although it loops, so it must meet both this rule and the seam
        // rule.
        foreach (var clip in SoundKit.All.Where(c => c.name is not ("Engine hum" or "Drone fans")))
        {
            Assert.InRange(Math.Abs((int)clip.Samples[0]), 0, 200);
            Assert.InRange(Math.Abs((int)clip.Samples[^1]), 0, 200);
        }
    }

    [Fact]
    public void Clips_are_made_once()
    {
        // Compares references, so building an equal clip on each access would fail.
        Assert.Same(SoundKit.Coin, SoundKit.Coin);
        Assert.Same(MusicTracks.Menu, MusicTracks.Menu);
    }

    [Fact]
    public void EveryClipIsNamedOnceAndIsItsOwnSound()
    {
        var clips = SoundKit.All;
        Assert.Equal(clips.Count, clips.Select(c => c.name).Distinct().Count());
        Assert.Equal(clips.Count, Lengths.Count());
        var prints = clips.Select(Fingerprint).ToArray();
        for (int a = 0; a < clips.Count; a++)
            for (int b = a + 1; b < clips.Count; b++)
            {
                // Both prints are unit vectors, so the sum of products is their cosine: 1 for the
                // same shape, lower the more they differ.
                float cos = prints[a].Zip(prints[b], (x, y) => x * y).Sum();
                Assert.True(cos < 0.95f, $"{clips[a].name} and {clips[b].name} look alike in time and frequency ({cos:0.000})");
            }
    }

    /// <summary>Loudness (log-compressed, so a strong bass does not hide the rest) at sixteen pitches from 60 Hz to 10 kHz in each quarter of the clip, as a unit vector.</summary>
    private static float[] Fingerprint(AudioClip clip)
    {
        var s = clip.Samples;
        const int bands = 16;
        var print = new float[4 * bands];
        for (int q = 0; q < 4; q++)
        {
            // Multiplying before dividing leaves no gaps: 10 samples split at 0, 2, 5, 7 and 10.
            int from = s.Length * q / 4, to = s.Length * (q + 1) / 4;
            for (int band = 0; band < bands; band++)
            {
                // Bands are spaced by a constant ratio of about 1.41, from 60 Hz at band 0 to
                // 10000 Hz at band 15; w is the angle per sample.
                double f = 60 * Math.Pow(10000 / 60.0, band / (bands - 1.0)), w = 2 * Math.PI * f / clip.frequency, re = 0, im = 0;
                for (int i = from; i < to; i++)
                {
                    // Summing against both cosine and sine makes the strength independent of the
                    // tone's phase.
                    re += s[i] * Math.Cos(w * i);
                    im += s[i] * Math.Sin(w * i);
                }
                // Dividing by the quarter's length lets short and long clips be compared, and Max
                // avoids dividing by zero when a quarter is empty.
                print[q * bands + band] = (float)Math.Log10(1 + Math.Sqrt((re * re + im * im) / Math.Max(1, to - from)));
            }
        }
        // Centred, so the cosine of two prints is their correlation.
        float mean = print.Average();
        var centred = print.Select(x => x - mean).ToArray();
        // A completely flat print, such as that of silence, has norm zero and gives NaN, which
        // fails the comparison with 0.95.
        float norm = MathF.Sqrt(centred.Sum(x => x * x));
        return centred.Select(x => x / norm).ToArray();
    }
}
