using MechShift.Game.menu;

namespace MechShift.Game.scenes;

public static partial class MainMenuScene
{
    /// <summary>The camera, lights and turning sky of the showroom, with the robot on its turntable and the gun stand.</summary>
    private static void BuildShowroom(MainMenuScript menu)
    {
        var sky = new Material("Skybox", "Menu Sky");
        sky.SetFloat("_Exposure", 1f);
        sky.SetFloat("_Rotation", 0f);
        RenderSettings.skybox = sky;

        var cam = new GameObject("Main Camera") { tag = "MainCamera" };
        cam.AddComponent<Camera>().fieldOfView = 40f;
        cam.AddComponent<AudioListener>();
        cam.transform.position = new Vector3(0, 1.9f, -7.5f);
        cam.transform.LookAt(new Vector3(0, 1.2f, 0));
        menu._cam = cam;

        var sun = new GameObject("Sun").AddComponent<Light>();
        sun.intensity = 1.1f;
        sun.transform.rotation = Rotation.Euler(45f, -30f, 0f);
    }
}
