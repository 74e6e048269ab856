using System.Numerics;
using MechShift.Engine.Core;

namespace MechShift.Engine.Tweening;

/// <summary>
/// Moves, turns and scales objects over time from a table of named arguments (see <see cref="TweenArgs"/>).
/// </summary>
/// <remarks>
/// The object reaches its target exactly "delay" + "time" seconds after the call (scaled time, or real time with
/// "ignoretimescale"), following "easetype" (default <see cref="EaseType.easeOutExpo"/>) and "looptype". The start
/// is where the object is when the delay ends. "islocal" works in the parent's space. A new tween of the position,
/// the rotation or the scale of an object replaces the running one; rotate-to and rotate-by share the rotation.
/// Rotate-by amounts ("amount", "x", "y", "z") are in full turns (x = 0.25 turns 90 degrees about X); a "rotation"
/// given to rotate-by is the turn itself in degrees. Rotations may be given as quaternions or as Euler angles.
/// </remarks>
public static class Tween
{
    /// <summary>Moves to "position" (a point, transform or object) or to the single axes "x", "y", "z".</summary>
    public static void MoveTo(GameObject target, TweenArgs args) => Start(target, TweenKind.MoveTo, args);

    public static void MoveTo(GameObject target, Vector3 position, float time)
        => MoveTo(target, new TweenArgs { { "position", position }, { "time", time } });

    /// <summary>Turns to "rotation" (a quaternion, Euler angles, transform or object) or to the Euler axes "x", "y", "z".</summary>
    public static void RotateTo(GameObject target, TweenArgs args) => Start(target, TweenKind.RotateTo, args);

    public static void RotateTo(GameObject target, Vector3 eulerAngles, float time)
        => RotateTo(target, new TweenArgs { { "rotation", eulerAngles }, { "time", time } });

    /// <summary>Turns by "amount" or "x", "y", "z" in full turns, or by "rotation" in degrees.</summary>
    public static void RotateBy(GameObject target, TweenArgs args) => Start(target, TweenKind.RotateBy, args);

    public static void RotateBy(GameObject target, Vector3 turns, float time)
        => RotateBy(target, new TweenArgs { { "amount", turns }, { "time", time } });

    /// <summary>Scales to "scale" (a vector, a number for all axes, or a transform's local scale) or to "x", "y", "z".</summary>
    public static void ScaleTo(GameObject target, TweenArgs args) => Start(target, TweenKind.ScaleTo, args);

    public static void ScaleTo(GameObject target, Vector3 scale, float time)
        => ScaleTo(target, new TweenArgs { { "scale", scale }, { "time", time } });

    /// <summary>Runs one of the four operations.</summary>
    public static void Start(GameObject target, TweenKind kind, TweenArgs args)
    {
        if (!Object.IsAlive(target)) return;
        var runner = target.GetComponent<TweenRunner>() ?? target.AddComponent<TweenRunner>();
        runner.Begin(kind, args);
    }

    /// <summary>Stops the object's tweens where they are.</summary>
    public static void Stop(GameObject target)
    {
        if (Object.IsAlive(target)) target.GetComponent<TweenRunner>()?.StopAll();
    }

    /// <summary>True while the object has a tween that has not finished.</summary>
    public static bool IsTweening(GameObject target)
        => Object.IsAlive(target) && target.GetComponent<TweenRunner>() is { IsTweening: true };
}
