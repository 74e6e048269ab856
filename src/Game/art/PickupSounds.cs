namespace MechShift.Game.art;

/// <summary>A sound for each pickup kind beyond the coin.</summary>
public static class PickupSounds
{
    /// <summary>A struck bell with its inharmonic overtones.</summary>
    public static AudioClip Ring => SoundKit.Clip("Ring", () => new Synth(0.7f, 31)
        .Note(0, 0.7f, 1320, Wave.Sine, 0.5f, 0.002f, 0.3f, 0, 0.2f)
        .Note(0, 0.5f, 1320 * 2.76f, Wave.Sine, 0.2f, 0.002f, 0.12f, 0, 0.1f)
        .Note(0, 0.3f, 1320 * 5.4f, Wave.Sine, 0.1f, 0.001f, 0.05f, 0, 0.05f).Edges());

    /// <summary>A quick sparkle up a pentatonic scale.</summary>
    public static AudioClip Diamond => SoundKit.Clip("Diamond", () =>
    {
        var s = new Synth(0.55f, 32);
        int[] run = { 84, 86, 88, 91, 93, 96 };
        for (int i = 0; i < run.Length; i++) s.Note(i * 0.05f, 0.25f, Synth.Midi(run[i]), Wave.Triangle, 0.3f, 0.002f, 0.08f, 0.1f, 0.08f);
        return s.Edges();
    });

    /// <summary>A warm chord swelling upwards.</summary>
    public static AudioClip Health => SoundKit.Clip("Health", () =>
    {
        var s = new Synth(0.7f, 33);
        foreach (int n in new[] { 60, 64, 67 }) s.Note(0, 0.7f, Synth.Midi(n), Wave.Sine, 0.35f, 0.12f, 0.4f, 0.5f, 0.2f, glide: 5);
        return s.Edges();
    });

    /// <summary>A gun racked twice: clicks and a metal ping.</summary>
    public static AudioClip Gun => SoundKit.Clip("Gun pickup", () => new Synth(0.35f, 34)
        .Noise(0, 0.03f, 0.8f, 1f, 0.9f, 0.0005f, 0.008f)
        .Note(0.01f, 0.1f, 900, Wave.Square, 0.2f, 0.001f, 0.03f, 0, 0.03f)
        .Noise(0.15f, 0.04f, 0.9f, 0.9f, 0.7f, 0.0005f, 0.01f)
        .Note(0.16f, 0.19f, 1250, Wave.Square, 0.2f, 0.001f, 0.05f, 0, 0.05f).Edges());

    /// <summary>An engine revving up: a new car.</summary>
    public static AudioClip Car => SoundKit.Clip("Car pickup", () => new Synth(0.8f, 35)
        .Note(0, 0.8f, 70, Wave.Saw, 0.5f, 0.05f, 0.4f, 0.6f, 0.2f, glide: 19)
        .Note(0, 0.8f, 140, Wave.Square, 0.2f, 0.05f, 0.4f, 0.5f, 0.2f, glide: 19)
        .Noise(0, 0.8f, 0.2f, 0.3f, 0.6f, 0.1f, 0.5f).Edges());
}
