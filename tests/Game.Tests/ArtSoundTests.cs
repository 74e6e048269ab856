/*
 * Checks the clips listed by SoundKit for length, level, silent ends and smooth loops, reading
 * samples directly with no game running. The three loop names are spelled out in both the seam
 * test and the one-shot filter, so a new loop must be added to both.
 */
using System;
using System.Linq;
using MechShift.Engine.Audio;
using MechShift.Game.art;

namespace GameTests;

public sealed class ArtSoundTests
{
    public static TheoryData<string, float, float> Lengths => new()
    {
        { "Shot", 0.1f, 0.4f }, { "Laser", 0.1f, 0.5f }, { "Explosion", 0.8f, 2f }, { "Coin", 0.1f, 0.5f }, { "Pickup", 0.2f, 0.8f },
        { "Click", 0.01f, 0.12f }, { "Typing", 0.01f, 0.08f }, { "Engine hum", 0.5f, 2f }, { "Boost", 0.4f, 1.5f },
        { "Fanfare", 0.8f, 3f }, { "Menu music", 4f, 20f }, { "Game music", 4f, 20f },
    };

    [Theory]
    [MemberData(nameof(Lengths))]
    public void Clips_have_their_length_and_never_clip(string name, float min, float max)
    {
        // Single also fails the test when a name is missing or used twice.
        var clip = SoundKit.All.Single(c => c.name == name);
        Assert.InRange(clip.length, min, max);
        Assert.Equal(1, clip.channels);
        // Casting first makes Abs work in int, where -32768 gives 32768 and does not overflow.
        int peak = clip.Samples.Max(s => Math.Abs((int)s));
        Assert.InRange(peak, 8000, 32000);
    }

    [Theory]
    [InlineData("Engine hum")]
    [InlineData("Menu music")]
    [InlineData("Game music")]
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
        // Any clip not named here counts as a one-shot and must have near-silent ends.
        foreach (var clip in SoundKit.All.Where(c => c.name is not ("Engine hum" or "Menu music" or "Game music")))
        {
            Assert.InRange(Math.Abs((int)clip.Samples[0]), 0, 200);
            Assert.InRange(Math.Abs((int)clip.Samples[^1]), 0, 200);
        }
    }

    [Fact]
    public void Clips_are_made_once()
    {
        Assert.Same(SoundKit.Coin, SoundKit.Coin);
        Assert.IsType<AudioClip>(SoundKit.GameMusic);
    }
}
