using MechShift.Game.session;

namespace MechShift.Game.scene_behaviours;

/// <summary>Keeps the map's player arrow over the current form's place in the city, pointing the way it faces.</summary>
public sealed class MapPlayerMarker : MapMarker
{
    /// <summary>Which way the marker's picture points when unturned, in degrees counter-clockwise from up.</summary>
    public float pictureHeading;

    protected override void LateUpdate()
    {
        var player = GameManager.instance != null ? GameManager.instance.CurrentPlayer : null;
        if (player == null || transform is not RectTransform dot) return;
        dot.anchoredPosition = onMap(player.transform.position);
        dot.localRotation = Rotation.Euler(0, 0, -pictureHeading - player.transform.eulerAngles.Y);
    }
}
