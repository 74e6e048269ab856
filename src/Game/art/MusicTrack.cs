using System.Collections.Generic;
using System.Threading;
using System.Threading.Tasks;

namespace MechShift.Game.art;

/// <summary>
/// A track streamed one bar at a time: each block is its bar plus the ringing tail of the bar before. Bars are made
/// on demand and a bar ahead on a worker thread, so a long track costs no start-up time; a bar depends only on
/// its number, so timing never changes what is heard.
/// </summary>
public sealed class MusicTrack : IClipStream
{
    private const float TailSeconds = 1.5f;
    private const int Kept = 8;

    private readonly MusicStyle style;
    private readonly int barFrames, tailFrames;
    private readonly Dictionary<int, float[]> rendered = new(), blocks = new();
    private readonly Queue<int> order = new(), blockOrder = new();
    private readonly Dictionary<int, Task> pending = new();
    private readonly Lock gate = new();

    public MusicTrack(MusicStyle style, int bars)
    {
        this.style = style;
        Bars = bars;
        barFrames = (int)System.MathF.Round(style.BarSeconds * Synth.Rate);
        tailFrames = (int)(TailSeconds * Synth.Rate);
        Prefetch(0);
        Prefetch(1);
    }

    /// <summary>Bars before the track starts over.</summary>
    public int Bars { get; }

    public int BlockFrames => barFrames;

    public MusicStyle Style => style;

    public float[] Block(int index)
    {
        index %= Bars;
        Task? making;
        lock (gate)
        {
            if (blocks.TryGetValue(index, out var known)) return known;
            pending.TryGetValue(index, out making);
        }
        // A block already being made in the background is waited for rather than made twice.
        if (making is not null && !making.IsCompleted)
        {
            making.Wait();
            lock (gate)
            {
                if (blocks.TryGetValue(index, out var made)) return made;
            }
        }
        return Make(index);
    }

    /// <summary>Makes a block and keeps it, or returns the one another thread kept first.</summary>
    private float[] Make(int index)
    {
        var block = new float[barFrames];
        var own = Render(index);
        System.Array.Copy(own, block, barFrames);
        // The first bar has no bar before it: the last one fades out instead, so starting needs one bar made, not two.
        if (index > 0)
        {
            var before = Render(index - 1);
            for (int i = 0; i < tailFrames && i < barFrames; i++) block[i] += before[barFrames + i];
        }
        lock (gate)
        {
            if (!blocks.TryAdd(index, block)) return blocks[index];
            blockOrder.Enqueue(index);
            while (blockOrder.Count > Kept) blocks.Remove(blockOrder.Dequeue());
        }
        return block;
    }

    public void Prefetch(int index)
    {
        index %= Bars;
        lock (gate)
        {
            if (blocks.ContainsKey(index) || pending.ContainsKey(index)) return;
            pending[index] = Task.Run(() =>
            {
                Make(index);
                lock (gate) pending.Remove(index);
            });
        }
    }

    /// <summary>The track's last bar dies away within itself before the track starts over.</summary>
    private void FadeOut(float[] raw)
    {
        int fade = (int)(0.5f * Synth.Rate);
        for (int i = 0; i < raw.Length; i++)
            raw[i] *= i >= barFrames ? 0f : Math.Clamp((barFrames - i) / (float)fade, 0f, 1f);
    }

    /// <summary>A bar with its tail, at the track's level.</summary>
    private float[] Render(int bar)
    {
        lock (gate)
        {
            if (rendered.TryGetValue(bar, out var known)) return known;
        }
        var s = new Synth((barFrames + tailFrames) / (float)Synth.Rate, style.Seed + bar);
        MusicScore.Write(s, style, bar);
        var raw = s.Raw();
        for (int i = 0; i < raw.Length; i++) raw[i] *= style.Level;
        if (bar == Bars - 1) FadeOut(raw);
        lock (gate)
        {
            if (rendered.TryAdd(bar, raw))
            {
                order.Enqueue(bar);
                while (order.Count > Kept) rendered.Remove(order.Dequeue());
            }
            return rendered.TryGetValue(bar, out var kept) ? kept : raw;
        }
    }
}
