namespace MechShift.Engine.Audio;

/// <summary>The player's volumes, 0 to 1: master over every bus, and one per bus.</summary>
public sealed class AudioMix
{
    private float master = 1f, music = 1f, effects = 1f;

    public float Master { get => master; set => master = AudioSystem.Unit(value, master); }
    public float Music { get => music; set => music = AudioSystem.Unit(value, music); }
    public float Effects { get => effects; set => effects = AudioSystem.Unit(value, effects); }

    /// <summary>The gain of a bus with the master applied.</summary>
    public float Gain(AudioBus bus) => master * (bus == AudioBus.Music ? music : effects);
}
