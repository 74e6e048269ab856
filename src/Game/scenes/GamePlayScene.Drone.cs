/*
 * Assembles the drone form: its flight and input, propellers, sound, camera and the dock over the
 * city. BuildDroneForm creates the root, puts the controllers on it and passes the flight
 * controller to the propellers and camera, which both depend on it. DroneFlying supplies the head
 * animation and relies on the object names chosen in BuildDroneForm. The drone and its camera end
 * up inactive but reachable through gm, while the dock is a separate object that stays active.
 */
using MechShift.Game.art;
using MechShift.Game.controls;
using MechShift.Game.enemies;
using MechShift.Game.platform.drone;
using MechShift.Game.platform.movement;
using MechShift.Game.platform.thirdperson;

namespace MechShift.Game.scenes;

internal sealed partial class GamePlayScene
{
    private void BuildDroneForm()
    {
        var drone = new GameObject("DronePlayer") { tag = "Player" };
        var body = new GameObject("Body");
        body.transform.SetParent(drone.transform, false);
        var model = DroneModel.Create("DroneModel");
        model.transform.SetParent(body.transform, false);
        // Only the model is enlarged; the root keeps a scale of 1, so the receiver and mover sizes
        // below are not multiplied by 1.6.
        model.transform.localScale = new Vector3(1.6f, 1.6f, 1.6f);
        // The model's own spinner is turned off here, and the four fans are handed to
        // DronePropelers below.
        model.GetComponent<PartSpinner>()!.enabled = false;
        // Starts 2 above the road spot, already in the air, and 4 to the side of the car's place.
        drone.transform.position = RoadSpots()[1] + new Vector3(4, 2, 8);
        gm.dronePlayer = drone.transform;
        drone.AddComponent<StandaloneCharacter>();
        var mover = drone.AddComponent<FormMover>();
        (mover.radius, mover.bodyHeight, mover.solidMask) = (1.3f, 0f, WorldLayers.BuildingMask | WorldLayers.DroidMask | WorldLayers.PropMask);
        var flight = drone.AddComponent<DroneFlightController>();
        flight.body = body.transform;
        flight.surfaceMask = WorldLayers.RampMask;
        var input = drone.AddComponent<CustomControllerDrone>();
        // The Animator sits on the drone's root, so the paths in DroneFlying are resolved from
        // there.
        input._anim = drone.AddComponent<Animator>();
        input._anim.runtimeAnimatorController = DroneFlying();
        var propellers = drone.AddComponent<DronePropelers>();
        propellers.drone = flight;
        propellers.propellers = Enumerable.Range(0, 4).Select(i => ModelKit.FindPart(model, DroneModel.FanName(i))).ToArray();
        PlayerReceiver(drone, new Vector3(2.6f, 1.2f, 2.6f)).isDrone = true;
        // On a child of its own: the form's own object keeps the gun's source as its only one.
        var fans = new GameObject("FanSound");
        fans.transform.SetParent(drone.transform, false);
        // Looping and playing on awake, the buzz needs no call here to start it when the drone is
        // activated.
        var buzz = SceneAudio.Placed(fans.AddComponent<AudioSource>(), 8f, 120f);
        (buzz.clip, buzz.loop, buzz.playOnAwake, buzz.volume) = (ActionSounds.FanBuzz, true, true, 0.45f);
        drone.AddComponent<HealthManager>();
        ArmForm(drone, model, DroneModel.GunMountL, DroneModel.GunMountR, GunPairs.DroneScale);

        var (cam, vehicle, popups) = FormCamera("DroneCamera", drone);
        var follow = cam.gameObject.AddComponent<DroneCamera>();
        (follow.drone, follow.obstacleMask) = (flight, WorldLayers.CameraBlockMask);
        gm.DronePCam = cam.gameObject;
        gm.DroneVCam = vehicle;
        gm.DroneCamScript = popups;
        gm.droneController = new GameObject?[] { drone, cam.gameObject };
        BuildDroneDock();
        drone.SetActive(false);
        cam.gameObject.SetActive(false);
    }

    /// <summary>The drone's dock, a pad hovering over the city centre that is brought back to its place whenever the robot becomes the drone.</summary>
    private void BuildDroneDock()
    {
        // The height is measured from the middle of the city's bounds, not from the street: with a
        // centre at 10, the dock hovers at 36. The marker stays put as the place to return to,
        // while the dock is the object that gets moved, so gm holds both.
        var place = Marker("DroneDockPlace", city.bounds.center + new Vector3(0, 26, 0), 0f);
        var dock = ModelKit.Part(null, "DroneDock", Shapes.Cylinder(3f, 0.4f, 24), ArtMaterials.Metal, place.position);
        ModelKit.Part(dock, "Lights", Shapes.Torus(3f, 0.1f), ArtMaterials.Glow(new Color(0.3f, 0.9f, 1f)), new Vector3(0, 0.25f, 0));
        dock.AddComponent<Turntable>().speed = 8f;
        gm.myplane = dock.transform;
        gm.myplanepos = place;
    }

    /// <summary>The drone's "fly" animation: the camera head dips to look ahead while it flies forward.</summary>
    private static AnimatorController DroneFlying()
    {
        // Must match the hierarchy built in BuildDroneForm: renaming the "Body" or "DroneModel"
        // object there without changing this path leaves the head unanimated.
        var head = "Body/DroneModel/" + DroneModel.Head;
        var controller = new AnimatorController("DroneFlying").AddBool("fly");
        var hover = controller.AddState("Hover", new AnimationClip("Hover", 1f, true).AnimateRotation(head, (0f, Vector3.Zero)));
        // Like the hover clip, this one has a single key and holds a pose; the 0.3 fade makes the
        // head tilt smoothly between 0 and 18 degrees.
        var flying = controller.AddState("Fly", new AnimationClip("Fly", 1f, true).AnimateRotation(head, (0f, new Vector3(18f, 0, 0))));
        hover.AddTransition(flying).When("fly").Fade(0.3f);
        flying.AddTransition(hover).When("fly", AnimatorConditionMode.IfNot).Fade(0.3f);
        return controller;
    }
}
