/*
 * Exports the game's sounds into a temporary folder and checks the number of files, one known
 * name, and the size and header of one music track.
 */
using System.IO;
using System.Linq;
using MechShift.Game.art;
using MechShift.Game.sound;

namespace GameTests;

[LongPlay]
public sealed class SoundExportTests
{
    [Fact]
    public void EveryClipAndAMinuteOfEachTrackIsWrittenAsAWaveFile()
    {
        using var folder = new TempDataFolder();
        string dir = Path.Combine(folder.Path, "sounds");
        var lines = SoundExport.Write(dir);
        var files = Directory.GetFiles(dir, "*.wav").Select(Path.GetFileName).ToHashSet();
        // Two sounds written under the same name would leave fewer files than lines.
        Assert.Equal(lines.Count, files.Count);
        // Each play track twice: exploring, and in a fight.
        Assert.Equal(SoundKit.All.Count + 1 + 2 * MusicTracks.PlayStyles.Length, files.Count);
        Assert.Contains("hit-taken.wav", files);
        var music = new FileInfo(Path.Combine(dir, "play-music-1-in-a-fight.wav"));
        // A 44-byte header is followed by two bytes per sample, which is 16-bit mono.
        Assert.Equal(44 + (long)(SoundExport.MusicSeconds * Synth.Rate) * 2, music.Length);
        // Bytes 4 to 7 hold the chunk size, so the second tag starts at 8.
        var head = File.ReadAllBytes(music.FullName)[..12];
        Assert.Equal("RIFF", System.Text.Encoding.ASCII.GetString(head, 0, 4));
        Assert.Equal("WAVE", System.Text.Encoding.ASCII.GetString(head, 8, 4));
    }
}
