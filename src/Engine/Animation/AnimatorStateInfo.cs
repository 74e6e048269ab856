namespace MechShift.Engine.Animation;

/// <summary>What an animator is playing: the state and how far through it.</summary>
public readonly struct AnimatorStateInfo
{
    private readonly AnimatorState? state;

    internal AnimatorStateInfo(AnimatorState? state, float normalizedTime)
    {
        this.state = state;
        this.normalizedTime = normalizedTime;
    }

    /// <summary>Passes through the state's clip: 0.5 halfway through the first, 1.5 halfway through the second.</summary>
    public float normalizedTime { get; }

    /// <summary>Length of the state's clip in seconds (1 for a state without one, 0 when nothing plays).</summary>
    public float length => state?.Length ?? 0f;

    /// <summary>Whether the state's clip loops.</summary>
    public bool loop => state?.motion?.isLooping ?? false;

    /// <summary>The state's own speed.</summary>
    public float speed => state?.speed ?? 0f;

    /// <summary>The short name of the state, or "" when nothing plays.</summary>
    public string name => state?.name ?? "";

    /// <summary>True when the state has this short name ("Active") or full name ("Base Layer.Active").</summary>
    public bool IsName(string stateName) => state is not null && state.IsName(stateName);
}
