/*
 * Builds short sound effects from recipes of timed notes and noise bursts, and hands them out as
 * shared clips. Reading a property passes its name and recipe to Clip, which looks in byName
 * first, then asks ArtCache, so the recipe runs only when neither holds the clip. Reading All
 * touches each listed clip, including those of the other sound classes, so it builds whatever is
 * not yet made, and it returns a new array on each read.
 */
namespace MechShift.Game.art;

/// <summary>The game's first sounds, synthesised once on first use; <see cref="EngineHum"/> repeats without a seam.</summary>
public static class SoundKit
{
    public static AudioClip Shot => Clip("Shot", () => new Synth(0.2f, 1)
        .Note(0, 0.2f, 900, Wave.Square, 0.5f, 0.002f, 0.05f, 0, 0.03f, glide: -24)
        .Noise(0, 0.12f, 0.6f, 0.9f, 0.3f, 0.001f, 0.03f).Edges());

    public static AudioClip Laser => Clip("Laser", () => new Synth(0.3f, 2)
        .Note(0, 0.3f, 1500, Wave.Sine, 0.6f, 0.003f, 0.12f, 0, 0.05f, glide: -30)
        .Note(0, 0.3f, 1512, Wave.Triangle, 0.3f, 0.003f, 0.1f, 0, 0.05f, glide: -30).Edges());

    /// <summary>
    /// Three layers start almost together but end apart: the late noise stops at 0.55 s and the low
    /// note at 0.6 s, leaving the first noise to carry the tail to 1.3 s.
    /// </summary>
    public static AudioClip Explosion => Clip("Explosion", () => new Synth(1.3f, 3)
        .Noise(0, 1.3f, 1f, 0.8f, 0.12f, 0.003f, 0.35f)
        .Note(0, 0.6f, 70, Wave.Sine, 0.9f, 0.004f, 0.18f, 0, 0.1f, glide: -12)
        .Noise(0.05f, 0.5f, 0.3f, 0.5f, 0.2f, 0.01f, 0.2f).Edges());

    /// <summary>
    /// The second note starts at 0.07 s, before the first ends at 0.08 s, so no gap opens between
    /// them; it ends at 0.07 + 0.25 = 0.32 s, the clip's full length.
    /// </summary>
    public static AudioClip Coin => Clip("Coin", () => new Synth(0.32f, 4)
        .Note(0, 0.08f, Synth.Midi(83), Wave.Square, 0.35f, 0.002f, 0.05f, 0.6f, 0.01f)
        .Note(0.07f, 0.25f, Synth.Midi(88), Wave.Square, 0.35f, 0.002f, 0.1f, 0.3f, 0.1f).Edges());

    public static AudioClip Pickup => Clip("Pickup", () =>
    {
        var s = new Synth(0.45f, 5);
        int[] notes = { 72, 76, 79, 84 };
        // Starts are 0.07 s apart but notes last 0.2 s, so neighbours overlap. The last runs from
        // 0.21 to 0.41 s, inside the 0.45 s clip; a longer list needs a longer clip.
        for (int i = 0; i < notes.Length; i++) s.Note(i * 0.07f, 0.2f, Synth.Midi(notes[i]), Wave.Triangle, 0.5f, 0.003f, 0.1f, 0.3f, 0.06f);
        return s.Edges();
    });

    public static AudioClip Click => Clip("Click", () => new Synth(0.05f, 6)
        .Note(0, 0.05f, 1800, Wave.Sine, 0.6f, 0.001f, 0.012f, 0, 0.01f)
        .Noise(0, 0.02f, 0.3f, 0.9f, 0.6f, 0.0005f, 0.005f).Edges(0.001f));

    public static AudioClip Typing => Clip("Typing", () => new Synth(0.035f, 7)
        .Noise(0, 0.035f, 0.8f, 0.95f, 0.7f, 0.0005f, 0.006f)
        .Note(0, 0.03f, 3200, Wave.Sine, 0.25f, 0.0005f, 0.006f, 0, 0.005f).Edges(0.0008f));

