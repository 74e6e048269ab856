using System;
using System.Numerics;
using Raylib_cs;

namespace MechShift.Engine.Raylib.Rendering;

using Raylib = Raylib_cs.Raylib;

/// <summary>The lit surface program (per object or instanced) with its uniform locations and a material to draw with.</summary>
/// <remarks>Uniforms belong to the program and persist between draws, so every surface value is set before each draw.</remarks>
internal sealed unsafe class LitShader : IDisposable
{
    private readonly int tiling, flipV, lightDir, lightColor, ambient, unlit, viewPos, fogColor, fogRange, burn, visibility;

    public LitShader(string vertex, bool instanced, bool dissolve = false)
    {
        Shader = Raylib.LoadShaderFromMemory(vertex, ShaderSources.LitFragment(dissolve));
        if (Shader.Id == 0) throw new InvalidOperationException("the lit shader did not compile");
        if (instanced) Shader.Locs[(int)ShaderLocationIndex.MatrixModel] = Raylib.GetShaderLocationAttrib(Shader, "instanceTransform");
        tiling = Loc("uvTilingOffset");
        flipV = Loc("flipV");
        lightDir = Loc("lightDir");
        lightColor = Loc("lightColor");
        ambient = Loc("ambient");
        unlit = Loc("unlit");
        viewPos = Loc("viewPos");
        fogColor = Loc("fogColor");
        fogRange = Loc("fogRange");
        burn = Loc("burn");
        visibility = Loc("visibility");
        Material = Raylib.LoadMaterialDefault();
        Material.Shader = Shader;
    }

    public Shader Shader { get; }

    /// <summary>The material drawn with; its albedo map is set per surface.</summary>
    public Material Material;

    /// <summary>Sets the values shared by a whole view: light, fog and eye.</summary>
    public void SetView(in ViewLighting v)
    {
        Set(lightDir, v.LightDirection);
        Set(lightColor, v.LightColor);
        Set(ambient, v.Ambient);
        Set(viewPos, v.Eye);
        Set(fogColor, v.FogColor);
        Raylib.SetShaderValue(Shader, fogRange, v.FogRange, ShaderUniformDataType.Vec2);
    }

    /// <summary>Sets one surface's values before its draw.</summary>
    public void SetSurface(Texture2D texture, bool textureBottomUp, Vector4 color, Vector4 tilingOffset, float burnLevel, float alpha, bool isUnlit)
    {
        Material.Maps[(int)MaterialMapIndex.Albedo].Texture = texture;
        Material.Maps[(int)MaterialMapIndex.Albedo].Color = new Color(
            (byte)Math.Clamp(color.X * 255, 0, 255), (byte)Math.Clamp(color.Y * 255, 0, 255),
            (byte)Math.Clamp(color.Z * 255, 0, 255), (byte)Math.Clamp(color.W * 255, 0, 255));
        Raylib.SetShaderValue(Shader, tiling, tilingOffset, ShaderUniformDataType.Vec4);
        Raylib.SetShaderValue(Shader, flipV, textureBottomUp ? 0f : 1f, ShaderUniformDataType.Float);
        Raylib.SetShaderValue(Shader, burn, burnLevel, ShaderUniformDataType.Float);
        Raylib.SetShaderValue(Shader, visibility, alpha, ShaderUniformDataType.Float);
        Raylib.SetShaderValue(Shader, unlit, isUnlit ? 1f : 0f, ShaderUniformDataType.Float);
    }

    private int Loc(string name) => Raylib.GetShaderLocation(Shader, name);

    private void Set(int loc, Vector3 v) => Raylib.SetShaderValue(Shader, loc, v, ShaderUniformDataType.Vec3);

    public void Dispose()
    {
        // The material's maps are raylib's; the shader is unloaded here, not through the material.
        Raylib.UnloadShader(Shader);
        Raylib.MemFree(Material.Maps);
    }
}

/// <summary>The lighting and fog of one view, in engine world space.</summary>
internal readonly record struct ViewLighting(Vector3 LightDirection, Vector3 LightColor, Vector3 Ambient, Vector3 Eye, Vector3 FogColor, Vector2 FogRange);
