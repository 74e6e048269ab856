using MechShift.Engine.Hosting;
using MechShift.Engine.Options;

namespace MechShift.Game.options;

/// <summary>
/// The options screen opened from the settings panel: display, graphics, audio, game and controls pages, worked by
/// mouse, keyboard or gamepad. Every change is in effect at once and written to its file (or the save) at once.
/// </summary>
public sealed partial class OptionsMenu : MonoBehaviour
{
    /// <summary>The settings panel's box, hidden while the options show over the same shade.</summary>
    public GameObject? settingsBox;
    public GameObject?[] pages = Array.Empty<GameObject?>();
    public Button?[] tabs = Array.Empty<Button?>();
    /// <summary>Per page of <see cref="OptionRows.ValuePages"/>, one value button per row.</summary>
    public Button?[][] values = Array.Empty<Button?[]>();
    /// <summary>Per row of <see cref="OptionRows.Controls"/>: the first key, the second key and the gamepad cell.</summary>
    public Button?[] keyCells = Array.Empty<Button?>();
    public Button?[] secondKeyCells = Array.Empty<Button?>();
    public Button?[] padCells = Array.Empty<Button?>();
    public Button? resetButton;
    public Button? backButton;
    public Text? status;

    private OptionsPage page;

    private static PlayerOptions Options => EngineWorld.Require().Options;
    private int shownVersion = -1;

    private static InputBindings? Bindings => EngineWorld.Require().Bindings;

    /// <summary>True when an options screen is open in the running scene.</summary>
    public static bool anyOpen() => FindObjectOfType<OptionsMenu>() != null;

    public void open()
    {
        if (settingsBox != null) settingsBox.SetActive(false);
        gameObject.SetActive(true);
        showPage((int)page);
    }

    public void back()
    {
        StopCapture();
        gameObject.SetActive(false);
        if (settingsBox != null) settingsBox.SetActive(true);
    }

    public void showPage(int index)
    {
        StopCapture();
        page = (OptionsPage)Math.Clamp(index, 0, pages.Length - 1);
        for (int i = 0; i < pages.Length; i++)
            if (pages[i] != null) pages[i]!.SetActive(i == (int)page);
        for (int i = 0; i < tabs.Length; i++)
            if (tabs[i].Alive()?.targetGraphic is Image tab) tab.color = i == (int)page ? MechShift.Game.art.ui.MenuWidgets.Accent : MechShift.Game.art.ui.MenuWidgets.Steel;
        bool keys = page is OptionsPage.Controls or OptionsPage.Vehicles;
        if (resetButton != null) resetButton.gameObject.SetActive(keys);
        Say(keys ? "Click an entry, then press the key, button or stick to put there." : "");
        Refresh();
        // The keyboard and gamepad start from the page's tab.
        if (tabs.Length > (int)page && tabs[(int)page] != null) UiNavigation.Focus(tabs[(int)page]);
    }

    /// <summary>Shows every value as it now is.</summary>
    public void Refresh()
    {
        shownVersion = Options.Version;
        for (int p = 0; p < values.Length && p < OptionRows.ValuePages.Length; p++)
            for (int i = 0; i < values[p].Length && i < OptionRows.ValuePages[p].Length; i++) Caption(values[p][i], ValueText(OptionRows.ValuePages[p][i].id));
        RefreshControls();
    }

    private void Say(string line, Color? color = null)
    {
        if (status == null) return;
        status.text = line;
        status.color = color ?? MechShift.Game.art.ui.MenuWidgets.Muted;
    }

    private static void Caption(Button? button, string text)
    {
        if (button == null) return;
        var label = button.GetComponentInChildren<Text>();
        if (label != null) label.text = text;
    }

    protected override void OnDisable()
    {
        StopCapture();
        UiNavigation.blocked = false;
    }
}
