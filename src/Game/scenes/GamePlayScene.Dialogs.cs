using MechShift.Game.art;
using MechShift.Game.options;
using MechShift.Game.save;
using MechShift.Game.scene_behaviours;
using MechShift.Game.session;
using static MechShift.Game.art.ui.MenuWidgets;

namespace MechShift.Game.scenes;

internal sealed partial class GamePlayScene
{
    private void BuildDialogs(Transform canvas)
    {
        BuildAdController();
        var layer = Fill("Dialogs", canvas);
        ui.Controls = new[] { gm._panel };
        BuildPauseDialog(layer.transform);
        BuildWinDialog(layer.transform);
        BuildLoseDialog(layer.transform);
        BuildRaceResult(layer.transform);
        BuildLoadingDialog(layer.transform);
        BuildSettings(layer.transform);
    }

    /// <summary>The pause key: pauses a running level and resumes a paused one.</summary>
    private static void AddPauseKey(GameObject uiRoot)
    {
        var key = uiRoot.AddComponent<InputTrigger>();
        (key.kind, key.inputs) = (InputTriggerKind.Toggle, new[] { DesktopBindings.Pause });
        static bool paused() => UIManager.instance != null && UIManager.instance.PauseDialouge != null && UIManager.instance.PauseDialouge.activeSelf;
        // The options screen takes the key for its own back step; a level not under way does not pause.
        key.when = () => UIManager.instance != null && GameManager.instance != null && !OptionsMenu.anyOpen()
            && (paused() || GameManager.instance.uiActive);
        key.isOn = paused;
        key.onPress.AddListener(() => UIManager.instance!.Pause());
        // The key closes only the topmost thing: the settings over the pause dialog go first.
        key.onRelease.AddListener(() =>
        {
            if (Object.FindObjectOfType<gamesettings>().Alive() is { } settings) settings._disableSettings();
            else UIManager.instance!.Resume();
        });
    }

    private void BuildPauseDialog(Transform layer)
    {
        var (root, box, staging) = StagedDialog(layer, "PauseDialog", "PAUSED");
        ui.PauseDialouge = root;
        staging.ispause = true;
        // Nothing sits between the title and the buttons here, so the column moves up toward the title.
        var buttons = ButtonColumn(box, 10, ("Resume", "RESUME", Go, nameof(UIManager.Resume)),
            ("Restart", "RESTART", Steel, nameof(UIManager.Restart)),
            ("Menu", "MAIN MENU", Steel, nameof(UIManager.Menu)));
        // The buttons are staged one by one and so appear in turn. The settings button is added
        // afterwards and left out of the staging, so it is visible as soon as the dialog is.
        Stage(staging, box, buttons);
        var settingsButton = Button("Settings", box, Bottom, new Vector2(0, 20), new Vector2(260, 56), "SETTINGS", Steel, fontSize: 24);
        // The settings field is still unset at this point, because BuildSettings runs later. The
        // lambda reads it only on a click, when the panel exists.
        settingsButton.onClick.AddListener(() => settings.gameObject.SetActive(true));
    }

