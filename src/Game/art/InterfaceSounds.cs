namespace MechShift.Game.art;

/// <summary>Sounds of the interface and the mission: buying, refusals, the countdown, objectives, warnings and the stingers.</summary>
public static class InterfaceSounds
{
    /// <summary>A cash drawer's clack and two high bells.</summary>
    public static AudioClip Buy => SoundKit.Clip("Buy", () => new Synth(0.7f, 41)
        .Noise(0, 0.06f, 0.7f, 0.9f, 0.6f, 0.001f, 0.02f)
        .Note(0.05f, 0.6f, Synth.Midi(96), Wave.Sine, 0.4f, 0.002f, 0.25f, 0, 0.15f)
        .Note(0.12f, 0.55f, Synth.Midi(100), Wave.Sine, 0.4f, 0.002f, 0.25f, 0, 0.15f).Edges());

    /// <summary>A low double buzz: that cannot be done yet.</summary>
    public static AudioClip Locked => SoundKit.Clip("Locked", () => new Synth(0.32f, 42)
        .Note(0, 0.12f, 110, Wave.Square, 0.5f, 0.002f, 0.1f, 0.8f, 0.02f)
        .Note(0.16f, 0.14f, 98, Wave.Square, 0.5f, 0.002f, 0.1f, 0.8f, 0.03f).Edges());

    /// <summary>One beep of the GET READY countdown.</summary>
    public static AudioClip CountdownTick => SoundKit.Clip("Countdown tick", () => new Synth(0.2f, 43)
        .Note(0, 0.2f, 880, Wave.Sine, 0.7f, 0.002f, 0.08f, 0.3f, 0.05f)
        .Note(0, 0.2f, 1760, Wave.Sine, 0.2f, 0.002f, 0.05f, 0, 0.05f).Edges());

    /// <summary>The countdown's last, longer and higher beep.</summary>
    public static AudioClip CountdownGo => SoundKit.Clip("Countdown go", () => new Synth(0.7f, 44)
        .Note(0, 0.7f, 1318, Wave.Triangle, 0.5f, 0.002f, 0.3f, 0.4f, 0.2f)
        .Note(0, 0.7f, 2636, Wave.Sine, 0.2f, 0.002f, 0.2f, 0.2f, 0.2f).Edges());

    /// <summary>A bright rising arpeggio with a shimmer: an objective is done.</summary>
    public static AudioClip ObjectiveDone => SoundKit.Clip("Objective done", () =>
    {
        var s = new Synth(1f, 45);
        int[] run = { 72, 76, 79, 84 };
        for (int i = 0; i < run.Length; i++) s.Note(i * 0.06f, 0.6f, Synth.Midi(run[i]), Wave.Triangle, 0.3f, 0.003f, 0.2f, 0.3f, 0.2f);
        s.Note(0.24f, 0.76f, Synth.Midi(96), Wave.Sine, 0.15f, 0.02f, 0.3f, 0.2f, 0.3f);
        return s.Edges();
    });

    /// <summary>Two sharp alarm beeps: time is running low.</summary>
    public static AudioClip TimeLow => SoundKit.Clip("Time low", () => new Synth(0.5f, 46)
        .Note(0, 0.12f, 1050, Wave.Square, 0.4f, 0.002f, 0.1f, 0.8f, 0.02f)
        .Note(0.25f, 0.12f, 1050, Wave.Square, 0.4f, 0.002f, 0.1f, 0.8f, 0.02f).Edges());

    /// <summary>A heartbeat: health is low.</summary>
    public static AudioClip LowHealth => SoundKit.Clip("Low health", () => new Synth(0.8f, 47)
        .Note(0, 0.15f, 55, Wave.Sine, 1f, 0.004f, 0.05f, 0, 0.05f, glide: -5)
        .Note(0.22f, 0.18f, 50, Wave.Sine, 0.8f, 0.004f, 0.06f, 0, 0.06f, glide: -5).Edges());

    /// <summary>The loss stinger: a falling minor line over a dark drone.</summary>
    public static AudioClip Defeat => SoundKit.Clip("Defeat", () =>
    {
        var s = new Synth(2f, 48);
        int[] fall = { 67, 63, 60, 55 };
        for (int i = 0; i < fall.Length; i++) s.Note(i * 0.3f, i == 3 ? 1.1f : 0.32f, Synth.Midi(fall[i]), Wave.Triangle, 0.4f, 0.005f, 0.25f, 0.5f, 0.1f);
        s.Note(0, 2f, Synth.Midi(43), Wave.Saw, 0.15f, 0.3f, 1f, 0.6f, 0.6f);
        return s.Edges();
    });

    /// <summary>The title's swell under the splash: a low boom, a chord that opens up and a rising shimmer.</summary>
    public static AudioClip Title => SoundKit.Clip("Title", () =>
    {
        var s = new Synth(6f, 49)
            .Note(0, 1.6f, 50, Wave.Sine, 0.8f, 0.004f, 0.4f, 0, 0.6f, glide: -5);
        foreach (int n in new[] { 48, 55, 60, 64, 67 }) s.Note(0.2f, 5.8f, Synth.Midi(n), Wave.Triangle, 0.14f, 1.5f, 2.5f, 0.5f, 2f);
        for (int k = 0; k < 8; k++) s.Note(1f + k * 0.4f, 1.2f, Synth.Midi(84 + new[] { 0, 4, 7, 12, 7, 12, 16, 19 }[k]), Wave.Sine, 0.06f, 0.01f, 0.4f, 0.2f, 0.4f);
        return s.Edges(0.01f);
    });
}
