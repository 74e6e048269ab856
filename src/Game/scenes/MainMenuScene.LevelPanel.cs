/*
 * Builds the two screens for choosing a level: a paged grid and a city map with one stop per
 * level. Both send the one-based level number to MainMenuScript._selectThelevel and leave their
 * widgets in menu fields, from which the menu can show progress. LevelEntry makes one grid cell,
 * and MapStop gives the coordinates that roads, stops and marker share, so the route stays aligned
 * when the spacing changes. Button names matter, because AddShortcuts looks up the back and page
 * buttons by path.
 */
using System.Globalization;
using MechShift.Game.art;
using MechShift.Game.menu;
using MechShift.Game.scene_behaviours;
using static MechShift.Game.art.ui.MenuWidgets;

namespace MechShift.Game.scenes;

public static partial class MainMenuScene
{
    /// <summary>
    /// Sets both the grid's width and the wrapping of entries in LevelEntry.
    /// </summary>
    private const int LevelColumns = 5;

    /// <summary>Forty level entries over two pages of a 5×4 grid, with page buttons, the map and the gun screen.</summary>
    private static GameObject BuildLevelPanel(MainMenuScript menu, Transform canvas)
    {
        var panel = Backdrop("LevelPanel", canvas, new Color(0.02f, 0.03f, 0.06f, 0.86f)).transform;
        BackButton(panel, menu, nameof(MainMenuScript.backTogunselection));
        Heading(panel, "SELECT LEVEL");
        var tools = GameObject.CreateUI("Tools", panel).transform;
        // Above the banner's band along the bottom edge.
        ((RectTransform)tools).Place(BottomLeft, BottomRight, Bottom, new Vector2(0, 70), new Vector2(-48, 56));
        // Swap gets lambdas, not panels, so the fields can be read at the click and may be
        // assigned after this method returns.
        Button("Map", tools, Left, Vector2.Zero, new Vector2(160, 56), "MAP", Steel).onClick.AddListener(Swap(() => menu.LevelSelection, () => menu.MapSelection));
        var guns = Button("Guns", tools, Right, Vector2.Zero, new Vector2(160, 56), "GUNS", Steel);
        guns.onClick.AddListener(Swap(() => menu.LevelSelection, () => menu.GunSelection));
        // A second listener beside the swap: opening the gun screen from here also has to call
        // rotateGun.
        guns.onClick.AddPersistent(menu, nameof(MainMenuScript.rotateGun));

        // Cells are 176 by 124, so five columns and four rows make 880 by 496.
        var levels = Node("Levels", panel, Center, new Vector2(0, 12), new Vector2(LevelColumns * 176, 4 * 124)).transform;
        menu._Levels = levels.gameObject;
        var page1 = new List<GameObject>();
        var page2 = new List<GameObject>();
        // Both pages share one parent and the same cell positions, so entries of only one page may
        // be active at a time.
        for (int k = 0; k < MenuCatalog.LevelCount; k++)
            (k < MenuCatalog.LevelsPerPage ? page1 : page2).Add(LevelEntry(levels, menu, k));

        // The page captions join the page arrays, so they are shown and hidden together with their
        // entries.
        page1.Add(Label("Page1", panel, Bottom, new Vector2(0, 78), new Vector2(200, 40), "PAGE 1 / 2", 24, Muted).gameObject);
        page2.Add(Label("Page2", panel, Bottom, new Vector2(0, 78), new Vector2(200, 40), "PAGE 2 / 2", 24, Muted).gameObject);
        menu.levelSelectionPanelPos1 = page1.ToArray();
        menu.levelSelectionPanelPos2 = page2.ToArray();
        menu._nextButtonForLevels = Button("NextPage", panel, Bottom, new Vector2(150, 70), new Vector2(80, 56), ">", Steel, menu, nameof(MainMenuScript._nextLevels), fontSize: 44).gameObject;
        menu._previousButtonForLevels = Button("PreviousPage", panel, Bottom, new Vector2(-150, 70), new Vector2(80, 56), "<", Steel, menu, nameof(MainMenuScript._previousLevels), fontSize: 44).gameObject;
        // The panel starts on page one, where there is nothing to go back to.
        foreach (var o in page2) o.SetActive(false);
        menu._previousButtonForLevels.SetActive(false);
        return panel.gameObject;
    }

