namespace MechShift.Engine.Rendering;

/// <summary>The kind of a light.</summary>
public enum LightType
{
    /// <summary>Parallel rays along the light's forward, like the sun.</summary>
    Directional,
    /// <summary>Light from a point, fading over its range.</summary>
    Point,
}
