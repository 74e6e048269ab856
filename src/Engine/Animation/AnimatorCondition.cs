namespace MechShift.Engine.Animation;

/// <summary>One test a transition makes on a parameter.</summary>
/// <param name="parameter">The parameter's name.</param>
/// <param name="mode">How it is compared.</param>
/// <param name="threshold">The value numbers are compared with.</param>
public readonly record struct AnimatorCondition(string parameter, AnimatorConditionMode mode, float threshold);
