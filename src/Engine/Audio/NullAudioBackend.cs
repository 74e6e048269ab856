namespace MechShift.Engine.Audio;

/// <summary>Audio output that plays nothing; the sources still track their state.</summary>
public sealed class NullAudioBackend : IAudioBackend
{
    public bool HasDevice => false;
    public void Play(AudioSource source) { }
    public void Stop(AudioSource source) { }
    public void Pause(AudioSource source, bool paused) { }
    public void PlayOneShot(AudioSource source, AudioClip clip, float volume) { }
    public void Update(AudioSystem system) { }
    public void Dispose() { }
}
