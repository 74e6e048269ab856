/*
 * Runs the animator's state machine one step at a time. Advance makes sure a state is playing,
 * moves stateTime, poses the transforms, fires the clip events passed and then looks for a
 * transition to take. Play, the cross-fades, transitions and the default state all start a state
 * through Enter, which also begins its fade. stateTime counts seconds since the state's beginning
 * and is not wrapped for looping clips; ClipTime and FireEvents work out the pass from it. Event
 * methods run in the middle of a step and may switch the state, so the code compares current again
 * after them.
 */
using System;
using System.Collections.Generic;
using MechShift.Engine.Core;
using MechShift.Engine.Diagnostics;
using MechShift.Engine.Hosting;

namespace MechShift.Engine.Animation;

public sealed partial class Animator
{
    // A long frame on a short looping clip fires each pass's events, up to this many passes.
    private const int MaxEventPassesPerStep = 8;

    [NonSerialized] private AnimatorState? current;
    [NonSerialized] private float stateTime;
    /// <summary>
    /// Set by Enter and cleared by the next Advance, so an event lying exactly on the starting time
    /// fires once.
    /// </summary>
    [NonSerialized] private bool freshState;
    /// <summary>
    /// Transforms per clip, indexed like the clip's curves; a null entry is a path that found
    /// nothing and is skipped when posing.
    /// </summary>
    [NonSerialized] private readonly Dictionary<AnimationClip, Transform?[]> bindings = new();

    /// <summary>The playing state of layer 0 (the only layer); a default value for other layers.</summary>
    public AnimatorStateInfo GetCurrentAnimatorStateInfo(int layerIndex)
    {
        if (layerIndex != 0) return default;
        EnsureState();
        return current is null ? default : new AnimatorStateInfo(current, stateTime / current.Length);
    }

    /// <summary>True while the pose still fades from the previous state into the current one.</summary>
    public bool IsInTransition(int layerIndex) => layerIndex == 0 && Fading;

    /// <summary>True when the controller has a state with that short or full name.</summary>
    public bool HasState(int layerIndex, string stateName) => layerIndex == 0 && controller?.FindState(stateName) is not null;

    /// <summary>
    /// Switches to the named state ("jump1" or "Base Layer.jump1"). Without <paramref name="normalizedTime"/>, a state
    /// that is already playing continues; otherwise playback starts there (0 = the beginning).
    /// </summary>
    public void Play(string stateName, int layer = -1, float normalizedTime = float.NegativeInfinity)
        => Switch(stateName, 0f, normalizedTime);

    /// <summary>Like <see cref="Play"/>, fading the pose over <paramref name="normalizedTransitionDuration"/> passes of the current state.</summary>
    public void CrossFade(string stateName, float normalizedTransitionDuration, int layer = -1, float normalizedTime = float.NegativeInfinity)
    {
        // The default state must be entered first, so that its length scales the fade: 0.25 passes
        // of a 2 second clip give 0.5 seconds.
        EnsureState();
        Switch(stateName, normalizedTransitionDuration * (current?.Length ?? 1f), normalizedTime);
    }

    /// <summary>Like <see cref="Play"/>, fading the pose over <paramref name="fixedTransitionDuration"/> seconds.</summary>
    public void CrossFadeInFixedTime(string stateName, float fixedTransitionDuration, int layer = -1, float normalizedTime = float.NegativeInfinity)
        => Switch(stateName, fixedTransitionDuration, normalizedTime);

    private void Switch(string stateName, float fadeSeconds, float normalizedTime)
    {
        var state = controller?.FindState(stateName);
        if (state is null)
        {
            Debug.LogWarning($"Animator on {gameObject.Path}: state '{stateName}' could not be found");
            return;
        }
        // Negative infinity means that no time was given, so repeated calls do not restart the
        // state. An explicit 0 does restart it.
        if (ReferenceEquals(state, current) && float.IsNegativeInfinity(normalizedTime)) return;
        // A normalized time of 0.5 in a 2 second clip starts at 1 second; infinities and NaN start
        // at 0.
        Enter(state, float.IsFinite(normalizedTime) ? normalizedTime * state.Length : 0f, fadeSeconds);
    }

    /// <summary>Advances playback by <paramref name="deltaTime"/> seconds now, as a frame would.</summary>
    public void Update(float deltaTime) => Advance(deltaTime);

    protected override void Update()
    {
        var clock = (gameObject.world ?? EngineWorld.Require()).Time;
        Advance(updateMode == AnimatorUpdateMode.UnscaledTime ? clock.unscaledDeltaTime : clock.deltaTime);
    }

    protected override void OnDisable()
    {
        if (!keepAnimatorStateOnDisable) ResetPlayback();
    }

