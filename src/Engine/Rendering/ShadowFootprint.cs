using System.Numerics;

namespace MechShift.Engine.Rendering;

/// <summary>Where a blob shadow lies this frame: a flat ellipse on the ground, ready for a back end to draw as one quad.</summary>
/// <param name="Center">The middle of the ellipse in world space, just above the ground.</param>
/// <param name="Right">Half the ellipse's width, along the object's right turned flat onto the ground.</param>
/// <param name="Forward">Half the ellipse's length, along the object's forward turned flat onto the ground.</param>
/// <param name="Opacity">How dark its middle is, 0 (gone) to 1 (black).</param>
public readonly record struct ShadowFootprint(Vector3 Center, Vector3 Right, Vector3 Forward, float Opacity)
{
    /// <summary>The radius of a sphere around the ellipse, for culling.</summary>
    public float Radius => System.MathF.Sqrt(System.MathF.Max(Right.LengthSquared(), Forward.LengthSquared()));
}
