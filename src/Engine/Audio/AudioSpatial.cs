using System;
using System.Numerics;

namespace MechShift.Engine.Audio;

/// <summary>How loud and where a placed sound is heard: distance roll-off, a softer rear, and stereo pan.</summary>
public static class AudioSpatial
{
    /// <summary>Gain of a sound straight behind the listener, relative to one straight ahead (about −3 dB).</summary>
    public const float RearGain = 0.7f;

    /// <summary>
    /// Gain 1 up to <paramref name="min"/> metres, then falling as <c>min / d</c>, faded to exactly 0 at <paramref name="max"/>
    /// so a far sound is gone rather than faint forever.
    /// </summary>
    public static float Rolloff(float distance, float min, float max)
    {
        min = MathF.Max(min, 0.01f);
        if (distance <= min) return 1f;
        if (distance >= max) return 0f;
        return min / distance * (max - distance) / (max - min);
    }

    /// <summary>Gain and pan for a source at <paramref name="position"/>; <paramref name="blend"/> 0 is flat (gain 1, centred), 1 fully placed.</summary>
    public static (float gain, float pan, float distance) Place(Vector3 position, in ListenerPose listener, float min, float max, float blend)
    {
        blend = Math.Clamp(blend, 0f, 1f);
        if (blend <= 0) return (1f, 0f, 0f);
        var d = position - listener.Position;
        float distance = d.Length();
        float gain = Rolloff(distance, min, max), pan = 0f;
        if (distance > 1e-4f)
        {
            var dir = d / distance;
            pan = Math.Clamp(Vector3.Dot(dir, listener.Right), -1f, 1f);
            float behind = MathF.Max(0f, -Vector3.Dot(dir, listener.Forward));
            gain *= 1f - (1f - RearGain) * behind;
        }
        return (1f + (gain - 1f) * blend, pan * blend, distance);
    }

    /// <summary>
    /// Left and right gains for a pan: centred both sides get the full gain, and a side sound keeps its loudness
    /// on its side while the far side falls to silence (equal power, capped at the gain).
    /// </summary>
    public static (float left, float right) PanGains(float gain, float pan)
    {
        float angle = (Math.Clamp(pan, -1f, 1f) + 1f) * MathF.PI / 4f;
        return (gain * MathF.Min(1f, MathF.Sqrt(2f) * MathF.Cos(angle)), gain * MathF.Min(1f, MathF.Sqrt(2f) * MathF.Sin(angle)));
    }
}
