/*
 * Turns linear progress into the eased fraction that TweenTrack uses to blend from start to
 * target. Evaluate settles both ends itself, then picks one formula by EaseType; the power curves
 * share In, Out and InOut, and the bounce curves are built from BounceOut. Between the ends a
 * result may fall below 0 or rise above 1, so a caller must be able to extrapolate. No state is
 * kept between calls.
 */
using System;

namespace MechShift.Engine.Tweening;

/// <summary>The ease curves as functions of progress: 0 at the start, exactly 1 at the end.</summary>
public static class Easing
{
    /// <summary>
    /// Makes easeInBack dip to about -0.1 near t = 0.42, and easeOutBack peak at about 1.1.
    /// </summary>
    private const float BackPull = 1.70158f;
    /// <summary>
    /// Each half of easeInOutBack is drawn at half height, so it needs a stronger pull to dip by
    /// the same 0.1.
    /// </summary>
    private const float BackPullInOut = BackPull * 1.525f;

    /// <summary>The eased progress for <paramref name="t"/> in [0, 1]; values outside are clamped first.</summary>
    public static float Evaluate(EaseType ease, float t)
    {
        // The negated test also sends NaN to 0.
        if (!(t > 0f)) return 0f;
        // Some formulas only come near their ends: easeOutExpo at t = 1 would give 1 - 1/1024,
        // about 0.999.
        if (t >= 1f) return 1f;
        // The last arm serves linear and also any undefined enum value.
        return ease switch
        {
            EaseType.easeInQuad => In(t, 2),
            EaseType.easeOutQuad => Out(t, 2),
            EaseType.easeInOutQuad => InOut(t, 2),
            EaseType.easeInCubic => In(t, 3),
            EaseType.easeOutCubic => Out(t, 3),
            EaseType.easeInOutCubic => InOut(t, 3),
            EaseType.easeInQuart => In(t, 4),
            EaseType.easeOutQuart => Out(t, 4),
            EaseType.easeInOutQuart => InOut(t, 4),
            EaseType.easeInQuint => In(t, 5),
            EaseType.easeOutQuint => Out(t, 5),
            EaseType.easeInOutQuint => InOut(t, 5),
            EaseType.easeInSine => 1f - MathF.Cos(t * MathF.PI / 2f),
            EaseType.easeOutSine => MathF.Sin(t * MathF.PI / 2f),
            EaseType.easeInOutSine => (1f - MathF.Cos(MathF.PI * t)) / 2f,
            EaseType.easeInExpo => MathF.Pow(2f, 10f * t - 10f),
            EaseType.easeOutExpo => 1f - MathF.Pow(2f, -10f * t),
            EaseType.easeInOutExpo => t < 0.5f ? MathF.Pow(2f, 20f * t - 10f) / 2f : (2f - MathF.Pow(2f, -20f * t + 10f)) / 2f,
            EaseType.easeInCirc => 1f - MathF.Sqrt(1f - t * t),
            EaseType.easeOutCirc => MathF.Sqrt(1f - (t - 1f) * (t - 1f)),
            EaseType.easeInOutCirc => t < 0.5f
                ? (1f - MathF.Sqrt(1f - 4f * t * t)) / 2f
                : (MathF.Sqrt(1f - (2f - 2f * t) * (2f - 2f * t)) + 1f) / 2f,
            EaseType.easeInBounce => 1f - BounceOut(1f - t),
            EaseType.easeOutBounce => BounceOut(t),
            EaseType.easeInOutBounce => t < 0.5f ? (1f - BounceOut(1f - 2f * t)) / 2f : (1f + BounceOut(2f * t - 1f)) / 2f,
            EaseType.easeInBack => (BackPull + 1f) * t * t * t - BackPull * t * t,
            EaseType.easeOutBack => 1f + (BackPull + 1f) * Cube(t - 1f) + BackPull * (t - 1f) * (t - 1f),
            EaseType.easeInOutBack => t < 0.5f
                ? 4f * t * t * ((BackPullInOut + 1f) * 2f * t - BackPullInOut) / 2f
                : ((2f * t - 2f) * (2f * t - 2f) * ((BackPullInOut + 1f) * (2f * t - 2f) + BackPullInOut) + 2f) / 2f,
            EaseType.easeInElastic => -MathF.Pow(2f, 10f * t - 10f) * MathF.Sin((10f * t - 10.75f) * (2f * MathF.PI / 3f)),
            EaseType.easeOutElastic => MathF.Pow(2f, -10f * t) * MathF.Sin((10f * t - 0.75f) * (2f * MathF.PI / 3f)) + 1f,
            EaseType.easeInOutElastic => t < 0.5f
                ? -(MathF.Pow(2f, 20f * t - 10f) * MathF.Sin((20f * t - 11.125f) * (2f * MathF.PI / 4.5f))) / 2f
                : MathF.Pow(2f, -20f * t + 10f) * MathF.Sin((20f * t - 11.125f) * (2f * MathF.PI / 4.5f)) / 2f + 1f,
            EaseType.spring => 1f - Cube(1f - t) * MathF.Cos(2.5f * MathF.PI * t),
            EaseType.punch => 1f - (1f - t) * (1f - t) * MathF.Cos(6f * MathF.PI * t),
            _ => t,
        };
    }

    private static float In(float t, int power) => MathF.Pow(t, power);

    /// <summary>
    /// In mirrored through the centre: power 2 at t = 0.25 gives 1 - 0.75 * 0.75 = 0.4375.
    /// </summary>
    private static float Out(float t, int power) => 1f - MathF.Pow(1f - t, power);

    /// <summary>
    /// The factor 2^(power - 1) makes the halves meet at 0.5: for power 2, 2 * 0.25 = 0.5.
    /// </summary>
    private static float InOut(float t, int power)
        => t < 0.5f ? MathF.Pow(2f, power - 1) * MathF.Pow(t, power) : 1f - MathF.Pow(2f - 2f * t, power) / 2f;

    /// <summary>
    /// Keeps the sign of x, which easeOutBack relies on when it passes t - 1.
    /// </summary>
    private static float Cube(float x) => x * x * x;

    /// <summary>
    /// Four parabolas that touch 1 where they join; each later branch first shifts t to the
    /// distance from its arc's lowest point.
    /// </summary>
    private static float BounceOut(float t)
    {
        const float n = 7.5625f, d = 2.75f;
        if (t < 1f / d) return n * t * t;
        // This arc bottoms out at 0.75 and is back at 1 when t reaches 2 / 2.75.
        if (t < 2f / d) { t -= 1.5f / d; return n * t * t + 0.75f; }
        if (t < 2.5f / d) { t -= 2.25f / d; return n * t * t + 0.9375f; }
        t -= 2.625f / d;
        return n * t * t + 0.984375f;
    }
}
