namespace MechShift.Engine.Tweening;

/// <summary>What a tween does when it reaches its target.</summary>
public enum LoopType
{
    /// <summary>Stops at the target.</summary>
    none,
    /// <summary>Jumps back to the start and plays again, forever.</summary>
    loop,
    /// <summary>Plays back to the start, then forward again, forever.</summary>
    pingPong,
}
