/*
 * Sets sky, fog and light, builds a city with default settings, then places the camera. The city
 * comes before the camera because its bounds decide where the camera stands.
 */
using MechShift.Game.art;

namespace MechShift.Game.scenes;

/// <summary>An empty city under a camera that overlooks it: the city builder's and renderer's test bench.</summary>
public static class CityTestScene
{
    public static void Build()
    {
        RenderSettings.skybox = Skies.Day;
        RenderSettings.fog = true;
        RenderSettings.fogColor = Skies.FogColor(0);
        RenderSettings.fogStartDistance = 150;
        RenderSettings.fogEndDistance = 750;
        RenderSettings.ambientLight = new Color(0.42f, 0.45f, 0.5f);

        var city = CityBuilder.Build(new CitySettings());
        RenderSettings.groundHeight = city.GroundHeight;

        var sun = new GameObject("Sun");
        sun.transform.rotation = Rotation.Euler(45, -40, 0);
        var light = sun.AddComponent<Light>();
        light.intensity = 1.1f;
        light.color = new Color(1f, 0.96f, 0.88f);

        var size = city.bounds.size;
        var cameraGo = new GameObject("Main Camera") { tag = "MainCamera" };
        // Scales with the city: one 1000 by 1000 puts the camera at x = -320, z = -420, looking at
        // x = 50, z = 50.
        cameraGo.transform.position = new Vector3(-size.X * 0.32f, 120, -size.Z * 0.42f);
        cameraGo.transform.LookAt(new Vector3(size.X * 0.05f, 0, size.Z * 0.05f));
        var cam = cameraGo.AddComponent<Camera>();
        cam.fieldOfView = 55;
        cam.nearClipPlane = 0.5f;
        // Lies beyond the fog's end at 750, so distant buildings fade out before they are clipped.
        cam.farClipPlane = 1200;
    }
}
