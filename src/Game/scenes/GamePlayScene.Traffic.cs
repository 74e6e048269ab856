/*
 * Sets up the city's cars, pedestrians, delivery drones, traffic lights and minimap dots.
 * BuildTraffic creates the manager and its street grid, places the lights, then fills two spawners
 * with inactive templates made by the template methods. BuildMapTraffic separately prepares hidden
 * dots for the map. Both read the city's bounds, so the city must be built before either runs.
 */
using MechShift.Game.art;
using MechShift.Game.art.ui;
using MechShift.Game.enemies;
using MechShift.Game.platform.pathfollow;
using MechShift.Game.platform.traffic;
using MechShift.Game.scene_behaviours;

namespace MechShift.Game.scenes;

internal sealed partial class GamePlayScene
{
    /// <summary>
    /// The manager is stored on gm, and everything created here hangs under its object except the
    /// traffic lights, which get a holder of their own.
    /// </summary>
    private void BuildTraffic()
    {
        var managerObject = new GameObject("TrafficManager");
        var manager = gm._aicontroller = managerObject.AddComponent<TrafficManager>();
        managerObject.AddComponent<options.TrafficDensityOption>();
        var streets = new StreetGrid(city.roadX, city.roadZ, city.settings.roadWidth);
        var b = city.bounds;
        // The map is flattened to a rectangle: world X stays X and world Z becomes the rectangle's
        // Y. The lane code below uses the same convention.
        manager.Build(streets, Rect.MinMax(b.min.X, b.min.Z, b.max.X, b.max.Z), 5);
        manager.GroundHeight = city.GroundHeight;
        // Evaluated on each call, so it follows changes of form. The null checks on the drone and
        // dragon stop a form that was not built from being compared, and having no current player
        // counts as not flying.
        manager.PlayerFlies = () => gm.CurrentPlayer != null
            && ((gm.dronePlayer != null && gm.CurrentPlayer.transform == gm.dronePlayer) || (gm.dragonPlayer != null && gm.CurrentPlayer.transform == gm.dragonPlayer));
        // Has to follow manager.Build, since the lights are placed from the lane graph in
        // manager.Cars.
        BuildTrafficLights(manager, streets);

        // Hidden templates under a hidden holder: the spawners copy them into the streets and show the copies.
        var templates = new GameObject("TrafficTemplates");
        templates.transform.SetParent(managerObject.transform, false);
        templates.SetActive(false);
        // One burnt material and one blast object are shared by all car templates, so a change to
        // either affects every car style.
        var burnt = ArtMaterials.Solid(new Color(0.08f, 0.07f, 0.07f));
        var blast = ParticlePresets.Explosion(managerObject.transform, "CarBlast");
        blast.SetActive(false);
        var roads = new GameObject("TrafficSpawner1").AddComponent<TrafficSpawner>();
        var air = new GameObject("TrafficSpawner2").AddComponent<TrafficSpawner>();
        roads.transform.SetParent(managerObject.transform, false);
        air.transform.SetParent(managerObject.transform, false);
        // Gives two paints per style, so the list holds twice as many templates as there are
        // styles. The paint index spreads them out: style 0 gets 0 and 5, style 1 gets 3 and 8.
        for (int style = 0; style < TrafficCarModels.Styles.Length; style++)
        for (int paint = 0; paint < 2; paint++)
            roads.VehicleTemplates.Add(CarTemplate(templates.transform, style, style * 3 + paint * 5, blast, burnt));
        for (int v = 0; v < 8; v++) roads.PedestrianTemplates.Add(PedestrianTemplate(templates.transform, v * 7 + 1));
        air.DroneTemplates.Add(DroneTemplate(templates.transform));
        air.SpawnDrones = true;
        // Ground traffic comes first and air second; code that indexes this array depends on that
        // order.
        gm._createAi = new TrafficSpawner?[] { roads, air };
    }

    /// <summary>The minimap's traffic: a pale dot per car and a smaller one per pedestrian, under the enemies' dots.</summary>
    private void BuildMapTraffic(Transform panel)
    {
        var markers = MenuWidgets.Node("MapTraffic", panel, MenuWidgets.Center, Vector2.Zero, new Vector2(164, 164)).AddComponent<MapTrafficMarkers>();
        markers.worldHalfSize = new Vector2(city.bounds.size.X / 2, city.bounds.size.Z / 2);
        // The number of dots is fixed here from the city's traffic targets at a scale of 2, so
        // raising those targets also enlarges both pools.
        var wanted = TrafficTargets.City.Scaled(2f);
        markers.carDots = Dots(markers.transform, "Car", wanted.Vehicles, 4, new Color(0.95f, 0.95f, 0.85f));
        markers.personDots = Dots(markers.transform, "Person", wanted.Pedestrians, 3, new Color(0.55f, 0.95f, 0.6f));
    }

    /// <summary>
    /// Makes a fixed pool of dots, all centred and inactive, for the marker component to place and
    /// show. They ignore raycasts so they cannot catch pointer input meant for the interface. A
    /// count of zero gives an empty list.
    /// </summary>
    private static List<RectTransform> Dots(Transform parent, string name, int count, float size, Color color)
    {
        var dots = new List<RectTransform>();
        for (int i = 0; i < count; i++)
        {
            var dot = MenuWidgets.Box(name + i, parent, MenuWidgets.Center, Vector2.Zero, new Vector2(size, size), color);
            dot.raycastTarget = false;
            dot.gameObject.SetActive(false);
            dots.Add(dot.rectTransform!);
        }
        return dots;
    }

