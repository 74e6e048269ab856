/*
 * Builds the opening cutscene under introRoot: the controller, letterbox canvas, exploding tanker
 * and six camera shots. Much of the flow runs on objects being switched on and off: enabling the
 * root hides the HUD, a shot shows its caption, and disabling the tanker reveals the blast.
 * BuildIntro needs introRoot, the city, gm's objective panel and the HUD canvas to be ready, and
 * it passes one road spot to both IntroTarget and IntroShots so that the fifth shot faces the
 * tanker.
 */
using MechShift.Game.art;
using MechShift.Game.scene_behaviours;
using MechShift.Game.session;
using static MechShift.Game.art.ui.MenuWidgets;

namespace MechShift.Game.scenes;

internal sealed partial class GamePlayScene
{
    /// <summary>Made first of the scene's roots, so the set-up it releases runs before anything else wakes.</summary>
    private GameObject introRoot = null!;

    /// <summary>The first-run intro over the HUD; returns its canvas.</summary>
    private GameObject BuildIntro(GameObject hudCanvas)
    {
        // Must be assigned before BuildIntro runs; the field has no real default, and the rest of
        // the intro is parented to it.
        var root = introRoot;
        var controllerObject = new GameObject("CutsceneController");
        controllerObject.transform.SetParent(root.transform, false);
        var intro = controllerObject.AddComponent<cutsceneController>();
        var soundtrack = SceneAudio.Music(controllerObject, MusicTracks.Play(0, true), 0.7f);
        (soundtrack.playOnAwake, soundtrack.loop) = (false, false);
        intro.obj = gm;
        intro.City = city.root;
        // Read once here, so the HUD's objective panel has to be built before the intro.
        intro.Objective = gm.objectivePanel;
        intro._cutscene = root;
        intro.obj1 = controllerObject.AddComponent<AudioSource>();
        intro.obj1.clip = SoundKit.Explosion;
        root.AddComponent<HideKeyHints>();

        // The HUD waits behind the intro; the intro's own canvas carries the captions and the skip button.
        var hudSwitch = root.AddComponent<EnableDisableEvents>();
        // Tied to the root's own state, so the HUD returns however the intro ends, whether it is
        // skipped or runs out.
        hudSwitch.OnObjectEnable.AddPersistent(hudCanvas, nameof(GameObject.SetActive), false);
        hudSwitch.OnObjectDisable.AddPersistent(hudCanvas, nameof(GameObject.SetActive), true);
        var canvas = Canvas("IntroCanvas");
        canvas.transform.SetParent(root.transform, false);
        // Puts the captions above canvases with a lower order, such as the score pop-ups at 5.
        canvas.GetComponent<Canvas>()!.sortingOrder = 40;
        // Box gives a fixed size, so Place re-anchors the bar from the left edge to the right:
        // full width at any window size, 84 high.
        Box("LetterboxTop", canvas.transform, Top, Vector2.Zero, Vector2.Zero, Color.black).rectTransform!.Place(new Vector2(0, 1), Vector2.One, Top, Vector2.Zero, new Vector2(0, 84));
        Box("LetterboxBottom", canvas.transform, Bottom, Vector2.Zero, Vector2.Zero, Color.black).rectTransform!.Place(Vector2.Zero, new Vector2(1, 0), Bottom, Vector2.Zero, new Vector2(0, 84));
        // With a height of 56 and an offset of 14, the button sits centred in the 84-high lower
        // bar.
        Button("SkipIntro", canvas.transform, BottomRight, new Vector2(-24, 14), new Vector2(200, 56), "SKIP  >>", Steel, intro, nameof(cutsceneController.disablecutscene), fontSize: 26)
            .gameObject.AddComponent<InputTrigger>().inputs = new[] { DesktopBindings.Pause, DesktopBindings.Descend };
        Label("SkipHint", canvas.transform, BottomLeft, new Vector2(24, 14), new Vector2(360, 56), "Esc / Space: skip", 20, Muted, TextAnchor.MiddleLeft);

        // Takes the seventh spot, or the last one in a smaller city: 4 spawn points give index 3.
        // With no spawn points the index would be -1 and the lookup would throw, so at least one
        // is required.
        var road = RoadSpots()[Math.Min(6, city.spawnPoints.Count - 1)];
        intro._obj = IntroTarget(root.transform, road);
        intro.cutscene = IntroShots(root.transform, canvas.transform, road);
        return canvas;
    }

    /// <summary>The tanker parked across the road the fifth shot blows apart, with the fireball it leaves.</summary>
    private GameObject IntroTarget(Transform root, Vector3 road)
    {
        // IntroShots works out the same point for its camera target; change both together or the
        // fifth shot misses the tanker.
        var spot = road + new Vector3(city.laneOffset, 0, 0);
        var target = TrafficCarModels.Create(2, 5, "IntroTanker");
        target.transform.SetParent(root, false);
        target.transform.SetPositionAndRotation(spot, Rotation.Euler(0, AlongRoad(road) + 90f, 0));
        // A sibling of the tanker, not a child, because it has to stay visible once the tanker is
        // switched off.
        var blast = new GameObject("IntroBlast");
        blast.transform.SetParent(root, false);
        blast.transform.position = spot + new Vector3(0, 1f, 0);
        // Staggers the fireballs sideways and upwards: (-1, 0), (0, 0.6) and (1, 1.2).
        for (int i = 0; i < 3; i++)
            ParticlePresets.Explosion(blast.transform, "Fireball" + i).transform.localPosition = new Vector3(i - 1, i * 0.6f, 0);
        ParticlePresets.Flames(blast.transform, "Burning");
        ParticlePresets.Smoke(blast.transform, "Smoke").transform.localPosition = new Vector3(0, 2, 0);
        blast.SetActive(false);
        target.AddComponent<EnableDisableEvents>().OnObjectDisable.AddPersistent(blast, nameof(GameObject.SetActive), true);
        return target;
    }

