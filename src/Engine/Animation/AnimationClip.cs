using System;
using System.Collections.Generic;
using System.Numerics;
using MechShift.Engine.Mathematics;

namespace MechShift.Engine.Animation;

/// <summary>
/// A procedural clip: curves that drive the local position, rotation or scale of the animated object and its
/// children by path, plus events at clip times. Built with chained calls and shared by any number of states.
/// </summary>
/// <example><code>
/// var jump = new AnimationClip("jump1", 0.8f)
///     .AnimatePosition("Body", (0f, Vector3.Zero), (0.4f, new Vector3(0, 1, 0)), (0.8f, Vector3.Zero))
///     .AnimateRotation("Body/ArmL", t => Rotation.Euler(MathF.Sin(t * 8) * 30, 0, 0))
///     .AddEvent(0.8f, "activebutnjump");
/// </code></example>
public sealed class AnimationClip
{
    private readonly List<TransformCurve> curveList = new();
    private readonly List<AnimationEvent> eventList = new();

    /// <param name="name">The clip's name.</param>
    /// <param name="length">Its length in seconds (at least a millisecond).</param>
    /// <param name="loop">Whether it starts over at its end.</param>
    public AnimationClip(string name, float length, bool loop = false)
    {
        this.name = name;
        this.length = float.IsFinite(length) ? MathF.Max(length, 0.001f) : 1f;
        isLooping = loop;
    }

    public string name { get; }

    /// <summary>Length in seconds.</summary>
    public float length { get; }

    /// <summary>Whether playback starts over at the end; otherwise the last pose holds.</summary>
    public bool isLooping { get; set; }

    public IReadOnlyList<TransformCurve> curves => curveList;

    /// <summary>The events, ordered by time.</summary>
    public IReadOnlyList<AnimationEvent> events => eventList;

    /// <summary>Drives the local position of the object at <paramref name="path"/> through keys (time in seconds, position).</summary>
    public AnimationClip AnimatePosition(string path, params (float time, Vector3 position)[] keys)
        => AnimatePosition(path, new Keyframes<Vector3>(keys, Vector3.Lerp).Sample);

    /// <summary>Drives the local position of the object at <paramref name="path"/> from a function of clip time.</summary>
    public AnimationClip AnimatePosition(string path, Func<float, Vector3> positionAt)
        => Add(new TransformCurve(path, TransformProperty.LocalPosition, positionAt));

    /// <summary>Drives the local rotation through keys of Euler angles in degrees, turning the short way between keys.</summary>
    public AnimationClip AnimateRotation(string path, params (float time, Vector3 eulerAngles)[] keys)
    {
        var rotations = Array.ConvertAll(keys, k => (k.time, Rotation.Euler(k.eulerAngles)));
        return AnimateRotation(path, new Keyframes<Quaternion>(rotations, Quaternion.Slerp).Sample);
    }

    /// <summary>Drives the local rotation of the object at <paramref name="path"/> from a function of clip time.</summary>
    public AnimationClip AnimateRotation(string path, Func<float, Quaternion> rotationAt)
        => Add(new TransformCurve(path, rotationAt));

    /// <summary>Drives the local scale of the object at <paramref name="path"/> through keys.</summary>
    public AnimationClip AnimateScale(string path, params (float time, Vector3 scale)[] keys)
        => AnimateScale(path, new Keyframes<Vector3>(keys, Vector3.Lerp).Sample);

    /// <summary>Drives the local scale of the object at <paramref name="path"/> from a function of clip time.</summary>
    public AnimationClip AnimateScale(string path, Func<float, Vector3> scaleAt)
        => Add(new TransformCurve(path, TransformProperty.LocalScale, scaleAt));

    /// <summary>Calls <paramref name="functionName"/> on the animated object's components when playback reaches <paramref name="time"/>.</summary>
    public AnimationClip AddEvent(float time, string functionName, object? argument = null)
    {
        var e = new AnimationEvent(Math.Clamp(time, 0f, length), functionName, argument);
        int i = eventList.Count;
        while (i > 0 && eventList[i - 1].time > e.time) i--;
        eventList.Insert(i, e);
        return this;
    }

    private AnimationClip Add(TransformCurve curve)
    {
        curveList.Add(curve);
        return this;
    }
}
