using System;
using System.Numerics;
using Raylib_cs;
using EngineMaterial = MechShift.Engine.Rendering.Material;

namespace MechShift.Engine.Raylib.Rendering;

using Raylib = Raylib_cs.Raylib;

/// <summary>The procedural sky: a gradient from zenith to horizon to ground with a sun, drawn behind everything.</summary>
/// <remarks>
/// Reads "_Exposure" (1 shows the colours as they are) and "_Rotation" (degrees about Y) from the sky material,
/// and when set the colours "_SkyColor" (zenith), "_HorizonColor", "_GroundColor", "_SunColor" and the sun's
/// angular size "_SunSize" (radians; 0 hides the disc). The sun sits opposite the main light's direction.
/// </remarks>
internal sealed unsafe class SkyShader : IDisposable
{
    private static readonly Mathematics.Color DefaultZenith = new(0.22f, 0.42f, 0.78f);
    private static readonly Mathematics.Color DefaultHorizon = new(0.78f, 0.84f, 0.9f);
    private static readonly Mathematics.Color DefaultGround = new(0.32f, 0.3f, 0.28f);

    private readonly int rotation, zenith, horizon, ground, sunDir, sunColor, sunSize, exposure;
    private readonly Mesh cube;
    private Material material;

    public SkyShader()
    {
        var shader = Raylib.LoadShaderFromMemory(ShaderSources.SkyVertex, ShaderSources.SkyFragment);
        if (shader.Id == 0) throw new InvalidOperationException("the sky shader did not compile");
        rotation = Raylib.GetShaderLocation(shader, "rotation");
        zenith = Raylib.GetShaderLocation(shader, "zenith");
        horizon = Raylib.GetShaderLocation(shader, "horizon");
        ground = Raylib.GetShaderLocation(shader, "ground");
        sunDir = Raylib.GetShaderLocation(shader, "sunDir");
        sunColor = Raylib.GetShaderLocation(shader, "sunColor");
        sunSize = Raylib.GetShaderLocation(shader, "sunSize");
        exposure = Raylib.GetShaderLocation(shader, "exposure");
        cube = Raylib.GenMeshCube(2, 2, 2);
        material = Raylib.LoadMaterialDefault();
        material.Shader = shader;
    }

    /// <summary>Draws the sky; call first inside the 3D view.</summary>
    public void Draw(EngineMaterial sky, Vector3 lightDirection, Vector3 lightColor)
    {
        var s = material.Shader;
        float exp = sky.Floats.TryGetValue("_Exposure", out var e) ? e : 1f;
        Raylib.SetShaderValue(s, exposure, exp, ShaderUniformDataType.Float);
        Raylib.SetShaderValue(s, rotation, sky.GetFloat("_Rotation") * MathF.PI / 180f, ShaderUniformDataType.Float);
        Raylib.SetShaderValue(s, zenith, ColorOr(sky, "_SkyColor", DefaultZenith) * sky.color.Rgb(), ShaderUniformDataType.Vec3);
        Raylib.SetShaderValue(s, horizon, ColorOr(sky, "_HorizonColor", DefaultHorizon), ShaderUniformDataType.Vec3);
        Raylib.SetShaderValue(s, ground, ColorOr(sky, "_GroundColor", DefaultGround), ShaderUniformDataType.Vec3);
        Raylib.SetShaderValue(s, sunDir, lightDirection, ShaderUniformDataType.Vec3);
        Raylib.SetShaderValue(s, sunColor, sky.HasProperty("_SunColor") ? sky.GetColor("_SunColor").Rgb() : lightColor, ShaderUniformDataType.Vec3);
        Raylib.SetShaderValue(s, sunSize, sky.Floats.TryGetValue("_SunSize", out var size) ? size : 0.04f, ShaderUniformDataType.Float);
        Rlgl.DisableBackfaceCulling();
        Rlgl.DisableDepthMask();
        Raylib.DrawMesh(cube, material, Matrix4x4.Identity);
        Rlgl.EnableDepthMask();
        Rlgl.EnableBackfaceCulling();
    }

    private static Vector3 ColorOr(EngineMaterial m, string name, Mathematics.Color fallback)
        => m.HasProperty(name) ? m.GetColor(name).Rgb() : fallback.Rgb();

    public void Dispose()
    {
        Raylib.UnloadShader(material.Shader);
        Raylib.MemFree(material.Maps);
        Raylib.UnloadMesh(cube);
    }
}
