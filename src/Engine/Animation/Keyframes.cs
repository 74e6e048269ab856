using System;

namespace MechShift.Engine.Animation;

/// <summary>Values at increasing times, sampled by interpolating between the two keys around a time.</summary>
internal sealed class Keyframes<T>
{
    private readonly float[] times;
    private readonly T[] values;
    private readonly Func<T, T, float, T> interpolate;

    public Keyframes((float time, T value)[] keys, Func<T, T, float, T> interpolate)
    {
        if (keys.Length == 0) throw new ArgumentException("a curve needs at least one key", nameof(keys));
        var sorted = (ValueTuple<float, T>[])keys.Clone();
        Array.Sort(sorted, static (a, b) => a.Item1.CompareTo(b.Item1));
        times = new float[sorted.Length];
        values = new T[sorted.Length];
        for (int i = 0; i < sorted.Length; i++) (times[i], values[i]) = sorted[i];
        this.interpolate = interpolate;
    }

    /// <summary>The value at <paramref name="time"/>; before the first key the first value, after the last the last.</summary>
    public T Sample(float time)
    {
        if (time <= times[0]) return values[0];
        int last = times.Length - 1;
        if (time >= times[last]) return values[last];
        int hi = Array.BinarySearch(times, time);
        if (hi >= 0) return values[hi];
        hi = ~hi;
        int lo = hi - 1;
        float span = times[hi] - times[lo];
        return interpolate(values[lo], values[hi], span > 0 ? (time - times[lo]) / span : 1f);
    }
}
