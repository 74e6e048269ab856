/*
 * Turns a bar number and a style into Synth calls, keeping no state between calls. Write settles
 * the chord, then hands over to the calm or the intense writer. Both draw their variations from
 * Chance and Pick, which hash bar, slot and seed, so bars can be written in any order. A calm and
 * an intense style with equal seed and progressions get the same chord in each bar.
 */
namespace MechShift.Game.art;

/// <summary>
/// Writes one bar of a track: chords chosen per four-bar group and every voice's rhythm and notes chosen per bar
/// from the track's seed, so bars vary without end yet the same bar always sounds the same.
/// </summary>
public static class MusicScore
{
    public static void Write(Synth s, MusicStyle style, int bar)
    {
        // Integer division gives bars 0–3 one progression and bars 4–7 the next pick; bar 6 is
        // group 1 and, with four chords, plays the third.
        var p = style.Progressions[Pick(style, bar / 4, 1, style.Progressions.Length)];
        int chord = p[bar % p.Length];
        if (style.Intense) WriteIntense(s, style, bar, chord);
        else WriteCalm(s, style, bar, chord);
    }

    private static void WriteCalm(Synth s, MusicStyle st, int bar, int chord)
    {
        float b = st.BarSeconds, beat = b / 4;
        // Steps of two scale degrees stack a triad, held 0.6 s past the bar into the tail that
        // MusicTrack mixes into the next block.
        for (int k = 0; k < 3; k++)
            s.Note(0, b + 0.6f, Synth.Midi(st.Pitch(chord + 2 * k, 1)), Wave.Sine, 0.07f, 0.4f, 1.5f, 0.7f, 0.6f);
        s.Note(0, beat * 2, Synth.Midi(st.Pitch(chord, 0)), Wave.Triangle, 0.16f, 0.02f, 0.6f, 0.5f, 0.2f);
        // Choices 0, 1 and 2 start the second bass note at beat offset 2, 2.5 or 3; only the
        // middle one moves from the root to the fifth.
        int second = Pick(st, bar, 2, 3);
        s.Note(beat * (2 + second * 0.5f), beat * 1.5f, Synth.Midi(st.Pitch(chord + (second == 1 ? 4 : 0), 0)), Wave.Triangle, 0.13f, 0.02f, 0.5f, 0.4f, 0.2f);
        for (int e = 0; e < 8; e++)
        {
            if (Chance(st, bar, 10 + e) < 0.3f) continue;
            int tone = Pick(st, bar, 20 + e, 4);
            s.Note(e * beat / 2, beat * 0.6f, Synth.Midi(st.Pitch(chord + 2 * tone, 2)), Wave.Triangle, 0.05f, 0.004f, 0.15f, 0.2f, 0.1f);
        }
        // A bell melody in every other bar, answering in the bar after with a shorter phrase.
        int notes = bar % 2 == 0 ? 2 + Pick(st, bar, 30, 3) : Pick(st, bar, 30, 2);
        for (int n = 0; n < notes; n++)
        {
            // The shift stays under half a beat, so notes keep their order: n = 2 with chance 0.8
            // starts at 2.4 beats.
            float t = (n + Chance(st, bar, 40 + n) * 0.5f) * b / 4;
            int degree = chord + 2 * Pick(st, bar, 50 + n, 3) + (Chance(st, bar, 60 + n) < 0.3f ? 1 : 0);
            s.Note(t, beat * 1.2f, Synth.Midi(st.Pitch(degree, 3)), Wave.Sine, 0.06f, 0.005f, 0.35f, 0.1f, 0.3f);
        }
    }

    private static void WriteIntense(Synth s, MusicStyle st, int bar, int chord)
    {
        float b = st.BarSeconds, beat = b / 4, six = beat / 4;
        bool fill = bar % 4 == 3;
        for (int q = 0; q < 4; q++)
        {
            float t = q * beat;
            s.Note(t, 0.25f, 55, Wave.Sine, 0.28f, 0.002f, 0.06f, 0, 0.05f, glide: -14);
            if (q % 2 == 1) Snare(s, t, 1f);
        }
        if (Chance(st, bar, 70) < 0.4f) s.Note(3.5f * beat, 0.2f, 55, Wave.Sine, 0.22f, 0.002f, 0.05f, 0, 0.05f, glide: -14);
        // Starts at k = 1 because the loop above already struck beat offset 3; levels climb 0.6,
        // 0.8, 1.
        if (fill)
            for (int k = 1; k < 4; k++) Snare(s, 3 * beat + k * six, 0.4f + 0.2f * k);
        bool sixteenths = Chance(st, bar, 71) < 0.35f;
        // Both counts span the whole bar: 16 single steps or 8 double ones.
        for (int h = 0; h < (sixteenths ? 16 : 8); h++)
        {
            float t = h * (sixteenths ? six : 2 * six);
            s.Noise(t, 0.04f, h % 2 == 1 || sixteenths ? 0.05f : 0.035f, 0.98f, 0.95f, 0.0005f, 0.012f);
        }
        for (int e = 0; e < 8; e++)
        {
            int octave = Chance(st, bar, 80 + e) < 0.25f ? 1 : 0;
            int degree = chord + (Chance(st, bar, 90 + e) < 0.15f ? 4 : 0);
            // Triangles: their overtones fade fast, so the driving lines leave the top of the spectrum clear between hats.
            s.Note(e * 2 * six, 2 * six * 0.9f, Synth.Midi(st.Pitch(degree, octave)), Wave.Triangle, 0.14f, 0.004f, 0.1f, 0.5f, 0.03f);
        }
        int stabs = 3 + Pick(st, bar, 100, 4);
        for (int k = 0; k < stabs; k++)
        {
            int at = Pick(st, bar, 110 + k, 16);
            s.Note(at * six, six * 1.5f, Synth.Midi(st.Pitch(chord + 2 * Pick(st, bar, 130 + k, 3), 2)), Wave.Triangle, 0.06f, 0.003f, 0.06f, 0.2f, 0.03f);
        }
    }

    private static void Snare(Synth s, float t, float level)
        => s.Noise(t, 0.18f, 0.18f * level, 0.7f, 0.4f, 0.001f, 0.06f)
            .Note(t, 0.1f, 190, Wave.Triangle, 0.15f * level, 0.001f, 0.03f, 0, 0.03f, glide: -5);

    /// <summary>
    /// Each decision needs its own slot within a bar, as a shared slot would tie two choices
    /// together; renumbering one changes the music.
    /// </summary>
    private static float Chance(MusicStyle st, int bar, int slot) => Noise.Hash(bar, slot, st.Seed);

    /// <summary>
    /// Scales 0–1 to an index: 0.7 with count 3 gives 2. A count of 0 gives −1, so lists indexed
    /// with it must not be empty.
    /// </summary>
    private static int Pick(MusicStyle st, int bar, int slot, int count) => System.Math.Min(count - 1, (int)(Chance(st, bar, slot) * count));
}