    /// <summary>Finds the animated children by their paths again (after children were added or renamed).</summary>
    public void Rebind() => bindings.Clear();

    /// <summary>
    /// Leaves no state, so the next EnsureState enters the controller's default one. Parameter
    /// values and bindings are kept, and clearing fadeDuration ends a running fade.
    /// </summary>
    private void ResetPlayback()
    {
        current = null;
        stateTime = 0f;
        fadeDuration = 0f;
    }

    private void EnsureState()
    {
        if (current is null && controller?.defaultState is { } entry) Enter(entry, 0f, 0f);
    }

    private void Enter(AnimatorState state, float time, float fadeSeconds)
    {
        current = state;
        // This must come before the next pose is written: BeginFade reads the transforms as the
        // old state left them.
        stateTime = time;
        freshState = true;
        BeginFade(state, fadeSeconds);
    }

    private void Advance(float deltaTime)
    {
        EnsureState();
        // No controller, or one without states: nothing to animate.
        if (current is not { } state) return;
        // A negative product plays backwards; FireEvents then fires nothing, and ClipTime holds
        // the first pose below zero.
        float rate = speed * state.speed * (state.speedParameter is { } p ? GetFloat(p) : 1f);
        float before = stateTime;
        bool includeStart = freshState;
        freshState = false;
        // One NaN or infinite step would stay in stateTime for good, so it is left out and the
        // pose is applied at the old time.
        if (float.IsFinite(deltaTime) && float.IsFinite(rate))
        {
            stateTime += deltaTime * rate;
            // The fade follows the animator's speed but not the state's. Its absolute value lets a
            // fade finish during reverse playback, while speed 0 holds it.
            fadeElapsed += deltaTime * MathF.Abs(speed);
        }
        // Posing comes first, so event methods see the transforms at the new time.
        ApplyPose(state, stateTime);
        FireEvents(state, before, stateTime, includeStart);
        // An event method may have switched state or reset playback; the transitions of the old
        // state must not be tested then.
        if (ReferenceEquals(state, current)) TakeTransition();
    }

    private void TakeTransition()
    {
        var state = current!;
        float normalized = stateTime / state.Length;
        // Transitions from any state win over the state's own, and within a list the first ready
        // one wins. At most one is taken per step.
        var chosen = FirstReady(controller!.anyStateTransitions, state, normalized, true) ?? FirstReady(state.transitions, state, normalized, false);
        if (chosen is null) return;
        // Only triggers tested by the chosen transition are used up; bools and other triggers keep
        // their values.
        foreach (var c in chosen.conditions)
            if (values.TryGetValue(c.parameter, out var v) && v.Type == AnimatorControllerParameterType.Trigger)
                values[c.parameter] = v with { Value = 0f };
        Enter(chosen.destinationState, 0f, chosen.duration);
        // Poses the new state in the same step. With a fade the weight is still 0 here, so the
        // captured pose stays.
        ApplyPose(chosen.destinationState, 0f);
    }

    private AnimatorStateTransition? FirstReady(IReadOnlyList<AnimatorStateTransition> list, AnimatorState from, float normalized, bool anyState)
    {
        for (int i = 0; i < list.Count; i++)
        {
            var t = list[i];
            if (anyState && !t.canTransitionToSelf && ReferenceEquals(t.destinationState, from)) continue;
            // Normalized time keeps growing over loops, so an exit time of 0.75 also lets the
            // transition go at 1.2, not just once per pass.
            if (t.hasExitTime && normalized < t.exitTime) continue;
            // A transition with neither conditions nor exit time would be taken every frame.
            if (!t.hasExitTime && t.conditions.Count == 0) continue;
            if (AllHold(t)) return t;
        }
        return null;
    }

    /// <summary>
    /// An empty list holds, which lets a transition with only an exit time through. Flags are
    /// stored as 0 or 1 and fail Greater and Less whatever the threshold.
    /// </summary>
    private bool AllHold(AnimatorStateTransition t)
    {
        for (int i = 0; i < t.conditions.Count; i++)
        {
            var c = t.conditions[i];
            float v = ValueOf(c.parameter, out var type);
            bool holds = c.mode switch
            {
                AnimatorConditionMode.If => v != 0f,
                AnimatorConditionMode.IfNot => v == 0f,
                AnimatorConditionMode.Greater => type is not (AnimatorControllerParameterType.Bool or AnimatorControllerParameterType.Trigger) && v > c.threshold,
                AnimatorConditionMode.Less => type is not (AnimatorControllerParameterType.Bool or AnimatorControllerParameterType.Trigger) && v < c.threshold,
                AnimatorConditionMode.Equals => v == c.threshold,
                AnimatorConditionMode.NotEqual => v != c.threshold,
                _ => false,
            };
            if (!holds) return false;
        }
        return true;
    }

