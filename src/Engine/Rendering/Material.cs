using System.Collections.Generic;
using System.Numerics;
using MechShift.Engine.Mathematics;

namespace MechShift.Engine.Rendering;

/// <summary>How a surface is drawn: a shader name, a colour, a main texture with offset and scale, and named parameters.</summary>
/// <remarks>
/// Materials are shared assets: changing one changes every renderer that uses it. A renderer's
/// <c>material</c> makes the renderer its own copy first.
/// </remarks>
public sealed class Material
{
    private readonly Dictionary<string, float> floats = new();
    private readonly Dictionary<string, Color> colors = new();
    private readonly Dictionary<string, Texture?> textures = new();

    public Material(string shader = "Standard", string name = "Material")
    {
        this.shader = shader;
        this.name = name;
    }

    /// <summary>A copy with the same shader and values.</summary>
    public Material(Material source)
    {
        shader = source.shader;
        name = source.name + " (Instance)";
        color = source.color;
        mainTexture = source.mainTexture;
        mainTextureOffset = source.mainTextureOffset;
        mainTextureScale = source.mainTextureScale;
        renderQueue = source.renderQueue;
        foreach (var (k, v) in source.floats) floats[k] = v;
        foreach (var (k, v) in source.colors) colors[k] = v;
        foreach (var (k, v) in source.textures) textures[k] = v;
    }

    public string name { get; set; }
    /// <summary>"Standard" (lit), "Unlit", "Transparent", "Skybox" or "Particles".</summary>
    public string shader { get; set; }
    public Color color { get; set; } = Color.white;
    public Texture? mainTexture { get; set; }
    public Vector2 mainTextureOffset { get; set; }
    public Vector2 mainTextureScale { get; set; } = Vector2.One;
    /// <summary>Draw order bucket: below 2500 opaque, above transparent.</summary>
    public int renderQueue { get; set; } = 2000;

    public void SetFloat(string property, float value) => floats[property] = value;
    public float GetFloat(string property) => floats.TryGetValue(property, out var v) ? v : 0f;
    public bool HasProperty(string property) => floats.ContainsKey(property) || colors.ContainsKey(property) || textures.ContainsKey(property) || property is "_Color" or "_MainTex";
    public void SetColor(string property, Color value) { if (property == "_Color") color = value; else colors[property] = value; }
    public Color GetColor(string property) => property == "_Color" ? color : colors.TryGetValue(property, out var v) ? v : Color.clear;
    public void SetTexture(string property, Texture? value) { if (property == "_MainTex") mainTexture = value; else textures[property] = value; }
    public Texture? GetTexture(string property) => property == "_MainTex" ? mainTexture : textures.TryGetValue(property, out var v) ? v : null;
    public void SetTextureOffset(string property, Vector2 offset) { if (property == "_MainTex") mainTextureOffset = offset; }
    public Vector2 GetTextureOffset(string property) => property == "_MainTex" ? mainTextureOffset : Vector2.Zero;

    /// <summary>The named float parameters, for back ends.</summary>
    public IReadOnlyDictionary<string, float> Floats => floats;
}
