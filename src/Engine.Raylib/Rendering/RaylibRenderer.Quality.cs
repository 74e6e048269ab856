using System;
using System.Numerics;
using MechShift.Engine.Hosting;
using MechShift.Engine.Rendering;

namespace MechShift.Engine.Raylib.Rendering;

/// <summary>What the graphics quality changes in drawing: how far street cameras see, and the fog drawn in to match.</summary>
public sealed partial class RaylibRenderer
{
    /// <summary>The draw distance of the quality options; maps seen from above keep their own range.</summary>
    private static float FarLimit(EngineWorld world, Camera cam) => cam.orthographic ? float.MaxValue : world.Options.Graphics.DrawDistance;

    /// <summary>The scene's fog, drawn in so that it is thick just before a shortened far plane and the city fades instead of ending.</summary>
    private static Vector2 FogWithin(float start, float end, float far)
    {
        float limit = far * 0.96f;
        if (end <= limit) return new Vector2(start, end);
        return new Vector2(Math.Min(start, limit * start / Math.Max(end, 1e-3f)), limit);
    }
}
