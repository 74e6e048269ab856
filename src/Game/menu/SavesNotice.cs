namespace MechShift.Game.menu;

/// <summary>
/// Tells the player, on the first main menu of a run, that the saved data could not be read and that nothing of
/// the run will be saved; the exit question then says so too instead of promising saved progress.
/// </summary>
public sealed class SavesNotice : MonoBehaviour
{
    private static readonly WorldLocal<string> told = new();

    public GameObject? dialog;
    public Text? reason;
    public Text? exitNote;

    protected override void Start()
    {
        if (PlayerPrefs.LeftAloneBecause is not { } why) return;
        if (exitNote != null) exitNote.text = "Nothing of this run can be saved.";
        if (told.Value == why) return;
        told.Value = why;
        if (reason != null) reason.text = why;
        dialog.Alive()?.SetActive(true);
    }
}
