namespace MechShift.Engine.Audio;

/// <summary>Audio output that plays nothing; the model still decides every voice's gain and pan.</summary>
public sealed class NullAudioBackend : IAudioBackend
{
    public bool HasDevice => false;
    public void Update(AudioSystem system) { }
    public void Dispose() { }
}