    /// <summary>Entry k (level k + 1): child 0 its number, child 1 the highest-level marker, child 2 its caption, child 3 its lock.</summary>
    private static GameObject LevelEntry(Transform levels, MainMenuScript menu, int k)
    {
        // The index within the page: entry 27 with twenty a page has slot 7, the same cell as
        // entry 7.
        int slot = k % MenuCatalog.LevelsPerPage;
        // Slot 7 is column 2, row 1, which gives (360, -131). The 8 and 7 centre a 160 by 110
        // button in its 176 by 124 cell.
        var offset = new Vector2(slot % LevelColumns * 176 + 8, -(slot / LevelColumns) * 124 - 7);
        int level = k + 1;
        var entry = Button("Level" + level.ToString(CultureInfo.InvariantCulture), levels, TopLeft, offset, new Vector2(160, 110), "", Steel,
            menu, nameof(MainMenuScript._selectThelevel), level).gameObject;
        var pulse = entry.AddComponent<_tweenControllerForUi>();
        (pulse._type, pulse._vec3, pulse.speed_time) = (_tweenControllerForUi.type.ScaleTo, new Vector3(1.05f, 1.05f, 1f), 0.8f);
        (pulse.easetype, pulse.looptypes, pulse.ignoretimescale) = (EaseType.easeInOutSine, LoopType.pingPong, true);
        var t = entry.transform;
        // The child indices in the summary come from the creation order here, so a new part
        // belongs after the lock.
        Label("Number", t, Center, new Vector2(0, 4), new Vector2(140, 64), level.ToString(CultureInfo.InvariantCulture), 50, Color.white, TextAnchor.MiddleCenter, true);
        var marker = Box("Marker", t, Bottom, Vector2.Zero, new Vector2(160, 28), Gold);
        marker.raycastTarget = false;
        Label("Text", marker.transform, Center, Vector2.Zero, new Vector2(150, 26), "NEXT", 18, new Color(0.1f, 0.08f, 0f), TextAnchor.MiddleCenter, true);
        Label("Caption", t, Top, new Vector2(0, -4), new Vector2(150, 22), "LEVEL", 16, Muted);
        var lockIcon = Box("Lock", t, Center, Vector2.Zero, new Vector2(160, 110), new Color(0, 0, 0, 0.5f));
        // The shade covers the whole button but lets the pointer through, so the lock is only a
        // picture and does not stop a click by itself.
        lockIcon.raycastTarget = false;
        Icon("Padlock", lockIcon.transform, TopRight, new Vector2(-6, -6), new Vector2(30, 30), UiSprites.Lock);
        Label("Locked", lockIcon.transform, Bottom, new Vector2(0, 4), new Vector2(150, 24), "LOCKED", 16, Danger, TextAnchor.MiddleCenter, true);
        return entry;
    }

