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
    private CityLayout city = null!;

    private void BuildWorld()
    {
        city = CityBuilder.Build(new CitySettings { blocksX = 8, blocksZ = 8, seed = 3 });
        gm.City = city.root;
        RenderSettings.groundHeight = city.GroundHeight;
        RenderSettings.skybox = Skies.Day;
        StreetAtmosphere.ApplyFog(0);
        BuildWalls();
        var sun = new GameObject("Sun").AddComponent<Light>();
        sun.transform.rotation = Rotation.Euler(50f, -30f, 0f);
        BuildSceneCamera();
        BuildRobotForm();
        BuildCarForm();
        BuildTraffic();
        BuildDroids();
        BuildPickups();
        BuildSkins();
    }

    /// <summary>A static box on the buildings' layer for every building, so forms, camera booms and shots stop at their walls.</summary>
    private void BuildWalls()
    {
        var walls = new GameObject("BuildingWalls");
        walls.transform.SetParent(city.root.transform, false);
        for (int i = 0; i < city.buildingBounds.Count; i++)
        {
            var box = city.buildingBounds[i];
            var wall = new GameObject("Wall" + (i + 1)) { layer = WorldLayers.Buildings };
            wall.transform.SetParent(walls.transform, false);
            wall.transform.localPosition = box.center;
            wall.AddComponent<BoxCollider>().size = box.size;
        }
    }

    /// <summary>Road spots ordered from the city centre outwards, so the first ones are near the start.</summary>
    private List<Vector3> RoadSpots() => city.spawnPoints.OrderBy(p => p.LengthSquared()).ThenBy(p => p.X).ToList();

    /// <summary>An overview camera that shows the city whenever no player camera is on (racing mode's gun choice).</summary>
    private void BuildSceneCamera()
    {
        var go = new GameObject("SceneCamera");
        go.AddComponent<Camera>().depth = -10;
        var showroom = RoadSpots()[0];
        go.transform.position = showroom + new Vector3(0, 5, -11);
        go.transform.LookAt(showroom + new Vector3(0, 1, 0));
        gm.dummyCar = CarModel.Create("DisplayCar");
        gm.dummyCar.transform.position = showroom;
        gm.dummyCar.AddComponent<Turntable>();
    }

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
        var gun = Gun(robot, 50);
        gun.muzzleFlash = Flash(ModelKit.FindPart(model, RobotModel.GunMountR) ?? robot.transform);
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
        Gun(car, 40).muzzleFlash = Flash(mount);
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

    private static HitscanGun Gun(GameObject form, int damage)
    {
        var gun = form.AddComponent<HitscanGun>();
        gun.damage = damage;
        var shot = form.AddComponent<AudioSource>();
        shot.clip = SoundKit.Shot;
        gun.shotSound = shot;
        return gun;
    }

    private static GameObject Flash(Transform mount)
    {
        var flash = ModelKit.Part(mount.gameObject, "MuzzleFlash", Shapes.Sphere(0.25f), ArtMaterials.Glow(new Color(1f, 0.85f, 0.3f)), new Vector3(0, 0, 0.9f));
        flash.SetActive(false);
        return flash;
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

    /// <summary>The heading down the road through a road spot, so the camera behind a player starting there looks along the street.</summary>
    private float AlongRoad(Vector3 spot) => city.roadX.Any(x => MathF.Abs(x - spot.X) < 0.5f) ? 0f : 90f;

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
        gm._createAi = Enumerable.Range(1, 2).Select(i =>
        {
            var spawner = new GameObject("TrafficSpawner" + i).AddComponent<TrafficSpawner>();
            spawner.transform.SetParent(manager.transform, false);
            return (TrafficSpawner?)spawner;
        }).ToArray();

        var burnt = ArtMaterials.Solid(new Color(0.08f, 0.07f, 0.07f));
        var lanes = city.lanes.OrderBy(l => l.Min(p => p.LengthSquared())).Take(8).ToList();
        for (int i = 0; i < lanes.Count; i++)
        {
            var car = TrafficCarModels.Create(i % TrafficCarModels.Styles.Length, i, "TrafficCar" + (i + 1));
            car.transform.SetParent(manager.transform, false);
            var lane = lanes[i];
            // Out along the lane and back again, so every car stays on its road.
            var path = lane.Concat(lane.Reverse().Skip(1).SkipLast(1)).Select((p, k) => Marker($"{car.name}Waypoint{k}", p, 0f)).ToList();
            car.transform.position = lane[lane.Length / 2];
            var follower = car.AddComponent<WaypointFollower>();
            follower.Waypoints = path;
            follower.Speed = 7f + i % 3;
            var receiver = car.AddComponent<DamageManager>();
            receiver.isTrafficCar = true;
            receiver.HP = 60;
            receiver.Effect = ParticlePresets.Explosion(manager.transform, "CarBlast");
            receiver.Effect.SetActive(false);
            var wreck = car.AddComponent<aivehiclDes>();
            wreck.dmg = receiver;
            wreck.ai = car.AddComponent<TrafficDriver>();
            wreck.vc = car.AddComponent<VehicleControl>();
            wreck.cc = car.AddComponent<CarParts>();
            wreck._mat = car.GetComponentsInChildren<MeshRenderer>().Cast<MeshRenderer?>().ToList();
            wreck._newmat = new List<Material> { burnt };
        }
    }

    private void BuildDroids()
    {
        var droids = new GameObject("Droids");
        var blast = ParticlePresets.Explosion(droids.transform, "DroidBlast");
        blast.SetActive(false);
        var spots = RoadSpots().Skip(4).Where((_, k) => k % 2 == 0).Take(12).ToList();
        for (int i = 0; i < spots.Count; i++)
        {
            var droid = new GameObject("Droid" + (i + 1)) { tag = "Enemy" };
            droid.transform.SetParent(droids.transform, false);
            droid.transform.position = spots[i] + new Vector3(city.laneOffset, 0, 0);
            var body = i % 2 == 0 ? DroidModels.CreateWheeled("Body") : DroidModels.CreateHover("Body");
            body.transform.SetParent(droid.transform, false);
            var receiver = droid.AddComponent<DamageManager>();
            receiver.isEnemy = true;
            receiver.HP = 250;
            receiver.meshRender = body;
            receiver.deathParticle = blast;
            droid.AddComponent<DroidTurret>();
        }
    }

    private void BuildPickups()
    {
        var content = new GameObject("LevelContent");
        gm.object2Coins = Group("Pickups", content);
        gm.object1Level = Group("LevelObjects", content);
        gm.mode3pickups = Group("RacingPickups", content);

        (string type, PickupKind kind)[] kinds =
        {
            ("coins", PickupKind.Coin), ("ring", PickupKind.Ring), ("coins", PickupKind.Coin), ("diamonds", PickupKind.Diamond),
            ("health", PickupKind.Health), ("coins", PickupKind.Coin), ("gun", PickupKind.GunCrate),
        };
        var spots = RoadSpots().Skip(1).Take(14).ToList();
        for (int i = 0; i < spots.Count; i++)
        {
            var (type, kind) = kinds[i % kinds.Length];
            Pickup(type, kind, i, spots[i] - new Vector3(city.laneOffset, 0, 3), gm.object2Coins.transform);
        }
        var far = RoadSpots().Skip(16).Take(3).ToList();
        for (int i = 0; i < far.Count; i++)
            Pickup("gun" + (i + 1), PickupKind.GunCrate, 20 + i, far[i], gm.mode3pickups.transform);
        for (int i = 0; i < 3; i++)
            Pickup("car" + (i + 1), PickupKind.PaintCan, 30 + i, far[i] + new Vector3(0, 0, 5), gm.object1Level.transform);
    }

    private static GameObject Group(string name, GameObject parent)
    {
        var go = new GameObject(name);
        go.transform.SetParent(parent.transform, false);
        return go;
    }

    private static void Pickup(string type, PickupKind kind, int index, Vector3 position, Transform parent)
    {
        var pickup = PickupModels.Create(kind, $"Pickup_{type}_{index}");
        pickup.transform.SetParent(parent, false);
        pickup.transform.position = position;
        var spinner = pickup.AddComponent<PartSpinner>();
        spinner.parts = new[] { PickupModels.Visual };
        spinner.speed = 120f;
        var trigger = pickup.AddComponent<BoxCollider>();
        trigger.isTrigger = true;
        trigger.size = new Vector3(1.6f, 2f, 1.6f);
        trigger.center = new Vector3(0, 1f, 0);
        pickup.AddComponent<pickupsController>().itemType = type;
    }

    /// <summary>The skin sets the robot reward puts on every form through the shared materials.</summary>
    private void BuildSkins()
    {
        (gm.carsMat, gm.dragonmat, gm.bikemat1, gm.robotmat1, gm.robotmat2, gm.bikemat2)
            = (RobotSkins.carsMat, RobotSkins.dragonmat, RobotSkins.bikemat1, RobotSkins.robotmat1, RobotSkins.robotmat2, RobotSkins.bikemat2);
        gm._CarTextures = RobotSkins.CarTextures;
        gm._dragonTextures = RobotSkins.DragonTextures;
        gm._BikeTextures1 = RobotSkins.BikeTextures1;
        gm._RoboTextures1 = RobotSkins.RoboTextures1;
        gm._RoboTextures2 = RobotSkins.RoboTextures2;
        gm._BikeTextures2 = RobotSkins.BikeTextures2.ToArray();
    }
}
