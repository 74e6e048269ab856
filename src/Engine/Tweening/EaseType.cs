namespace MechShift.Engine.Tweening;

/// <summary>The ease curves a tween can follow.</summary>
public enum EaseType
{
    /// <summary>Constant speed.</summary>
    linear,
}
