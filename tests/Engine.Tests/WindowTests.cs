/*
 * Plays a small scene through the desktop host and judges the result from the saved screenshot,
 * not from engine state. The test hands CreateWorld to DesktopHost as a factory; the host supplies
 * the platform, renderer and audio, and the world registers Scene as its one scene. Scene places
 * each coloured box where a mirrored or upside-down picture would put the wrong colour under a
 * sampled pixel. The temporary folder receives the screenshot and the host's data, and lives as
 * long as the test instance.
 */
using System;
using System.IO;
using System.Numerics;
using MechShift.Engine.Audio;
using MechShift.Engine.Core;
using MechShift.Engine.Hosting;
using MechShift.Engine.Mathematics;
using MechShift.Desktop;
using MechShift.Engine.Raylib.Rendering;
using MechShift.Engine.Rendering;
using MechShift.Engine.Scenes;
using MechShift.Engine.Storage;
using MechShift.Engine.UI;
using Xunit.Abstractions;

namespace EngineTests;

/// <summary>Runs the desktop host in a real window (under Xvfb in CI) and checks what reached the screen.</summary>
[Collection(RaylibCollection.Name)]
[Trait("Category", "System")]
public sealed class WindowTests : IDisposable
{
    private readonly ITestOutputHelper log;
    private readonly TempDataFolder folder = new();
    private string dir => folder.Path;

    public WindowTests(ITestOutputHelper log) => this.log = log;

    /// <summary>A camera at the origin looking along +Z at a red box to the right, a blue one to the left and a green one above, under a label.</summary>
    private static void Scene()
    {
        var cam = new GameObject("Camera") { tag = "MainCamera" };
        var camera = cam.AddComponent<Camera>();
        camera.clearFlags = CameraClearFlags.SolidColor;
        camera.backgroundColor = new Color(0.1f, 0.1f, 0.1f);
        var box = PrimitiveMesh.Box(Vector3.One * 2);
        Solid(box, new Vector3(3, 0, 10), Color.red);
        Solid(box, new Vector3(-3, 0, 10), Color.blue);
        Solid(box, new Vector3(0, 3, 10), Color.green);
        var canvas = GameObject.CreateUI("Canvas");
        canvas.AddComponent<Canvas>();
        var label = GameObject.CreateUI("Label", canvas.transform);
        // Pins a 400 by 40 label 10 pixels in from the top left corner, which is the area the test
        // later scans for light pixels.
        label.rectTransform!.Place(new Vector2(0, 1), new Vector2(0, 1), new Vector2(0, 1), new Vector2(10, -10), new Vector2(400, 40));
        var text = label.AddComponent<Text>();
        text.text = "Énergie <color=#ffd040>70</color> %";
        text.alignment = TextAnchor.UpperLeft;
    }

    private static void Solid(Mesh mesh, Vector3 at, Color color)
    {
        var go = new GameObject("Box");
        go.AddComponent<MeshFilter>().sharedMesh = mesh;
        go.AddComponent<MeshRenderer>().sharedMaterial = new Material("Unlit") { color = color };
        go.transform.position = at;
    }

    /// <summary>
    /// Matches the delegate DesktopHost takes, so the world is built on the backends that the host
    /// passes in.
    /// </summary>
    private EngineWorld CreateWorld(GameHostOptions options, IPlatformServices platform, IRenderBackend renderer, IAudioBackend audio)
        => new GameDefinition { Scenes = new SceneRegistry().Add("Window", Scene) }.CreateWorld(options, platform, renderer, audio);

    [WindowFact]
    public void WindowDrawsTheSceneUnmirroredWithItsInterfaceAndSavesTheLastFrame()
    {
        var shot = Path.Combine(dir, "shot.png");
        var output = new StringWriter();
        var host = new DesktopHost(CreateWorld, "Window", output, output);
        // The host ends by itself after five frames; without a frame count the run would have no
        // end the test controls.
        int code = host.Run(new[] { "--frames", "5", "--screenshot", shot, "--data-dir", dir, "--width", "640", "--height", "360" });
        log.WriteLine(output.ToString());
        // Checked before the image, so that a failed start reports the host's own output and not a
        // missing screenshot.
        Assert.True(code == 0, $"the window run failed with code {code}: {output.ToString().Trim()}");
        Assert.Equal(5, host.FramesRun);
        var image = ImageFiles.Load(shot);
        Assert.NotNull(image);
        Assert.Equal((640, 360), (image!.width, image.height));

        // The boxes sit where a left-handed camera sees them: +X on the right, +Y up.
        var right = image.GetPixel(320 + 95, 180);
        var left = image.GetPixel(320 - 95, 180);
        var up = image.GetPixel(320, 180 - 95);
        Assert.True(right.r > 200 && right.b < 60, $"expected red on the right, got {right}");
        Assert.True(left.b > 200 && left.r < 60, $"expected blue on the left, got {left}");
        Assert.True(up.g > 200 && up.r < 60, $"expected green above, got {up}");

        // Light text pixels in the label's corner.
        int bright = 0;
        // The dark background has a red value near 26, far below 180, while the #ffd040 digits
        // have 255 and so count as light.
        for (int y = 10; y < 40; y++)
            for (int x = 10; x < 200; x++)
                if (image.GetPixel(x, y).r > 180) bright++;
        Assert.True(bright > 30, $"expected the label's text, found {bright} light pixels");
        Assert.True(File.Exists(Path.Combine(dir, "controls.json")));
    }

    public void Dispose()
    {
        folder.Dispose();
    }
}