    private void BuildWinDialog(Transform layer)
    {
        var (root, box, staging) = StagedDialog(layer, "WinDialog", "LEVEL COMPLETE");
        ui.WinDialouge = root;
        staging._complete = true;
        var coins = Label("Coins", box, Top, new Vector2(0, -100), new Vector2(560, 40), "+500 BONUS COINS", 28, Gold, TextAnchor.MiddleCenter, true);
        // Caption and number meet at the centre with a small gap, whatever the total's width.
        Label("TotalCaption", coins.transform, Bottom, new Vector2(-106, -38), new Vector2(200, 34), "TOTAL COINS", 22, Muted, TextAnchor.MiddleRight);
        // The caption's right edge is at -106 + 100 = -6 and the number's left edge at 86 - 80 =
        // 6, a gap of 12. Both are children of the coins label, so staging that one label hides
        // and reveals all three.
        gm.TotalcurrencyText = Label("TotalCoins", coins.transform, Bottom, new Vector2(86, -38), new Vector2(160, 34), "", 26, Color.white, TextAnchor.MiddleLeft, true);
        var buttons = ButtonColumn(box, -60, ("Next", "NEXT LEVEL", Go, nameof(UIManager.NextLevel)),
            ("Restart", "RESTART", Steel, nameof(UIManager.Restart)),
            ("Home", "MAIN MENU", Steel, nameof(UIManager.Menu)));
        // The indexes follow the order of the entries above, so reordering the column means
        // changing these lines and the markers too.
        ui.Next = buttons[0];
        ui.restart = buttons[1].transform;
        ui.home = buttons[2].transform;
        // Each marker is one slot above its button: Restart's is where Next stands and Home's is
        // where Restart stands. That lets the two close the gap when Next is not offered.
        ui.restartPos = Marker(box, "RestartPos", buttons[0].transform.position);
        ui.homePos = Marker(box, "HomePos", buttons[1].transform.position);
        PanelAd(root, buttons);
        // The buttons appear as one row, so a Next hidden after the last level stays hidden.
        Stage(staging, box, coins.gameObject, buttons[0].transform.parent!.gameObject);

        staging._level1 = RobotOffer(box, 1);
        staging._level3 = RobotOffer(box, 3);
        staging._level5 = RobotOffer(box, 4);
    }

    /// <summary>A level's reward on the win screen: a robot to take for free, and in its place once taken, what was taken.</summary>
    private GameObject RobotOffer(Transform box, int robot)
    {
        var suffix = robot.ToString(System.Globalization.CultureInfo.InvariantCulture);
        var offer = Button("RobotOffer" + suffix, box, Bottom, new Vector2(0, 20), new Vector2(320, 60), "FREE NEW ROBOT: TAKE IT!", Accent, fontSize: 22);
        var taken = Label("RobotTaken" + suffix, box, Bottom, new Vector2(0, 20), new Vector2(560, 60),
            RobotSkins.All[robot].Name.ToUpperInvariant() + " IS YOURS AND EQUIPPED", 24, Gold, TextAnchor.MiddleCenter, true).gameObject;
        taken.SetActive(false);
        offer.onClick.AddPersistent(gm, nameof(GameManager.unlocknewrobot), robot);
        offer.onClick.AddListener(() =>
        {
            offer.gameObject.SetActive(false);
            taken.SetActive(true);
        });
        offer.gameObject.SetActive(false);
        return offer.gameObject;
    }

    private void BuildLoseDialog(Transform layer)
    {
        var (root, box, staging) = StagedDialog(layer, "LoseDialog", "MISSION FAILED");
        ui.LoseDialouge = root;
        var survival = Node("SurvivalItems", box, Top, new Vector2(0, -100), new Vector2(560, 80));
        Label("Caption", survival.transform, Top, Vector2.Zero, new Vector2(560, 34), "YOU SURVIVED", 24, Muted, TextAnchor.MiddleCenter, true);
        gm.timedetails = Label("Time", survival.transform, Bottom, Vector2.Zero, new Vector2(560, 44), "00 : 00", 36, Gold, TextAnchor.MiddleCenter, true);
        ui.survivalModeItems = survival;
        ui.survivalRecord = Label("Record", survival.transform, Bottom, new Vector2(0, -40), new Vector2(560, 34), "", 22, Color.white, TextAnchor.MiddleCenter, true);
        ui.levelfailedobject = Label("LevelFailed", box, Top, new Vector2(0, -120), new Vector2(560, 40), "Your robot was destroyed.", 26, Muted).gameObject;
        var buttons = ButtonColumn(box, -60, ("Restart", "TRY AGAIN", Go, nameof(UIManager.TryAgain)),
            ("Home", "MAIN MENU", Steel, nameof(UIManager.Menu)));
        PanelAd(root, buttons);
        Stage(staging, box, buttons[0].transform.parent!.gameObject);
    }