    /// <summary>One second of engine drone; every partial fits whole cycles in it, so it loops seamlessly.</summary>
    public static AudioClip EngineHum => Clip("Engine hum", () =>
    {
        // The length and the partials depend on each other: at 1 s, 50 Hz makes 50 whole cycles,
        // while a length of 0.99 s would give 49.5 and break the loop.
        var s = new Synth(1f, 8);
        (float f, float a)[] partials = { (50, 0.5f), (100, 0.35f), (150, 0.2f), (200, 0.12f), (300, 0.06f) };
        foreach (var (f, a) in partials) s.Note(0, 1f, f, Wave.Triangle, a, 0, 1e6f, 1, 0);
        // Returned without the Edges call that the one-shots here end with.
        return s;
    });

    public static AudioClip Boost => Clip("Boost", () => new Synth(0.9f, 9)
        .Noise(0, 0.9f, 0.8f, 0.2f, 0.85f, 0.15f, 0.5f)
        .Note(0, 0.9f, 180, Wave.Saw, 0.25f, 0.1f, 0.4f, 0.3f, 0.2f, glide: 14).Edges());

    public static AudioClip Fanfare => Clip("Fanfare", () =>
    {
        var s = new Synth(1.6f, 10);
        int[] run = { 60, 64, 67 };
        // Adding 12 lifts the run an octave to 72, 76, 79, the chord's lower three notes. The
        // third ends at 0.26 + 0.16 = 0.42 s, just after the chord enters at 0.4 s.
        for (int i = 0; i < run.Length; i++) s.Note(i * 0.13f, 0.16f, Synth.Midi(run[i] + 12), Wave.Triangle, 0.45f, 0.004f, 0.1f, 0.5f, 0.04f);
        foreach (int n in new[] { 72, 76, 79, 84 }) s.Note(0.4f, 1.2f, Synth.Midi(n), Wave.Triangle, 0.3f, 0.01f, 0.5f, 0.4f, 0.4f);
        s.Note(0.4f, 1.2f, Synth.Midi(48), Wave.Sine, 0.4f, 0.01f, 0.6f, 0.3f, 0.4f);
        return s.Edges();
    });

    /// <summary>Every clip of the kit by name.</summary>
    /// <summary>Every one-shot and loop of the game (the music is streamed, see <see cref="MusicTracks"/>).</summary>
    public static IReadOnlyList<AudioClip> All => new[]
    {
        Shot, Laser, Explosion, Coin, Pickup, Click, Typing, EngineHum, Boost, Fanfare,
        ActionSounds.Transform, ActionSounds.WingFlap, ActionSounds.FireBreath, ActionSounds.FanBuzz, ActionSounds.Footstep,
        ActionSounds.Landing, ActionSounds.Crash, ActionSounds.HitTaken, ActionSounds.HitGiven, ActionSounds.Kill,
        PickupSounds.Ring, PickupSounds.Diamond, PickupSounds.Health, PickupSounds.Gun, PickupSounds.Car,
        InterfaceSounds.Buy, InterfaceSounds.Locked, InterfaceSounds.CountdownTick, InterfaceSounds.CountdownGo,
        InterfaceSounds.ObjectiveDone, InterfaceSounds.TimeLow, InterfaceSounds.LowHealth, InterfaceSounds.Defeat, InterfaceSounds.Title,
    };

    /// <summary>A clip made once per process from its recipe.</summary>
    /// <remarks>Remembered by name as well, so playing a clip builds no key string.</remarks>
    internal static AudioClip Clip(string name, Func<Synth> make)
        => byName.TryGetValue(name, out var clip) ? clip : byName.GetOrAdd(name, ArtCache.Get($"clip:{name}", () => make().ToClip(name)));

    /// <summary>
    /// Keys are case-sensitive and shared by all callers of Clip, so a second recipe under a name
    /// already used would never run and its caller would get the first clip. GetOrAdd keeps one
    /// clip per name when threads race.
    /// </summary>
    private static readonly System.Collections.Concurrent.ConcurrentDictionary<string, AudioClip> byName = new(StringComparer.Ordinal);
}
