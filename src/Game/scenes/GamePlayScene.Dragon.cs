/*
 * Assembles the dragon form: its flight, altitude keys, wing sound, fire breath and chase camera.
 * BuildDragonForm creates the root and flight controller first, because BuildDragonHover and
 * BuildFireBreath attach their parts to them. It publishes the dragon and its camera through gm
 * and then leaves both inactive. BuildCustomization looks the model up through gm.dragonPlayer, so
 * this has to run before it.
 */
using MechShift.Game.art;
using MechShift.Game.controls;
using MechShift.Game.enemies;
using MechShift.Game.platform.cameras;
using MechShift.Game.platform.dragon;
using MechShift.Game.platform.hovercraft;
using MechShift.Game.platform.movement;
using MechShift.Game.platform.thirdperson;

namespace MechShift.Game.scenes;

internal sealed partial class GamePlayScene
{
    private void BuildDragonForm()
    {
        var dragon = new GameObject("DragonPlayer") { tag = "Player" };
        var body = new GameObject("Body");
        body.transform.SetParent(dragon.transform, false);
        var model = DragonModel.Create("DragonModel");
        model.transform.SetParent(body.transform, false);
        // The same road spot as the car's, 4 to one side; the drone stands 4 to the other, so the
        // three forms do not start inside each other.
        dragon.transform.position = RoadSpots()[1] + new Vector3(-4, 0, 8);
        gm.dragonPlayer = dragon.transform;
        dragon.AddComponent<StandaloneCharacter>();
        var mover = dragon.AddComponent<FormMover>();
        (mover.radius, mover.halfLength, mover.bodyHeight, mover.solidMask) = (1.4f, 1.4f, 1.6f, WorldLayers.BuildingMask | WorldLayers.DroidMask | WorldLayers.PropMask);
        var flight = dragon.AddComponent<DragonFlightController>();
        flight.body = body.transform;
        flight.surfaceMask = WorldLayers.RampMask;
        // The model must carry a WingFlap: the lines below use it without a check and would fail
        // on null.
        var wings = model.GetComponent<WingFlap>()!;
        var beats = new GameObject("WingSound");
        beats.transform.SetParent(dragon.transform, false);
        wings.beats = SceneAudio.Placed(beats.AddComponent<AudioSource>(), 8f, 160f, 1f);
        wings.beats.clip = ActionSounds.WingFlap;
        // The flight controller gets only this callback, so it can set the flapping rate without
        // knowing the model's component.
        flight.wingBeat = rate => wings.rate = rate;
        PlayerReceiver(dragon, new Vector3(3f, 2.6f, 5f));
        dragon.AddComponent<HealthManager>();
        BuildDragonHover(dragon, flight);
        BuildFireBreath(dragon, model);

        var (cam, vehicle, popups) = FormCamera("DragonCamera", dragon);
        var chase = cam.gameObject.AddComponent<ChaseCamera>();
        (chase.target, chase.obstacleMask) = (dragon.transform, WorldLayers.CameraBlockMask);
        (chase.distance, chase.height, chase.lookHeight, chase.followSharpness) = (13f, 5f, 2f, 4f);
        gm.dragonPCam = cam.gameObject;
        gm.DragonVCam = vehicle;
        gm.dragoncamscript = popups;
        // Groups the two objects that are switched off below, so the form and its camera can be
        // reached together while inactive.
        gm.dragoncontroller = new GameObject?[] { dragon, cam.gameObject };
        dragon.SetActive(false);
        cam.gameObject.SetActive(false);
    }

    /// <summary>Cruising altitude: "T" and "Space" (or the on-screen up and down) raise and lower the dragon through its hover controls.</summary>
    private static void BuildDragonHover(GameObject dragon, DragonFlightController flight)
    {
        var hover = dragon.AddComponent<HovercraftController>();
        hover.surfaceMask = WorldLayers.BuildingMask;
        // The same hover component is shared by the flight controller here and the key handler
        // below, so both act on one altitude control.
        flight.cruiseOnly = hover;
        var keys = dragon.AddComponent<kelt_hoverCraftController>();
        keys._controller = hover;
        keys._plane = dragon;
        var up = HoldTrigger(dragon, DesktopBindings.Climb);
        // Press and release are bound as a pair to separate handlers; a change to one key's
        // binding has to keep both halves. The handlers are bound by method name, and nameof makes
        // a rename show up at compile time.
        up.onPress.AddPersistent(keys, nameof(kelt_hoverCraftController._mouseDown_Up));
        up.onRelease.AddPersistent(keys, nameof(kelt_hoverCraftController._mouseUp_Up));
        var down = HoldTrigger(dragon, DesktopBindings.Descend);
        down.onPress.AddPersistent(keys, nameof(kelt_hoverCraftController._mouseDown_down));
        down.onRelease.AddPersistent(keys, nameof(kelt_hoverCraftController._mouseUp_down));
    }

    /// <summary>The dragon's weapon: a flame jet from its jaws that burns what lies ahead of and below it; its gun pair rides on its shoulders.</summary>
    private void BuildFireBreath(GameObject dragon, GameObject model)
    {
        ArmForm(dragon, model, DragonModel.GunMountL, DragonModel.GunMountR, GunPairs.DragonScale);
        // A model without a jaw part breathes from the dragon's root instead.
        var jaw = ModelKit.FindPart(model, DragonModel.Jaw).Alive() ?? dragon.transform;
        var jet = ParticlePresets.Flames(jaw, "FireBreath");
        var breath = dragon.AddComponent<DragonFireBreath>();
        breath.mouth = jet.transform;
        // 90 degrees turns the jet's local up axis straight ahead, and downDegrees tips it below
        // that: a value of 20 gives 110, which is forward and 20 degrees down. The breath
        // component must exist first, as the angle is read from it.
        jet.transform.localRotation = Rotation.Euler(90f + breath.downDegrees, 0, 0);
        // At 90 particles a second living 0.8 seconds, about 72 are alive at once, so the cap of
        // 90 does not thin the jet. At a steady speed of 24 a flame travels about 19 units.
        var flames = jet.GetComponent<ParticleSystem>()!;
        (flames.startSpeed, flames.startLifetime, flames.startSize, flames.rateOverTime, flames.maxParticles) = (24f, 0.8f, 1.2f, 90f, 90);
        flames.playOnAwake = false;
        flames.Stop();
        breath.flames = flames;
        var roar = SceneAudio.Placed(dragon.AddComponent<AudioSource>(), 8f, 160f);
        (roar.clip, roar.loop, roar.volume) = (ActionSounds.FireBreath, true, 0.7f);
        breath.roar = roar;
    }
}
