using System;

namespace MechShift.Engine.Audio;

/// <summary>Audio output: plays the voices the audio model decided on, with their gains and pans.</summary>
public interface IAudioBackend : IDisposable
{
    /// <summary>False when there is no output device; the model still tracks what plays.</summary>
    bool HasDevice { get; }

    /// <summary>Plays this frame's voices; called once a frame after the model updated.</summary>
    void Update(AudioSystem system);
}
