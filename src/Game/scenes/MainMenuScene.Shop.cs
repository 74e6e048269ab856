using System.Globalization;
using MechShift.Game.art;
using MechShift.Game.customization;
using MechShift.Game.menu;
using MechShift.Game.scene_behaviours;
using static MechShift.Game.art.ui.MenuWidgets;

namespace MechShift.Game.scenes;

public static partial class MainMenuScene
{
    private const int TileColumns = 2;
    private static readonly Vector2 TileSize = new(150, 118);

    /// <summary>
    /// The customization shop: category buttons on the robot screen, gun pairs and drone heads on the showroom models,
    /// and for each category its item tiles and the camera's close-up.
    /// </summary>
    private static void BuildShop(MainMenuScript menu, ShowroomModels showroom)
    {
        var panel = menu.robotSelection!.transform;
        var shop = new GameObject("Robotcustomization").AddComponent<Robotcustomization>();
        shop.store = shop.gameObject;
        shop._cam = menu._cam;
        shop.mainAnim = showroom.Root.GetComponent<Animator>();
        shop._decalsMat = Decals.Material;
        shop._vec = Decals.Offsets.ToArray();
        shop._dronefan = DroneFans.Material;
        shop._fantxt = DroneFans.Textures;
        shop.heads = Enumerable.Range(0, DroneModel.HeadCount).Select(k => ModelKit.FindPart(showroom.Drone, DroneModel.HeadName(k))!.gameObject).ToArray<GameObject?>();
        (shop.robot_leftGuns, shop.robot_rightGuns) = (GunPairs.Mount(showroom.Robot, RobotModel.GunMountL, GunPairs.RobotScale), GunPairs.Mount(showroom.Robot, RobotModel.GunMountR, GunPairs.RobotScale));
        (shop.Drone_leftGuns, shop.Drone_rightGuns) = (GunPairs.Mount(showroom.Drone, DroneModel.GunMountL, GunPairs.DroneScale), GunPairs.Mount(showroom.Drone, DroneModel.GunMountR, GunPairs.DroneScale));
        (shop.Car_leftGuns, shop.Car_rightGuns) = (GunPairs.Mount(showroom.Car, CarModel.GunMountL, GunPairs.CarScale), GunPairs.Mount(showroom.Car, CarModel.GunMountR, GunPairs.CarScale));

        var cam = menu._cam!.transform;
        (shop._Camposdefault, shop._CamRotdefault) = (cam.position, cam.eulerAngles);
        var poses = CloseUps(showroom);
        shop._Campos = poses.Select(p => p.position).ToArray();
        shop._CamRot = poses.Select(p => Rotation.ToEuler(Rotation.LookRotation(p.lookAt - p.position))).ToArray();
        shop.GunsOfmainBtns = Pointers(showroom, cam);

        var controls = Fill("Shop", panel);
        Button("Done", controls.transform, TopLeft, new Vector2(20, -16), new Vector2(150, 56), "< DONE", Steel, shop, nameof(Robotcustomization.backtorobotselection));
        Heading(controls.transform, "CUSTOMIZE");
        shop.backbtn = controls.transform.Find("Done")!.gameObject;
        shop.guns = controls;
        var items = Fill("ShopItems", panel);
        shop.mainobjects = items;
        shop.objectsOfmainBtns = ShopCatalog.Categories.Select(c => CategoryPanel(shop, items.transform, c)).ToArray<GameObject?>();
        menu._allpanels = shop.objectsOfmainBtns.Select(p => p!).ToArray();

        BuildCategoryButtons(menu, shop, panel);
        shop.hiddenWhileOpen = new[] { "Back", "Heading", "Footer", "Keys" }.Select(n => panel.Find(n).Alive()?.gameObject).ToArray();
        controls.SetActive(false);
        items.SetActive(false);
    }

    /// <summary>The category buttons at the lower right of the robot screen, each with the lock shown over it for a locked robot.</summary>
    private static void BuildCategoryButtons(MainMenuScript menu, Robotcustomization shop, Transform panel)
    {
        // Under the coin count and above the browse arrow, so on a 4:3 window it keeps off the robot's name.
        var grid = Node("Customize", panel, TopRight, new Vector2(-20, -84), new Vector2(262, 192)).transform;
        menu.backbtnforcustomization = Label("Caption", grid, Top, Vector2.Zero, new Vector2(262, 28), "CUSTOMIZE", 22, Gold, TextAnchor.MiddleCenter, true).gameObject;
        var categories = ShopCatalog.Categories;
        var buttons = new Button[categories.Length];
        var locks = new GameObject[categories.Length];
        for (int k = 0; k < categories.Length; k++)
        {
            var offset = new Vector2(k % 2 == 0 ? -66 : 66, -32 - k / 2 * 54);
            buttons[k] = Button("Category" + (k + 1).ToString(CultureInfo.InvariantCulture), grid, Top, offset, new Vector2(126, 50),
                categories[k].Title, Steel, shop, nameof(Robotcustomization.selectCustom), k + 1, fontSize: 20);
            locks[k] = Icon("Lock", buttons[k].transform, TopRight, new Vector2(6, 6), new Vector2(26, 26), UiSprites.Lock).gameObject;
            locks[k].SetActive(false);
        }
        menu._btns = buttons;
        menu._lockicon = locks;
        shop.mainbtns = buttons.Select(b => b.gameObject).ToArray<GameObject?>();
    }

