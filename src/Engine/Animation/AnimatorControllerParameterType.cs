namespace MechShift.Engine.Animation;

/// <summary>The kind of value an animator parameter holds.</summary>
public enum AnimatorControllerParameterType
{
    /// <summary>A floating-point number.</summary>
    Float,
    /// <summary>A whole number.</summary>
    Int,
    /// <summary>A flag that stays as set.</summary>
    Bool,
    /// <summary>A flag that stays set until a transition consumes it or it is reset.</summary>
    Trigger,
}
