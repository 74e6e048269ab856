/*
 * Describes each sound as a chain of notes and noise on a Synth, which Clip renders and caches
 * under the sound's name. Amplitudes only set the balance within one clip, because the synth
 * scales the finished mix to a fixed peak. One-shots end with Edges to fade both ends; the engine
 * hum and the two music loops leave it out, since a fade would be heard as a dip at every repeat.
 */
namespace MechShift.Game.art;

/// <summary>The game's sounds, synthesised once on first use. Loops (<see cref="EngineHum"/>, the music) repeat without a seam.</summary>
public static class SoundKit
{
    /// <summary>
    /// A glide of -24 semitones drops the square wave two octaves, from 900 to 225 Hz. The second
    /// Synth argument seeds the noise only; notes ignore it.
    /// </summary>
    public static AudioClip Shot => Clip("Shot", () => new Synth(0.2f, 1)
        .Note(0, 0.2f, 900, Wave.Square, 0.5f, 0.002f, 0.05f, 0, 0.03f, glide: -24)
        .Noise(0, 0.12f, 0.6f, 0.9f, 0.3f, 0.001f, 0.03f).Edges());

    /// <summary>
    /// The two voices start 12 Hz apart and so beat against each other; both bend by the same
    /// ratio, so the beating slows as the pitch falls.
    /// </summary>
    public static AudioClip Laser => Clip("Laser", () => new Synth(0.3f, 2)
        .Note(0, 0.3f, 1500, Wave.Sine, 0.6f, 0.003f, 0.12f, 0, 0.05f, glide: -30)
        .Note(0, 0.3f, 1512, Wave.Triangle, 0.3f, 0.003f, 0.1f, 0, 0.05f, glide: -30).Edges());

    public static AudioClip Explosion => Clip("Explosion", () => new Synth(1.3f, 3)
        .Noise(0, 1.3f, 1f, 0.8f, 0.12f, 0.003f, 0.35f)
        .Note(0, 0.6f, 70, Wave.Sine, 0.9f, 0.004f, 0.18f, 0, 0.1f, glide: -12)
        .Noise(0.05f, 0.5f, 0.3f, 0.5f, 0.2f, 0.01f, 0.2f).Edges());

    /// <summary>
    /// The second note starts at 0.07 s, just before the first ends at 0.08 s, and finishes exactly
    /// at the buffer's 0.32 s.
    /// </summary>
    public static AudioClip Coin => Clip("Coin", () => new Synth(0.32f, 4)
        .Note(0, 0.08f, Synth.Midi(83), Wave.Square, 0.35f, 0.002f, 0.05f, 0.6f, 0.01f)
        .Note(0.07f, 0.25f, Synth.Midi(88), Wave.Square, 0.35f, 0.002f, 0.1f, 0.3f, 0.1f).Edges());

    public static AudioClip Pickup => Clip("Pickup", () =>
    {
        var s = new Synth(0.45f, 5);
        int[] notes = { 72, 76, 79, 84 };
        for (int i = 0; i < notes.Length; i++) s.Note(i * 0.07f, 0.2f, Synth.Midi(notes[i]), Wave.Triangle, 0.5f, 0.003f, 0.1f, 0.3f, 0.06f);
        return s.Edges();
    });

    /// <summary>
    /// The fade is cut to 1 ms, because the default 3 ms would swallow much of the attack of so
    /// short a sound.
    /// </summary>
    public static AudioClip Click => Clip("Click", () => new Synth(0.05f, 6)
        .Note(0, 0.05f, 1800, Wave.Sine, 0.6f, 0.001f, 0.012f, 0, 0.01f)
        .Noise(0, 0.02f, 0.3f, 0.9f, 0.6f, 0.0005f, 0.005f).Edges(0.001f));

    public static AudioClip Typing => Clip("Typing", () => new Synth(0.035f, 7)
        .Noise(0, 0.035f, 0.8f, 0.95f, 0.7f, 0.0005f, 0.006f)
        .Note(0, 0.03f, 3200, Wave.Sine, 0.25f, 0.0005f, 0.006f, 0, 0.005f).Edges(0.0008f));

    /// <summary>One second of engine drone; every partial fits whole cycles in it, so it loops seamlessly.</summary>
    public static AudioClip EngineHum => Clip("Engine hum", () =>
    {
        // The length must stay a whole number of seconds while the partials are whole hertz, or
        // the wave would jump at the loop point.
        var s = new Synth(1f, 8);
        (float f, float a)[] partials = { (50, 0.5f), (100, 0.35f), (150, 0.2f), (200, 0.12f), (300, 0.06f) };
        // With attack and release at 0 and sustain at 1 the envelope stays at 1 throughout, so the
        // level matches where the end meets the start.
        foreach (var (f, a) in partials) s.Note(0, 1f, f, Wave.Triangle, a, 0, 1e6f, 1, 0);
        return s;
    });

    /// <summary>
    /// The noise brightens while the saw climbs 14 semitones, from 180 to about 404 Hz.
    /// </summary>
    public static AudioClip Boost => Clip("Boost", () => new Synth(0.9f, 9)
        .Noise(0, 0.9f, 0.8f, 0.2f, 0.85f, 0.15f, 0.5f)
        .Note(0, 0.9f, 180, Wave.Saw, 0.25f, 0.1f, 0.4f, 0.3f, 0.2f, glide: 14).Edges());

