namespace MechShift.Game.art;

/// <summary>The game's music: a calm menu track, and two play tracks whose calm and intense layers run bar for bar together.</summary>
public static class MusicTracks
{
    /// <summary>Seconds before a track starts over.</summary>
    public const float Length = 600f;

    /// <summary>Whole bars in <see cref="Length"/>.</summary>
    public static int BarsOf(MusicStyle style) => (int)MathF.Ceiling(Length / style.BarSeconds);

    public static readonly MusicStyle MenuStyle = new("Menu music", 11, 90, 48, MusicStyle.Major,
        [[0, 5, 3, 4], [0, 4, 5, 3], [3, 4, 0, 5], [0, 3, 0, 4]], false, 1.84f);

    /// <summary>The play tracks' calm layers; each intense layer shares its calm layer's seed and chords, so the two stay in harmony.</summary>
    public static readonly ImmutableArray<MusicStyle> PlayStyles =
    [
        new("Play music 1", 12, 120, 45, MusicStyle.Minor,
            [[0, 5, 2, 6], [0, 3, 4, 0], [5, 6, 0, 0], [0, 6, 5, 6], [3, 0, 4, 5]], false, 1.76f),
        new("Play music 2", 13, 128, 40, MusicStyle.Minor,
            [[0, 0, 5, 6], [0, 2, 3, 4], [5, 3, 0, 4], [0, 6, 3, 4]], false, 1.8f),
    ];

    public static AudioClip Menu => Track(MenuStyle);

    /// <summary>One layer of play track <paramref name="track"/> (0 or 1).</summary>
    public static AudioClip Play(int track, bool intense)
    {
        var calm = PlayStyles[track];
        // The drums' peaks stand higher over their loudness than the pads do, so the layer sits a little lower to keep a fight's peaks under −1 dBFS.
        return Track(intense ? calm with { Name = calm.Name + " intense", Intense = true, Level = calm.Level * 0.8f } : calm);
    }

    public static IReadOnlyList<AudioClip> All => new[] { Menu, Play(0, false), Play(0, true), Play(1, false), Play(1, true) };

    /// <summary>The streamed clip of a style, made once.</summary>
    public static AudioClip Track(MusicStyle style) => ArtCache.Get($"music:{style.Name}", () =>
    {
        var track = new MusicTrack(style, BarsOf(style));
        return new AudioClip(style.Name, track, track.BlockFrames * track.Bars, Synth.Rate);
    });
}
