using System;
using System.Numerics;

namespace MechShift.Engine.Animation;

/// <summary>What a clip does to one transform: its local position, rotation or scale as a function of clip time.</summary>
public sealed class TransformCurve
{
    private readonly Func<float, Vector3>? vectorAt;
    private readonly Func<float, Quaternion>? rotationAt;

    internal TransformCurve(string path, TransformProperty property, Func<float, Vector3> sample)
    {
        this.path = path;
        this.property = property;
        vectorAt = sample;
    }

    internal TransformCurve(string path, Func<float, Quaternion> sample)
    {
        this.path = path;
        property = TransformProperty.LocalRotation;
        rotationAt = sample;
    }

    /// <summary>The slash-separated path of the driven child below the animator's object; "" for the object itself.</summary>
    public string path { get; }

    public TransformProperty property { get; }

    /// <summary>The position or scale at <paramref name="time"/> seconds into the clip.</summary>
    public Vector3 SampleVector(float time) => vectorAt is null ? Vector3.Zero : vectorAt(time);

    /// <summary>The rotation at <paramref name="time"/> seconds into the clip.</summary>
    public Quaternion SampleRotation(float time) => rotationAt is null ? Quaternion.Identity : rotationAt(time);
}
