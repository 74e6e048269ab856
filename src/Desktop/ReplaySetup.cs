using System;
using System.IO;
using MechShift.Engine.Hosting.Recording;

namespace MechShift.Desktop;

/// <summary>Reads the recording of <c>--replay</c> and lays out its data folder: the run starts from the recorded saves, never the player's own.</summary>
internal static class ReplaySetup
{
    /// <summary>The options the recorded run had, in a data folder holding its starting files; null (with the reason written) when it cannot be replayed.</summary>
    public static (DesktopOptions options, InputRecording recording)? Open(DesktopOptions o, TextWriter output, TextWriter errors)
    {
        InputRecording recording;
        try { recording = InputRecording.Load(o.Replay!); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or InvalidDataException)
        {
            errors.WriteLine($"MechShift: cannot replay: {e.Message}");
            return null;
        }
        if (recording.CutOff is { } cut) output.WriteLine($"MechShift: {cut}; the {recording.Frames.Count} frames before it are replayed.");
        var dir = o.DataDirectory;
        if (dir is null)
        {
            dir = Path.Combine(Path.GetTempPath(), "mechshift-replay-" + Guid.NewGuid().ToString("N")[..8]);
            output.WriteLine("Replaying in the data folder " + dir);
        }
        else if (Directory.Exists(dir) && Directory.EnumerateFileSystemEntries(dir).GetEnumerator().MoveNext())
        {
            errors.WriteLine($"MechShift: --replay starts from the recorded saves and needs an empty data folder; {dir} is not empty");
            return null;
        }
        try { recording.WriteDataFiles(dir); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            errors.WriteLine($"MechShift: cannot prepare the data folder {dir}: {e.Message}");
            return null;
        }
        var h = recording.Header;
        return (o with { DataDirectory = dir, Seed = h.Seed, Autoplay = h.Autoplay, Width = h.Width, Height = h.Height }, recording);
    }
}
