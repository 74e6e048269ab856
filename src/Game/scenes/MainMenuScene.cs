using MechShift.Game.ads;
using MechShift.Game.art;
using MechShift.Game.menu;
using MechShift.Game.reminders;
using MechShift.Game.sound;
using static MechShift.Game.art.ui.MenuWidgets;

namespace MechShift.Game.scenes;

/// <summary>
/// The main menu: a showroom where the chosen robot turns under a turning sky, and the interface of
/// <see cref="MainMenuScript"/> with one builder per panel.
/// </summary>
public static partial class MainMenuScene
{
    /// <summary>The colour of the key hints, light enough to read over the sky.</summary>
    private static readonly Color HintColor = new(0.88f, 0.9f, 0.95f);

    public static void Build()
    {
        var ads = new GameObject("InitializeAds");
        ads.AddComponent<InitializeAds>();
        // Every menu panel keeps its lower right corner clear; the options screen, whose help line reaches that corner
        // on a narrow window, keeps its top middle clear instead.
        var banner = ads.AddComponent<BannerPlacement>();
        banner.position = MechShift.Game.platform.ads.AdPosition.BottomRight;
        banner.fallbacks = new[] { new BannerSpot(MechShift.Game.platform.ads.AdPosition.Top, Vector2.Zero) };
        // Each panel prints its own keys.
        new GameObject("KeyHints").AddComponent<HideKeyHints>();
        BuildReminders();
        var root = new GameObject("MainMenuScript");
        var menu = root.AddComponent<MainMenuScript>();
        root.AddComponent<AudioSource>().clip = SoundKit.Click;
        menu._audio = root.AddComponent<AudioSource>();
        menu.givereward = new GameObject("RewardSound").AddComponent<AudioSource>();
        menu.givereward.clip = SoundKit.Fanfare;
        var music = new GameObject("MenuMusic");
        menu._bg = SceneAudio.Music(music, MusicTracks.Menu);
        music.AddComponent<MusicLayers>().calm = menu._bg;
        menu.links = MenuLinks.Load(Application.persistentDataPath);

        var showroom = BuildShowroom(menu);

        var canvas = Canvas().transform;
        menu.MainMenu = BuildMainPanel(menu, canvas);
        menu.robotSelection = BuildRobotPanel(menu, canvas);
        menu.robotSelection.AddComponent<MenuShowroomLink>().show = new[] { showroom.Forms };
        menu.ModeSelection = BuildModePanel(menu, canvas);
        menu.LevelSelection = BuildLevelPanel(menu, canvas);
        menu.MapSelection = BuildMapPanel(menu, canvas);
        menu.GunSelection = BuildGunPanel(menu, canvas);
        var swap = menu.GunSelection.AddComponent<MenuShowroomLink>();
        (swap.show, swap.hide) = (new[] { showroom.GunStand }, new[] { showroom.Stage });
        BuildWalletBar(menu, canvas);
        Label("Version", canvas, BottomLeft, new Vector2(8, 6), new Vector2(160, 22), "v" + Application.version, 16, new Color(1, 1, 1, 0.6f), TextAnchor.LowerLeft);
        BuildDailyReward(menu, canvas);
        BuildDialogs(menu, canvas);
        BuildLinkDialog(menu, canvas);
        BuildShop(menu, showroom);
        AddShortcuts(menu);
        banner.keepClear = new[] { menu.settings!.GetComponentInChildren<options.OptionsMenu>(true)!.status!.gameObject };

        foreach (var panel in new[] { menu.robotSelection, menu.ModeSelection, menu.LevelSelection, menu.MapSelection, menu.GunSelection })
            panel.SetActive(false);
    }

    /// <summary>The reminders a player would get after leaving the game, had the platform a way to post them.</summary>
    private static void BuildReminders()
    {
        var reminders = new GameObject("Notifications").AddComponent<MyNotificationScript>();
        reminders.repeatNotificationTxt = "The droids are back in the city. Your robot is waiting!";
        reminders.notification = new List<NotifParam>
        {
            new() { smily = Simlies.Robot, hours = 8, notificationTxt = "Your robot is ready to transform. Take back the city!" },
            new() { smily = Simlies.GiftBox, hours = 24, notificationTxt = "Your daily reward is waiting in the menu." },
            new() { smily = Simlies.Car, hours = 48, notificationTxt = "Racing mode misses you. Floor it!" },
        };
    }

    /// <summary>The coin count, always on top at the upper right.</summary>
    private static void BuildWalletBar(MainMenuScript menu, Transform canvas)
    {
        var bar = Box("Wallet", canvas, TopRight, new Vector2(-20, -16), new Vector2(230, 56), PanelColor).transform;
        Icon("Coin", bar, Left, new Vector2(12, 0), new Vector2(34, 34), UiSprites.Coin);
        menu.CurrencyText = Label("CurrencyText", bar, Right, new Vector2(-14, 0), new Vector2(170, 48), "0", 32, Color.white, TextAnchor.MiddleRight, true);
    }

    /// <summary>A "Back" button at the upper left of a panel.</summary>
    private static Button BackButton(Transform panel, MainMenuScript? menu = null, string? method = null)
        => Button("Back", panel, TopLeft, new Vector2(20, -16), new Vector2(150, 56), "< BACK", Steel, menu, method);

    /// <summary>A click action that hides one panel and shows another, both read when clicked.</summary>
    private static Action Swap(Func<GameObject?> hide, Func<GameObject?> show) => () =>
    {
        hide().Alive()?.SetActive(false);
        show().Alive()?.SetActive(true);
    };

    /// <summary>A panel title at the top centre, narrow enough to stay clear of the coin count on a 4:3 window.</summary>
    private static Text Heading(Transform panel, string text)
        => Label("Heading", panel, Top, new Vector2(0, -18), new Vector2(440, 60), text, 44, Color.white, TextAnchor.MiddleCenter, true);
}