    /// <summary>
    /// A value set on this animator comes before the controller's default. An undeclared, unset
    /// name reads as a Float of 0, so IfNot holds for it.
    /// </summary>
    private float ValueOf(string name, out AnimatorControllerParameterType type)
    {
        if (values.TryGetValue(name, out var v)) { type = v.Type; return v.Value; }
        var declared = controller?.FindParameter(name);
        type = declared?.type ?? AnimatorControllerParameterType.Float;
        return declared?.defaultValue ?? 0f;
    }

    private void ApplyPose(AnimatorState state, float time)
    {
        var clip = state.motion;
        if (clip is null || clip.curves.Count == 0) return;
        float t = ClipTime(clip, time);
        var targets = Bind(clip);
        float w = FadeWeight;
        for (int i = 0; i < targets.Length; i++)
        {
            var target = targets[i];
            if (target is null || target.destroyed) continue;
            var curve = clip.curves[i];
            switch (curve.property)
            {
                case TransformProperty.LocalPosition: target.localPosition = FadeVector(i, curve.SampleVector(t), w); break;
                case TransformProperty.LocalRotation: target.localRotation = FadeRotation(i, curve.SampleRotation(t), w); break;
                case TransformProperty.LocalScale: target.localScale = FadeVector(i, curve.SampleVector(t), w); break;
            }
        }
    }

    /// <summary>
    /// For a looping 2 second clip, time 5 gives 1 and time 4 gives 2. Without looping, 5 gives 2.
    /// </summary>
    private static float ClipTime(AnimationClip clip, float time)
    {
        if (time <= 0f) return 0f;
        if (!clip.isLooping) return MathF.Min(time, clip.length);
        float t = time % clip.length;
        // The exact end of a pass shows the clip's last pose, not its first.
        return t == 0f ? clip.length : t;
    }

    private Transform?[] Bind(AnimationClip clip)
    {
        // A changed curve count rebuilds the entry, but renamed or added children go unnoticed
        // until Rebind.
        if (bindings.TryGetValue(clip, out var targets) && targets.Length == clip.curves.Count) return targets;
        targets = new Transform?[clip.curves.Count];
        for (int i = 0; i < targets.Length; i++)
        {
            var path = clip.curves[i].path;
            targets[i] = string.IsNullOrEmpty(path) ? transform : transform.Find(path);
        }
        bindings[clip] = targets;
        return targets;
    }

    /// <summary>Fires the events whose time playback passed, in (before, after], or [before, after] on entering a state.</summary>
    private void FireEvents(AnimatorState state, float before, float after, bool includeStart)
    {
        var clip = state.motion;
        if (clip is null || clip.events.Count == 0 || after < before) return;
        float len = clip.length;
        int firstPass = 0, lastPass = 0;
        if (clip.isLooping)
        {
            // With a 2 second clip, going from 1.5 to 4.5 covers passes 0 to 2, so an event at 1
            // fires once, at 3. Events in passes beyond the cap are dropped, as the next step
            // starts from the new stateTime.
            firstPass = (int)MathF.Floor(before / len);
            lastPass = Math.Min((int)MathF.Floor(after / len), firstPass + MaxEventPassesPerStep);
        }
        for (int pass = firstPass; pass <= lastPass; pass++)
        {
            float offset = pass * len;
            foreach (var e in clip.events)
            {
                float at = offset + e.time;
                bool reached = at < after || at == after;
                // The start is excluded because an event exactly there was already reached by the
                // step that ended on it, except on a fresh state.
                bool passed = at > before || (includeStart && at == before);
                if (!reached || !passed) continue;
                Fire(e);
                // The event method may have changed state or stopped this component; the remaining
                // events belong to playback that has ended.
                if (!ReferenceEquals(state, current) || !running) return;
            }
        }
    }

    private void Fire(AnimationEvent e)
    {
        var world = gameObject.world ?? EngineWorld.Require();
        bool received = false;
        foreach (var c in gameObject.GetComponents<Behaviour>())
        {
            // A method called earlier in this loop may have destroyed a later component.
            if (c.destroyed || MethodCache.Find(c.GetType(), e.functionName) is null) continue;
            // Set before the call, so a method that throws still counts as a receiver. Its
            // exception goes to the world, and the other components are still called.
            received = true;
            try { MethodCache.TryCall(c, e.functionName, e.argument); }
            catch (Exception ex) { world.Fail(c, e.functionName, ex); }
        }
        if (!received) Debug.LogError($"AnimationEvent '{e.functionName}' on {gameObject.Path} has no receiver");
    }
}
