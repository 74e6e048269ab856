using System;
using MechShift.Engine.Audio;
using Raylib_cs;

namespace MechShift.Engine.Raylib.Audio;

using Raylib = Raylib_cs.Raylib;

/// <summary>Plays the audio model through one raylib stream that the engine's own mixer fills each frame.</summary>
/// <remarks>
/// Gains, pans, the voice limit and the master limiter are the model's and the mixer's, so the window hears exactly
/// what a headless run computes. Without an output device every call does nothing and the model still tracks what
/// plays.
/// </remarks>
public sealed unsafe class RaylibAudio : IAudioBackend
{
    /// <summary>Frames per stream buffer (two are queued): about 46 ms, enough to ride out a slow frame.</summary>
    public const int BufferFrames = 2048;

    /// <summary>What raylib's pan law leaves of each side of a centred stream.</summary>
    private const float CentrePanLevel = 0.6875f;

    private readonly AudioMixer mixer = new(44100);
    private readonly float[] mixed = new float[BufferFrames * 2];
    private readonly short[] pcm = new short[BufferFrames * 2];
    private AudioStream stream;
    private bool started;

    /// <param name="log">Receives the one line saying that the game runs silent.</param>
    public RaylibAudio(Action<string> log)
    {
        AlsaErrorSilencer.Install();
        // raylib's own warning would be a second line for the same news.
        Raylib.SetTraceLogLevel(TraceLogLevel.Error);
        Raylib.InitAudioDevice();
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        HasDevice = Raylib.IsAudioDeviceReady();
        if (HasDevice)
        {
            Raylib.SetAudioStreamBufferSizeDefault(BufferFrames);
            stream = Raylib.LoadAudioStream((uint)mixer.Rate, 16, 2);
            HasDevice = Raylib.IsAudioStreamValid(stream);
            // raylib's pan law turns a centred stream down to 0.6875 on each side; the mix is already panned, so undo it.
            if (HasDevice) Raylib.SetAudioStreamVolume(stream, 1f / CentrePanLevel);
        }
        if (!HasDevice) log("No audio device could be opened; the game runs silent.");
    }

    public bool HasDevice { get; }

    public void Update(AudioSystem system)
    {
        if (!HasDevice) return;
        // Refill every buffer the device has finished with (both, on the first frame or after a stall).
        for (int n = 0; n < 2 && Raylib.IsAudioStreamProcessed(stream); n++)
        {
            mixer.Mix(system, mixed);
            for (int i = 0; i < mixed.Length; i++) pcm[i] = (short)MathF.Round(Math.Clamp(mixed[i], -1f, 1f) * short.MaxValue);
            fixed (short* p = pcm) Raylib.UpdateAudioStream(stream, p, BufferFrames);
        }
        if (!started)
        {
            Raylib.PlayAudioStream(stream);
            started = true;
        }
    }

    public void Dispose()
    {
        if (!HasDevice) return;
        Raylib.UnloadAudioStream(stream);
        Raylib.CloseAudioDevice();
    }
}
