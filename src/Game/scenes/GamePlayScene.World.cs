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
    private static readonly Color Asphalt = new(0.22f, 0.23f, 0.25f);
    private static readonly Color Grass = new(0.25f, 0.42f, 0.22f);
    private static readonly Color Concrete = new(0.55f, 0.57f, 0.6f);
    private static readonly Color RobotBlue = new(0.2f, 0.45f, 0.9f);
    private static readonly Color CarRed = new(0.85f, 0.2f, 0.15f);
    private static readonly Color DroidGrey = new(0.35f, 0.36f, 0.4f);
    private static readonly Color DroidEye = new(1f, 0.15f, 0.1f);
    private static readonly Color Burnt = new(0.08f, 0.07f, 0.07f);
    private static readonly Color CoinGold = new(1f, 0.8f, 0.15f);

    /// <summary>City blocks lie on a grid; the roads run between them.</summary>
    private const float BlockPitch = 40f;
    private const int BlocksPerSide = 5;

    private void BuildWorld()
    {
        BuildCity();
        BuildSceneCamera();
        BuildRobotForm();
        BuildCarForm();
        BuildTraffic();
        BuildDroids();
        BuildPickups();
    }

    private void BuildCity()
    {
        var city = new GameObject("City");
        gm.City = city;
        float extent = BlockPitch * BlocksPerSide;
        shapes.Box("Ground", city.transform, new Vector3(0, -0.5f, 0), new Vector3(extent + 40, 1, extent + 40), Asphalt);
        var sun = new GameObject("Sun").AddComponent<Light>();
        sun.transform.SetParent(city.transform, false);
        sun.transform.rotation = Rotation.Euler(50f, -30f, 0f);
        var random = new System.Random(11);
        for (int x = 0; x < BlocksPerSide; x++)
            for (int z = 0; z < BlocksPerSide; z++)
            {
                var centre = BlockCentre(x, z);
                if (x == BlocksPerSide / 2 && z == BlocksPerSide / 2)
                {
                    shapes.Box("Park", city.transform, centre + new Vector3(0, 0.05f, 0), new Vector3(26, 0.1f, 26), Grass);
                    continue;
                }
                float height = 10f + (float)random.NextDouble() * 40f;
                var tint = Concrete * (0.8f + 0.3f * (float)random.NextDouble());
                shapes.Box($"Building_{x}_{z}", city.transform, centre + new Vector3(0, height / 2, 0), new Vector3(24, height, 24), new Color(tint.r, tint.g, tint.b));
            }
    }

    private static Vector3 BlockCentre(int x, int z)
        => new((x - (BlocksPerSide - 1) / 2f) * BlockPitch, 0, (z - (BlocksPerSide - 1) / 2f) * BlockPitch);

    /// <summary>An overview camera that shows the city whenever no player camera is on (racing mode's gun choice).</summary>
    private void BuildSceneCamera()
    {
        var go = new GameObject("SceneCamera");
        var cam = go.AddComponent<Camera>();
        cam.depth = -10;
        go.transform.position = new Vector3(0, 30, -60);
        go.transform.LookAt(new Vector3(0, 2, -10));
        gm.dummyCar = CarBody("DisplayCar", null, CarRed);
        gm.dummyCar.transform.position = new Vector3(0, 0, -40);
        gm.dummyCar.transform.rotation = Rotation.Euler(0, 140, 0);
    }

    private void BuildRobotForm()
    {
        var root = new GameObject("RobotPlayer");
        gm.myRobotPlayer = root.transform;
        gm.RobotPos = new Transform?[]
        {
            Marker("RobotStart1", new Vector3(0, 0, -20), 0f),
            Marker("RobotStart2", new Vector3(-20, 0, 0), 90f),
            Marker("RobotStart3", new Vector3(20, 0, 20), 200f),
        };

        var robot = new GameObject("Robot") { tag = "Player" };
        robot.transform.SetParent(root.transform, false);
        gm.robotPlayer = robot.transform;
        robot.AddComponent<ThirdPersonController>();
        PlayerReceiver(robot, new Vector3(2.2f, 4.4f, 1.4f));
        var forms = robot.AddComponent<HealthManager>();
        forms.isThirdPerson = true;
        forms.thirdPerson = robot;
        robot.AddComponent<KeyboardFormDriver>();
        var gun = robot.AddComponent<HitscanGun>();
        shapes.Box("Legs", robot.transform, new Vector3(0, 1, 0), new Vector3(1.4f, 2, 0.8f), DroidGrey);
        shapes.Box("Torso", robot.transform, new Vector3(0, 2.8f, 0), new Vector3(2.2f, 1.6f, 1.2f), RobotBlue);
        shapes.Box("Head", robot.transform, new Vector3(0, 4, 0), new Vector3(0.9f, 0.8f, 0.9f), RobotBlue);
        gm._gunobject = shapes.Box("ExtraGun", robot.transform, new Vector3(1.4f, 2.8f, 0.6f), new Vector3(0.4f, 0.4f, 1.6f), DroidGrey);
        gm._gunobject.SetActive(false);
        gun.muzzleFlash = shapes.Box("MuzzleFlash", robot.transform, new Vector3(0, 2.8f, 1.2f), new Vector3(0.5f, 0.5f, 0.5f), CoinGold);
        gun.muzzleFlash.SetActive(false);

        var cam = FormCamera("RobotCamera", robot.transform, new Vector3(0, 6, -11));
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
        var car = CarBody("CarPlayer", null, CarRed);
        car.tag = "Player";
        car.transform.position = new Vector3(8, 0, -20);
        gm.carPlayer = car.transform;
        car.AddComponent<StandaloneCharacter>();
        car.AddComponent<CarController>();
        PlayerReceiver(car, new Vector3(2f, 2f, 4.2f));
        var forms = car.AddComponent<HealthManager>();
        forms.isCar = true;
        forms.car = car;
        forms.thirdPerson = gm.robotPlayer!.gameObject;
        gm.robotPlayer.GetComponent<HealthManager>()!.car = car;
        var driver = car.AddComponent<KeyboardFormDriver>();
        driver.speed = 24f;
        car.AddComponent<HitscanGun>();
        gm.carGun = shapes.Box("RoofGun", car.transform, new Vector3(0, 1.9f, 0), new Vector3(0.4f, 0.4f, 1.4f), DroidGrey);
        gm.carGun.AddComponent<Animator>();

        var cam = FormCamera("CarCamera", car.transform, new Vector3(0, 5, -12));
        gm.CarPCam = cam.gameObject;
        gm.CarVCam = cam.gameObject.AddComponent<VehicleCamera>();
        gm.CarVCam.Camera = cam;
        ScorePopups(cam.transform);
        gm.CarController = new GameObject?[] { car };
        gm._camra = new Camera?[] { cam };
    }

    /// <summary>The form's damage receiver, and the body that lets it touch pickups as it moves.</summary>
    private void PlayerReceiver(GameObject form, Vector3 bodySize)
    {
        var body = form.AddComponent<BoxCollider>();
        body.size = bodySize;
        body.center = new Vector3(0, bodySize.Y / 2, 0);
        var rigidbody = form.AddComponent<Rigidbody>();
        rigidbody.isKinematic = true;
        rigidbody.useGravity = false;
        var receiver = form.AddComponent<DamageManager>();
        receiver.isPlayer = true;
        receiver.fire = shapes.Box("Fire", form.transform, new Vector3(0, 2, 0), new Vector3(2, 0.4f, 2), new Color(1f, 0.4f, 0.05f));
        receiver.fire.SetActive(false);
    }

    private GameObject CarBody(string name, Transform? parent, Color paint)
    {
        var car = new GameObject(name);
        if (parent != null) car.transform.SetParent(parent, false);
        shapes.Box("Body", car.transform, new Vector3(0, 0.8f, 0), new Vector3(2, 0.9f, 4.2f), paint);
        shapes.Box("Cabin", car.transform, new Vector3(0, 1.5f, -0.3f), new Vector3(1.7f, 0.6f, 2f), new Color(0.15f, 0.2f, 0.3f));
        return car;
    }

    private static Camera FormCamera(string name, Transform form, Vector3 offset)
    {
        var go = new GameObject(name);
        go.transform.SetParent(form, false);
        go.transform.localPosition = offset;
        go.transform.localRotation = Rotation.Euler(18f, 0f, 0f);
        var cam = go.AddComponent<Camera>();
        cam.fieldOfView = 60f;
        return cam;
    }

    private static Transform Marker(string name, Vector3 position, float yaw)
    {
        var go = new GameObject(name);
        go.transform.SetPositionAndRotation(position, Rotation.Euler(0, yaw, 0));
        return go.transform;
    }

    private void BuildTraffic()
    {
        var manager = new GameObject("TrafficManager");
        gm._aicontroller = manager.AddComponent<TrafficManager>();
        var spawners = new List<TrafficSpawner?>();
        for (int i = 0; i < 2; i++)
        {
            var spawner = new GameObject("TrafficSpawner" + (i + 1)).AddComponent<TrafficSpawner>();
            spawner.transform.SetParent(manager.transform, false);
            spawners.Add(spawner);
        }
        gm._createAi = spawners.ToArray();

        var burnt = shapes.Material(Burnt);
        float ring = BlockPitch * 1.5f;
        Vector3[] loop = { new(-ring, 0, -ring), new(ring, 0, -ring), new(ring, 0, ring), new(-ring, 0, ring) };
        var waypoints = loop.Select((p, i) => Marker("Waypoint" + i, p, 0f)).ToList();
        for (int i = 0; i < 6; i++)
        {
            var car = CarBody("TrafficCar" + (i + 1), manager.transform, TrafficPaint(i));
            car.transform.position = Vector3.Lerp(loop[i % 4], loop[(i + 1) % 4], 0.5f);
            var receiver = car.AddComponent<DamageManager>();
            receiver.isTrafficCar = true;
            receiver.HP = 60;
            var follower = car.AddComponent<WaypointFollower>();
            follower.Waypoints = waypoints.Skip((i + 1) % 4).Concat(waypoints.Take((i + 1) % 4)).ToList();
            follower.Speed = 8f;
            var wreck = car.AddComponent<aivehiclDes>();
            wreck.dmg = receiver;
            wreck.ai = car.AddComponent<TrafficDriver>();
            wreck.vc = car.AddComponent<VehicleControl>();
            wreck.cc = car.AddComponent<CarParts>();
            wreck._mat = car.GetComponentsInChildren<MeshRenderer>().Cast<MeshRenderer?>().ToList();
            wreck._newmat = new List<Material> { burnt };
        }
    }

    private static Color TrafficPaint(int i) => (i % 3) switch
    {
        0 => new Color(0.95f, 0.85f, 0.2f),
        1 => new Color(0.2f, 0.7f, 0.4f),
        _ => new Color(0.9f, 0.9f, 0.92f),
    };

    private void BuildDroids()
    {
        var droids = new GameObject("Droids");
        for (int i = 0; i < 10; i++)
        {
            float angle = i * MathF.Tau / 10f;
            float radius = 30f + (i % 3) * 25f;
            var droid = new GameObject("Droid" + (i + 1)) { tag = "Enemy" };
            droid.transform.SetParent(droids.transform, false);
            droid.transform.position = new Vector3(MathF.Cos(angle) * radius, 0, MathF.Sin(angle) * radius);
            var body = new GameObject("Body");
            body.transform.SetParent(droid.transform, false);
            shapes.Box("Base", body.transform, new Vector3(0, 0.9f, 0), new Vector3(1.8f, 1.8f, 1.8f), DroidGrey);
            shapes.Box("Eye", body.transform, new Vector3(0, 1.3f, 0.9f), new Vector3(1f, 0.35f, 0.1f), DroidEye);
            var receiver = droid.AddComponent<DamageManager>();
            receiver.isEnemy = true;
            receiver.HP = 250;
            receiver.meshRender = body;
            droid.AddComponent<DroidTurret>();
        }
    }

    private void BuildPickups()
    {
        var content = new GameObject("LevelContent");
        gm.object2Coins = new GameObject("Pickups");
        gm.object2Coins.transform.SetParent(content.transform, false);
        gm.object1Level = new GameObject("LevelObjects");
        gm.object1Level.transform.SetParent(content.transform, false);
        gm.mode3pickups = new GameObject("RacingPickups");
        gm.mode3pickups.transform.SetParent(content.transform, false);

        (string type, Color color)[] kinds =
        {
            ("coins", CoinGold), ("ring", new Color(0.3f, 0.9f, 1f)), ("diamonds", new Color(0.7f, 0.4f, 1f)),
            ("health", new Color(0.2f, 1f, 0.3f)), ("gun", new Color(1f, 0.5f, 0.1f)),
        };
        for (int i = 0; i < 15; i++)
        {
            var (type, color) = kinds[i % kinds.Length];
            var road = (i % 2 == 0) ? new Vector3(-BlockPitch / 2 + (i - 7) * 6f, 1, -BlockPitch / 2) : new Vector3(BlockPitch / 2, 1, (i - 7) * 6f);
            Pickup(type, i, road, color, gm.object2Coins.transform);
        }
        for (int i = 0; i < 3; i++)
            Pickup("gun" + (i + 1), 20 + i, new Vector3(-BlockPitch * 1.5f, 1, (i - 1) * 12f), new Color(1f, 0.5f, 0.1f), gm.mode3pickups.transform);
    }

    private void Pickup(string type, int index, Vector3 position, Color color, Transform parent)
    {
        var pickup = shapes.Box($"Pickup_{type}_{index}", parent, position, new Vector3(1.2f, 1.2f, 1.2f), color);
        pickup.AddComponent<BoxCollider>().isTrigger = true;
        pickup.AddComponent<pickupsController>().itemType = type;
    }
}
