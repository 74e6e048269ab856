/*
 * Creates the control hints shown to new players. BuildTutorial asks TutorialPrompts.wanted about
 * the stored mode and level, and adds nothing to the HUD when the answer is no; otherwise Prompt
 * makes the rows and the TutorialPrompts component keeps them.
 */
using MechShift.Game.save;
using MechShift.Game.session;
using static MechShift.Game.art.ui.MenuWidgets;

namespace MechShift.Game.scenes;

internal sealed partial class GamePlayScene
{
    /// <summary>The first level's four prompts, on the left under the objective, for a player who has not won it yet.</summary>
    private void BuildTutorial(Transform hud)
    {
        var data = _storeKeysController.shared;
        if (!TutorialPrompts.wanted(data.getstoredInt(data.mode), data.getstoredInt(data._selectedLevelNo))) return;
        var box = Node("Tutorial", hud, Left, new Vector2(20, -40), new Vector2(360, 200)).transform;
        var prompts = box.gameObject.AddComponent<TutorialPrompts>();
        prompts.movePrompt = Prompt(box, 0, "MOVE: W A S D");
        prompts.lookPrompt = Prompt(box, 1, "LOOK: move the mouse");
        prompts.shootPrompt = Prompt(box, 2, "SHOOT: left mouse button");
        prompts.transformPrompt = Prompt(box, 3, "TRANSFORM: 1 car, 2 drone, 3 dragon");
    }

    /// <summary>
    /// Rows start inactive, so the component decides when each appears.
    /// </summary>
    private static GameObject Prompt(Transform box, int row, string text)
    {
        // Rows are 42 high at steps of 48, leaving a gap of 6; row 3 ends at 186, inside the box's
        // 200.
        var line = Box("Prompt" + row, box, TopLeft, new Vector2(0, -row * 48), new Vector2(360, 42), new Color(0f, 0f, 0f, 0.55f));
        Label("Text", line.transform, Left, new Vector2(12, 0), new Vector2(340, 36), text, 22, Gold, TextAnchor.MiddleLeft, true);
        line.gameObject.SetActive(false);
        return line.gameObject;
    }
}