    /// <summary>The city map: a winding route with one stop per level and a halo on the highest open one.</summary>
    private static GameObject BuildMapPanel(MainMenuScript menu, Transform canvas)
    {
        var panel = Backdrop("MapPanel", canvas, new Color(0.02f, 0.03f, 0.06f, 0.86f)).transform;
        BackButton(panel).onClick.AddListener(Swap(() => menu.MapSelection, () => menu.LevelSelection));
        Heading(panel, "CITY MAP");
        var map = Box("Map", panel, Center, new Vector2(0, 10), new Vector2(920, 480), new Color(0.1f, 0.14f, 0.18f)).transform;
        Label("District", map, TopLeft, new Vector2(20, -10), new Vector2(400, 34), "DOWNTOWN", 22, Muted, TextAnchor.MiddleLeft, true);
        var road = new Color(0.3f, 0.34f, 0.4f);
        for (int row = 0; row < MapRows; row++)
        {
            // The road is 8 thick, so shifting its corner by 4 centres it on the stops. It runs
            // from x = 60 to 860, 4 past the first and last stop.
            var start = MapStop(0, row);
            Box("Road" + row, map, TopLeft, new Vector2(start.X - 4, start.Y + 4), new Vector2(MapColumnStep * 9 + 8, 8), road).raycastTarget = false;
            // The last row has no row below to join.
            if (row == MapRows - 1) continue;
            // Even rows run to the right and turn at column 9; odd rows run to the left and turn
            // at column 0.
            var turn = MapStop(row % 2 == 0 ? 9 : 0, row);
            // The extra 8 in height carries the turn through the full thickness of both roads,
            // leaving no notch at the corners.
            Box("Turn" + row, map, TopLeft, new Vector2(turn.X - 4, turn.Y + 4), new Vector2(8, MapRowStep + 8), road).raycastTarget = false;
        }

        var marker = Icon("You", map, TopLeft, MapStop(0, 0), new Vector2(54, 54), UiSprites.RoundButton);
        marker.color = Accent;
        // MapStop gives the middle of a stop, so the marker and the stops need a centred pivot to
        // line up despite their different sizes.
        marker.rectTransform!.pivot = Center;
        menu._container = marker.gameObject;

        var stops = new Transform[MenuCatalog.LevelCount];
        var buttons = new Button?[stops.Length];
        for (int k = 0; k < stops.Length; k++)
        {
            // Ten stops a row, rows alternating direction, so the route snakes down the map.
            int row = k / 10, col = row % 2 == 0 ? k % 10 : 9 - k % 10;
            string number = (k + 1).ToString(CultureInfo.InvariantCulture);
            // Index 13 is row 1, column 9 - 3 = 6, so level 14 sits at (592, -188).
            var stop = Button("Stop" + number, map, TopLeft, MapStop(col, row), new Vector2(36, 36), number, Steel, menu, nameof(MainMenuScript._selectThelevel), k + 1, fontSize: 16);
            stop.gameObject.rectTransform!.pivot = Center;
            ((Image)stop.targetGraphic!).sprite = UiSprites.RoundButton;
            stops[k] = stop.transform;
            buttons[k] = stop;
        }
        // Done stops green, the next one gold, locked ones dark; the marker rides on the next.
        (menu.mapStops, menu.mapDoneColor, menu.mapNextColor, menu.mapLockedColor) = (buttons, Go, Gold, new Color(0.16f, 0.18f, 0.22f));
        // Runs whenever the panel is enabled, so the stops are coloured for the current progress
        // and not for that at build time.
        panel.gameObject.AddComponent<EnableDisableEvents>().OnObjectEnable.AddPersistent(menu, nameof(MainMenuScript.showMapStops));
        // The stops were created after the marker and would otherwise draw over it.
        marker.transform.SetAsLastSibling();
        menu._containerPositionsMove = stops;
        // The click carries two listeners: selectcity with 1, then playNextLevel, added below.
        var play = Button("Downtown", panel, Bottom, new Vector2(0, 66), new Vector2(360, 62), "PLAY DOWNTOWN", Go, menu, nameof(MainMenuScript.selectcity), 1);
        play.onClick.AddPersistent(menu, nameof(MainMenuScript.playNextLevel));
        return panel.gameObject;
    }

    /// <summary>
    /// Four rows of ten stops fit the forty levels. The roads follow this number but the stops
    /// follow LevelCount, so the two must change together.
    /// </summary>
    private const int MapRows = 4;
    /// <summary>
    /// Nine steps of 88 plus the left margin of 64 put the last column at 856, leaving 64 on the
    /// right of the 920-wide map.
    /// </summary>
    private const float MapColumnStep = 88, MapRowStep = 110;

    /// <summary>Where the stop of a column and row sits on the map, from its upper left corner.</summary>
    private static Vector2 MapStop(int column, int row) => new(64 + column * MapColumnStep, -78 - row * MapRowStep);
}
