using MechShift.Game.art;
using MechShift.Game.controls;
using MechShift.Game.scene_behaviours;
using MechShift.Game.session;
using static MechShift.Game.scenes.MenuWidgets;

namespace MechShift.Game.scenes;

internal sealed partial class GamePlayScene
{
    /// <summary>Made first of the scene's roots, so the set-up it releases runs before anything else wakes.</summary>
    private GameObject introRoot = null!;

    private void BuildIntro(GameObject hudCanvas)
    {
        var root = introRoot;
        var controllerObject = new GameObject("CutsceneController");
        controllerObject.transform.SetParent(root.transform, false);
        var intro = controllerObject.AddComponent<cutsceneController>();
        var soundtrack = controllerObject.AddComponent<AudioSource>();
        soundtrack.clip = SoundKit.GameMusic;
        soundtrack.pitch = 0.8f;
        soundtrack.volume = 0.7f;
        intro.obj = gm;
        intro.City = city.root;
        intro.Objective = gm.objectivePanel;
        intro._cutscene = root;
        intro.obj1 = controllerObject.AddComponent<AudioSource>();
        intro.obj1.clip = SoundKit.Explosion;
        root.AddComponent<IntroSkipShortcut>().intro = intro;
        root.AddComponent<HideKeyHints>();

        // The HUD waits behind the intro; the intro's own canvas carries the captions and the skip button.
        var hudSwitch = root.AddComponent<EnableDisableEvents>();
        hudSwitch.OnObjectEnable.AddPersistent(hudCanvas, nameof(GameObject.SetActive), false);
        hudSwitch.OnObjectDisable.AddPersistent(hudCanvas, nameof(GameObject.SetActive), true);
        var canvas = Canvas("IntroCanvas");
        canvas.transform.SetParent(root.transform, false);
        canvas.GetComponent<Canvas>()!.sortingOrder = 40;
        Box("LetterboxTop", canvas.transform, Top, Vector2.Zero, Vector2.Zero, Color.black).rectTransform!.Place(new Vector2(0, 1), Vector2.One, Top, Vector2.Zero, new Vector2(0, 84));
        Box("LetterboxBottom", canvas.transform, Bottom, Vector2.Zero, Vector2.Zero, Color.black).rectTransform!.Place(Vector2.Zero, new Vector2(1, 0), Bottom, Vector2.Zero, new Vector2(0, 84));
        Button("SkipIntro", canvas.transform, BottomRight, new Vector2(-24, 14), new Vector2(200, 56), "SKIP  >>", Steel, intro, nameof(cutsceneController.disablecutscene), fontSize: 26);
        Label("SkipHint", canvas.transform, BottomLeft, new Vector2(24, 14), new Vector2(360, 56), "Esc / Space: skip", 20, Muted, TextAnchor.MiddleLeft);

        _ = IntroTarget(root.transform, out var target);
        intro._obj = target;
        intro.cutscene = IntroShots(root.transform, canvas.transform, target.transform.position);
    }

    /// <summary>The parked tanker the fifth shot blows apart, with the fireball it leaves.</summary>
    private GameObject IntroTarget(Transform root, out GameObject target)
    {
        var spot = RoadSpots()[Math.Min(6, city.spawnPoints.Count - 1)] + new Vector3(city.laneOffset, 0, 0);
        target = TrafficCarModels.Create(2, 5, "IntroTanker");
        target.transform.SetParent(root, false);
        target.transform.SetPositionAndRotation(spot, Rotation.Euler(0, AlongRoad(spot) + 90f, 0));
        var blast = new GameObject("IntroBlast");
        blast.transform.SetParent(root, false);
        blast.transform.position = spot + new Vector3(0, 1f, 0);
        for (int i = 0; i < 3; i++)
            ParticlePresets.Explosion(blast.transform, "Fireball" + i).transform.localPosition = new Vector3(i - 1, i * 0.6f, 0);
        ParticlePresets.Flames(blast.transform, "Burning");
        ParticlePresets.Smoke(blast.transform, "Smoke").transform.localPosition = new Vector3(0, 2, 0);
        blast.SetActive(false);
        target.AddComponent<EnableDisableEvents>().OnObjectDisable.AddPersistent(blast, nameof(GameObject.SetActive), true);
        return blast;
    }

    /// <summary>Six camera moves over the city, each with its caption; only one is shown at a time.</summary>
    private GameObject?[] IntroShots(Transform root, Transform canvas, Vector3 blast)
    {
        var c = city.bounds.center;
        float midX = city.roadX[city.roadX.Count / 2], midZ = city.roadZ[city.roadZ.Count / 2];
        var crossing = new Vector3(midX, 0, midZ);
        var tallest = city.buildingBounds.OrderByDescending(b => b.size.Y).First().center;
        var shots = new (Vector3 from, Vector3 to, Vector3 lookFrom, Vector3 lookTo, float seconds, string caption)[]
        {
            // Street cameras see as far as the fog, so the shots stay low and close.
            (c + new Vector3(-130, 55, -150), c + new Vector3(-60, 40, -90), c, c + new Vector3(0, 10, 0), 5f, "A quiet city..."),
            (new Vector3(midX - city.laneOffset, 3, city.roadZ[0]), new Vector3(midX - city.laneOffset, 4, midZ - 10), new Vector3(midX, 3, midZ), new Vector3(midX, 2, midZ + 60), 5f, "...until the droids came."),
            (crossing + new Vector3(10, 2, -10), crossing + new Vector3(30, 45, -30), crossing, crossing, 5f, "They rule the streets now."),
            (tallest + new Vector3(-40, 10, -40), tallest + new Vector3(40, 30, -40), tallest, tallest, 5f, "No army can stop them."),
            (blast + new Vector3(-26, 8, -26), blast + new Vector3(-14, 5, -14), blast, blast + new Vector3(0, 2, 0), 5f, "But one machine can."),
            (c + new Vector3(0, 12, -40), c + new Vector3(0, 70, -120), c + new Vector3(0, 12, 0), c, 5f, "MECHSHIFT: robot, car, drone, dragon."),
        };
        var result = new GameObject?[shots.Length];
        for (int i = 0; i < shots.Length; i++)
        {
            var s = shots[i];
            var shot = new GameObject("Shot" + (i + 1));
            shot.transform.SetParent(root, false);
            var camera = shot.AddComponent<Camera>();
            camera.depth = 20;
            camera.fieldOfView = 55f;
            StreetAtmosphere.Apply(camera);
            var dolly = shot.AddComponent<CameraDolly>();
            (dolly.fromPosition, dolly.toPosition, dolly.fromLookAt, dolly.toLookAt, dolly.duration) = (s.from, s.to, s.lookFrom, s.lookTo, s.seconds);
            var caption = Label("Caption" + (i + 1), canvas, Bottom, new Vector2(0, 110), new Vector2(1000, 64), s.caption, 40, Color.white, TextAnchor.MiddleCenter, true);
            caption.outline = true;
            caption.gameObject.SetActive(false);
            var captionSwitch = shot.AddComponent<EnableDisableEvents>();
            captionSwitch.OnObjectEnable.AddPersistent(caption.gameObject, nameof(GameObject.SetActive), true);
            captionSwitch.OnObjectDisable.AddPersistent(caption.gameObject, nameof(GameObject.SetActive), false);
            shot.SetActive(false);
            result[i] = shot;
        }
        return result;
    }
}
