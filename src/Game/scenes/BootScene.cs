using MechShift.Game.art;
using MechShift.Game.menu;
using static MechShift.Game.art.ui.MenuWidgets;

namespace MechShift.Game.scenes;

/// <summary>The first scene of the app: the title splash that opens the main menu after its wait.</summary>
public static class BootScene
{
    public static void Build()
    {
        var cameraObject = new GameObject("Main Camera") { tag = "MainCamera" };
        var camera = cameraObject.AddComponent<Camera>();
        camera.clearFlags = CameraClearFlags.SolidColor;
        camera.backgroundColor = new Color(0.03f, 0.04f, 0.07f);

        var canvas = Canvas().transform;
        Backdrop("Background", canvas, new Color(0.04f, 0.05f, 0.09f));
        Label("Title", canvas, Center, new Vector2(0, 70), new Vector2(1000, 140), "MECHSHIFT", 120, Color.white, TextAnchor.MiddleCenter, true);
        Box("Stripe", canvas, Center, new Vector2(0, 0), new Vector2(640, 4), Accent).raycastTarget = false;
        Label("Tagline", canvas, Center, new Vector2(0, -36), new Vector2(1000, 50), "ROBOT  ·  CAR  ·  DRONE  ·  DRAGON", 30, Accent);
        var bar = Bar("Progress", canvas, Center, new Vector2(0, -150), new Vector2(520, 16), Accent);
        Label("Hint", canvas, Bottom, new Vector2(0, 30), new Vector2(800, 40), "Loading the city...", 22, Muted);

        new GameObject("KeyHints").AddComponent<HideKeyHints>();
        new GameObject("InitializeAds").AddComponent<MechShift.Game.ads.InitializeAds>();
        var preloader = new GameObject("Preloader").AddComponent<Preloader>();
        preloader.progressBar = bar;
        var title = SceneAudio.Music(new GameObject("TitleSound"), InterfaceSounds.Title, 0.7f);
        title.loop = false;
        // A player who switched the music off hears no title either; before the first start the switch is on.
        string music = MechShift.Game.save._storeKeysController.shared.musicVol;
        title.mute = PlayerPrefs.HasKey(music) && PlayerPrefs.GetFloat(music) != 1f;
    }
}
