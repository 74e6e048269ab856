using System;
using System.Collections.Generic;
using System.Numerics;
using MechShift.Engine.Mathematics;

namespace MechShift.Engine.Rendering;

/// <summary>How a surface is drawn: a shader name, a colour, a main texture with offset and scale, and named parameters.</summary>
/// <remarks>
/// Materials are shared assets: changing one changes every renderer that uses it. A renderer's
/// <c>material</c> makes the renderer its own copy first. A <see cref="Freeze">frozen</see> material refuses every
/// change, so one can be shared where nobody may change it; its copies start unfrozen.
/// </remarks>
public sealed class Material
{
    private readonly Dictionary<string, float> floats = new();
    private readonly Dictionary<string, Color> colors = new();
    private readonly Dictionary<string, Texture?> textures = new();
    private string materialName, shaderName;
    private Color tint = Color.white;
    private Texture? texture;
    private Vector2 textureOffset, textureScale = Vector2.One;
    private int queue = 2000;

    public Material(string shader = "Standard", string name = "Material")
    {
        shaderName = shader;
        materialName = name;
    }

    /// <summary>A copy with the same shader and values.</summary>
    public Material(Material source)
    {
        shaderName = source.shader;
        materialName = source.name + " (Instance)";
        color = source.color;
        mainTexture = source.mainTexture;
        mainTextureOffset = source.mainTextureOffset;
        mainTextureScale = source.mainTextureScale;
        renderQueue = source.renderQueue;
        foreach (var (k, v) in source.floats) floats[k] = v;
        foreach (var (k, v) in source.colors) colors[k] = v;
        foreach (var (k, v) in source.textures) textures[k] = v;
    }

    public string name { get => materialName; set => materialName = Writable(value); }
    /// <summary>"Standard" (lit), "Unlit", "Transparent", "Skybox" or "Particles".</summary>
    public string shader { get => shaderName; set => shaderName = Writable(value); }
    public Color color { get => tint; set => tint = Writable(value); }
    public Texture? mainTexture { get => texture; set => texture = Writable(value); }
    public Vector2 mainTextureOffset { get => textureOffset; set => textureOffset = Writable(value); }
    public Vector2 mainTextureScale { get => textureScale; set => textureScale = Writable(value); }
    /// <summary>Draw order bucket: below 2500 opaque, above transparent.</summary>
    public int renderQueue { get => queue; set => queue = Writable(value); }

    /// <summary>True once <see cref="Freeze"/> has made the material read-only.</summary>
    public bool isFrozen { get; private set; }

    /// <summary>Makes the material read-only for good; change a copy instead.</summary>
    public Material Freeze()
    {
        isFrozen = true;
        return this;
    }

    public void SetFloat(string property, float value) => floats[property] = Writable(value);
    public float GetFloat(string property) => floats.TryGetValue(property, out var v) ? v : 0f;
    public bool HasProperty(string property) => floats.ContainsKey(property) || colors.ContainsKey(property) || textures.ContainsKey(property) || property is "_Color" or "_MainTex";
    public void SetColor(string property, Color value) { if (property == "_Color") color = value; else colors[property] = Writable(value); }
    public Color GetColor(string property) => property == "_Color" ? color : colors.TryGetValue(property, out var v) ? v : Color.clear;
    public void SetTexture(string property, Texture? value) { if (property == "_MainTex") mainTexture = value; else textures[property] = Writable(value); }
    public Texture? GetTexture(string property) => property == "_MainTex" ? mainTexture : textures.TryGetValue(property, out var v) ? v : null;
    public void SetTextureOffset(string property, Vector2 offset) { if (property == "_MainTex") mainTextureOffset = offset; else Writable(offset); }
    public Vector2 GetTextureOffset(string property) => property == "_MainTex" ? mainTextureOffset : Vector2.Zero;

    /// <summary>The named float parameters, for back ends.</summary>
    public IReadOnlyDictionary<string, float> Floats => floats;

    private T Writable<T>(T value) => isFrozen
        ? throw new InvalidOperationException($"the material '{materialName}' is frozen and shared; change a copy of it")
        : value;
}
