namespace MechShift.Engine.Animation;

/// <summary>Which clock an animator plays on.</summary>
public enum AnimatorUpdateMode
{
    /// <summary>Scaled game time: the animator stands still while the time scale is 0.</summary>
    Normal,
    /// <summary>Real time, for interface animation that plays while the game is paused.</summary>
    UnscaledTime,
}
