using MechShift.Game.save;
using MechShift.Game.scene_behaviours;
using MechShift.Game.scenes;
using static MechShift.Game.scene_behaviours.SceneSwitches;

namespace MechShift.Game.session;

/// <summary>
/// Everything that interrupts play in the gameplay scene: pause, the end-of-level result with its
/// unlocking, and leaving the scene behind the loading dialog.
/// </summary>
public sealed partial class UIManager : MonoBehaviour
{
    private static readonly WorldLocal<UIManager> current = new();
    public static UIManager? instance { get => current.Value; set => current.Value = value; }

    public GameObject?[] Controls = Array.Empty<GameObject?>();
    public GameObject? joyStick;
    public GameObject? joyStickBg;
    public GameObject? PauseDialouge;
    public GameObject? LoadingDialouge;
    public GameObject? WinDialouge;
    public GameObject? LoseDialouge;
    public GameObject? Next;
    public Text? levelreward;
    public bool gameOverOnce = true;
    public _storeKeysController Data = _storeKeysController.shared;
    public AudioClip?[] winAud = Array.Empty<AudioClip?>();
    public AudioClip? loseAud;
    public AudioSource?[] stopAudios = Array.Empty<AudioSource?>();
    private AsyncOperation? asyncOperation;
    public DateTime timeStart;
    public DateTime timeEnd;
    public TimeSpan _timeSpan;
    public Transform? restart;
    public Transform? home;
    public Transform? restartPos;
    public Transform? homePos;
    public GameObject? survivalModeItems;
    public GameObject? levelfailedobject;
    /// <summary>Survival's loss screen: the run's wave beside the best time and wave.</summary>
    public Text? survivalRecord;
    /// <summary>The loading dialog's progress bar, filled from the scene load's progress.</summary>
    public Slider? loadingProgress;

    /// <summary>The last level of level mode; winning it leaves nothing to unlock.</summary>
    public const int LastLevel = 40;

    protected override void Awake()
    {
        // A paused or finished level is left with the time scale still at 0, and without this line
        // the next one would start frozen.
        Time.timeScale = 1f;
        instance = this;
        AudioListener.volume = Data.getstoredFloat(Data.soundsVol);
    }

    private static GameManager? session => GameManager.instance;

    public void Pause()
    {
        show(PauseDialouge, true);
        StopAllAudios();
        if (session != null) session.uiActive = false;
        TimeHolds.Hold(pauseHold);
    }

    /// <summary>
    /// Closes the pause dialog and the settings opened from it; play goes on only when nothing else (the level's end)
    /// still holds time.
    /// </summary>
    public void Resume()
    {
        show(PauseDialouge, false);
        if (session != null && session._gamesettings != null && session._gamesettings.gameObject.activeSelf) session._gamesettings._disableSettings();
        TimeHolds.Release(pauseHold);
        if (TimeHolds.AnyHeld) return;
        if (session != null) session.uiActive = !session.gameOver;
        ResumeAllAudios();
        AudioListener.volume = Data.getstoredFloat(Data.soundsVol);
    }

    private Object pauseHold => PauseDialouge != null ? PauseDialouge : gameObject;

    public void Restart() => leaveTo(GameScenes.GamePlay);

    /// <summary>Store key marking the level a TRY AGAIN reloads, so its briefing is not played a second time.</summary>
    public const string RetryKey = "retryLevel";

    /// <summary>The loss dialog's TRY AGAIN: the same level again, straight to the count.</summary>
    public void TryAgain()
    {
        PlayerPrefs.SetInt(RetryKey, Data.getstoredInt(Data._selectedLevelNo));
        Restart();
    }

    public void Menu() => leaveTo(GameScenes.MainMenu);

    /// <summary>
    /// Stores the raised number before the load starts. Nothing here caps it; showWin hides the
    /// Next object at LastLevel.
    /// </summary>
    public void NextLevel()
    {
        Data.setstoredInt(Data._selectedLevelNo, Data.getstoredInt(Data._selectedLevelNo) + 1);
        leaveTo(GameScenes.GamePlay);
    }

    public void DisableAllControls()
    {
        foreach (var control in Controls) show(control, false);
    }

    /// <summary>
    /// Mutes the listed sources without stopping them, so ResumeAllAudios only has to lift the
    /// mute.
    /// </summary>
    public void StopAllAudios() => muteAll(true);

    public void ResumeAllAudios() => muteAll(false);

    private void leaveTo(string sceneName)
    {
        if (session != null)
        {
            session.healthvalupdatedtavin = 2000;
            // The bar shows the health it now has through the loading frames.
            session.updatedplayerhealth();
        }
        StartCoroutine(Loading(sceneName));
    }

    public IEnumerator Loading(string sceneName)
    {
        // Keeps the pause key from opening the pause dialog over the loading dialog.
        if (session != null) session.uiActive = false;
        show(LoadingDialouge, true);
        asyncOperation = SceneManager.LoadSceneAsync(sceneName);
        // The pattern is false for null as well, so a load that gives no operation ends the loop
        // at once.
        while (asyncOperation is { isDone: false })
        {
            if (loadingProgress != null) loadingProgress.value = asyncOperation.progress;
            // Waits by frames, not seconds, so the bar moves on even when a pause has left the
            // time scale at 0.
            yield return null;
        }
    }

    private void muteAll(bool mute)
    {
        foreach (var source in stopAudios)
            if (source != null) source.mute = mute;
    }
}
