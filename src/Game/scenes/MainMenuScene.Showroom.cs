using MechShift.Game.art;
using MechShift.Game.menu;

namespace MechShift.Game.scenes;

public static partial class MainMenuScene
{
    private static readonly Vector3 ShowroomFocus = new(0, 1.25f, 0);
    private const float CameraDistance = 7.2f, CameraFieldOfView = 40f, GunStandOffset = 1.8f;

    /// <summary>How far right of the screen centre the gun stand shows, in canvas units (the canvas is 720 high).</summary>
    private static readonly float GunStandScreenOffset = GunStandOffset / (CameraDistance * MathF.Tan(CameraFieldOfView * MathF.PI / 360f)) * 360f;

    /// <summary>The camera, lights and turning sky of the showroom, with the robot on its turntable and the gun stand.</summary>
    /// <returns>The robot's stage and the gun stand, which the gun screen swaps, and the other forms the robot screen shows.</returns>
    private static (GameObject stage, GameObject gunStand, GameObject forms) BuildShowroom(MainMenuScript menu)
    {
        // A copy, so turning the menu's sky leaves the shared sky of play as it was.
        RenderSettings.skybox = new Material(Skies.All[3]);
        RenderSettings.ambientLight = new Color(0.42f, 0.4f, 0.45f);

        var cam = new GameObject("Main Camera") { tag = "MainCamera" };
        cam.AddComponent<Camera>().fieldOfView = CameraFieldOfView;
        cam.AddComponent<AudioListener>();
        cam.transform.position = ShowroomFocus + new Vector3(0, 0.55f, CameraDistance);
        cam.transform.LookAt(ShowroomFocus);
        menu._cam = cam;

        var sun = new GameObject("Sun").AddComponent<Light>();
        sun.intensity = 1.15f;
        sun.transform.rotation = Rotation.Euler(40f, 150f, 0f);

        var stage = new GameObject("Stage");
        ModelKit.Part(stage, "Floor", Shapes.Cylinder(1.8f, 0.2f, 40), ArtMaterials.DarkMetal, new Vector3(0, -0.1f, 0));
        ModelKit.Part(stage, "Ring", Shapes.Torus(1.8f, 0.04f, 48, 8), ArtMaterials.Glow(new Color(1f, 0.55f, 0.1f)), new Vector3(0, 0.01f, 0));

        var robot = RobotModel.Create("ShowroomRobot");
        robot.transform.SetParent(stage.transform, false);
        robot.AddComponent<Turntable>().speed = 18f;
        robot.transform.rotation = Rotation.Euler(0, 200f, 0);

        var stand = new GameObject("GunStand");
        stand.transform.position = ShowroomFocus + cam.transform.right * GunStandOffset;
        stand.AddComponent<Turntable>().speed = 30f;
        var guns = new GameObject[GunModels.Count];
        for (int i = 0; i < guns.Length; i++)
        {
            guns[i] = GunModels.Create(i);
            guns[i].transform.SetParent(stand.transform, false);
            guns[i].transform.localScale = new Vector3(1.8f, 1.8f, 1.8f);
            guns[i].transform.localPosition = new Vector3(0, 0, -0.9f);
        }
        menu._guns = guns;
        stand.SetActive(false);

        menu.carsMat = RobotSkins.carsMat;
        menu.bikemat1 = RobotSkins.bikemat1;
        menu.bikemat2 = RobotSkins.bikemat2;
        menu.robotmat1 = RobotSkins.robotmat1;
        menu.robotmat2 = RobotSkins.robotmat2;
        menu.dragonmat = RobotSkins.dragonmat;
        menu._CarTextures = RobotSkins.CarTextures;
        menu._BikeTextures1 = RobotSkins.BikeTextures1;
        menu._RoboTextures1 = RobotSkins.RoboTextures1;
        menu._RoboTextures2 = RobotSkins.RoboTextures2;
        menu._dragonTextures = RobotSkins.DragonTextures;
        menu._BikeTextures2 = RobotSkins.BikeTextures2;
        menu.robotNames = RobotSkins.All.Select(s => s.Name.ToUpperInvariant()).ToArray();
        return (stage, stand, BuildFormPreviews());
    }

    /// <summary>The car, drone and dragon beside the robot, so the robot screen shows what a skin does to every form.</summary>
    private static GameObject BuildFormPreviews()
    {
        var forms = new GameObject("FormPreviews");
        void Show(GameObject model, Vector3 position, float scale, float yaw)
        {
            model.transform.SetParent(forms.transform, false);
            model.transform.localPosition = position;
            model.transform.localScale = new Vector3(scale, scale, scale);
            model.transform.localRotation = Rotation.Euler(0, yaw, 0);
            model.AddComponent<Turntable>().speed = 25f;
        }
        // The camera looks down −Z, so +X is the left of the screen.
        Show(CarModel.Create("PreviewCar"), new Vector3(2.4f, 0f, -0.6f), 0.5f, 140f);
        Show(DragonModel.Create("PreviewDragon"), new Vector3(-2.8f, 0f, -1.2f), 0.4f, 220f);
        Show(DroneModel.Create("PreviewDrone"), new Vector3(-2.1f, 2.7f, -1.2f), 0.6f, 200f);
        forms.SetActive(false);
        return forms;
    }
}
