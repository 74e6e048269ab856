using MechShift.Game.platform.car;
using MechShift.Game.save;
using static MechShift.Game.scene_behaviours.SceneSwitches;

namespace MechShift.Game.session;

/// <summary>
/// Runs a race on a circuit of gates: holds the car on the start line until GO, counts the gates in order (a gate
/// passed out of turn counts for nothing), the laps and the times, warns when the car goes the wrong way, and at
/// the finish keeps the best time and that run's drives, from which the next race's ghost car drives the same run.
/// </summary>
/// <remarks>
/// The race clock is the sum of the car's own steps, and the ghost is stepped through its recorded drives in
/// lockstep with it, so the ghost replays its run exactly, frame rate and pauses notwithstanding.
/// </remarks>
public sealed class RaceDirector : MonoBehaviour
{
    public int circuit;
    public int circuitCount = 1;
    public string circuitName = "";
    /// <summary>The gates in driving order; the first is the start and finish line.</summary>
    public Vector3[] gates = Array.Empty<Vector3>();
    public int laps = 2;
    /// <summary>The gold, silver and bronze times, in seconds.</summary>
    public float[] par = { 60f, 75f, 90f };
    /// <summary>How near a gate's centre the car must pass, in metres: the road is 12 m across.</summary>
    public float gateRadius = 8f;
    public CarController? car;
    /// <summary>The ghost car, driven only by the best run's drives; hidden while the circuit has none.</summary>
    public CarController? ghost;
    public Vector3 startPosition;
    public Quaternion startRotation = Quaternion.Identity;
    /// <summary>Marks the gate to drive through next.</summary>
    public Transform? nextGateMarker;
    public Text? lapText, timeText, bestText;
    public GameObject? wrongWay;
    public GameObject? resultDialog;
    public Text? resultTime, resultBest, resultMedal;
    public float resultDelay = 1.5f;

    /// <summary>Gates passed so far, the start line's first pass included.</summary>
    public int passed { get; private set; }
    public float raceTime { get; private set; }
    public bool running { get; private set; }
    public bool finished { get; private set; }
    public readonly List<float> lapTimes = new();
    /// <summary>The drives of the run under way, step by step.</summary>
    public readonly List<CarDrive> recording = new();
    /// <summary>Where the ghost has got to in its run.</summary>
    public int ghostStep { get; private set; }
    private List<CarDrive>? ghostRun;
    private float ghostTime, lapStart, wrongFor;
    private Vector3 lastPosition;

    public int nextGate => gates.Length == 0 ? 0 : passed % gates.Length;
    /// <summary>The lap under way, from 1.</summary>
    public int lap => Math.Min(laps, lapTimes.Count + 1);
    public bool wrongWayShown => wrongWay != null && wrongWay.activeSelf;

    protected override void Start()
    {
        if (car != null) car.stepped += onStep;
        ghostRun = CarDriveTape.Read(Data.getstoredString(ModeRecords.ghostKey(circuit)));
        if (ghost != null) ghost.gameObject.SetActive(ghostRun != null);
        hold();
        if (bestText != null)
        {
            float best = ModeRecords.raceBest(circuit);
            bestText.text = "BEST " + (best > 0f ? TimeText.Hundredths(best) : "--");
        }
        showHud();
    }

    protected override void OnDestroy()
    {
        if (car != null) car.stepped -= onStep;
    }

    private static _storeKeysController Data => _storeKeysController.shared;

    protected override void LateUpdate()
    {
        var gm = GameManager.instance;
        // Until GO the car waits on the grid; a level decided before it (the car destroyed) holds nothing.
        if (!running && !finished && !(gm != null && gm.gameOver)) hold();
        if (gm != null) gm.waypoint = running && gates.Length > 0 ? gates[nextGate] : null;
        if (nextGateMarker != null && gates.Length > 0) nextGateMarker.position = gates[nextGate];
        showHud();
    }

    /// <summary>Keeps the car, and the ghost, on the start line until GO.</summary>
    private void hold()
    {
        foreach (var c in new[] { car, ghost })
        {
            if (c == null) continue;
            c.transform.SetPositionAndRotation(startPosition, startRotation);
            c.Halt();
        }
    }

