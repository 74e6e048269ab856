namespace MechShift.Engine.Tweening;

/// <summary>
/// The 33 curves a tween can follow from its start (0) to its target (1). Every curve starts at 0 and ends at
/// exactly 1; back, elastic, spring and punch overshoot on the way.
/// </summary>
public enum EaseType
{
    /// <summary>Quadratic, slow start.</summary>
    easeInQuad,
    /// <summary>Quadratic, slow end.</summary>
    easeOutQuad,
    /// <summary>Quadratic, slow start and end.</summary>
    easeInOutQuad,
    /// <summary>Cubic, slow start.</summary>
    easeInCubic,
    /// <summary>Cubic, slow end.</summary>
    easeOutCubic,
    /// <summary>Cubic, slow start and end.</summary>
    easeInOutCubic,
    /// <summary>Quartic, slow start.</summary>
    easeInQuart,
    /// <summary>Quartic, slow end.</summary>
    easeOutQuart,
    /// <summary>Quartic, slow start and end.</summary>
    easeInOutQuart,
    /// <summary>Quintic, slow start.</summary>
    easeInQuint,
    /// <summary>Quintic, slow end.</summary>
    easeOutQuint,
    /// <summary>Quintic, slow start and end.</summary>
    easeInOutQuint,
    /// <summary>Quarter sine wave, slow start.</summary>
    easeInSine,
    /// <summary>Quarter sine wave, slow end.</summary>
    easeOutSine,
    /// <summary>Half sine wave, slow start and end.</summary>
    easeInOutSine,
    /// <summary>Exponential, very slow start.</summary>
    easeInExpo,
    /// <summary>Exponential, very slow end.</summary>
    easeOutExpo,
    /// <summary>Exponential, very slow start and end.</summary>
    easeInOutExpo,
    /// <summary>Circular arc, slow start.</summary>
    easeInCirc,
    /// <summary>Circular arc, slow end.</summary>
    easeOutCirc,
    /// <summary>Circular arc, slow start and end.</summary>
    easeInOutCirc,
    /// <summary>Bounces off the start before leaving it.</summary>
    easeInBounce,
    /// <summary>Bounces on the target before settling.</summary>
    easeOutBounce,
    /// <summary>Bounces at both ends.</summary>
    easeInOutBounce,
    /// <summary>Pulls back below the start before moving.</summary>
    easeInBack,
    /// <summary>Overshoots the target and comes back.</summary>
    easeOutBack,
    /// <summary>Pulls back at the start and overshoots at the end.</summary>
    easeInOutBack,
    /// <summary>Winds up with growing oscillation around the start.</summary>
    easeInElastic,
    /// <summary>Snaps to the target and oscillates around it.</summary>
    easeOutElastic,
    /// <summary>Oscillates at both ends.</summary>
    easeInOutElastic,
    /// <summary>Constant speed.</summary>
    linear,
    /// <summary>Overshoots the target once or twice, like a damped spring.</summary>
    spring,
    /// <summary>A sharp kick onto the target that shakes around it before settling.</summary>
    punch,
}