    /// <summary>One category's tiles: name, price and a buy button while locked; a use button and the equipped mark while owned.</summary>
    private static GameObject CategoryPanel(Robotcustomization shop, Transform parent, ShopCategory category)
    {
        int rows = (category.Names.Length + TileColumns - 1) / TileColumns;
        float noteHeight = category.Note is null ? 0f : 28f;
        var box = Box(category.ItemPrefix.TrimEnd('_') + "Items", parent, TopLeft, new Vector2(20, -86), new Vector2(330, 92 + noteHeight + rows * (TileSize.Y + 8)), PanelColor).transform;
        Label("Title", box, Top, new Vector2(0, -8), new Vector2(310, 40), category.Title, 30, Color.white, TextAnchor.MiddleCenter, true);
        var marks = box.gameObject.AddComponent<ShopChoiceMarks>();
        marks.choiceKey = category.ChoiceKey;
        marks.marks = new GameObject?[category.Names.Length];
        var previews = Previews(category);
        for (int i = 0; i < category.Names.Length; i++)
        {
            int n = i + 1;
            var offset = new Vector2(i % TileColumns == 0 ? 8 : 172, -54 - i / TileColumns * (TileSize.Y + 8));
            var tile = Box(category.ItemKey(n), box, TopLeft, offset, TileSize, new Color(0.12f, 0.16f, 0.24f, 1f)).transform;

            var owned = Fill("Owned", tile).transform;
            var use = Button("Use", owned, Bottom, new Vector2(0, 6), new Vector2(138, 36), "USE", Steel, shop, category.Choose, n, fontSize: 20);
            use.onClick.AddPersistent(marks, nameof(ShopChoiceMarks.Refresh));
            var mark = Box("Equipped", owned, Bottom, new Vector2(0, 6), new Vector2(138, 36), Gold);
            mark.raycastTarget = false;
            Label("Caption", mark.transform, Center, Vector2.Zero, new Vector2(130, 32), "EQUIPPED", 18, new Color(0.1f, 0.08f, 0.02f), TextAnchor.MiddleCenter, true);
            marks.marks[i] = mark.gameObject;

            var locked = Fill("Locked", tile).transform;
            var buy = Button("Buy", locked, Bottom, new Vector2(0, 6), new Vector2(138, 36), "", Accent, shop, nameof(Robotcustomization._selectobject), tile.gameObject);
            buy.onClick.AddPersistent(shop, nameof(Robotcustomization._price), category.Prices[i]);
            Icon("Coin", buy.transform, Left, new Vector2(8, 0), new Vector2(24, 24), UiSprites.Coin);
            Label("Price", buy.transform, Right, new Vector2(-10, 0), new Vector2(96, 30), Coins(category.Prices[i]), 20, Color.white, TextAnchor.MiddleRight, true);
            Icon("Lock", locked, Center, new Vector2(52, 8), new Vector2(24, 24), UiSprites.Lock);

            Label("Name", tile, Top, new Vector2(0, -4), new Vector2(142, 28), category.Names[i].ToUpperInvariant(), 18, Color.white, TextAnchor.MiddleCenter, true);
            if (previews is { } shown) Icon("Preview", tile, Center, new Vector2(0, 8), shown.size, shown.sprites[i]);
            tile.gameObject.AddComponent<checklockunlock>();
        }
        if (category.Note is not null) Label("Note", box, Bottom, new Vector2(0, 32), new Vector2(310, 26), category.Note, 16, Gold);
        Label("Keys", box, Bottom, new Vector2(0, 6), new Vector2(310, 26), "Buy with coins, then USE.   Esc: done", 16, HintColor);
        box.gameObject.SetActive(false);
        return box.gameObject;
    }

    /// <summary>Pictures of the decals and fans for their tiles; the models of the other categories show in the close-up.</summary>
    private static (Sprite[] sprites, Vector2 size)? Previews(ShopCategory category) => category.ChoiceKey switch
    {
        CustomizationKeys.Decal => (Enumerable.Range(0, Decals.Count).Select(k => new Sprite(Decals.Atlas, new Rect(k % 4 * 64, k / 4 * 64, 64, 64), Decals.Names[k])).ToArray(), IconSize),
        CustomizationKeys.Fan => (DroneFans.Textures.Select(t => Sprite.Create(t)).ToArray(), IconSize),
        CustomizationKeys.RobotGun or CustomizationKeys.DroneGun or CustomizationKeys.CarGun => (GunIcons(category.Names), new Vector2(72, 36)),
        _ => null,
    };

