/*
 * Builds the in-game HUD canvas and hands its widgets to the objects that update them. BuildHud
 * calls the section builders in turn; most store labels, sliders and panels in fields of gm, and
 * BuildTimer fills the Timer component. The manager, its Timer and level stats, and the car form
 * must therefore exist beforehand. Widgets shown on an event are built here and left inactive.
 * ScorePopups stands apart: FormCamera calls it to give a form's camera its own pop-up canvas.
 */
using MechShift.Game.art;
using MechShift.Game.scene_behaviours;
using MechShift.Game.session;
using static MechShift.Game.art.ui.MenuWidgets;

namespace MechShift.Game.scenes;

internal sealed partial class GamePlayScene
{
    private static readonly Color HealthRed = new(0.9f, 0.2f, 0.2f);
    private static readonly Color TimerBlue = new(0.3f, 0.7f, 1f);

    /// <summary>
    /// Later siblings are drawn over earlier ones, so the order of calls is also the layering: the
    /// objective panel covers the HUD node, and the pause button comes after both.
    /// </summary>
    private GameObject BuildHud()
    {
        var canvas = Canvas();
        var hud = Fill("HUD", canvas.transform);
        BuildScoreBox(hud.transform);
        BuildWaveCounter(hud.transform);
        BuildRaceHud(hud.transform);
        BuildObjectiveBox(hud.transform);
        BuildTimer(hud.transform);
        BuildTopRight(hud.transform);
        BuildHealth(hud.transform);
        BuildActionPanel(hud.transform);
        BuildMap(hud.transform, canvas.transform);
        BuildFeedback(hud.transform);
        BuildCityEdge(hud.transform);
        BuildTutorial(hud.transform);
        BuildCombatHud(hud.transform, canvas.GetComponent<Canvas>()!);
        BuildObjectivePanel(canvas.transform);
        // Above the objective's shade, so the mission can be paused while the objective or the get-ready count shows.
        Button("PauseButton", canvas.transform, TopRight, new Vector2(-20, -20), new Vector2(64, 64), "II", Steel, ui, nameof(UIManager.Pause), fontSize: 30);
        return canvas;
    }

    /// <summary>
    /// The coin and kill counters occupy the same spot. Each number is a child of its icon, so
    /// switching an icon on or off takes its number along, and the two must not be shown together.
    /// </summary>
    private void BuildScoreBox(Transform hud)
    {
        // Score, timer and diamonds share the top row; these widths keep them apart down to 4:3 windows.
        var box = Box("ScoreBox", hud, TopLeft, new Vector2(20, -20), new Vector2(260, 64), PanelColor).transform;
        var levelIcon = Icon("CoinIcon", box, Left, new Vector2(14, 0), new Vector2(40, 40), UiSprites.Coin).gameObject;
        gm.currencyImageLevelMode = levelIcon;
        gm.currencyText = Label("Score", levelIcon.transform, Left, new Vector2(52, 0), new Vector2(180, 44), "0", 34, Color.white, TextAnchor.MiddleLeft, true);
        var survivalIcon = Icon("KillIcon", box, Left, new Vector2(14, 0), new Vector2(40, 40), UiSprites.Star).gameObject;
        gm.currencyImageSurvivalMode = survivalIcon;
        gm.currencyTextsurvivalmode = Label("Score", survivalIcon.transform, Left, new Vector2(52, 0), new Vector2(180, 44), "0", 34, Color.white, TextAnchor.MiddleLeft, true);

        // Sits 8 below the score box, which ends at 20 + 64 = 84.
        var level = Box("LevelContainer", hud, TopLeft, new Vector2(20, -92), new Vector2(260, 64), PanelColor).transform;
        gm.LevelContainer = level.gameObject;
        Label("LevelCaption", level, TopLeft, new Vector2(14, -4), new Vector2(90, 24), "LEVEL", 18, Muted, TextAnchor.MiddleLeft);
        gm.levelnotxt1 = Label("LevelNo", level, BottomLeft, new Vector2(14, 4), new Vector2(90, 32), "1", 28, Color.white, TextAnchor.MiddleLeft, true);
        Label("TargetCaption", level, Top, new Vector2(50, -4), new Vector2(150, 24), "TARGET", 18, Muted, TextAnchor.MiddleLeft);
        gm.RequiredCoinsTxt = Label("Target", level, Bottom, new Vector2(50, 4), new Vector2(150, 32), "0", 28, Gold, TextAnchor.MiddleLeft, true);
    }

