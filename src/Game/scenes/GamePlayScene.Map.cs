using MechShift.Game.art;
using MechShift.Game.scene_behaviours;
using MechShift.Game.session;
using MechShift.Game.session.objectives;
using static MechShift.Game.art.ui.MenuWidgets;

namespace MechShift.Game.scenes;

internal sealed partial class GamePlayScene
{
    private static readonly Color ObjectiveGold = new(1f, 0.82f, 0.1f), PlayerBlue = new(0.2f, 0.71f, 1f);

    /// <summary>
    /// The minimap (the city's picture with traffic, enemies, the goal and the player's arrow), the big map that
    /// takes the whole screen in the HUD's place with the same marks, and the on-screen pointer to the goal.
    /// </summary>
    private void BuildMap(Transform hud, Transform canvas)
    {
        var panel = Box("MapPanel", hud, TopRight, new Vector2(-20, -100), new Vector2(180, 180), PanelColor).transform;
        gm._panel1 = panel.gameObject;
        var images = panel.gameObject.AddComponent<activemapimage>();
        images.map1 = Box("MapGround", panel, Center, Vector2.Zero, new Vector2(164, 164), Color.white);
        images.map1.sprite = Sprite.Create(MinimapPicture(images.map1));
        BuildMapTraffic(panel);
        var cityHalf = new Vector2(city.bounds.size.X / 2, city.bounds.size.Z / 2);
        MapEnemies(panel, new Vector2(164, 164), 8, null, null).worldHalfSize = cityHalf;
        MapGoal(panel, 18, null, null).worldHalfSize = cityHalf;
        var player = MapPlayer(panel, 22, null, null);
        player.worldHalfSize = cityHalf;
        images.map2 = player.GetComponent<Image>();
        images.enableimages(false);
        panel.gameObject.SetActive(false);

        BuildBigMap(hud, canvas, panel);
        BuildObjectivePointer(hud, canvas.GetComponent<Canvas>()!);
    }

    private void BuildBigMap(Transform hud, Transform canvas, Transform minimap)
    {
        var holder = new GameObject("GameUI").AddComponent<GameUI>();
        var camera = new GameObject("BigMapCamera").AddComponent<Camera>();
        camera.orthographic = true;
        camera.orthographicSize = 120f;
        camera.depth = 20;
        camera.transform.SetPositionAndRotation(new Vector3(0, 200, 0), Rotation.Euler(90, 0, 0));
        holder.mapUI.bigMapView = camera;

        // Beside the HUD, not in it: the HUD is hidden while the big map shows.
        var bigMap = Node("BigMap", canvas, Center, Vector2.Zero, new Vector2(1280, 720));
        bigMap.rectTransform!.Stretch();
        var area = bigMap.rectTransform;
        ((RectTransform)MapEnemies(bigMap.transform, Vector2.Zero, 14, camera, area).transform).Stretch();
        MapGoal(bigMap.transform, 34, camera, area);
        MapPlayer(bigMap.transform, 44, camera, area);
        Label("Legend", bigMap.transform, Top, new Vector2(0, -150), new Vector2(900, 34),
            "<color=#33b5ff>ARROW: YOU</color>     <color=#ffd11a>STAR: OBJECTIVE</color>     <color=#ff4d4d>RED: ENEMIES</color>", 24, Color.white, TextAnchor.MiddleCenter, true).outline = true;
        // Left middle and top centre, clear of the banner at the bottom.
        Button("ZoomOut", bigMap.transform, Left, new Vector2(20, 40), new Vector2(64, 64), "-", Steel, holder, nameof(GameUI.MapSize), 20f, 34);
        Button("ZoomIn", bigMap.transform, Left, new Vector2(20, -40), new Vector2(64, 64), "+", Steel, holder, nameof(GameUI.MapSize), -20f, 34);
        var close = Button("CloseMap", bigMap.transform, Top, new Vector2(0, -90), new Vector2(160, 56), "CLOSE", Danger, fontSize: 22);
        close.onClick.AddListener(() => showBigMap(hud.gameObject, bigMap, camera, false));
        close.gameObject.AddComponent<InputTrigger>().inputs = new[] { DesktopBindings.Map };
        var open = Button("MapButton", minimap, Bottom, new Vector2(0, -50), new Vector2(120, 40), "BIG MAP", Steel, fontSize: 18);
        open.onClick.AddListener(() => showBigMap(hud.gameObject, bigMap, camera, true));
        open.gameObject.AddComponent<InputTrigger>().inputs = new[] { DesktopBindings.Map };
        showBigMap(hud.gameObject, bigMap, camera, false);
    }

