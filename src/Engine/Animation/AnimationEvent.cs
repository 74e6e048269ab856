namespace MechShift.Engine.Animation;

/// <summary>A call of a method by name on the animated object's components when playback reaches a clip time.</summary>
/// <param name="time">Seconds into the clip.</param>
/// <param name="functionName">The method called on every component that has it.</param>
/// <param name="argument">The value passed to a method that takes one argument, or null.</param>
public sealed record AnimationEvent(float time, string functionName, object? argument = null);
