/*
 * Builds the player's robot form and stores its parts on gm. BuildRobotForm assembles the body,
 * controls, gun and camera; on the way it takes the animator controller from RobotMoves and calls
 * BuildRobotEffects for the effect objects, which start switched off. The start markers come from
 * RoadSpots and AlongRoad, which read the city, so the city has to be built first.
 */
using MechShift.Game.art;
using MechShift.Game.controls;
using MechShift.Game.enemies;
using MechShift.Game.platform.movement;
using MechShift.Game.platform.thirdperson;
using MechShift.Game.sound;

namespace MechShift.Game.scenes;

internal sealed partial class GamePlayScene
{
    /// <summary>
    /// Control parts go on the "Robot" child rather than on root, so gm.myRobotPlayer (root) and
    /// gm.robotPlayer (the child) are different transforms and must not be swapped.
    /// </summary>
    private void BuildRobotForm()
    {
        var root = new GameObject("RobotPlayer");
        gm.myRobotPlayer = root.transform;
        // The nearest road spot is skipped because BuildSceneCamera parks the display car there.
        // The next three become start markers, and every second one is turned round: on a road
        // where AlongRoad gives 90 the headings are 90, 270 and 90. With fewer than four spots the
        // array is simply shorter.
        gm.RobotPos = RoadSpots().Skip(1).Take(3).Select((p, i) => Marker("RobotStart" + (i + 1), p, AlongRoad(p) + i % 2 * 180f)).ToArray<Transform?>();

        var robot = new GameObject("Robot") { tag = "Player" };
        robot.transform.SetParent(root.transform, false);
        gm.robotPlayer = robot.transform;
        var model = RobotModel.Create("RobotModel");
        model.transform.SetParent(robot.transform, false);
        // Ramps are missing from this mask on purpose: the controller gets them below as its
        // surface mask, so the slopes made by BuildRamps are not listed among the solid obstacles.
        robot.AddComponent<FormMover>().solidMask = WorldLayers.BuildingMask | WorldLayers.DroidMask | WorldLayers.PropMask;
        var character = robot.AddComponent<ThirdPersonController>();
        character.surfaceMask = WorldLayers.RampMask;
        PlayerReceiver(robot, new Vector3(1.6f, 3.2f, 1.2f)).isRobot = true;
        robot.AddComponent<HealthManager>().isThirdPerson = true;
        robot.AddComponent<RobotMotion>();
        robot.AddComponent<Footsteps>();
        gm.robotAnimator = robot.AddComponent<Animator>();
        gm.robotAnimator.runtimeAnimatorController = RobotMoves();
        // Needs the model's two mount parts, so the model must exist by now; the robot passes its
        // own scale where other callers can rely on the default of 1.
        ArmForm(robot, model, RobotModel.GunMountR, RobotModel.GunMountL, GunPairs.RobotScale);
        gm._gunobject = GunModels.Create(2, "ExtraGun");
        // Over the right shoulder, since both forearms carry the gun pair chosen in the shop.
        gm._gunobject.transform.SetParent(ModelKit.FindPart(model, RobotModel.Torso).Alive() ?? robot.transform, false);
        gm._gunobject.transform.localPosition = new Vector3(0.5f, 1.02f, -0.05f);
        gm._gunobject.transform.localScale = new Vector3(0.8f);
        gm._gunobject.SetActive(false);
        BuildRobotEffects(robot);

        var (cam, vehicle, popups) = FormCamera("RobotCamera", robot);
        var orbit = cam.gameObject.AddComponent<ThirdPersonCamera>();
        orbit.target = robot.transform;
        orbit.obstacleMask = WorldLayers.CameraBlockMask;
        character.view = orbit;
        character.lockOn = robot.AddComponent<LockOnTargeting>();
        // A delegate, not a copied list, so each call reads the enemies registered at that moment.
        character.lockOn.candidates = () => EnemyRegistry.Live;
        // Only a DamageManager flagged as an enemy or drone enemy can be locked. Traffic cars
        // carry a DamageManager too, but CarTemplate sets just isTrafficCar, so they are passed
        // over.
        character.lockOn.eligible = c => c is DamageManager { isEnemy: true } or DamageManager { isDroneEnemy: true };
        var detect = robot.AddComponent<DetectCloseEnemy>();
        detect.maincamera = cam;
        detect.lockOn = character.lockOn;
        robot.AddComponent<CameraLockHandler>().gameCamera = orbit;
        gm.RobotPCam = cam.gameObject;
        gm._vthirdpersonCam = orbit;
        gm.RobotVCam = vehicle;
        gm.RobotCamScript = popups;
        gm.disableObjectScript = popups;
        gm.robotController = new GameObject?[] { root, cam.gameObject };
    }

