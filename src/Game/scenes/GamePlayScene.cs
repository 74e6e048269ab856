using MechShift.Game.art;
using MechShift.Game.customization;
using MechShift.Game.save;
using MechShift.Game.session;

namespace MechShift.Game.scenes;

/// <summary>
/// The "GamePlay" scene: the session and interface controllers, the city with its traffic, droids and
/// pickups, the player's forms with their cameras, the HUD and the dialogs. This is the scene's configuration.
/// </summary>
internal sealed partial class GamePlayScene
{
    private GameManager gm = null!;
    private UIManager ui = null!;
    private gamesettings settings = null!;

    public static void Build() => new GamePlayScene().BuildAll();

    private void BuildAll()
    {
        introRoot = new GameObject("Intro");
        var session = new GameObject("GameManager");
        // The intro wakes the session once it has played, or at once for a returning player.
        session.SetActive(false);
        gm = session.AddComponent<GameManager>();
        custom = session.AddComponent<customizationCustomForGP>();
        session.AddComponent<AudioSource>();
        session.AddComponent<Timer>();
        gm.levelStats = session.AddComponent<LevelStats>();
        gm._audio = session.AddComponent<AudioSource>();

        var uiRoot = new GameObject("UIManager");
        ui = uiRoot.AddComponent<UIManager>();
        AddPauseKey(uiRoot);
        uiRoot.AddComponent<GamePlayAutopilot>();

        BuildWorld();
        BuildLevelRecord();
        BuildObjectives();
        gm.requiredCoins = MissionCatalog.TargetBase(_storeKeysController.shared.getstoredInt(_storeKeysController.shared._selectedLevelNo));
        BuildAudio(session.transform);
        var canvas = BuildHud();
        BuildCustomization(canvas.transform);
        BuildBriefingDialog(canvas.transform);
        BuildDialogs(canvas.transform);
        BuildFormHints();
        BlockFormKeysBehindDialogs(canvas.transform);
        gm._gamesettings = settings;
        var introCanvas = BuildIntro(canvas);
        PlaceBanners(canvas.transform, introCanvas);
        var play = new GameObject("PlayInput");
        play.AddComponent<MechShift.Game.controls.PlayCursor>();
        play.AddComponent<MechShift.Game.controls.FormKeys>();
    }

    private void BuildAudio(Transform session)
    {
        gm.gpSnd1 = MusicTrack("Music1", session, 0);
        gm.gpSnd2 = MusicTrack("Music2", session, 1);
        gm._sounds = SoundBank("PickupSounds", session, false, SoundKit.Coin, SoundKit.Pickup);
        gm._expoSound = SoundBank("ExplosionSounds", session, false, SoundKit.Explosion);
        foreach (var blast in gm._expoSound.GetComponentsInChildren<AudioSource>(true)) SceneAudio.Placed(blast, 10f, 250f, 1.5f);
        gm.winAudios = SoundBank("WinSounds", session, true, SoundKit.Fanfare);
        gm.givereward = new GameObject("RewardSound").AddComponent<AudioSource>();
        gm.givereward.transform.SetParent(session, false);
        gm.givereward.clip = SoundKit.Pickup;
        ui.loseAud = InterfaceSounds.Defeat;
        ui.stopAudios = new AudioSource?[] { gm.gpSnd1.GetComponent<AudioSource>(), gm.gpSnd2.GetComponent<AudioSource>() };
    }

    /// <summary>One of the two background tracks, each in its own key and tempo, with a calm and an intense layer.</summary>
    private static GameObject MusicTrack(string name, Transform parent, int track)
    {
        var go = new GameObject(name);
        go.transform.SetParent(parent, false);
        SceneAudio.LayeredMusic(go, track);
        return go;
    }

    /// <summary>A holder whose children each carry a sound; win sounds play when their child is shown.</summary>
    private static GameObject SoundBank(string name, Transform parent, bool playWhenShown, params AudioClip[] clips)
    {
        var bank = new GameObject(name);
        bank.transform.SetParent(parent, false);
        for (int i = 0; i < clips.Length; i++)
        {
            var child = new GameObject(name + i);
            child.transform.SetParent(bank.transform, false);
            var source = child.AddComponent<AudioSource>();
            source.clip = clips[i];
            source.playOnAwake = playWhenShown;
            if (playWhenShown) child.SetActive(false);
        }
        return bank;
    }
}
