/*
 * Assembles the player's car: a root that moves, a visible body, contact boxes, a roof gun, a
 * chase camera and the boost. BuildCarForm publishes the results through gm, and
 * BuildCustomization reads gm.carPlayer to find the gun mounts, so the car must be built before
 * it. BuildBoost comes last because it ties the finished driving controller and camera together.
 * RoofGunController supplies the two poses of the roof gun's Animator.
 */
using MechShift.Game.art;
using MechShift.Game.controls;
using MechShift.Game.enemies;
using MechShift.Game.platform.car;
using MechShift.Game.platform.movement;
using MechShift.Game.platform.thirdperson;
using MechShift.Game.sound;

namespace MechShift.Game.scenes;

internal sealed partial class GamePlayScene
{
    /// <summary>
    /// Needs gm to be set and RoadSpots to yield at least two places, since the car starts from the
    /// second. Unlike the dragon and drone builders, it does not switch its form and camera off at
    /// the end.
    /// </summary>
    private void BuildCarForm()
    {
        var car = new GameObject("CarPlayer") { tag = "Player" };
        var body = new GameObject("Body");
        body.transform.SetParent(car.transform, false);
        // BuildCustomization searches below gm.carPlayer for this exact name; under another name
        // the car's gun pairs stay unset.
        var model = CarModel.Create("CarModel");
        model.transform.SetParent(body.transform, false);
        car.transform.position = RoadSpots()[1] + new Vector3(0, 0, 8);
        gm.carPlayer = car.transform;
        car.AddComponent<StandaloneCharacter>();
        var mover = car.AddComponent<FormMover>();
        (mover.radius, mover.halfLength, mover.bodyHeight) = (1f, 1.2f, 0.9f);
        var driving = car.AddComponent<CarController>();
        car.AddComponent<ImpactSounds>();
        driving.body = body.transform;
        driving.surfaceMask = WorldLayers.RampMask;
        var contact = PlayerReceiver(car, new Vector3(2f, 1.4f, 4.4f));
        contact.isCar = true;
        // A little larger than the body, so what the car drives into is touched before the walls stop it.
        var touch = car.AddComponent<BoxCollider>();
        touch.isTrigger = true;
        touch.size = new Vector3(2.4f, 1.6f, 5f);
        // Half the 1.6 height, so the box's underside is level with the car's origin.
        touch.center = new Vector3(0, 0.8f, 0);
        car.AddComponent<HealthManager>().isCar = true;
        // Without a mount part in the model, the gun hangs on the car's root instead of having no
        // parent.
        var mount = ModelKit.FindPart(model, CarModel.GunMount).Alive() ?? car.transform;
        ArmForm(car, model, CarModel.GunMountL, CarModel.GunMountR, GunPairs.CarScale);
        gm.carGun = GunModels.Create(1, "RoofGun");
        gm.carGun.transform.SetParent(mount, false);
        gm.carGun.AddComponent<Animator>().runtimeAnimatorController = RoofGunController();

        var (cam, vehicle, popups) = FormCamera("CarCamera", car);
        var chase = cam.gameObject.AddComponent<CarCamera>();
        (chase.target, chase.car, chase.obstacleMask) = (car.transform, driving, WorldLayers.CameraBlockMask);
        (chase.distance, chase.height, chase.lookHeight) = (8.5f, 3.2f, 1.3f);
        contact._driveCamera = cam;
        gm.CarPCam = cam.gameObject;
        gm.CarVCam = vehicle;
        gm.CarCamScript = popups;
        gm.CarController = new GameObject?[] { car, cam.gameObject };
        gm._camra = new Camera?[] { cam };
        BuildBoost(car, driving, chase);
    }

    /// <summary>The boost: four flames at the tail, the boost sound, and the gas pedal it holds down.</summary>
    private void BuildBoost(GameObject car, CarController driving, CarCamera chase)
    {
        // On its own object: the boost sound is the one audio source there, apart from the guns' shots.
        var boost = new GameObject("Boost");
        boost.transform.SetParent(car.transform, false);
        var sound = boost.AddComponent<AudioSource>();
        var nos = boost.AddComponent<nosController>();
        SceneAudio.Placed(sound, 8f, 150f).clip = SoundKit.Boost;
        sound.loop = true;
        nos.player = driving;
        nos._cam = chase;
        var flames = new ParticleSystem[4];
        for (int i = 0; i < 4; i++)
        {
            var flame = ParticlePresets.BoostFlame(car.transform, "NosFlame" + (i + 1));
            // Flames 0 and 1 sit at x -0.45, 2 and 3 at 0.45; within each pair the even one is at
            // height 0.45 and the odd one at 0.65.
            flame.transform.localPosition = new Vector3(i < 2 ? -0.45f : 0.45f, i % 2 == 0 ? 0.45f : 0.65f, -2.3f);
            // The quarter turn swings the flame's local up axis round to the car's rear.
            flame.transform.localRotation = Rotation.Euler(-90f, 0, 0);
            flames[i] = flame.GetComponent<ParticleSystem>()!;
            flames[i].playOnAwake = false;
            flames[i].Stop();
        }
        (nos.nosParticle1, nos.nosParticle2, nos.nosParticle3, nos.nosParticle4) = (flames[0], flames[1], flames[2], flames[3]);
        // One pedal serves both sides: the driving controller gets its component, the boost its
        // object.
        var pedal = new GameObject("GasPedal");
        pedal.transform.SetParent(car.transform, false);
        driving.gasPedal = pedal.AddComponent<GasPedal>();
        nos.gas = pedal;
    }

    /// <summary>The roof gun hides in the roof and rises while the bool "up" is set.</summary>
    private static AnimatorController RoofGunController()
    {
        var controller = new AnimatorController("RoofGun").AddBool("up");
        // Each clip has a single key and so only holds a pose; the visible rise of 0.5, from -0.45
        // to 0.05, comes from the 0.35 fade between the states.
        var lowered = controller.AddState("Lowered", new AnimationClip("Lowered", 1f, true).AnimatePosition("", (0f, new Vector3(0, -0.45f, 0))));
        var raised = controller.AddState("Raised", new AnimationClip("Raised", 1f, true).AnimatePosition("", (0f, new Vector3(0, 0.05f, 0))));
        lowered.AddTransition(raised).When("up").Fade(0.35f);
        raised.AddTransition(lowered).When("up", AnimatorConditionMode.IfNot).Fade(0.35f);
        return controller;
    }
}
