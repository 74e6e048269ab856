using System;
using System.Globalization;
using System.IO;

namespace MechShift.Engine.Audio;

/// <summary>
/// Writes, frame by frame, every voice that sounds with what the listener hears of it: one tab-separated line per
/// voice (frame, time, clip, source object, bus, gain, pan, distance), so a far blast shows as quiet and a droid
/// behind as panned.
/// </summary>
public sealed class MixLog : IDisposable
{
    public const string Header = "frame\ttime\tclip\tsource\tbus\tgain\tpan\tdistance";

    private readonly TextWriter writer;
    private readonly AudioSystem audio;
    private readonly Func<double> clock;
    private long frame;

    public MixLog(TextWriter writer, AudioSystem audio, Func<double> clock)
    {
        (this.writer, this.audio, this.clock) = (writer, audio, clock);
        writer.WriteLine(Header);
        audio.Updated += Write;
    }

    private void Write(AudioSystem system)
    {
        frame++;
        string time = clock().ToString("F3", CultureInfo.InvariantCulture);
        foreach (var v in system.Voices)
        {
            string source = Core.Object.IsAlive(v.Source) ? v.Source.gameObject.name : "(gone)";
            writer.Write(string.Create(CultureInfo.InvariantCulture,
                $"{frame}\t{time}\t{v.Clip.name}\t{source}\t{v.Source.bus}\t{v.Gain:F3}\t{v.Pan:F2}\t{v.Distance:F1}\n"));
        }
    }

    public void Dispose()
    {
        audio.Updated -= Write;
        writer.Dispose();
    }
}
