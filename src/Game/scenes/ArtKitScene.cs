/*
 * Lays out every exhibit in a grid seen by one fixed camera. Build sets the light, asks Exhibits
 * for the list, sizes floor and camera from the number of rows, then makes each exhibit in turn: a
 * stand, a table on it, the model on the table and a screen label that follows the stand. The list
 * holds factories rather than models, so nothing is built until the loop calls Make. Row, Board
 * and EffectStand wrap small models, textures and effects into single objects that the loop can
 * treat like any other model.
 */
using MechShift.Game.art;

namespace MechShift.Game.scenes;

/// <summary>The art review scene: every model, texture set and effect of the kit on a slowly turning stand, labelled.</summary>
public static class ArtKitScene
{
    private const int Columns = 8;
    private const float Spacing = 5.6f, Fit = 3.4f;

    /// <summary>One stand: a label, what to build, whether it turns and whether it is scaled to the stand.</summary>
    private sealed record Exhibit(string Label, Func<GameObject> Make, bool Turn = true, bool Fit = true);

    public static void Build()
    {
        RenderSettings.skybox = Skies.Day;
        RenderSettings.ambientLight = new Color(0.45f, 0.47f, 0.52f);
        var exhibits = Exhibits();
        // Rounds up so that a part-filled row counts: 41 exhibits give (41 + 7) / 8 = 6 rows.
        int rows = (exhibits.Count + Columns - 1) / Columns;
        float width = (Columns - 1) * Spacing, depth = (rows - 1) * Spacing;

        var sun = new GameObject("Sun");
        sun.transform.rotation = Rotation.Euler(50, -35, 0);
        var light = sun.AddComponent<Light>();
        light.intensity = 1.1f;
        light.color = new Color(1f, 0.97f, 0.9f);

        var cameraGo = new GameObject("Main Camera") { tag = "MainCamera" };
        // Height and distance grow with the depth of the grid. Six rows are 28 deep, which puts
        // the camera 27.2 up and 16.76 in front of the first row.
        cameraGo.transform.position = new Vector3(0, depth * 0.9f + 2, -depth * 0.42f - 5);
        cameraGo.transform.LookAt(new Vector3(0, 0, depth * 0.4f));
        var cam = cameraGo.AddComponent<Camera>();
        cam.fieldOfView = 50;
        cam.farClipPlane = 400;

        // Rows run from z = 0 to depth, so the floor is centred at half of it; it lies slightly
        // below zero to keep clear of the stands' undersides.
        ModelKit.Part(null, "Floor", Shapes.Plane(width + 16, depth + 16, 8), ArtMaterials.Solid(new Color(0.3f, 0.32f, 0.36f)), new Vector3(0, -0.01f, depth / 2));

        var canvasGo = GameObject.CreateUI("Canvas");
        canvasGo.AddComponent<Canvas>();
        var title = Label(canvasGo, "Title", "MechShift art kit", 30);
        title.rectTransform!.Place(new Vector2(0.5f, 1), new Vector2(0.5f, 1), new Vector2(0.5f, 1), new Vector2(0, -8), new Vector2(600, 44));

        for (int i = 0; i < exhibits.Count; i++)
        {
            var e = exhibits[i];
            int row = i / Columns, col = i % Columns;
            // The last row may be short and is centred by its own count: three exhibits stand at x
            // = -5.6, 0 and 5.6.
            int inRow = Math.Min(Columns, exhibits.Count - row * Columns);
            // Row 0 gets the largest z and so stands farthest from the camera; the last row is at
            // z = 0.
            var spot = new Vector3((col - (inRow - 1) / 2f) * Spacing, 0, (rows - 1 - row) * Spacing);
            // Lighter than the floor, so the contact shadows under the models show.
            var stand = ModelKit.Part(null, $"Stand {e.Label}", Shapes.Cylinder(2.2f, 0.16f, 24), ArtMaterials.Solid(new Color(0.46f, 0.47f, 0.5f)), spot + new Vector3(0, 0.08f, 0));
            // still exhibits (boards, effects) face the camera; turning ones start at staggered angles
            var toCamera = cameraGo.transform.position - spot;
            // The negated direction turns the exhibit's +Z away from the camera, so its -Z side,
            // where a board has its swatches, is the one seen.
            float yaw = e.Turn ? 200 + col * 23 : MathF.Atan2(-toCamera.X, -toCamera.Z) * Mathf.Rad2Deg;
            var table = ModelKit.Node(null, $"Turntable {e.Label}", spot + new Vector3(0, 0.16f, 0), new Vector3(0, yaw, 0));
            if (e.Turn) table.AddComponent<Turntable>().speed = 18;
            var model = e.Make();
            // Must come before FitOnStand, which measures in the table's space. Passing false
            // keeps the model's local placement, so it takes on the table's position and yaw.
            model.transform.SetParent(table.transform, false);
            if (e.Fit) FitOnStand(model);
            // Shadows belong on the table top, not on the floor; inactive parts are included so
            // that one shown later is right too.
            foreach (var shadow in model.GetComponentsInChildren<BlobShadow>(true)) shadow.groundHeight = table.transform.position.Y;
            var text = Label(canvasGo, $"Label {e.Label}", e.Label, 15);
            // The placement at zero is only a start; WorldLabel gets the stand and an offset
            // towards the camera to follow.
            text.rectTransform!.Place(Vector2.Zero, Vector2.Zero, new Vector2(0.5f, 1), Vector2.Zero, new Vector2(150, 22));
            var follow = text.gameObject.AddComponent<WorldLabel>();
            follow.target = stand.transform;
            follow.offset = new Vector3(0, 0, -2.3f);
        }
    }

