using MechShift.Game.customization;
using MechShift.Game.scene_behaviours;
using MechShift.Game.session;
using MechShift.Game.sound;
using static MechShift.Game.art.ui.MenuWidgets;

namespace MechShift.Game.scenes;

internal sealed partial class GamePlayScene
{
    /// <summary>The count to the mission start: shown by START in the open modes, by the briefing's OK in level mode.</summary>
    private GameObject getReady = null!;
    private static readonly Vector2 GetReadyAt = new(0, -200);

    private void BuildObjectivePanel(Transform canvas)
    {
        var panel = Backdrop("ObjectivePanel", canvas, new Color(0, 0, 0, 0.35f)).gameObject;
        gm.objectivePanel = panel;
        var box = Box("Box", panel.transform, Center, new Vector2(0, 20), new Vector2(660, 320), PanelColor).transform;
        Box("Stripe", box, Top, Vector2.Zero, new Vector2(660, 6), Accent);
        Label("Title", box, Top, new Vector2(0, -22), new Vector2(600, 52), "MISSION OBJECTIVE", 36, Color.white, TextAnchor.MiddleCenter, true);
        gm.objectPanelTextLevelMode = Label("LevelModeText", box, Center, new Vector2(0, 20), new Vector2(600, 110), "", 30).gameObject;
        gm.objectPanelTextsurvivalMode = Label("SurvivalModeText", box, Center, new Vector2(0, 20), new Vector2(600, 110),
            "Survive as long as you can: <color=orange>destroy droids and traffic</color> to score!", 30).gameObject;
        gm.objectPanelTextMode3 = Label("RacingModeText", box, Center, new Vector2(0, 20), new Vector2(600, 110),
            "Race through the city and <color=orange>wreck everything</color> in your way!", 30).gameObject;
        gm.objectPanelTextsurvivalMode.SetActive(false);
        gm.objectPanelTextMode3.SetActive(false);

        var start = Button("StartButton", box, Bottom, new Vector2(0, 24), new Vector2(240, 70), "START", Go, fontSize: 34);
        start.focusFirst = true;
        gm.startbtn = start.gameObject;
        gm._objectivepanel = start;

        // Under the objective box, clear of racing's gun bar above it.
        getReady = Box("GetReady", canvas, Center, GetReadyAt, new Vector2(520, 70), PanelColor).gameObject;
        var count = getReady.AddComponent<MissionCountdown>();
        gm.gameObject.AddComponent<MissionSounds>();
        count.caption = Label("Caption", getReady.transform, Center, Vector2.Zero, new Vector2(500, 60), "GET READY... 5", 34, Gold, TextAnchor.MiddleCenter, true);
        count.go = Flash("Go", canvas, "GO!", Go);
        ((RectTransform)count.go.transform).anchoredPosition = GetReadyAt;
        getReady.AddComponent<onenablework>();
        getReady.SetActive(false);
        start.onClick.AddListener(() =>
        {
            start.gameObject.SetActive(false);
            // The objective has been read: the briefing takes its place, and the count to the mission starts when
            // the briefing is closed; the open modes have no briefing and count at once.
            box.gameObject.SetActive(false);
            if (gm.extrapanel != null) gm.extrapanel.SetActive(false);
            if (!gm.startBriefing()) getReady.SetActive(true);
        });

        BuildGunSelection(panel.transform);
        // The intro shows the objective when it is over (at once for a returning player).
        panel.SetActive(false);
    }

    /// <summary>
    /// Racing mode's gun choice: a strip above the objective box (the open modes show no clock there), so it keeps
    /// clear of the box down to 4:3 windows while the display car turns below on the right.
    /// </summary>
    private void BuildGunSelection(Transform panel)
    {
        var box = Box("GunSelectionPanel", panel, Top, new Vector2(0, -92), new Vector2(660, 76), PanelColor).transform;
        box.gameObject.AddComponent<Animator>().enabled = false;
        gm._gunSelectionpanel = box.gameObject;
        Label("Title", box, Left, new Vector2(12, 0), new Vector2(150, 60), "CHOOSE\nGUN", 22, Color.white, TextAnchor.MiddleCenter, true);
        var group = box.gameObject.AddComponent<selectobjectWork>();
        for (int i = 0; i < 3; i++)
        {
            var button = Button("Gun" + (i + 1), box, Left, new Vector2(172 + i * 160, 0), new Vector2(150, 60), ShopCatalog.GunNames[i].ToUpperInvariant(), Steel,
                custom, nameof(customizationCustomForGP.changegunCar), i + 1, fontSize: 22);
            var mark = Box("Chosen", button.transform, Bottom, new Vector2(0, 4), new Vector2(110, 6), Gold).gameObject;
            group._objects.Add(mark);
            button.onClick.AddListener(() => group.activeobj(mark));
        }
    }
}