    private static readonly Vector2 IconSize = new(46, 46);

    /// <summary>A gun on a striped card for each gun pair, each pair in its own colours.</summary>
    private static Sprite[] GunIcons(IEnumerable<string> names)
    {
        Color[] tints = { new(0.25f, 0.55f, 0.95f), new(0.3f, 0.75f, 0.4f), new(0.95f, 0.6f, 0.15f), new(0.9f, 0.25f, 0.25f), new(0.65f, 0.35f, 0.95f) };
        return names.Select((n, k) => HouseAdPosters.Make("ShopGun" + n, tints[k % tints.Length], Color.white, HouseAdPosters.Motif.Gun)).ToArray();
    }

    /// <summary>Where the camera looks from and at for each category, in the order of the buttons, with the models in their shop poses.</summary>
    private static (Vector3 position, Vector3 lookAt)[] CloseUps(ShowroomModels showroom)
    {
        var chest = showroom.Stage.transform.position + new Vector3(0, 1.72f, 0);
        var arms = showroom.Stage.transform.position + new Vector3(0, 1.2f, 0);
        var drone = showroom.Drone.transform.position;
        var car = showroom.Car.transform.position + new Vector3(0, 0.4f, 0);
        return new[]
        {
            (chest + new Vector3(1.3f, 0.3f, 4.1f), chest + new Vector3(0, 0.12f, 0)),
            (drone + new Vector3(0.6f, 2.0f, 2.4f), drone),
            (drone + new Vector3(0.7f, 0.3f, 2.2f), drone + new Vector3(0.1f, -0.08f, 0.35f)),
            (arms + new Vector3(1.5f, 0.4f, 3.8f), arms - new Vector3(0, 0.25f, 0)),
            (drone + new Vector3(0.8f, 0.4f, 2.5f), drone + new Vector3(0, -0.1f, 0.15f)),
            (car + new Vector3(-1.9f, 1.3f, 2.6f), car + new Vector3(-0.3f, 0, 0.4f)),
        };
    }

    /// <summary>A glowing arrow beside the part of each category, turned to the flying camera, which pops up while its category is open.</summary>
    private static GameObject?[] Pointers(ShowroomModels showroom, Transform camera)
    {
        // Unlit, so the arrow glows the same from whichever side the camera comes.
        Material Glowing(string name, Sprite arrow) => ArtCache.Get("mat:" + name, () => new Material("Unlit", name) { mainTexture = arrow.texture, color = Accent, renderQueue = 3000 });
        var toRight = Glowing("ShopPointerRight", UiSprites.Arrow);
        var toLeft = Glowing("ShopPointerLeft", UiSprites.ArrowLeft);
        // Arrows on the part's left on screen point right, the others point left; the item tiles cover the screen's left.
        GameObject Pointer(string name, Transform beside, Vector3 at, bool fromLeft)
        {
            var pointer = ModelKit.Node(beside.gameObject, name, at);
            pointer.AddComponent<lookatcameracin>().target = camera;
            pointer.AddComponent<Animator>().runtimeAnimatorController = PointerPop();
            // The quad shows its face along −Z, so it is turned to show it to the camera the node looks at.
            ModelKit.Part(pointer, "Arrow", Shapes.Quad(0.35f, 0.35f), fromLeft ? toRight : toLeft, Vector3.Zero, new Vector3(0, 180, 0));
            pointer.SetActive(false);
            return pointer;
        }
        var stage = showroom.Stage.transform;
        var drone = showroom.Drone.transform;
        return new GameObject?[]
        {
            Pointer("DecalPointer", stage, new Vector3(0.85f, 1.72f, 0.3f), true),
            Pointer("FanPointer", drone, new Vector3(-1.9f, 0.35f, 0.7f), false),
            Pointer("HeadPointer", drone, new Vector3(0.75f, -0.12f, 0.8f), true),
            Pointer("RobotGunPointer", stage, new Vector3(-1.4f, 1.0f, 0.2f), false),
            Pointer("DroneGunPointer", drone, new Vector3(-1.3f, -0.2f, 0.5f), false),
            Pointer("CarGunPointer", showroom.Car.transform, new Vector3(-1.3f, 0.95f, 1.3f), false),
        };
    }

    /// <summary>Grows a pointer into place when it is shown, and again on the trigger "call".</summary>
    private static AnimatorController PointerPop()
    {
        var controller = new AnimatorController("PointerPop").AddTrigger("call");
        var pop = controller.AddState("Pop", new AnimationClip("Pop", 0.3f).AnimateScale("", (0f, new Vector3(0.4f)), (0.3f, Vector3.One)));
        controller.AddAnyStateTransition(pop).When("call");
        return controller;
    }
}
