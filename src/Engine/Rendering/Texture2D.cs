using System;
using MechShift.Engine.Mathematics;

namespace MechShift.Engine.Rendering;

/// <summary>A texture whose texels live in memory; made by code and uploaded after <see cref="Apply"/>.</summary>
public sealed class Texture2D : Texture
{
    private readonly Color32[] pixels;

    public Texture2D(int width, int height, string name = "Texture2D")
    {
        if (width <= 0 || height <= 0) throw new ArgumentOutOfRangeException(nameof(width), "texture sizes must be positive");
        this.width = width;
        this.height = height;
        this.name = name;
        pixels = new Color32[width * height];
    }

    public override int width { get; }
    public override int height { get; }

    /// <summary>Grows on every <see cref="Apply"/> so back ends know to upload again.</summary>
    public int Version { get; private set; }

    /// <summary>Texels row by row, the first row at the top.</summary>
    public Color32[] Pixels => pixels;

    public Color32 GetPixel(int x, int y) => pixels[Math.Clamp(y, 0, height - 1) * width + Math.Clamp(x, 0, width - 1)];

    public void SetPixel(int x, int y, Color32 c)
    {
        if ((uint)x < (uint)width && (uint)y < (uint)height) pixels[y * width + x] = c;
    }

    public void Fill(Color32 c) => Array.Fill(pixels, c);

    public void Apply() => Version++;
}
