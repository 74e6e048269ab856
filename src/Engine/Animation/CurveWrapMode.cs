namespace MechShift.Engine.Animation;

/// <summary>What an <see cref="AnimationCurve"/> gives for times past its last key.</summary>
public enum CurveWrapMode
{
    /// <summary>The last key's value holds.</summary>
    Clamp,
    /// <summary>The keys repeat from the first one.</summary>
    Loop,
    /// <summary>The keys run backwards, then forwards again.</summary>
    PingPong,
}
