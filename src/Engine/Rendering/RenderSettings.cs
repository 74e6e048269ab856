using System;
using MechShift.Engine.Hosting;
using MechShift.Engine.Mathematics;

namespace MechShift.Engine.Rendering;

/// <summary>The scene's sky, fog, ambient light and ground, reset on every scene load.</summary>
public sealed class SceneRenderSettings
{
    public Material? skybox;
    public bool fog;
    public Color fogColor = new(0.6f, 0.7f, 0.8f);
    public float fogStartDistance = 60f;
    public float fogEndDistance = 400f;
    public Color ambientLight = new(0.35f, 0.38f, 0.42f);

    /// <summary>
    /// The height of the scene's ground at a world x and z, for grounds that are not flat (raised pavements);
    /// blob shadows lie on it instead of at their own ground height. Null leaves each shadow its own.
    /// </summary>
    public Func<float, float, float>? groundHeight;
}

/// <summary>The running world's scene render settings.</summary>
public static class RenderSettings
{
    private static SceneRenderSettings Current => EngineWorld.Require().RenderSettings;

    public static Material? skybox { get => Current.skybox; set => Current.skybox = value; }
    public static bool fog { get => Current.fog; set => Current.fog = value; }
    public static Color fogColor { get => Current.fogColor; set => Current.fogColor = value; }
    public static float fogStartDistance { get => Current.fogStartDistance; set => Current.fogStartDistance = value; }
    public static float fogEndDistance { get => Current.fogEndDistance; set => Current.fogEndDistance = value; }
    public static Color ambientLight { get => Current.ambientLight; set => Current.ambientLight = value; }
    public static Func<float, float, float>? groundHeight { get => Current.groundHeight; set => Current.groundHeight = value; }
}
