namespace MechShift.Game.art;

/// <summary>Sounds of moving and fighting: the forms, their steps and landings, crashes, hits and kills.</summary>
public static class ActionSounds
{
    /// <summary>A rising servo whirr with ratcheting chirps, ending on a clunk as the new form locks.</summary>
    public static AudioClip Transform => SoundKit.Clip("Transform", () =>
    {
        var s = new Synth(1f, 21)
            .Note(0, 0.9f, 110, Wave.Saw, 0.3f, 0.05f, 0.5f, 0.6f, 0.2f, glide: 24)
            .Noise(0, 0.9f, 0.25f, 0.2f, 0.8f, 0.3f, 0.6f)
            .Note(0.84f, 0.16f, 70, Wave.Sine, 0.9f, 0.002f, 0.05f, 0, 0.05f, glide: -7);
        for (int k = 0; k < 6; k++) s.Note(k * 0.12f, 0.07f, 600 + k * 150, Wave.Square, 0.12f, 0.002f, 0.02f, 0, 0.02f);
        return s.Edges();
    });

    /// <summary>A low whoosh of air: one beat of the dragon's wings.</summary>
    public static AudioClip WingFlap => SoundKit.Clip("Wing flap", () => new Synth(0.45f, 22)
        .Noise(0, 0.45f, 1f, 0.15f, 0.35f, 0.08f, 0.15f)
        .Note(0, 0.4f, 45, Wave.Sine, 0.5f, 0.06f, 0.12f, 0, 0.1f).Edges());

    /// <summary>A steady roaring rush with crackles and a growl under it; it loops while the dragon breathes fire.</summary>
    public static AudioClip FireBreath => SoundKit.Clip("Fire breath", () =>
    {
        var s = new Synth(1.2f, 23)
            .Noise(0, 1.2f, 1f, 0.55f, 0.45f, 0.01f, 1e6f)
            .Note(0, 1.2f, 65, Wave.Saw, 0.3f, 0.01f, 1e6f, 1f, 0.01f);
        float[] crackles = { 0.1f, 0.23f, 0.31f, 0.48f, 0.6f, 0.77f, 0.85f, 0.98f };
        foreach (float t in crackles) s.Noise(t, 0.03f, 0.5f, 1f, 0.95f, 0.0005f, 0.006f);
        return s.Edges();
    });

    /// <summary>One second of the drone's four fans: two close buzzes beating three times a second; loops seamlessly.</summary>
    public static AudioClip FanBuzz => SoundKit.Clip("Drone fans", () =>
    {
        var s = new Synth(1f, 24);
        (float f, float a)[] partials = { (180, 0.3f), (183, 0.3f), (360, 0.15f), (366, 0.12f), (540, 0.06f) };
        foreach (var (f, a) in partials) s.Note(0, 1f, f, Wave.Saw, a, 0, 1e6f, 1, 0);
        return s;
    });

    /// <summary>A short metal-footed thud.</summary>
    public static AudioClip Footstep => SoundKit.Clip("Footstep", () => new Synth(0.16f, 25)
        .Note(0, 0.16f, 85, Wave.Sine, 0.9f, 0.002f, 0.04f, 0, 0.05f, glide: -7)
        .Noise(0, 0.05f, 0.3f, 0.5f, 0.2f, 0.001f, 0.015f)
        .Note(0.005f, 0.08f, 1400, Wave.Triangle, 0.12f, 0.001f, 0.02f, 0, 0.03f).Edges());

    /// <summary>A heavy landing: a deep thump, a burst of grit and a ring of the frame.</summary>
    public static AudioClip Landing => SoundKit.Clip("Landing", () => new Synth(0.5f, 26)
        .Note(0, 0.5f, 60, Wave.Sine, 1f, 0.003f, 0.12f, 0, 0.1f, glide: -10)
        .Noise(0, 0.35f, 0.6f, 0.6f, 0.1f, 0.002f, 0.1f)
        .Note(0.01f, 0.25f, 700, Wave.Square, 0.08f, 0.002f, 0.08f, 0, 0.05f).Edges());

    /// <summary>A crunch of metal: bright noise over clashing inharmonic partials and a low impact.</summary>
    public static AudioClip Crash => SoundKit.Clip("Crash", () =>
    {
        var s = new Synth(0.9f, 27)
            .Noise(0, 0.9f, 1f, 0.95f, 0.4f, 0.001f, 0.25f)
            .Noise(0.08f, 0.3f, 0.6f, 0.8f, 0.5f, 0.002f, 0.08f)
            .Note(0, 0.4f, 55, Wave.Sine, 0.8f, 0.002f, 0.1f, 0, 0.08f, glide: -8);
        foreach (float f in new[] { 310f, 437f, 612f, 845f }) s.Note(0, 0.6f, f, Wave.Triangle, 0.15f, 0.001f, 0.2f, 0, 0.1f);
        return s.Edges();
    });

    /// <summary>A buzzing blow that bends down: the player is hit.</summary>
    public static AudioClip HitTaken => SoundKit.Clip("Hit taken", () => new Synth(0.35f, 28)
        .Note(0, 0.35f, 160, Wave.Square, 0.5f, 0.002f, 0.08f, 0, 0.08f, glide: -9)
        .Note(0, 0.35f, 163, Wave.Saw, 0.3f, 0.002f, 0.08f, 0, 0.08f, glide: -9)
        .Noise(0, 0.12f, 0.5f, 0.7f, 0.3f, 0.001f, 0.04f).Edges());

    /// <summary>A bright tink: a shot of the player's lands.</summary>
    public static AudioClip HitGiven => SoundKit.Clip("Hit given", () => new Synth(0.12f, 29)
        .Note(0, 0.12f, 2600, Wave.Triangle, 0.6f, 0.001f, 0.03f, 0, 0.04f)
        .Note(0, 0.12f, 3900, Wave.Sine, 0.3f, 0.001f, 0.025f, 0, 0.04f)
        .Noise(0, 0.03f, 0.3f, 1f, 0.9f, 0.0005f, 0.008f).Edges(0.001f));

    /// <summary>Two rising notes over a sub thump: an enemy is down.</summary>
    public static AudioClip Kill => SoundKit.Clip("Kill", () => new Synth(0.5f, 30)
        .Note(0, 0.12f, Synth.Midi(76), Wave.Square, 0.3f, 0.002f, 0.06f, 0.5f, 0.02f)
        .Note(0.09f, 0.35f, Synth.Midi(83), Wave.Square, 0.3f, 0.002f, 0.12f, 0.3f, 0.12f)
        .Note(0, 0.3f, 50, Wave.Sine, 0.8f, 0.002f, 0.08f, 0, 0.06f, glide: -12).Edges());
}
