/*
 * Builds two headless hosts, one whose scene holds a lone listener and one that adds playing
 * sources, so the gap between the two frame figures is what the voices cost. Setup loads each
 * scene and runs 60 frames before measuring starts. The benchmark methods then keep advancing the
 * same hosts, so sources go on moving from one call to the next, while MixFrame mixes the voiced
 * host's audio without running a frame itself.
 */
using System;
using System.IO;
using System.Linq;
using System.Numerics;
using BenchmarkDotNet.Attributes;
using MechShift.Engine.Audio;
using MechShift.Engine.Core;
using MechShift.Engine.Hosting;
using MechShift.Engine.Scenes;

namespace MechShift.Bench;

/// <summary>
/// What sound adds to a frame with 32 voices: placed sources moving around a listener, one of them the streamed
/// music. The model's update runs in every frame; the mixer makes one 60 fps frame of stereo (735 frames of audio).
/// </summary>
[MemoryDiagnoser]
public class AudioMixBenchmark
{
    private const int Voices = AudioSystem.MaxVoices;
    private readonly TempDataFolder folder = new();
    private string dir => folder.Path;
    /// <summary>
    /// Two floats for each of the 735 stereo frames, 1,470 in all; 735 is 44,100 / 60.
    /// </summary>
    private readonly float[] buffer = new float[735 * 2];
    private readonly AudioMixer mixer = new();
    private HeadlessHost? host, silent;

    [GlobalSetup]
    public void Setup()
    {
        host = Host("Voices");
        silent = Host("Silent");
    }

    private HeadlessHost Host(string scene)
    {
        // Both scenes are registered on either host, but only the named one is loaded. The name
        // also picks the data subfolder, which keeps the two hosts' files apart.
        var scenes = new SceneRegistry().Add("Voices", Build).Add("Silent", () => new GameObject("Ears").AddComponent<AudioListener>());
        var h = new HeadlessHost(new GameHostOptions { DataDirectory = Path.Combine(dir, scene), RethrowExceptions = true }, scenes);
        h.LoadScene(scene);
        h.RunFrames(60);
        return h;
    }

    [Benchmark(Baseline = true, Description = "frame of an empty scene")]
    public void EmptyFrame() => silent!.RunFrames(1);

    [Benchmark(Description = "frame with 32 placed voices (model: gains, pans, limit)")]
    public void FrameWithVoices() => host!.RunFrames(1);

    [Benchmark(Description = "mixing one frame of those 32 voices (735 stereo samples, limiter)")]
    public void MixFrame() => mixer.Mix(host!.World.Audio, buffer);

    [GlobalCleanup]
    public void Cleanup()
    {
        host?.Dispose();
        silent?.Dispose();
        folder.Dispose();
    }

    private sealed class Orbit : MonoBehaviour
    {
        public float phase;

        protected override void Update()
        {
            phase += MechShift.Engine.Timing.Time.deltaTime;
            transform.position = new Vector3(MathF.Cos(phase) * 30, 0, MathF.Sin(phase) * 30);
        }
    }

    private static void Build()
    {
        new GameObject("Ears").AddComponent<AudioListener>();
        var music = new GameObject("Music").AddComponent<AudioSource>();
        (music.clip, music.loop, music.bus, music.priority) = (MechShift.Game.art.MusicTracks.Play(0, false), true, AudioBus.Music, 0);
        music.Play();
        // Starts at 1 because the music already takes one voice.
        for (int i = 1; i < Voices; i++)
        {
            var go = new GameObject("Voice" + i);
            go.AddComponent<Orbit>().phase = i;
            var s = go.AddComponent<AudioSource>();
            // Varies the tones: voice 9 gets the factor 1 + 9 % 7 = 3 and, below, the pitch 0.8 +
            // 4 * 0.1 = 1.2.
            var samples = Enumerable.Range(0, 44100).Select(k => (short)(MathF.Sin(k * 0.01f * (1 + i % 7)) * 12000)).ToArray();
            (s.clip, s.loop, s.spatialBlend, s.minDistance, s.maxDistance, s.pitch) = (new AudioClip("tone" + i, samples), true, 1f, 4f, 200f, 0.8f + i % 5 * 0.1f);
            s.Play();
        }
    }
}
