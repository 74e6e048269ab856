using System;
using System.Collections.Generic;

namespace MechShift.Engine.Animation;

/// <summary>
/// The states, transitions and parameters an <see cref="Animator"/> plays, built in code and shared by any number
/// of animators (each keeps its own parameter values and current state).
/// </summary>
/// <example><code>
/// var controller = new AnimatorController("Droid").AddBool("active");
/// var idle = controller.AddState("Idle", idleClip);
/// var active = controller.AddState("Active", activeClip);
/// idle.AddTransition(active).When("active");
/// active.AddTransition(idle).When("active", AnimatorConditionMode.IfNot);
/// </code></example>
public sealed class AnimatorController
{
    /// <summary>The name of the one layer; states' full names start with it.</summary>
    public const string BaseLayerName = "Base Layer";

    private readonly List<AnimatorControllerParameter> parameterList = new();
    private readonly List<AnimatorState> stateList = new();
    private readonly List<AnimatorStateTransition> anyStateList = new();
    private AnimatorState? entry;

    public AnimatorController(string name = "Controller") => this.name = name;

    public string name { get; }

    public IReadOnlyList<AnimatorControllerParameter> parameters => parameterList;

    public IReadOnlyList<AnimatorState> states => stateList;

    /// <summary>Transitions checked from whatever state is playing, before the state's own.</summary>
    public IReadOnlyList<AnimatorStateTransition> anyStateTransitions => anyStateList;

    /// <summary>The state animators start in; the first state added unless set.</summary>
    public AnimatorState? defaultState
    {
        get => entry ?? (stateList.Count > 0 ? stateList[0] : null);
        set => entry = value;
    }

    /// <summary>Declares a parameter; declaring a name again replaces it.</summary>
    public AnimatorController AddParameter(string parameterName, AnimatorControllerParameterType type, float defaultValue = 0f)
    {
        parameterList.RemoveAll(p => p.name == parameterName);
        parameterList.Add(new AnimatorControllerParameter(parameterName, type, defaultValue));
        return this;
    }

    public AnimatorController AddFloat(string parameterName, float defaultValue = 0f) => AddParameter(parameterName, AnimatorControllerParameterType.Float, defaultValue);

    public AnimatorController AddInt(string parameterName, int defaultValue = 0) => AddParameter(parameterName, AnimatorControllerParameterType.Int, defaultValue);

    public AnimatorController AddBool(string parameterName, bool defaultValue = false) => AddParameter(parameterName, AnimatorControllerParameterType.Bool, defaultValue ? 1f : 0f);

    public AnimatorController AddTrigger(string parameterName) => AddParameter(parameterName, AnimatorControllerParameterType.Trigger);

    /// <summary>Adds a state playing <paramref name="motion"/>; the first state added is the default.</summary>
    public AnimatorState AddState(string stateName, AnimationClip? motion = null)
    {
        if (FindState(stateName) is not null) throw new ArgumentException($"the controller {name} already has a state {stateName}", nameof(stateName));
        var s = new AnimatorState(stateName, motion);
        stateList.Add(s);
        return s;
    }

    /// <summary>Adds a transition taken from any state to <paramref name="destination"/>.</summary>
    public AnimatorStateTransition AddAnyStateTransition(AnimatorState destination)
    {
        var t = new AnimatorStateTransition(destination);
        anyStateList.Add(t);
        return t;
    }

    /// <summary>The state with that short or full name, or null.</summary>
    public AnimatorState? FindState(string stateName)
    {
        foreach (var s in stateList)
            if (s.IsName(stateName)) return s;
        return null;
    }

    /// <summary>The declared parameter with that name, or null.</summary>
    public AnimatorControllerParameter? FindParameter(string parameterName)
    {
        foreach (var p in parameterList)
            if (p.name == parameterName) return p;
        return null;
    }
}
