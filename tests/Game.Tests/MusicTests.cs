/*
 * Checks the generated music at the level of its samples, one block per bar. The first test walks
 * the opening bars of each listed track and compares them with all those before; the second makes
 * the same bars in two separate track objects and in different orders.
 */
using System;
using System.Linq;
using MechShift.Engine.Audio;
using MechShift.Game.art;

namespace GameTests;

/// <summary>The streamed music: long before it repeats, the same bar after bar whoever makes it, and joined without clicks.</summary>
[LongPlay]
public sealed class MusicTests
{
    public static TheoryData<string> Tracks => new() { "Menu music", "Play music 1", "Play music 1 intense", "Play music 2", "Play music 2 intense" };

    private static AudioClip Track(string name) => MusicTracks.All.Single(c => c.name == name);

    [Theory]
    [MemberData(nameof(Tracks))]
    public void NoBarRepeatsWithinTheFirstTwoMinutes(string name)
    {
        var clip = Track(name);
        var stream = clip.Stream!;
        // Rounds up so the bars cover the full 120 seconds: at 44100 frames a second and 88200
        // frames a block, that is 60 bars.
        int bars = (int)MathF.Ceiling(120f * clip.frequency / stream.BlockFrames);
        var seen = new System.Collections.Generic.List<float[]>();
        for (int k = 0; k < bars; k++)
        {
            var block = stream.Block(k);
            Assert.DoesNotContain(seen, b => b.AsSpan().SequenceEqual(block));
            // The peak must show that the bar is neither silent nor close to full scale.
            Assert.InRange(block.Max(MathF.Abs), 0.05f, 0.95f);
            seen.Add(block);
        }
        Assert.True(clip.length >= 600f, $"{name} lasts {clip.length} s");
    }

    [Fact]
    public void ABarIsTheSameWhicheverThreadMakesItAndInWhateverOrder()
    {
        var style = MusicTracks.PlayStyles[0];
        var first = new MusicTrack(style, MusicTracks.BarsOf(style));
        var second = new MusicTrack(style, MusicTracks.BarsOf(style));
        // Bar 7 is asked for before bar 6, out of playing order, while the first track makes its
        // bars on demand.
        second.Prefetch(7);
        second.Prefetch(6);
        var late = Enumerable.Range(0, 3).Select(_ => second.Block(7)).ToArray();
        Assert.All(late, b => Assert.Equal(first.Block(7), b));
        // Each bar carries the ringing tail of the one before, so the join between bars has no step.
        var a = first.Block(6);
        var b = first.Block(7);
        float seam = MathF.Abs(b[0] - a[^1]);
        // The largest step inside bar 6 is the yardstick: a join no bigger than that does not
        // stand out as a click.
        float largest = Enumerable.Range(1, a.Length - 1).Max(i => MathF.Abs(a[i] - a[i - 1]));
        Assert.True(seam <= largest, $"seam {seam}, largest step {largest}");
    }
}
