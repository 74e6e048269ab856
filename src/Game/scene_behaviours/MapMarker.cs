namespace MechShift.Game.scene_behaviours;

/// <summary>
/// What the map markers share: the map they sit on. The minimap is a fixed picture of the whole city; the big map
/// is drawn by a camera from above (<see cref="view"/>), whose zoom the markers follow, and fills its parent.
/// </summary>
public abstract class MapMarker : MonoBehaviour
{
    /// <summary>Half the width and depth of the mapped area, in metres (the fixed picture only).</summary>
    public Vector2 worldHalfSize = new(200, 200);
    /// <summary>Half the map's size in canvas units; taken from <see cref="map"/> each frame when that is set.</summary>
    public Vector2 mapHalfSize = new(80, 80);
    /// <summary>The camera drawing the map, when it is not the fixed picture.</summary>
    public Camera? view;
    /// <summary>The map's rectangle, for a map that takes the window's size.</summary>
    public RectTransform? map;

    /// <summary>Where on the map a world point lies, in canvas units from the map's centre.</summary>
    protected Vector2 onMap(Vector3 world)
    {
        if (map != null) mapHalfSize = map.Size / 2;
        return MapProjection.ToMap(world, view, worldHalfSize, mapHalfSize);
    }
}
