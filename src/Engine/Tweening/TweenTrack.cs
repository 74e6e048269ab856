/*
 * Holds one tween from its arguments to its last pose, and is reused for later tweens. Configure
 * stores the arguments and reads the target; each Advance then adds the clock's progress, waits
 * out the delay, and poses the transform through Easing and Apply. Begin runs once, on the first
 * frame after the delay, so the start pose is the one the object has then. TweenRunner supplies
 * the clock, which must be the same one for Configure, Resync and Advance, and calls
 * SendCompletion when Advance returns true.
 */
using System;
using System.Numerics;
using MechShift.Engine.Core;
using MechShift.Engine.Mathematics;

namespace MechShift.Engine.Tweening;

/// <summary>One running tween of an object's position, rotation or scale, advanced on its own clock.</summary>
internal sealed class TweenTrack
{
    // Frame deltas summed in floating point land within this of the planned end; that frame shows the target.
    private const double EndSlack = 1e-5;

    private TweenKind kind;
    private float duration, delay;
    private bool local, realTime;
    private EaseType ease;
    private LoopType loop;
    private string? onComplete;
    private object? onCompleteArgument;

    /// <summary>
    /// Null means the argument was not given. For RotateBy the vector holds degrees to turn, not a
    /// place to reach.
    /// </summary>
    private Vector3? targetVector;
    private Quaternion? targetRotation;
    private float? axisX, axisY, axisZ;

    /// <summary>
    /// Seconds counted since Configure, delay included, and the clock reading they were last
    /// brought up to.
    /// </summary>
    private double elapsed, lastClock;
    private bool begun;
    /// <summary>
    /// For RotateBy these hold the starting Euler angles and the degrees to add.
    /// </summary>
    private Vector3 startVector, endVector;
    private Quaternion startRotation, endRotation;

    /// <summary>
    /// Set by Configure and cleared by Stop or at the end; a loop with a positive duration stays
    /// active until stopped or replaced.
    /// </summary>
    public bool Active { get; private set; }

    public bool RealTime => realTime;

    /// <summary>Takes the arguments of a new tween; its clock starts at <paramref name="clockNow"/>.</summary>
    public void Configure(TweenKind tweenKind, TweenArgs args, double clockNow, bool useRealTime)
    {
        kind = tweenKind;
        // A negative time becomes 0, which ends the tween on its first frame after the delay.
        duration = Math.Max(0f, args.GetFloat("time", 1f));
        delay = Math.Max(0f, args.GetFloat("delay", 0f));
        local = args.GetBool("islocal");
        realTime = useRealTime;
        ease = args.GetEnum("easetype", EaseType.easeOutExpo);
        loop = args.GetEnum("looptype", LoopType.none);
        onComplete = args["oncomplete"] as string;
        onCompleteArgument = args["oncompleteparams"];
        axisX = Axis(args, "x");
        axisY = Axis(args, "y");
        axisZ = Axis(args, "z");
        // The track is reused and ReadTarget may leave these unset, so an earlier tween's target
        // must be cleared first.
        targetVector = null;
        targetRotation = null;
        // Depends on kind being set above. A transform or object given as target is sampled here,
        // not followed as it moves.
        ReadTarget(args);
        elapsed = 0;
        lastClock = clockNow;
        begun = false;
        Active = true;
    }

    private static float? Axis(TweenArgs args, string name) => args.TryGetFloat(name, out var v) ? v : null;

    private void ReadTarget(TweenArgs args)
    {
        switch (kind)
        {
            case TweenKind.MoveTo:
                if (args.TryGetVector("position", out var p)) targetVector = p;
                break;
            case TweenKind.ScaleTo:
                // Transforms and objects are tested first because TryGetVector would return their
                // position instead of their scale.
                if (args["scale"] is Transform st && Object.IsAlive(st)) targetVector = st.localScale;
                else if (args["scale"] is GameObject sg && Object.IsAlive(sg)) targetVector = sg.transform.localScale;
                else if (args.TryGetVector("scale", out var s)) targetVector = s;
                else if (args.TryGetFloat("scale", out var uniform)) targetVector = new Vector3(uniform);
                break;
            case TweenKind.RotateTo:
                targetRotation = ReadRotation(args["rotation"]);
                break;
            case TweenKind.RotateBy:
                // Amounts are in full turns; a "rotation" is the turn itself in degrees.
                if (args.TryGetVector("amount", out var turns)) targetVector = turns * 360f;
                else if (ReadRotation(args["rotation"]) is { } q) targetVector = args["rotation"] is Vector3 e ? e : Rotation.ToEuler(q);
                break;
        }
    }

    /// <summary>
    /// Null means no usable rotation. RotateBy takes a Vector3 directly instead of this result,
    /// since a quaternion cannot hold whole turns: 720 degrees would become no turn.
    /// </summary>
    private static Quaternion? ReadRotation(object? value) => value switch
    {
        Quaternion q => q,
        Vector3 euler => Rotation.Euler(euler),
        Transform t when Object.IsAlive(t) => t.rotation,
        GameObject g when Object.IsAlive(g) => g.transform.rotation,
        _ => null,
    };

    /// <summary>Forgets the time that passed while the object was inactive.</summary>
    public void Resync(double clockNow) => lastClock = clockNow;

    /// <summary>
    /// Leaves the pose as it is and sends no completion message.
    /// </summary>
    public void Stop() => Active = false;

