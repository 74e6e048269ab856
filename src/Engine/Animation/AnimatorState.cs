using System.Collections.Generic;

namespace MechShift.Engine.Animation;

/// <summary>A named state of a controller: the clip it plays, its speed and the transitions that leave it.</summary>
public sealed class AnimatorState
{
    private readonly List<AnimatorStateTransition> transitionList = new();

    internal AnimatorState(string name, AnimationClip? motion)
    {
        this.name = name;
        fullName = AnimatorController.BaseLayerName + "." + name;
        this.motion = motion;
    }

    /// <summary>The short name ("Active").</summary>
    public string name { get; }

    /// <summary>The name with its layer ("Base Layer.Active").</summary>
    public string fullName { get; }

    /// <summary>The clip played while in this state; null for a state that only waits.</summary>
    public AnimationClip? motion { get; set; }

    /// <summary>Playback speed of this state, multiplied with the animator's.</summary>
    public float speed { get; set; } = 1f;

    /// <summary>A float parameter that further multiplies the speed, or null.</summary>
    public string? speedParameter { get; set; }

    public IReadOnlyList<AnimatorStateTransition> transitions => transitionList;

    /// <summary>Adds a transition from this state to <paramref name="destination"/>; configure it with its builder methods.</summary>
    public AnimatorStateTransition AddTransition(AnimatorState destination)
    {
        var t = new AnimatorStateTransition(destination);
        transitionList.Add(t);
        return t;
    }

    /// <summary>True for the short or the full name.</summary>
    public bool IsName(string stateName) => stateName == name || stateName == fullName;

    /// <summary>The clip's length in seconds, or 1 for a state without a clip (so normalized time still advances).</summary>
    internal float Length => motion is { length: > 0 } m ? m.length : 1f;
}
