namespace MechShift.Engine.Animation;

/// <summary>One key of an <see cref="AnimationCurve"/>: a value at a time.</summary>
public readonly record struct Keyframe(float time, float value);
