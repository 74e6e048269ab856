using MechShift.Game.art;
using MechShift.Game.controls;
using MechShift.Game.enemies;
using MechShift.Game.platform.car;
using MechShift.Game.platform.pathfollow;
using MechShift.Game.platform.thirdperson;
using MechShift.Game.platform.traffic;
using MechShift.Game.scene_behaviours;

namespace MechShift.Game.scenes;

internal sealed partial class GamePlayScene
{
    private void BuildRobotForm()
    {
        var root = new GameObject("RobotPlayer");
        gm.myRobotPlayer = root.transform;
        gm.RobotPos = RoadSpots().Skip(1).Take(3).Select((p, i) => Marker("RobotStart" + (i + 1), p, AlongRoad(p) + i % 2 * 180f)).ToArray<Transform?>();

        var robot = new GameObject("Robot") { tag = "Player" };
        robot.transform.SetParent(root.transform, false);
        gm.robotPlayer = robot.transform;
        var model = RobotModel.Create("RobotModel");
        model.transform.SetParent(robot.transform, false);
        robot.AddComponent<ThirdPersonController>();
        PlayerReceiver(robot, new Vector3(1.6f, 3.2f, 1.2f));
        var forms = robot.AddComponent<HealthManager>();
        forms.isThirdPerson = true;
        forms.thirdPerson = robot;
        robot.AddComponent<FormMover>();
        robot.AddComponent<KeyboardFormDriver>();
        ArmForm(robot, model, RobotModel.GunMountR, RobotModel.GunMountL);
        gm._gunobject = GunModels.Create(2, "ExtraGun");
        gm._gunobject.transform.SetParent(ModelKit.FindPart(model, RobotModel.GunMountL) ?? robot.transform, false);
        gm._gunobject.SetActive(false);

        var cam = FormCamera("RobotCamera", robot.transform, new Vector3(0, 5, -10), 2.2f);
        gm.RobotPCam = cam.gameObject;
        gm._vthirdpersonCam = cam.gameObject.AddComponent<ThirdPersonCamera>();
        gm.RobotVCam = cam.gameObject.AddComponent<VehicleCamera>();
        gm.RobotVCam.Camera = cam;
        gm.RobotCamScript = ScorePopups(cam.transform);
        gm.disableObjectScript = gm.RobotCamScript;
        gm.robotController = new GameObject?[] { root };
    }

    private void BuildCarForm()
    {
        var car = new GameObject("CarPlayer") { tag = "Player" };
        var model = CarModel.Create("CarModel");
        model.transform.SetParent(car.transform, false);
        car.transform.position = RoadSpots()[1] + new Vector3(0, 0, 8);
        gm.carPlayer = car.transform;
        car.AddComponent<StandaloneCharacter>();
        car.AddComponent<CarController>();
        PlayerReceiver(car, new Vector3(2f, 1.4f, 4.4f));
        var forms = car.AddComponent<HealthManager>();
        forms.isCar = true;
        forms.car = car;
        forms.thirdPerson = gm.robotPlayer!.gameObject;
        gm.robotPlayer.GetComponent<HealthManager>()!.car = car;
        var mover = car.AddComponent<FormMover>();
        (mover.radius, mover.halfLength, mover.bodyHeight) = (1f, 1.2f, 0.9f);
        car.AddComponent<KeyboardFormDriver>().speed = 24f;
        var mount = ModelKit.FindPart(model, CarModel.GunMount) ?? car.transform;
        ArmForm(car, model, CarModel.GunMountL, CarModel.GunMountR);
        gm.carGun = GunModels.Create(1, "RoofGun");
        gm.carGun.transform.SetParent(mount, false);
        gm.carGun.AddComponent<Animator>().runtimeAnimatorController = RoofGunController();

        var cam = FormCamera("CarCamera", car.transform, new Vector3(0, 4, -11), 1.2f);
        gm.CarPCam = cam.gameObject;
        gm.CarVCam = cam.gameObject.AddComponent<VehicleCamera>();
        gm.CarVCam.Camera = cam;
        ScorePopups(cam.transform);
        gm.CarController = new GameObject?[] { car };
        gm._camra = new Camera?[] { cam };
    }

    /// <summary>The roof gun hides in the roof and rises while the bool "up" is set.</summary>
    private static AnimatorController RoofGunController()
    {
        var controller = new AnimatorController("RoofGun").AddBool("up");
        var lowered = controller.AddState("Lowered", new AnimationClip("Lowered", 1f, true).AnimatePosition("", (0f, new Vector3(0, -0.45f, 0))));
        var raised = controller.AddState("Raised", new AnimationClip("Raised", 1f, true).AnimatePosition("", (0f, new Vector3(0, 0.05f, 0))));
        lowered.AddTransition(raised).When("up").Fade(0.35f);
        raised.AddTransition(lowered).When("up", AnimatorConditionMode.IfNot).Fade(0.35f);
        return controller;
    }

    /// <summary>The form's damage receiver, and the body that lets it touch pickups as it moves.</summary>
    private static void PlayerReceiver(GameObject form, Vector3 bodySize)
    {
        var body = form.AddComponent<BoxCollider>();
        body.size = bodySize;
        body.center = new Vector3(0, bodySize.Y / 2, 0);
        var rigidbody = form.AddComponent<Rigidbody>();
        rigidbody.isKinematic = true;
        rigidbody.useGravity = false;
        var receiver = form.AddComponent<DamageManager>();
        receiver.isPlayer = true;
        receiver.fire = ParticlePresets.Flames(form.transform, "Fire");
        receiver.fire.transform.localPosition = new Vector3(0, 1.5f, 0);
        receiver.fire.SetActive(false);
    }

    /// <summary>A camera behind the form on a boom from <paramref name="pivotHeight"/> above it, which walls shorten.</summary>
    private static Camera FormCamera(string name, Transform form, Vector3 offset, float pivotHeight)
    {
        var go = new GameObject(name);
        go.transform.SetParent(form, false);
        go.transform.localPosition = offset;
        go.transform.localRotation = Rotation.Euler(16f, 0f, 0f);
        var camera = go.AddComponent<Camera>();
        camera.fieldOfView = 60f;
        StreetAtmosphere.Apply(camera);
        go.AddComponent<AudioListener>();
        go.AddComponent<FormCameraBoom>().pivotHeight = pivotHeight;
        return camera;
    }
}
