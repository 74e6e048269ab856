using MechShift.Game.enemies;

namespace MechShift.Game.scene_behaviours;

/// <summary>
/// Red dots on the minimap where the enemies still fighting are, so the player can find the fight. The dots are
/// made with the map and reused; an enemy past the last dot simply goes unmarked.
/// </summary>
public sealed class MapEnemyMarkers : MapMarker
{
    public List<RectTransform> dots = new();

    protected override void LateUpdate()
    {
        var live = EnemyRegistry.Live;
        int shown = 0;
        for (int i = 0; i < live.Count && shown < dots.Count; i++)
        {
            var enemy = live[i];
            if (!enemy.isEnemy || enemy.isDead || !enemy.gameObject.activeInHierarchy) continue;
            var dot = dots[shown++];
            dot.anchoredPosition = onMap(enemy.transform.position);
            if (!dot.gameObject.activeSelf) dot.gameObject.SetActive(true);
        }
        for (int i = shown; i < dots.Count; i++)
            if (dots[i].gameObject.activeSelf) dots[i].gameObject.SetActive(false);
    }
}
