/*
 * Changes the player between robot, car, drone and dragon behind a timed effect. Each public
 * transform method gives begin or toRobot the name of a coroutine; begin switches the controls
 * off, makes the new form CurrentPlayer and starts that coroutine. The shared transformation
 * routine then places the effect and the new form where the old one stood, waits, and hands over
 * cameras and controls. The robot is at one end of every change, so going from car to drone takes
 * two calls. Scoring and the autopilot read the CurrentPlayer and disableObjectScript set here.
 */
using MechShift.Game.platform.traffic;
using MechShift.Game.scene_behaviours;
using static MechShift.Game.scene_behaviours.SceneSwitches;
using MechShift.Game.art;
using MechShift.Game.sound;

namespace MechShift.Game.session;

public sealed partial class GameManager
{
    public Transform? dronePlayer;
    public Transform? dragonPlayer;
    public GameObject? DronePCam;
    public GameObject? dragonPCam;
    public VehicleCamera? DroneVCam;
    public VehicleCamera? DragonVCam;
    public setactiveFalseTime? CarCamScript;
    public setactiveFalseTime? DroneCamScript;
    public setactiveFalseTime? dragoncamscript;
    public GameObject? RobotToCarTransformation;
    public GameObject? CarToRobotTransformation;
    public GameObject? RobotToDroneTransformation;
    public GameObject? DroneToRobotTransformation;
    public GameObject? RobotToDragonTransformation;
    public GameObject? DragonToRobotTransformation;
    public Transform? myplane;
    public Transform? myplanepos;

    /// <summary>
    /// The lookups below treat Dragon as their default arm, so a form added here would get the
    /// dragon's transform, controls, cameras and pop-ups until each lookup has an arm for it.
    /// </summary>
    private enum Form { Robot, Car, Drone, Dragon }

    public void transformRobotToCar() => begin(Form.Car, nameof(transformRobotToCarSet));

    public void transformRobotToDrone() => begin(Form.Drone, nameof(transformRobotToDroneSet));

    public void transformRobotToDragon() => begin(Form.Dragon, nameof(transformRobotToDragonSet));

    public void transformCarToRobot() => toRobot(nameof(transformCarToRobotSet));

    public void transformDroneToRobot() => toRobot(nameof(transformDroneToRobotSet));

    public void transformDragonToRobot() => toRobot(nameof(transformDragonToRobotSet));

    /// <summary>
    /// Started by name from begin, so it has to stay free of parameters. The last argument is the
    /// wait in seconds before control returns: 1.5 for changes to or from the dragon, 3 for the
    /// rest.
    /// </summary>
    public IEnumerator transformRobotToCarSet() => transformation(Form.Robot, Form.Car, RobotToCarTransformation, 3f);

    public IEnumerator transformRobotToDroneSet() => transformation(Form.Robot, Form.Drone, RobotToDroneTransformation, 3f);

    public IEnumerator transformRobotToDragonSet() => transformation(Form.Robot, Form.Dragon, RobotToDragonTransformation, 1.5f);

    public IEnumerator transformCarToRobotSet() => transformation(Form.Car, Form.Robot, CarToRobotTransformation, 3f);

    public IEnumerator transformDroneToRobotSet() => transformation(Form.Drone, Form.Robot, DroneToRobotTransformation, 3f);

    public IEnumerator transformDragonToRobotSet() => transformation(Form.Dragon, Form.Robot, DragonToRobotTransformation, 1.5f);

    /// <summary>
    /// The new form is in play: back on the robot its power buttons come back. The enemies need no telling; each
    /// one's sight follows <see cref="CurrentPlayer"/> once the form it tracked is left.
    /// </summary>
    public void ChangeAiTarget(Transform? trasn)
    {
        // A null target is ignored, and forms other than the robot leave the power buttons as they
        // are.
        if (trasn != null && trasn == robotPlayer) activebtns(true);
    }

    /// <summary>Gives the car's material one of its alternative textures at random.</summary>
    public void changematerial()
    {
        // With no material or no textures the car keeps its present look; the length test also
        // keeps the index below in range.
        if (carsMat == null || _CarTextures.Length == 0) return;
        carsMat.mainTexture = _CarTextures[Random.Range(0, _CarTextures.Length)];
    }

