/*
 * Checks the mixer by its output samples alone, with no sound device. Each test starts sources
 * inside a test host, runs one frame, then hands the host's audio system and a float buffer to a
 * new AudioMixer and measures what Mix wrote. The buffer holds interleaved stereo, left at even
 * indexes and right at odd ones.
 */
using System;
using System.Linq;
using System.Numerics;
using MechShift.Engine.Audio;
using MechShift.Engine.Core;

namespace EngineTests;

/// <summary>The mixer plays voices at their gains and pans, and its limiter holds any pile-up under full scale.</summary>
public sealed class AudioMixerTests
{
    /// <summary>
    /// Switches sign every 50 samples, so one cycle takes 100 and any window that long reaches full
    /// level.
    /// </summary>
    private static AudioClip Square(string name) => new(name, Enumerable.Range(0, 44100).Select(i => (short)(i / 50 % 2 == 0 ? 32000 : -32000)).ToArray());

    private static AudioClip Sine(string name, float cyclesPerSample) => new(name, Enumerable.Range(0, 44100).Select(i => (short)(MathF.Sin(i * cyclesPerSample * MathF.Tau) * 32000)).ToArray());

    [Fact]
    public void ThirtyTwoFullScaleVoicesStayUnderTheCeiling()
    {
        using var t = new TestHost(() => { });
        var s = new GameObject("Speakers").AddComponent<AudioSource>();
        // Gives every voice its own pitch, so the waves drift against each other and the limiter
        // faces a changing sum instead of one scaled sine.
        for (int i = 0; i < AudioSystem.MaxVoices; i++) s.PlayOneShot(Sine("sine" + i, 0.002f + i * 0.0007f));
        t.Host.RunFrames(1);
        var mixer = new AudioMixer();
        var buffer = new float[2048 * 2];
        float peak = 0;
        int flat = 0;
        for (int block = 0; block < 10; block++)
        {
            mixer.Mix(t.Host.World.Audio, buffer);
            peak = MathF.Max(peak, buffer.Max(MathF.Abs));
            // A clipped peak is a run of equal samples at the top.
            for (int i = 2; i < buffer.Length; i += 2)
                if (MathF.Abs(buffer[i]) > AudioMixer.Knee && buffer[i] == buffer[i - 2]) flat++;
        }
        // Compares left samples only, two indexes apart, within a block. A smooth peak may repeat
        // a value now and then, hence 20 rather than zero.
        Assert.True(flat < 20, $"{flat} samples repeat at the top, as clipping does");
        Assert.InRange(peak, AudioMixer.Knee * 0.9f, AudioMixer.Ceiling);
        Assert.True(mixer.LimiterGain < 0.1f);
    }

    [Fact]
    public void ASoundOnTheRightIsHeardOnlyOnTheRightAndAPausedOneNotAtAll()
    {
        using var t = new TestHost(() => { });
        var go = new GameObject("Right");
        go.transform.position = new Vector3(5, 0, 0);
        var s = go.AddComponent<AudioSource>();
        (s.clip, s.spatialBlend, s.loop, s.volume) = (Square("right"), 1f, true, 0.5f);
        s.Play();
        t.Host.RunFrames(1);
        var mixer = new AudioMixer();
        var buffer = new float[1024];
        mixer.Mix(t.Host.World.Audio, buffer);
        float left = Enumerable.Range(0, 512).Max(i => MathF.Abs(buffer[2 * i])), right = Enumerable.Range(0, 512).Max(i => MathF.Abs(buffer[2 * i + 1]));
        Assert.True(left < 1e-4f && right > 0.05f, $"left {left}, right {right}");
        s.Pause();
        // The limiter's short look-ahead still holds the last moments from before the pause.
        mixer.Mix(t.Host.World.Audio, buffer);
        // Overwrites the buffer from the first mix after the pause, which may still carry sound.
        mixer.Mix(t.Host.World.Audio, buffer);
        Assert.All(buffer, x => Assert.Equal(0f, x));
    }
}
