namespace MechShift.Engine.Audio;

/// <summary>The mix group a source plays in; each has its own volume.</summary>
public enum AudioBus
{
    Effects,
    Music,
}
