using System.IO;
using MechShift.Game.art;

namespace MechShift.Game.sound;

/// <summary>Writes the game's sound as WAV files for measuring and listening: every clip, and a minute of each music track as it plays.</summary>
public static class SoundExport
{
    public const float MusicSeconds = 60f;

    /// <summary>Writes into <paramref name="directory"/> (made if missing); returns one line per file.</summary>
    public static IReadOnlyList<string> Write(string directory)
    {
        Directory.CreateDirectory(directory);
        var lines = new List<string>();
        foreach (var clip in SoundKit.All)
            lines.Add(Save(directory, clip.name, clip.Samples, clip.frequency));
        foreach (var style in new[] { MusicTracks.MenuStyle }.Concat(MusicTracks.PlayStyles))
        {
            var calm = Render(MusicTracks.Track(style), MusicLayers.DefaultLevel);
            lines.Add(Save(directory, style.Name, WavFile.ToPcm(calm), Synth.Rate));
            if (style == MusicTracks.MenuStyle) continue;
            // In a fight: the calm layer turned down under the intense one.
            var intense = Render(MusicTracks.Play(MusicTracks.PlayStyles.IndexOf(style), true), MusicLayers.DefaultLevel);
            for (int i = 0; i < calm.Length; i++) calm[i] = calm[i] * MusicLayers.CalmInFight + intense[i];
            lines.Add(Save(directory, style.Name + " in a fight", WavFile.ToPcm(calm), Synth.Rate));
        }
        return lines;
    }

    /// <summary>The track's first minute at the level it plays at.</summary>
    private static float[] Render(AudioClip clip, float level)
    {
        var stream = clip.Stream!;
        var mix = new float[(int)(MusicSeconds * clip.frequency)];
        for (int k = 0, at = 0; at < mix.Length; k++)
        {
            var block = stream.Block(k);
            stream.Prefetch(k + 1);
            for (int i = 0; i < block.Length && at < mix.Length; i++) mix[at++] = block[i] * level;
        }
        return mix;
    }

    private static string Save(string directory, string name, short[] samples, int rate)
    {
        string file = Path.Combine(directory, name.ToLowerInvariant().Replace(' ', '-') + ".wav");
        WavFile.Write(file, samples, rate, 1);
        return $"{Path.GetFileName(file)}\t{samples.Length / (float)rate:F2} s";
    }
}
