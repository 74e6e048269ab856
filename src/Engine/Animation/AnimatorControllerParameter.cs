namespace MechShift.Engine.Animation;

/// <summary>A parameter declared by a controller, with the value animators start from.</summary>
public sealed class AnimatorControllerParameter
{
    internal AnimatorControllerParameter(string name, AnimatorControllerParameterType type, float defaultValue)
    {
        this.name = name;
        this.type = type;
        this.defaultValue = defaultValue;
    }

    /// <summary>The name game code sets and reads it by.</summary>
    public string name { get; }

    public AnimatorControllerParameterType type { get; }

    /// <summary>The starting value: the number for floats and ints, non-zero for a set flag.</summary>
    public float defaultValue { get; }
}
