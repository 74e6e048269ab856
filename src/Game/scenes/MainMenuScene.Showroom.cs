using MechShift.Game.art;
using MechShift.Game.menu;

namespace MechShift.Game.scenes;

public static partial class MainMenuScene
{
    private static readonly Vector3 ShowroomFocus = new(0, 1.25f, 0);
    /// <summary>The robot's stage and the other forms stand a little up and back, so the robot screen's name and buttons fit below its feet.</summary>
    private static readonly Vector3 StagePlace = new(0, 0.37f, -0.4f);
    private const float CameraDistance = 7.2f, CameraFieldOfView = 40f, GunStandOffset = 1.8f;
    /// <summary>Seconds for one turn of the showroom models, and the way each faces at the start of a turn.</summary>
    private const float TurnPeriod = 20f, RobotYaw = 200f, CarYaw = 140f, DroneYaw = 200f, DragonYaw = 220f;
    /// <summary>Where the other forms stand beside the stage, and their sizes. The camera looks down −Z, so +X is the left of the screen.</summary>
    private static readonly Vector3 CarPlace = new(2.4f, 0f, -0.6f), DragonPlace = new(-2.8f, 0f, -1.2f), DronePlace = new(-2.1f, 2.7f, -1.2f);
    private const float CarScale = 0.5f, DroneScale = 0.6f;
    /// <summary>Guns show at this scale unless that would take them past <see cref="GunReach"/> metres from the stand's axis.</summary>
    private const float GunScale = 1.8f, GunReach = 0.8f;

    /// <summary>How far right of the screen centre the gun stand shows, in canvas units (the canvas is 720 high).</summary>
    private static readonly float GunStandScreenOffset = CanvasUnits(GunStandOffset, CameraDistance);

    /// <summary>The most a turning gun reaches sideways on screen: its reach, seen as near the camera as it swings.</summary>
    private static readonly float GunReachOnScreen = CanvasUnits(GunReach, CameraDistance - GunReach);

    /// <summary>Canvas units across the screen of <paramref name="metres"/> at <paramref name="depth"/> metres from the camera.</summary>
    private static float CanvasUnits(float metres, float depth) => metres / (depth * MathF.Tan(CameraFieldOfView * MathF.PI / 360f)) * 360f;

    /// <summary>The camera, lights and turning sky of the showroom, with the turning robot on its stage and the gun stand.</summary>
    /// <returns>The robot's stage and the gun stand, which the gun screen swaps, and the other forms the robot screen shows.</returns>
    private static ShowroomModels BuildShowroom(MainMenuScript menu)
    {
        // A copy, so turning the menu's sky leaves the shared sky of play as it was.
        RenderSettings.skybox = new Material(Skies.All[3]);
        RenderSettings.ambientLight = new Color(0.42f, 0.4f, 0.45f);
        // The models' contact shadows lie on the stage, which stands up off the origin.
        RenderSettings.groundHeight = static (_, _) => StagePlace.Y;

        var cam = new GameObject("Main Camera") { tag = "MainCamera" };
        cam.AddComponent<Camera>().fieldOfView = CameraFieldOfView;
        cam.AddComponent<AudioListener>();
        cam.transform.position = ShowroomFocus + new Vector3(0, 0.55f, CameraDistance);
        cam.transform.LookAt(ShowroomFocus);
        menu._cam = cam;

        var sun = new GameObject("Sun").AddComponent<Light>();
        sun.intensity = 1.15f;
        sun.transform.rotation = Rotation.Euler(40f, 150f, 0f);

        var root = new GameObject("Showroom");
        var stage = new GameObject("Stage");
        stage.transform.SetParent(root.transform, false);
        stage.transform.localPosition = StagePlace;
        ModelKit.Part(stage, "Floor", Shapes.Cylinder(1.8f, 0.2f, 40), ArtMaterials.DarkMetal, new Vector3(0, -0.1f, 0));
        ModelKit.Part(stage, "Ring", Shapes.Torus(1.8f, 0.04f, 48, 8), ArtMaterials.Glow(new Color(1f, 0.55f, 0.1f)), new Vector3(0, 0.01f, 0));

        var robot = RobotModel.Create("ShowroomRobot");
        robot.transform.SetParent(stage.transform, false);
        robot.transform.rotation = Rotation.Euler(0, RobotYaw, 0);

        var stand = new GameObject("GunStand");
        stand.transform.position = ShowroomFocus + cam.transform.right * GunStandOffset;
        stand.AddComponent<Turntable>().speed = 30f;
        var guns = new GameObject[GunModels.Count];
        for (int i = 0; i < guns.Length; i++) guns[i] = PutOnStand(GunModels.Create(i), stand.transform);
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
        var forms = BuildFormPreviews(root.transform);
        var models = new ShowroomModels(root, stage, stand, forms, robot,
            forms.transform.Find("PreviewCar")!.gameObject, forms.transform.Find("PreviewDrone")!.gameObject, forms.transform.Find("PreviewDragon")!.gameObject);
        root.AddComponent<Animator>().runtimeAnimatorController = ShowroomTurns();
        return models;
    }

