/*
 * Builds the two scenes that the rendering benchmarks draw. BuildOnCityTest adds traffic and a
 * street-level camera to the game's city test scene, while Build makes everything from boxes and
 * generated textures. Both pass their cars to Drive and finish with the same fires, minimap and
 * HUD, so the two differ mainly in the city itself. Random numbers come from a generator with a
 * fixed seed, handed along in call order, so adding or moving a draw changes everything placed
 * after it.
 */
using System;
using System.Numerics;
using MechShift.Engine.Core;
using MechShift.Engine.Mathematics;
using MechShift.Engine.Rendering;
using MechShift.Engine.UI;
using MechShift.Game.art;
using MechShift.Game.scene_behaviours;
using MechShift.Game.scenes;
using Image = MechShift.Engine.UI.Image;
using Random = System.Random;

namespace MechShift.Bench.RenderFrame;

/// <summary>The benchmark's scenes: a city with 150 moving cars, about 1,000 particles, a HUD and a minimap camera.</summary>
internal static class BenchCity
{
    public const string SceneName = "RenderBenchCity";
    public const string CityTestSceneName = "RenderBenchCityTest";
    /// <summary>
    /// Columns, Rows and Block shape only the box city: 25 by 24 cells of 24 units give 600
    /// buildings on 600 by 576 units. Cars applies to both scenes.
    /// </summary>
    public const int Columns = 25, Rows = 24, Cars = 150;
    public const float Block = 24f;

    /// <summary>The art kit's city test scene with traffic, fires, a HUD and a minimap added, and a camera driving down an avenue.</summary>
    public static void BuildOnCityTest()
    {
        CityTestScene.Build();
        var s = new CitySettings();
        // A quarter of the road width from the centre line is the middle of one side of the road:
        // 3 units on a 12-unit road.
        float pitch = s.blockSize + s.roadWidth, half = s.blocksX * pitch / 2, lane = s.roadWidth / 4;
        var rng = new Random(7);
        for (int i = 0; i < Cars; i++)
        {
            // Even cars drive along Z and odd ones along X, which splits the traffic in half.
            bool alongZ = i % 2 == 0;
            // There is one more road line than there are blocks, since both outer edges count; the
            // picks run from -half to +half in steps of pitch.
            float road = -half + rng.Next(s.blocksX + 1) * pitch + (rng.Next(2) == 0 ? lane : -lane);
            float along = (float)rng.NextDouble() * half * 2 - half;
            var car = TrafficCarModels.Create(i % TrafficCarModels.Styles.Length, i);
            car.transform.position = alongZ ? new Vector3(road, 0, along) : new Vector3(along, 0, road);
            Drive(car, alongZ ? Vector3.UnitZ : Vector3.UnitX, half, rng);
        }
        AddEffects(new Vector3(-pitch / 2, 0, -half + pitch * 2));
        // The drive happens at street level, so the camera sees as far as a player's does, not as far as the overview.
        var cam = GameObject.Find("Main Camera")!;
        StreetAtmosphere.ApplyFog(0);
        StreetAtmosphere.Apply(cam.GetComponent<Camera>()!);
        cam.AddComponent<BenchChaseCamera>().start = new Vector3(lane, 7, -half);
        // The extra tenth leaves a margin around the city on the map.
        AddMinimapAndHud(half * 1.1f);
    }