    /// <summary>Advances to <paramref name="clockNow"/> and poses the transform; true when the tween just ended.</summary>
    public bool Advance(Transform target, double clockNow)
    {
        // A clock that steps back adds nothing.
        elapsed += Math.Max(0, clockNow - lastClock);
        lastClock = clockNow;
        double running = elapsed - delay;
        if (running < -EndSlack) return false;
        // The slack lets a tween start slightly early, so progress is kept from going negative.
        running = Math.Max(running, 0);
        if (!begun) Begin(target);
        // A zero duration takes this path even when looping, because the cycle count below divides
        // by it.
        if (loop == LoopType.none || duration <= 0f)
        {
            bool done = running >= duration - EndSlack;
            // With a zero duration done is true here, so the division is not reached.
            Apply(target, done ? 1f : Easing.Evaluate(ease, (float)(running / duration)));
            if (!done) return false;
            // Cleared before the completion message goes out, so a tween started by its receiver
            // on this track stays active.
            Active = false;
            return true;
        }
        double cycles = running / duration;
        // A cycle's end shows its target: at exactly one duration a looping tween is at the target, not back at the start.
        double whole = Math.Max(0, Math.Ceiling(cycles - EndSlack / duration) - 1);
        // With duration 2, running 2 gives whole 0 and progress 1, while running 5 gives whole 2
        // and progress 0.5. The clamp absorbs the slack just past a cycle's end.
        float progress = (float)Math.Clamp(cycles - whole, 0, 1);
        // Odd cycles run backwards: with duration 2, running 2.5 gives 0.25, turned into 0.75.
        // Flipping before easing makes the way back retrace the same curve.
        if (loop == LoopType.pingPong && ((long)whole & 1) == 1) progress = 1f - progress;
        Apply(target, Easing.Evaluate(ease, progress));
        return false;
    }

    public void SendCompletion(GameObject target)
    {
        if (onComplete is not null) target.SendMessage(onComplete, onCompleteArgument);
    }

    private void Begin(Transform t)
    {
        begun = true;
        switch (kind)
        {
            case TweenKind.MoveTo:
                startVector = local ? t.localPosition : t.position;
                // Single axes override the target, and axes not given keep their start value: x =
                // 5 from (1, 2, 3) ends at (5, 2, 3).
                endVector = WithAxes(targetVector ?? startVector);
                break;
            case TweenKind.ScaleTo:
                startVector = t.localScale;
                endVector = WithAxes(targetVector ?? startVector);
                break;
            case TweenKind.RotateTo:
                startRotation = local ? t.localRotation : t.rotation;
                var euler = Rotation.ToEuler(targetRotation ?? startRotation);
                // Without single axes the quaternion is used as it is, sparing it a trip through
                // Euler angles.
                endRotation = axisX is null && axisY is null && axisZ is null ? targetRotation ?? startRotation : Rotation.Euler(WithAxes(euler));
                break;
            case TweenKind.RotateBy:
                startRotation = local ? t.localRotation : t.rotation;
                startVector = Rotation.ToEuler(startRotation);
                // Amount and single axes add up: 0.25 and 1 turn about Y make 450 degrees.
                endVector = (targetVector ?? Vector3.Zero) + new Vector3(axisX ?? 0f, axisY ?? 0f, axisZ ?? 0f) * 360f;
                break;
        }
    }

    private Vector3 WithAxes(Vector3 v) => new(axisX ?? v.X, axisY ?? v.Y, axisZ ?? v.Z);

    private void Apply(Transform t, float f)
    {
        switch (kind)
        {
            case TweenKind.MoveTo:
                // The exact end is used at 1 to avoid rounding error; other values may lie outside
                // 0 to 1 and overshoot the line.
                var p = f == 1f ? endVector : startVector + (endVector - startVector) * f;
                if (local) t.localPosition = p;
                else t.position = p;
                break;
            case TweenKind.ScaleTo:
                t.localScale = f == 1f ? endVector : startVector + (endVector - startVector) * f;
                break;
            case TweenKind.RotateTo:
                SetRotation(t, f == 1f ? endRotation : SlerpUnclamped(startRotation, endRotation, f));
                break;
            case TweenKind.RotateBy:
                // Scaling the angles rather than blending two rotations keeps turns of 180 degrees
                // and more: a full turn is at 180 degrees when f is 0.5.
                SetRotation(t, Rotation.Euler(startVector + endVector * f));
                break;
        }
    }

    private void SetRotation(Transform t, Quaternion q)
    {
        if (local) t.localRotation = q;
        else t.rotation = q;
    }

    /// <summary>Spherical interpolation that also extrapolates, for curves that overshoot.</summary>
    private static Quaternion SlerpUnclamped(Quaternion a, Quaternion b, float f)
    {
        if (f >= 0f && f <= 1f) return Quaternion.Slerp(a, b, f);
        // The turn that leads from a to b, so that a * delta equals b.
        var delta = Quaternion.Inverse(a) * b;
        // A quaternion and its negative are the same rotation; a positive W selects the turn of at
        // most 180 degrees, matching the short way Slerp takes.
        if (delta.W < 0) delta = -delta;
        float angle = 2f * MathF.Acos(Math.Clamp(delta.W, -1f, 1f));
        float s = MathF.Sqrt(MathF.Max(0f, 1f - delta.W * delta.W));
        // Here s is the sine of half the angle; near zero there is no usable axis to divide out.
        if (s < 1e-6f) return a;
        var axis = new Vector3(delta.X, delta.Y, delta.Z) / s;
        // A 90 degree turn at f = 1.1 goes to 99 degrees, and a negative f turns the other way.
        return a * Quaternion.CreateFromAxisAngle(axis, angle * f);
    }
}