    private static Text Label(GameObject canvas, string name, string content, int size)
    {
        var go = GameObject.CreateUI(name, canvas.transform);
        var t = go.AddComponent<Text>();
        t.text = content;
        t.fontSize = size;
        t.fontStyle = FontStyle.Bold;
        t.outline = true;
        t.color = Color.white;
        t.alignment = TextAnchor.UpperCenter;
        return t;
    }

    /// <summary>Scales a model so its largest side is about <see cref="Fit"/> metres and stands it on the table.</summary>
    private static void FitOnStand(GameObject model)
    {
        // A model without bounds has nothing to measure and keeps its own size and place.
        if (ModelBounds.Of(model) is not { } b) return;
        Vector3 min = b.min, max = b.max, size = b.size;
        // A model 6.8 on its largest side gets 3.4 / 6.8 = 0.5. The floor of 0.01 prevents a
        // division by zero, and the upper limit stops a tiny model from growing more than
        // threefold.
        float scale = Math.Clamp(Fit / MathF.Max(0.01f, MathF.Max(size.X, MathF.Max(size.Y, size.Z))), 0.02f, 3f);
        var parent = model.transform.parent;
        // Bounds are in world space; the table's inverse transform takes out its position and yaw.
        // The offsets below hold for a model at the table's origin with a scale of 1, as they
        // multiply the measured centre by the new scale.
        var centre = parent == null ? (min + max) / 2 : parent.InverseTransformPoint((min + max) / 2);
        // The table turns about the vertical only, so the corner's height is right whatever the
        // yaw.
        float bottom = parent == null ? min.Y : parent.InverseTransformPoint(min).Y;
        model.transform.localScale = new Vector3(scale);
        model.transform.localPosition = new Vector3(-centre.X * scale, -bottom * scale, -centre.Z * scale);
    }

    /// <summary>The exhibits row by row from the back: effects and street furniture, the city, pickups, guns and texture boards, then the player's forms in front.</summary>
    private static List<Exhibit> Exhibits()
    {
        var list = new List<Exhibit>();
        for (int p = 0; p < ParticlePresets.All.Count; p++)
        {
            var (name, make) = ParticlePresets.All[p];
            // Neighbouring effects start 0.15 apart, so that one-shot bursts do not all go off
            // together; the fourth gets 0.45.
            float stagger = p * 0.15f;
            list.Add(new(name, () => EffectStand(make, stagger), Turn: false, Fit: false));
        }
        list.Add(new("Street lamp", () => PropModels.CreateLamp()));
        list.Add(new("Tree", () => PropModels.CreateTree()));
        for (int s = 0; s < ArtTextures.FacadeStyles; s++)
        {
            // The factory runs after this loop has ended, so it needs its own copy; capturing s
            // would give every building the final value. The loops over cars and guns copy for the
            // same reason.
            int style = s;
            list.Add(new($"Building {s + 1}", () => BuildingModels.Create(style, style % 3, 1 + style % 3)));
        }
        list.Add(new("Ramp", () => PropModels.CreateRamp()));
        for (int s = 0; s < TrafficCarModels.Styles.Length; s++)
        {
            int style = s;
            list.Add(new($"{TrafficCarModels.Styles[s]}", () => TrafficCarModels.Create(style, style + 1)));
        }
        list.Add(new("Pedestrians", () => Row(2, v => PedestrianModel.Create(1 + v * 9), 0.9f)));
        // Walks the enum, so a new pickup kind gets a stand without a change here.
        foreach (PickupKind kind in Enum.GetValues<PickupKind>())
            list.Add(new(PickupName(kind), () => PickupModels.Create(kind)));
        for (int g = 0; g < GunModels.Count; g++)
        {
            int gun = g;
            list.Add(new(GunModels.Names[g], () => GunModels.Create(gun)));
        }
        list.Add(new("Bullet", () => ProjectileModels.CreateBullet()));
        list.Add(new("Laser bolt", () => ProjectileModels.CreateLaser()));
        list.Add(new("Missile", () => ProjectileModels.CreateMissile()));
        list.Add(new("Robot skins", () => Board("skins", RobotSkins.RoboTextures1, 4), Turn: false));
        list.Add(new("Car paints", () => Board("paints", CarPaints.Textures, 4), Turn: false));
        list.Add(new("Drone fans", () => Board("fans", DroneFans.Textures, 3, transparent: true), Turn: false));
        // The atlas is one swatch twice as wide as it is high, hence one per row and an aspect of
        // 2.
        list.Add(new("Decals", () => Board("decals", new[] { Decals.Atlas }, 1, transparent: true, aspect: 2), Turn: false));
        // The cast requires every sprite to sit on a Texture2D; any other texture type throws when
        // the board is made.
        list.Add(new("UI sprites", () => Board("sprites", UiSprites.All.Values.Select(s => (Texture2D)s.texture).ToArray(), 5, transparent: true), Turn: false));
        list.Add(new("Drone heads", () => Row(DroneModel.HeadCount, DroneModel.CreateHead, 0.6f)));
        list.Add(new("Wheeled droid", () => DroidModels.CreateWheeled()));
        list.Add(new("Hover droid", () => DroidModels.CreateHover()));
        list.Add(new("Turret droid", () => DroidModels.CreateTurret()));
        list.Add(new("Robot", () => RobotWalking()));
        list.Add(new("Car", () => WithSpinningWheels(CarModel.Create())));
        list.Add(new("Drone", () => DroneModel.Create()));
        list.Add(new("Dragon", () => DragonModel.Create()));
        return list;
    }