    /// <summary>A stand-in city of plain boxes, for when the art kit is not at hand.</summary>
    public static void Build()
    {
        var rng = new Random(7);
        var cube = PrimitiveMesh.Box(Vector3.One, "BenchBox");
        var facade = new Material(name: "Facade") { mainTexture = FacadeTexture() };
        // The three facades share a texture but are separate materials, so the buildings form up
        // to three mesh and material groups, not one.
        var facades = new[] { facade, new Material(facade) { color = new Color(0.85f, 0.8f, 0.72f) }, new Material(facade) { color = new Color(0.7f, 0.78f, 0.9f) } };
        float width = Columns * Block, depth = Rows * Block;
        for (int x = 0; x < Columns; x++)
            for (int z = 0; z < Rows; z++)
            {
                // Squaring the random value favours low buildings: 0.5 gives 4 + 0.25 * 46 = 15.5,
                // and the range is 4 to just under 50.
                float h = 4 + (float)Math.Pow(rng.NextDouble(), 2) * 46;
                // Centres each building in its cell and lifts it by half its height to stand on
                // the ground. Column 0 lands at x = -300 + 12 = -288, column 24 at 288.
                var pos = new Vector3(x * Block - width / 2 + Block / 2, h / 2, z * Block - depth / 2 + Block / 2);
                Solid("Building", cube, facades[rng.Next(facades.Length)], pos, new Vector3(14, h, 14));
            }
        // The texture repeats once per cell, so its road strips line up with the block grid.
        var ground = new Material(name: "Road") { mainTexture = RoadTexture(), mainTextureScale = new Vector2(Columns, Rows) };
        Solid("Ground", PrimitiveMesh.Plane(width, depth), ground, Vector3.Zero, Vector3.One);

        var body = PrimitiveMesh.Box(new Vector3(1.8f, 1.2f, 4.2f), "BenchCar");
        var paints = new[] { new Material(name: "Red") { color = new Color(0.8f, 0.15f, 0.12f) }, new Material(name: "Blue") { color = new Color(0.15f, 0.3f, 0.8f) }, new Material(name: "Yellow") { color = new Color(0.95f, 0.8f, 0.1f) } };
        for (int i = 0; i < Cars; i++)
        {
            bool alongZ = i % 2 == 0;
            // Neighbouring even and odd cars share a street number. Car 4 has number 2, so it
            // drives along Z at x = 48 - 300 = -252, the line between two columns, shifted by 2 to
            // either side.
            float lane = ((i / 2) % Columns) * Block - width / 2 + (rng.Next(2) == 0 ? 2f : -2f);
            float along = (float)rng.NextDouble() * depth - depth / 2;
            var car = Solid("Car", body, paints[i % paints.Length], alongZ ? new Vector3(lane, 0.6f, along) : new Vector3(along, 0.6f, lane), Vector3.One);
            // The wrap distance follows the axis of travel: 288 along Z, 300 along X.
            Drive(car, alongZ ? Vector3.UnitZ : Vector3.UnitX, alongZ ? depth / 2 : width / 2, rng);
        }
        AddEffects(new Vector3(-36, 0, 30));

        var sun = new GameObject("Sun").AddComponent<Light>();
        sun.transform.rotation = Rotation.Euler(50, -30, 0);
        RenderSettings.skybox = new Material("Skybox", "Sky");
        RenderSettings.fog = true;
        RenderSettings.fogColor = new Color(0.72f, 0.78f, 0.86f);
        RenderSettings.fogStartDistance = 120;
        RenderSettings.fogEndDistance = 420;

        var cam = new GameObject("Main Camera") { tag = "MainCamera" };
        cam.AddComponent<Camera>().farClipPlane = 600;
        // x = -12 is the line between columns 11 and 12, so the camera drives between buildings.
        // It covers 300 units, from z = -180 to 120, before it starts again.
        cam.AddComponent<BenchChaseCamera>().start = new Vector3(-12, 9, -180);
        AddMinimapAndHud(160);
    }

    private static void Drive(GameObject car, Vector3 direction, float extent, Random rng)
    {
        var mover = car.AddComponent<BenchCarMover>();
        mover.direction = direction;
        // Speeds spread from 8 to just under 18 units a second, so the cars do not move as one
        // block.
        mover.speed = 8 + (float)rng.NextDouble() * 10;
        mover.extent = extent;
        car.transform.rotation = Rotation.LookRotation(direction, Vector3.UnitY);
    }

    /// <summary>Four fires with smoke, about 1,000 particles in all.</summary>
    private static void AddEffects(Vector3 first)
    {
        for (int i = 0; i < 4; i++)
        {
            // Each fire stands 8 units further across and 12 further along. From Build's (-36, 0,
            // 30) they run from (-36, 1, 60) to (-12, 1, 96), ahead of the camera's start.
            var at = first + new Vector3(i * 8, 1, 30 + i * 12);
            Emitter("Fire", at, additive: true, new Color(1f, 0.6f, 0.15f, 0.85f), new Color(0.9f, 0.1f, 0f, 0f), 125);
            Emitter("Smoke", at + new Vector3(0, 2, 0), additive: false, new Color(0.25f, 0.25f, 0.27f, 0.7f), new Color(0.4f, 0.4f, 0.42f, 0f), 125);
        }
    }

    private static void AddMinimapAndHud(float mapHalfSize)
    {
        // One texture links the two halves: the map camera draws into it and the HUD's minimap
        // image shows it.
        var map = new RenderTexture(256, 256, "Minimap");
        var top = new GameObject("Minimap Camera");
        var topCam = top.AddComponent<Camera>();
        topCam.orthographic = true;
        topCam.orthographicSize = mapHalfSize;
        topCam.targetTexture = map;
        // A plain background also makes FrameRecording mark this view as having no sky.
        topCam.clearFlags = CameraClearFlags.SolidColor;
        topCam.backgroundColor = new Color(0.16f, 0.17f, 0.19f);
        topCam.depth = -1;
        topCam.farClipPlane = 1000;
        // Looks straight down from 500 units up, so the far plane of 1000 reaches well past the
        // ground.
        top.transform.position = new Vector3(0, 500, 0);
        top.transform.rotation = Rotation.Euler(90, 0, 0);
        top.AddComponent<MapCameraRefresh>().mapCamera = topCam;
        Hud(map);
    }

    private static GameObject Solid(string name, Mesh mesh, Material material, Vector3 position, Vector3 scale)
    {
        var go = new GameObject(name);
        // Mesh and material are shared, not made per object; FrameRecording groups by these very
        // objects, so a copy for each would leave nothing to instance.
        go.AddComponent<MeshFilter>().sharedMesh = mesh;
        go.AddComponent<MeshRenderer>().sharedMaterial = material;
        go.transform.position = position;
        go.transform.localScale = scale;
        return go;
    }