    private static MapEnemyMarkers MapEnemies(Transform map, Vector2 size, float dotSize, Camera? view, RectTransform? area)
    {
        var enemies = Node("MapEnemies", map, Center, Vector2.Zero, size).AddComponent<MapEnemyMarkers>();
        (enemies.view, enemies.map) = (view, area);
        for (int i = 0; i < 32; i++)
        {
            var dot = Box("Enemy" + i, enemies.transform, Center, Vector2.Zero, new Vector2(dotSize, dotSize), Danger);
            dot.raycastTarget = false;
            dot.gameObject.SetActive(false);
            enemies.dots.Add(dot.rectTransform!);
        }
        return enemies;
    }

    private static MapObjectiveMarker MapGoal(Transform map, float size, Camera? view, RectTransform? area)
    {
        var star = Icon("MapObjective", map, Center, Vector2.Zero, new Vector2(size, size), UiSprites.Star);
        (star.color, star.raycastTarget, star.enabled) = (ObjectiveGold, false, false);
        var marker = star.gameObject.AddComponent<MapObjectiveMarker>();
        (marker.picture, marker.view, marker.map) = (star, view, area);
        return marker;
    }

    /// <summary>The player's arrow, pointing the way the form faces.</summary>
    private static MapPlayerMarker MapPlayer(Transform map, float size, Camera? view, RectTransform? area)
    {
        var arrow = Icon("MapPlayer", map, Center, Vector2.Zero, new Vector2(size, size), UiSprites.Arrow);
        (arrow.color, arrow.raycastTarget) = (PlayerBlue, false);
        var marker = arrow.gameObject.AddComponent<MapPlayerMarker>();
        // The arrow's picture points right, a quarter turn clockwise from up.
        (marker.pictureHeading, marker.view, marker.map) = (-90f, view, area);
        return marker;
    }

    /// <summary>The pointer to the current goal with its distance, over the play view.</summary>
    private void BuildObjectivePointer(Transform hud, Canvas canvas)
    {
        if (gm.objectives == null && race == null) return;
        var layer = Fill("ObjectivePointer", hud);
        var pointer = layer.AddComponent<ObjectiveMarker>();
        pointer.canvas = canvas;
        pointer.arrow = Mark("ObjectiveArrow", layer.transform, UiSprites.Arrow, 44f);
        pointer.arrow.color = ObjectiveGold;
        var distance = Label("ObjectiveDistance", layer.transform, BottomLeft, Vector2.Zero, new Vector2(140, 30), "", 24, ObjectiveGold, TextAnchor.MiddleCenter, true);
        distance.outline = true;
        distance.rectTransform!.Place(Vector2.Zero, Vector2.Zero, new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(140, 30));
        distance.enabled = false;
        pointer.distance = distance;
    }

    /// <summary>A camera high over the city's middle that draws the whole city, seen from above, for the minimap.</summary>
    private RenderTexture MinimapPicture(Graphic display)
    {
        var picture = new RenderTexture(256, 256, "Minimap");
        var cam = new GameObject("MinimapCamera").AddComponent<Camera>();
        cam.orthographic = true;
        cam.orthographicSize = Math.Max(city.bounds.size.X, city.bounds.size.Z) / 2;
        cam.targetTexture = picture;
        cam.clearFlags = CameraClearFlags.SolidColor;
        cam.backgroundColor = new Color(0.2f, 0.22f, 0.26f);
        cam.depth = -1;
        cam.farClipPlane = 1000;
        cam.transform.SetPositionAndRotation(new Vector3(city.bounds.center.X, 400, city.bounds.center.Z), Rotation.Euler(90, 0, 0));
        var refresh = cam.gameObject.AddComponent<MapCameraRefresh>();
        refresh.mapCamera = cam;
        refresh.display = display;
        // What moves has its own markers over the picture, so the picture is the still city: a fresh one every few
        // seconds keeps the cost of a second view of the city off nearly every frame.
        refresh.interval = 150;
        return picture;
    }

    /// <summary>The big map takes the screen in the HUD's place, and gives it back when closed.</summary>
    private static void showBigMap(GameObject hud, GameObject overlay, Camera camera, bool show)
    {
        hud.SetActive(!show);
        overlay.SetActive(show);
        camera.gameObject.SetActive(show);
    }
}