    /// <summary>
    /// Only names of two words are spelled out; other kinds show their enum name.
    /// </summary>
    private static string PickupName(PickupKind k) => k switch
    {
        PickupKind.GunCrate => "Gun crate",
        PickupKind.PaintCan => "Paint can",
        _ => k.ToString(),
    };

    private static GameObject RobotWalking()
    {
        var robot = RobotModel.Create();
        robot.GetComponent<RobotRig>()!.walkSpeed = 1;
        return robot;
    }

    private static GameObject WithSpinningWheels(GameObject vehicle)
    {
        var spin = vehicle.AddComponent<PartSpinner>();
        spin.parts = new[] { "WheelFL", "WheelFR", "WheelRL", "WheelRR" };
        spin.axis = Vector3.UnitX;
        spin.speed = 240;
        return vehicle;
    }

    /// <summary>An effect over a small marker; one-shot effects replay so there is always something to see.</summary>
    private static GameObject EffectStand(Func<Transform?, GameObject> make, float stagger)
    {
        var root = new GameObject("Effect");
        ModelKit.Part(root, "Marker", Shapes.Box(0.6f, 0.1f, 0.6f), ArtMaterials.DarkMetal, new Vector3(0, 0.05f, 0));
        var fx = make(root.transform);
        fx.transform.localPosition = new Vector3(0, 1.2f, 0);
        // The particle system must sit on the effect's own top object, not on a child, or the loop
        // check below fails on null.
        var ps = fx.GetComponent<ParticleSystem>()!;
        if (!ps.loop)
        {
            var looper = fx.AddComponent<EffectLooper>();
            looper.period = 0.9f;
            looper.offset = stagger;
        }
        return root;
    }

    /// <summary>Several small models side by side along X.</summary>
    private static GameObject Row(int count, Func<int, GameObject> make, float spacing)
    {
        var root = new GameObject("Row");
        for (int i = 0; i < count; i++)
        {
            var item = make(i);
            item.transform.SetParent(root.transform, false);
            // Centred on the root: two items 0.9 apart stand at -0.45 and 0.45. FitOnStand later
            // cancels the 0.3 lift by setting the lowest point on the table.
            item.transform.localPosition = new Vector3((i - (count - 1) / 2f) * spacing, 0.3f, 0);
        }
        return root;
    }

    /// <summary>A standing board of texture swatches in rows of <paramref name="perRow"/>.</summary>
    private static GameObject Board(string key, Texture2D[] textures, int perRow, bool transparent = false, float aspect = 1)
    {
        var root = new GameObject($"Board {key}");
        int rows = (textures.Length + perRow - 1) / perRow;
        float cell = 1f, w = perRow * cell * aspect;
        // Set back in z so that its front face lies behind the swatches at z = 0 and does not
        // cover them.
        ModelKit.Part(root, "Backing", Shapes.Box(w + 0.3f, rows * cell + 0.3f, 0.08f), ArtMaterials.Solid(new Color(0.12f, 0.12f, 0.14f)), new Vector3(0, rows * cell / 2 + 0.15f, 0.06f));
        for (int i = 0; i < textures.Length; i++)
        {
            // Declared inside the loop, so each material's factory keeps its own texture.
            var tex = textures[i];
            var mat = transparent
                ? ArtMaterials.Transparent($"board:{key}:{i}", () => tex)
                : ArtMaterials.Textured($"board:{key}:{i}", () => tex);
            // Swatches fill from the top left. With ten textures, four per row and aspect 1,
            // number 5 is in column 1 of the middle row: x = -0.5, y = 1.65.
            float x = (i % perRow - (perRow - 1) / 2f) * cell * aspect, y = (rows - 1 - i / perRow) * cell + cell / 2 + 0.15f;
            ModelKit.Part(root, $"Swatch {i}", Shapes.Quad(cell * aspect * 0.92f, cell * 0.92f), mat, new Vector3(x, y, 0));
        }
        return root;
    }
}