    /// <summary>
    /// The bar and clock are built even for untimed modes and then hidden with their box, so the
    /// Timer has its references in both cases. A level time of zero or less falls back to the
    /// Timer's own timeLeft.
    /// </summary>
    private void BuildTimer(Transform hud)
    {
        var box = Box("TimerBox", hud, Top, new Vector2(0, -20), new Vector2(340, 56), PanelColor).transform;
        var timer = gm.GetComponent<Timer>()!;
        timer.timeSlider = SliderBar("TimeSlider", box, Left, new Vector2(16, 0), new Vector2(200, 18), TimerBlue, false);
        // Full bar and the mission's own time until the briefing's OK starts the count.
        float seconds = gm.levelStats!.time > 0 ? gm.levelStats.time : timer.timeLeft;
        // The range is set before the value, because a slider that clamps would cut 120 seconds
        // down to its old maximum.
        timer.timeSlider.maxValue = seconds;
        timer.timeSlider.value = seconds;
        // The cast drops the fraction, so 90.7 seconds reads as 90.
        var clock = TimeText.MinutesSeconds((int)seconds);
        timer.timeText = Label("TimeText", box, Right, new Vector2(-14, 0), new Vector2(100, 44), clock, 30, Color.white, TextAnchor.MiddleRight, true);
        // Hangs under the HUD rather than the timer box, so hiding the box does not hide the
        // message.
        timer.timeUp = Flash("TimeUp", hud, "TIME UP!", Danger);
        timer.timeUp.GetComponent<setactiveFalseTime>()!.time = 4f;
        // The open modes are not timed, so they show no clock.
        box.gameObject.SetActive(!gm.levelStats!.unlimttedTime);
    }

    private void BuildTopRight(Transform hud)
    {
        // The offset of 100 clears the pause button, which spans 20 to 84 from the right edge, by
        // 16.
        var diamonds = Box("DiamondBox", hud, TopRight, new Vector2(-100, -20), new Vector2(150, 64), PanelColor).transform;
        Icon("DiamondIcon", diamonds, Left, new Vector2(10, 0), new Vector2(40, 40), UiSprites.Diamond);
        gm.Diamonds = Label("Diamonds", diamonds, Right, new Vector2(-12, 0), new Vector2(90, 44), "0", 30, Color.white, TextAnchor.MiddleRight, true);
    }

    private void BuildHealth(Transform hud)
    {
        var box = Box("HealthBox", hud, BottomLeft, new Vector2(20, 20), new Vector2(400, 64), PanelColor).transform;
        Icon("HealthIcon", box, TopLeft, new Vector2(12, -4), new Vector2(24, 24), UiSprites.Health);
        Label("HealthCaption", box, TopLeft, new Vector2(42, -4), new Vector2(200, 24), "HEALTH", 18, Muted, TextAnchor.MiddleLeft, true);
        gm.HealthSlider = SliderBar("HealthSlider", box, BottomLeft, new Vector2(14, 10), new Vector2(372, 22), HealthRed, false);

        gm._redzone = Backdrop("RedZone", hud, new Color(0.9f, 0f, 0f, 0.18f)).gameObject;
        // The tint spans the screen, so it must let presses through, and as first sibling it lies
        // behind the HUD's other widgets.
        gm._redzone.GetComponent<Image>()!.raycastTarget = false;
        gm._redzone.transform.SetAsFirstSibling();
        gm._redzone.SetActive(false);

        // Both offers sit at the same corner, so they would overlap if shown together. The first
        // one's component holds a reference to the second, which is why both are created before
        // either is wired.
        var firstOffer = Button("WatchVideo", hud, BottomLeft, new Vector2(20, 100), new Vector2(400, 56), "WATCH VIDEO: +500 HEALTH", Go, fontSize: 22).gameObject;
        var secondOffer = Button("WatchVideo1", hud, BottomLeft, new Vector2(20, 100), new Vector2(260, 48), "+500 HEALTH", Go, fontSize: 22).gameObject;
        RewardedHealth(firstOffer);
        RewardedHealth(secondOffer);
        firstOffer.AddComponent<onenableworkforwatchvideo>().otherobj = secondOffer;
        gm._watchVideo = firstOffer;
        gm._watchVideo1 = secondOffer;
        firstOffer.SetActive(false);
        secondOffer.SetActive(false);
    }

    private void BuildActionPanel(Transform hud)
    {
        // BlockFormKeysBehindDialogs finds this node by its name, so a rename has to be made there
        // as well.
        var panel = Node("ActionPanel", hud, BottomRight, new Vector2(-20, 20), new Vector2(420, 340)).transform;
        gm._panel = panel.gameObject;
        // Held like the fire key: the gun keeps shooting while it is pressed.
        var fire = Box("FireButton", panel, BottomRight, Vector2.Zero, new Vector2(150, 150), Danger);
        // Works like the controls made by Hold: pressing the graphic holds the Fire1 input, so
        // touch and key are read in the same way.
        var hold = fire.gameObject.AddComponent<OnScreenButton>();
        hold.buttonName = DesktopBindings.Fire1;
        hold.targetGraphic = fire;
        Label("Caption", fire.transform, Center, Vector2.Zero, new Vector2(140, 60), "FIRE", 32, Color.white, TextAnchor.MiddleCenter, true);
        BuildFormButtons(panel);

        // Hidden once its content is built, while the start hint below stays visible; gm holds
        // both, as _panel and extrapanel.
        panel.gameObject.SetActive(false);

        var hint = Label("StartHint", hud, Bottom, new Vector2(0, 60), new Vector2(600, 32), "Read the objective, then press START", 22, Gold);
        hint.outline = true;
        gm.extrapanel = hint.gameObject;
    }

