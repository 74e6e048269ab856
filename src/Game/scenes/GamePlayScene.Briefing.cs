using MechShift.Game.art;
using MechShift.Game.scene_behaviours;
using MechShift.Game.session;
using static MechShift.Game.art.ui.MenuWidgets;

namespace MechShift.Game.scenes;

internal sealed partial class GamePlayScene
{
    /// <summary>The mission dialog the briefing types into; OK closes it and starts the countdown.</summary>
    private void BuildBriefingDialog(Transform canvas)
    {
        // Over the middle of the view, clear of the HUD's buttons; it stays until the player closes it.
        var root = Node("MissionDialog", canvas, Center, new Vector2(0, -80), new Vector2(760, 250));
        // A click anywhere while the briefing plays (or Space) shows it all and lets OK be pressed at once.
        var skip = Box("SkipBriefing", root.transform, Center, new Vector2(0, 80), new Vector2(4000, 4000), new Color(0, 0, 0, 0.01f)).gameObject.AddComponent<Button>();
        skip.onClick.AddPersistent(gm, nameof(GameManager.skipBriefing));
        skip.gameObject.AddComponent<InputTrigger>().inputs = new[] { DesktopBindings.Descend };
        Box("Box", root.transform, Center, Vector2.Zero, new Vector2(760, 250), PanelColor);
        Box("Stripe", root.transform, Top, Vector2.Zero, new Vector2(760, 6), Accent);
        Label("Title", root.transform, Top, new Vector2(0, -14), new Vector2(700, 40), "MISSION BRIEFING", 28, Accent, TextAnchor.MiddleCenter, true);
        Label("SkipHint", root.transform, Top, new Vector2(0, 24), new Vector2(700, 26), "Click or press Space to skip", 18, Muted, TextAnchor.MiddleCenter, true);
        var text = Label("MissionText", root.transform, Top, new Vector2(0, -60), new Vector2(700, 110), "", 26, Color.white, TextAnchor.UpperLeft);
        var click = text.gameObject.AddComponent<AudioSource>();
        click.clip = SoundKit.Typing;
        click.volume = 0.5f;
        gm.missionText = text;
        if (gm.objectives != null)
            Label("MissionObjective", root.transform, Bottom, new Vector2(0, 78), new Vector2(700, 30), "OBJECTIVE: " + gm.objectives.orders, 22, Gold, TextAnchor.MiddleCenter, true);
        var ok = Button("MissionOk", root.transform, Bottom, new Vector2(0, 16), new Vector2(200, 56), "OK", Go, gm, nameof(GameManager.DeactiveMissionDialog), fontSize: 30);
        ok.interactable = false;
        ok.focusFirst = true;
        ok.onClick.AddPersistent(getReady, nameof(GameObject.SetActive), true);
        gm.levelStats!.okbtn = ok.gameObject;
        gm.missionInstructionBox = root;
        root.SetActive(false);
    }

    /// <summary>Camera shots over the places a mission happens, shown one after another while its text types.</summary>
    private void BuildBriefingShots(LevelStats record, Transform level, IReadOnlyList<Vector3> places)
    {
        record.animScene = new GameObject?[places.Count];
        record.scenesTime = new float[places.Count];
        for (int i = 0; i < places.Count; i++)
        {
            var shot = new GameObject("BriefingShot" + (i + 1));
            shot.transform.SetParent(level, false);
            var camera = shot.AddComponent<Camera>();
            camera.depth = 15;
            StreetAtmosphere.Apply(camera);
            var dolly = shot.AddComponent<CameraDolly>();
            var p = places[i];
            // Down the road onto the spot, so no building stands between the camera and it.
            var along = Rotation.Euler(0, AlongRoad(p) + (i % 2) * 180f, 0).Rotate(Vector3.UnitZ);
            (dolly.fromPosition, dolly.toPosition) = (p - along * 34 + new Vector3(0, 16, 0), p - along * 16 + new Vector3(0, 7, 0));
            (dolly.fromLookAt, dolly.toLookAt) = (p, p + new Vector3(0, 1, 0));
            dolly.duration = 3f;
            shot.SetActive(false);
            record.animScene[i] = shot;
            record.scenesTime[i] = 3f;
        }
    }
}
