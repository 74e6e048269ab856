using System.Collections.Generic;

namespace MechShift.Engine.Animation;

/// <summary>A move to another state, taken when all its conditions hold (and its exit time is reached, if it has one).</summary>
public sealed class AnimatorStateTransition
{
    private readonly List<AnimatorCondition> conditionList = new();

    internal AnimatorStateTransition(AnimatorState destination) => destinationState = destination;

    /// <summary>The state the transition leads to.</summary>
    public AnimatorState destinationState { get; }

    public IReadOnlyList<AnimatorCondition> conditions => conditionList;

    /// <summary>When true the transition waits until the source state's normalized time reaches <see cref="exitTime"/>.</summary>
    public bool hasExitTime { get; set; }

    /// <summary>The source state's normalized time (1 = one pass of its clip) from which the transition may be taken.</summary>
    public float exitTime { get; set; } = 1f;

    /// <summary>Seconds over which the pose fades from where it was into the new state; 0 switches at once.</summary>
    public float duration { get; set; }

    /// <summary>For transitions from any state: whether it may restart the state it leads to.</summary>
    public bool canTransitionToSelf { get; set; } = true;

    /// <summary>Adds a condition.</summary>
    public AnimatorStateTransition AddCondition(AnimatorConditionMode mode, float threshold, string parameter)
    {
        conditionList.Add(new AnimatorCondition(parameter, mode, threshold));
        return this;
    }

    /// <summary>Adds a condition on <paramref name="parameter"/>; with the default mode, "the bool or trigger is set".</summary>
    public AnimatorStateTransition When(string parameter, AnimatorConditionMode mode = AnimatorConditionMode.If, float threshold = 0f)
        => AddCondition(mode, threshold, parameter);

    /// <summary>Fades the pose into the new state over <paramref name="seconds"/>.</summary>
    public AnimatorStateTransition Fade(float seconds)
    {
        duration = seconds;
        return this;
    }

    /// <summary>Makes the transition wait for the source state's normalized time to reach <paramref name="normalizedTime"/>.</summary>
    public AnimatorStateTransition ExitTime(float normalizedTime = 1f)
    {
        hasExitTime = true;
        exitTime = normalizedTime;
        return this;
    }
}
