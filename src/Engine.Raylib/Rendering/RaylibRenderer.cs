using System;
using System.Collections.Generic;
using System.IO;
using MechShift.Engine.Hosting;
using MechShift.Engine.Raylib.UI;
using MechShift.Engine.Rendering;
using Raylib_cs;

namespace MechShift.Engine.Raylib.Rendering;

using Raylib = Raylib_cs.Raylib;

/// <summary>Draws a world in the raylib window: every camera (render targets first, then the screen by depth), the interface, the immediate-mode hooks and an overlay.</summary>
/// <remarks>Create it after the window is open; it owns the GPU copies of meshes and textures.</remarks>
public sealed partial class RaylibRenderer : IRenderBackend
{
    private const int SweepInterval = 600;
    private readonly GpuMeshes meshes = new();
    private readonly GpuTextures textures = new();
    private readonly LitShader lit, instanced, litDissolve, instancedDissolve;
    private readonly SkyShader sky;
    private readonly UiDrawer ui;
    private readonly GuiDrawer gui;
    private readonly List<Renderer> seen = new();
    private readonly DrawFlusher flusher = new();
    private readonly StaticBatches statics = new();
    private readonly MeshShapes shapes = new();
    private string? screenshotPath;
    private string renderedScene = "";
    private int framesSinceSweep;

    public RaylibRenderer(FontSet fonts)
    {
        lit = new LitShader(ShaderSources.LitVertex, instanced: false);
        instanced = new LitShader(ShaderSources.InstancedVertex, instanced: true);
        litDissolve = new LitShader(ShaderSources.LitVertex, instanced: false, dissolve: true);
        instancedDissolve = new LitShader(ShaderSources.InstancedVertex, instanced: true, dissolve: true);
        sky = new SkyShader();
        ui = new UiDrawer(fonts, textures);
        gui = new GuiDrawer(ui, textures);
        particleTexture = SoftDot.Create(0f);
    }

    /// <summary>Drawn last each frame, over the interface (the key-hint strip).</summary>
    public Action<EngineWorld>? Overlay { get; set; }

    /// <summary>Draws collider outlines over the scene (the F3 debug view).</summary>
    public bool ShowColliders { get; set; }

    /// <summary>Draw calls of meshes in the last frame, for the benchmark.</summary>
    public int DrawCalls { get; private set; }

    /// <summary>Mesh vertices submitted in the last frame (all cameras), for the benchmark.</summary>
    public long Vertices { get; private set; }

    /// <summary>The merged meshes of static objects, for the benchmark's bare loop to draw the same.</summary>
    internal StaticBatches Statics => statics;

    /// <summary>Saves the next frame as a PNG at <paramref name="path"/>.</summary>
    public void RequestScreenshot(string path) => screenshotPath = path;

    /// <summary>Where the last screenshot went, or null if it could not be written.</summary>
    public string? LastScreenshot { get; private set; }

    public void Render(EngineWorld world)
    {
        DrawCalls = 0;
        Vertices = 0;
        if (world.ActiveSceneName != renderedScene)
        {
            // Batches hold the last scene's meshes and materials; let them go with it.
            renderedScene = world.ActiveSceneName;
            batches.Clear();
            statics.Clear();
            shapes.Clear();
        }
        if (++framesSinceSweep >= SweepInterval)
        {
            // Scenes rebuild their meshes and textures, so uploads of ones that are gone are freed now and then.
            framesSinceSweep = 0;
            meshes.Sweep();
            textures.Sweep();
        }
        Raylib.BeginDrawing();
        int w = Raylib.GetScreenWidth(), h = Raylib.GetScreenHeight();
        Raylib.ClearBackground(new Color(24, 26, 30, 255));
        seen.Clear();
        UpdateStatics(world);
        var cameras = world.Cameras;
        // Indexing, not foreach: the lists come as interfaces, whose enumerators would allocate every frame.
        for (int i = 0; i < cameras.Count; i++)
            if (cameras[i] is { targetTexture: { } rt } cam)
            {
                var target = textures.Target(rt);
                Raylib.BeginTextureMode(target);
                DrawCamera(world, cam, rt.width, rt.height);
                Raylib.EndTextureMode();
            }
        for (int i = LastCoveringScreenCamera(cameras); i < cameras.Count; i++)
            if (cameras[i].targetTexture is null) DrawCamera(world, cameras[i], w, h);
        UpdateVisibility(world);
        Brighten(world.Options.Display.Brightness, w, h);
        ui.Draw(world, h);
        world.Gui = gui;
        try { world.RunOnGUI(); }
        finally { world.Gui = null; }
        ui.Draw(world, h, overImmediateGui: true);
        Overlay?.Invoke(world);
        if (screenshotPath is { } path) SaveScreenshot(path);
        Raylib.EndDrawing();
    }

    /// <summary>
    /// Scales the 3D view's colours by the player's brightness (the interface drawn after it keeps its own): a
    /// multiplying blend darkens, a blend that adds the picture times the gain minus one brightens. Nothing at 1.
    /// </summary>
    private static void Brighten(float brightness, int w, int h)
    {
        if (brightness == 1f || !float.IsFinite(brightness)) return;
        const int dstColor = 0x0306, one = 1, add = 0x8006;
        if (brightness < 1f) Raylib.BeginBlendMode(BlendMode.Multiplied);
        else
        {
            Rlgl.SetBlendFactors(dstColor, one, add);
            Raylib.BeginBlendMode(BlendMode.Custom);
        }
        byte level = (byte)Math.Clamp((int)MathF.Round((brightness < 1f ? brightness : brightness - 1f) * 255f), 0, 255);
        Raylib.DrawRectangle(0, 0, w, h, new Color(level, level, level, (byte)255));
        Raylib.EndBlendMode();
    }

    /// <summary>
    /// The index of the last screen camera that clears the whole screen: the ones before it would be drawn over,
    /// so a cutscene or briefing shot costs one view of the city, not two.
    /// </summary>
    private static int LastCoveringScreenCamera(IReadOnlyList<Camera> cameras)
    {
        for (int i = cameras.Count - 1; i > 0; i--)
        {
            var c = cameras[i];
            if (c.targetTexture is null && c.clearFlags != CameraClearFlags.Depth
                && c.rect.xMin <= 0f && c.rect.yMin <= 0f && c.rect.xMax >= 1f && c.rect.yMax >= 1f) return i;
        }
        return 0;
    }

    private void SaveScreenshot(string path)
    {
        screenshotPath = null;
        Rlgl.DrawRenderBatchActive();
        var img = Raylib.LoadImageFromScreen();
        var full = Path.GetFullPath(path);
        var dir = Path.GetDirectoryName(full);
        if (!string.IsNullOrEmpty(dir)) Directory.CreateDirectory(dir);
        LastScreenshot = Raylib.ExportImage(img, full) ? full : null;
        Raylib.UnloadImage(img);
    }

    public void Dispose()
    {
        ui.Dispose();
        sky.Dispose();
        instancedDissolve.Dispose();
        litDissolve.Dispose();
        instanced.Dispose();
        lit.Dispose();
        Raylib.UnloadTexture(particleTexture);
        shadows.Dispose();
        textures.Dispose();
        meshes.Dispose();
    }
}
