/*
 * Turns the engine's float colours into raylib's byte colours, or into plain vectors that keep
 * values outside 0 to 1.
 */
using System;
using MechShift.Engine.Mathematics;
using RlColor = Raylib_cs.Color;

namespace MechShift.Engine.Raylib.Rendering;

/// <summary>Conversions between engine and raylib values.</summary>
internal static class Convert
{
    public static RlColor ToRl(this Color c) => new(ToByte(c.r), ToByte(c.g), ToByte(c.b), ToByte(c.a));

    public static System.Numerics.Vector3 Rgb(this Color c) => new(c.r, c.g, c.b);

    public static System.Numerics.Vector4 Rgba(this Color c) => new(c.r, c.g, c.b, c.a);

    /// <summary>
    /// Rounds, then clamps: 0.5 gives 128 and 1.5 gives 255.
    /// </summary>
    private static byte ToByte(float v) => (byte)Math.Clamp((int)MathF.Round(v * 255f), 0, 255);
}
