using System;
using System.Numerics;
using EngineMaterial = MechShift.Engine.Rendering.Material;
using EngineTexture = MechShift.Engine.Rendering.Texture;

namespace MechShift.Engine.Raylib.Rendering;

/// <summary>
/// What an opaque material draws like apart from its colour. Objects with one mesh and one look go out as one
/// instanced draw whatever their colours (a droid's grey and red boxes, cars of every paint), each instance's
/// colour riding in the unused bottom row of its matrix.
/// </summary>
internal readonly record struct SurfaceLook(EngineTexture? Texture, Vector4 TilingOffset, float Alpha, float Burn, float Visibility, bool Unlit)
{
    public static SurfaceLook Of(EngineMaterial m, float burn, float visibility) =>
        new(m.mainTexture, new Vector4(m.mainTextureScale, m.mainTextureOffset.X, m.mainTextureOffset.Y),
            Quantized(m.color.a), burn, visibility, m.shader is "Unlit" or "Particles");

    /// <summary>The GL (column-major) matrix with the colour in its bottom row, rounded as a per-draw colour is.</summary>
    public static Matrix4x4 Tinted(Matrix4x4 gl, EngineMaterial m)
    {
        var c = m.color;
        gl.M41 = Quantized(c.r);
        gl.M42 = Quantized(c.g);
        gl.M43 = Quantized(c.b);
        return gl;
    }

    /// <summary>The matrix of a tinted instance without its colour, for a draw of its own.</summary>
    public static Matrix4x4 Untinted(Matrix4x4 gl)
    {
        gl.M41 = gl.M42 = gl.M43 = 0;
        return gl;
    }

    /// <summary>Rounded to a byte the way a per-draw colour is, so instanced and single draws match.</summary>
    private static float Quantized(float v) => (byte)Math.Clamp(v * 255, 0, 255) / 255f;
}