    private static void Emitter(string name, Vector3 at, bool additive, Color start, Color end, int max)
    {
        var ps = new GameObject(name).AddComponent<ParticleSystem>();
        ps.transform.position = at;
        ps.additive = additive;
        ps.startColor = start;
        ps.endColor = end;
        ps.maxParticles = max;
        // 125 particles at 78 a second take 1.6 s to emit, less than the 2 s lifetime, so the cap
        // and not the rate decides how many are alive in the long run.
        ps.rateOverTime = max / 1.6f;
        ps.startLifetime = 2f;
        ps.startSize = additive ? 1.2f : 1.8f;
        ps.startSpeed = additive ? 3f : 2f;
        ps.shapeRadius = 1f;
        ps.directionality = 0.8f;
    }

    /// <summary>
    /// BareLoop draws this layout with fixed numbers of its own, so a change here needs the same
    /// change there to keep the two comparable.
    /// </summary>
    private static void Hud(RenderTexture map)
    {
        var canvas = GameObject.CreateUI("Canvas");
        canvas.AddComponent<Canvas>();
        var t = canvas.transform;
        var label = Node("Score", t, new Vector2(0, 1), new Vector2(24, -20), new Vector2(520, 44)).AddComponent<Text>();
        label.text = "<color=#ffd040>Coins</color> 1250   Énergie — 70 %";
        label.fontSize = 30;
        label.alignment = TextAnchor.UpperLeft;
        label.outline = true;
        Node("HealthBack", t, new Vector2(0, 1), new Vector2(24, -72), new Vector2(300, 26)).AddComponent<Image>().color = new Color(0, 0, 0, 0.5f);
        var health = Node("Health", t, new Vector2(0, 1), new Vector2(24, -72), new Vector2(300, 26)).AddComponent<Image>();
        health.color = new Color(0.95f, 0.35f, 0.2f);
        health.type = ImageType.Filled;
        health.fillAmount = 0.7f;
        var dial = Node("Boost", t, new Vector2(0, 1), new Vector2(340, -60), new Vector2(48, 48)).AddComponent<Image>();
        dial.color = new Color(1f, 0.8f, 0.1f);
        dial.type = ImageType.Filled;
        dial.fillMethod = FillMethod.Radial360;
        dial.fillAmount = 0.35f;
        var mini = Node("Minimap", t, new Vector2(1, 1), new Vector2(-20, -20), new Vector2(256, 256)).AddComponent<Image>();
        mini.sprite = Sprite.Create(map);
        // Measured up from the bottom left: in a 720-pixel window, 40 + 56 puts the top edge at y
        // = 624, where BareLoop draws it.
        var pause = Node("Pause", t, new Vector2(0, 0), new Vector2(24, 40), new Vector2(180, 56)).AddComponent<Image>();
        pause.color = new Color(0.2f, 0.27f, 0.38f, 0.9f);
        pause.gameObject.AddComponent<Button>();
        var caption = Node("Caption", pause.transform, new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(180, 56)).AddComponent<Text>();
        caption.text = "Pause";
        caption.fontStyle = FontStyle.Bold;
        // Keeps the caption from catching clicks meant for the button under it.
        caption.raycastTarget = false;
    }

    private static GameObject Node(string name, Transform parent, Vector2 anchor, Vector2 offset, Vector2 size)
    {
        var go = GameObject.CreateUI(name, parent);
        // Using the anchor for all three points measures the offset from the matching corner of
        // the parent, with y upwards: (24, -20) at the top left is 24 in and 20 down.
        go.rectTransform!.Place(anchor, anchor, anchor, offset, size);
        return go;
    }

    private static Texture2D FacadeTexture()
    {
        var tex = new Texture2D(64, 64, "Facade") { filterMode = FilterMode.Trilinear };
        for (int y = 0; y < 64; y++)
            for (int x = 0; x < 64; x++)
            {
                // A window fills columns 4 to 12 and rows 5 to 11 of each 16-pixel square, so the
                // texture holds four by four of them.
                bool window = x % 16 is > 3 and < 13 && y % 16 is > 4 and < 12;
                tex.SetPixel(x, y, window ? new Color32(40, 48, 60) : new Color32(150, 146, 140));
            }
        tex.Apply();
        return tex;
    }

    private static Texture2D RoadTexture()
    {
        var tex = new Texture2D(64, 64, "Road") { filterMode = FilterMode.Trilinear };
        for (int y = 0; y < 64; y++)
            for (int x = 0; x < 64; x++)
            {
                // Road runs along two edges only; repeated side by side, the strips join into a
                // grid. 12 of 64 pixels on a 24-unit cell make a road 4.5 units wide.
                bool road = x < 12 || y < 12;
                // Dashes of 4 pixels with gaps of 4, down the middle of each strip. They lie
                // inside the road, so the colour choice below must test mark before road.
                bool mark = (x == 6 && y % 8 < 4) || (y == 6 && x % 8 < 4);
                tex.SetPixel(x, y, mark ? new Color32(230, 230, 220) : road ? new Color32(60, 62, 66) : new Color32(120, 125, 115));
            }
        tex.Apply();
        return tex;
    }
}
