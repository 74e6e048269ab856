using static MechShift.Game.art.ui.MenuWidgets;

namespace MechShift.Game.scenes;

internal sealed partial class GamePlayScene
{
    /// <summary>Survival's wave counter, where level mode shows its level and target; it counts down each breather.</summary>
    private void BuildWaveCounter(Transform hud)
    {
        if (gm.survivalWaves == null || StoredMode != 2) return;
        var box = Box("WaveBox", hud, TopLeft, new Vector2(20, -92), new Vector2(260, 50), PanelColor).transform;
        gm.survivalWaves.waveText = Label("Wave", box, Center, Vector2.Zero, new Vector2(240, 40), "WAVE 1", 28, Gold, TextAnchor.MiddleCenter, true);
    }
}
