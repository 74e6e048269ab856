namespace MechShift.Game.menu;

/// <summary>The boot scene's splash: keeps the screen awake and opens the main menu after a fixed wait.</summary>
public class Preloader : MonoBehaviour
{
    public const float MenuDelay = 8f;

    /// <summary>Optional bar that fills while the splash waits.</summary>
    public Image? progressBar;

    private float startTime;

    protected override void Start()
    {
        Screen.sleepTimeout = -1;
        startTime = Time.time;
        Invoke(nameof(LoadMainMenu), MenuDelay);
    }

    protected override void Update()
    {
        if (progressBar != null) progressBar.fillAmount = (Time.time - startTime) / MenuDelay;
    }

    public void LoadMainMenu() => SceneManager.LoadScene("MainMenu");
}