    private void BuildLoadingDialog(Transform layer)
    {
        // A plain Dialog without staging: the title and the progress bar are there as soon as it
        // is shown, with no reveal to wait for.
        var (root, box) = Dialog("LoadingDialog", layer, new Vector2(520, 200), "LOADING...");
        ui.LoadingDialouge = root;
        ui.loadingProgress = SliderBar("Progress", box, Bottom, new Vector2(0, 40), new Vector2(440, 26), Accent, false);
    }

    private void BuildSettings(Transform layer)
    {
        settings = SettingsPanel.Build(layer);
        // The slider belongs to the panel built on the line before, so the two lines cannot be
        // swapped.
        gm.SenstivityVol = settings.SenstivityVol;
    }

    /// <summary>The dialog's title: the element its staging shows first; it pulses gently, paused or not.</summary>
    /// <summary>A level-end or pause dialog whose heading and contents <see cref="banerWork"/> reveals in turn.</summary>
    private static (GameObject root, Transform box, banerWork staging) StagedDialog(Transform layer, string name, string heading)
    {
        // The built-in title is left empty because the heading is a separate object, which the
        // staging can hide, move and reveal by itself.
        var (root, box) = Dialog(name, layer, DialogSize, "");
        var staging = root.AddComponent<banerWork>();
        staging.obj = Heading(box, heading);
        staging.objpos = Anchor(box, "HeadingPos", staging.obj);
        return (root, box, staging);
    }

    private static GameObject Heading(Transform box, string text)
    {
        var label = Label("Heading", box, Top, new Vector2(0, -24), new Vector2(560, 60), text, 44, Gold, TextAnchor.MiddleCenter, true);
        var pulse = label.gameObject.AddComponent<_tweenControllerForUi>();
        pulse._type = _tweenControllerForUi.type.ScaleTo;
        pulse._transformType = _tweenControllerForUi.transformType.vector3;
        pulse._vec3 = new Vector3(1.08f, 1.08f, 1f);
        // The heading grows by 8 percent in 0.8 seconds and shrinks back in the same time, so one
        // full pulse takes 1.6 seconds.
        pulse.speed_time = 0.8f;
        pulse.easetype = EaseType.easeInOutSine;
        pulse.looptypes = LoopType.pingPong;
        pulse.ignoretimescale = true;
        label.gameObject.SetActive(false);
        return label.gameObject;
    }

    /// <summary>The dialog's buttons in a column below its text, centred <paramref name="centreY"/> above the box's centre.</summary>
    private GameObject[] ButtonColumn(Transform box, float centreY, params (string name, string caption, Color color, string method)[] buttons)
    {
        var column = Node("Buttons", box, Center, new Vector2(0, centreY), new Vector2(300, 74 * buttons.Length)).transform;
        var made = new GameObject[buttons.Length];
        for (int i = 0; i < buttons.Length; i++)
        {
            var (name, caption, color, method) = buttons[i];
            var button = Button(name, column, Top, new Vector2(0, -i * 74), new Vector2(300, 62), caption, color, ui, method, fontSize: 26);
            // The first is the dialog's main action (RESUME, NEXT LEVEL, TRY AGAIN): the keyboard's focus starts there.
            button.focusFirst = i == 0;
            made[i] = button.gameObject;
        }
        return made;
    }

    /// <summary>Hands elements to the dialog's staging, which reveals them in order, each with its rest marker.</summary>
    private static void Stage(banerWork staging, Transform box, params GameObject[] elements)
    {
        foreach (var element in elements)
        {
            // The two lists run in parallel: the marker at an index belongs to the element at the
            // same index, so they must always grow together.
            staging.otherObjects.Add(element);
            staging._otherObjectsPos.Add(Anchor(box, element.name + "Pos", element));
            element.SetActive(false);
        }
    }

    /// <summary>A rest-position marker where <paramref name="element"/> was placed.</summary>
    private static GameObject Anchor(Transform box, string name, GameObject element)
        => Marker(box, name, element.transform.position).gameObject;

    private static Transform Marker(Transform box, string name, Vector3 position)
    {
        var marker = GameObject.CreateUI(name, box);
        // The world position is copied, not the local one, because the marker's parent is the box
        // while the element may sit deeper, as the buttons do in their column.
        marker.transform.position = position;
        return marker.transform;
    }
}
