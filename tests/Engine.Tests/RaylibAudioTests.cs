/*
 * Drives the raylib audio back end through a world's voices, asserting little beyond the log,
 * since the machine may have no output device. The test changes the source, then calls Update to
 * pass the world's voices to the back end.
 */
using System.Collections.Generic;
using MechShift.Engine.Audio;
using MechShift.Engine.Core;
using MechShift.Engine.Raylib.Audio;

namespace EngineTests;

/// <summary>The raylib audio back end, on whatever output the machine has (CI usually has none).</summary>
[Collection(RaylibCollection.Name)]
public sealed class RaylibAudioTests
{
    [Fact]
    public void MixesOverlappingOneShotsLoopsAndStopsWithOrWithoutADevice()
    {
        var log = new List<string>();
        using var t = new TestHost(() =>
        {
            var go = new GameObject("Speaker");
            go.AddComponent<AudioSource>();
        });
        var source = t.Host.FindObjectOfType<AudioSource>()!;
        var samples = new short[4410];
        // A sawtooth from 0 to 29700, within a short's range.
        for (int i = 0; i < samples.Length; i++) samples[i] = (short)(i % 100 * 300);
        var clip = new AudioClip("beep", samples);
        var audio = new RaylibAudio(log.Add);
        try
        {
            // A missing device is reported by one log line; the later check allows no further
            // lines from mixing.
            Assert.Equal(audio.HasDevice ? 0 : 1, log.Count);
            source.clip = clip;
            source.loop = true;
            source.Play();
            for (int i = 0; i < 10; i++) source.PlayOneShot(clip, 0.5f);
            source.Pause();
            source.UnPause();
            for (int i = 0; i < 3; i++) audio.Update(t.Host.World.Audio);
            source.Stop();
            // A clip without samples must pass through both Play and PlayOneShot without an
            // exception.
            source.clip = new AudioClip("empty", new short[0]);
            source.Play();
            source.PlayOneShot(source.clip, 1f);
            audio.Update(t.Host.World.Audio);
        }
        finally { audio.Dispose(); }
        Assert.True(log.Count <= 1);
    }
}