    /// <summary>A traffic car: named "AIVehicle" (the car form's contact kill knows it by that), driven by the traffic system, wrecked by its receiver.</summary>
    private static GameObject CarTemplate(Transform holder, int style, int paint, GameObject blast, Material burnt)
    {
        var car = TrafficCarModels.Create(style, paint, "AIVehicle");
        car.transform.SetParent(holder, false);
        var body = ModelKit.FindPart(car, "Body")!.GetComponent<MeshRenderer>()!;
        // Renderer bounds are measured in world space, so the car must still be unrotated here; a
        // turned car would give an oversized box and a wrong HalfLength.
        var size = body.bounds.size;
        var box = car.AddComponent<BoxCollider>();
        box.size = new Vector3(size.X, size.Y, size.Z);
        // Raised by half the height so the box stands on the car's origin: a body 1.4 high is
        // centred at 0.7 and spans 0 to 1.4.
        box.center = new Vector3(0, size.Y / 2, 0);
        var rigidbody = car.AddComponent<Rigidbody>();
        // Kinematic and without gravity, so physics forces do not push the car off its lane.
        rigidbody.isKinematic = true;
        rigidbody.useGravity = false;
        var receiver = car.AddComponent<DamageManager>();
        receiver.isTrafficCar = true;
        receiver.HP = 60;
        receiver.Effect = blast;
        var driver = car.AddComponent<TrafficDriver>();
        driver.HalfLength = size.Z / 2;
        driver.Control = car.AddComponent<VehicleControl>();
        var wreck = car.AddComponent<aivehiclDes>();
        // The wreck component must refer to this car's own receiver, driver and control, so those
        // are added first.
        wreck.dmg = receiver;
        wreck.ai = driver;
        wreck.vc = driver.Control;
        wreck.cc = car.AddComponent<CarParts>();
        // Collected once, so any mesh added to the template after this line would be missing from
        // the list.
        wreck._mat = car.GetComponentsInChildren<MeshRenderer>().Cast<MeshRenderer?>().ToList();
        wreck._newmat = new List<Material> { burnt };
        Clearing(car, body).vehicle = true;
        car.SetActive(false);
        return car;
    }

    /// <summary>
    /// The model must have a "Body" part, or this throws; its renderer may be absent, as Clearing
    /// accepts null.
    /// </summary>
    private static GameObject PedestrianTemplate(Transform holder, int variant)
    {
        var person = PedestrianModel.Create(variant, "Pedestrian");
        person.transform.SetParent(holder, false);
        person.AddComponent<Pedestrian>();
        Clearing(person, ModelKit.FindPart(person, "Body")!.GetComponent<MeshRenderer>()).human = true;
        person.SetActive(false);
        return person;
    }

    /// <summary>A small delivery drone that loops over the streets while the player flies.</summary>
    private static GameObject DroneTemplate(Transform holder)
    {
        var drone = new GameObject("TrafficDrone");
        drone.transform.SetParent(holder, false);
        var model = DroneModel.Create("DroneBody");
        model.transform.SetParent(drone.transform, false);
        // Only the model is shrunk; the root keeps its scale, so the components on it are
        // unaffected.
        model.transform.localScale = new Vector3(0.55f);
        var follower = drone.AddComponent<WaypointFollower>();
        follower.Speed = 9f;
        follower.TurnRate = 90f;
        // The model is already parented by now, which lets the child search find its renderer.
        Clearing(drone, drone.GetComponentInChildren<MeshRenderer>()).drone = true;
        drone.SetActive(false);
        return drone;
    }

    /// <summary>
    /// Returns the component so that each caller can set the one flag for its kind: vehicle, human
    /// or drone.
    /// </summary>
    private static DestroyDistantObject Clearing(GameObject root, Renderer? body)
    {
        var clear = root.AddComponent<DestroyDistantObject>();
        clear.myRoot = root;
        clear.myBody = body;
        return clear;
    }

    /// <summary>A light on the right-hand kerb before every stop line, its arm over the lane, facing the cars that stop there.</summary>
    private static void BuildTrafficLights(TrafficManager manager, StreetGrid streets)
    {
        manager.LampMaterials = TrafficLightModel.LampMaterials;
        manager.LampPlaces = TrafficLightModel.LampPlaces.ToArray();
        var holder = new GameObject("TrafficLights");
        var graph = manager.Cars!.Graph;
        for (int e = 0; e < graph.Count; e++)
        {
            if (graph.Role[e] != LaneRole.Approach) continue;
            var d = graph.Direction[e];
            // Moves right from the lane to just beyond the road's edge. With a half width of 6 and
            // a lane offset of 2 the shift is 4.7, which puts the pole 6.7 from the road's centre.
            var kerb = graph.Origin[e] + LaneGraph.RightOf(d) * (streets.Half - streets.LaneOffset + 0.7f);
            // Both components are negated to face against the traffic: cars heading along +X, d =
            // (1, 0), get a yaw of -90.
            float yaw = MathF.Atan2(-d.X, -d.Y) * (180f / MathF.PI);
            var pole = TrafficLightModel.Create(holder, new Vector3(kerb.X, CityLayout.KerbHeight, kerb.Y), yaw);
            var lamp = ModelKit.FindPart(pole, TrafficLightModel.Lamp)!.GetComponent<MeshRenderer>()!;
            // Registered by crossing and axis, which ties the lamp to the signal for that
            // approach.
            manager.AddSignalHead(graph.Crossing[e], graph.Axis[e], lamp);
        }
    }
}
