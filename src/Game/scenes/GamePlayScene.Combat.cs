/*
 * Builds the combat layer of the HUD and hands its images to one CombatFeedback component.
 * BuildCombatHud makes a full-size layer, then fills it through EdgeCue for the four glows and
 * Mark for the two centred sprites. Both helpers return images that are disabled and ignore the
 * pointer, so nothing shows at first and clicks reach the controls.
 */
using MechShift.Game.art;
using MechShift.Game.session;
using static MechShift.Game.art.ui.MenuWidgets;

namespace MechShift.Game.scenes;

internal sealed partial class GamePlayScene
{
    /// <summary>The crosshair, the hit marker and the screen-edge glows of incoming fire (drawn under the rest of the HUD).</summary>
    private void BuildCombatHud(Transform hud, Canvas canvas)
    {
        var layer = Fill("Combat", hud);
        layer.transform.SetAsFirstSibling();
        var feedback = layer.AddComponent<CombatFeedback>();
        feedback.canvas = canvas;
        // The side glows cover 18% of the width and the front and rear ones 20% of the height, so
        // neighbours overlap in the corners.
        feedback.cueLeft = EdgeCue("IncomingLeft", layer.transform, new Vector2(0, 0), new Vector2(0.18f, 1), "Left");
        feedback.cueRight = EdgeCue("IncomingRight", layer.transform, new Vector2(0.82f, 0), new Vector2(1, 1), "Right");
        feedback.cueAhead = EdgeCue("IncomingAhead", layer.transform, new Vector2(0, 0.8f), new Vector2(1, 1), "Top");
        feedback.cueBehind = EdgeCue("IncomingBehind", layer.transform, new Vector2(0, 0), new Vector2(1, 0.2f), "Bottom");
        feedback.crosshair = Mark("Crosshair", layer.transform, UiSprites.Crosshair, 40f);
        feedback.hitMarker = Mark("HitMarker", layer.transform, UiSprites.HitMarker, 44f);
    }

    /// <summary>A sprite centred on a point given in canvas units from the bottom left, hidden until placed.</summary>
    private static Image Mark(string name, Transform parent, Sprite sprite, float size)
    {
        var go = GameObject.CreateUI(name, parent);
        go.rectTransform!.Place(Vector2.Zero, Vector2.Zero, new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(size, size));
        var image = go.AddComponent<Image>();
        (image.sprite, image.raycastTarget, image.enabled) = (sprite, false, false);
        return image;
    }

    /// <summary>
    /// The glow's rectangle is given as fractions of the parent; with no extra size it follows the
    /// screen: on a canvas 1000 wide, the left cue spans 0 to 180.
    /// </summary>
    private static Image EdgeCue(string name, Transform parent, Vector2 min, Vector2 max, string edge)
    {
        var go = GameObject.CreateUI(name, parent);
        go.rectTransform!.Place(min, max, new Vector2(0.5f, 0.5f), Vector2.Zero, Vector2.Zero);
        var image = go.AddComponent<Image>();
        (image.sprite, image.raycastTarget, image.enabled) = (UiSprites.EdgeGlow(edge), false, false);
        return image;
    }
}