    /// <summary>Centres a gun on the stand's axis, scaled down where needed so it turns within <see cref="GunReach"/>.</summary>
    private static GameObject PutOnStand(GameObject gun, Transform stand)
    {
        // Measured while the gun still stands at the origin unscaled, so the box is the model's own.
        var box = ModelBounds.Of(gun) ?? new Bounds(Vector3.Zero, Vector3.Zero);
        float radius = new Vector2(box.size.X, box.size.Z).Length() / 2;
        float scale = radius * GunScale > GunReach ? GunReach / radius : GunScale;
        gun.transform.SetParent(stand, false);
        gun.transform.localScale = new Vector3(scale);
        gun.transform.localPosition = -box.center * scale;
        return gun;
    }

    /// <summary>The car, drone and dragon beside the robot, so the robot screen shows what a skin does to every form.</summary>
    private static GameObject BuildFormPreviews(Transform showroom)
    {
        var forms = new GameObject("FormPreviews");
        forms.transform.SetParent(showroom, false);
        forms.transform.localPosition = StagePlace;
        void Show(GameObject model, Vector3 position, float scale, float yaw)
        {
            model.transform.SetParent(forms.transform, false);
            model.transform.localPosition = position;
            model.transform.localScale = new Vector3(scale, scale, scale);
            model.transform.localRotation = Rotation.Euler(0, yaw, 0);
        }
        Show(CarModel.Create("PreviewCar"), CarPlace, CarScale, CarYaw);
        Show(DragonModel.Create("PreviewDragon"), DragonPlace, 0.4f, DragonYaw);
        Show(DroneModel.Create("PreviewDrone"), DronePlace, DroneScale, DroneYaw);
        forms.SetActive(false);
        return forms;
    }

    /// <summary>
    /// Every model turns once in <see cref="TurnPeriod"/> seconds; while the bool "robot" is set (a shop category is
    /// open) each turns to its shop pose and holds it, so the part in the close-up faces the camera.
    /// </summary>
    private static AnimatorController ShowroomTurns()
    {
        var turning = new AnimationClip("Turning", TurnPeriod, true);
        var posed = new AnimationClip("Posed", 1f);
        void Turn(string path, float yaw, float posedYaw)
        {
            turning.AnimateRotation(path, t => Rotation.Euler(0, yaw + t * 360f / TurnPeriod, 0));
            posed.AnimateRotation(path, (0f, new Vector3(0, posedYaw, 0)));
        }
        Turn("Stage/ShowroomRobot", RobotYaw, 20f);
        Turn("FormPreviews/PreviewCar", CarYaw, -35f);
        Turn("FormPreviews/PreviewDrone", DroneYaw, 15f);
        Turn("FormPreviews/PreviewDragon", DragonYaw, 200f);
        var controller = new AnimatorController("Showroom").AddBool("robot");
        var turn = controller.AddState("Turning", turning);
        var pose = controller.AddState("Posed", posed);
        turn.AddTransition(pose).When("robot").Fade(0.6f);
        pose.AddTransition(turn).When("robot", AnimatorConditionMode.IfNot).Fade(0.6f);
        return controller;
    }
}
