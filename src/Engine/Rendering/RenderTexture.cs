using System;

namespace MechShift.Engine.Rendering;

/// <summary>A texture that a camera draws into (the big map, the minimap).</summary>
public sealed class RenderTexture : Texture
{
    public RenderTexture(int width, int height, string name = "RenderTexture")
    {
        if (width <= 0 || height <= 0) throw new ArgumentOutOfRangeException(nameof(width), "render texture sizes must be positive");
        this.width = width;
        this.height = height;
        this.name = name;
    }

    public override int width { get; }
    public override int height { get; }
}
