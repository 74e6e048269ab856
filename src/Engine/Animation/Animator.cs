using System;
using System.Collections.Generic;
using MechShift.Engine.Core;

namespace MechShift.Engine.Animation;

/// <summary>
/// Plays the states of an <see cref="AnimatorController"/> on its object: parameters drive transitions, the
/// current state's clip poses the object and its children, and clip events call methods by name.
/// </summary>
/// <remarks>
/// The animator advances in its Update on scaled time (or real time, see <see cref="updateMode"/>) times
/// <see cref="speed"/>; a disabled animator stands still. Parameters not declared by the controller are kept as
/// they are set, so they can be read back. Disabling the animator sends it back to the default state the next
/// time it plays (unless <see cref="keepAnimatorStateOnDisable"/>); parameter values are kept.
/// </remarks>
public sealed partial class Animator : Behaviour
{
    private AnimatorController? controller;

    [NonSerialized] private readonly Dictionary<string, ParameterValue> values = new(StringComparer.Ordinal);
    [NonSerialized] private HashSet<string>? mismatchReported;

    /// <summary>The controller played; shared assets, so many animators may use one.</summary>
    public AnimatorController? runtimeAnimatorController
    {
        get => controller;
        set
        {
            if (ReferenceEquals(controller, value)) return;
            controller = value;
            ResetPlayback();
        }
    }

    /// <summary>Playback speed multiplier; 0 holds the current pose.</summary>
    public float speed = 1f;

    /// <summary>Scaled game time (default) or real time.</summary>
    public AnimatorUpdateMode updateMode = AnimatorUpdateMode.Normal;

    /// <summary>When true, disabling keeps the current state and time instead of restarting from the default state.</summary>
    public bool keepAnimatorStateOnDisable;

    /// <summary>True while a controller is assigned.</summary>
    public bool hasController => controller is not null;

    public void SetFloat(string name, float value) => Set(name, AnimatorControllerParameterType.Float, value);

    public float GetFloat(string name) => Get(name, AnimatorControllerParameterType.Float);

    public void SetInteger(string name, int value) => Set(name, AnimatorControllerParameterType.Int, value);

    public int GetInteger(string name) => (int)Get(name, AnimatorControllerParameterType.Int);

    public void SetBool(string name, bool value) => Set(name, AnimatorControllerParameterType.Bool, value ? 1f : 0f);

    /// <summary>The bool (or trigger) value; false for an unknown name or a number parameter.</summary>
    public bool GetBool(string name)
        => Get(name, AnimatorControllerParameterType.Bool) != 0f || Get(name, AnimatorControllerParameterType.Trigger) != 0f;

    /// <summary>Sets a trigger: it stays set until a transition that tests it is taken, or it is reset.</summary>
    public void SetTrigger(string name) => Set(name, AnimatorControllerParameterType.Trigger, 1f);

    public void ResetTrigger(string name) => Set(name, AnimatorControllerParameterType.Trigger, 0f);

    private void Set(string name, AnimatorControllerParameterType type, float value)
    {
        if (string.IsNullOrEmpty(name)) return;
        var declared = controller?.FindParameter(name);
        if (declared is not null && declared.type != type)
        {
            // Written every frame by a motor, a mismatch would flood the log; it is reported once.
            if ((mismatchReported ??= new HashSet<string>(StringComparer.Ordinal)).Add(name))
                Diagnostics.Debug.LogWarning($"Animator on {gameObject.Path}: parameter '{name}' is a {declared.type}, not a {type}");
            return;
        }
        values[name] = new ParameterValue(type, value);
    }

    private float Get(string name, AnimatorControllerParameterType type)
    {
        if (name is null) return 0f;
        if (values.TryGetValue(name, out var v)) return v.Type == type ? v.Value : 0f;
        var declared = controller?.FindParameter(name);
        return declared is not null && declared.type == type ? declared.defaultValue : 0f;
    }

    private readonly record struct ParameterValue(AnimatorControllerParameterType Type, float Value);
}