    private void onStep(CarDrive drive)
    {
        if (finished || gates.Length == 0) return;
        if (!running)
        {
            var gm = GameManager.instance;
            if (gm == null || !gm.missionStarted || gm.gameOver) return;
            running = true;
            lastPosition = startPosition;
        }
        recording.Add(drive);
        raceTime += drive.dt;
        driveGhost();
        var at = car!.transform.position;
        checkGate(at);
        checkWay(at, drive.dt);
        lastPosition = at;
    }

    /// <summary>Steps the ghost through its recorded drives up to the race clock.</summary>
    private void driveGhost()
    {
        if (ghost == null || ghostRun == null) return;
        while (ghostStep < ghostRun.Count && ghostTime + ghostRun[ghostStep].dt <= raceTime + 1e-5f)
        {
            var drive = ghostRun[ghostStep++];
            ghost.Step(drive);
            ghostTime += drive.dt;
        }
    }

    private void checkGate(Vector3 at)
    {
        var gate = gates[nextGate];
        if (new Vector2(at.X - gate.X, at.Z - gate.Z).LengthSquared() > gateRadius * gateRadius) return;
        passed++;
        // Back through the start line with every other gate behind it: a lap.
        if (passed == 1 || (passed - 1) % gates.Length != 0) return;
        lapTimes.Add(raceTime - lapStart);
        lapStart = raceTime;
        if (lapTimes.Count == laps) finish();
    }

    /// <summary>Driving away from the gate to pass next for a moment shows the warning.</summary>
    private void checkWay(Vector3 at, float dt)
    {
        var toGate = gates[nextGate] - at;
        toGate.Y = 0f;
        var moved = at - lastPosition;
        moved.Y = 0f;
        bool away = passed > 0 && moved.Length() > 3f * dt && toGate.LengthSquared() > 1f
            && Vector3.Dot(moved, Vector3.Normalize(toGate)) < -0.5f * moved.Length();
        wrongFor = away ? wrongFor + dt : 0f;
        show(wrongWay, wrongFor > 0.7f);
    }

    private void finish()
    {
        finished = true;
        running = false;
        show(wrongWay, false);
        var gm = GameManager.instance;
        if (gm != null)
        {
            gm.gameOver = true;
            gm.uiActive = false;
        }
        // The finish decides the race: a loss reported afterwards changes nothing.
        if (UIManager.instance != null) UIManager.instance.gameOverOnce = false;
        bool newBest = ModeRecords.recordRace(circuit, raceTime);
        if (newBest) Data.setstoredString(ModeRecords.ghostKey(circuit), CarDriveTape.Write(recording));
        fillResult(newBest);
        StartCoroutine(showResult());
    }

    /// <summary>The medal a time earns against the circuit's par times.</summary>
    public string medal(float time) => time <= par[0] ? "GOLD" : time <= par[1] ? "SILVER" : time <= par[2] ? "BRONZE" : "NO MEDAL";

    private void fillResult(bool newBest)
    {
        if (resultTime != null) resultTime.text = "TIME " + TimeText.Hundredths(raceTime);
        if (resultBest != null) resultBest.text = (newBest ? "NEW BEST! " : "BEST ") + TimeText.Hundredths(ModeRecords.raceBest(circuit));
        if (resultMedal != null) resultMedal.text = medal(raceTime);
    }

    private IEnumerator showResult()
    {
        yield return new WaitForSeconds(resultDelay);
        show(resultDialog, true);
        var ui = UIManager.instance;
        if (ui == null) yield break;
        ui.StopAllAudios();
        TimeHolds.Hold(ui);
    }

    /// <summary>The result dialog's NEXT CIRCUIT: the following circuit, from its start.</summary>
    public void nextCircuit()
    {
        Data.setstoredInt(Data.raceCircuit, (circuit + 1) % Math.Max(1, circuitCount));
        if (UIManager.instance != null) UIManager.instance.Restart();
    }

    private void showHud()
    {
        if (lapText != null)
        {
            string text = "LAP " + lap.ToString(Invariant) + "/" + laps.ToString(Invariant);
            if (lapText.text != text) lapText.text = text;
        }
        if (timeText != null) timeText.text = TimeText.Hundredths(raceTime);
    }

}