    /// <summary>The running wind and its kill volume, the "gola" ball, and the power move's glow and shock wave.</summary>
    private void BuildRobotEffects(GameObject robot)
    {
        // This object stays active while its collider and wind start off, so the effect component
        // has to switch those two itself. The sphere reaches 2.8 ahead of the robot (0.6 + 2.2)
        // but only 1.6 behind it.
        var running = new GameObject("RunningEffect");
        running.transform.SetParent(robot.transform, false);
        var volume = running.AddComponent<SphereCollider>();
        volume.isTrigger = true;
        volume.radius = 2.2f;
        volume.center = new Vector3(0, 1.4f, 0.6f);
        volume.enabled = false;
        var effect = running.AddComponent<runningEffect>();
        effect._collider = volume;
        effect.wind = ParticlePresets.Sparks(running.transform, "Wind");
        effect.wind.transform.localPosition = new Vector3(0, 1.2f, -0.6f);
        effect.wind.SetActive(false);
        gm._runningEffect = effect;

        var gola = new GameObject("GolaEffect");
        gola.transform.SetParent(robot.transform, false);
        gola.transform.localPosition = new Vector3(0, 1.8f, 1.4f);
        ModelKit.Part(gola, "Ball", Shapes.Sphere(0.55f), ArtMaterials.Glow(new Color(0.4f, 1f, 0.6f)), Vector3.Zero);
        ParticlePresets.Sparks(gola.transform, "Trail");
        gola.AddComponent<GolaBlast>().owner = robot;
        gola.SetActive(false);
        gm._golaeffect = gola;

        // Unlike the other effects, the ring gets no parent here, so it does not travel with the
        // robot and has to be positioned when it is used.
        var ring = new GameObject("JumpEffect");
        ModelKit.Part(ring, "Ring", Shapes.Torus(2.2f, 0.15f), ArtMaterials.Glow(new Color(0.5f, 0.9f, 1f)), new Vector3(0, 0.1f, 0));
        ParticlePresets.Smoke(ring.transform, "Dust");
        ring.SetActive(false);
        gm._jumpeffect = ring;

        gm.lighteffect = ModelKit.Part(robot, "LightEffect", Shapes.Sphere(1.9f), ArtMaterials.Glow(new Color(0.6f, 1f, 0.6f, 0.3f)), new Vector3(0, 1.6f, 0));
        gm.lighteffect.SetActive(false);
        gm.novagreen = ParticlePresets.Nova(robot.transform, "NovaGreen");
        gm.novagreen.transform.localPosition = new Vector3(0, 1f, 0);
        gm.novagreen.SetActive(false);
    }

    /// <summary>The robot's moves: each plays once and hands back to walking; their events start the pose, fire the effect and free the buttons.</summary>
    private static AnimatorController RobotMoves()
    {
        var controller = new AnimatorController("RobotMoves");
        // Created before the moves because each Move call adds a transition back to it.
        var locomotion = controller.AddState("Locomotion", new AnimationClip("Locomotion", 1f, true));
        void Move(string name, float length, params (float time, string call)[] events)
        {
            // Event times must stay within the clip's length, or the move can end before they
            // fire: gola's last event is at 0.85 in a clip of 0.9.
            var clip = new AnimationClip(name, length);
            // Events are stored as method names; using nameof at the calls below makes a rename
            // show up when compiling instead of leaving a stale string.
            foreach (var (time, call) in events) clip.AddEvent(time, call);
            controller.AddState(name, clip).AddTransition(locomotion).ExitTime(1f);
        }
        Move("jump1", 1f, (0f, nameof(RobotMotion.startJump)), (0.8f, nameof(otherPlayerIs.playjumpanimationcall)), (0.95f, nameof(otherPlayerIs.playjumpanimationcall1)));
        Move("gola", 0.9f, (0f, nameof(RobotMotion.startPunch)), (0.4f, nameof(otherPlayerIs.playgolaanimationcall)), (0.85f, nameof(otherPlayerIs.playgolaanimationcall1)));
        Move("power", 1.2f, (0f, nameof(RobotMotion.startPunch)));
        return controller;
    }
}
