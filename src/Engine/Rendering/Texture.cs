namespace MechShift.Engine.Rendering;

/// <summary>How a texture is sampled between texels.</summary>
public enum FilterMode
{
    /// <summary>Nearest texel, for pixel art and masks.</summary>
    Point,
    /// <summary>Linear blend of neighbours.</summary>
    Bilinear,
    /// <summary>Linear blend with mipmaps.</summary>
    Trilinear,
}

/// <summary>What happens outside the 0–1 texture coordinates.</summary>
public enum TextureWrapMode
{
    /// <summary>The texture tiles.</summary>
    Repeat,
    /// <summary>The edge texels stretch.</summary>
    Clamp,
}

/// <summary>A texture of some size, drawable by the render back end.</summary>
public abstract class Texture
{
    public string name { get; set; } = "Texture";
    public abstract int width { get; }
    public abstract int height { get; }
    public FilterMode filterMode { get; set; } = FilterMode.Bilinear;
    public TextureWrapMode wrapMode { get; set; } = TextureWrapMode.Repeat;

    /// <summary>Back-end data (the uploaded texture), owned by the render back end.</summary>
    internal object? backendHandle;
}
