/*
 * Builds the menu's mode selection panel and keeps its record texts up to date. BuildModePanel
 * lays out three cards through ModeCard, whose buttons all call the menu's selectmode with their
 * mode number, and hands the lock overlays of modes 2 and 3 to the menu. CircuitPicker adds a
 * button that steps through the circuits and rewrites its caption and the racing card's best time.
 * The chosen circuit is not held here: each text reads it again from the shared store, so the
 * store has to be written before the texts are refreshed.
 */
using MechShift.Game.art;
using MechShift.Game.menu;
using MechShift.Game.save;
using MechShift.Game.scene_behaviours;
using static MechShift.Game.art.ui.MenuWidgets;

namespace MechShift.Game.scenes;

public static partial class MainMenuScene
{
    /// <summary>Three mode cards; survival and racing carry a lock with their price until bought.</summary>
    private static GameObject BuildModePanel(MainMenuScript menu, Transform canvas)
    {
        var panel = Backdrop("ModePanel", canvas, new Color(0.02f, 0.03f, 0.06f, 0.55f)).transform;
        BackButton(panel, menu, nameof(MainMenuScript.backtorobotselection));
        Heading(panel, "SELECT MODE");

        // The free mode has no overlay, so the null that comes back is dropped. Cards are 300 wide
        // and stand 320 apart, which leaves a gap of 20.
        ModeCard(panel, menu, 1, "LevelMode", "LEVEL MODE", "Numbered missions: destroy droids and traffic to reach each level's points target.", -320);
        menu.mode2lock = ModeCard(panel, menu, 2, "SurvivalMode", "SURVIVAL", "Open play on foot. Hold out against endless droids as long as you can.", 0);
        menu.mode3lock = ModeCard(panel, menu, 3, "RacingMode", "RACING", "Race the city's circuits against the ghost of your best run.", 320);
        CircuitPicker(panel);
        Label("Keys", panel, Bottom, new Vector2(0, 70), new Vector2(700, 30), "1, 2, 3: choose a mode   4: next circuit   Esc: back", 18, HintColor).outline = true;
        return panel.gameObject;
    }

    /// <summary>Survival's records as the mode card shows them; nothing before the first run.</summary>
    private static string SurvivalBest()
    {
        float time = ModeRecords.survivalBestTime();
        int wave = ModeRecords.survivalBestWave();
        // Either record alone is enough to show the line. The cast drops the fraction, so 95.7
        // seconds counts as 95.
        return time > 0f || wave > 0
            ? "BEST " + TimeText.MinutesSeconds((int)time, " : ") + ", WAVE " + wave.ToString(Invariant)
            : "";
    }

    /// <summary>The chosen circuit's best time as the racing card shows it; nothing before its first finish.</summary>
    private static string CircuitBest()
    {
        float best = ModeRecords.raceBest(RaceCatalog.Chosen(_storeKeysController.shared));
        return best > 0f ? "BEST " + TimeText.Hundredths(best) : "";
    }

    private static string CircuitCaption() => "CIRCUIT: " + RaceCatalog.Circuits[RaceCatalog.Chosen(_storeKeysController.shared)].name + "  >";

    /// <summary>Below the racing card: the circuit a race is run on, the next one at each press.</summary>
    private static void CircuitPicker(Transform panel)
    {
        // The cards are 400 high around y -10 and end at -210; this button is 44 high around -240
        // and starts at -218, so 8 units stay free between them.
        var picker = Button("CircuitPicker", panel, Center, new Vector2(320, -240), new Vector2(300, 44), CircuitCaption(), Steel, fontSize: 20);
        picker.onClick.AddListener(() =>
        {
            var data = _storeKeysController.shared;
            // The remainder wraps the last circuit to the first: with three circuits, index 2
            // gives (2 + 1) % 3 = 0.
            data.setstoredInt(data.raceCircuit, (RaceCatalog.Chosen(data) + 1) % RaceCatalog.Circuits.Length);
            picker.GetComponentInChildren<Text>()!.text = CircuitCaption();
            // The path joins the racing card's name from BuildModePanel and the label's name from
            // ModeCard. If either is renamed, the lookup finds nothing and the old circuit's time
            // stays on the card without an error.
            if (panel.Find("RacingMode/Best").Alive()?.GetComponent<Text>() is { } best) best.text = CircuitBest();
        });
    }

    /// <summary>A mode button with its description; returns its lock overlay (null for the free mode).</summary>
    private static GameObject? ModeCard(Transform panel, MainMenuScript menu, int mode, string name, string title, string description, float x)
    {
        var card = Button(name, panel, Center, new Vector2(x, -10), new Vector2(300, 400), "", Steel, menu, nameof(MainMenuScript.selectmode), mode).transform;
        Box("Band", card, Top, Vector2.Zero, new Vector2(300, 8), Accent).raycastTarget = false;
        Label("Number", card, Top, new Vector2(0, -30), new Vector2(280, 90), mode.ToString(System.Globalization.CultureInfo.InvariantCulture), 80, new Color(1, 1, 1, 0.25f), TextAnchor.MiddleCenter, true);
        Label("Title", card, Top, new Vector2(0, -130), new Vector2(280, 60), title, 38, Color.white, TextAnchor.MiddleCenter, true);
        Label("Description", card, Top, new Vector2(0, -200), new Vector2(270, 120), description, 22, Muted);
        // The label is made even when its text is empty, so CircuitPicker can find it and fill it
        // in later.
        if (mode > 1) Label("Best", card, Top, new Vector2(0, -290), new Vector2(280, 30), mode == 2 ? SurvivalBest() : CircuitBest(), 20, Gold, TextAnchor.MiddleCenter, true);
        if (mode == 1)
        {
            Label("Free", card, Bottom, new Vector2(0, 26), new Vector2(260, 40), "FREE", 28, Go, TextAnchor.MiddleCenter, true);
            return null;
        }
        var lockIcon = Box("Lock", card, Bottom, new Vector2(0, 16), new Vector2(270, 70), new Color(0, 0, 0, 0.6f));
        // Takes no pointer hits itself, so a press on the lock strip goes to the card's button.
        lockIcon.raycastTarget = false;
        Icon("Padlock", lockIcon.transform, Left, new Vector2(10, 0), new Vector2(40, 40), UiSprites.Lock);
        Label("Locked", lockIcon.transform, Left, new Vector2(54, 0), new Vector2(100, 50), "LOCKED", 20, Danger, TextAnchor.MiddleLeft, true);
        Icon("Coin", lockIcon.transform, Right, new Vector2(-92, 0), new Vector2(26, 26), UiSprites.Coin);
        Label("Price", lockIcon.transform, Right, new Vector2(-10, 0), new Vector2(80, 50), Coins(MainMenuScript.ModePrice), 26, Gold, TextAnchor.MiddleRight, true);
        // A bought mode says so where its price stood.
        var owned = Label("Owned", card, Bottom, new Vector2(0, 26), new Vector2(260, 40), "OWNED", 28, Go, TextAnchor.MiddleCenter, true).gameObject;
        // The overlay's own active state drives the "OWNED" label: hiding it shows the label and
        // showing it hides the label. Callers only need to toggle the returned object.
        var swap = lockIcon.gameObject.AddComponent<EnableDisableEvents>();
        swap.OnObjectEnable.AddPersistent(owned, nameof(GameObject.SetActive), false);
        swap.OnObjectDisable.AddPersistent(owned, nameof(GameObject.SetActive), true);
        return lockIcon.gameObject;
    }
}
