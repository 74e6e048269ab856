using System;

namespace MechShift.Engine.Animation;

/// <summary>
/// A float over time, given by keys joined with straight lines; before the first key the first value holds, and
/// past the last key <see cref="postWrapMode"/> decides. Components use it for speed profiles and fades.
/// </summary>
public sealed class AnimationCurve
{
    private readonly Keyframes<float> samples;
    private readonly float start, end;

    public AnimationCurve(params Keyframe[] keys)
    {
        if (keys.Length == 0) throw new ArgumentException("a curve needs at least one key", nameof(keys));
        this.keys = (Keyframe[])keys.Clone();
        Array.Sort(this.keys, static (a, b) => a.time.CompareTo(b.time));
        samples = new Keyframes<float>(Array.ConvertAll(this.keys, k => (k.time, k.value)), static (a, b, t) => a + (b - a) * t);
        (start, end) = (this.keys[0].time, this.keys[^1].time);
    }

    /// <summary>The keys in time order.</summary>
    public Keyframe[] keys { get; }

    public CurveWrapMode postWrapMode { get; set; } = CurveWrapMode.Clamp;

    /// <summary>A curve that is <paramref name="value"/> at every time.</summary>
    public static AnimationCurve Constant(float value) => new(new Keyframe(0f, value));

    /// <summary>A straight line from one value to another between two times.</summary>
    public static AnimationCurve Linear(float timeStart, float valueStart, float timeEnd, float valueEnd)
        => new(new Keyframe(timeStart, valueStart), new Keyframe(timeEnd, valueEnd));

    /// <summary>The curve's value at <paramref name="time"/>.</summary>
    public float Evaluate(float time)
    {
        float span = end - start;
        if (time > end && span > 0f && float.IsFinite(time))
        {
            float past = time - start;
            time = postWrapMode switch
            {
                CurveWrapMode.Loop => start + past % span,
                CurveWrapMode.PingPong => start + span - MathF.Abs(past % (2f * span) - span),
                _ => time,
            };
        }
        return samples.Sample(time);
    }
}
