namespace MechShift.Engine.Tweening;

/// <summary>The four tween operations.</summary>
public enum TweenKind
{
    /// <summary>Moves to a position.</summary>
    MoveTo,
    /// <summary>Turns to a rotation.</summary>
    RotateTo,
    /// <summary>Turns by an amount.</summary>
    RotateBy,
    /// <summary>Scales to a size.</summary>
    ScaleTo,
}