    private void begin(Form to, string sequence)
    {
        // Judging by the calls in this class, the flags stand for drone, robot, car and dragon, in
        // that order. All false leaves the player without controls until the coroutine has
        // finished waiting.
        activeControllers(false, false, false, false);
        var form = formOf(to);
        // Played before CurrentPlayer changes, so the sound comes from where the old form stands.
        if (CurrentPlayer != null) GameSounds.At(ActionSounds.Transform, CurrentPlayer.transform.position);
        // CurrentPlayer switches before the wait, so code that follows it already tracks the new
        // form during the effect. If that form is not assigned, the old one stays current.
        if (form != null) CurrentPlayer = form.gameObject;
        StartCoroutine(sequence);
    }

    private void toRobot(string sequence)
    {
        begin(Form.Robot, sequence);
        buttonsUsable(true, Golabtn, jumpbtn);
    }

    private IEnumerator transformation(Form from, Form to, GameObject? effect, float wait)
    {
        // Looked up by form, not taken from CurrentPlayer, which begin has already pointed at the
        // new form.
        var old = formOf(from);
        var next = formOf(to);
        if (effect != null && old != null)
        {
            effect.transform.SetPositionAndRotation(old.position, old.rotation);
            standLevel(effect.transform);
        }
        if (from == Form.Robot && to == Form.Drone && myplane != null && myplanepos != null) myplane.position = myplanepos.position;
        // From here on, ondeathAddScore shows its pop-ups through the new form's script.
        disableObjectScript = popupsOf(to);
        show(effect, true);
        if (next != null && old != null)
        {
            // The car starts 5 units above the old form and keeps its full rotation: from a robot
            // at height 2 it appears at height 7. The other forms take the exact position and are
            // levelled.
            if (to == Form.Car) next.SetPositionAndRotation(old.position + new Vector3(0f, 5f, 0f), old.rotation);
            else
            {
                next.SetPositionAndRotation(old.position, old.rotation);
                standLevel(next);
            }
        }
        yield return new WaitForSeconds(wait);

        var (camera, vehicleCamera) = camerasOf(to);
        if (_aicontroller != null)
        {
            // The camera is set before RefreshPlayer, the same order as in bindTraffic.
            _aicontroller.PlayerCamera = camera;
            _aicontroller.RefreshPlayer();
            _aicontroller.VehicleCamera = vehicleCamera;
        }
        // Only the drone and the dragon go through activeControllers here; the car and the robot
        // get their controls from the loop below, which runs for every form.
        if (from == Form.Robot && to == Form.Drone) activeControllers(true, false, false, false);
        if (from == Form.Robot && to == Form.Dragon) activeControllers(false, false, false, true);
        show(effect, false);
        foreach (var control in controlsOf(to)) show(control, true);
        ChangeAiTarget(next);
    }

    /// <summary>Euler angles (x, 0, z) taken from the rotation quaternion's own x and z, which keeps a form upright facing heading 0.</summary>
    private static void standLevel(Transform t)
    {
        // The parts of a unit quaternion lie between -1 and 1, so hardly any tilt survives: a form
        // pitched by 30 degrees has an X of about 0.26, and that becomes its new angle. Y is
        // replaced by 0, so the old heading is not carried over.
        var q = t.rotation;
        t.eulerAngles = new Vector3(q.X, 0f, q.Z);
    }

    private Transform? formOf(Form form) => form switch
    {
        Form.Robot => robotPlayer,
        Form.Car => carPlayer,
        Form.Drone => dronePlayer,
        _ => dragonPlayer,
    };

    private GameObject?[] controlsOf(Form form) => form switch
    {
        Form.Robot => robotController,
        Form.Car => CarController,
        Form.Drone => droneController,
        _ => dragoncontroller,
    };

    private (GameObject? camera, VehicleCamera? vehicle) camerasOf(Form form) => form switch
    {
        Form.Robot => (RobotPCam, RobotVCam),
        Form.Car => (CarPCam, CarVCam),
        Form.Drone => (DronePCam, DroneVCam),
        _ => (dragonPCam, DragonVCam),
    };

    private setactiveFalseTime? popupsOf(Form form) => form switch
    {
        Form.Robot => RobotCamScript,
        Form.Car => CarCamScript,
        Form.Drone => DroneCamScript,
        _ => dragoncamscript,
    };
}
