using System.Globalization;
using MechShift.Game.art;
using MechShift.Game.menu;
using MechShift.Game.scene_behaviours;
using static MechShift.Game.scenes.MenuWidgets;

namespace MechShift.Game.scenes;

public static partial class MainMenuScene
{
    private const int LevelColumns = 5;

    /// <summary>Forty level entries over two pages of a 5×4 grid, with page buttons, the map and the gun screen.</summary>
    private static GameObject BuildLevelPanel(MainMenuScript menu, Transform canvas)
    {
        var panel = Backdrop("LevelPanel", canvas, new Color(0.02f, 0.03f, 0.06f, 0.7f)).transform;
        BackButton(panel, menu, nameof(MainMenuScript.backTogunselection));
        Heading(panel, "SELECT LEVEL");
        var tools = Node("Tools", panel, TopRight, new Vector2(-270, -16), new Vector2(340, 56)).transform;
        Button("Map", tools, Left, Vector2.Zero, new Vector2(160, 56), "MAP", Steel).onClick.AddListener(Swap(() => menu.LevelSelection, () => menu.MapSelection));
        var guns = Button("Guns", tools, Right, Vector2.Zero, new Vector2(160, 56), "GUNS", Steel);
        guns.onClick.AddListener(Swap(() => menu.LevelSelection, () => menu.GunSelection));
        guns.onClick.AddPersistent(menu, nameof(MainMenuScript.rotateGun));

        var levels = Node("Levels", panel, Center, new Vector2(0, -10), new Vector2(LevelColumns * 176, 4 * 124)).transform;
        menu._Levels = levels.gameObject;
        var page1 = new List<GameObject>();
        var page2 = new List<GameObject>();
        for (int k = 0; k < MenuCatalog.LevelCount; k++)
            (k < MenuCatalog.LevelsPerPage ? page1 : page2).Add(LevelEntry(levels, menu, k));

        page1.Add(Label("Page1", panel, Bottom, new Vector2(0, 40), new Vector2(200, 40), "PAGE 1 / 2", 24, Muted).gameObject);
        page2.Add(Label("Page2", panel, Bottom, new Vector2(0, 40), new Vector2(200, 40), "PAGE 2 / 2", 24, Muted).gameObject);
        menu.levelSelectionPanelPos1 = page1.ToArray();
        menu.levelSelectionPanelPos2 = page2.ToArray();
        menu._nextButtonForLevels = Button("NextPage", panel, Right, new Vector2(-30, -10), new Vector2(80, 120), ">", Steel, menu, nameof(MainMenuScript._nextLevels), fontSize: 56).gameObject;
        menu._previousButtonForLevels = Button("PreviousPage", panel, Left, new Vector2(30, -10), new Vector2(80, 120), "<", Steel, menu, nameof(MainMenuScript._previousLevels), fontSize: 56).gameObject;
        foreach (var o in page2) o.SetActive(false);
        menu._previousButtonForLevels.SetActive(false);
        return panel.gameObject;
    }

    /// <summary>Entry k (level k + 1): child 0 its number, child 1 the highest-level marker, child 2 its caption, child 3 its lock.</summary>
    private static GameObject LevelEntry(Transform levels, MainMenuScript menu, int k)
    {
        int slot = k % MenuCatalog.LevelsPerPage;
        var offset = new Vector2(slot % LevelColumns * 176 + 8, -(slot / LevelColumns) * 124 - 7);
        int level = k + 1;
        var entry = Button("Level" + level.ToString(CultureInfo.InvariantCulture), levels, TopLeft, offset, new Vector2(160, 110), "", Steel,
            menu, nameof(MainMenuScript._selectThelevel), level).gameObject;
        var pulse = entry.AddComponent<_tweenControllerForUi>();
        (pulse._type, pulse._vec3, pulse.speed_time) = (_tweenControllerForUi.type.ScaleTo, new Vector3(1.05f, 1.05f, 1f), 0.8f);
        (pulse.easetype, pulse.looptypes, pulse.ignoretimescale) = (EaseType.easeInOutSine, LoopType.pingPong, true);
        var t = entry.transform;
        Label("Number", t, Center, new Vector2(0, 10), new Vector2(140, 70), level.ToString(CultureInfo.InvariantCulture), 50, Color.white, TextAnchor.MiddleCenter, true);
        var marker = Box("Marker", t, Bottom, Vector2.Zero, new Vector2(160, 28), Gold);
        marker.raycastTarget = false;
        Label("Text", marker.transform, Center, Vector2.Zero, new Vector2(150, 26), "NEXT", 18, new Color(0.1f, 0.08f, 0f), TextAnchor.MiddleCenter, true);
        Label("Caption", t, Top, new Vector2(0, -4), new Vector2(150, 22), "LEVEL", 16, Muted);
        var lockIcon = Box("Lock", t, Center, Vector2.Zero, new Vector2(160, 110), new Color(0, 0, 0, 0.62f));
        lockIcon.raycastTarget = false;
        Icon("Padlock", lockIcon.transform, Center, new Vector2(0, 8), new Vector2(48, 48), UiSprites.Lock);
        Label("Locked", lockIcon.transform, Bottom, new Vector2(0, 6), new Vector2(150, 26), "LOCKED", 16, Danger, TextAnchor.MiddleCenter, true);
        return entry;
    }

    /// <summary>The city map: a route of one stop per level with the marker on the highest open one.</summary>
    private static GameObject BuildMapPanel(MainMenuScript menu, Transform canvas)
    {
        var panel = Backdrop("MapPanel", canvas, new Color(0.02f, 0.03f, 0.06f, 0.8f)).transform;
        BackButton(panel).onClick.AddListener(Swap(() => menu.MapSelection, () => menu.LevelSelection));
        Heading(panel, "CITY MAP");
        var map = Box("Map", panel, Center, new Vector2(0, -10), new Vector2(1000, 500), new Color(0.12f, 0.16f, 0.2f)).transform;
        var stops = new Transform[MenuCatalog.LevelCount];
        for (int k = 0; k < stops.Length; k++)
        {
            // A winding route: ten stops a row, rows alternating direction.
            int row = k / 10, col = row % 2 == 0 ? k % 10 : 9 - k % 10;
            var stop = Box("Stop" + (k + 1).ToString(CultureInfo.InvariantCulture), map, TopLeft, new Vector2(70 + col * 96, -70 - row * 118), new Vector2(26, 26), Steel);
            stop.raycastTarget = false;
            stop.rectTransform!.pivot = Center;
            stops[k] = stop.transform;
        }
        menu._containerPositionsMove = stops;
        var marker = Box("You", map, TopLeft, new Vector2(70, -70), new Vector2(40, 40), Accent);
        marker.raycastTarget = false;
        marker.rectTransform!.pivot = Center;
        menu._container = marker.gameObject;
        Button("Downtown", panel, Bottom, new Vector2(0, 24), new Vector2(360, 62), "PLAY DOWNTOWN", Go, menu, nameof(MainMenuScript.selectcity), 1);
        return panel.gameObject;
    }
}