    /// <summary>Six camera moves over the city, each with its caption; only one is shown at a time.</summary>
    private GameObject?[] IntroShots(Transform root, Transform canvas, Vector3 road)
    {
        var c = city.bounds.center;
        // Picks the middle road by integer division: of five roads index 2, of four also index 2,
        // the upper of the middle pair.
        float midX = city.roadX[city.roadX.Count / 2], midZ = city.roadZ[city.roadZ.Count / 2];
        var crossing = new Vector3(midX, 0, midZ);
        // First throws on an empty list, so the city must have a building. Adding half the height
        // to the box centre gives the middle of its roof.
        var tallest = city.buildingBounds.OrderByDescending(b => b.size.Y).First();
        var roof = tallest.center + new Vector3(0, tallest.extents.Y, 0);
        // Down the road onto the tanker, so no building stands between the camera and the blast.
        var alongTanker = Rotation.Euler(0, AlongRoad(road), 0).Rotate(Vector3.UnitZ);
        // The fifth shot backs away from this point along the road, starting 32 away and 8 up and
        // closing to 16 away and 4 up.
        var blast = road + new Vector3(city.laneOffset, 0, 0);
        // Street cameras see as far as the fog, so the shots stay within a couple of blocks; every camera keeps to a
        // road or flies above the roofs, never inside a block.
        var shots = new (Vector3 from, Vector3 to, Vector3 lookFrom, Vector3 lookTo, float seconds, string caption)[]
        {
            (c + new Vector3(-70, 95, -100), c + new Vector3(-35, 80, -60), c, c + new Vector3(0, 10, 0), 5f, "A quiet city..."),
            (new Vector3(midX - city.laneOffset, 3, city.roadZ[0]), new Vector3(midX - city.laneOffset, 4, midZ - 10), new Vector3(midX, 3, midZ), new Vector3(midX, 2, midZ + 60), 5f, "...until the droids came."),
            (crossing + new Vector3(0, 2, -16), crossing + new Vector3(0, 45, -36), crossing, crossing, 5f, "They rule the streets now."),
            (roof + new Vector3(-45, 20, -45), roof + new Vector3(45, 30, -45), roof, roof, 5f, "No army can stop them."),
            (blast - alongTanker * 32 + new Vector3(0, 8, 0), blast - alongTanker * 16 + new Vector3(0, 4, 0), blast, blast + new Vector3(0, 2, 0), 5f, "But one machine can."),
            (c + new Vector3(0, 12, -40), c + new Vector3(0, 70, -120), c + new Vector3(0, 12, 0), c, 5f, "MECHSHIFT: robot, car, drone, dragon."),
        };
        // Keeps the order of the table above, so index 4 is the shot facing the tanker.
        var result = new GameObject?[shots.Length];
        for (int i = 0; i < shots.Length; i++)
        {
            var s = shots[i];
            var shot = new GameObject("Shot" + (i + 1));
            shot.transform.SetParent(root, false);
            var camera = shot.AddComponent<Camera>();
            // A higher depth draws over cameras with a lower one, so the shot covers their view
            // while it is active.
            camera.depth = 20;
            camera.fieldOfView = 55f;
            StreetAtmosphere.Apply(camera);
            var dolly = shot.AddComponent<CameraDolly>();
            (dolly.fromPosition, dolly.toPosition, dolly.fromLookAt, dolly.toLookAt, dolly.duration) = (s.from, s.to, s.lookFrom, s.lookTo, s.seconds);
            // Captions live on the intro canvas, not under their shot, so the switch below has to
            // make them follow it. At 110 they clear the 84-high lower bar.
            var caption = Label("Caption" + (i + 1), canvas, Bottom, new Vector2(0, 110), new Vector2(1000, 64), s.caption, 40, Color.white, TextAnchor.MiddleCenter, true);
            caption.outline = true;
            caption.gameObject.AddComponent<CaptionOption>();
            caption.gameObject.SetActive(false);
            var captionSwitch = shot.AddComponent<EnableDisableEvents>();
            captionSwitch.OnObjectEnable.AddPersistent(caption.gameObject, nameof(GameObject.SetActive), true);
            captionSwitch.OnObjectDisable.AddPersistent(caption.gameObject, nameof(GameObject.SetActive), false);
            // Built inactive, so no shot or caption shows until the controller, which receives
            // this array, turns one on.
            shot.SetActive(false);
            result[i] = shot;
        }
        return result;
    }
}
