using MechShift.Game.session;

namespace MechShift.Game.scene_behaviours;

/// <summary>Keeps the minimap's player dot over the current form's place in the city, turned its way.</summary>
public sealed class MapPlayerMarker : MonoBehaviour
{
    /// <summary>Half the width and depth of the mapped area, in metres.</summary>
    public Vector2 worldHalfSize = new(200, 200);
    /// <summary>Half the map's size in canvas units.</summary>
    public Vector2 mapHalfSize = new(80, 80);

    protected override void LateUpdate()
    {
        var player = GameManager.instance != null ? GameManager.instance.CurrentPlayer : null;
        if (player == null || transform is not RectTransform dot) return;
        var p = player.transform.position;
        dot.anchoredPosition = MapProjection.ToMap(p.X, p.Z, worldHalfSize, mapHalfSize);
        dot.localRotation = Rotation.Euler(0, 0, -player.transform.eulerAngles.Y);
    }
}
