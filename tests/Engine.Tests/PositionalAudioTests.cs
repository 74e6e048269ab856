/*
 * Checks the gain, pan and choice of voices that the audio world works out, without playing to a
 * device. ListenerAt makes a host with a listener at the origin, PlayAt adds a looping source and
 * runs one frame, and the tests then read the resulting voice. The voice limit tests call
 * PlayOneShot many times without running a frame, so no voice ends by itself while they count.
 */
using System;
using System.Linq;
using System.Numerics;
using MechShift.Engine.Audio;
using MechShift.Engine.Core;
using MechShift.Engine.Mathematics;

namespace EngineTests;

/// <summary>What the listener hears of placed and flat sources, and how the voice limit gives way.</summary>
public sealed class PositionalAudioTests
{
    /// <summary>
    /// A sine at 44100 samples a second; 0.06 radians per sample is about 421 Hz, and the peak of
    /// 20000 stays within a short. Each call makes a new clip, even for the same name.
    /// </summary>
    private static AudioClip Tone(string name = "tone", float seconds = 1f)
        => new(name, Enumerable.Range(0, (int)(44100 * seconds)).Select(i => (short)(MathF.Sin(i * 0.06f) * 20000)).ToArray());

    private static TestHost ListenerAt(float yaw)
        => new(() =>
        {
            var ears = new GameObject("Ears");
            ears.transform.rotation = Rotation.Euler(0, yaw, 0);
            ears.AddComponent<AudioListener>();
        });

    /// <summary>
    /// Needs the host to exist already, since the new object joins its world. The frame after Play
    /// lets gain and pan be worked out from the positions; looping keeps the voice alive meanwhile.
    /// Single throws unless the source has exactly one voice.
    /// </summary>
    private static AudioVoice PlayAt(TestHost t, Vector3 at, float blend = 1f, float min = 2f, float max = 100f)
    {
        var go = new GameObject("Speaker");
        go.transform.position = at;
        var s = go.AddComponent<AudioSource>();
        (s.clip, s.spatialBlend, s.minDistance, s.maxDistance, s.loop) = (Tone(), blend, min, max, true);
        s.Play();
        t.Host.RunFrames(1);
        return t.Host.World.Audio.Voices.Single(v => v.Source == s);
    }

    /// <summary>
    /// Expected gains follow from PlayAt's distances of 2 and 100. At distance 10 the gain is 2/10
    /// times (100 - 10)/(100 - 2), about 0.184. "near" is 1.118 away, inside the minimum, so its
    /// gain is 1 and its pan is 0.5/1.118 = 0.447. "far" is past 100 and silent. With a yaw of 90
    /// the listener faces +X, which puts +Z on its left.
    /// </summary>
    public static TheoryData<string, float, float, float, float, float> Places => new()
    {
        // where, listener yaw, source x, z, gain, pan
        { "front", 0, 0, 10, 0.2f * 90 / 98, 0 },
        { "behind", 0, 0, -10, 0.2f * 90 / 98 * AudioSpatial.RearGain, 0 },
        { "right", 0, 10, 0, 0.2f * 90 / 98, 1 },
        { "left", 0, -10, 0, 0.2f * 90 / 98, -1 },
        { "near", 0, 0.5f, 1, 1, 0.447f },
        { "far", 0, 0, 150, 0, 0 },
        { "front of a listener turned right", 90, 10, 0, 0.2f * 90 / 98, 0 },
        { "left of a listener turned right", 90, 0, 10, 0.2f * 90 / 98, -1 },
    };

    [Theory]
    [MemberData(nameof(Places))]
    public void PlacedSourcesFadeWithDistanceAndPanByDirection(string where, float yaw, float x, float z, float gain, float pan)
    {
        using var t = ListenerAt(yaw);
        var v = PlayAt(t, new Vector3(x, 0, z));
        Assert.True(MathF.Abs(gain - v.Gain) < 1e-3f, $"{where}: gain {v.Gain}, expected {gain}");
        Assert.True(MathF.Abs(pan - v.Pan) < 1e-2f, $"{where}: pan {v.Pan}, expected {pan}");
        // A source fully to one side must leave the opposite ear silent.
        if (pan >= 0.99f) Assert.Equal(0f, v.GainLeft, 3);
        if (pan <= -0.99f) Assert.Equal(0f, v.GainRight, 3);
    }

    [Fact]
    public void FlatSourcesAreCentredAtFullGainWhereverTheyStandAndFollowTheirBus()
    {
        using var t = ListenerAt(0);
        // Two halves tell the factors apart: the effect hears the master alone, 0.5, and after the
        // move to the music bus 0.5 * 0.5 = 0.25.
        t.Host.World.Options.Change(o => (o.Audio.Master, o.Audio.Music) = (0.5f, 0.5f));
        var effect = PlayAt(t, new Vector3(80, 0, -80), blend: 0);
        Assert.Equal((0.5f, 0f), (effect.Gain, effect.Pan));
        Assert.Equal(effect.GainLeft, effect.GainRight);
        effect.Source.bus = AudioBus.Music;
        t.Host.RunFrames(1);
        Assert.Equal(0.25f, effect.Gain, 4);
    }

