namespace MechShift.Engine.Animation;

/// <summary>The part of a transform a clip curve drives.</summary>
public enum TransformProperty
{
    /// <summary>The local position.</summary>
    LocalPosition,
    /// <summary>The local rotation.</summary>
    LocalRotation,
    /// <summary>The local scale.</summary>
    LocalScale,
}