    private void BuildFeedback(Transform hud)
    {
        gm._healthobject = Flash("HealthFeedback", hud, "+100 HEALTH", Go);
        gm._healthobject1 = Flash("RewardFeedback", hud, "+500 HEALTH", Go);
        gm.levelupobj = Flash("HalfwayPanel", hud, "HALFWAY THERE!", Gold);
        // Replaces the 1.5 seconds that Flash sets, giving this message longer to be read.
        gm.levelupobj.GetComponent<setactiveFalseTime>()!.time = 2.5f;
        // A plain label without the self-closing component that Flash adds, so it stays up until
        // other code hides it.
        gm._complete = Label("LevelCompleteEffect", hud, Center, new Vector2(0, 150), new Vector2(700, 90), "LEVEL COMPLETE!", 64, Gold, TextAnchor.MiddleCenter, true).gameObject;
        gm._complete.SetActive(false);

        var coins = Node("CoinBurst", hud, Center, new Vector2(0, -160), new Vector2(400, 60));
        var burst = coins.AddComponent<activeCoins>();
        // Coins stand at x = 20, 95, 170, 245 and 320; the last ends at 360 inside the 400-wide
        // row. They start hidden under the object that carries activeCoins.
        for (int i = 0; i < 5; i++)
            Box("Coin" + i, coins.transform, Left, new Vector2(20 + i * 75, 0), new Vector2(40, 40), Gold).gameObject.SetActive(false);
        // The caption is a sibling of the coin row, not a child, so hiding the row leaves it alone
        // and it needs its own switch.
        burst.obj = Label("CoinCaption", hud, Center, new Vector2(0, -110), new Vector2(300, 40), "+5 COINS", 28, Gold, TextAnchor.MiddleCenter, true).gameObject;
        burst.obj.SetActive(false);
        coins.SetActive(false);
        gm._coinobject = coins;
    }

    /// <summary>A short message that closes itself after a moment.</summary>
    private static GameObject Flash(string name, Transform hud, string text, Color color)
    {
        // Messages made here share one position, so two shown at the same moment overlap. A caller
        // wanting another duration sets time on the returned object's component.
        var label = Label(name, hud, Center, new Vector2(0, 60), new Vector2(600, 60), text, 40, color, TextAnchor.MiddleCenter, true);
        label.outline = true;
        label.gameObject.AddComponent<setactiveFalseTime>().time = 1.5f;
        label.gameObject.SetActive(false);
        return label.gameObject;
    }

    /// <summary>The kill and pickup pop-ups a form's camera carries: five variants, one shown per score.</summary>
    private static setactiveFalseTime ScorePopups(Transform camera)
    {
        var canvasObject = GameObject.CreateUI("PopupCanvas", camera);
        canvasObject.AddComponent<Canvas>().sortingOrder = 5;
        var popups = Fill("Popups", canvasObject.transform);
        // The controller sits on the parent of the variants: a variant becomes visible when both
        // it and this parent are active.
        var controller = popups.AddComponent<setactiveFalseTime>();
        controller.time = 1f;
        string[] texts = { "+5", "+10", "+50", "DESTROYED!", "+200" };
        foreach (var (text, i) in texts.Select((t, i) => (t, i)))
        {
            var label = Label("Popup" + i, popups.transform, Center, new Vector2(0, 150), new Vector2(500, 80), text, 56, Gold, TextAnchor.MiddleCenter, true);
            label.outline = true;
            label.gameObject.SetActive(false);
            // Added in the order of texts, so index 0 is "+5", 3 is "DESTROYED!" and 4 is "+200";
            // reordering the texts changes what an index shows.
            controller.obj.Add(label.gameObject);
        }
        popups.SetActive(false);
        return controller;
    }

    /// <summary>
    /// The coloured image becomes the slider's fillRect, so its length follows the value. With
    /// interactable false, as for health and time, neither image takes raycasts and the bar cannot
    /// be dragged.
    /// </summary>
    private static Slider SliderBar(string name, Transform parent, Vector2 anchor, Vector2 offset, Vector2 size, Color color, bool interactable)
    {
        var back = Box(name, parent, anchor, offset, size, new Color(0, 0, 0, 0.55f));
        var slider = back.gameObject.AddComponent<Slider>();
        var fill = Fill("Fill", back.transform).AddComponent<Image>();
        fill.color = color;
        fill.raycastTarget = false;
        slider.fillRect = fill.rectTransform;
        slider.interactable = interactable;
        back.raycastTarget = interactable;
        return slider;
    }
}