    [Fact]
    public void TheListenerFollowsTheCameraWhenNoListenerIsEnabled()
    {
        using var t = ListenerAt(0);
        // With the listener off, the ears should be at the camera. The source is 10 straight ahead
        // of it, but about 51 from the origin, so the distance shows which of the two is used.
        t.Host.Find("Ears")!.GetComponent<AudioListener>()!.enabled = false;
        var cam = new GameObject("Cam");
        cam.transform.position = new Vector3(50, 0, 0);
        cam.AddComponent<MechShift.Engine.Rendering.Camera>();
        var v = PlayAt(t, new Vector3(50, 0, 10));
        Assert.Equal(0f, v.Pan, 3);
        Assert.Equal(10f, v.Distance, 3);
    }

    [Fact]
    public void OneClipNeverStacksPastItsCapAndTheOldestCopyGivesWay()
    {
        using var t = ListenerAt(0);
        var s = new GameObject("Gun").AddComponent<AudioSource>();
        var shot = Tone("shot", 0.5f);
        for (int i = 0; i < 10; i++) s.PlayOneShot(shot);
        var audio = t.Host.World.Audio;
        Assert.Equal(AudioSystem.MaxSameClip, audio.Voices.Count);
        // Ten shots with six stolen leave four voices.
        Assert.Equal(6, audio.Stolen);
        // Orders are taken relative to the first remaining voice, then shifted by 6, so the result
        // reads 6, 7, 8, 9 whatever number the counter began at.
        Assert.Equal(Enumerable.Range(6, 4).Select(i => (long)i), audio.Voices.Select(v => v.Order - audio.Voices[0].Order + 6));
        Assert.True(s.IsSoundingOneShot);
        // The shot lasts 0.5 s, so 0.6 s carries the last copies past their end.
        t.Host.RunSeconds(0.6f);
        Assert.Empty(audio.Voices);
        Assert.False(s.IsSoundingOneShot);
    }

    [Fact]
    public void PastTheVoiceLimitTheLeastImportantThenTheQuietestThenTheOldestGivesWay()
    {
        using var t = ListenerAt(0);
        var audio = t.Host.World.Audio;
        var music = new GameObject("Music").AddComponent<AudioSource>();
        (music.clip, music.loop, music.priority) = (Tone("music"), true, 0);
        music.Play();
        var quiet = new GameObject("Quiet").AddComponent<AudioSource>();
        quiet.volume = 0.1f;
        quiet.PlayOneShot(Tone("whisper"));
        var loud = new GameObject("Loud").AddComponent<AudioSource>();
        // Each bang is a clip of its own, which keeps the cap on copies of one clip out of this
        // test. Music and whisper take the other two places, so the limit is reached exactly.
        for (int i = 0; i < AudioSystem.MaxVoices - 2; i++) loud.PlayOneShot(Tone("bang" + i));
        Assert.Equal(AudioSystem.MaxVoices, audio.Voices.Count);

        // The first extra shot pushes out the whisper, the quietest; the second finds equally loud
        // bangs and takes the oldest, bang0. The music stays because priority 0 is the most
        // important.
        loud.PlayOneShot(Tone("one more"));
        Assert.False(quiet.IsSoundingOneShot);
        loud.PlayOneShot(Tone("and another"));
        Assert.DoesNotContain(audio.Voices, v => v.Clip.name == "bang0");
        Assert.True(music.isPlaying);
        Assert.Equal(AudioSystem.MaxVoices, audio.Voices.Count);

        var minor = new GameObject("Minor").AddComponent<AudioSource>();
        // A higher number matters less, so this shot finds nothing less important to replace and
        // does not sound.
        minor.priority = 255;
        minor.PlayOneShot(Tone("ignored"));
        Assert.False(minor.IsSoundingOneShot);
    }

    [Fact]
    public void RepeatedPlaysVaryInPitchAndGainTheSameWayForTheSameSeed()
    {
        float[] Pitches()
        {
            using var t = ListenerAt(0);
            var s = new GameObject("Feet").AddComponent<AudioSource>();
            (s.pitchVariation, s.volumeVariation) = (1.5f, 0.2f);
            var step = Tone("step", 0.1f);
            var heard = new float[8];
            for (int i = 0; i < heard.Length; i++)
            {
                s.PlayOneShot(step);
                var v = t.Host.World.Audio.Voices[^1];
                // The variation is in semitones: 1.5 either way gives a pitch between about 0.917
                // and 1.091. The volume variation only lowers, from 1 down to 0.8.
                Assert.InRange(v.Pitch, MathF.Pow(2, -1.5f / 12) - 1e-4f, MathF.Pow(2, 1.5f / 12) + 1e-4f);
                Assert.InRange(v.VolumeScale, 0.8f, 1f);
                // Packs pitch and volume into one number, so that a change in either shows in the
                // comparison.
                heard[i] = v.Pitch * 10 + v.VolumeScale;
            }
            return heard;
        }
        var first = Pitches();
        Assert.True(first.Distinct().Count() >= 7, string.Join(", ", first));
        // The second call builds a fresh host, so equal values show that the variation starts over
        // with it.
        Assert.Equal(first, Pitches());
    }
}
