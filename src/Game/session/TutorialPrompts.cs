namespace MechShift.Game.session;

/// <summary>
/// The first level's prompts for a new player: move, look, shoot and transform, each gone once done, all gone after
/// the mission's first minute. Once level 1 has been won they are never shown again.
/// </summary>
public sealed class TutorialPrompts : MonoBehaviour
{
    /// <summary>Store key set once level 1 has been won.</summary>
    public const string DoneKey = "tutorialDone";

    public GameObject? movePrompt, lookPrompt, shootPrompt, transformPrompt;
    public float showSeconds = 60f;
    private float startedAt = -1f;

    protected override void Update()
    {
        var gm = GameManager.instance;
        if (gm == null || !gm.missionStarted) return;
        if (gm.won)
        {
            PlayerPrefs.SetInt(DoneKey, 1);
            enabled = false;
            showAll(false);
            return;
        }
        if (startedAt < 0f)
        {
            startedAt = Time.time;
            showAll(true);
        }
        if (Time.time - startedAt > showSeconds || gm.gameOver)
        {
            showAll(false);
            return;
        }
        doneIf(movePrompt, Input.GetAxisRaw(DesktopBindings.Vertical) != 0f || Input.GetAxisRaw(DesktopBindings.Horizontal) != 0f);
        doneIf(lookPrompt, Input.GetAxisRaw(DesktopBindings.MouseX) != 0f || Input.GetAxisRaw(DesktopBindings.MouseY) != 0f);
        doneIf(shootPrompt, Input.GetButton(DesktopBindings.Fire1));
        doneIf(transformPrompt, gm.robotPlayer != null && gm.CurrentPlayer != null && gm.CurrentPlayer != gm.robotPlayer.gameObject);
    }

    /// <summary>Whether the prompts belong in this level: level 1 of level mode, until it has been won once.</summary>
    public static bool wanted(int mode, int level) => mode == 1 && level == 1 && PlayerPrefs.GetInt(DoneKey) != 1;

    private void showAll(bool on)
    {
        foreach (var prompt in new[] { movePrompt, lookPrompt, shootPrompt, transformPrompt })
            if (prompt != null && (!on || !done.Contains(prompt))) prompt.SetActive(on);
    }

    private readonly HashSet<GameObject> done = new();

    private void doneIf(GameObject? prompt, bool now)
    {
        if (prompt == null || !now || !done.Add(prompt)) return;
        prompt.SetActive(false);
    }
}
