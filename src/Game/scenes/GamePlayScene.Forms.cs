using MechShift.Game.art;
using MechShift.Game.enemies;
using MechShift.Game.platform.movement;
using MechShift.Game.platform.traffic;
using MechShift.Game.scene_behaviours;

namespace MechShift.Game.scenes;

/// <summary>What every form shares: its damage receiver and body, its camera, its gun and the transformation effects.</summary>
internal sealed partial class GamePlayScene
{
    private void BuildForms()
    {
        BuildRobotForm();
        BuildCarForm();
        BuildDroneForm();
        BuildDragonForm();
        LinkFormHealth();
        BuildTransformationEffects();
    }

    /// <summary>Every form's health manager knows the robot and the car, so a hit on one evens out the others.</summary>
    private void LinkFormHealth()
    {
        foreach (var form in new[] { gm.robotPlayer, gm.carPlayer, gm.dronePlayer, gm.dragonPlayer })
        {
            var forms = form!.GetComponent<HealthManager>()!;
            forms.thirdPerson = gm.robotPlayer!.gameObject;
            forms.car = gm.carPlayer!.gameObject;
        }
    }

    /// <summary>The six effects shown while one form turns into another; each carries a camera that circles it.</summary>
    private void BuildTransformationEffects()
    {
        var holder = new GameObject("Transformations");
        GameObject Effect(string name, Color glow)
        {
            var effect = new GameObject(name);
            effect.transform.SetParent(holder.transform, false);
            ParticlePresets.TransformFlash(effect.transform, "Flash").transform.localPosition = new Vector3(0, 1.5f, 0);
            var ring = ModelKit.Part(effect, "Ring", Shapes.Torus(1.8f, 0.12f), ArtMaterials.Glow(glow), new Vector3(0, 1.2f, 0));
            ring.AddComponent<Turntable>().speed = 240f;
            var cocoon = ModelKit.Part(effect, "Cocoon", Shapes.Sphere(1.4f), ArtMaterials.Glow(new Color(glow.r, glow.g, glow.b, 0.35f)), new Vector3(0, 1.4f, 0));
            cocoon.AddComponent<Turntable>().speed = -90f;
            var shot = new GameObject("Camera");
            shot.transform.SetParent(effect.transform, false);
            FormView(shot);
            var orbit = shot.AddComponent<OrbitShot>();
            orbit.target = effect.transform;
            orbit.obstacleMask = WorldLayers.CameraBlockMask;
            effect.SetActive(false);
            return effect;
        }
        var toVehicle = new Color(0.3f, 0.85f, 1f);
        var toRobot = new Color(1f, 0.7f, 0.25f);
        gm.RobotToCarTransformation = Effect("RobotToCarTransformation", toVehicle);
        gm.CarToRobotTransformation = Effect("CarToRobotTransformation", toRobot);
        gm.RobotToDroneTransformation = Effect("RobotToDroneTransformation", toVehicle);
        gm.DroneToRobotTransformation = Effect("DroneToRobotTransformation", toRobot);
        gm.RobotToDragonTransformation = Effect("RobotToDragonTransformation", new Color(1f, 0.35f, 0.2f));
        gm.DragonToRobotTransformation = Effect("DragonToRobotTransformation", toRobot);
    }

    /// <summary>The form's damage receiver, its contact relay, and the body that lets it touch pickups and triggers as it moves.</summary>
    private static otherPlayerIs PlayerReceiver(GameObject form, Vector3 bodySize)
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
        return form.AddComponent<otherPlayerIs>();
    }

    /// <summary>
    /// A form's player camera: a street-lit view that hears the world and carries the form's score pop-ups. It hangs
    /// under the form, so whoever follows the camera (traffic) finds the form's body above it; it places itself.
    /// </summary>
    private static (Camera camera, VehicleCamera vehicle, setactiveFalseTime popups) FormCamera(string name, GameObject form)
    {
        var go = new GameObject(name);
        go.transform.SetParent(form.transform, false);
        var camera = FormView(go);
        var vehicle = go.AddComponent<VehicleCamera>();
        vehicle.Camera = camera;
        return (camera, vehicle, ScorePopups(go.transform));
    }

    private static Camera FormView(GameObject go)
    {
        var camera = go.AddComponent<Camera>();
        camera.fieldOfView = 60f;
        camera.followsFieldOfViewOption = true;
        StreetAtmosphere.Apply(camera);
        go.AddComponent<AudioListener>();
        return camera;
    }
}
