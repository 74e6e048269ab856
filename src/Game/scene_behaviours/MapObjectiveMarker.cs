using MechShift.Game.session;

namespace MechShift.Game.scene_behaviours;

/// <summary>A marker on the map where the current mission goal is (its nearest target, or the area to hold); hidden when there is none.</summary>
public sealed class MapObjectiveMarker : MapMarker
{
    public Graphic? picture;

    protected override void LateUpdate()
    {
        var gm = GameManager.instance;
        var goal = gm != null && gm.objectives != null ? gm.objectives.current : null;
        var from = gm != null && gm.CurrentPlayer != null ? gm.CurrentPlayer.transform.position : Vector3.Zero;
        var place = goal?.markerFrom(from) ?? (gm != null && gm.missionStarted && !gm.gameOver ? gm.waypoint : null);
        if (picture != null) picture.enabled = place != null;
        if (place != null && transform is RectTransform dot) dot.anchoredPosition = onMap(place.Value);
    }
}