    public static AudioClip Fanfare => Clip("Fanfare", () =>
    {
        var s = new Synth(1.6f, 10);
        int[] run = { 60, 64, 67 };
        for (int i = 0; i < run.Length; i++) s.Note(i * 0.13f, 0.16f, Synth.Midi(run[i] + 12), Wave.Triangle, 0.45f, 0.004f, 0.1f, 0.5f, 0.04f);
        // The held chord starts at 0.4 s, as the run dies away, and its 1.2 s reach the buffer's
        // end exactly.
        foreach (int n in new[] { 72, 76, 79, 84 }) s.Note(0.4f, 1.2f, Synth.Midi(n), Wave.Triangle, 0.3f, 0.01f, 0.5f, 0.4f, 0.4f);
        s.Note(0.4f, 1.2f, Synth.Midi(48), Wave.Sine, 0.4f, 0.01f, 0.6f, 0.3f, 0.4f);
        return s.Edges();
    });

    /// <summary>A calm eight-second menu loop: soft pad chords with a gentle arpeggio.</summary>
    public static AudioClip MenuMusic => Clip("Menu music", () =>
    {
        const float bar = 2f;
        // Four bars of 2 s. Each note's release ends inside its own bar, so no tail is cut off at
        // the loop point.
        var s = new Synth(bar * 4, 11);
        int[][] chords = { new[] { 60, 64, 67 }, new[] { 57, 60, 64 }, new[] { 53, 57, 60 }, new[] { 55, 59, 62 } };
        for (int c = 0; c < chords.Length; c++)
        {
            float t0 = c * bar;
            foreach (int n in chords[c]) s.Note(t0, bar, Synth.Midi(n), Wave.Sine, 0.16f, 0.25f, 1.2f, 0.6f, 0.4f);
            s.Note(t0, bar, Synth.Midi(chords[c][0] - 12), Wave.Triangle, 0.22f, 0.02f, 0.8f, 0.4f, 0.3f);
            // Eight steps cycle through the three chord notes an octave up; steps 5 and 7 go up
            // one more. In the first bar step 5 takes note 67 and plays 91.
            for (int k = 0; k < 8; k++)
                s.Note(t0 + k * bar / 8, bar / 8, Synth.Midi(chords[c][k % 3] + 12 + (k >= 4 ? 12 : 0) * (k % 2)), Wave.Triangle, 0.1f, 0.005f, 0.12f, 0.2f, 0.08f);
        }
        return s;
    });

    /// <summary>A driving eight-second play loop at 120 beats a minute: bass, kick, hats and a minor arpeggio.</summary>
    public static AudioClip GameMusic => Clip("Game music", () =>
    {
        const float beat = 0.5f;
        var s = new Synth(beat * 16, 12);
        // Paired by bar with the chords below: each root is its chord's first note an octave down,
        // as 45 is to 57.
        int[] roots = { 45, 41, 43, 40 };
        int[][] chords = { new[] { 57, 60, 64 }, new[] { 53, 57, 60 }, new[] { 55, 59, 62 }, new[] { 52, 56, 59 } };
        for (int b = 0; b < 16; b++)
        {
            float t = b * beat;
            // Integer division gives four beats to each bar, so b = 0 to 15 covers indices 0 to 3.
            int bar = b / 4;
            s.Note(t, 0.22f, 55, Wave.Sine, 0.5f, 0.002f, 0.06f, 0, 0.05f, glide: -14);                    // kick
            s.Noise(t + beat / 2, 0.05f, 0.12f, 0.95f, 0.9f, 0.001f, 0.015f);                                 // off-beat hat
            s.Note(t, beat / 2, Synth.Midi(roots[bar]), Wave.Saw, 0.14f, 0.004f, 0.1f, 0.5f, 0.04f);          // bass eighths
            s.Note(t + beat / 2, beat / 2, Synth.Midi(roots[bar] + 12), Wave.Saw, 0.1f, 0.004f, 0.1f, 0.5f, 0.04f);
            // The index runs on across bars instead of restarting: beat 4 opens the second bar at
            // 8 % 3 = 2, the chord's third note.
            for (int k = 0; k < 2; k++)
                s.Note(t + k * beat / 2, beat / 2, Synth.Midi(chords[bar][(b * 2 + k) % 3] + 12), Wave.Triangle, 0.1f, 0.004f, 0.15f, 0.25f, 0.06f);
        }
        return s;
    });

    /// <summary>Every clip of the kit by name.</summary>
    public static IReadOnlyList<AudioClip> All => new[] { Shot, Laser, Explosion, Coin, Pickup, Click, Typing, EngineHum, Boost, Fanfare, MenuMusic, GameMusic };

    /// <summary>
    /// The name is also the cache key, so two sounds with the same name would share one clip.
    /// </summary>
    private static AudioClip Clip(string name, Func<Synth> make) => ArtCache.Get($"clip:{name}", () => make().ToClip(name));
}
