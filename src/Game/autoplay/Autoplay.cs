using System.Globalization;
using MechShift.Game.save;

namespace MechShift.Game.autoplay;

/// <summary>
/// A scripted player for demos and smoke runs: it walks the menu (Play, every robot, select, level mode, the highest
/// open level) into play, lets the level's autopilot play it out, and returns to the menu through the level-end or
/// pause dialog, over and over, closing the ads it meets. It presses the same on-screen buttons a player clicks.
/// </summary>
public sealed class Autoplay : MonoBehaviour
{
    /// <summary>Seconds between two presses, so each screen can be seen.</summary>
    public float stepSeconds = 0.8f;
    /// <summary>Seconds of play at most before heading back to the menu through the pause dialog.</summary>
    public float playSeconds = 90f;
    /// <summary>Seconds to wait for a screen or a button before giving up on this round.</summary>
    public float patienceSeconds = 20f;

    public _storeKeysController Data = _storeKeysController.shared;

    /// <summary>Number of times the player has reached play.</summary>
    public int rounds;

    /// <summary>Adds the scripted player to the scene being built when the host asked for one and none runs yet.</summary>
    public static void EnsureRunning()
    {
        if (!MechShift.Engine.Hosting.EngineWorld.Require().Autoplay || FindObjectOfType<Autoplay>(true) != null) return;
        new GameObject("Autoplay").AddComponent<Autoplay>();
    }

    protected override void Start()
    {
        DontDestroyOnLoad(gameObject);
        StartCoroutine(Play());
        StartCoroutine(CloseAds());
    }

    /// <summary>Closes a full-screen ad a step after its close control shows, as a player would.</summary>
    private IEnumerator CloseAds()
    {
        while (true)
        {
            yield return WaitFor(() => ButtonShown("AdNetwork/FullScreenAd/Close"));
            // Most of the time no ad is up: keep watching rather than press a button that is not there.
            if (!ButtonShown("AdNetwork/FullScreenAd/Close")) continue;
            yield return Press("AdNetwork/FullScreenAd/Close");
        }
    }

    private IEnumerator Play()
    {
        while (true)
        {
            switch (Scene)
            {
                case "MainMenu":
                    yield return ThroughTheMenu();
                    break;
                case "GamePlay":
                    rounds++;
                    yield return InPlay();
                    yield return BackToTheMenu();
                    break;
                default:
                    yield return null;
                    break;
            }
        }
    }

    private IEnumerator ThroughTheMenu()
    {
        yield return Press("MainPanel/Actions/Play");
        for (int i = 0; i < MechShift.Game.menu.MainMenuScript.RobotCount; i++) yield return Press("RobotPanel/Next");
        yield return Press("RobotPanel/Footer/Select");
        yield return Press("ModePanel/LevelMode");
        int level = Math.Clamp(Data.getstoredInt(Data._unlockedLevelNo), 1, 40);
        if (level > 20) yield return Press("LevelPanel/NextPage");
        yield return Press("Levels/Level" + level.ToString(CultureInfo.InvariantCulture));
        yield return WaitFor(() => Scene != "MainMenu");
        if (Scene == "MainMenu")
        {
            Debug.LogWarning("Autoplay: play did not start from the menu; starting over");
            SceneManager.LoadScene("MainMenu");
            yield return null;
        }
    }

    /// <summary>The level's own autopilot plays; this waits until the level is decided or time is up.</summary>
    private IEnumerator InPlay()
    {
        float end = Time.realtimeSinceStartup + playSeconds;
        while (Scene == "GamePlay" && Time.realtimeSinceStartup < end && !ButtonShown("Home")) yield return null;
    }

    private IEnumerator BackToTheMenu()
    {
        if (Scene != "GamePlay") yield break;
        if (ButtonShown("Home")) yield return Press("Home");
        else
        {
            yield return Press("PauseButton");
            yield return Press("PauseDialog/Box/Menu", "Menu");
        }
        yield return WaitFor(() => Scene == "MainMenu");
        if (Scene != "MainMenu")
        {
            Debug.LogWarning("Autoplay: the menu did not come back; loading it directly");
            SceneManager.LoadScene("MainMenu");
        }
    }

    /// <summary>Waits a step, then clicks the button at the path (or, failing that, any shown button of that name).</summary>
    private IEnumerator Press(string path, string? fallbackName = null)
    {
        yield return new WaitForSecondsRealtime(stepSeconds);
        Button? button = null;
        yield return WaitFor(() => (button = Find(path).Alive() ?? (fallbackName is null ? null : Find(fallbackName))) != null);
        if (button == null)
        {
            Debug.LogWarning($"Autoplay: no button at {path} in {Scene}");
            yield break;
        }
        if (!button.Click()) Debug.LogWarning($"Autoplay: {path} could not be pressed");
    }

    private IEnumerator WaitFor(Func<bool> condition)
    {
        float giveUp = Time.realtimeSinceStartup + patienceSeconds;
        while (!condition() && Time.realtimeSinceStartup < giveUp) yield return null;
    }

    private static Button? Find(string path) => GameObject.Find(path).Alive()?.GetComponent<Button>() is { } b && b.IsInteractable() ? b : null;

    private static bool ButtonShown(string name) => Find(name) != null;

    private static string Scene => SceneManager.GetActiveScene().name;
}
