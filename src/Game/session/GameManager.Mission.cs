/*
 * Starts a mission and sets up the panels and level data around it. Before play, setAboutMode
 * shows the objective panel that fits the mode, and SetLevelData reads the level number that the
 * analytics names are built from. _startmission then sets the game clock running, hides the
 * objective panel, releases level content and traffic and, in level mode, goes through StartLevel
 * to StartTimer. The start time it stamps is the base that missionSeconds counts from until the
 * level is decided.
 */
using MechShift.Game.platform.analytics;
using MechShift.Game.scene_behaviours;
using static MechShift.Game.scene_behaviours.SceneSwitches;

namespace MechShift.Game.session;

public sealed partial class GameManager
{
    /// <summary>True once the mission has been started; the droids come out then.</summary>
    public bool missionStarted;
    /// <summary>
    /// Both hold game time. callLevelFailed and winLevel write decidedAt only while gameOver is
    /// still false, so a later call cannot move it: a start at 12 and a decision at 95 give 83
    /// seconds from then on.
    /// </summary>
    private float missionStartTime, decidedAt;

    /// <summary>Seconds of play from the mission's start to now, or to the moment the level was decided; pauses do not count.</summary>
    public float missionSeconds => missionStarted ? (gameOver ? decidedAt : Time.time) - missionStartTime : 0f;

    /// <summary>Releases traffic, level content and the map; the objective panel's delayed starter calls it.</summary>
    public void _startmission()
    {
        missionStarted = true;
        missionStartTime = Time.time;
        // Game time stands still at scale 0, so without this neither missionSeconds nor waits in
        // game time would advance.
        Time.timeScale = 1f;
        if (_gunSelectionpanel != null && _gunSelectionpanel.GetComponent<Animator>() is { } panelAnimator) panelAnimator.enabled = true;
        if (mode == 3)
        {
            foreach (var cam in _camra)
                if (cam != null) cam.enabled = true;
            show(dummyCar, false);
        }
        if (UIManager.instance != null) UIManager.instance.timeStart = LocalClock.Now;
        show(objectivePanel, false);
        if (mode == 1) show(object1Level, true);
        show(object2Coins, true);
        show(droids, true);
        if (mode == 1) StartLevel();
        foreach (var spawner in _createAi)
        {
            if (spawner == null) continue;
            spawner.SpawnVehicles = true;
            spawner.SpawnPedestrians = true;
        }
        show(_panel, true);
        show(_panel1, true);
        var map = FindObjectOfType<activemapimage>();
        if (map != null) map.enableimages(true);
        enableAnimators();
    }

    public void active_objective()
    {
        if (_objectivepanel != null) _objectivepanel.enabled = true;
        show(startbtn, true);
    }

    /// <summary>
    /// Sets all four groups on each call, so switching form needs a single true, and four falses
    /// take every control away, as the win sequence does.
    /// </summary>
    public void activeControllers(bool drone, bool robot, bool carCon, bool dragn)
    {
        setAll(droneController, drone);
        setAll(robotController, robot);
        setAll(CarController, carCon);
        setAll(dragoncontroller, dragn);
    }

    public void setAboutMode()
    {
        int current = mode;
        if (current == 1)
        {
            if (objectPanelTextLevelMode != null && objectPanelTextLevelMode.GetComponent<Text>() is { } objective)
                objective.text = objectiveText();
            show(objectPanelTextLevelMode, true);
            show(objectPanelTextsurvivalMode, false);
            show(LevelContainer, true);
            show(currencyImageLevelMode, true);
            show(currencyImageSurvivalMode, false);
            return;
        }
        show(objectPanelTextLevelMode, false);
        show(LevelContainer, false);
        // Mode 1 has returned by now; 2 gets the survival text and any other value the mode 3
        // text.
        if (current == 2) show(objectPanelTextsurvivalMode, true);
        else
        {
            show(objectPanelTextsurvivalMode, false);
            show(objectPanelTextMode3, true);
        }
        show(currencyImageLevelMode, false);
        show(currencyImageSurvivalMode, true);
    }

    /// <summary>The level mode's objective: the mission's own orders first, then its points where it wants them.</summary>
    private string objectiveText()
    {
        string points = "shoot and destory everything to earn <color=green>" + requiredCoins.ToString(Invariant) + "</color> points!";
        // Mirrors missionDone, where points alone decide a level without goals.
        if (objectives == null || objectives.objectives.Count == 0) return points;
        string orders = "<color=orange>" + objectives.orders + ".</color>";
        return objectives.pointsNeeded ? orders + "\n" + points : orders;
    }

    /// <summary>
    /// Must run before Show_Analytics_OnButton, which puts the levelNo stored here into its event
    /// name.
    /// </summary>
    public void SetLevelData()
    {
        Debug.Log("SetLevelData");
        levelNo = Data.getstoredInt(Data._selectedLevelNo);
        if (levelnotxt1 != null) levelnotxt1.text = levelNo.ToString(Invariant);
        GameAnalytics.Send("Started_Level_" + levelNo.ToString(Invariant));
    }

    public void _Senstivatyupdate()
    {
        // The list may be empty, and index 0 would then throw. Only the first camera state takes
        // the stored sensitivity, the same on both axes.
        if (_vthirdpersonCam == null || _vthirdpersonCam.CameraStates.Count == 0) return;
        float sensitivity = Data.getstoredFloat(Data._senstivity);
        var state = _vthirdpersonCam.CameraStates[0];
        state.XMouseSensitivity = sensitivity;
        state.YMouseSensitivity = sensitivity;
    }

    public void Show_Analytics_OnButton(string a) => GameAnalytics.Send(a + "_Level_" + levelNo.ToString(Invariant));

    public void _playSound(AudioClip clip)
    {
        // A one-shot plays over whatever the source is already playing instead of cutting it off.
        if (_audio != null) _audio.PlayOneShot(clip, 1f);
    }

    public void enableAnimators() => show(extrapanel, false);

    /// <summary>Starts the level's countdown from the level record's mission time.</summary>
    public void StartLevel()
    {
        if (levelStats != null) targetTime = levelStats.time;
        StartTimer();
    }

    public void StartTimer()
    {
        // A level with unlimited time still gets its targetTime from StartLevel, but its clock is
        // not started here.
        if (levelStats != null && !levelStats.unlimttedTime && timerRef != null) timerRef.StartTimer(targetTime);
    }

    private static void setAll(GameObject?[] objects, bool active)
    {
        foreach (var go in objects) show(go, active);
    }
}
