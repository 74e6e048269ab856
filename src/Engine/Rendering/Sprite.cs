using MechShift.Engine.Mathematics;

namespace MechShift.Engine.Rendering;

/// <summary>A region of a texture shown by interface images.</summary>
public sealed class Sprite
{
    public Sprite(Texture texture, Rect rect, string name = "Sprite")
    {
        this.texture = texture;
        this.rect = rect;
        this.name = name;
    }

    public string name { get; set; }
    public Texture texture { get; }
    /// <summary>The region in texels, origin at the top left.</summary>
    public Rect rect { get; }

    /// <summary>A sprite covering the whole texture.</summary>
    public static Sprite Create(Texture texture, string? name = null)
        => new(texture, new Rect(0, 0, texture.width, texture.height), name ?? texture.name);
}
